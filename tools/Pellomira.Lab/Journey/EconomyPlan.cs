using System.Globalization;
using Pellomira.Game.Foundation;

namespace Pellomira.Lab.Journey;

/// <summary>
/// Derives the coin columns of "copy" and the rows of "streak" from a few numbers, all in entry costs. A level pays for a win about
/// what keeps a casual player's plays a little below even at the level's planned win rate; the side features make up the rest.
/// <c>journey --retune</c> rewrites those cells and leaves every other cell as it stands.
/// </summary>
public static class EconomyPlan
{
    /// <summary>The first island's entry, and what each island adds to it.</summary>
    const int FirstCost = 100, CostPerIsland = 10;

    /// <summary>
    /// What an average play of a level returns of its entry, less the entry itself, on the first and on the last island. The hall's
    /// gifts are fixed in coins and weigh less as the entry grows, so the levels give back more of it on later islands.
    /// </summary>
    const double FirstNetOfAPlay = -0.35, LastNetOfAPlay = -0.22;

    /// <summary>A lost game's streak pays about this share of a won game's, as the real games measure it.</summary>
    public const double LossStreakShare = 0.53;

    /// <summary>Shares of a win's coins: the completion award, and the time award of two wins in three. The streak pays the rest.</summary>
    const double CompletionShare = 0.3, TimeShare = 0.15;

    /// <summary>The clock is set so that two wins in three earn the time star.</summary>
    public const double TimeStarChance = 2 / 3.0;

    /// <summary>The three star bonuses of the streak, as shares of a win's coins.</summary>
    static readonly double[] StarBonusShares = [0.03, 0.04, 0.06];

    /// <summary>The share of its streak capacity (the star bonuses, and every card at the row's mean) that a won game pays.</summary>
    public const double StreakCapacityPaid = 0.73;

    /// <summary>The layouts grow from this many cards on the first level to that many on the last.</summary>
    const int FirstCards = 20, LastCards = 42;

    /// <summary>Combos seldom run longer, so a streak row is judged by the mean of its first entries.</summary>
    public const int CombosThatCount = 12;

    /// <summary>The coin box holds this many entries, and fills in about five hours.</summary>
    const double BoxEntries = 1.5, BoxMinutes = 300;

    const double BonusCardPays = 0.3, ExtraCardsCost = 1.5, UndoCost = 0.3;

    /// <summary>A take pays more with each combo up to the first number, and the same after; the row has room for the second.</summary>
    const int LongestPayingCombo = 10, Combos = 50;

    /// <summary>The columns of "streak" are named by this and the combo.</summary>
    const string ComboColumn = "Combo";

    static readonly string[] CopyColumns =
    [
        "Cost", "StreakAward1", "StreakAward2", "StreakAward3", "CompletionAward", "TimeAward", "BonusAward", "ReviveCost", "ReturnCost",
        "GoldLimits", "IncreasePerMin",
    ];

    /// <summary>The planned size of a level's layout.</summary>
    public static int CardsOf(int level, int levels) => FirstCards + (LastCards - FirstCards) * (level - 1) / Math.Max(1, levels - 1);

    public static int CostOf(int island) => FirstCost + CostPerIsland * (island - 1);

    /// <summary>Coins of a won game of that level, as the plan wants them at its planned win rate: a won play pays them, and a lost
    /// one the share of their streak that a lost game's combos reach.</summary>
    public static double WinPays(GameDataMgr tables, int level)
    {
        var row = tables.CopyDataList[level - 1];
        double along = (row.Island - 1) / (double)Math.Max(1, tables.IslandDataList.Count - 1);
        double net = FirstNetOfAPlay + (LastNetOfAPlay - FirstNetOfAPlay) * along, winRate = LevelOdds.PlannedWinRate(level, tables);
        return CostOf(row.Island) * (1 + net) / (winRate + (1 - winRate) * LossStreakShare * StreakShare);
    }

