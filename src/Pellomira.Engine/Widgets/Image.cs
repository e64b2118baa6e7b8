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
            return new(inRect ? rect : KeepingShape(picture.Size, rect), picture, picture.Readiness, new(TileOffset, Fill, (int)Mode * 8 + (int)FillShape));
        }
    }

    protected override Vector2 Measure(Vector2 requested) => OrNatural(requested, Picture?.Size ?? default);

    protected internal override SKRect Solid
    {
        get
        {
            if (Picture is not { Solid: { IsEmpty: false } solid } picture || Fill < 1 || Mode == ImageMode.Tile)
                return SKRect.Empty;
            var rect = Painter.ToRect(Bounds);
            var size = picture.Size;
            if (picture.Slices is { } slices && slices != default)
            {
                // The margins keep their size and the middle stretches between them.
                static float Along(float at, float length, float low, float high, float shown) =>
                    at <= low ? at : at >= length - high ? shown - (length - at) : low + (at - low) * (shown - low - high) / Math.Max(length - low - high, 1);
                if (rect.Width < slices.Left + slices.Right || rect.Height < slices.Top + slices.Bottom)
                    return SKRect.Empty;
                return new(
                    rect.Left + Along(solid.Left, size.X, slices.Left, slices.Right, rect.Width), rect.Top + Along(solid.Top, size.Y, slices.Top, slices.Bottom, rect.Height),
                    rect.Left + Along(solid.Right, size.X, slices.Left, slices.Right, rect.Width), rect.Top + Along(solid.Bottom, size.Y, slices.Top, slices.Bottom, rect.Height));
            }
            var drawn = Mode == ImageMode.Stretch ? rect : KeepingShape(size, rect);
            var (across, down) = (drawn.Width / size.X, drawn.Height / size.Y);
            return new(drawn.Left + solid.Left * across, drawn.Top + solid.Top * down, drawn.Left + solid.Right * across, drawn.Top + solid.Bottom * down);
        }
    }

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

    protected internal override SKRect Solid => Colour.A >= 1 ? Painter.ToRect(Bounds) : SKRect.Empty;
}

/// <summary>
/// A rectangle of one colour that turns into others towards its top and bottom edges, as if washes of those colours lay on it,
/// each fading out over <see cref="Reach"/> pixels from its edge. It draws in one pass what would take three.
/// </summary>
/// <remarks>
/// As it changes only downwards, one column of its pixels says it all: that column is drawn once, with the very shader that
/// would fill the rectangle, and stretched across it. A gradient of many stops costs a driver that draws in software three
/// times as much as copying a picture, and a sea that fills the window is drawn again on each of its beats.
/// </remarks>
public class EdgeWash(Rgba top, Rgba middle, Rgba bottom, float reach) : Widget
{
    /// <summary>Enough stops where the two fades meet that the curve of their mix stays within a level of colour.</summary>
    const int StopsWhereFadesMeet = 16;

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    readonly List<SKColor> stops = [];
    readonly List<float> places = [];
    /// <summary>Made again only when the rectangle or a colour changes.</summary>
    SKShader? shader;
    (SKRect Rect, Colours Colours) madeFor;

    /// <summary>The column of the window's pixels that the wash filled, as it lay the last time; made again when it moves.</summary>
    SKImage? column;
    (SKRect Rect, Colours Colours, float Scale, float Offset, byte Alpha) columnFor;

    /// <summary>Made anew only when a colour is set, so that asking for the look allocates nothing.</summary>
    Colours colours = new(top, middle, bottom);

    public Rgba Top { get => colours.Top; set => colours = colours with { Top = value }; }

    public Rgba Middle { get => colours.Middle; set => colours = colours with { Middle = value }; }

    public Rgba Bottom { get => colours.Bottom; set => colours = colours with { Bottom = value }; }

    public float Reach { get; } = reach;

    protected internal override Look Look => new(Painter.ToRect(Bounds), Detail: colours);

