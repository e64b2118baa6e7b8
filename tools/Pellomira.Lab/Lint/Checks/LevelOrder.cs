/*
 * Confirms that ids and levels equal their row's position, that islands follow one another without
 * gap or overlap, and that the totals match the Campaign constants. Other checks, LevelDesign
 * among them, fetch a level's row by its number minus one and depend on this order. The three
 * groups run independently, so one mistake can be reported by more than one of them.
 */
using Pellomira.Lab.Levels;

namespace Pellomira.Lab.Lint;

/// <summary>
/// Levels are found by position, so their rows run from 1 without a gap, and the islands share them out in order, the same number
/// to each, as the map and the level maker have them.
/// </summary>
static class LevelOrder
{
    public static IEnumerable<Fault> Check(Content content) => [.. Numbering(content), .. Islands(content), .. Sizes(content)];

    static IEnumerable<Fault> Numbering(Content content)
    {
        foreach (var (table, column) in new[] { ("copy", "Id"), ("copy", "Level"), ("streak", "Level"), ("island", "Id") })
        {
            // One missing row shifts all after it; the first is the fault.
            foreach (var (position, cell) in content.Column(table, column).Index().Where(row => row.Item.Text != $"{row.Index + 1}").Take(1))
                yield return cell.Fault($"this must be {position + 1}: rows run from 1 without a gap");
        }

        // Equal counts, together with the numbering above, give each level exactly one streak row.
        if (content.Tables.StreakDataList.Count != content.Tables.CopyDataList.Count)
            yield return new(new Place(Content.TableFile("streak")), "it must have as many rows as \"copy\"");
    }

    static IEnumerable<Fault> Islands(Content content)
    {
        var (islands, levels) = (content.Tables.IslandDataList, content.Tables.CopyDataList);
        var reached = 0;
        foreach (var (island, cell) in islands.Zip(content.Column("island", "minLevelId")))
        {
            // With nothing reached yet the first island must start at 1; if it ends at 10, the
            // next must start at 11.
            if (island.minLevelId != reached + 1)
                yield return cell.Fault($"this must be {reached + 1}, the level after the previous island's last");
            // Moves on from the row's own end even after a fault, so one wrong start is not
            // reported again for each later island.
            reached = island.maxLevelId;
        }

        if (reached != levels.Count)
            yield return new(new Place(Content.TableFile("island")), $"the islands end at level {reached}, and \"copy\" at {levels.Count}");

        foreach (var (level, cell) in levels.Zip(content.Column("copy", "Island")))
        {
            // The island must match by id and by range, since either alone could hold while the
            // row names the wrong island.
            if (!islands.Any(island => island.Id == level.Island && island.minLevelId <= level.Level && level.Level <= island.maxLevelId))
                yield return cell.Fault($"island {level.Island} does not hold level {level.Level}");
        }
    }

    static IEnumerable<Fault> Sizes(Content content)
    {
        int levels = content.Tables.CopyDataList.Count;
        if (levels != Campaign.Levels)
            yield return new(new Place(Content.TableFile("copy")), $"the campaign has {Campaign.Levels} levels, and this table {levels}");

        foreach (var (island, cell) in content.Tables.IslandDataList.Zip(content.Column("island", "maxLevelId")))
        {
            // Both ends belong to the island, hence the 1: levels 11 to 20 are 10.
            int held = island.maxLevelId - island.minLevelId + 1;
            if (held != Campaign.LevelsPerIsland)
                yield return cell.Fault($"every island holds {Campaign.LevelsPerIsland} levels, and this one {held}");
        }
    }
}
