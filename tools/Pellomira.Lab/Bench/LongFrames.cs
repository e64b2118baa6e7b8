using System.Diagnostics;
using System.Runtime;

namespace Pellomira.Lab;

/// <summary>
/// Watches frames one by one and, for each that took longer than two frames at 60 a second, keeps what it spent its time on: the
/// game's step, drawing and presenting, the engine's slow steps, the methods compiled and the collections that paused it.
/// </summary>
/// <param name="reasons">Hears why collections began; it may be shared by several.</param>
/// <param name="compiled">Hears what the drawing thread compiled; it may be shared by several.</param>
sealed class LongFrames(CollectionReasons reasons, CompiledMethods compiled)
{
    readonly FrameCosts costs = new();
    readonly List<double> frames = [];
    readonly List<double> presents = [];
    readonly List<Frame> longFrames = [];
    readonly Dictionary<string, (int Count, double Milliseconds)> kinds = [], drawings = [];
    readonly Stopwatch clock = Stopwatch.StartNew();
    (Run? Run, TimeSpan Compiling, TimeSpan Paused, int[] Collections, DateTime Began, long Stamp, TimeSpan Thread, TimeSpan Process) watched;

    /// <summary>Gives each long frame's start by the system's monotonic clock too, to find it in a profiler's samples.</summary>
    public bool ShowsClock { get; init; }

    /// <summary>Also sums up every frame by what it filled, so that the usual frames can be told apart as well as the long ones.</summary>
    public bool SumsUpKinds { get; init; }

    /// <summary>Has the device finish each drawable before the next, so that the drawables it takes long on are named.</summary>
    public bool TimesEachDrawing { get => costs.TimesEachDrawing; init => costs.TimesEachDrawing = value; }

    public int Count => longFrames.Count;

