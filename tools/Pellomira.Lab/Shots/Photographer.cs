/*
 * Takes single pictures or sheets of frames from a running game and writes them as PNG files into
 * one folder. Take also inspects the labels and dialogs in the game's object tree, not the pixels,
 * and adds what it finds to Faults under the picture's name; TakeStrip only draws. Both get their
 * path from PathOf, which keeps the count in Taken.
 */
using System.Text.RegularExpressions;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;
using SkiaSharp;

namespace Pellomira.Lab.Shots;

/// <summary>Goes along on a tour, saves its pictures and notes what is wrong on them.</summary>
public sealed partial class Photographer(GameSetup setup, string folder)
{
    const float SmallestText = 14;
    const int StripColumns = 4;

    /// <summary>The language and the window that the tour's games must start with.</summary>
    public GameSetup Setup => setup;

    public List<string> Faults { get; } = [];

    public int Taken { get; private set; }

    /// <summary>Lets the screen settle for that long, then takes its picture.</summary>
    public void Take(TestGame game, string name, float after = 0.6f)
    {
        game.Wait(after);
        game.SavePng(PathOf(name));
        // Distinct drops repeats within one picture; the same fault on two pictures is listed
        // twice, under each name.
        Faults.AddRange(Inspect(game.Run).Distinct().Select(fault => $"{name}: {fault}"));
    }

    /// <summary>Twelve small frames of the next seconds on one sheet, to judge a motion by.</summary>
    /// <param name="around">A stretch of the world, centre and size, to show larger in place of the whole window.</param>
    public void TakeStrip(TestGame game, string name, float seconds, (Vector2 Centre, Vector2 Size)? around = null)
    {
        const int Frames = 12;
        var screen = game.Run.Screen;
        var source = SKRect.Create(screen.Width, screen.Height);
        if (around is var (centre, size))
        {
            // The world's y axis points up and the window's down, so the top left corner is half
            // the width to the left of the centre and half the height above it.
            var (corner, pixels) = (screen.ToWindow(centre + new Vector2(-size.X, size.Y) / 2), size * Screen.PixelsPerUnit * screen.Scale);
            source = SKRect.Create(corner.X, corner.Y, pixels.X, pixels.Y);
        }
        // Each cell is 480 wide and keeps the shape of the source: a 1280x720 window gives
        // 480x270, and a sheet of 1920x810 with its three rows.
        var cell = new SKSizeI(480, (int)(480 * source.Height / source.Width));
        using var sheet = SKSurface.Create(new SKImageInfo(cell.Width * StripColumns, cell.Height * Frames / StripColumns));
        for (int i = 0; i < Frames; i++)
        {
            using var frame = game.Screenshot();
            // Frame 5 goes to column 1 of row 1, at 480, 270.
            var place = SKRect.Create(i % StripColumns * cell.Width, i / StripColumns * cell.Height, cell.Width, cell.Height);
            sheet.Canvas.DrawImage(frame, source, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // Twelve frames have eleven gaps, so the last is taken when the given seconds are
            // over. The wait follows that frame as well: a strip of 4.4 s moves the game on by 4.8
            // s.
            game.Wait(seconds / (Frames - 1));
        }

        using var image = sheet.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(PathOf($"strip-{name}"), png.ToArray());
    }

    static IEnumerable<string> Inspect(Run run)
    {
        foreach (string missing in run.MissingResources)
            yield return $"missing {missing}";

        foreach (var label in run.FindAll<Label>().Where(label => label.Text.Length > 0))
        {
            string quoted = $"\"{label.Text.ReplaceLineEndings("@")}\" ({label})";
            if (label.Overflows)
                yield return $"{quoted} overflows";
            if (label.FontSize < SmallestText)
                yield return $"{quoted} is only {label.FontSize} px";
            if (label.MissingGlyphs is { Length: > 0 } glyphs)
                yield return $"{quoted} lacks the glyphs {glyphs}";
            if (IsRawKey(label))
                yield return $"{quoted} is a raw text key";
        }

        // A panel at any other scale is passed over, as while it grows or shrinks.
        foreach (var dialog in run.FindAll<Dialog>().Where(dialog => dialog.Panel.Scale == Vector2.One))
        {
            if (dialog.Panel.ActualSize is { X: > 1250 } or { Y: > 665 })
                yield return $"{dialog} is {dialog.Panel.ActualSize}, too large for the canvas";
        }
    }

    /// <summary>
    /// The pattern finds keys by their look. The second test finds those that look like plain
    /// words: the label shows its own key, and there is no English text for it.
    /// </summary>
    static bool IsRawKey(Label label) =>
        KeyLike().IsMatch(label.Text)
        || (label.Get<LocalizedUI>() is { Key.Length: > 0 } localized
            && label.Text == localized.Key
            && GameDataMgr.Instance.Texts.Find(localized.Key, LocalizationType.ENGLISH) is null);

    /// <summary>
    /// Matches a single word with a capital after a small letter, or with two capitals before two
    /// small letters: "CoinShop" and "UIButton", but not "Shop", "OK" or anything with a space.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]*([a-z][A-Z]|[A-Z]{2}[a-z]{2})[A-Za-z0-9_]*$")]
    private static partial Regex KeyLike();

    /// <summary>
    /// Call it just once for each picture, since each call counts one as taken.
    /// </summary>
    string PathOf(string name)
    {
        Taken++;
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name + ".png");
    }
}
