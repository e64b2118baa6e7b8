using System.Diagnostics;

namespace Pellomira.Lab;

/// <summary>The times and the allocations of one kind of frame.</summary>
/// <param name="frame">Draws one frame, and says how long of it the game's own step took.</param>
sealed class FrameRecord(string name, Func<TimeSpan> frame)
{
    /// <summary>Two frames' time at 60 a second: a frame that takes longer is seen as a stutter.</summary>
    public const double LongFrameMilliseconds = 33;

    readonly List<double> milliseconds = [];
    TimeSpan stepping;

    public string Name => name;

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
            var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            stepping += frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            AllocatedBytes += bytes;
            AllocatingFrames += bytes > 0 ? 1 : 0;
            milliseconds.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
    }

    /// <summary>Forgets the frames so far, in which code was still being compiled and pictures rasterised.</summary>
    public void Reset()
    {
        milliseconds.Clear();
        (AllocatedBytes, AllocatingFrames, stepping) = (0, 0, TimeSpan.Zero);
    }
}
