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

    /// <summary>The system counts in kibibytes; the figures are in millions of bytes.</summary>
    const double BytesPerKilobyte = 1024;

    readonly TestGame game = TestGame.InHall(setup.Tables.CopyDataList.Count, setup);
    WindowHost? host;

    /// <summary>The game in the window, in the hall once <see cref="Make"/> has ended.</summary>
    public WindowHost Host => host ??= new WindowHost(window, game.Run);

    /// <summary>The most the process had held by the hall at the start and by the end of each trip, in MB; filled by <see cref="Make"/>.</summary>
    public double[] PeaksSoFar { get; private set; } = [];

    /// <summary>The process's resident memory in MB in the hall at the start, and back in it after each trip.</summary>
    public double[] Make(int level, int trips, Action<int>? everyTrip = null)
    {
        var resident = new double[trips + 1];
        PeaksSoFar = new double[trips + 1];
        resident[0] = Settle(Scenes.Hall);
        PeaksSoFar[0] = PeakMegabytes;
        for (int trip = 1; trip <= trips; trip++)
        {
            GameData.Instance.levelIndex = level;
            Go(Scenes.Level);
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
    /// Changes the scene in stepped time, and draws it in the window as it appears and once it has settled, so that its pictures are
    /// made and the pictures of the scene before are seen to be out of use.
    /// </summary>
    void Go(int scene)
    {
        game.Run.Enter();
        SceneLoading.ChangeTo(scene);
        game.WaitUntil(() => game.Run.SceneIndex == scene && !SceneLoading.IsDrawn, 60);
        Host.Frame();
        game.Wait(SettlingSeconds);
        Host.Frame();
    }

    static double Status(string field)
    {
        string? line = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith(field, StringComparison.Ordinal));
        return line is null ? double.NaN : long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * BytesPerKilobyte / 1e6;
    }
}
