/*
 * Checks four groups of daily tables against the counts and formats that the game's panels and
 * settings use. Check runs the four passes independently and joins their faults in one list.
 * Faults about a whole table, such as a missing row, come from TableFault, while those about a
 * single value are placed at its cell, found by pairing rows with a column by position.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Lab.Lint;

/// <summary>The tables of the video prizes, the sign-in, the wheel and the quests fit their panels.</summary>
static class DailyTables
{
    const int CardsInAPick = 3;

    public static IEnumerable<Fault> Check(Content content) => [.. Prizes(content), .. SignIn(content), .. Wheel(content), .. Quests(content)];

    static IEnumerable<Fault> Prizes(Content content)
    {
        int views = content.Tables.Config.GetIntValue(ConfigKey.ADCoinsWatchTimes);
        // With 5 views and rows for 1, 2 and 4, this reports 3 and 5; rows beyond the last view
        // are let through.
        foreach (int view in Enumerable.Range(1, views).Except(content.Tables.ADCoinsDataList.Select(row => row.Times)))
            yield return TableFault("adcoins", $"no row serves view {view}");

        // Firstreward is checked in the first row alone, Reward in all rows.
        foreach (var list in content.Column("adcoins", "Reward").Concat(content.Column("adcoins", "Firstreward").Take(1)))
        {
            if (list.Text.Split(';') is not { Length: >= CardsInAPick } entries || !entries.All(IsPrize))
                yield return list.Fault($"this must list {CardsInAPick} or more prizes as item,count,weight");
        }

        // A part that is no number becomes 0, which fails as a count or weight. The entry must
        // have exactly three parts, and the item must exist.
        bool IsPrize(string entry) =>
            entry.Split(',').Select(part => int.TryParse(part, out int number) ? number : 0).ToArray() is [var item, > 0, > 0]
            && content.Tables.GetItemDataById(item) is not null;
    }

    static IEnumerable<Fault> SignIn(Content content) =>
        Enumerable.Range(1, SignInCheckNetworkManage.DaysInCycle)
            .Except(content.Tables.SignInRewardDataList.Select(row => row.Days))
            .Select(day => TableFault("loginawards", $"day {day} has no row"));

    static IEnumerable<Fault> Wheel(Content content)
    {
        if (content.Tables.LuckWheelDataList.Count != LuckWheelUI.Slots)
            yield return TableFault("luckwheel", $"the wheel has {LuckWheelUI.Slots} slots");

        foreach (var (row, cell) in content.Tables.LuckWheelDataList.Zip(content.Column("luckwheel", "ItemNum")))
        {
            // Amounts from 1 to 1000 pass, and above that only whole thousands: 2000 passes, 1500
            // does not.
            if (row.ItemNum < 1 || (row.ItemNum > 1000 && row.ItemNum % 1000 != 0))
                yield return cell.Fault($"the wheel would show this as {LuckWheelUI.AmountText(row.ItemNum)}");
        }
    }

    static IEnumerable<Fault> Quests(Content content)
    {
        var (tables, config) = (content.Tables, content.Tables.Config);
        var groups = tables.QuestList.GroupBy(row => row.group).ToList();
        if (groups.Count != MgrQuest.Groups)
            yield return TableFault("quest", $"there must be {MgrQuest.Groups} groups");

        // The first level after the one in the setting; quests with an openLimit up to it count as
        // open.
        int firstLevel = (int)config.GetFloatValue(ConfigKey.QuestOpen) + 1;
        // Whole division: 7 quests a day over 3 groups would ask for 2 from each.
        int share = config.GetIntValue(ConfigKey.DailyQuestTimes) / MgrQuest.Groups;
        // Sees only groups that have a row; the count above reports a group that is missing
        // altogether.
        foreach (var group in groups.Where(group => group.Count(row => row.openLimit <= firstLevel) < share))
            yield return TableFault("quest", $"group {group.Key} needs {share} quests that are open at level {firstLevel}");

        foreach (var (row, cell) in tables.QuestList.Zip(content.Column("quest", "conditionParam")))
        {
            if (ProblemOf(row, tables) is { } problem)
                yield return cell.Fault(problem);
        }
    }

    /// <summary>
    /// The first arm that fits decides, so a quest gets one problem at most, and the range check
    /// comes before the arms for single kinds. An unknown island compares as null, which makes the
    /// negated test true and so is reported as well. Groups may not share a condition type, but
    /// quests within a group may.
    /// </summary>
    static string? ProblemOf(GQuest row, GameDataMgr tables) => (ConditionType)row.conditionType switch
    {
        _ when row.conditionParam2 < 1 => "the target must be 1 or more",
        < ConditionType.Level or > ConditionType.Video => "the condition is of no known kind",
        ConditionType.Special when (PokerType)row.conditionParam1 is not (PokerType.Lock or PokerType.Shark or PokerType.Bomb or PokerType.SeaWave) =>
            "this kind of card is not counted",
        ConditionType.ChapterLevel or ConditionType.ChapterWin
            when !(tables.GetIslandDataById(row.conditionParam1)?.minLevelId <= Math.Max(1, row.openLimit)) =>
            "the player may not have reached this island",
        _ when tables.QuestList.Any(other => other.conditionType == row.conditionType && other.group != row.group) =>
            "two groups would share this kind's counter",
        _ => null,
    };

    static Fault TableFault(string table, string problem) => new(new Place(Content.TableFile(table)), problem);
}
