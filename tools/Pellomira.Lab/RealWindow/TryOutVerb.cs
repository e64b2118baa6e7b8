using System.CommandLine;
using System.Diagnostics;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;
using SkiaSharp;

namespace Pellomira.Lab.RealWindow;

/// <summary>
/// Plays a first start in the real window, with the real mouse. Level 1 is scripted, so a bot rehearses it without a window;
/// each of its clicks is then repeated as soon as the window shows what the bot saw.
/// </summary>
static class TryOutVerb
{
    /// <summary>The share of the picture that may differ: sparks, the pointing hand and the clock are never quite in step.</summary>
    const double Tolerance = 0.06;

    static readonly TimeSpan Hesitation = TimeSpan.FromSeconds(0.7);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static Command Create()
    {
        var executable = InstalledGame.ExecutableOption();
        var output = new Option<string>("--out") { Description = "The folder for the window's pictures.", Required = true };
        var command = new Command("try-out", "Plays level 1 to its result in the real window, on a virtual display.") { executable, output };
        command.SetAction(given =>
        {
            string? fault = Play(given.GetRequiredValue(executable), Directory.CreateDirectory(given.GetRequiredValue(output)).FullName);
            Console.WriteLine(fault ?? "Level 1 was won in the real window, and its stars are saved.");
            return fault is null ? 0 : 1;
        });
        return command;
    }

    static string? Play(string executable, string folder)
    {
        var script = Rehearse();
        using var game = new InstalledGame(executable);
        game.Start();
        foreach (var (number, cue) in script.Index())
        {
            Thread.Sleep(TimeSpan.FromSeconds(cue.After) + Hesitation);
            using var seen = AwaitPicture(game, cue.Picture, out bool isAlike);
            Save(seen, Path.Combine(folder, $"{number:00}.png"));
            if (!isAlike)
            {
                Save(cue.Picture, Path.Combine(folder, $"{number:00}-expected.png"));
                return $"Before click {number}, the window does not show what it should. See {folder}.";
            }
            if (cue.Click is { } pixel)
                game.Display.Click(pixel);
        }

        game.Kill();
        return game.LoggedErrors.FirstOrDefault()
            ?? (game.ReadRecord()?.LevelStatusList.Exists(level => level is { Level: 1, StarNum: > 0 }) == true ? null : "The win is not saved.");
    }

    static List<Cue> Rehearse()
    {
        using var game = TestGame.Launch();
        var (script, last) = (new List<Cue>(), 0.0);
        void Note(Vector2? click)
        {
            script.Add(new(game.Run.Time - last, game.Screenshot(), click));
            last = game.Run.Time;
        }

        game.Clicking += position => Note(game.Run.Screen.ToWindow(position));
        game.WaitForScene(Scenes.Level);
        new LevelBot(game, PlayStyle.Careful, seed: 1).Play();
        game.WaitForResult();
        Note(click: null);
        return script;
    }

    static SKImage AwaitPicture(InstalledGame game, SKImage expected, out bool isAlike)
    {
        for (var clock = Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            var seen = game.Display.Screenshot();
            isAlike = Difference(seen, expected) <= Tolerance;
            if (isAlike || clock.Elapsed > Patience || !game.IsRunning)
                return seen;
            seen.Dispose();
        }
    }

    /// <summary>The share of the pixels that plainly differ.</summary>
    static double Difference(SKImage first, SKImage second)
    {
        const int Plain = 96;
        using SKBitmap a = SKBitmap.FromImage(first), b = SKBitmap.FromImage(second);
        return a.Pixels.Zip(b.Pixels, (p, q) => Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue))
            .Average(distance => distance > Plain ? 1 : 0);
    }

    static void Save(SKImage image, string path)
    {
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <param name="After">Seconds since the cue before.</param>
    sealed record Cue(double After, SKImage Picture, Vector2? Click);
}