    /// <summary>Starts watching a frame of the run given, on the thread that draws it.</summary>
    public void Begin(Run run)
    {
        costs.Clear();
        run.Costs = costs;
        watched = (run, JitInfo.GetCompilationTime(currentThread: true), GC.GetTotalPauseDuration(),
            [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)], DateTime.UtcNow, Stopwatch.GetTimestamp(),
            ProcessorTime.OfThread, ProcessorTime.OfProcess);
    }

    /// <summary>Ends the frame begun last, which took the time given, of which the run's step took the time given.</summary>
    public void End(double milliseconds, TimeSpan step)
    {
        if (watched.Run is not { } run)
            return;
        run.Costs = null;
        double present = Part("present");
        frames.Add(milliseconds);
        presents.Add(present);
        if (SumsUpKinds)
        {
            string kind = Filled(costs.Costs);
            var (count, total) = kinds.GetValueOrDefault(kind);
            kinds[kind] = (count + 1, total + milliseconds);
            foreach (var cost in costs.Costs.Where(cost => cost.Kind == "drawing"))
            {
                var (drawn, taken) = drawings.GetValueOrDefault(cost.What);
                drawings[cost.What] = (drawn + 1, taken + cost.Milliseconds);
            }
        }
        if (milliseconds <= FrameRecord.LongFrameMilliseconds)
            return;

        var collections = watched.Collections;
        longFrames.Add(new(clock.Elapsed, milliseconds, step, present, [.. costs.Costs],
            (JitInfo.GetCompilationTime(currentThread: true) - watched.Compiling).TotalMilliseconds,
            (GC.GetTotalPauseDuration() - watched.Paused).TotalMilliseconds,
            string.Join("", Enumerable.Range(0, 3).Where(g => GC.CollectionCount(g) > collections[g]).Select(g => $" gen{g}")),
            LastCollections(), watched.Began, DateTime.UtcNow, watched.Stamp,
            (ProcessorTime.OfThread - watched.Thread).TotalMilliseconds, (ProcessorTime.OfProcess - watched.Process).TotalMilliseconds));
    }

    /// <summary>Forgets the frames so far.</summary>
    public void Reset()
    {
        frames.Clear();
        presents.Clear();
        longFrames.Clear();
        kinds.Clear();
        drawings.Clear();
    }

    /// <summary>What a frame filled, in rounded figures, so that frames alike fall together.</summary>
    static string Filled(IReadOnlyList<FrameCosts.Cost> costs)
    {
        var filled = costs.Where(cost => cost.Kind == "pixels").GroupBy(cost => cost.What)
            .Select(group => $"{group.Key} {Math.Round(group.Sum(cost => cost.Pixels) / 50_000) * 50}k");
        return string.Join("; ", filled.Order()) is { Length: > 0 } line ? line : "nothing";
    }

    /// <summary>Prints each long frame with its causes and the causes' counts; answers how many frames were long.</summary>
    public int Report(string name)
    {
        double usual = Median(frames), usualPresent = Median(presents);
        Console.WriteLine($"{name}: {frames.Count} frames, {frames.Count / frames.Sum() * 1000:F0} a second, median {usual:F1} ms, worst {frames.DefaultIfEmpty().Max():F1} ms, "
            + $"{longFrames.Count} over {FrameRecord.LongFrameMilliseconds} ms");
        Dictionary<string, int> causes = [];
        foreach (var frame in longFrames)
        {
            var (line, named) = Describe(frame);

            // A frame near the usual time is slow drawing throughout, not a stall; a stall is put down to what took most of its excess.
            double excess = frame.Milliseconds - usual;
            string cause = named.Milliseconds >= 5 && named.Milliseconds >= 0.3 * excess ? named.Name
                : frame.Milliseconds > 1.5 * usual && frame.Present - usualPresent > 0.5 * excess ? "presenting, beyond the usual"
                : "drawing as usual, at this machine's pace";
            causes[cause] = causes.GetValueOrDefault(cause) + 1;
            Console.WriteLine($"{line}\n      => {cause}");
        }
        foreach (var (cause, count) in causes.OrderByDescending(pair => pair.Value))
            Console.WriteLine($"    {count,4} x {cause}");
        if (kinds.Count > 0)
            Console.WriteLine("  every frame, by what it filled (to the nearest 50k pixels):");
        foreach (var (kind, (count, total)) in kinds.OrderByDescending(pair => pair.Value.Milliseconds))
            Console.WriteLine($"    {count,5} x {total / count,6:F1} ms = {total / 1000,5:F2} s: {kind}");
        if (drawings.Count > 0)
            Console.WriteLine("  the drawings that kept the device long, in all frames:");
        foreach (var (what, (count, total)) in drawings.OrderByDescending(pair => pair.Value.Milliseconds).Take(25))
            Console.WriteLine($"    {count,5} x {total / count,6:F1} ms = {total / 1000,5:F2} s: {Short(what)}");
        Console.WriteLine();
        return longFrames.Count;
    }

    double Part(string kind) => costs.Costs.Where(cost => cost.Kind == kind).Sum(cost => cost.Milliseconds);

    static double Median(List<double> values)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    static string LastCollections()
    {
        var line = "";
        foreach (var kind in (GCKind[])[GCKind.Ephemeral, GCKind.Background, GCKind.FullBlocking])
        {
            var last = GC.GetGCMemoryInfo(kind);
            if (last.Index > 0)
                line += $"\n      last {kind} collection #{last.Index}: gen{last.Generation}, paused "
                    + string.Join(" + ", last.PauseDurations.ToArray().Select(pause => $"{pause.TotalMilliseconds:F1}"))
                    + $" ms, heap {last.HeapSizeBytes >> 20} MB, promoted {last.PromotedBytes >> 20} MB, {(last.Compacted ? "compacted" : "swept")}";
        }
        return line;
    }

    (string Line, (string Name, double Milliseconds) Named) Describe(Frame frame)
    {
        static bool IsPart(FrameCosts.Cost cost) => cost.Kind is "begin" or "draw" or "present";
        double Part(string kind) => frame.Costs.Where(cost => cost.Kind == kind).Sum(cost => cost.Milliseconds);

        // The same step on the same thing, such as shaping one text at several sizes, counts once.
        var details = frame.Costs.Where(cost => !IsPart(cost))
            .GroupBy(cost => (cost.Kind, cost.What))
            .Select(group => (group.Key.Kind, group.Key.What, Milliseconds: group.Sum(cost => cost.Milliseconds), Count: group.Count(),
                Pixels: group.Sum(cost => cost.Pixels)))
            .OrderByDescending(detail => detail.Milliseconds).ToList();
        var kinds = details.GroupBy(detail => detail.Kind).Select(group => (Kind: group.Key, Milliseconds: group.Sum(detail => detail.Milliseconds), Count: group.Sum(detail => detail.Count)))
            .OrderByDescending(kind => kind.Milliseconds);

        var line = $"  {frame.At.TotalSeconds,7:F2} s {frame.Milliseconds,7:F1} ms: step {frame.Step.TotalMilliseconds:F1}, draw {Part("draw"):F1}, "
            + $"present {Part("present"):F1}, begin {Part("begin"):F1}";
        if (ShowsClock)
            line += $" (from {(double)frame.Stamp / Stopwatch.Frequency:F4} s on the monotonic clock)";
        line += $", running {frame.ThreadRan:F1} on its thread and {frame.ProcessRan:F1} in all";
        if (frame.Compiling >= 0.5)
        {
            var methods = compiled.Between(frame.Began, frame.Ended);
            line += $", compiling {frame.Compiling:F1}";
            if (methods.Count > 0)
                line += $"\n      compiled {methods.Count}: {string.Join("; ", methods.Take(8))}{(methods.Count > 8 ? "; ..." : "")}";
        }
        if (frame.Pausing >= 0.5 || frame.Collected.Length > 0)
        {
            line += $", collector paused {frame.Pausing:F1}{frame.Collected}";
            foreach (var begun in reasons.Between(frame.Began, frame.Ended))
                line += $"\n      began {begun}";
            line += frame.LastCollections;
        }
        // Pixels cost their time when the frame is presented, so they are listed whatever their notes took.
        foreach (var kind in kinds.Where(kind => kind.Milliseconds >= 0.5 || kind.Kind is "pixels" or "mipmaps"))
            line += kind.Kind == "pixels"
                ? $"\n      pixels: {string.Join("; ", details.Where(detail => detail.Kind == kind.Kind).Select(detail => $"{detail.What} {detail.Pixels / 1000:F0}k" + (detail.Count > 1 ? $" in {detail.Count}" : "")))}"
                : $"\n      {kind.Kind} {kind.Milliseconds:F1} ({kind.Count}): "
                    + string.Join("; ", details.Where(detail => detail.Kind == kind.Kind).Take(4).Select(detail => $"{Short(detail.What)} {detail.Milliseconds:F1}"));
        var named = kinds.Where(kind => kind.Kind != "pixels").Select(kind => (Name: kind.Kind, kind.Milliseconds))
            .Append((Name: "compiling", Milliseconds: frame.Compiling)).Append(("collector", frame.Pausing))
            .MaxBy(candidate => candidate.Item2);
        return (line, named);
    }

    static string Short(string what)
    {
        what = what.ReplaceLineEndings(" ");
        return what.Length > 40 ? $"\"{what[..37]}...\"" : $"\"{what}\"";
    }

    sealed record Frame(TimeSpan At, double Milliseconds, TimeSpan Step, double Present, List<FrameCosts.Cost> Costs, double Compiling, double Pausing,
        string Collected, string LastCollections, DateTime Began, DateTime Ended, long Stamp, double ThreadRan, double ProcessRan);
}
