using System.Diagnostics;

namespace Pellomira.Lab;

/// <summary>The times and the allocations of one kind of frame.</summary>
/// <param name="frame">Draws one frame, and says how long of it the game's own step took.</param>
/// <param name="watched">The run that the frames draw and what notes their long frames' causes, if they are to be noted.</param>
sealed class FrameRecord(string name, Func<TimeSpan> frame, (Run Run, LongFrames Causes)? watched = null)
{
    /// <summary>Two frames' time at 60 a second: a frame that takes longer is seen as a stutter.</summary>
    public const double LongFrameMilliseconds = 33;

    readonly List<double> milliseconds = [];
    TimeSpan stepping;

    public string Name => name;

    public LongFrames? Causes => watched?.Causes;

    public int Frames => milliseconds.Count;

    public double FramesPerSecond => 1000 / milliseconds.Average();

    public double WorstMilliseconds => milliseconds.Max();

    public int LongFrames => milliseconds.Count(time => time > LongFrameMilliseconds);

    public double StepMilliseconds => stepping.TotalMilliseconds / Frames;

    public long AllocatedBytes { get; private set; }

    /// <summary>How many of the frames allocated anything at all.</summary>
    public int AllocatingFrames { get; private set; }

    public void Measure(TimeSpan length)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < length;)
        {
            watched?.Causes.Begin(watched.Value.Run);
            var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            var step = frame();
            stepping += step;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            AllocatedBytes += bytes;
            AllocatingFrames += bytes > 0 ? 1 : 0;
            milliseconds.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            watched?.Causes.End(milliseconds[^1], step);
        }
    }

    /// <summary>Forgets the frames so far, in which code was still being compiled and pictures rasterised.</summary>
    public void Reset()
    {
        milliseconds.Clear();
        (AllocatedBytes, AllocatingFrames, stepping) = (0, 0, TimeSpan.Zero);
        watched?.Causes.Reset();
    }
}
