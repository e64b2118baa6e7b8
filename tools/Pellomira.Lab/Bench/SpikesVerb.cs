/*
 * Runs a series of scenes in one window and counts the frames that took too long in each. Create
 * reads the options and opens the window, and Watch then starts a game for each scene, with a host
 * that joins it to the window and a FrameWatch that lets a hand act before every frame. Each scene
 * runs through the same loop twice, first to warm up and then for the figures, with a reset
 * between. The exit code is 0 only if no scene had a long frame.
 */
using System.CommandLine;
using System.Diagnostics;
using Pellomira.Desktop;
using Pellomira.Engine;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Shots;
using Pellomira.Server.Offers;

namespace Pellomira.Lab;

/// <summary>
/// Plays the busiest level, opens the hall's panels, leaves the hall and its coin shop at rest and goes between the hall and the
/// level in a real window, and lists every frame that took longer than two frames at 60 a second with what it spent its time on.
/// </summary>
static class SpikesVerb
{
    /// <summary>
    /// Spent anew in each scene, since each has a game of its own.
    /// </summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2.5);

    public static Command Create()
    {
        var seconds = new Option<int>("--seconds") { Description = "How long to watch each.", DefaultValueFactory = _ => 20 };
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var cold = new Option<bool>("--cold") { Description = "Counts the first seconds too, in which code is still being compiled." };
        var rounds = new Option<int>("--rounds") { Description = "How often to watch them all, each time in a new game in the same window.", DefaultValueFactory = _ => 1 };
        var only = new Option<string?>("--only") { Description = "Watches only the one whose name starts so, such as \"level\"." };
        var clock = new Option<bool>("--clock") { Description = "Gives when each long frame began by the monotonic clock, as a profiler's samples are stamped." };
        var kinds = new Option<bool>("--kinds") { Description = "Also sums up every frame by what it filled in the window and in kept pictures." };
        var oneByOne = new Option<bool>("--one-by-one")
        {
            Description = "Has the device finish each drawable before the next and names those it took long on; every frame is far slower.",
        };
        var command = new Command("spikes", "Lists the long frames of play, of panels in a level and in the hall, of the hall and a panel at rest, and of trips between them, with their causes.")
        {
            seconds, size, cold, rounds, only, clock, oneByOne, kinds,
        };
        command.SetAction(line =>
        {
            // A size that ParseSize answers with null gives way to 1280 by 720 instead of ending
            // the command.
            var wanted = ShotsVerb.ParseSize(line.GetRequiredValue(size)) ?? (1280, 720);
            try
            {
                using var window = new GameWindow(paced: false);
                window.Resize(wanted);
                window.Show();

                // The games watched are made before their windows, so nothing warms the device behind a curtain as the game does at start.
                window.WarmUp();
                // With --cold the warm-up has no length, so its loop draws no frame and the count
                // starts with the scene's first.
                return Watch(window, TimeSpan.FromSeconds(Math.Max(1, line.GetValue(seconds))), line.GetValue(cold) ? TimeSpan.Zero : WarmUp,
                    Math.Max(1, line.GetValue(rounds)), line.GetValue(only) ?? "", (line.GetValue(clock), line.GetValue(oneByOne), line.GetValue(kinds)));
            }
            catch (NoDisplayException fault)
            {
                // No display gives the same exit code as long frames do; only the message on the
                // error stream tells them apart.
                Console.Error.WriteLine(fault.Message);
                return 1;
            }
        });
        return command;
    }

    static int Watch(GameWindow window, TimeSpan length, TimeSpan warmUp, int rounds, string only, (bool Clock, bool OneByOne, bool Kinds) shown)
    {
        var setup = new GameSetup { Offers = OfferCalendar.Shipped };
        int busiest = BenchVerb.BusiestLevel(setup);
        int longFrames = 0;
        // All scenes are gone through once before the next round begins. The name is filtered
        // before start is called, so a scene left out never makes a game. "hall" picks both "hall
        // and panels" and "hall at rest", and "level" only "level in play".
        foreach (var (name, start, hand) in Enumerable.Repeat(0, rounds).SelectMany(_ => Watched(setup, busiest)).Where(scene => scene.Name.StartsWith(only, StringComparison.Ordinal)))
        {
            Console.Error.WriteLine($"Watching {name}...");
            // At the end of each pass the watch is disposed of first, then the host, then the
            // game; the window stays for the next.
            using var game = start();
            using var host = new WindowHost(window, game.Run);
            using var watch = new FrameWatch(game.Run, host, hand(game), shown);
            watch.Measure(warmUp);
            // Drops the warm-up's frames but leaves the game running, so the measured stretch goes
            // on from where the warm-up ended.
            watch.Reset();
            watch.Measure(length);
            longFrames += watch.Report(name);
        }
        return longFrames == 0 ? 0 : 1;
    }

