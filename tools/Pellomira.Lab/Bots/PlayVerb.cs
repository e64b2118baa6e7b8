/*
 * Builds the play command, in which a bot plays a range of levels. Create declares the options,
 * and its action has ParseRange check the levels before Play runs one LevelTrial for each in
 * ascending order. CSV goes to standard output and everything else to standard error, so that the
 * table can be redirected on its own. The exit code is 0 when all went well, 1 after a stuck game
 * or a caught failure, and 2 for unusable arguments.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Bots;

/// <summary>A bot plays each level as a first play, with its guides and the first pet.</summary>
public static class PlayVerb
{
    public static Command Create()
    {
        var levels = new Option<string>("--levels") { Description = "A level, or a range such as 1-18.", Required = true };
        var runs = new Option<int>("--runs") { Description = "Games for each level.", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "The first game's seed.", DefaultValueFactory = _ => 1 };
        // With no default factory, leaving this out gives the enum's zero value, Casual.
        var style = new Option<PlayStyle>("--style") { Description = "How the bot plays." };
        var replay = new Option<bool>("--replay") { Description = "Plays each level as a replay, without the first play's script and help." };
        var play = new Command("play", "A bot plays levels; prints how each went, as CSV.") { levels, runs, seed, style, replay };
        play.SetAction(given =>
        {
            if (ParseRange(given.GetRequiredValue(levels)) is { } range && given.GetValue(runs) > 0)
                return Play(range, given.GetValue(runs), given.GetValue(seed), given.GetValue(style), given.GetValue(replay));
            Console.Error.WriteLine($"The levels must lie within 1-{GameSetup.Content.Tables.CopyDataList.Count}, and there must be a run.");
            return 2;
        });
        return play;
    }

    static int Play(IEnumerable<int> levels, int runs, int seed, PlayStyle style, bool isReplay)
    {
        bool isAllWell = true;
        Console.WriteLine(TrialReport.CsvHeader);
        foreach (int level in levels)
        {
            long start = Stopwatch.GetTimestamp();
            try
            {
                var report = new LevelTrial(new(level) { Guides = !isReplay, Pet = true, IsReplay = isReplay }, style).Run(runs, seed);
                Console.WriteLine(report.ToCsv());
                double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
                Console.Error.WriteLine(
                    $"level {level}: {report.GameSeconds:F0} s of game in {seconds:F2} s, {report.GameSeconds / seconds:F0} times real time");
                // Names only the first stuck game, by the seed that replays it: with seed 1, the
                // third game has position 2 and so seed 3.
                foreach (var (position, _) in report.Games.Index().Where(game => game.Item.IsStuck).Take(1))
                    Console.Error.WriteLine($"Level {level} with seed {seed + position} got stuck.");
                isAllWell &= report.Stuck == 0;
            }
            catch (AggregateException faults)
            {
                // Prints the first inner exception alone and goes on to the next level.
                Console.Error.WriteLine(faults.InnerException);
                isAllWell = false;
            }
        }
        return isAllWell ? 0 : 1;
    }

    /// <summary>
    /// "7" splits into one part, which is both first and last; "1-18" gives Range(1, 18), as the
    /// second argument is a count. "5-3", "-3" and "1-2-3" give null.
    /// </summary>
    static IEnumerable<int>? ParseRange(string text) =>
        text.Split('-') is { Length: <= 2 } ends
        && int.TryParse(ends[0], CultureInfo.InvariantCulture, out int first)
        && int.TryParse(ends[^1], CultureInfo.InvariantCulture, out int last)
        && first >= 1 && first <= last && last <= GameSetup.Content.Tables.CopyDataList.Count
            ? Enumerable.Range(first, last - first + 1)
            : null;
}
