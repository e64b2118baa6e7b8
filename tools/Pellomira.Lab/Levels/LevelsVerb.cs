/*
 * Builds the lab's levels command, whose action does one of three jobs, tried in this order:
 * drawing a plot, sweeping eases, or tuning and writing the levels. The first two return early, so
 * they leave the tunings, the layouts and the copy table as they are. Tuning alternates between
 * Tuner.Round, which plays bot games and changes the shared dictionary of tunings in place, and
 * WriteTunings, which saves it. Write then makes the levels from that same dictionary, so it must
 * come after the last round.
 */
using System.CommandLine;
using System.Globalization;
using Pellomira.Game.CardPlay;
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Levels;

/// <summary>Makes every level's layout, its scripted first play and its row's design columns, and can tune them by bot.</summary>
public static class LevelsVerb
{
    public const int DefaultSeed = 1;

    /// <summary>
    /// Lies in the source tree under the checkout's root, so what one run tunes is where the next
    /// run starts.
    /// </summary>
    static string TuningFile => Path.Combine(Checkout.Root, "tools", "Pellomira.Lab", "Levels", "tuning.tsv");

    static string Content => Path.Combine(Checkout.Root, "content");

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Shapes, kinds and faces all follow from it.", DefaultValueFactory = _ => DefaultSeed };
        var tune = new Option<int>("--tune") { Description = "Rounds of bot play that move each level's ease towards its win rate." };
        var runs = new Option<int>("--runs") { Description = "Games of each level in a round of tuning.", DefaultValueFactory = _ => 16 };
        var playSeed = new Option<int>("--play-seed") { Description = "The first game's seed in tuning.", DefaultValueFactory = _ => 1 };
        var clock = new Option<bool>("--clock") { Description = "Tuning sets only the clocks, at full frame rate, and keeps every ease." };
        var only = new Option<string?>("--only") { Description = "Tunes only these levels, such as 7,19-36." };
        var sheet = new Option<string?>("--sheet") { Description = "Also writes a contact sheet of the levels given by --sheet-levels to this PNG or JPG." };
        var sheetLevels = new Option<string>("--sheet-levels") { Description = "Levels for the sheet, parted by commas.", DefaultValueFactory = _ => "1,5,19,28" };
        var plot = new Option<string?>("--plot") { Description = "Only draws a plot of win rates to this SVG, from the CSV files that follow." };
        var sweep = new Option<string?>("--sweep") { Description = "Only plays the levels at each of these eases, such as 0,0.5,1 (\"own\" for each level's own, \"own+0.1\" for a little more), and prints level,ease,won." };
        var fronts = new Option<string?>("--fronts") { Description = "For --sweep: also these shares of stacks under the free front, such as 0,0.5,1; it prints level,ease,front,won." };
        var replays = new Option<bool>("--replays") { Description = "For --sweep: plays replays rather than first plays." };
        var plotted = new Argument<string[]>("series") { Description = "For --plot: a name, \"=\" and a CSV that play printed.", Arity = ArgumentArity.ZeroOrMore };
        // The action reads values through these same option objects, so an option has to be listed
        // here before the command line accepts it.
        var command = new Command("levels", "Writes the levels' layouts and their columns of \"copy\"; with --tune, tunes them first.")
        {
            seed, tune, runs, playSeed, clock, only, sheet, sheetLevels, plot, sweep, fronts, replays, plotted,
        };
        command.SetAction(given =>
        {
            // Comes before the maker and the tables are set up, because a plot needs only the CSV
            // files it is given.
            if (given.GetValue(plot) is { } svg)
            {
                var series = given.GetValue(plotted) ?? [];
                // Each entry is split at its first "=" only: "new=a=b.csv" gives the name "new"
                // and the path "a=b.csv". An entry must therefore hold an "=".
                File.WriteAllText(svg, WinRatePlot.Svg([.. series.Select(entry => entry.Split('=', 2)).Select(parts => (parts[0], parts[1]))]));
                return 0;
            }

            var maker = new LevelMaker(given.GetValue(seed));
            var tunings = ReadTunings();
            var table = new CopyTable(Path.Combine(Content, "tables", "copy.tsv"));
            // Limits both the sweep and the tuning; without --only they take all levels of the
            // table. Write ignores it and makes every level again.
            var levels = ParseRange(given.GetValue(only)) ?? Enumerable.Range(1, table.Levels);
            if (given.GetValue(sweep) is { } eases)
            {
                var tuner = new Tuner(maker, table, given.GetValue(runs), given.GetValue(playSeed)) { Replays = given.GetValue(replays) };
                // Without --fronts this is a single null, so the inner loop still runs once and
                // each level keeps its own front.
                var shares = given.GetValue(fronts)?.Split(',').Select(text => (float?)float.Parse(text, CultureInfo.InvariantCulture)) ?? [null];
                foreach (string asked in eases.Split(','))
                {
                    bool isOwn = asked.StartsWith("own", StringComparison.Ordinal);
                    // After "own" the rest is a signed offset: "own" gives 0, "own+0.1" gives 0.1
                    // and "own-0.1" gives -0.1. Without "own" the number is the ease itself, not
                    // an offset.
                    float offset = isOwn && asked.Length == 3 ? 0 : float.Parse(isOwn ? asked[3..] : asked, CultureInfo.InvariantCulture);
                    foreach (float? front in shares)
                    {
                        // The with expression makes a new tuning, so the sweep never changes the
                        // dictionary, and the clock's seconds stay those of the level.
                        Tuning Tried(int level) => tunings[level] with
                        {
                            Ease = Math.Clamp(isOwn ? tunings[level].Ease + offset : offset, 0, LevelMaker.MostEase),
                            Front = front ?? tunings[level].Front,
                        };
                        // The same tuner serves the whole sweep, so each ease and front is played
                        // on the same game seeds and the rates can be compared.
                        foreach (var (level, won) in tuner.WinRates([.. levels], Tried))
                        {
                            // Prints the ease after clamping, which can differ from the one asked
                            // for.
                            float ease = Tried(level).Ease;
                            Console.WriteLine(front is { } share
                                ? string.Create(CultureInfo.InvariantCulture, $"{level},{ease:F2},{share:F2},{won:F2}")
                                : string.Create(CultureInfo.InvariantCulture, $"{level},{ease:F2},{won:F2}"));
                        }
                    }
                }
                return 0;
            }
            // Without --tune the count is 0, so the levels are just written from the tunings as
            // read.
            for (int round = 0; round < given.GetValue(tune); round++)
            {
                // Each round starts 1000 seeds further on: with 16 runs from seed 1, the first
                // plays 1 to 16 and the second 1001 to 1016. More than 1000 runs would make rounds
                // share games. Damping goes 1, 0.67, 0.5, and so on.
                new Tuner(maker, table, given.GetValue(runs), given.GetValue(playSeed) + 1000 * round) { ClockOnly = given.GetValue(clock), Damping = 2f / (2 + round) }
                    .Round([.. levels], tunings);
                // Saved after each round, so stopping a long tuning loses no more than the round
                // in progress.
                WriteTunings(tunings);
            }
            Write(maker, table, tunings);
            if (given.GetValue(sheet) is { } path)
            {
                var chosen = given.GetRequiredValue(sheetLevels).Split(',').Select(level => int.Parse(level, CultureInfo.InvariantCulture));
                // The drafts are made again from the tunings that Write has just used, and shown
                // as replays, so the sheet has the level's own layout rather than the first
                // play's.
                ContactSheet.Write([.. chosen.Select(level => maker.Make(level, tunings[level])).Select(draft =>
                    (Tuner.Replay(draft, table), $"{draft.Family}, {draft.Cards.Count} cards{Obstacles(draft)}"))], path);
            }
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Each kind brings its own leading comma, as in ", Lock, Bomb", so a level of normal cards
    /// adds nothing to its caption.
    /// </summary>
    static string Obstacles(LevelDraft draft) =>
        string.Concat(draft.Cards.Select(card => card.Kind).Where(kind => kind != PokerType.Normal).Distinct().Select(kind => $", {kind}"));

    /// <summary>Levels and ranges of them, parted by commas: "7,19-36".</summary>
    static IEnumerable<int>? ParseRange(string? text) => text?.Split(',').SelectMany(part =>
    {
        // "19-36" gives 18 levels from 19. "7" has one end, which serves as first and last, and so
        // gives just 7. The lower end must come first.
        int[] ends = [.. part.Split('-').Select(end => int.Parse(end, CultureInfo.InvariantCulture))];
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    });

    /// <summary>
    /// A target win rate of 0.25 or less gives ease 0, 0.6 gives 0.5, and 0.95 or more gives 1. The
    /// clock has 60 seconds and 3 more for each card: 30 cards give 150.
    /// </summary>
    public static Tuning DefaultTuning(int level) => new(Math.Clamp((Campaign.TargetWinRate(level) - 0.25f) / 0.7f, 0, 1), 60 + 3 * Campaign.CardsOn(level));

    /// <summary>
    /// Fills in defaults for all campaign levels before reading the file, so a missing file or row
    /// still leaves an entry; callers index the result without checking.
    /// </summary>
    internal static Dictionary<int, Tuning> ReadTunings()
    {
        Dictionary<int, Tuning> tunings = [];
        for (int level = 1; level <= Campaign.Levels; level++)
            tunings[level] = DefaultTuning(level);
        if (!File.Exists(TuningFile))
            return tunings;
        foreach (var cells in File.ReadLines(TuningFile).Where(line => !line.StartsWith('#') && line.Length > 0).Select(line => line.Split('\t')))
        {
            // The fourth cell is optional because WriteTunings leaves out a front of 0. If a level
            // has two rows, the later one counts.
            tunings[int.Parse(cells[0], CultureInfo.InvariantCulture)] = new(float.Parse(cells[1], CultureInfo.InvariantCulture),
                int.Parse(cells[2], CultureInfo.InvariantCulture), cells.Length > 3 ? float.Parse(cells[3], CultureInfo.InvariantCulture) : 0);
        }
        return tunings;
    }

    /// <summary>
    /// Sorted by level, so that a change in tuning touches only the lines of the levels concerned.
    /// Eases are rounded to two decimals, and a later run starts from the rounded value.
    /// </summary>
    static void WriteTunings(Dictionary<int, Tuning> tunings) => File.WriteAllLines(TuningFile,
    [
        "# level\tease from 0 (hardest) to 2\tseconds on the clock\tshare of stacks under the free front, where not 0",
        .. tunings.OrderBy(entry => entry.Key).Select(entry => string.Create(CultureInfo.InvariantCulture,
            $"{entry.Key}\t{entry.Value.Ease:F2}\t{entry.Value.Seconds}{(entry.Value.Front > 0 ? $"\t{entry.Value.Front:F2}" : "")}")),
    ]);

    static void Write(LevelMaker maker, CopyTable table, Dictionary<int, Tuning> tunings)
    {
        string folder = Path.Combine(Content, "levels");
        // Old layouts go first, since a level that no longer has a scripted first play would
        // otherwise keep the files of its last one.
        foreach (string old in Directory.GetFiles(folder, "level_*.json"))
            File.Delete(old);
        // Runs to the table's count of levels, while ReadTunings fills in the campaign's, so the
        // table must not have levels beyond those with a tuning.
        for (int level = 1; level <= table.Levels; level++)
        {
            var draft = maker.Make(level, tunings[level]);
            table.Set(level, draft.Columns);
            File.WriteAllText(Path.Combine(folder, $"level_{level}.json"), LayoutCard.ToJson(draft.Cards));
            // A scripted first play needs two files, its layout and its faces, so a draft that has
            // the one must have the other.
            if (draft.FirstPlay is { } firstPlay)
            {
                File.WriteAllText(Path.Combine(folder, $"level_{LayoutRules.FirstPlayFile(level)}.json"), LayoutCard.ToJson(firstPlay));
                File.WriteAllText(Path.Combine(folder, $"level_{LayoutRules.FacesFile(level)}.json"), LayoutCard.FacesToJson(draft.FirstPlayFaces!));
            }
            // Progress goes to the error stream, which keeps it out of the CSV lines that tuning
            // prints. The carriage return rewrites one line, and the trailing spaces cover what a
            // slightly longer text left behind.
            Console.Error.Write($"\rlevel {level}: {draft.Family}, {draft.Cards.Count} cards   ");
        }
        table.Save();
        Console.Error.WriteLine();
    }
}

/// <summary>Plays every level's first play by the casual bot, and moves its ease and clock towards what the level should be.</summary>
sealed class Tuner(LevelMaker maker, CopyTable table, int runs, int seed)
{
    /// <summary>How far a round moves a level's ease for each point that its win rate misses by; a round moves it at most by the step.</summary>
    const float Pull = 0.6f;

    /// <summary>
    /// Reached at a miss of a third: a miss of 0.1 moves the ease by 0.06, but one of 0.5 by 0.2
    /// rather than 0.3. Damping is applied afterwards and shrinks this limit too.
    /// </summary>
    const float LargestStep = 0.2f;

    /// <summary>
    /// Of the casual bot's wins in tuning, this share is in time. About two wins in three should earn the time star, and the clock that a
    /// handful of games sets leaves a little less than the share to games on other seeds.
    /// </summary>
    const float TimeStarShare = 0.72f;

    /// <summary>Scales the pull; later rounds move less, so that a level whose win rate climbs steeply with its ease settles.</summary>
    public float Damping { get; init; } = 1;

    /// <summary>Keeps each ease, and plays at the game's own frame rate, at which the clock is measured best.</summary>
    public bool ClockOnly { get; init; }

    /// <summary>Plays each level as a replay, with no script, guides or protection, to measure; tuning is for first plays.</summary>
    public bool Replays { get; init; }

    /// <summary>The casual bot's first plays, or replays, of each level as tuned, grouped by level.</summary>
    IEnumerable<IGrouping<int, LevelOutcome>> Play(IReadOnlyList<int> levels, Func<int, Tuning> tuningOf)
    {
        LevelSetup SetupOf(LevelDraft draft) => Replays ? Replay(draft, table) with { Pet = true } : Setup(draft);
        // Each level is made once and its setup shared by all its games. The levels must be
        // distinct, as a repeated key throws.
        var setups = levels.ToDictionary(level => level, level => SetupOf(maker.Make(level, tuningOf(level))));
        var games = (
            from level in levels
            from run in Enumerable.Range(0, runs)
            select (level, run)).ToList();
        // Games run in parallel and may finish in any order, so each outcome carries its level.
        // The seed depends on the run alone, which gives all levels the same seeds. ToList plays
        // everything before Play returns.
        var outcomes = games.AsParallel().Select(game =>
            (game.level, Outcome: new LevelTrial(setups[game.level]) { Checks = false, FrameSeconds = ClockOnly ? 1 / 60f : 1 / 30f }.PlayOnce(seed + game.run)))
            .ToList();
        // Groups come from outcomes, so none is empty and callers can divide by a group's count.
        return outcomes.GroupBy(entry => entry.level, entry => entry.Outcome).OrderBy(group => group.Key);
    }

    public IEnumerable<(int Level, float Won)> WinRates(IReadOnlyList<int> levels, Func<int, Tuning> tuningOf) =>
        Play(levels, tuningOf).Select(group => (group.Key, group.Count(outcome => outcome.IsWin) / (float)group.Count()));

    /// <summary>
    /// Replaces the entries of the given dictionary. Play has finished its games before the loop
    /// starts, so a changed tuning first counts in the next round.
    /// </summary>
    public void Round(IReadOnlyList<int> levels, Dictionary<int, Tuning> tunings)
    {
        foreach (var group in Play(levels, level => tunings[level]))
        {
            int level = group.Key;
            float won = group.Count(outcome => outcome.IsWin) / (float)group.Count();
            var old = tunings[level];
            // With a target of 0.6 and a win rate of 0.35 the step is 0.15, or 0.075 at a damping
            // of 0.5. Too few wins raise the ease, too many lower it.
            float step = Damping * Math.Clamp(Pull * (Campaign.TargetWinRate(level) - won), -LargestStep, LargestStep);
            // A fixed level keeps its ease but still gets a new clock below.
            float ease = LayoutRules.IsFixedLevel(level) || ClockOnly ? old.Ease : Math.Clamp(old.Ease + step, 0, LevelMaker.MostEase);
            // The clock stands still while a guide is up, so a win's time is what the clock counted; a win after the clock ran out took at
            // least that, and as long as the bot played, at most.
            var wins = group.Where(outcome => outcome.IsWin).Select(outcome => outcome.InTime ? outcome.ClockSeconds : Math.Max(outcome.ClockSeconds, outcome.Seconds))
                .Order().ToList();
            // Of 11 sorted wins this takes index 7, the eighth fastest; 83.4 seconds there set the
            // clock to 84. Without a win there is nothing to measure, so the old clock stays.
            int seconds = wins.Count == 0 ? old.Seconds : 1 + (int)MathF.Round(wins[(int)(TimeStarShare * (wins.Count - 1))]);
            tunings[level] = old with { Ease = ease, Seconds = seconds };
            // The columns are level, win rate, target, old ease, new ease, seconds and the number
            // of games that got stuck.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level},{won:F2},{Campaign.TargetWinRate(level):F2},{old.Ease:F2},{ease:F2},{seconds},{group.Count(outcome => outcome.IsStuck)}"));
        }
    }

    /// <summary>A replay of the draft, which shows the level's own layout, without guides.</summary>
    public static LevelSetup Replay(LevelDraft draft, CopyTable table) => new(draft.Level)
    {
        IsReplay = true,
        Row = table.RowWith(draft.Level, draft.Columns),
        Layout = LayoutCard.ToJson(draft.Cards),
    };

    /// <summary>
    /// Takes the scripted layout and its faces if the draft has them, and otherwise the level's own
    /// cards with no faces set. The row is built with the draft's columns, as the tuner does not
    /// store them in the table.
    /// </summary>
    LevelSetup Setup(LevelDraft draft) => new(draft.Level)
    {
        Guides = true,
        Pet = true,
        Row = table.RowWith(draft.Level, draft.Columns),
        Layout = LayoutCard.ToJson(draft.FirstPlay ?? draft.Cards),
        Faces = draft.FirstPlayFaces is { } faces ? LayoutCard.FacesToJson(faces) : null,
    };
}
