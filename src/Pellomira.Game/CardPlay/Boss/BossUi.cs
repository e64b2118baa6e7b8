/*
 * Runs two countdowns in whole seconds, one to the boss's next attack and one to the end of its
 * lock. Init loads the attack wait, StartOrStopSkill sets it going and Step counts both down. At
 * zero, StartAttackSkill darkens the scenery, and half a second later Attack drops a card and
 * refills the wait. A lock also refills the wait, and its end sets the idle loop and the attack
 * count going again.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>A boss: every so often it drops a card or a stone on a free card. A long streak locks it, which starts its wait anew.</summary>
public sealed partial class BossUi : Component
{
    const int CardSkill = 1;
    const int StoneSkill = 2;

    MgrGame game = null!;
    int bossSkillTimeCdConfig;
    bool isStart_attack;
    float time_attack;
    int cdTime_lock;
    float time_lock;

    /// <summary>The seconds until its next attack.</summary>
    public int cdTime_attack { get; private set; }

    /// <summary>Whether its lock is counting down.</summary>
    public bool GetIsLock { get; private set; }

    int Skill => game.m_LevelData.BossSkillType;

    public void Init(MgrGame level)
    {
        game = level;
        bossSkillTimeCdConfig = GameDataMgr.Instance.Config.GetIntValue(Skill == CardSkill ? ConfigKey.BossCD : ConfigKey.BossBeStoneCD);
        cdTime_attack = bossSkillTimeCdConfig;
        Enter();
        After(1, InvokePlayIdle);
    }

    public void StartOrStopSkill(bool isStart)
    {
        m_BossAnimator.PlayIdle();
        isStart_attack = isStart;
    }

    /// <summary>
    /// Resuming restarts only a count with seconds left, so a boss that was not locked does not
    /// become locked by it.
    /// </summary>
    public void StartOrStopDownTime(bool isStop) => (isStart_attack, GetIsLock) = (!isStop && cdTime_attack > 0, !isStop && cdTime_lock > 0);

    public List<GPoker> GetBossLegalPokers() => game.m_FlopAreaPokerList.FindAll(card =>
        card.IsReady && card.pType is not (PokerType.Shark or PokerType.Fish or PokerType.Bomb or PokerType.Ice or PokerType.Spider));

    public void TouchPassiveLockShill()
    {
        // A second lock during the first is ignored, so it neither lengthens the lock nor refills
        // the attack wait again.
        if (GetIsLock)
            return;
        ShowLock(GetIsLock = true);
        AddFace(ConfigKey.BossLockedFace);
        m_BossAnimator.PlayLock();
        cdTime_lock = GameDataMgr.Instance.Config.GetIntValue(ConfigKey.BossLockedTime);
        cdTime_attack = bossSkillTimeCdConfig;
    }

    protected override void Step()
    {
        // A tick needs a full second gathered since the last one, and any surplus is dropped. The
        // test for more than zero makes the attack fire once, not on every frame spent at zero.
        if (isStart_attack && cdTime_attack > 0 && time_attack >= 1)
        {
            time_attack = 0;
            if (--cdTime_attack == 0)
                StartAttackSkill();
        }

        if (GetIsLock && cdTime_lock > 0 && time_lock >= 1)
        {
            time_lock = 0;
            if (--cdTime_lock == 0)
                TouchUnLockShill();
        }

        time_attack += DeltaTime;
        time_lock += DeltaTime;
    }

    void InvokePlayIdle()
    {
        // A lock may have come in the second since Init, and the idle loop would set the still
        // figure moving.
        if (!GetIsLock)
            m_BossAnimator.PlayIdle();
    }

    void TouchUnLockShill()
    {
        ShowLock(GetIsLock = false);
        StartOrStopSkill(true);
    }

    void StartAttackSkill()
    {
        if (Skill is not (CardSkill or StoneSkill) || !game.IsPlaying)
            return;
        game.ShowBossMask(true);
        After(0.5f, Attack);
    }

    /// <summary>Without a target its wait is not started again, so it rests until it has been locked once.</summary>
    void Attack()
    {
        // Targets are looked up after the half second, so cards that have left the table meanwhile
        // are not chosen.
        var targets = GetBossLegalPokers();
        if (targets.Count == 0 || !game.IsPlaying)
        {
            Run.Log.LogDebug("The boss has no card to drop on");
            game.ShowBossMask(false);
            return;
        }

        m_BossAnimator.PlayAttack();
        AddFace(ConfigKey.BossActionFace);
        var card = Skill == StoneSkill ? StoneThrownBefore() ?? new GPetrifactionPoker() : new GPoker();
        // The flight starts from the boss: DropOn raises the card from this spot, then sends it to
        // its target.
        game.m_BossArea.Add(card.Node.Named("BossPoker")).WorldPosition = Node.WorldPosition;
        card.DropOn(Run.Random.Pick(targets));
        cdTime_attack = bossSkillTimeCdConfig;
    }

    GPetrifactionPoker? StoneThrownBefore()
    {
        // A stone is found again by its node's name, and StartAfresh readies it before it is
        // thrown anew.
        var stone = game.m_BossArea.Children.FirstOrDefault(child => child.Name == GPetrifactionPoker.LeftName)?.Get<GPetrifactionPoker>();
        stone?.StartAfresh();
        return stone;
    }
}
