namespace Pellomira.Game.CardPlay;

// The way back from the pile.
public partial class GPoker
{
    /// <summary>These two kinds lie face up even while they are covered.</summary>
    public bool ShowsWhileCovered => pType is PokerType.Spider or PokerType.Defoliation;

    public void PokerFlopBackProcess()
    {
        Game.m_CollectPokerList.Remove(this);
        (m_IsCollected, m_IsCollecting) = (false, true);
        if (pArea == PokerArea.FlopArea)
            CollectPokerFromFlopAreaPlayBackProcess();
        else
            CollectPokerFromDrawAreaPlayBackProcess();
        Game.HoldTouch(this);
        Game.MagicEyeDisappearProcess();
        Game.TidyPile();
    }

    void CollectPokerFromFlopAreaPlayBackProcess()
    {
        Game.m_FlopAreaPokerList.Add(this);
        flopPokerList.ForEach(freed => freed.CollectPokerBackCauseUnderPokerProcess(this));
        flopPokerList.Clear();

        // It may have been swept from under other cards, and these may have gone since.
        coverPokers.RemoveAll(cover => !cover.IsInLayout);
        Game.StreakChangeGameEvent(StreakChange.Undo, Node.WorldPosition);
        pAnimationCtrl.DoFlopToDrawArea(isBack: true, backEnd);
        FlopAreaRotateToZeroBySelf(isBack: true);
    }

    void CollectPokerFromDrawAreaPlayBackProcess()
    {
        if (Game.m_DrawPokerTimes > 0)
            Game.m_DrawPokerTimes--;

        // An undo can be quicker than the draw's effect on the changing cards.
        if (IsCallWaiting(InovkChangeValueByChangeType))
            CancelCalls(InovkChangeValueByChangeType);
        else
            Game.ChangeValueByChangeType(isHuiTui: true);

        Game.m_DrawAreaPokerList.Add(this);
        Game.ArrangeDrawPile();
        pAnimationCtrl.PlayAnimation(CardClip.DrawFlopS);
        pAnimationCtrl.Slide(rootPostion, QuickMove, delay: m_tweenTime / 2, then: backEnd);
        Game.m_StreakNum = saveSterek;
        Game.SendStreakChangeEventMessage(StreakChange.Break);
    }

    void CollectPokerBackCauseUnderPokerProcess(GPoker coverPoker)
    {
        if (!IsInLayout)
            return;
        if (IsFree && !ShowsWhileCovered)
            pAnimationCtrl.PlayAnimation(CardClip.FlopS);
        coverPokers.Add(coverPoker);
    }

    void backEnd()
    {
        m_IsCollecting = false;
        SetSortingLayerAndOrderAfterPlayBack();
        Game.ResetCanTouchCard(this);
        Game.ShowHintsAfterMove();
    }
}
