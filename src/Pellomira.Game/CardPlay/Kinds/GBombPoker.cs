using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.CardPlay;

/// <summary>Its fuse burns from the moment it turns up, and loses the level unless a pile card that fits is spent on it first.</summary>
public sealed class GBombPoker : GObstaclePoker
{
    const float FuseStep = 0.05f;
    const int StepsPerTick = 20;

    readonly float bombTimeNum = GameDataMgr.Instance.Config.GetFloatValue(ConfigKey.BoomTime);
    readonly Image fuseRing = new("Cards/Piece/BombRing") { FillShape = FillShape.Radial };
    readonly Node progressTrans;
    int stepsBurnt;

    public GBombPoker() : base(PokerType.Bomb) => pSetScript.Over.Add(progressTrans = new Node(
        new Sprite("Cards/Piece/Bomb"),
        fuseRing,
        Swinging(new Sprite("Cards/Piece/BombSpark").At(30, 32), 0.22f, (spark, swing) => spark.Scaled(1.05f + 0.25f * swing)),
        new Particles(CardBursts.FuseSparks).At(30, 32)).At(21, -41));

    /// <summary>The share of the fuse that is left, as its ring shows it.</summary>
    public float FuseLeft => fuseRing.Fill;

    protected override bool IsBoosterInUse => Game.m_IsUsedBombDefuser;

    public override void SpecialPokerAnimationEndProcess()
    {
        progressTrans.Active = false;
        Explode(losesLevel: false);
        RaiseStreak();
        PlaySound(SOUND_CARD_BOMB_CLEAR_ID);
        RefillPile();
        Claim(0.3f, AfterDemolitionBombProcess);
        ReportToQuests(PokerType.Bomb);
    }

    protected override void TouchObstacle() => OpenByRank();

    protected override void TurnedUp()
    {
        StopRoutines();
        StartRoutine(BurnFuse());
    }

    IEnumerable<Wait> BurnFuse()
    {
        while (stepsBurnt * FuseStep <= bombTimeNum)
        {
            yield return Wait.Seconds(FuseStep);
            if (IsBusy || Game.IsOver)
                yield break;

            if (++stepsBurnt % StepsPerTick == 0)
                PlaySound(SOUND_CARD_BOMB_COUNTDOWN_ID);
            fuseRing.Fill = Math.Max(0, 1 - stepsBurnt * FuseStep / bombTimeNum);

            // It throbs with each tick, and harder as the end comes near.
            float sinceTick = stepsBurnt % StepsPerTick / (float)StepsPerTick;
            progressTrans.Scaled(1 + float.Lerp(0.4f, 0.08f, FuseLeft) * Math.Max(0, 1 - 3 * sinceTick));
        }

        Explode(losesLevel: true);
        Game.BombEndGameProcess();
        PlaySound(SOUND_CARD_BOMB_BOMB_ID);
    }

    void Explode(bool losesLevel) =>
        GUtils.CreateGameParticleEcffect(ParticlePoolIndex.Bombing, rootPostion).Get<BombEffectCtrl>()!.SetCoverVisable(losesLevel);

    void AfterDemolitionBombProcess() => DropOutOfLayout();
}
