using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Bots;

/// <summary>How a level went over many games.</summary>
public sealed record TrialReport(int Level, IReadOnlyList<LevelOutcome> Games)
{
    public const string CsvHeader = "level,runs,wins,three_stars,stuck,mean_seconds,in_time";

    public int Wins => Games.Count(game => game.IsWin);

    public int ThreeStars => Games.Count(game => game.Result is { Stars: 3 });

    public int Stuck => Games.Count(game => game.IsStuck);

    public float MeanSeconds => Games.Average(game => game.Seconds);

    public float GameSeconds => Games.Sum(game => game.GameSeconds);

    /// <summary>Wins before the clock ran out.</summary>
    public int InTime => Games.Count(game => game.IsWin && game.InTime);

    public string ToCsv() => string.Create(CultureInfo.InvariantCulture, $"{Level},{Games.Count},{Wins},{ThreeStars},{Stuck},{MeanSeconds:F1},{InTime}");
}

/// <summary>Has a bot play a level, shipped or drafted, in fresh games. Any number of trials can run side by side.</summary>
public sealed record LevelTrial(LevelSetup Level, PlayStyle Style = PlayStyle.Casual)
{
    /// <summary>The tables and settings that the games start from.</summary>
    public GameSetup Setup { get; init; } = new();

    /// <summary>Longer frames make a trial quicker, and change nothing but the finest timing.</summary>
    public float FrameSeconds { get; init; } = 1 / 60f;

    /// <summary>See <see cref="LevelBot.Checks"/>.</summary>
    public bool Checks { get; init; } = true;

    /// <summary>Plays the seeds from <paramref name="seed"/> on, on every core. The report does not depend on their number.</summary>
    public TrialReport Run(int runs, int seed) =>
        new(Level.Level, [.. ParallelEnumerable.Range(seed, runs).AsOrdered().Select(PlayOnce)]);

    /// <exception cref="InvalidOperationException">The game has failed; the message holds the seed that replays it.</exception>
    public LevelOutcome PlayOnce(int seed)
    {
        try
        {
            using var game = TestGame.EnteringLevel(Level, Setup.Preparing(PreparePlayer) with { Seed = seed });
            game.FrameSeconds = FrameSeconds;
            return new LevelBot(game, Style, seed) { Checks = Checks }.Play();
        }
        catch (Exception fault)
        {
            throw new InvalidOperationException($"Level {Level.Level} with seed {seed}: {fault.Message}", fault);
        }
    }

    void PreparePlayer(TestGame game)
    {
        // Neither the free cards of a player's first failure nor an ad belong to the level.
        var player = MgrUser.Instance.User;
        GUtils.SetProfileInt(Constant.Prefs.CUR_FRIEST_GUIDE_FALIED_LEVEL, 0);
        player.noScreenADTimes = -1;

        // The record is saved with every coin, and a long past would slow that down.
        player.LevelStatusList.RemoveAll(status => status.Level < Level.Level);
    }
}
