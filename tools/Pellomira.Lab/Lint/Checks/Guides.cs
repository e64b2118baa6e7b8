using Pellomira.Game.CardPlay;
using Pellomira.Game.Hall;

namespace Pellomira.Lab.Lint;

/// <summary>
/// The game finds a guide by the first row with its trigger, whatever the row's type, so no two rows may share one; and it finds the
/// hall's hands by their triggers, the island guide's id and their parameters.
/// </summary>
static class Guides
{
    const string Table = "guide";
    const int LevelGuide = 1, CardGuide = 2, HallGuide = 3;

    static readonly int[] HallTriggers =
        [HallGuides.Portrait, HallGuides.Quests, HallGuides.Islands, HallGuides.Wheel, HallGuides.MiniGame, HallGuides.Endless];

    /// <summary>The hands that are found by their parameter; "14" sends the player on from the quests.</summary>
    static readonly string[] Parameters =
    [
        HallGuides.MoreCards, HallGuides.EndlessStart, "14", HallGuides.LeaveButton, HallGuides.CloseProfile, HallGuides.IslandChest,
        HallGuides.SecondIsland,
    ];

    static readonly PokerType[] DrawnKinds = [PokerType.Black, PokerType.Red, PokerType.GoldenIdol, PokerType.Flower, PokerType.Volcano];

    public static IEnumerable<Fault> Check(Content content)
    {
        var rows = content.Tables.GuideList;
        var triggers = content.Column(Table, "Trigger");
        HashSet<int> seen = [];
        foreach (var (row, cell) in rows.Zip(triggers))
        {
            if (row.Trigger != 0 && !seen.Add(row.Trigger))
                yield return cell.Fault($"an earlier row has the trigger {row.Trigger}, and only the first row of a trigger is ever found");
            if (row.Type == LevelGuide && (HallTriggers.Contains(row.Trigger) || DrawnKinds.Contains((PokerType)row.Trigger)))
                yield return cell.Fault($"the trigger {row.Trigger} belongs to a guide of the hall or of a drawn card");
            if (row.Type == CardGuide && !DrawnKinds.Contains((PokerType)row.Trigger))
                yield return cell.Fault("a card's guide is triggered by a kind that can be drawn");
        }

        var place = new Place(Content.TableFile(Table));
        foreach (int trigger in HallTriggers.Where(trigger => !rows.Any(row => row.Type == HallGuide && row.Trigger == trigger)))
            yield return new(place, $"the hall needs a guide (type {HallGuide}) with the trigger {trigger}");
        foreach (string parameter in Parameters.Where(parameter => !rows.Any(row => row.TypeParam == parameter)))
            yield return new(place, $"there must be a row whose TypeParam is \"{parameter}\"");

        if (!rows.Any(row => row.Id == HallGuides.IslandButtonRow && row.Trigger == HallGuides.Islands))
            yield return new(place, $"the island guide must have the id {HallGuides.IslandButtonRow} and the trigger {HallGuides.Islands}");
        if (content.Tables.IslandDataList is [var first, ..] && first.plateGuideId != HallGuides.IslandButtonRow)
            yield return content.Column("island", "plateGuideId")[0].Fault($"the first island's guide is row {HallGuides.IslandButtonRow}");
    }
}
