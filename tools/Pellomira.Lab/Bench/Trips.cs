using System.Diagnostics;
using System.Globalization;
using Pellomira.Desktop;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab;

/// <summary>One game in the window, going from the hall to a level and back again and again, to see whether memory is given back.</summary>
sealed class Trips(GameWindow window, GameSetup setup) : IDisposable
{
    /// <summary>Long enough for a level to deal its cards, and for the hall to fly in its buttons.</summary>
    const float SettlingSeconds = 3;

    static readonly TimeSpan LoadingLimit = TimeSpan.FromSeconds(60);

    /// <summary>The system counts in kibibytes; the figures are in millions of bytes.</summary>
    const double BytesPerKilobyte = 1024;

    readonly TestGame game = TestGame.InHall(setup.Tables.CopyDataList.Count, setup);
    readonly PeakWatch watch = new();
    WindowHost? host;

    /// <summary>The game in the window, in the hall once <see cref="Make"/> has ended.</summary>
    public WindowHost Host => host ??= new WindowHost(window, game.Run);

    /// <summary>Samples the memory throughout, to say what it held at its highest and what the game was doing then.</summary>
    public PeakWatch Watcher => watch;

    /// <summary>The most the process had held by the hall at the start and by the end of each trip, in MB; filled by <see cref="Make"/>.</summary>
    public double[] PeaksSoFar { get; private set; } = [];

    /// <summary>The process's resident memory in MB in the hall at the start, and back in it after each trip.</summary>
    public double[] Make(int level, int trips, Action<int>? everyTrip = null)
    {
        var resident = new double[trips + 1];
        PeaksSoFar = new double[trips + 1];
        watch.Doing = "the hall at start";
        resident[0] = Settle(Scenes.Hall);
        PeaksSoFar[0] = PeakMegabytes;
        for (int trip = 1; trip <= trips; trip++)
        {
            GameData.Instance.levelIndex = level;
            watch.Doing = $"trip {trip}, into the level";
            Go(Scenes.Level);
            watch.Doing = $"trip {trip}, back to the hall";
            resident[trip] = Settle(Scenes.Hall);
            PeaksSoFar[trip] = PeakMegabytes;
            everyTrip?.Invoke(trip);
        }
        return resident;
    }

    /// <summary>Lets the game go on in real time, as a player would watch it.</summary>
    public void Watch(TimeSpan length)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < length;)
            Host.Frame();
    }

    public void Dispose()
    {
        host?.Dispose();
        game.Dispose();
        watch.Dispose();
    }

    /// <summary>The most memory that the process has held at any moment, in MB.</summary>
    public static double PeakMegabytes => Status("VmHWM:");

    /// <summary>What the process holds now, in MB.</summary>
    public static double ResidentMegabytes => Status("VmRSS:");

    /// <summary>The memory in MB once the scene has been shown and the game has cleared up after the one before, as it does by itself.</summary>
    double Settle(int scene)
    {
        Go(scene);
        Host.Tidied.Wait();
        return ResidentMegabytes;
    }

    /// <summary>
    /// Changes the scene and plays on in real time, drawing every frame, as the game does for a player: its curtain, the new scene
    /// appearing and settling. The pictures are made while the curtain is drawn, as they are in play, and those of the scene
    /// before are seen to be out of use.
    /// </summary>
    void Go(int scene)
    {
        string doing = watch.Doing;
        game.Run.Enter();
        SceneLoading.ChangeTo(scene);
        watch.Doing = doing + " (behind the curtain)";
        for (long start = Stopwatch.GetTimestamp(); game.Run.SceneIndex != scene || SceneLoading.IsDrawn;)
        {
            if (Stopwatch.GetElapsedTime(start) > LoadingLimit)
                throw new TimeoutException($"Scene {scene} did not appear within {LoadingLimit.TotalSeconds} s.");
            Host.Frame();
        }
        watch.Doing = doing + " (settling)";
        Watch(TimeSpan.FromSeconds(SettlingSeconds));
        watch.Doing = doing + " (tidying)";
    }

    static double Status(string field)
    {
        string? line = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith(field, StringComparison.Ordinal));
        return line is null ? double.NaN : long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * BytesPerKilobyte / 1e6;
    }
}