    /// <summary>
    /// Gives each scene as a name and two functions, so that a game is made only when its turn
    /// comes, and its hand only once that game exists.
    /// </summary>
    static IEnumerable<(string Name, Func<TestGame> Start, Func<TestGame, BenchHand> Hand)> Watched(GameSetup setup, int busiest)
    {
        yield return ("level in play", () =>
        {
            var level = TestGame.EnteringLevel(new LevelSetup(busiest), setup);
            // Entering the level happens before the watch is made, so its frames are not among
            // those measured.
            level.WaitUntil(() => level.Level.IsPlaying, 60);
            return level;
        }, game => new LevelHand(game, busiest));
        // Starts just as the scene above does; only the hand differs.
        yield return ("panels in a level", () =>
        {
            var level = TestGame.EnteringLevel(new LevelSetup(busiest), setup);
            level.WaitUntil(() => level.Level.IsPlaying, 60);
            return level;
        }, game => new HallHand(game, Scenes.Level));
        yield return ("hall and panels", () => TestGame.InHall(setup.Tables.CopyDataList.Count, setup), game => new HallHand(game));
        yield return ("hall at rest", () => TestGame.InHall(setup.Tables.CopyDataList.Count, setup), game => new IdleHand(game));
        yield return ("panel at rest", () =>
        {
            var shop = TestGame.InHall(setup.Tables.CopyDataList.Count, setup);
            // Opened before the host and the watch exist, so that only the panel at rest is
            // measured and not its opening.
            shop.OpenCoinShop();
            return shop;
        }, game => new IdleHand(game));
        // Here the changes of scene are themselves measured, as the hand asks for them while the
        // watch runs.
        yield return ("trips", () => TestGame.InHall(setup.Tables.CopyDataList.Count, setup), game => new TripHand(game, busiest));
    }

    /// <summary>Each frame's time, and for each long one what it was spent on.</summary>
    sealed class FrameWatch : IDisposable
    {
        readonly Run run;
        readonly WindowHost host;
        readonly BenchHand hand;
        /// <summary>
        /// Both collectors are handed to frames, but this class owns them and disposes of them.
        /// </summary>
        readonly CollectionReasons reasons = new();
        readonly CompiledMethods compiled = new();
        readonly LongFrames frames;

        public FrameWatch(Run run, WindowHost host, BenchHand hand, (bool Clock, bool OneByOne, bool Kinds) shown)
        {
            (this.run, this.host, this.hand) = (run, host, hand);
            frames = new(reasons, compiled) { ShowsClock = shown.Clock, TimesEachDrawing = shown.OneByOne, SumsUpKinds = shown.Kinds };
        }

        public void Measure(TimeSpan length)
        {
            // The time is checked only between frames, so the last one may run past the length,
            // and a length of zero gives none.
            for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < length;)
            {
                // Taken before Begin and the hand's act, so a click or a change of scene is
                // charged to the frame it comes with.
                long began = Stopwatch.GetTimestamp();
                frames.Begin(run);
                hand.Act();
                host.Frame();
                // The elapsed time is worked out before End runs, and the next frame takes a new
                // start, so End's own work falls in neither.
                frames.End(Stopwatch.GetElapsedTime(began).TotalMilliseconds, host.StepTime);
            }
        }

        /// <summary>
        /// The run and the host are only borrowed; Watch disposes of them afterwards.
        /// </summary>
        public void Dispose()
        {
            reasons.Dispose();
            compiled.Dispose();
        }

        public void Reset() => frames.Reset();

        /// <summary>Prints the frames and their causes; answers how many were long.</summary>
        public int Report(string name) => frames.Report(name);
    }

    /// <summary>Leaves the scene alone.</summary>
    sealed class IdleHand(TestGame game) : BenchHand(game, secondsBetween: 0)
    {
        /// <summary>
        /// Never offers a spot to click, so whatever takes long is the scene's own doing.
        /// </summary>
        protected override Vector2? Choose() => null;
    }

    /// <summary>Goes from the hall to the level and back, staying a few seconds in each.</summary>
    sealed class TripHand(TestGame game, int level) : BenchHand(game, secondsBetween: 0)
    {
        /// <summary>
        /// In seconds of the run's own time, counted from when the new scene is first seen here.
        /// </summary>
        const double Stay = 3;

        (int Scene, double Since) shown = (-1, 0);

        protected override Vector2? Choose()
        {
            // The starting scene of -1 makes the first call land here and note the time. A hall
            // first seen at 10 s is thus left at 13 s or soon after.
            if (Game.Run.SceneIndex != shown.Scene)
                shown = (Game.Run.SceneIndex, Game.Run.Time);
            else if (Game.Run.Time - shown.Since >= Stay)
            {
                // Set before the change is asked for, so that the level is already chosen when its
                // scene loads.
                GameData.Instance.levelIndex = level;
                SceneLoading.ChangeTo(shown.Scene == Scenes.Hall ? Scenes.Level : Scenes.Hall);
                // Makes the time stayed hugely negative, so no second change is asked for while
                // the first is under way. The branch above sets a real time again once the scene
                // index differs.
                shown.Since = double.MaxValue;
            }
            // Trips are made by asking for the scene directly, so there is nothing to click.
            return null;
        }
    }
}
