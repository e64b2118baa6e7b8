/*
 * Pairs sharks with fish and flies them off the table. A touch or a volcano looks for a partner
 * with GetClearSharkPoker and starts SharkEatFishProcess; when the shark's flight ends,
 * EatFishDoneProcess sends the two out on opposite sides. The booster, a volcano that finds no
 * partner and a fish left without a free shark go through GetSharkBySharkHookProcess instead.
 */
using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.CardPlay;

/// <summary>A shark or a fish. Neither has a rank: a free shark eats a free fish and both leave, and a fish on its own swims off.</summary>
public sealed class GSharkPoker(PokerType kind) : GObstaclePoker(kind)
{
    const float SwimOffDelay = 0.3f;

    protected override bool IsBoosterInUse => Game.m_IsUsedSharkHook;

    bool IsShark => pType == PokerType.Shark;

    /// <summary>The last free card of the other kind.</summary>
    public GSharkPoker? GetClearSharkPoker() =>
        (GSharkPoker?)Game.m_FlopAreaPokerList.FindLast(card => card is GSharkPoker { IsFree: true, IsBusy: false } && card.pType != pType);

    public override void TouchPokerProcess()
    {
        // A wild card is not spent where a meal will do.
        if (IsReady && GetClearSharkPoker() is { } partner)
            SharkEatFishProcess(partner);
        else
            base.TouchPokerProcess();
    }

    public override void FlopedSpecialPokerProcessByProp() => Claim(SwimOffDelay, GetSharkBySharkHookProcess);

    public override void PokerProcessByVolcano()
    {
        if (GetClearSharkPoker() is { } partner)
            SharkEatFishProcess(partner);
        else
            GetSharkBySharkHookProcess();
    }

    /// <summary>
    /// Reached only when there is neither a partner nor a free pass to spend.
    /// </summary>
    protected override void TouchObstacle() => Shake();

    protected override void TurnedUp()
    {
        PlaySound(IsShark ? SOUND_CARD_SHARK_SHOW_ID : SOUND_CARD_FISH_SHOW_ID);
        NeedGetFishWhenSharkDis();
    }

    /// <summary>
    /// A shark does nothing here and waits to be touched. The check runs when a card turns up and
    /// again after each meal, which may have taken the last free shark.
    /// </summary>
    void NeedGetFishWhenSharkDis()
    {
        if (!IsShark && IsFree && GetClearSharkPoker() is null)
            Claim(SwimOffDelay, GetSharkBySharkHookProcess);
    }

    void SharkEatFishProcess(GSharkPoker aimPoker)
    {
        var (shark, fish) = IsShark ? (this, aimPoker) : (aimPoker, this);
        // The fish stays claimed until the shark arrives and EatFishDoneProcess redeems it.
        fish.IsClaimed = true;
        Game.ResetFlopPokerTimes();
        Game.MagicEyeDisappearProcess();
        Game.FlopAreaPokerResetCoverAndFlopNewProcess(shark);
        shark.InitPokerToEatFishBezierCurve(fish);
        ReportToQuests(PokerType.Shark);
    }

    void InitPokerToEatFishBezierCurve(GSharkPoker fish)
    {
        SortAboveTheTable();
        var (start, target) = (Node.WorldPosition, fish.rootPostion);
        float d = (target.X - start.X) / 3;
        // A higher fish is approached from 3 above it; otherwise this point lies above the start
        // by half the drop. From (0, 0) to (3, -2), d is 1 and the point is (2, 1).
        var beforeFish = new Vector2(target.X - d, target.Y > start.Y ? target.Y + 3 : start.Y - (target.Y - start.Y) / 2);
        pAnimationCtrl.Fly(start + new Vector2(d, 3), beforeFish, target, 0.3f, () => EatFishDoneProcess(fish));
    }

    void EatFishDoneProcess(GSharkPoker fish)
    {
        GUtils.CreateGameParticleEcffect(ParticlePoolIndex.SharkEat, fish.rootPostion);
        PlaySound(SOUND_CARD_SHARK_EAT_ID);
        InitSharkPokerTDisappearBezierCurve(isLeft: false);
        fish.Redeem(() => fish.SwimOff(isLeft: true));
        SharkDisAppearDoFishDisProcess();
    }

    void SharkDisAppearDoFishDisProcess()
    {
        foreach (var other in Game.m_FlopAreaPokerList.OfType<GSharkPoker>())
            other.NeedGetFishWhenSharkDis();
    }

    void GetSharkBySharkHookProcess()
    {
        // A fish that leaves alone reports nothing.
        if (IsShark)
            ReportToQuests(PokerType.Shark);
        GUtils.CreateGameParticleEcffect(ParticlePoolIndex.SharkEat, rootPostion);
        SwimOff(isLeft: rootPostion.X <= 0);
    }

    void SwimOff(bool isLeft)
    {
        SortAboveTheTable();
        InitSharkPokerTDisappearBezierCurve(isLeft);
        Game.FlopAreaPokerResetCoverAndFlopNewProcess(this);
    }

    /// <summary>
    /// Ends 3 to the side at height 8, well above the layout area, after bending out past that
    /// side. From (1, 0) to the right, d is 1, the target is (4, 8) and the points between are (2,
    /// 2) and (6, 4).
    /// </summary>
    void InitSharkPokerTDisappearBezierCurve(bool isLeft)
    {
        var start = Node.WorldPosition;
        var target = new Vector2(start.X + (isLeft ? -3 : 3), 8);
        float d = (target.X - start.X) / 3;
        pAnimationCtrl.Fly(start + new Vector2(d, 2), new(target.X + 2 * d, start.Y + 4), target, 0.5f, Hide);
        pAnimationCtrl.PlayAnimation(isLeft ? CardClip.CollectN : CardClip.CollectS);
    }
}