    protected internal override void Draw(Painter painter)
    {
        var rect = Painter.ToRect(Bounds);
        if (shader is null || madeFor != (rect, colours))
        {
            shader?.Dispose();
            shader = Make(rect);
            madeFor = (rect, colours);
        }
        var paint = painter.Solid(Rgba.White);
        paint.Shader = shader;
        paint.IsAntialias = false;
        if (!TryDrawColumn(painter, rect, paint))
            painter.Canvas.DrawRect(rect, paint);
        paint.Shader = null;
    }

    /// <summary>Fills the rectangle with one column of the window's pixels, when it lies square in the window.</summary>
    bool TryDrawColumn(Painter painter, SKRect rect, SKPaint paint)
    {
        var m = painter.Matrix;
        if (m is not { M12: 0, M21: 0 } || m.M11 <= 0 || m.M22 <= 0)
            return false;

        // The pixels filled are those whose centres lie inside, as for the rectangle itself.
        float left = rect.Left * m.M11 + m.M31, right = rect.Right * m.M11 + m.M31;
        float top = rect.Top * m.M22 + m.M32, bottom = rect.Bottom * m.M22 + m.M32;
        int firstColumn = (int)MathF.Ceiling(left - 0.5f), endColumn = (int)MathF.Ceiling(right - 0.5f);
        int firstRow = (int)MathF.Ceiling(top - 0.5f), endRow = (int)MathF.Ceiling(bottom - 0.5f);
        if (endColumn <= firstColumn || endRow <= firstRow)
            return true;

        // Where it lies within a pixel decides which rows it fills and the colour of each, so that is part of what it was made for.
        var wanted = (rect, colours, m.M22, m.M32 - MathF.Floor(m.M32), paint.Color.Alpha);
        if (column is null || columnFor != wanted)
        {
            column?.Dispose();
            column = Column(paint, new(m.M11, 0, m.M31 - firstColumn, 0, m.M22, m.M32 - firstRow, 0, 0, 1), endRow - firstRow);
            columnFor = wanted;
        }
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(column, SKRect.Create(1, column.Height), new SKRect(firstColumn, firstRow, endColumn, endRow), Exact, null);
        canvas.Restore();
        return true;
    }

    /// <summary>The first column of the rectangle as the paint fills it under that matrix, in the window's pixels.</summary>
    SKImage Column(SKPaint paint, SKMatrix toPixels, int rows)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1, rows))!;
        surface.Canvas.SetMatrix(toPixels);
        surface.Canvas.DrawRect(Painter.ToRect(Bounds), paint);
        return surface.Snapshot();
    }

    SKShader Make(SKRect rect)
    {
        float height = Math.Max(rect.Height, 1);
        stops.Clear();
        places.Clear();
        float topEnd = Math.Min(Reach, height), bottomStart = Math.Max(height - Reach, 0);
        Stop(0);
        if (bottomStart < topEnd)
        {
            for (int i = 0; i <= StopsWhereFadesMeet; i++)
                Stop(float.Lerp(bottomStart, topEnd, i / (float)StopsWhereFadesMeet));
        }
        else
        {
            Stop(topEnd);
            Stop(bottomStart);
        }
        Stop(height);
        return SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Top + height), [.. stops], [.. places], SKShaderTileMode.Clamp);

        void Stop(float y)
        {
            stops.Add(At(y, height).ToSkia());
            places.Add(y / height);
        }
    }

    /// <summary>The colour of the row that far down, as the three washes would lay it.</summary>
    Rgba At(float y, float height)
    {
        float fromTop = Reach <= 0 ? 0 : Math.Clamp(1 - y / Reach, 0, 1);
        float fromBottom = Reach <= 0 ? 0 : Math.Clamp(1 - (height - y) / Reach, 0, 1);
        return Over(Over(Middle, Top.Faded(fromTop)), Bottom.Faded(fromBottom));
    }

    static Rgba Over(Rgba under, Rgba over)
    {
        float alpha = over.A + under.A * (1 - over.A);
        if (alpha <= 0)
            return Rgba.Clear;
        float Mix(float a, float b) => (a * over.A + b * under.A * (1 - over.A)) / alpha;
        return new(Mix(over.R, under.R), Mix(over.G, under.G), Mix(over.B, under.B), alpha);
    }

    sealed record Colours(Rgba Top, Rgba Middle, Rgba Bottom);
}

