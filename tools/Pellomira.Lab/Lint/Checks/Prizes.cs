using System.Globalization;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Lab.Lint;

/// <summary>What endless mode and the offers draw can be paid as drawn, and every chip of every pet can be won.</summary>
static class Prizes
{
    /// <summary>An offer passes over a row when a roll from 0 to 99 is below its weight.</summary>
    const int RollsBelow = 100;

    public static IEnumerable<Fault> Check(Content content) => [.. Endless(content), .. OfferItems(content), .. Chips(content)];

    /// <summary>A round pays one of the drawn item, whatever the count says, so only items with a count of 1 are paid as listed.</summary>
    static IEnumerable<Fault> Endless(Content content)
    {
        foreach (var (position, cell) in content.Column("endlevel", "Id").Index().Where(row => row.Item.Text != $"{row.Index + 1}").Take(1))
            yield return cell.Fault($"this must be {position + 1}: a round finds its prizes by its number");

        var shown = content.ConfigValue(ConfigKey.EndLessAwardsShow).Split(',');
        bool IsItem(Value id) => content.Tables.GetItemDataById(int.Parse(id.Text, CultureInfo.InvariantCulture)) is not null;
        foreach (var item in shown.Where(item => !IsItem(item)))
            yield return item.Fault($"endless mode would show the prize \"{item.Text}\", which is no item");

        foreach (var entry in content.Filled("endlevel", "Awards").SelectMany(cell => cell.Split(';')))
        {
            if (entry.Text.Split(',') is not [var item, "1", var weight] || item == $"{Constant.Item.Coins}"
                || !int.TryParse(weight, out int chance) || chance < 1)
                yield return entry.Fault($"\"{entry.Text}\" must be an item other than coins, a count of 1 and a weight of 1 or more");
        }
    }

    static IEnumerable<Fault> OfferItems(Content content) =>
        from pair in content.Tables.RandomItemList.Zip(content.Column("randomitem", "weight"))
        where pair.First.weight is < 0 or >= RollsBelow
        select pair.Second.Fault($"a row is drawn when a roll from 0 to {RollsBelow - 1} is not below its weight, so it must lie within");

    /// <summary>What pays a player who neither buys nor watches: levels, islands, endless, sign-in, quests, merge game, wheel.</summary>
    static IEnumerable<Fault> Chips(Content content)
    {
        var tables = content.Tables;
        IEnumerable<string?> lists =
        [
            .. tables.CopyDataList.Select(row => row.SpecialAwards),
            .. tables.IslandDataList.Select(row => row.ChapterReward),
            .. tables.EndlessLevelList.Select(row => row.Awards),
            .. tables.SignInRewardDataList.Select(row => row.Awards),
            .. tables.QuestList.Where(row => row.conditionType != (int)ConditionType.Video).Select(row => $"{row.propId},{row.propNum}"),
            .. tables.MiniGameDataList.Select(row => row.Award),
            .. tables.LuckWheelDataList.Select(row => $"{row.ItemId},{row.ItemNum}"),
        ];
        var won = lists.SelectMany(list => (list ?? "").Split(';')).Select(entry => entry.Split(',')[0]).ToHashSet();

        foreach (var (pet, cell) in tables.PetDataList.Zip(content.Column("pet", "Chips")))
        {
            foreach (int chip in pet.ChipIds().Where(chip => !won.Contains($"{chip}")))
                yield return cell.Fault($"no prize pays the chip {chip}");
        }
    }
}
