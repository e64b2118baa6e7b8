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
        float pixel = PixelSize;
        var (corner, size) = (-picture.Origin * pixel, picture.Size * pixel);
        painter.DrawPicture(picture, SKRect.Create(corner.X, corner.Y, size.X, size.Y), painter.Tint, Additive);
    }

    protected override Vector2 Measure(Vector2 requested) => OrNatural(requested, (Picture?.Size ?? default) * PixelSize);
}
