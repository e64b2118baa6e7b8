using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Pellomira.Lab.Packaging;
using SkiaSharp;

namespace Pellomira.Lab.RealWindow;

/// <summary>
/// Times how soon the published game shows its first frame, and its loading screen, against an empty window on the same libraries
/// that is published the same way. All are timed alike, from the moment the process is asked for until the display shows them.
/// </summary>
static partial class FirstFrameVerb
{
    const double MostRatio = 1.5;
    const string Runtime = "linux-x64";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // The pointer rests in the middle of the screen, so the sky is looked for above it.
    static readonly (int X, int Y) Sky = (640, 150);

    // Only the loading screen's own pictures give these: the sand beside the crab, and the trough of the bar.
    static readonly (int X, int Y) Sand = (1060, 640), Trough = (900, 662);

    public static Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "How often each program is started.", DefaultValueFactory = _ => 9 };
        var published = new Option<string[]>("--published")
        {
            Description = "Times the game already published in this folder, such as an older build; given more than once, times each in the same rounds.",
        };
        var command = new Command("first-frame", "Times the published game's first frame and loading screen against an empty window's, on a virtual display.")
        {
            runs, published,
        };
        command.SetAction(given => Measure(Math.Max(1, given.GetValue(runs)), given.GetValue(published) ?? []));
        return command;
    }

    static int Measure(int runs, string[] published)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            Console.Error.WriteLine("Publishing the game and the empty window...");
            string[] games = published.Length > 0 ? published : [Path.Combine(folder.FullName, "game")];
            string empty = Path.Combine(folder.FullName, "empty");
            if (published.Length == 0)
                PackageVerb.Publish(Path.Combine("src", "Pellomira.Desktop"), Runtime, games[0]);
            PackageVerb.Publish(Path.Combine("tools", "Pellomira.EmptyWindow"), Runtime, empty);

            List<double> emptyTimes = [];
            var builds = games.Select(game => new Build(game)).ToList();
            for (int run = 0; run < runs; run++)
            {
                // A new player's data folder and a display of its own each time; the order turns, so that none always goes first.
                var installed = builds.Select(build => new InstalledGame(Path.Combine(build.Folder, "Pellomira.Desktop"))).ToList();
                try
                {
                    var display = installed[0].Display;
                    var emptyWindow = new EmptyWindow(display.Showing(Path.Combine(empty, "Pellomira.EmptyWindow")));
                    int turn = run % (builds.Count + 1);
                    for (int place = 0; place <= builds.Count; place++)
                    {
                        int which = (place + turn) % (builds.Count + 1);
                        if (which == builds.Count)
                            emptyTimes.Add(TimeUntilShown(display, emptyWindow.Start, emptyWindow.Kill).FirstFrame);
                        else
                            builds[which].Start(installed[which]);
                    }
                }
                finally
                {
                    installed.ForEach(game => game.Dispose());
                }
                Console.Error.Write($"\r{run + 1} of {runs} rounds");
            }
            Console.Error.WriteLine();

            double baseline = Median(emptyTimes);
            Console.WriteLine($"{"",-38}{"median ms",10}{"fastest",9}{"slowest",9}{"ratio",7}");
            Report("empty window", emptyTimes, baseline);
            foreach (var build in builds)
            {
                if (builds.Count > 1)
                    Console.WriteLine(build.Folder);
                Report("game, a first start: first frame", [.. build.FirstStarts.Select(start => start.FirstFrame)], baseline);
                Report("game, a first start: loading screen", [.. build.FirstStarts.Select(start => start.LoadingScreen)], baseline);
                Report("game, a later start: first frame", [.. build.LaterStarts.Select(start => start.FirstFrame)], baseline);
                Report("game, a later start: loading screen", [.. build.LaterStarts.Select(start => start.LoadingScreen)], baseline);
                Report("its loading screen, as it logged it", build.Logged, baseline);
            }
            Console.WriteLine($"\nwanted: the game's loading screen within {MostRatio} times the empty window's first frame; {runs} starts of each, published for {Runtime}");
            return builds.All(build => build.SlowerScreen <= MostRatio * baseline) ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Starts a program on the bare display, and waits until the screen shows sky blue, and if asked until it shows the loading
    /// screen's own pictures too, which may come in the same frame.
    /// </summary>
    static Appearance TimeUntilShown(VirtualDisplay display, Action start, Action stop, bool waitsForLoadingScreen = false)
    {
        Await(() => !IsSky(display.PixelAt(Sky.X, Sky.Y)), "The last window did not go.");
        var clock = Stopwatch.StartNew();
        start();
        double? firstFrame = null, loadingScreen = null;
        Await(() =>
        {
            if (firstFrame is null && IsSky(display.PixelAt(Sky.X, Sky.Y)))
                firstFrame = clock.Elapsed.TotalMilliseconds;
            if (waitsForLoadingScreen && loadingScreen is null && IsLoadingScreen(display))
                loadingScreen = clock.Elapsed.TotalMilliseconds;
            return firstFrame is not null && (loadingScreen is not null || !waitsForLoadingScreen);
        }, "Nothing was shown.");
        stop();
        return new(firstFrame!.Value, loadingScreen ?? double.NaN);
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

    static bool IsLoadingScreen(VirtualDisplay display)
    {
        var (sand, trough) = (display.PixelAt(Sand.X, Sand.Y), display.PixelAt(Trough.X, Trough.Y));
        return sand is { Red: > 200, Green: > 150 and < 230, Blue: < 160 } && trough is { Red: < 140, Green: < 90, Blue: < 60 } && trough.Red > trough.Blue + 40;
    }

    /// <summary>When the game has said that its loading screen was on screen, in each of its starts.</summary>
    static IEnumerable<double> LoggedScreens(InstalledGame game) =>
        game.LoggedLines.Select(line => LoadingScreenLine().Match(line)).Where(match => match.Success)
            .Select(match => double.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture));

    static void Report(string name, List<double> times, double baseline) =>
        Console.WriteLine($"{name,-38}{Median(times),10:F0}{times.Min(),9:F0}{times.Max(),9:F0}{Median(times) / baseline,7:F2}");

    static double Median(List<double> times)
    {
        var sorted = times.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    readonly record struct Appearance(double FirstFrame, double LoadingScreen);

    /// <summary>One published game and its times: each round starts it twice, as a new player and again.</summary>
    sealed class Build(string folder)
    {
        public string Folder => folder;

        public List<Appearance> FirstStarts { get; } = [];

        public List<Appearance> LaterStarts { get; } = [];

        public List<double> Logged { get; } = [];

        /// <summary>The median loading screen of whichever start is slower.</summary>
        public double SlowerScreen => Math.Max(Median([.. FirstStarts.Select(start => start.LoadingScreen)]), Median([.. LaterStarts.Select(start => start.LoadingScreen)]));

        public void Start(InstalledGame installed)
        {
            void StopGame(int starts)
            {
                Await(() => LoggedScreens(installed).Count() == starts, "The loading screen did not come.");
                installed.Kill();
            }
            FirstStarts.Add(TimeUntilShown(installed.Display, installed.Start, () => StopGame(1), waitsForLoadingScreen: true));
            LaterStarts.Add(TimeUntilShown(installed.Display, installed.Start, () => StopGame(2), waitsForLoadingScreen: true));
            Logged.AddRange(LoggedScreens(installed));
        }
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
