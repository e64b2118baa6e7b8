using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Pellomira.Lab.Packaging;
using SkiaSharp;

namespace Pellomira.Lab.RealWindow;

/// <summary>
/// Times how soon the published game shows its first frame, against an empty window on the same libraries that is
/// published the same way. Both are timed alike, from the moment the process is asked for until the display turns
/// from the bare screen to the window's sky.
/// </summary>
static partial class FirstFrameVerb
{
    const double MostRatio = 1.5;
    const string Runtime = "linux-x64";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // The pointer rests in the middle of the screen, so the sky is looked for above it.
    static readonly (int X, int Y) Probe = (640, 150);

    public static Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "How often each program is started.", DefaultValueFactory = _ => 9 };
        var command = new Command("first-frame", "Times the published game's first frame against an empty window's, on a virtual display.")
        {
            runs,
        };
        command.SetAction(given => Measure(Math.Max(1, given.GetValue(runs))));
        return command;
    }

    static int Measure(int runs)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            Console.Error.WriteLine("Publishing the game and the empty window...");
            string game = Path.Combine(folder.FullName, "game"), empty = Path.Combine(folder.FullName, "empty");
            PackageVerb.Publish(Path.Combine("src", "Pellomira.Desktop"), Runtime, game);
            PackageVerb.Publish(Path.Combine("tools", "Pellomira.EmptyWindow"), Runtime, empty);

            List<double> emptyTimes = [], firstStarts = [], laterStarts = [], loadingScreens = [];
            for (int run = 0; run < runs; run++)
            {
                // A new player's data folder and a display of its own each time; the order alternates, so that neither always goes first.
                using var installed = new InstalledGame(Path.Combine(game, "Pellomira.Desktop"));
                var emptyWindow = new EmptyWindow(installed.Display.Showing(Path.Combine(empty, "Pellomira.EmptyWindow")));
                if (run % 2 == 0)
                    emptyTimes.Add(TimeUntilShown(installed.Display, emptyWindow.Start, emptyWindow.Kill));
                void StopGame(int starts)
                {
                    Await(() => LoadingScreens(installed).Count() == starts, "The loading screen did not come.");
                    installed.Kill();
                }
                firstStarts.Add(TimeUntilShown(installed.Display, installed.Start, () => StopGame(1)));
                laterStarts.Add(TimeUntilShown(installed.Display, installed.Start, () => StopGame(2)));
                if (run % 2 == 1)
                    emptyTimes.Add(TimeUntilShown(installed.Display, emptyWindow.Start, emptyWindow.Kill));
                loadingScreens.AddRange(LoadingScreens(installed));
                Console.Error.Write($"\r{run + 1} of {runs} rounds");
            }
            Console.Error.WriteLine();

            double baseline = Median(emptyTimes);
            Console.WriteLine($"{"",-28}{"median ms",10}{"fastest",9}{"slowest",9}{"ratio",7}");
            Report("empty window", emptyTimes, baseline);
            Report("game, a first start", firstStarts, baseline);
            Report("game, a later start", laterStarts, baseline);
            Report("its loading screen (log)", loadingScreens, baseline);
            Console.WriteLine($"\nwanted: the game's first frame within {MostRatio} times the empty window's; {runs} starts of each, published for {Runtime}");
            return Math.Max(Median(firstStarts), Median(laterStarts)) <= MostRatio * baseline ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Starts a program on the bare display, and waits until the screen is sky blue.</summary>
    static double TimeUntilShown(VirtualDisplay display, Action start, Action stop)
    {
        Await(() => !IsSky(display.PixelAt(Probe.X, Probe.Y)), "The last window did not go.");
        var clock = Stopwatch.StartNew();
        start();
        Await(() => IsSky(display.PixelAt(Probe.X, Probe.Y)), "Nothing was shown.");
        double milliseconds = clock.Elapsed.TotalMilliseconds;
        stop();
        return milliseconds;
    }

    static void Await(Func<bool> condition, string failure)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException(failure);
        }
    }

    // The bare screen is grey, and both windows open on a blue sky.
    static bool IsSky(SKColor pixel) => pixel.Blue > 180 && pixel.Blue > pixel.Red + 40;

    /// <summary>When the game has said that its loading screen was on screen, in each of its starts.</summary>
    static IEnumerable<double> LoadingScreens(InstalledGame game) =>
        game.LoggedLines.Select(line => LoadingScreenLine().Match(line)).Where(match => match.Success)
            .Select(match => double.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture));

    static void Report(string name, List<double> times, double baseline) =>
        Console.WriteLine($"{name,-28}{Median(times),10:F0}{times.Min(),9:F0}{times.Max(),9:F0}{Median(times) / baseline,7:F2}");

    static double Median(List<double> times)
    {
        var sorted = times.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    sealed class EmptyWindow(ProcessStartInfo start)
    {
        Process? process;

        public void Start()
        {
            start.RedirectStandardError = true;
            process = Process.Start(start);
        }

        public void Kill()
        {
            process?.Kill();
            process?.WaitForExit();
            process?.Dispose();
        }
    }

    [GeneratedRegex("The loading screen is on screen, ([0-9]+) ms after the start")]
    private static partial Regex LoadingScreenLine();
}
