/*
 * Decodes each layout file and turns whatever is wrong with its cards into faults on that file.
 * Files that hold the faces of a fixed level get a single check of their own, while the others go
 * through ProblemsOf, which compares ids, depths, named covers and outlines. Covers are worked out
 * once per file as lists of positions, and positions count from 0 where ids count from 1.
 */
using System.Globalization;
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>Every layout file can be played, keeps to the table, and says of its covers what the eye sees.</summary>
static class Layouts
{
    public static IEnumerable<Fault> Check(Content content)
    {
        var facesFiles = content.Tables.CopyDataList.Select(row => row.Level).Where(LayoutRules.IsFixedLevel)
            .Select(level => $"levels/level_{LayoutRules.FacesFile(level)}.json").ToHashSet();
        return
            from file in content.Files("levels", "*.json")
            let cards = new LevelData(TableBase.Decode(content.Text(file))).GetAll<LevelData.Entity>()
            from problem in facesFiles.Contains(file) ? [LayoutRules.FaultOfFaces(cards)] : ProblemsOf(cards)
            where problem is not null
            select new Fault(new Place(file), problem);
    }

    static IEnumerable<string?> ProblemsOf(List<LevelData.Entity> cards)
    {
        // FaultOf may give null for a sound layout; Check drops nulls before it builds faults.
        yield return LayoutRules.FaultOf(cards);
        var covers = cards.Select((_, position) => LayoutRules.CoversOf(cards, position).ToList()).ToList();
        // True when upper must go before lower can come free, directly or through a chain: if 0
        // waits for 4 and 4 for 8, then 0 waits for 8. Each step climbs to a greater sortingOrder,
        // so the search ends even if covers name each other in a circle.
        bool WaitsFor(int lower, int upper) =>
            covers[lower].Exists(cover => cover == upper || (cards[cover].sortingOrder > cards[lower].sortingOrder && WaitsFor(cover, upper)));

        foreach (var (position, card) in cards.Index())
        {
            // Starting from -1 forces the first card to depth 0. After it, depths such as 0, 0, 1,
            // 2 pass, and 0, 2 is a gap.
            int depthBefore = position == 0 ? -1 : cards[position - 1].sortingOrder;
            if (card.id != position + 1 || card.sortingOrder - depthBefore is not (0 or 1) || card.sortingOrder < 0)
                yield return $"card {card.id}: ids must run from 1 and depth levels from 0, in order and without a gap";
            if (!TableGeometry.IsInLayoutArea(LayoutRules.OutlineOf(card)))
                yield return $"card {card.id} reaches out of the layout's area";
            if (covers[position].Exists(cover => cards[cover].sortingOrder <= card.sortingOrder))
                yield return $"card {card.id} names a cover that does not lie higher";
            foreach (var named in NamedCovers(card).Where(named => named < 0 || named >= cards.Count))
                yield return $"card {card.id} names the cover {named}, which the layout does not hold";
            if ((PokerType)card.type == PokerType.ChangeValue && card.chang is not (1 or 2))
                yield return $"card {card.id} changes its value, but neither up (1) nor down (2)";

            // Looking only at higher cards visits each pair once, from its lower card.
            foreach (var (above, other) in cards.Index().Where(entry => entry.Item.sortingOrder > card.sortingOrder))
            {
                if (TableGeometry.Overlap(LayoutRules.OutlineOf(card), LayoutRules.OutlineOf(other)) && !WaitsFor(position, above))
                    yield return $"card {card.id} can come free while card {other.id} still lies on it";
            }
        }
    }

    /// <summary>The covers a card names by their place in the file; one that is not a number counts as -1.</summary>
    static IEnumerable<int> NamedCovers(LevelData.Entity card) =>
        card.parent.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(entry => int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int named) ? named : -1);
}
