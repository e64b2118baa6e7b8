/*
 * Draws the pictures whose names start with one of the given prefixes onto one PNG. Write converts
 * them with PackedPicture, straight from the sources and not through the cache, then lets
 * DrawAlone show a lone picture without margins or DrawAll set out several in captioned rows.
 * Arrange works out the cells before the surface exists, because the size of the surface follows
 * from them, and Draw replays the drawing of one cell.
 */
using SkiaSharp;

namespace Pellomira.Pack;

/// <summary>Pictures side by side with their names, drawn from the same bytes that ship.</summary>
/// <param name="scale">One scale for all; without it a lone picture has its full size and large ones among many shrink.</param>
sealed class ContactSheet(float? scale, SKColor background)
{
    const float SheetWidth = 1800;
    const float LargestSide = 420;
    const float Gap = 14;
    const float CaptionHeight = 18;

    /// <summary>
    /// Frame is the scaled picture's place in sheet pixels; the caption stands above it, outside
    /// the frame.
    /// </summary>
    sealed record Cell(PackedPicture Picture, string Caption, float Scale, SKRect Frame);

    public void Write(ContentFolder content, string[] prefixes, string file)
    {
        var files = content.Pictures.Where(picture => prefixes.Any(prefix => picture.Name.StartsWith(prefix, StringComparison.Ordinal)));
        var pictures = PackedPicture.ConvertAll(content, files, PackedPicture.Record);
        if (pictures.Length == 0)
            throw new ContentException("content/art", $"no picture's path starts with {string.Join(" or ", prefixes)}");

        using var image = pictures is [var only] ? DrawAlone(only) : DrawAll(pictures, content);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }

    SKImage DrawAlone(PackedPicture picture)
    {
        var zoom = scale ?? 1;
        var frame = SKRect.Create(picture.Size.Width * zoom, picture.Size.Height * zoom);
        using var surface = Blank(frame.Width, frame.Height);
        Draw(surface.Canvas, new Cell(picture, "", zoom, frame));
        return surface.Snapshot();
    }

    SKImage DrawAll(PackedPicture[] pictures, ContentFolder content)
    {
        using var typeface = content.Files("fonts", "Nunito*.ttf").FirstOrDefault() is { } face ? SKTypeface.FromFile(face.FullPath) : null;
        using var font = new SKFont(typeface ?? SKTypeface.Default, 12);
        // The green part alone decides between white and black ink: #5FB8D8 has a green of 184,
        // which is not below 128, so its captions are black.
        using var ink = new SKPaint { IsAntialias = true, Color = background.Green < 128 ? SKColors.White : SKColors.Black };
        using var shade = new SKPaint { Color = ink.Color.WithAlpha(14) };

        var cells = Arrange(pictures, font);
        // A caption can be wider than its picture, so the right edge comes from the wider of the
        // two.
        var right = cells.Max(cell => cell.Frame.Left + Math.Max(cell.Frame.Width, font.MeasureText(cell.Caption)));
        using var surface = Blank(right + Gap, cells.Max(cell => cell.Frame.Bottom) + Gap);
        foreach (var cell in cells)
        {
            surface.Canvas.DrawText(cell.Caption, cell.Frame.Left, cell.Frame.Top - 5, SKTextAlign.Left, font, ink);
            surface.Canvas.DrawRect(cell.Frame, shade);
            Draw(surface.Canvas, cell);
        }
        return surface.Snapshot();
    }

    List<Cell> Arrange(PackedPicture[] pictures, SKFont font)
    {
        // The paths are sorted, so the folder that the first and the last share is shared by all.
        var first = pictures[0].Path;
        // The shared start is cut back to its last "/": "Cards/ace" and "Cards/art" share
        // "Cards/a", the slash is at 5, and the captions from 6 on are "ace" and "art". With no
        // slash in common, -1 + 1 gives 0 and the whole path stays.
        var sharedFolder = first[..first.AsSpan().CommonPrefixLength(pictures[^1].Path)].LastIndexOf('/') + 1;

        List<Cell> cells = [];
        float x = Gap, top = Gap, bottom = 0;
        foreach (var picture in pictures)
        {
            // Without a given scale, 840 x 300 gets 420 / 840 = 0.5, while 100 x 50 stays at 1, as
            // Min keeps small pictures from growing.
            var zoom = scale ?? Math.Min(1, LargestSide / Math.Max(picture.Size.Width, picture.Size.Height));
            var caption = picture.Path[sharedFolder..];
            var width = MathF.Ceiling(Math.Max(picture.Size.Width * zoom, font.MeasureText(caption)));
            // A picture wider than the sheet stays where it is if it is the first of its row,
            // since a new row would give it no more room.
            if (x > Gap && x + width > SheetWidth)
                (x, top) = (Gap, MathF.Ceiling(bottom) + Gap);

            var frame = SKRect.Create(x, top + CaptionHeight, picture.Size.Width * zoom, picture.Size.Height * zoom);
            cells.Add(new Cell(picture, caption, zoom, frame));
            x += width + Gap;
            bottom = Math.Max(bottom, frame.Bottom);
        }
        return cells;
    }

    SKSurface Blank(float width, float height)
    {
        var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(width), (int)MathF.Ceiling(height)));
        surface.Canvas.Clear(background);
        return surface;
    }

    static void Draw(SKCanvas canvas, Cell cell)
    {
        using var drawing = SKPicture.Deserialize(cell.Picture.Drawing);
        // Undoes the clip, shift and scale at the end, so that the next cell starts from sheet
        // pixels again.
        using var restore = new SKAutoCanvasRestore(canvas);
        // The clip comes first because Frame is in sheet pixels; after the shift and scale the
        // same numbers would mean another place.
        canvas.ClipRect(cell.Frame);
        canvas.Translate(cell.Frame.Location);
        canvas.Scale(cell.Scale);
        canvas.DrawPicture(drawing);
    }
}
