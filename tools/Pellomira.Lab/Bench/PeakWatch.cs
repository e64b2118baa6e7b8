using System.Globalization;

namespace Pellomira.Lab;

/// <summary>
/// Samples the process's resident memory on a thread of its own, and notes what it was made of at the highest sample, so that the
/// moment of the peak and what it held are known rather than only its size.
/// </summary>
sealed class PeakWatch : IDisposable
{
    // A picture being made raises the memory for a few hundred milliseconds; a sample every few catches the top of it.
    static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(5);

    readonly Thread thread;
    volatile bool done;

    public PeakWatch()
    {
        thread = new Thread(Watch) { IsBackground = true, Name = "peak watch", Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    /// <summary>What the game was doing, as the caller says; noted with the peak.</summary>
    public string Doing { get; set; } = "starting";

    /// <summary>The highest sample: its resident, anonymous, file-backed and shared MB, the C heaps in use and free in them, and when.</summary>
    public (double Resident, double Anonymous, double Files, double Shared, double HeapInUse, double HeapFree, string Doing) Peak { get; private set; }

    public void Dispose()
    {
        done = true;
        thread.Join();
    }

    void Watch()
    {
        while (!done)
        {
            var (resident, anonymous, files, shared) = Read();
            if (resident > Peak.Resident)
            {
                var heaps = MemorySplit.Heaps();
                Peak = (resident, anonymous, files, shared, (heaps?.InUse ?? 0) / 1e6, (heaps?.Free ?? 0) / 1e6, Doing);
            }
            Thread.Sleep(Interval);
        }
    }

    static (double Resident, double Anonymous, double Files, double Shared) Read()
    {
        double resident = 0, anonymous = 0, files = 0, shared = 0;
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                resident = Megabytes(line);
            else if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
                anonymous = Megabytes(line);
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal))
                files = Megabytes(line);
            else if (line.StartsWith("RssShmem:", StringComparison.Ordinal))
                shared = Megabytes(line);
        }
        return (resident, anonymous, files, shared);
    }

    static double Megabytes(string line) =>
        long.Parse(line[(line.IndexOf(':') + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024 / 1e6;
}
