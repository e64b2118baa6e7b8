using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Lint;

/// <summary>
/// The prices, awards and gates hold together: a full coin box pays an entry and fills in whole minutes, chances are percentages,
/// a special reward names its picture and stars, every star gate can be reached, and the first coin box can be emptied.
/// </summary>
static class Economy
{
    const string Levels = "copy";

    public static IEnumerable<Fault> Check(Content content) => [.. LevelRows(content), .. Gates(content), .. Tuning(content)];

    static IEnumerable<Fault> LevelRows(Content content)
    {
        var levels = content.Tables.CopyDataList;
        IEnumerable<Fault> Where(string column, Func<GCopyData, bool> isFaulty, string problem) =>
            levels.Zip(content.Column(Levels, column)).Where(row => isFaulty(row.First)).Select(row => row.Second.Fault(problem));

        return
        [
            .. Where("Cost", level => level.Cost < 0, "a level cannot pay for being played"),
            .. Where("GoldLimits", level => level.GoldLimits < level.Cost, "a full coin box must pay at least this level's entry"),
            .. Where("IncreasePerMin", level => level.IncreasePerMin < 1 || level.GoldLimits % level.IncreasePerMin != 0,
                "the coin box must fill in whole minutes, so its limit must be a multiple of this"),
            .. Where("ReviveCost", level => level.ReviveCost < 1, "extra cards must cost something"),
            .. Where("ReturnCost", level => level.ReturnCost < 1, "an undo must cost something"),
            .. Where("StreakAward1", level => Math.Min(level.StreakAward1, Math.Min(level.StreakAward2, level.StreakAward3)) < 0,
                "a star bonus cannot take coins"),
            .. Where("CompletionAward", level => level.CompletionAward < 0 || level.TimeAward < 0 || level.BonusAward < 0,
                "an award cannot take coins"),
            .. Where("BonusProbility", level => level.BonusProbility is < 0 or > 100, "this is a chance in 100"),
            .. Where("SpecialCard", level => level.SpecialCard is < 0 or > 100, "this is a chance in 100"),
            .. Where("FreeItemProbability", level => level.FreeItemProbability is < 0 or > 100, "this is a chance in 100"),
            .. Where("SpecialAwardsIcon", level => (level.SpecialAwardsIcon is null) != (level.SpecialAwards is null),
                "a special reward needs both its picture and its list"),
            .. Where("SpecialAwardsStars", level => level.SpecialAwards is not null && level.SpecialAwardsStars is < 1 or > 3,
                "a special reward asks for 1 to 3 stars"),
            .. content.Tables.StreakDataList.Zip(content.Column("streak", "Combo0"))
                .Where(row => row.First.StreakScore.Any(coins => coins < 0)).Select(row => row.Second.Fault("a combo cannot take coins")),
        ];
    }

    /// <summary>An island opens with stars that the levels before it can give, and never asks for fewer than the one before.</summary>
    static IEnumerable<Fault> Gates(Content content)
    {
        int before = 0;
        foreach (var (island, cell) in content.Tables.IslandDataList.Zip(content.Column("island", "UnlockStart")))
        {
            int most = 3 * (island.minLevelId - 1);
            if (island.UnlockStart > most)
                yield return cell.Fault($"the levels before this island give at most {most} stars");
            if (island.UnlockStart < before)
                yield return cell.Fault($"the island before asks for {before} stars");
            before = island.UnlockStart;
        }
    }

    /// <summary>The loader has read each tuning value, once and as what it is; what is left is that the first coin box pays.</summary>
    static IEnumerable<Fault> Tuning(Content content)
    {
        var config = content.Tables.Config;
        int first = config.GetIntValue(ConfigKey.CoinsBoxInitialNum);
        if (first < 1 || first > config.GetIntValue(ConfigKey.CoinsBoxInitialNumMax))
        {
            yield return content.ConfigValue(ConfigKey.CoinsBoxInitialNum)
                .Fault("the first coin box must hold coins, and not above its limit");
        }
    }
}
