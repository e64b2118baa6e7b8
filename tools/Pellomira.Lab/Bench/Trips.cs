using System.Diagnostics;
using Pellomira.Desktop;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab;

/// <summary>Goes from the hall to a level and back again and again, and sees whether memory is given back.</summary>
static class Trips
{
    /// <summary>By then every picture and every piece of code that a trip needs has been made once.</summary>
    const int WarmUpTrips = 5;

    /// <summary>Long enough for a level to deal its cards, and for the hall to fly in its buttons.</summary>
    const float SettlingSeconds = 3;

    /// <summary>The memory after the warm-up and after the last trip, in MB: the whole process, and the managed heap.</summary>
    public static (double Before, double After, double HeapBefore, double HeapAfter) Make(GameWindow window, GameSetup setup, int level, int trips)
    {
        using var game = TestGame.InHall(setup.Tables.CopyDataList.Count, setup);
        using var host = new WindowHost(window, game.Run);
        var (before, heapBefore) = (0.0, 0.0);
        for (int trip = 1; trip <= WarmUpTrips + trips; trip++)
        {
            GameData.Instance.levelIndex = level;
            Go(game, host, Scenes.Level);
            Go(game, host, Scenes.Hall);
            if (trip == WarmUpTrips)
                (before, heapBefore) = Measure();
            Console.Error.Write($"\r{trip} of {WarmUpTrips + trips} trips");
        }
        Console.Error.WriteLine();
        var (after, heapAfter) = Measure();
        return (before, after, heapBefore, heapAfter);
    }

    /// <summary>Changes the scene in stepped time, and draws it in the window once it has settled, so that its pictures are made.</summary>
    static void Go(TestGame game, WindowHost host, int scene)
    {
        game.Run.Enter();
        SceneLoading.ChangeTo(scene);
        game.WaitUntil(() => game.Run.SceneIndex == scene && !SceneLoading.IsDrawn, 60);
        game.Wait(SettlingSeconds);
        host.Frame();
    }

    static (double Process, double Heap) Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64 / 1e6, GC.GetTotalMemory(forceFullCollection: true) / 1e6);
    }
}
