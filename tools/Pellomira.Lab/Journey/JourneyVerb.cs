/*
 * Defines the "journey" command, which either rewrites the economy's tables or simulates a player
 * day by day and judges the result. Create reads the options and hands over to Retune or Travel.
 * Travel builds the odds, lets Run play the days, then prints them with the summary and may draw
 * the plot. Run does no printing or saving of its own, so other code can call it with its own odds
 * and tables. The public limits here are the ones that the report and the plot use.
 */
using System.CommandLine;
using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Journey;

/// <summary>A new player's way to the last level, day by day, and whether the economy carries them there.</summary>
public static class JourneyVerb
{
    /// <summary>Beyond this the journey is a failure however it ends.</summary>
    const int MostDays = 600;

    /// <summary>The figures that the economy must meet.</summary>
    public const int SecondPetBy = 100, MostCostsHeld = 30, MostGateReplays = 36;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seeds the plays and every draw of the day.", DefaultValueFactory = _ => 1 };
        var games = new Option<int>("--games")
        {
            Description = "Real games of each built level played ahead of the journey, as a first play and as a replay, for the model of "
                + "the others; the journey plays new games wherever it needs more, and their number changes none of its plays.",
            DefaultValueFactory = _ => 2,
        };
        var planned = new Option<string>("--planned")
        {
            Description = "Levels, such as 54,90 or 1-360, to draw from the plan even where a layout exists, as for layouts being remade.",
            DefaultValueFactory = _ => "",
        };
        var odds = new Option<double>("--odds")
        {
            Description = "Scales the plan's win rates, to see how the economy leans on them.",
            DefaultValueFactory = _ => 1,
        };
        var plot = new Option<FileInfo?>("--plot") { Description = "Also draws the level reached and the coins held by day, as SVG." };
        var retune = new Option<bool>("--retune")
        {
            Description = "Rewrites the coin columns of \"copy\" and the rows of \"streak\" from the plan, and stops.",
        };
        var journey = new Command("journey", "A casual player's way to the last level, day by day; fails when the economy lets them down.")
        {
            seed, games, planned, odds, plot, retune,
        };
        // Retuning wins over the other options, which are then ignored. The number of games is
        // raised to at least 1, so 0 or a negative number still plays one.
        journey.SetAction(given => given.GetValue(retune)
            ? Retune()
            : Travel(given.GetValue(seed), Math.Max(1, given.GetValue(games)), ParseLevels(given.GetValue(planned) ?? ""),
                given.GetValue(odds), given.GetValue(plot)));
        return journey;
    }

    static int Retune()
    {
        EconomyPlan.Rewrite(GameSetup.Content.Tables, Path.Combine(Checkout.Root, "content"));
        Console.Error.WriteLine("Rewrote the plan's columns of content/tables/copy.tsv and the rows of content/tables/streak.tsv.");
        return 0;
    }

    /// <summary>
    /// The days and the summary go to standard output, progress and faults to standard error, so
    /// the output can be redirected without the progress lines. The faults thus appear in both.
    /// </summary>
    static int Travel(int seed, int games, HashSet<int> planned, double planFactor, FileInfo? plot)
    {
        // Progress posts its reports instead of writing them at once, so in a console program a
        // line may appear a little after the step it tells of.
        var progress = new Progress<string>(Console.Error.WriteLine);
        var odds = new LevelOdds(seed, games, planned, progress) { PlanFactor = planFactor };
        var report = Run(odds, seed);
        Console.WriteLine(Day.CsvHeader);
        foreach (var day in report.Days)
            Console.WriteLine(day.ToCsv());
        Console.WriteLine();
        foreach (string line in report.Summary(odds))
            Console.WriteLine(line);
        if (plot is not null)
            File.WriteAllText(plot.FullName, JourneyPlot.Svg(report));
        foreach (string fault in report.Faults)
            Console.Error.WriteLine($"Not met: {fault}.");
        // The exit code lets a script see the verdict: 0 if every figure is met, 1 for any fault.
        return report.Faults.Count == 0 ? 0 : 1;
    }

    public static JourneyReport Run(ILevelOdds odds, int seed, GameDataMgr? tables = null)
    {
        var traveller = new Traveller(tables ?? GameSetup.Content.Tables, odds, seed);
        List<Day> days = [];
        // Ends at the last level, when the traveller is stuck, or after 600 days, whichever comes
        // first. Days are numbered from 1, and each continues from the state that the same
        // traveller was left in.
        while (!traveller.IsDone && !traveller.IsStuck && days.Count < MostDays)
            days.Add(traveller.PlayDay(days.Count + 1));
        return new(traveller, days);
    }

    /// <summary>
    /// Reads "54,90" as two levels and "1-3" as 1, 2 and 3. A single number is both ends of its own
    /// range, which gives a count of 1. Empty text gives an empty set, and overlapping ranges
    /// merge. Text that is no number throws, as does a range running backwards by more than one,
    /// such as "9-5", whose count would be negative.
    /// </summary>
    static HashSet<int> ParseLevels(string text) =>
    [
        .. from part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
           let ends = part.Split('-').Select(end => int.Parse(end, CultureInfo.InvariantCulture)).ToArray()
           from level in Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)
           select level,
    ];
}

