using System.Runtime.InteropServices;

namespace Pellomira.Lab;

/// <summary>
/// The processor time spent so far by the calling thread and by the whole process, without allocating. A frame that took far longer
/// than its thread ran was waiting: for the driver's drawing threads if the process ran meanwhile, else for the machine.
/// </summary>
static partial class ProcessorTime
{
    const int ThreadClock = 3, ProcessClock = 2;

    public static TimeSpan OfThread => Read(ThreadClock);

    public static TimeSpan OfProcess => Read(ProcessClock);

    static TimeSpan Read(int clock)
    {
        try
        {
            return ReadClock(clock, out var time) == 0 ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100) : TimeSpan.Zero;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return TimeSpan.Zero;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Clock
    {
        public long Seconds, Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out Clock time);
}
