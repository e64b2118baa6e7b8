using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>The margins of a nine-slice picture that keep their size.</summary>
public readonly record struct Slices(float Left, float Top, float Right, float Bottom);

/// <summary>A vector drawing, rasterised on demand for the pixels it will cover. Safe on any thread.</summary>
public sealed class Picture(string path, Vector2 size, Func<SKPicture> load)
{
    const int LongestSide = 8192;

    /// <summary>Up to this many pixels a picture is rasterised twice as fine, so it stays crisp when turned or between pixels.</summary>
    const float SmallPicture = 320 * 320;

    /// <summary>How far a raster is stretched before a finer one is made; it lets a bounce overshoot for free.</summary>
    const float Stretchable = 1.15f;

    readonly Lock gate = new();
    readonly List<(float Density, SKImage Image)> rasters = [];
    float? making;

    public string Path => path;

    /// <summary>In canvas pixels.</summary>
    public Vector2 Size => size;

    /// <summary>The point that a sprite is placed by, in pixels from the top left.</summary>
    public Vector2 Origin { get; init; } = size / 2;

    public Slices Slices { get; init; }

    internal long RasterBytes { get; private set; }

    /// <summary>Set by drawing and cleared by the <see cref="PictureKeeper"/>.</summary>
    internal bool WasDrawn { get; set; }

    /// <summary>The picture with that many real pixels for each of its own.</summary>
    public SKImage Raster(float density)
    {
        lock (gate)
        {
            foreach (var raster in rasters)
            {
                if (raster.Density == density)
                    return raster.Image;
            }

            // Older densities belong to earlier window sizes. Another thread may still be drawing one, so it is left to the collector.
            if (rasters.Count == 3)
                rasters.RemoveAt(0);
            rasters.Add((density, Rasterise(density)));
            RasterBytes = rasters.Sum(static raster => raster.Image.Info.BytesSize64);
            return rasters[^1].Image;
        }
    }

    /// <summary>
    /// The raster at that density if there is one. Otherwise the nearest that there is, while the one wanted is made on another
    /// thread; null when there is none yet.
    /// </summary>
    internal SKImage? RasterMade(float density)
    {
        lock (gate)
        {
            if (rasters.Count == 0)
                return null;
            var nearest = rasters[0];
            foreach (var raster in rasters)
            {
                if (raster.Density == density)
                    return raster.Image;
                if (Math.Abs(MathF.Log2(raster.Density / density)) < Math.Abs(MathF.Log2(nearest.Density / density)))
                    nearest = raster;
            }
            if (making != density)
                MakeInBackground(density);
            return nearest.Image;
        }
    }

    public override string ToString() => path;

    // Apart, so that a call that finds its raster does not pay for the closure.
    void MakeInBackground(float density)
    {
        making = density;
        _ = Task.Run(() =>
        {
            Raster(density);
            lock (gate)
                making = null;
        });
    }

    /// <summary>Frees the rasters at once. Only for a picture that no other run can be drawing.</summary>
    internal void Release()
    {
        lock (gate)
        {
            rasters.ForEach(static raster => raster.Image.Dispose());
            rasters.Clear();
            RasterBytes = 0;
        }
    }

    /// <summary>The density to rasterise at when each of the picture's pixels covers <paramref name="shown"/> real ones.</summary>
    internal float DensityFor(float screenScale, float shown)
    {
        float density = size.X * size.Y * screenScale * screenScale <= SmallPicture ? screenScale * 2 : screenScale;
        while (shown > density * Stretchable && density < screenScale * 4)
            density *= 2;
        return density;
    }

    SKImage Rasterise(float density)
    {
        int Side(float length) => Math.Clamp((int)MathF.Round(length * density), 1, LongestSide);
        var info = new SKImageInfo(Side(size.X), Side(size.Y));
        using var surface = SKSurface.Create(info);
        using var drawing = load();
        surface.Canvas.Clear();
        surface.Canvas.Scale(info.Width / size.X, info.Height / size.Y);
        surface.Canvas.DrawPicture(drawing);
        return surface.Snapshot();
    }
}
