using System.Diagnostics;

namespace Pellomira.Lab;

/// <summary>The times and the allocations of one kind of frame.</summary>
sealed class FrameRecord(Action frame)
{
    readonly List<double> milliseconds = [];

    public int Frames => milliseconds.Count;

    public double FramesPerSecond => 1000 / milliseconds.Average();

    public double WorstMilliseconds => milliseconds.Max();

    public long AllocatedBytes { get; private set; }

    public void Measure(TimeSpan length)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < length;)
        {
            var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            frame();
            AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            milliseconds.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
    }

    /// <summary>Forgets the frames so far, in which code was still being compiled and pictures rasterised.</summary>
    public void Reset()
    {
        milliseconds.Clear();
        AllocatedBytes = 0;
    }
}
