using System.Globalization;
using System.Text.Json;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Journey;

/// <summary>How one play of a level went, as far as the purse and the stars are concerned.</summary>
/// <param name="Coins">Everything that the level's award pops paid.</param>
public readonly record struct Play(bool IsWin, int Stars, int Coins, float Seconds)
{
    public bool HasTimeStar { get; init; }

    public bool HasComboStar => IsWin && Stars - 1 - (HasTimeStar ? 1 : 0) == 1;
}

/// <summary>Where the journey's plays come from.</summary>
public interface ILevelOdds
{
    /// <summary>The next play of that level, as a first play or a replay.</summary>
    Play Next(int level, bool isReplay, Dice dice);
}

/// <summary>
/// Plays of each level. Where a layout exists they are games of the real level, played headless by the casual bot, each on a seed of
/// its own, so that a player who keeps losing keeps meeting new games; elsewhere they are drawn from a model whose win rates follow
/// the campaign's plan and whose coins and times are fitted to the real games.
/// </summary>
public sealed class LevelOdds : ILevelOdds
{
    /// <summary>The plan's first-play win rates: the first island, and the means of the second and last islands.</summary>
    const double FirstIsland = 0.80, SecondIsland = 0.70, LastIsland = 0.45, SawTooth = 0.08;

    /// <summary>Games played side by side when the journey wants one more of a level than it has.</summary>
    const int Batch = 4;

    readonly GameDataMgr tables = GameSetup.Content.Tables;
    readonly Dictionary<(int Level, bool IsReplay), List<Play>> games = [];
    readonly Dictionary<(int Level, bool IsReplay), int> drawn = [];
    readonly Dictionary<int, int> cards = [];
    readonly int seed;

    // Fitted to the real games: the share of a level's streak capacity that a won and a lost game pays, and seconds per card.
    readonly double winStreak, lossStreak, secondsPerCard, comboStarShare, timeStarShare, replayFactor;

    // What the casual bot measured on the shipped levels, for a journey that plays none of them.
    const double MeasuredSecondsPerCard = 2.0, MeasuredComboStars = 0.35, MeasuredReplayFactor = 0.45;

    /// <param name="games">Games of each built level played before the journey starts, as a first play and as a replay, for the fit
    /// of the model. The journey plays more wherever it needs them; their number changes none of its plays.</param>
    /// <param name="planned">Levels that are drawn from the plan although they have a layout.</param>
    public LevelOdds(int seed, int games, IReadOnlySet<int>? planned = null, IProgress<string>? progress = null)
    {
        this.seed = seed;
        var built = tables.CopyDataList.Select(row => row.Level)
            .Where(level => IsBuilt(level) && planned?.Contains(level) != true)
            .ToArray();
        foreach (int level in built)
        {
            cards[level] = CardsIn(level);
            this.games[(level, false)] = [];
            this.games[(level, true)] = [];
        }

        PlayAhead([.. built.SelectMany(level => new[] { (level, false), (level, true) })], games);
        progress?.Report($"{built.Length} levels played {games * 2} times each in the real game, ahead of the journey");

        var wins = built.SelectMany(level => this.games[(level, false)].Where(play => play.IsWin).Select(play => (level, play))).ToArray();
        var losses = built.SelectMany(level => this.games[(level, false)].Where(play => !play.IsWin).Select(play => (level, play))).ToArray();
        winStreak = Fit(wins, EconomyPlan.StreakCapacityPaid);
        lossStreak = Fit(losses, EconomyPlan.StreakCapacityPaid * EconomyPlan.LossStreakShare);
        secondsPerCard = built.Length == 0
            ? MeasuredSecondsPerCard
            : built.SelectMany(level => this.games[(level, false)].Select(play => play.Seconds / cards[level])).Average();
        comboStarShare = wins.Length == 0 ? MeasuredComboStars : wins.Count(win => win.play.HasComboStar) / (double)wins.Length;
        timeStarShare = wins.Length == 0 ? EconomyPlan.TimeStarChance : wins.Count(win => win.play.HasTimeStar) / (double)wins.Length;
        double firstWins = built.Sum(level => this.games[(level, false)].Count(play => play.IsWin));
        double againWins = built.Sum(level => this.games[(level, true)].Count(play => play.IsWin));
        replayFactor = firstWins == 0 ? MeasuredReplayFactor : Math.Min(1, againWins / firstWins);
    }

    public IReadOnlyCollection<int> Built => cards.Keys;

    /// <summary>Scales the plan's win rates of the levels not played for real, to see how much the economy leans on them.</summary>
    public double PlanFactor { get; init; } = 1;

    public double ReplayFactor => replayFactor;

    /// <summary>Real plays that the journey took, as first plays and as replays, and how many of each were won.</summary>
    public (int Plays, int Wins) Taken(bool isReplay)
    {
        var taken = drawn.Where(entry => entry.Key.IsReplay == isReplay && games.ContainsKey(entry.Key))
            .SelectMany(entry => games[entry.Key].Take(entry.Value)).ToList();
        return (taken.Count, taken.Count(play => play.IsWin));
    }

    /// <summary>What the fit found, for the report.</summary>
    public string Fitted => string.Create(CultureInfo.InvariantCulture,
        $"streak coins {winStreak:F2} (won) and {lossStreak:F2} (lost, {lossStreak / winStreak:F2} of a win's) of the star bonuses and a "
        + $"card's mean combo coins on every card, "
        + $"{secondsPerCard:F1} s a card, "
        + $"time star in {timeStarShare:P0} and combo star in {comboStarShare:P0} of wins, "
        + $"replays won {replayFactor:P0} as often as first plays");

