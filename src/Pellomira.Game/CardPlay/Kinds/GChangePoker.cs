/*
 * Runs a card whose rank moves one step at a time until it is freed. ChangePokerValueByType
 * changes the rank, refreshes the face and plays the Change clip, which then returns to Idle. A
 * touch that fits goes through SpecialPokerAnimationEndProcess, which makes the card plain in
 * ClearByBooster and then has it collected.
 */
using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.CardPlay;

/// <summary>While it is free, its rank steps up or down with every draw.</summary>
public sealed class GChangePoker : GObstaclePoker
{
    const string Idle = "arrow";
    const string Change = "arrow_change";

    readonly Animator animator;

    public GChangePoker(ChangeType change) : base(PokerType.ChangeValue)
    {
        changeType = change;
        var (way, name) = change == ChangeType.Increase ? (1, "Up") : (-1, "Down");
        var arrow = new Sprite($"Cards/Piece/{name}Arrow").At(23, -40);
        var rank = pSetScript.pokerNumSprite;
        // The new rank moves in the arrow's direction: for Increase way is 1, so it starts 22
        // below its place and rises.
        animator = new Animator(
            new Clip(Idle, 1.1f).Y(arrow, (0, -40), (0.45f, -40 + 5 * way), (1.1f, -40)).Looping(),
            new Clip(Change, 0.5f)
                .Y(arrow, (0, -40), (0.12f, -40 + 20 * way, Ease.OutQuad), (0.5f, -40, Ease.OutBounce))
                .Y(rank, (0, -22 * way), (0.25f, 0, Ease.OutBack))
                .Scale(rank, (0, 1.3f), (0.3f, 1, Ease.OutQuad))
                .ThenPlay(Idle))
        { PlayWhenShown = Idle };
        pSetScript.Under.Add(new Sprite($"Cards/Over/{name}Frame"));
        pSetScript.Over.Add(arrow.With(animator));
    }

    public enum ChangeType { None, Increase, Decrease }

    public ChangeType changeType { get; }

    protected override bool IsBoosterInUse => Game.m_IsUsedChangeTorch;

    /// <param name="isHuiTui">Takes a step back, for an undone draw.</param>
    public void ChangePokerValueByType(bool isHuiTui)
    {
        // Reads as (changeType == Increase) != isHuiTui, so an undo flips the direction: an
        // Increase card steps down and a Decrease card steps up.
        bool isUp = changeType == ChangeType.Increase != isHuiTui;
        pokerNum = Ranks.Next(pokerNum, isUp);
        SetPokerInfo();
        animator.Play(Change);
        PlaySound(isUp ? SOUND_CARD_VALUE_UP_ID : SOUND_CARD_VALUE_DOWN_ID);
    }

    public override void SpecialPokerAnimationEndProcess()
    {
        ClearByBooster();
        SetCollectPokerProcesss();
    }

    protected override void TouchObstacle()
    {
        if (!FitsOrShakes())
            return;
        SpecialPokerAnimationEndProcess();
        Game.ResetFlopPokerTimes();
    }

    protected override void TurnedUp() => PlaySound(SOUND_CARD_LOCK_ID);

    protected override void ClearByBooster()
    {
        BecomePlain();
        // Clearing in the middle of the Change clip could leave the rank shifted or enlarged, so
        // it is put back to rest.
        pSetScript.pokerNumSprite.At(0, 0).Scaled(1);
        LevelEffects.Burst(CardBursts.Steadied, rootPostion);
        PlaySound(SOUND_CARD_UNLOCK_ID);
    }
}
