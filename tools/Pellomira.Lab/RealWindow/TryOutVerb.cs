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

    /// <summary>
    /// A card taken changes less of the picture than that, so the place to be clicked must look as it did in the rehearsal as well:
    /// a square about a card's face. The window may draw it a pixel or two from where the rehearsal did, so a pixel differs there only
    /// when nothing so near it in the other picture is alike.
    /// </summary>
    const int TargetReach = 28;
    const int TargetShift = 2;
    const double TargetTolerance = 0.03;

    /// <summary>The display draws the pointer into its pictures, where the last click left it: an arrow down and right of its tip.</summary>
    static readonly SKRectI Pointer = new(-2, -2, 14, 22);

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
        // The display starts with its pointer in the middle.
        var pointer = new SKPointI(VirtualDisplay.Width / 2, VirtualDisplay.Height / 2);
        foreach (var (number, cue) in script.Index())
        {
            Thread.Sleep(TimeSpan.FromSeconds(cue.After) + Hesitation);
            using var seen = AwaitPicture(game, cue, pointer, out bool isAlike);
            Save(seen, Path.Combine(folder, $"{number:00}.png"));
            if (!isAlike)
            {
                Save(cue.Picture, Path.Combine(folder, $"{number:00}-expected.png"));
                return $"Before click {number}, the window does not show what it should. See {folder}.";
            }
            if (cue.Click is { } pixel)
            {
                game.Display.Click(pixel);
                pointer = new((int)pixel.X, (int)pixel.Y);
            }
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

    /// <summary>
    /// Waits until the window shows what the rehearsal showed before the cue's click, and the place that it clicks looks as it did
    /// then: the picture as a whole would pass with the card before still on its way, or the card to be taken still turning.
    /// </summary>
    static SKImage AwaitPicture(InstalledGame game, Cue cue, SKPointI pointer, out bool isAlike)
    {
        var target = cue.Click is { } click
            ? SKRectI.Create((int)click.X - TargetReach, (int)click.Y - TargetReach, 2 * TargetReach, 2 * TargetReach)
            : SKRectI.Empty;
        var drawnPointer = SKRectI.Create(pointer.X + Pointer.Left, pointer.Y + Pointer.Top, Pointer.Width, Pointer.Height);
        for (var clock = Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            var seen = game.Display.Screenshot();
            using SKBitmap shown = SKBitmap.FromImage(seen), expected = SKBitmap.FromImage(cue.Picture);
            var (now, then) = (shown.Pixels, expected.Pixels);
            isAlike = Difference(now, then, shown.Width, new(0, 0, shown.Width, shown.Height), default, shift: 0) <= Tolerance
                && (target.IsEmpty || Difference(now, then, shown.Width, target, drawnPointer, TargetShift) <= TargetTolerance);
            if (isAlike || clock.Elapsed > Patience || !game.IsRunning)
                return seen;
            seen.Dispose();
        }
    }

    /// <summary>
    /// The share of the pixels in a part of the first picture that plainly differ from the second's within that many pixels of
    /// them, but for those in a part left out.
    /// </summary>
    static double Difference(SKColor[] pixels, SKColor[] others, int width, SKRectI part, SKRectI leftOut, int shift)
    {
        const int Plain = 96;
        int height = pixels.Length / width;
        part.Intersect(new SKRectI(0, 0, width, height));
        int compared = 0, differing = 0;
        for (int y = part.Top; y < part.Bottom; y++)
        {
            for (int x = part.Left; x < part.Right; x++)
            {
                if (leftOut.Contains(x, y))
                    continue;
                compared++;
                var p = pixels[y * width + x];
                bool alike = false;
                for (int v = Math.Max(0, y - shift); v <= Math.Min(height - 1, y + shift) && !alike; v++)
                {
                    for (int u = Math.Max(0, x - shift); u <= Math.Min(width - 1, x + shift) && !alike; u++)
                    {
                        var q = others[v * width + u];
                        alike = Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) <= Plain;
                    }
                }
                differing += alike ? 0 : 1;
            }
        }
        return compared == 0 ? 0 : differing / (double)compared;
    }

    static void Save(SKImage image, string path)
    {
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <param name="After">Seconds since the cue before.</param>
    sealed record Cue(double After, SKImage Picture, Vector2? Click);
}
