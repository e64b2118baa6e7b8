using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using Pellomira.Desktop;
using Pellomira.Engine;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Shots;
using Pellomira.Server.Offers;

namespace Pellomira.Lab;

/// <summary>
/// Plays the busiest level, opens the hall's panels and goes between the two in a real window, and lists every frame that took
/// longer than two frames at 60 a second with what it spent its time on.
/// </summary>
static class SpikesVerb
{
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2.5);

    public static Command Create()
    {
        var seconds = new Option<int>("--seconds") { Description = "How long to watch each of the three.", DefaultValueFactory = _ => 20 };
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var cold = new Option<bool>("--cold") { Description = "Counts the first seconds too, in which code is still being compiled." };
        var rounds = new Option<int>("--rounds") { Description = "How often to watch the three, each time in a new game in the same window.", DefaultValueFactory = _ => 1 };
        var only = new Option<string?>("--only") { Description = "Watches only the one whose name starts so, such as \"level\"." };
        var command = new Command("spikes", "Lists the long frames of play, of the hall's panels and of trips between them, with their causes.") { seconds, size, cold, rounds, only };
        command.SetAction(line =>
        {
            var wanted = ShotsVerb.ParseSize(line.GetRequiredValue(size)) ?? (1280, 720);
            try
            {
                using var window = new GameWindow(paced: false);
                window.Resize(wanted);
                window.Show();
                return Watch(window, TimeSpan.FromSeconds(Math.Max(1, line.GetValue(seconds))), line.GetValue(cold) ? TimeSpan.Zero : WarmUp,
                    Math.Max(1, line.GetValue(rounds)), line.GetValue(only) ?? "");
            }
            catch (NoDisplayException fault)
            {
                Console.Error.WriteLine(fault.Message);
                return 1;
            }
        });
        return command;
    }

    static int Watch(GameWindow window, TimeSpan length, TimeSpan warmUp, int rounds, string only)
    {
        var setup = new GameSetup { Offers = OfferCalendar.Shipped };
        int busiest = BenchVerb.BusiestLevel(setup);
        int longFrames = 0;
        foreach (var (name, start, hand) in Enumerable.Repeat(0, rounds).SelectMany(_ => Watched(setup, busiest)).Where(scene => scene.Name.StartsWith(only, StringComparison.Ordinal)))
        {
            Console.Error.WriteLine($"Watching {name}...");
            using var game = start();
            using var host = new WindowHost(window, game.Run);
            using var watch = new FrameWatch(game.Run, host, hand(game));
            watch.Measure(warmUp);
            watch.Reset();
            watch.Measure(length);
            longFrames += watch.Report(name);
        }
        return longFrames == 0 ? 0 : 1;
    }

    static IEnumerable<(string Name, Func<TestGame> Start, Func<TestGame, BenchHand> Hand)> Watched(GameSetup setup, int busiest)
    {
        yield return ("level in play", () =>
        {
            var level = TestGame.EnteringLevel(new LevelSetup(busiest), setup);
            level.WaitUntil(() => level.Level.IsPlaying, 60);
            return level;
        }, game => new LevelHand(game, busiest));
        yield return ("hall and panels", () => TestGame.InHall(setup.Tables.CopyDataList.Count, setup), game => new HallHand(game));
        yield return ("trips", () => TestGame.InHall(setup.Tables.CopyDataList.Count, setup), game => new TripHand(game, busiest));
    }

    /// <summary>Each frame's time, and for each long one what it was spent on.</summary>
    sealed class FrameWatch(Run run, WindowHost host, BenchHand hand) : IDisposable
    {
        readonly FrameCosts costs = new();
        readonly CollectionReasons reasons = new();
        readonly List<double> frames = [];
        readonly List<double> presents = [];
        readonly List<(string Line, double Milliseconds, double Present, (string Name, double Milliseconds) Named)> longFrames = [];
        readonly Stopwatch clock = Stopwatch.StartNew();

        public void Measure(TimeSpan length)
        {
            run.Costs = costs;
            for (var end = clock.Elapsed + length; clock.Elapsed < end;)
            {
                costs.Clear();
                var (jit, paused, began) = (JitInfo.GetCompilationTime(currentThread: true), GC.GetTotalPauseDuration(), Stopwatch.GetTimestamp());
                int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
                reasons.Take();
                hand.Act();
                host.Frame();
                double milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                frames.Add(milliseconds);
                presents.Add(costs.Costs.Where(cost => cost.Kind == "present").Sum(cost => cost.Milliseconds));
                if (milliseconds > FrameRecord.LongFrameMilliseconds)
                {
                    double compiling = (JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds;
                    double pausing = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
                    string collected = string.Join("", Enumerable.Range(0, 3).Where(g => GC.CollectionCount(g) > collections[g]).Select(g => $" gen{g}"));
                    Describe(milliseconds, compiling, pausing, collected);
                }
            }
            run.Costs = null;
        }

        public void Dispose() => reasons.Dispose();

        public void Reset()
        {
            frames.Clear();
            presents.Clear();
            longFrames.Clear();
        }

        /// <summary>Prints the frames and their causes; answers how many were long.</summary>
        public int Report(string name)
        {
            double usual = Median(frames), usualPresent = Median(presents);
            Console.WriteLine($"{name}: {frames.Count} frames, {frames.Count / frames.Sum() * 1000:F0} a second, median {usual:F1} ms, worst {frames.DefaultIfEmpty().Max():F1} ms, "
                + $"{longFrames.Count} over {FrameRecord.LongFrameMilliseconds} ms");
            Dictionary<string, int> causes = [];
            foreach (var (line, milliseconds, present, named) in longFrames)
            {
                // A frame near the usual time is slow drawing throughout, not a stall; a stall is put down to what took most of its excess.
                double excess = milliseconds - usual;
                string cause = named.Milliseconds >= 5 && named.Milliseconds >= 0.3 * excess ? named.Name
                    : milliseconds > 1.5 * usual && present - usualPresent > 0.5 * excess ? "presenting, beyond the usual"
                    : "drawing as usual, at this machine's pace";
                causes[cause] = causes.GetValueOrDefault(cause) + 1;
                Console.WriteLine($"{line}\n      => {cause}");
            }
            foreach (var (cause, count) in causes.OrderByDescending(pair => pair.Value))
                Console.WriteLine($"    {count,4} x {cause}");
            Console.WriteLine();
            return longFrames.Count;
        }

        static double Median(List<double> values)
        {
            if (values.Count == 0)
                return 0;
            var sorted = values.Order().ToList();
            return sorted[sorted.Count / 2];
        }

        void Describe(double milliseconds, double compiling, double pausing, string collected)
        {
            static bool IsPart(FrameCosts.Cost cost) => cost.Kind is "begin" or "draw" or "present";
            double Part(string kind) => costs.Costs.Where(cost => cost.Kind == kind).Sum(cost => cost.Milliseconds);

            // The same step on the same thing, such as shaping one text at several sizes, counts once.
            var details = costs.Costs.Where(cost => !IsPart(cost))
                .GroupBy(cost => (cost.Kind, cost.What))
                .Select(group => (group.Key.Kind, group.Key.What, Milliseconds: group.Sum(cost => cost.Milliseconds), Count: group.Count()))
                .OrderByDescending(detail => detail.Milliseconds).ToList();
            var kinds = details.GroupBy(detail => detail.Kind).Select(group => (Kind: group.Key, Milliseconds: group.Sum(detail => detail.Milliseconds), Count: group.Sum(detail => detail.Count)))
                .OrderByDescending(kind => kind.Milliseconds);

            var line = $"  {clock.Elapsed.TotalSeconds,7:F2} s {milliseconds,7:F1} ms: step {host.StepTime.TotalMilliseconds:F1}, draw {Part("draw"):F1}, "
                + $"present {Part("present"):F1}, begin {Part("begin"):F1}";
            if (compiling >= 0.5)
                line += $", compiling {compiling:F1}";
            if (pausing >= 0.5 || collected.Length > 0)
            {
                line += $", collector paused {pausing:F1}{collected}";
                foreach (var begun in reasons.Take())
                    line += $"\n      began {begun}";
                foreach (var kind in (GCKind[])[GCKind.Ephemeral, GCKind.Background, GCKind.FullBlocking])
                {
                    var last = GC.GetGCMemoryInfo(kind);
                    if (last.Index > 0)
                        line += $"\n      last {kind} collection #{last.Index}: gen{last.Generation}, paused "
                            + string.Join(" + ", last.PauseDurations.ToArray().Select(pause => $"{pause.TotalMilliseconds:F1}"))
                            + $" ms, heap {last.HeapSizeBytes >> 20} MB, promoted {last.PromotedBytes >> 20} MB, {(last.Compacted ? "compacted" : "swept")}";
                }
            }
            foreach (var kind in kinds.Where(kind => kind.Milliseconds >= 0.5))
                line += $"\n      {kind.Kind} {kind.Milliseconds:F1} ({kind.Count}): "
                    + string.Join("; ", details.Where(detail => detail.Kind == kind.Kind).Take(4).Select(detail => $"{Short(detail.What)} {detail.Milliseconds:F1}"));
            var named = kinds.Select(kind => (Name: kind.Kind, kind.Milliseconds))
                .Append((Name: "compiling", Milliseconds: compiling)).Append(("collector", pausing))
                .MaxBy(candidate => candidate.Item2);
            longFrames.Add((line, milliseconds, Part("present"), named));
        }

        static string Short(string what)
        {
            what = what.ReplaceLineEndings(" ");
            return what.Length > 40 ? $"\"{what[..37]}...\"" : $"\"{what}\"";
        }
    }

    /// <summary>Goes from the hall to the level and back, staying a few seconds in each.</summary>
    sealed class TripHand(TestGame game, int level) : BenchHand(game, secondsBetween: 0)
    {
        const double Stay = 3;

        (int Scene, double Since) shown = (-1, 0);

        protected override Vector2? Choose()
        {
            if (Game.Run.SceneIndex != shown.Scene)
                shown = (Game.Run.SceneIndex, Game.Run.Time);
            else if (Game.Run.Time - shown.Since >= Stay)
            {
                GameData.Instance.levelIndex = level;
                SceneLoading.ChangeTo(shown.Scene == Scenes.Hall ? Scenes.Level : Scenes.Hall);
                shown.Since = double.MaxValue;
            }
            return null;
        }
    }
}
