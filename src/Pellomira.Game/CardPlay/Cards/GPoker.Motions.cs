using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.CardPlay;

// How a card comes onto the table, shifts on it and leaves it.
public partial class GPoker
{
    protected const float m_tweenTime = 0.3f;

    const float QuickMove = m_tweenTime / 4;

    /// <summary>Layout cards fall from this height, and fly out to it.</summary>
    const float flopAreaPokerYPos = 7;

    const float FallSpeed = 40;
    const float BossDropHeight = 10;
    const float BossCardSkew = 7;

    float pokerRotation;

    /// <summary>It has come in and reached its first place.</summary>
    public bool HasArrived { get; private set; }

    public void PutPokerToMoveBeginPostion() =>
        Node.WorldPosition = pArea == PokerArea.FlopArea ? rootPostion with { Y = flopAreaPokerYPos } : new(-9, 0);

    /// <summary>Returns the delay of the next card, which sets off while this one is still falling.</summary>
    public float PokerInFlopAreaIntoSceneProcess(float delay)
    {
        float seconds = (flopAreaPokerYPos - rootPostion.Y) / FallSpeed;
        pAnimationCtrl.Slide(rootPostion, seconds, Ease.OutCubic, delay, FlopAreaDownEnd);
        return delay + seconds * Run.Random.Range(0.3f, 0.7f);
    }

    public void FlyIn(float delay)
    {
        PutPokerToMoveBeginPostion();
        pAnimationCtrl.InitDrawPokerMoveInSceneBezier(delay, isLastOne: m_IsCollected, FlyInEnd);
    }

    /// <summary>Makes a new draw card the pile's first.</summary>
    public void StartPile()
    {
        rootPostion = Game.m_CollectPostion;
        JoinPile();
    }

    /// <summary>Gives a draw card its place in the fan. One that is still on its way heads there instead.</summary>
    public void PokerInDropAreaMoveBy(Vector2 place, int order)
    {
        bool isShifted = place != rootPostion;
        (rootPostion, saveOrder) = (place, order);
        if (m_IsCollecting)
            return;
        if (order != sortingOrder)
            SetSortingOrder(order);
        if (HasArrived && isShifted)
            pAnimationCtrl.Slide(place, QuickMove);
    }

    public void DoPokerFlopToFront()
    {
        if (IsFree || ShowsWhileCovered)
            pAnimationCtrl.PlayAnimation(CardClip.Flop);
    }

    public void OutSceneProcess(bool isDown) => pAnimationCtrl.Slide(
        rootPostion with { Y = isDown ? -flopAreaPokerYPos : flopAreaPokerYPos }, isDown ? 2 * m_tweenTime : m_tweenTime, Ease.OutCubic,
        then: Hide);

    public void MoveDownWhenGameOver() => Sink(then: Hide);

    public void Hide() => Node.Active = false;

    /// <summary>Makes a card that has left the table as good as new, face down, for another journey.</summary>
    protected void Renew()
    {
        StopRoutines();
        CancelCalls();
        (IsClaimed, m_IsCollectByVolcano, HasArrived, m_IsCollected, m_IsCollecting) = (false, false, false, false, false);
        coverPokers.Clear();
        flopPokerList.Clear();
        pSetScript.FlopChangeBackProcess(false);
        Node.Active = true;
    }

    /// <summary>Sends this card, the pile's top, to open that one; it is used up there.</summary>
    public void FlyToOpen(GPoker target, Action arrive)
    {
        SortAboveTheTable();
        pAnimationCtrl.InitPokerToOpenLockBezierCurve(target, () =>
        {
            arrive();
            Node.Destroy();
        });
    }

    /// <summary>Drops a boss's new card on that one.</summary>
    public void DropOn(GPoker target)
    {
        InitPoker(PokerArea.FlopArea);
        SortAboveTheTable();
        Node.Y += BossDropHeight;
        Node.Scale = target.Node.Scale;
        pAnimationCtrl.InitPokerToBossSkillBezierCurve(target, () => BossSkillPokerProcess(target));
    }

    void BossSkillPokerProcess(GPoker poker)
    {
        Game.ShowBossMask(false);
        if (!Game.IsPlaying || !poker.IsReady || poker.m_IsCollecting)
        {
            LevelEffects.Burst(CardBursts.Dust, poker.rootPostion);
            Node.Destroy();
            return;
        }

        (rootPostion, HasArrived) = (poker.rootPostion, true);
        pokerRotation = Node.Rotation = poker.Node.Rotation;
        SetSortingOrder(poker.sortingOrder + 1);

        // It lies askew, so that the card beneath is seen to be still there.
        pSetScript.Rotation = poker.pSetScript.Rotation > 0 ? -BossCardSkew : BossCardSkew;
        if (pType == PokerType.Normal)
            GetPokerInfoRandom();
        SetPokerInfo();
        Game.m_FlopAreaPokerList.Add(this);
        poker.coverPokers.Add(this);
        DoPokerFlopToFront();
        LevelEffects.Burst(CardBursts.Dust, rootPostion);
        PlaySound(pType == PokerType.Petrifaction ? SOUND_CARD_STONE_LAND_ID : SOUND_LEVEL_CARDDOWN_ID);
        Game.MagicEyeBaseInitProcess();
    }

    void FlopAreaDownEnd()
    {
        HasArrived = true;
        pAnimationCtrl.PlayAnimation(CardClip.FlopIn);
        PlaySound(SOUND_LEVEL_DEAL_ID);
    }

    void FlyInEnd()
    {
        HasArrived = true;
        PlaySound(SOUND_LEVEL_DEAL_ID);
        if (!m_IsCollected)
            return;
        pAnimationCtrl.PlayAnimation(CardClip.Flop);
        SettleOnPile();
        After(0.1f, Game.MagicEyeBaseInitProcess);
        Game.NewGuideProcess();
    }

    void FlopAreaRotateToZeroBySelf(bool isBack)
    {
        if (pokerRotation != 0)
            Node.RotateTo(isBack ? pokerRotation : 0, QuickMove);
    }

    void Sink(Action then) => pAnimationCtrl.Slide(Game.m_CollectPostion - new Vector2(0, 5), 0.35f, then: then);
}
