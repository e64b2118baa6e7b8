/*
 * Brings the booster's card to the pile: InitWildPoker holds touch and starts the slide, and
 * moveEnd, called when the slide is done, joins the pile and releases touch.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

/// <summary>The booster's card, which any free card may follow.</summary>
public sealed class GWildPoker() : GPoker(PokerType.Wild)
{
    public void InitWildPoker()
    {
        InitPoker(PokerArea.DrawArea);
        SortAboveTheTable();
        pSetScript.FlopChangeBackProcess(true);
        pAnimationCtrl.Slide(Game.m_CollectPostion, m_tweenTime, Ease.OutCubic, then: moveEnd);
        pAnimationCtrl.PlayAnimation(CardClip.CollectN);
        Game.HoldTouch(this);
        Game.MagicEyeDisappearProcess();
        Game.ResetFlopPokerTimes();
    }

    void moveEnd()
    {
        // Recorded before JoinPile changes the pile, and marked as a move that undo cannot take
        // back.
        Game.RecordMove(canBeUndone: false);
        JoinPile();
        SettleOnPile();
        LevelEffects.Burst(CardBursts.SpecialDrawn, Game.m_CollectPostion);
        PlaySound(Constant.Sound.SOUND_CARD_GOLDEN_SHOW_ID);
        Game.ResetCanTouchCard(this);
        Game.MagicEyeBaseInitProcess();
    }
}
