/*
 * Paints a picture in a rectangle worked out from its origin, its size and PixelSize. Draw, Look
 * and Solid share DrawnRect, so a change to the placement belongs there. Without a picture nothing
 * is drawn, and Look and Solid are empty.
 */
using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>A picture at its own size, placed by the picture's origin. It looks the same in the world and among widgets.</summary>
public class Sprite : Drawable
{
    public Sprite(Picture? picture = null) => Picture = picture;

    public Sprite(string path) => Picture = Run.LoadPicture(path);

    public Picture? Picture { get; set; }

    /// <summary>Adds its light to what lies behind.</summary>
    public bool Additive { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not { } picture)
            return;
        painter.DrawPicture(picture, DrawnRect(picture), painter.Tint, Additive);
    }

    /// <summary>
    /// Origin (10, 20), size (100, 50) and a PixelSize of 0.01 give a corner at (-0.1, -0.2) and a
    /// size of 1 by 0.5.
    /// </summary>
    SKRect DrawnRect(Picture picture)
    {
        float pixel = PixelSize;
        var (corner, size) = (-picture.Origin * pixel, picture.Size * pixel);
        return SKRect.Create(corner.X, corner.Y, size.X, size.Y);
    }

    protected internal override Look Look => Picture is { } picture ? new(DrawnRect(picture), picture, picture.Readiness, new(Additive ? 1 : 0, 0, 0, 0)) : default;

    protected internal override SKRect Solid
    {
        get
        {
            if (Additive || Picture is not { Solid: { IsEmpty: false } solid } picture)
                return SKRect.Empty;
            var drawn = DrawnRect(picture);
            float pixel = PixelSize;
            // The picture's solid part counts from its top left corner: with drawn.Left at -0.1
            // and a pixel of 0.01, 10 to 90 becomes 0 to 0.8.
            return new(drawn.Left + solid.Left * pixel, drawn.Top + solid.Top * pixel, drawn.Left + solid.Right * pixel, drawn.Top + solid.Bottom * pixel);
        }
    }

    protected override Vector2 Measure(Vector2 requested) => OrNatural(requested, (Picture?.Size ?? default) * PixelSize);
}
