using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>The margins of a nine-slice picture that keep their size.</summary>
public readonly record struct Slices(float Left, float Top, float Right, float Bottom);

/// <summary>A vector drawing, rasterised on demand for the pixels it will cover. Safe on any thread.</summary>
public sealed class Picture(string path, Vector2 size, Func<SKPicture> load)
{
    const int LongestSide = 8192;

    readonly Lock gate = new();
    readonly List<(float Density, SKImage Image)> rasters = [];

    public string Path => path;

    /// <summary>In canvas pixels.</summary>
    public Vector2 Size => size;

    /// <summary>The point that a sprite is placed by, in pixels from the top left.</summary>
    public Vector2 Origin { get; init; } = size / 2;

    public Slices Slices { get; init; }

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
            return rasters[^1].Image;
        }
    }

    public override string ToString() => path;

    /// <summary>Frees the rasters at once. Only for a picture that no other run can be drawing.</summary>
    internal void Release()
    {
        rasters.ForEach(static raster => raster.Image.Dispose());
        rasters.Clear();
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
