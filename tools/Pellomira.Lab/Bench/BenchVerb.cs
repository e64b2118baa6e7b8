/*
 * Compares the engine's frames with plain canvas drawing in one window and decides whether they
 * are fast enough. Create reads the options and runs either the memory bench alone or Measure,
 * which opens the window, has Compare do the frame work, closes the window and starts the memory
 * bench. Compare measures the busy scenes in turns with plain drawing, then scenes at rest, and
 * prints a table. The exit code of a full run is 0 only if frame rates, step times, allocations at
 * rest and the memory bench all pass.
 */
using System.CommandLine;
using System.Diagnostics;
using Pellomira.Desktop;
using Pellomira.Game.Composition;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Shots;
using Pellomira.Server.Offers;

namespace Pellomira.Lab;

/// <summary>
/// Measures the game in a real window: the busiest level in play and the hall opening its panels, each against plain drawing
/// on the same canvas; then, in a process of its own, one game's memory over many trips between them and its load while minimised.
/// </summary>
static class BenchVerb
{
    /// <summary>
    /// These serve both the verdict and the printed goals, so the two cannot disagree.
    /// </summary>
    const double WantedShare = 0.75, WantedStepMilliseconds = 0.5;

    // The scenes take turns, so that whatever else the machine is doing slows all of them alike.
    static readonly TimeSpan Turn = TimeSpan.FromSeconds(0.25);
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2.5);

    public static Command Create()
    {
        var seconds = new Option<int>("--seconds") { Description = "How long to measure the frames.", DefaultValueFactory = _ => 20 };
        var rest = new Option<int>("--rest") { Description = "How long each scene is left alone before, and then while, it is measured at rest.", DefaultValueFactory = _ => 2 };
        var trips = new Option<int>("--trips") { Description = "How often to go from the hall to a level and back.", DefaultValueFactory = _ => 100 };
        var minimised = new Option<int>("--minimised") { Description = "How long to leave the game minimised, in seconds.", DefaultValueFactory = _ => 60 };
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var memoryOnly = new Option<bool>("--memory-only") { Description = "Measures only the memory and the minimised game, in a process with one game." };
        // A malformed size is refused while the command line is parsed, before the action runs.
        size.Validators.Add(given =>
        {
            if (ShotsVerb.ParseSize(given.GetValueOrDefault<string>()) is null)
                given.AddError("The size must look like 1920x1080.");
        });
        var command = new Command("bench", "Measures frame time, start-up, allocations and memory in a real window.") { seconds, rest, trips, minimised, size, memoryOnly };
        command.SetAction(line =>
        {
            // Counts and times are raised to at least 1, so zero or a negative number still
            // measures something. The memory bench also carries the window size that Measure uses.
            var memory = new MemoryBench(Math.Max(1, line.GetValue(trips)), TimeSpan.FromSeconds(Math.Max(1, line.GetValue(minimised))), line.GetRequiredValue(size));
            var (length, resting) = (TimeSpan.FromSeconds(Math.Max(1, line.GetValue(seconds))), TimeSpan.FromSeconds(Math.Max(1, line.GetValue(rest))));
            return line.GetValue(memoryOnly) ? memory.Measure() : Measure(length, resting, memory);
        });
        return command;
    }

    static int Measure(TimeSpan length, TimeSpan rest, MemoryBench memory)
    {
        // Declared outside the try, whose end closes the window before memory is measured.
        bool fast;
        try
        {
            using var window = new GameWindow(paced: false);
            window.Resize(memory.Size);
            fast = Compare(window, length, rest);
        }
        catch (NoDisplayException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }

        // The games measured above would be counted in the memory of one, so that is measured in a process of its own.
        Console.WriteLine();
        // MeasureApart stands first, so that it runs even when the frames were too slow.
        return memory.MeasureApart() == 0 && fast ? 0 : 1;
    }

    static bool Compare(GameWindow window, TimeSpan length, TimeSpan rest)
    {
        // The order of these declarations matters: they are disposed in reverse, so the storm goes
        // before the run whose texts and pictures it uses, and the assets go last.
        using var assets = GameContent.Load().Assets;
        using var run = new Run(new RunOptions(assets, TimeProvider.System, Seed: 1) { Strict = true });
        using var host = new WindowHost(window, run);
        using var storm = new CardStorm(run);
        run.Scene.Add(CardStorm.Build());
        window.Show();
        host.Frame();
        // Taken right after the first frame, so anything slow added above counts as start-up. Both
        // times are local.
        var startUp = DateTime.Now - Process.GetCurrentProcess().StartTime;

        // The games below are made before their windows, so nothing warms the device behind a curtain as the game does at start.
        window.WarmUp();

        Console.Error.WriteLine("Opening the busiest level, the hall and its coin shop...");
        var setup = new GameSetup { Offers = OfferCalendar.Shipped };
        // The most cards win, then a boss, then the higher level number.
        int busiest = BusiestLevel(setup);
        // Each window's keeper frees the pictures that its own scene does not show, so no two games here share them.
        using Assets levelAssets = GameContent.OpenAssets(), hallAssets = GameContent.OpenAssets(), shopAssets = GameContent.OpenAssets();
        using var level = TestGame.EnteringLevel(new LevelSetup(busiest), setup with { Assets = levelAssets });
        // Waits until play has begun, so that entering the level is not measured.
        level.WaitUntil(() => level.Level.IsPlaying, 60);
        using var hall = TestGame.InHall(setup.Tables.CopyDataList.Count, setup with { Assets = hallAssets });
        using var shop = TestGame.InHall(setup.Tables.CopyDataList.Count, setup with { Assets = shopAssets });
        shop.OpenCoinShop();
        using WindowHost levelHost = new(window, level.Run), hallHost = new(window, hall.Run), shopHost = new(window, shop.Run);
        // The hands act on the level and the hall while these are measured as busy; the shop has
        // none and is measured only at rest.
        var (levelHand, hallHand) = (new LevelHand(level, busiest), new HallHand(hall));

        var clock = Stopwatch.StartNew();
        // Plain drawing has no engine step, so its step time is zero.
        var plain = new FrameRecord("plain drawing", () =>
        {
            storm.DrawPlainly(window.BeginFrame().Canvas, (float)clock.Elapsed.TotalSeconds);
            window.EndFrame();
            return TimeSpan.Zero;
        });
        using CollectionReasons reasons = new();
        using CompiledMethods compiled = new();
        // Wraps a scene as a record: the hand, if there is one, acts first, then one frame runs
        // and its step time is returned. The records share the two listeners, but each has its own
        // LongFrames.
        FrameRecord Frames(string name, Run watched, WindowHost scene, BenchHand? hand) => new(name, () =>
        {
            hand?.Act();
            scene.Frame();
            return scene.StepTime;
        }, (watched, new LongFrames(reasons, compiled)));
        FrameRecord[] busy =
        [
            Frames("engine: cards", run, host, null), Frames("level in play", level.Run, levelHost, levelHand), Frames("hall and panels", hall.Run, hallHost, hallHand),
        ];
        // The level and the hall are the same games as above, now without hands and in fresh
        // records, so their busy figures stay separate.
        FrameRecord[] still =
        [
            Frames("level at rest", level.Run, levelHost, null), Frames("hall at rest", hall.Run, hallHost, null), Frames("panel at rest", shop.Run, shopHost, null),
        ];

        Console.Error.WriteLine($"{window.Description}, {run.Screen.Width}x{run.Screen.Height}, for {length.TotalSeconds} s...");
        // Warm-up frames are measured and thrown away, so that first-time work does not weigh on
        // the results.
        foreach (var record in busy.Prepend(plain))
        {
            record.Measure(WarmUp);
            record.Reset();
        }
        // The time is checked only between full rounds. A round is six turns of 0.25 seconds, so
        // 20 seconds become 14 rounds, or about 21 seconds.
        for (var end = clock.Elapsed + length; clock.Elapsed < end;)
        {
            foreach (var record in busy)
            {
                // Plain drawing gets a turn before each scene, and so as much time as the three
                // scenes together.
                plain.Measure(Turn);
                record.Measure(Turn);
            }
        }

        // Whatever the hands set going comes to rest first.
        foreach (var record in still)
        {
            // Only the second stretch counts, so each resting scene takes twice the time given by
            // --rest.
            record.Measure(rest);
            record.Reset();
            record.Measure(rest);
        }

        Console.WriteLine($"{"",-18}{"frames/s",9}{"share",7}{"worst ms",10}{"> 33 ms",9}{"step ms",9}{"bytes/frame",13}{"allocating",12}");
        foreach (var record in busy.Prepend(plain).Concat(still))
        {
            // Only busy scenes have a share: 300 frames a second against 400 plain ones is 75
            // percent.
            string share = record == plain || still.Contains(record) ? "" : $"{record.FramesPerSecond / plain.FramesPerSecond:P0}";
            Console.WriteLine(
                $"{record.Name,-18}{record.FramesPerSecond,9:F0}{share,7}{record.WorstMilliseconds,10:F1}{record.LongFrames,9}"
                + $"{record.StepMilliseconds,9:F3}{record.AllocatedBytes / (double)record.Frames,13:F0}{record.AllocatingFrames / (double)record.Frames,12:P1}");
        }
        Console.WriteLine($"""

            level          {busiest}, the busiest whose layout is shipped
            first frame    {startUp.TotalMilliseconds:F0} ms after the process began
            wanted         {WantedShare:P0} of plain drawing's frames, steps under {WantedStepMilliseconds} ms, nothing allocated at rest

            """);
        // Plain drawing is left out, as it was given nothing that records causes.
        foreach (var record in busy.Concat(still).Where(record => record.LongFrames > 0))
            record.Causes?.Report(record.Name);
        // Each busy scene must pass both tests: with 400 plain frames a second it needs 300, and a
        // step of exactly 0.5 ms fails.
        bool fast = busy.All(record => record.FramesPerSecond >= WantedShare * plain.FramesPerSecond && record.StepMilliseconds < WantedStepMilliseconds);
        // At rest a single allocated byte is enough to fail, while speed is not judged.
        return fast && still.All(record => record.AllocatedBytes == 0);
    }

    /// <summary>The level with the most cards, a boss before others, whose layout is shipped.</summary>
    public static int BusiestLevel(GameSetup setup) =>
        setup.Tables.CopyDataList.Where(row => GameSetup.Content.Assets.Has($"LevelDatas/level_{row.Level}.json"))
            .MaxBy(row => (row.CardNum, row.IsBossScent, row.Level))!.Level;
}