    public static bool IsBuilt(int level) => File.Exists(LayoutFile(level));

    /// <summary>The plan's chance that a first play is won; the real one is measured by the bots.</summary>
    public static double PlannedWinRate(int level, GameDataMgr tables)
    {
        var row = tables.CopyDataList[level - 1];
        var island = tables.IslandDataList.First(island => island.Id == row.Island);
        if (island.Id == 1)
            return FirstIsland;

        double mean = SecondIsland + (LastIsland - SecondIsland) * (island.Id - 2) / Math.Max(1, tables.IslandDataList.Count - 2);
        bool isHard = (level - island.minLevelId) % 2 == 1 || level == island.maxLevelId;
        return mean + (isHard ? -SawTooth : SawTooth);
    }

    /// <inheritdoc/>
    /// <remarks>The same seed gives the same plays in the same order.</remarks>
    public Play Next(int level, bool isReplay, Dice dice)
    {
        int count = drawn.GetValueOrDefault((level, isReplay));
        drawn[(level, isReplay)] = count + 1;
        if (!games.TryGetValue((level, isReplay), out var plays))
            return Model(level, isReplay, dice);
        if (count >= plays.Count)
            PlayAhead([(level, isReplay)], count + Batch);
        return plays[count];
    }

    /// <summary>Plays the games that each of those levels lacks of the first <paramref name="upTo"/>, on every core.</summary>
    void PlayAhead(IReadOnlyList<(int Level, bool IsReplay)> levels, int upTo)
    {
        var wanted = levels.SelectMany(key => Enumerable.Range(games[key].Count, Math.Max(0, upTo - games[key].Count))
            .Select(index => (key, index))).ToArray();
        var played = wanted.AsParallel().AsOrdered()
            .Select(game => (game.key, play: PlayReal(game.key.Level, game.key.IsReplay, game.index)))
            .ToArray();
        foreach (var (key, play) in played)
            games[key].Add(play);
    }

    Play Model(int level, bool isReplay, Dice dice)
    {
        var row = tables.CopyDataList[level - 1];
        int layoutCards = EconomyPlan.CardsOf(level, tables.CopyDataList.Count);
        float seconds = (float)(secondsPerCard * layoutCards * dice.Range(0.8f, 1.2f));
        double streak = StreakCapacity(level, layoutCards);
        if (dice.Range(0f, 1f) >= PlannedWinRate(level, tables) * PlanFactor * (isReplay ? replayFactor : 1))
            return new(false, 0, (int)(streak * lossStreak), seconds);

        bool timeStar = dice.Range(0f, 1f) < timeStarShare, comboStar = dice.Range(0f, 1f) < comboStarShare;
        int coins = row.CompletionAward + (timeStar ? row.TimeAward : 0) + (int)(streak * winStreak);
        return new(true, 1 + (timeStar ? 1 : 0) + (comboStar ? 1 : 0), coins, seconds) { HasTimeStar = timeStar };
    }

    /// <summary>The level's star bonuses, and what its cards would pay at the mean of the combos that count in its "streak" row.</summary>
    double StreakCapacity(int level, int layoutCards)
    {
        var row = tables.CopyDataList[level - 1];
        double perCard = tables.StreakDataList[level - 1].StreakScore.Skip(1).Take(EconomyPlan.CombosThatCount - 1).Average();
        return row.StreakAward1 + row.StreakAward2 + row.StreakAward3 + layoutCards * perCard;
    }

    double Fit((int Level, Play Play)[] plays, double fallback)
    {
        double paid = 0, possible = 0;
        foreach (var (level, play) in plays)
        {
            var row = tables.CopyDataList[level - 1];
            paid += play.Coins - (play.IsWin ? row.CompletionAward : 0) - (play.HasTimeStar ? row.TimeAward : 0);
            possible += StreakCapacity(level, cards[level]);
        }
        return possible == 0 ? fallback : paid / possible;
    }

    /// <summary>The game of that level with that index, which is the same game however many were played before it.</summary>
    Play PlayReal(int level, bool isReplay, int index)
    {
        var setup = new LevelSetup(level) { Guides = !isReplay, Pet = true, IsReplay = isReplay };
        var trial = new LevelTrial(setup) { Checks = false, FrameSeconds = 1 / 30f };
        return ToPlay(trial.PlayOnce(GameSeed(level, isReplay, index)));
    }

    /// <summary>A seed of its own for every game of the journey: the journey's seed, the level, the kind of play and its index.</summary>
    int GameSeed(int level, bool isReplay, int index)
    {
        ulong mixed = (ulong)seed * 0x9E3779B97F4A7C15UL ^ (ulong)level << 40 ^ (isReplay ? 1UL << 39 : 0) ^ (ulong)index;
        mixed = (mixed ^ mixed >> 30) * 0xBF58476D1CE4E5B9UL;
        mixed = (mixed ^ mixed >> 27) * 0x94D049BB133111EBUL;
        return (int)((mixed ^ mixed >> 31) & int.MaxValue);
    }

    static Play ToPlay(LevelOutcome outcome) =>
        new(outcome.IsWin, outcome.Result?.Stars ?? 0, outcome.Result?.Total ?? 0, outcome.Seconds)
        {
            HasTimeStar = outcome.Result?.SpeedReward > 0,
        };

    static string LayoutFile(int level) => Path.Combine(Checkout.Root, "content", "levels", $"level_{level}.json");

    static int CardsIn(int level)
    {
        using var layout = JsonDocument.Parse(File.ReadAllText(LayoutFile(level)));
        return Math.Max(1, layout.RootElement.EnumerateObject().Count());
    }
}
