/*
 * Compares a running level's card lists with what stands on the table, and returns the first fault
 * as text. FaultOf maps each listed card to the place where it belongs, checking it on the way,
 * then looks for strays, and last has CoverFaultOf check the layout's covers. Outside play it
 * finds no fault.
 */
using Pellomira.Game.CardPlay;

namespace Pellomira.Lab.Bots;

/// <summary>What must hold of a level's cards at any moment of play: each is in one place, and is seen where the rules have it.</summary>
public static class TableCheck
{
    /// <summary>Null when all is well.</summary>
    public static string? FaultOf(MgrGame level)
    {
        if (!level.IsPlaying)
            return null;

        Dictionary<GPoker, Vector2> places = [];
        var (layout, drawPile) = (level.m_FlopAreaPokerList, level.m_DrawAreaPokerList);
        var listed = layout.Select(card => (card, card.rootPostion))
            .Concat(drawPile.Select((card, position) => (card, TableGeometry.DrawPlace(position, drawPile.Count))))
            .Concat(level.m_CollectPokerList.Select(card => (card, TableGeometry.PilePlace)));
        foreach (var (card, place) in listed)
        {
            // The key is the card itself, so a second listing fails, be it in the same list or
            // another.
            if (!places.TryAdd(card, place))
                return $"{card} is in two places";
            if (!card.Node.IsShown)
                return $"{card} is in play, but has gone from the table";
            // A card still on its way may be anywhere; one at rest may be off by 0.01 at most.
            if (card.HasArrived && Vector2.Distance(card.Node.WorldPosition, place) > 0.01f && !IsMoving(card))
                return $"{card} lies at {card.Node.WorldPosition} and belongs at {place}";
        }

        return level.m_LevelObj.FindAll<GPoker>().Find(card => !places.ContainsKey(card) && !IsMoving(card)) is { } stray
            ? $"{stray} lies on the table, but is in no place"
            : layout.Select(card => CoverFaultOf(card, layout)).FirstOrDefault(fault => fault is not null);
    }

    /// <summary>
    /// A free card may be face down only while it moves, which leaves time for its turning.
    /// </summary>
    static string? CoverFaultOf(GPoker card, List<GPoker> layout) =>
        !card.coverPokers.TrueForAll(layout.Contains) ? $"{card} is covered by a card that has left"
        : card.IsFree && !card.IsFaceUp && !IsMoving(card) ? $"{card} is free, but face down"
        : null;

    static bool IsMoving(GPoker card) => !card.pAnimationCtrl.m_Animator.IsIdle || card.Node.IsTweening();
}