    /// <summary>The share of a win's coins that its streak pays.</summary>
    static double StreakShare => 1 - CompletionShare - TimeShare * TimeStarChance;

    /// <summary>The values of the plan's columns of "copy" for one level, by column name.</summary>
    public static Dictionary<string, int> LevelColumns(GameDataMgr tables, int level)
    {
        var row = tables.CopyDataList[level - 1];
        int cost = CostOf(row.Island);
        double win = WinPays(tables, level);
        int perMinute = Math.Max(1, (int)Math.Round(BoxEntries * cost / BoxMinutes));
        return new()
        {
            ["Cost"] = cost,
            ["StreakAward1"] = RoundTo(5, StarBonusShares[0] * win),
            ["StreakAward2"] = RoundTo(5, StarBonusShares[1] * win),
            ["StreakAward3"] = RoundTo(5, StarBonusShares[2] * win),
            ["CompletionAward"] = RoundTo(5, CompletionShare * win),
            ["TimeAward"] = RoundTo(5, TimeShare * win),
            ["BonusAward"] = RoundTo(5, BonusCardPays * cost),
            ["ReviveCost"] = RoundTo(10, ExtraCardsCost * cost),
            ["ReturnCost"] = RoundTo(5, UndoCost * cost),
            ["GoldLimits"] = perMinute * (int)Math.Round(BoxEntries * cost / perMinute),
            ["IncreasePerMin"] = perMinute,
        };
    }

    /// <summary>The coins of a take by the length of its combo, scaled so that a won game's streak pays the rest of its coins.</summary>
    public static int[] StreakRow(GameDataMgr tables, int level)
    {
        double win = WinPays(tables, level);
        double streak = win * StreakShare;
        double bonuses = StarBonusShares.Sum() * win;
        double mean = Math.Max(0, streak / StreakCapacityPaid - bonuses) / CardsOf(level, tables.CopyDataList.Count);

        // The shape min(c, 10), scaled to that mean over the combos that count.
        double shapeMean = Enumerable.Range(1, CombosThatCount - 1).Average(combo => Math.Min(combo, LongestPayingCombo));
        return [.. Enumerable.Range(0, Combos).Select(combo =>
            combo == 0 ? 0 : Math.Max(1, (int)Math.Round(mean / shapeMean * Math.Min(combo, LongestPayingCombo))))];
    }

    /// <summary>Rewrites the plan's cells of "copy" and "streak" in the content folder.</summary>
    public static void Rewrite(GameDataMgr tables, string contentFolder)
    {
        var rows = Enumerable.Range(1, tables.CopyDataList.Count).Select(level => StreakRow(tables, level)).ToArray();
        Rewrite(Path.Combine(contentFolder, "tables", "copy.tsv"), (level, name) =>
            CopyColumns.Contains(name) ? LevelColumns(tables, level)[name] : null);
        Rewrite(Path.Combine(contentFolder, "tables", "streak.tsv"), (level, name) =>
            name.StartsWith(ComboColumn, StringComparison.Ordinal)
                ? rows[level - 1][int.Parse(name[ComboColumn.Length..], CultureInfo.InvariantCulture)]
                : null);
    }

    /// <summary>Sets the cells for which <paramref name="value"/> answers, by level and column name, and keeps the rest.</summary>
    static void Rewrite(string file, Func<int, string, int?> value)
    {
        var lines = File.ReadAllText(file).ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        var names = lines[1].Split('\t');
        for (int i = TableText.HeaderLines; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t');
            int level = i - TableText.HeaderLines + 1;
            for (int cell = 1; cell < cells.Length; cell++)
            {
                if (value(level, names[cell]) is { } number)
                    cells[cell] = number.ToString(CultureInfo.InvariantCulture);
            }
            lines[i] = string.Join('\t', cells);
        }
        File.WriteAllText(file, string.Join('\n', lines) + "\n");
    }

    static int RoundTo(int step, double value) => Math.Max(step, (int)Math.Round(value / step) * step);
}
