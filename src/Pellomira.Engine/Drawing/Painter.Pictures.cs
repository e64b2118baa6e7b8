using SkiaSharp;

namespace Pellomira.Engine;

public sealed partial class Painter
{
    /// <summary>A picture of at least this many canvas pixels is a backdrop.</summary>
    const float BackdropArea = 640 * 360;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public void DrawPicture(Picture picture, SKRect target, Rgba tint, bool additive = false)
    {
        float shown = Magnification * Math.Max(target.Width / picture.Size.X, target.Height / picture.Size.Y);
        float density = DensityFor(picture, shown);
        bool reduced = shown < density * 0.35f;
        if (ImageOf(picture, density, reduced) is not { } image)
            return;
        var with = ImagePaint(tint, additive);
        if (picture.Size.X * picture.Size.Y < BackdropArea || !TryDrawOnWholePixels(image, target, with))
            Canvas.DrawImage(image, target, reduced ? Reduced : Smooth, with);
    }

    /// <summary>Keeps the picture's margins at their size, in a space that counts in pixels.</summary>
    public void DrawSliced(Picture picture, SKRect target, Rgba tint)
    {
        if (ImageOf(picture, DensityFor(picture, Magnification)) is not { } image)
            return;
        var density = new Vector2(image.Width, image.Height) / picture.Size;
        var (left, top, right, bottom) = picture.Slices;
        var middle = SKRectI.Round(new(left * density.X, top * density.Y, image.Width - right * density.X, image.Height - bottom * density.Y));

        var outer = Matrix;
        SetMatrix(Matrix3x2.CreateScale(Vector2.One / density) * outer);
        var stretched = new SKRect(target.Left * density.X, target.Top * density.Y, target.Right * density.X, target.Bottom * density.Y);
        Canvas.DrawImageNinePatch(image, middle, stretched, SKFilterMode.Linear, ImagePaint(tint, additive: false));
        SetMatrix(outer);
    }

    /// <summary>
    /// Repeats the picture at its own size, one copy's top left lying at <paramref name="start"/>. A tile is drawn as just its inked
    /// parts: a tiling covers much of the window, and a tile of scattered marks, such as the sea's ripples, is mostly clear.
    /// </summary>
    public void DrawTiled(Picture picture, SKRect target, Vector2 start, Rgba tint)
    {
        if (ImageOf(picture, DensityFor(picture, Magnification)) is not { } image)
            return;
        var tiling = ImagePaint(tint, additive: false);
        var inks = Saving(picture.InksOf(image));
        var size = picture.Size;
        Canvas.Save();
        Canvas.ClipRect(target);
        for (float y = start.Y + MathF.Floor((target.Top - start.Y) / size.Y) * size.Y; y < target.Bottom; y += size.Y)
        {
            for (float x = start.X + MathF.Floor((target.Left - start.X) / size.X) * size.X; x < target.Right; x += size.X)
            {
                var tile = SKRect.Create(x, y, size.X, size.Y);
                if (inks is null)
                    Canvas.DrawImage(image, tile, Smooth, tiling);
                else
                    inks.Draw(Canvas, image, tile, Smooth, tiling);
            }
        }
        Canvas.Restore();
    }

    static InkedParts? Saving(InkedParts? inks) => inks is { SavesInk: true } ? inks : null;

    SKPaint ImagePaint(Rgba tint, bool additive)
    {
        // A picture's edge is transparent already, and smoothing it again would show the seams between slices and tiles.
        paint.IsAntialias = false;
        return Tinting(tint, additive);
    }

    /// <summary>
    /// In a window a picture is never rasterised while the frame waits, if it has been at all: a picture that is zoomed past its
    /// raster is stretched for the few frames until the finer one is made. Behind a cover, one not made at all is left out until
    /// a worker has made it.
    /// </summary>
    /// <returns>Null for a picture left out.</returns>
    SKImage? ImageOf(Picture picture, float density, bool reduced = false)
    {
        if (!run.Screen.RastersInBackground)
            return picture.Image(density, Device, reduced);
        if (picture.ReadyDensity(density) is { } ready)
            return picture.Image(ready, Device, reduced);
        // A text's picture is small, and its label's look does not say whether it was left out.
        if (run.Screen.IsCovered && picture.MovesToDevice)
        {
            picture.MakeInBackground(density);
            return null;
        }
        return picture.Image(density, Device, reduced);
    }

    float DensityFor(Picture picture, float shown)
    {
        picture.WasDrawn = true;
        return picture.DensityFor(run.Screen.RasterScale, shown);
    }

    // A backdrop has just one raster pixel for each of the window's, and would be blurred if it lay between them.
    bool TryDrawOnWholePixels(SKImage image, SKRect target, SKPaint with)
    {
        var outer = Matrix;
        var size = new Vector2(target.Width * outer.M11, target.Height * outer.M22);
        if (outer is not { M12: 0, M21: 0 } || Vector2.Distance(size, new(image.Width, image.Height)) > 1)
            return false;

        var corner = Vector2.Round(Vector2.Transform(new(target.Left, target.Top), outer));
        SetMatrix(Matrix3x2.Identity);
        Canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, with);
        SetMatrix(outer);
        return true;
    }
}
