using Pellomira.Game.CardPlay;

namespace Pellomira.Lab.Levels;

/// <summary>When each thing that a player learns first comes, and what every level after that mixes from them.</summary>
public static class Campaign
{
    public const int Levels = 360;
    public const int LevelsPerIsland = 18;
    public const int FirstBossIsland = 3;

    /// <summary>The kinds that lie in the layout, from the level that brings each.</summary>
    public static IReadOnlyList<(int Level, PokerType Kind)> LayoutKinds { get; } =
    [
        (19, PokerType.Lock), (28, PokerType.Shark), (39, PokerType.Bomb), (58, PokerType.SeaWave),
        (76, PokerType.ChangeValue), (91, PokerType.Ice), (110, PokerType.Defoliation), (128, PokerType.Spider),
    ];

    /// <summary>The special cards that a draw can turn into, from the level that brings each.</summary>
    public static IReadOnlyList<(int Level, PokerType Kind)> DrawnKinds { get; } =
    [
        (5, PokerType.Flower), (9, PokerType.GoldenIdol), (14, PokerType.Red), (16, PokerType.Black), (22, PokerType.Volcano),
    ];

    /// <summary>The boosters, from the level whose guide gives the first one.</summary>
    public static IReadOnlyList<(int Level, int Item)> Boosters { get; } =
    [
        (4, 202), (7, 203), (8, 301), (13, 201), (15, 302), (23, 204), (32, 205), (43, 206), (62, 207), (80, 209), (95, 208), (114, 210),
        (132, 211),
    ];

    /// <summary>The first boss drops cards; the one that turns them to stone comes later.</summary>
    public const int FirstBoss = 50;

    public const int FirstStoneBoss = 90;

    public const int FirstBonus = 10;

    /// <summary>The booster that deals with each obstacle.</summary>
    public static int BoosterAgainst(PokerType kind) => kind switch
    {
        PokerType.Lock => 204,
        PokerType.Shark => 205,
        PokerType.Bomb => 206,
        PokerType.SeaWave => 207,
        PokerType.Ice => 208,
        PokerType.ChangeValue => 209,
        PokerType.Defoliation => 210,
        PokerType.Spider => 211,
        _ => 0,
    };

    public static int IslandOf(int level) => (level - 1) / LevelsPerIsland + 1;

    public static bool IsLastOfIsland(int level) => level % LevelsPerIsland == 0;

    /// <summary>The boss's skill on a level, or 0 for none.</summary>
    public static int BossSkillOf(int level) => level switch
    {
        FirstBoss => 1,
        FirstStoneBoss => 2,
        _ when IsLastOfIsland(level) && IslandOf(level) >= FirstBossIsland => level < FirstStoneBoss ? 1 : 1 + IslandOf(level) % 2,
        _ => 0,
    };

    public static PokerType? LayoutKindBroughtBy(int level) =>
        LayoutKinds.Where(entry => entry.Level == level).Select(entry => (PokerType?)entry.Kind).FirstOrDefault();

    public static PokerType? DrawnKindBroughtBy(int level) =>
        DrawnKinds.Where(entry => entry.Level == level).Select(entry => (PokerType?)entry.Kind).FirstOrDefault();

    /// <summary>The win rate that a level is tuned towards: easy on the first island, then falling island by island, as a saw-tooth.</summary>
    public static float TargetWinRate(int level)
    {
        int island = IslandOf(level);
        float mean = island == 1 ? 0.92f : 0.70f - (island - 2) * (0.25f / 18);
        float tooth = ((level - 1) % LevelsPerIsland % 3) switch { 0 => 0.09f, 1 => 0, _ => -0.09f };
        return Math.Max(0.3f, mean + (island == 1 ? tooth / 3 : tooth));
    }

    /// <summary>About 20 cards at first, and about 42 at the end.</summary>
    public static int CardsOn(int level)
    {
        float grown = 20 + 22 * MathF.Pow((level - 1) / (Levels - 1f), 0.8f);
        int tooth = ((level - 1) % 3) - 1;
        if (level <= 4)
            return 13 + level + level / 4;

        // A scripted first play teaches something new, and is kept short.
        int cards = Math.Clamp((int)MathF.Round(grown) + 2 * tooth, 18, 44);
        return LayoutRules.IsFixedLevel(level) ? Math.Min(cards, 30) : cards;
    }
}
