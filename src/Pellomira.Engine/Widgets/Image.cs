using SkiaSharp;

namespace Pellomira.Engine;

public enum ImageMode
{
    /// <summary>As large as fits, keeping its shape; a picture with slices is stretched between them instead.</summary>
    Fit,
    Stretch,

    /// <summary>Large enough to cover the rectangle, keeping its shape, and never smaller than its own size.</summary>
    Cover,
    Tile,
}

public enum FillShape
{
    FromLeft,
    FromBottom,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A picture in a rectangle; without a size it takes the picture's.</summary>
public class Image : Widget
{
    public Image(Picture? picture = null) => Picture = picture;

    public Image(string path) => Picture = Run.LoadPicture(path);

    public Picture? Picture { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>Shifts the tiles.</summary>
    public Vector2 TileOffset { get; set; }

    /// <summary>The share of the picture that shows.</summary>
    public float Fill { get; set; } = 1;

    public FillShape FillShape { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not { } picture || Fill <= 0)
            return;

        var rect = Painter.ToRect(Bounds);
        if (Fill < 1)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, rect);
        }

        if (Mode == ImageMode.Tile)
            painter.DrawTiled(picture, rect, new(rect.Left + TileOffset.X, rect.Top - TileOffset.Y), painter.Tint);
        else if (picture.Slices != default)
            painter.DrawSliced(picture, rect, painter.Tint);
        else
            painter.DrawPicture(picture, Mode == ImageMode.Stretch ? rect : KeepingShape(picture.Size, rect), painter.Tint);

        if (Fill < 1)
            painter.Canvas.Restore();
    }

    protected internal override Look Look
    {
        get
        {
            if (Picture is not { } picture || Fill <= 0)
                return default;
            var rect = Painter.ToRect(Bounds);
            bool inRect = Mode is ImageMode.Tile or ImageMode.Stretch || picture.Slices != default;
            return new(inRect ? rect : KeepingShape(picture.Size, rect), picture, null, new(TileOffset, Fill, (int)Mode * 8 + (int)FillShape));
        }
    }

    protected override Vector2 Measure(Vector2 requested) => OrNatural(requested, Picture?.Size ?? default);

    SKRect KeepingShape(Vector2 size, SKRect rect)
    {
        var (across, down) = (rect.Width / size.X, rect.Height / size.Y);
        size *= Mode == ImageMode.Cover ? Math.Max(1, Math.Max(across, down)) : Math.Min(across, down);
        return SKRect.Create(rect.MidX - size.X / 2, rect.MidY - size.Y / 2, size.X, size.Y);
    }

    void ClipToFill(SKCanvas canvas, SKRect rect)
    {
        switch (FillShape)
        {
            case FillShape.FromLeft:
                canvas.ClipRect(rect with { Right = rect.Left + rect.Width * Fill }, antialias: true);
                break;
            case FillShape.FromBottom:
                canvas.ClipRect(rect with { Top = rect.Bottom - rect.Height * Fill }, antialias: true);
                break;
            case FillShape.Radial:
                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(rect.MidX, rect.MidY);
                    builder.ArcTo(SKRect.Inflate(rect, rect.Width, rect.Height), -90, 360 * Fill, forceMoveTo: false);
                    using var wedge = builder.Detach();
                    canvas.ClipPath(wedge, antialias: true);
                }
                break;
        }
    }
}

/// <summary>A rectangle of one colour, for veils and flashes.</summary>
public class Wash(Rgba colour) : Widget
{
    public Rgba Colour { get; set; } = colour;

    protected internal override Look Look => new(Painter.ToRect(Bounds), null, null, new(Colour.R, Colour.G, Colour.B, Colour.A));

    protected internal override void Draw(Painter painter) => painter.Canvas.DrawRect(Painter.ToRect(Bounds), painter.Solid(Colour));
}
