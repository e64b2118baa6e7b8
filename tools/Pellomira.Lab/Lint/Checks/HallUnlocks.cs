/*
 * Holds unlock levels in the config and island tables to the HallGuides constants and limits how
 * many entries a level's ItemList may have. Each check is independent and reports the cell at
 * fault.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;

namespace Pellomira.Lab.Lint;

/// <summary>The hall finds a button and its guide by the level that unlocks it, and has room for three boosters.</summary>
static class HallUnlocks
{
    const int MostBoosters = 3;

    static readonly Dictionary<string, int> Levels = new()
    {
        [ConfigKey.QuestOpen] = HallGuides.Quests,
        [ConfigKey.LuckWheelLimit] = HallGuides.Wheel,
        [ConfigKey.MiniGameLimit] = HallGuides.MiniGame,
        [ConfigKey.EndLessLevelOpen] = HallGuides.Endless,
    };

    public static IEnumerable<Fault> Check(Content content)
    {
        foreach (var (key, value) in content.Column("config", "Key").Zip(content.Column("config", "Value")))
        {
            // Keys outside the map pass. The comparison is on text, so for level 12 a cell reading
            // "012" is a fault.
            if (Levels.TryGetValue(key.Text, out int level) && value.Text != $"{level}")
                yield return value.Fault($"this must be {level}, by which the hall knows the button");
        }

        // The pattern takes the column's first cell, which is the last level of the first island;
        // an empty column passes.
        if (content.Column("island", "maxLevelId") is [var last, ..] && last.Text != $"{HallGuides.Islands}")
            yield return last.Fault($"this must be {HallGuides.Islands}, by which the hall knows the island button");

        foreach (var boosters in content.Filled("copy", "ItemList").Where(cell => cell.Split(',').Count() > MostBoosters))
            yield return boosters.Fault($"a level has at most {MostBoosters} boosters");
    }
}
