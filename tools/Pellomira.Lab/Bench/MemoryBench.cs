using System.Diagnostics;
using Pellomira.Desktop;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Shots;
using Pellomira.Server.Offers;

namespace Pellomira.Lab;

/// <summary>One game's memory over many trips between the hall and the busiest level, and its load while minimised.</summary>
sealed class MemoryBench(int tripCount, TimeSpan minimised, string size)
{
    const double MostMegabytes = 300, MostGrowth = 0.05, MostCoreShare = 0.01;

    /// <summary>Trips before this one still make pictures and compile code for the first time.</summary>
    const int SettledTrip = 10;

    /// <summary>What the keeper holds of pictures varies by some tens of MB from one trip to the next, so growth is seen in means.</summary>
    const int TripsInAMean = 20;

    static readonly int[] Milestones = [SettledTrip, 50, 100];

    static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(5);

    public (int Width, int Height) Size { get; } = ShotsVerb.ParseSize(size) ?? throw new ArgumentException($"No size: {size}", nameof(size));

    /// <summary>Measures in this process, which should hold no other game.</summary>
    public int Measure()
    {
        try
        {
            using var window = new GameWindow(paced: false);
            window.Resize(Size);
            return Report(window) ? 0 : 1;
        }
        catch (NoDisplayException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    /// <summary>Measures in a new process of the lab, and passes on what it prints.</summary>
    public int MeasureApart()
    {
        string lab = typeof(MemoryBench).Assembly.Location;
        bool hosted = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";
        var start = new ProcessStartInfo(hosted ? Environment.ProcessPath! : Path.ChangeExtension(lab, null)) { UseShellExecute = false };
        if (hosted)
            start.ArgumentList.Add(lab);
        foreach (string argument in (string[])["bench", "--memory-only", "--trips", $"{tripCount}", "--minimised", $"{minimised.TotalSeconds:F0}", "--size", size])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    bool Report(GameWindow window)
    {
        var setup = new GameSetup { Offers = OfferCalendar.Shipped };
        int level = BenchVerb.BusiestLevel(setup);
        Console.Error.WriteLine($"One game in a window of {size}, {tripCount} trips between the hall and level {level}...");
        using var trips = new Trips(window, setup);
        var resident = trips.Make(level, tripCount, trip => Console.Error.Write($"\r{trip} of {tripCount} trips"));
        Console.Error.WriteLine();
        MemorySplit.Print(Console.Out);

        // Whatever the last trip set going comes to rest first, as it would before a player put the game away. The sampling
        // stops before, as it would cost more of a core than the game minimised.
        trips.Watch(SettlingTime);
        trips.Watcher.Dispose();
        Console.Error.WriteLine($"Minimised for {minimised.TotalSeconds:F0} s...");
        double share = Minimised.CoreShare(trips.Host, minimised);

        double peak = Trips.PeakMegabytes;
        var sampled = trips.Watcher.Peak;
        var (early, late) = (Mean(resident, SettledTrip + 1), Mean(resident, resident.Length - TripsInAMean));
        Console.WriteLine($"memory of one game in a window of {size}, resident:");
        Console.WriteLine($"  {"in the hall at start",-30}{resident[0],6:F0} MB");
        foreach (int trip in Milestones.Append(tripCount).Distinct().Where(trip => trip <= tripCount))
            Console.WriteLine($"  {$"after {trip} trips",-30}{resident[trip],6:F0} MB");
        Console.WriteLine($"""
              {$"trips {early.First} to {early.Last}, on average",-30}{early.Megabytes,6:F0} MB
              {$"trips {late.First} to {late.Last}, on average",-30}{late.Megabytes,6:F0} MB
              {"at its peak",-30}{peak,6:F0} MB, reached {WhenReached(trips.PeaksSoFar, peak)}
              {"highest sample",-30}{sampled.Resident,6:F0} MB on {sampled.Doing}: {sampled.Anonymous:F0} anonymous, {sampled.Files:F0} in files, {sampled.Shared:F0} shared; C heaps {sampled.HeapInUse:F0} in use, {sampled.HeapFree:F0} free
            minimised      {share:P2} of a core over {minimised.TotalSeconds:F0} s
            wanted         under {MostMegabytes} MB at every moment, the last trips under {MostGrowth:P0} above the early ones, under {MostCoreShare:P0} of a core minimised
            """);
        return peak < MostMegabytes && late.Megabytes <= early.Megabytes * (1 + MostGrowth) && share < MostCoreShare;
    }

    /// <summary>
    /// Whether the peak came with the start, with some trip or only after the trips, so that a peak from the first pictures and
    /// compiled code is told apart from one that growth brings.
    /// </summary>
    static string WhenReached(double[] peaksSoFar, double peak)
    {
        int trip = Array.FindIndex(peaksSoFar, sofar => sofar >= peak);
        return trip switch
        {
            < 0 => "after the trips",
            0 => "by the hall at start",
            _ => $"in trip {trip}",
        };
    }

    /// <summary>The mean of up to <see cref="TripsInAMean"/> trips from the first given, or of those there are.</summary>
    static (int First, int Last, double Megabytes) Mean(double[] resident, int first)
    {
        first = Math.Clamp(first, 1, resident.Length - 1);
        int last = Math.Min(first + TripsInAMean, resident.Length) - 1;
        return (first, last, resident[first..(last + 1)].Average());
    }
}
