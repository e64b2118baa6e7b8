namespace Pellomira.Game.CardPlay;

// Which card a press goes to, and the gate that keeps presses out while a move is under way.
public sealed partial class MgrGame
{
    /// <summary>Each move releases only its own hold, so overlapping moves can neither open the gate early nor leave it shut.</summary>
    readonly HashSet<object> movesUnderWay = [];

    public bool m_CanTouchCard => movesUnderWay.Count == 0;

    public void HoldTouch(object move) => movesUnderWay.Add(move);

    public void ResetCanTouchCard(object move) => movesUnderWay.Remove(move);

    /// <summary>The topmost card at a world position. A plain card on the pile, or on its way there, lets a press through.</summary>
    public GPoker? CardAt(Vector2 point)
    {
        if (PileTop is { } top && top.pType.IsPileSpecial() && IsAt(top, point))
            return top;
        return TopmostOf(m_DrawAreaPokerList, point) ?? TopmostOf(m_FlopAreaPokerList, point);
    }

    internal void ShowHintsAfterMove()
    {
        if (!m_CanTouchCard)
            return;
        MagicEyeBaseInitProcess();
        NewGuideProcess();
    }

    static bool IsAt(GPoker card, Vector2 point) =>
        TableGeometry.Outline(card.Node.WorldPosition, card.Node.Rotation, card.Node.Scale.X).Contains(point);

    static GPoker? TopmostOf(List<GPoker> cards, Vector2 point) =>
        cards.Where(card => IsAt(card, point)).MaxBy(card => (card.sortingOrder, card.index > 0 ? card.index : int.MaxValue));

    void TouchCardUnderPointer()
    {
        var pointer = Run.Pointer;
        if (!pointer.WentDown || !m_CanTouchCard || (pointer.PressedOnWidget && !m_IsShowGameGuide))
            return;
        if (CardAt(pointer.Position) is not { } card || (m_IsShowGameGuide && !card.needResetLayerAfterSGuide))
            return;
        card.TouchPokerProcess();
        m_GuideDelayCounter = 0;
    }
}
