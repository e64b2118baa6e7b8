using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>The margins of a nine-slice picture that keep their size.</summary>
public readonly record struct Slices(float Left, float Top, float Right, float Bottom);

/// <summary>Fills the rows of a raster with pixels made ahead of time, if it has just that many; says whether it did.</summary>
public delegate bool PremadePixels(Span<byte> rows);

/// <summary>A vector drawing, rasterised on demand for the pixels it will cover. Safe on any thread.</summary>
public sealed class Picture(string path, Vector2 size, Func<SKPicture> load)
{
    const int LongestSide = 8192;

    /// <summary>How far a raster is stretched before a finer one is made; it lets a bounce overshoot for free.</summary>
    const float Stretchable = 1.15f;

    // A monitor rather than a Lock, so that the drawing thread can wait on it for a worker.
    readonly object gate = new();
    readonly List<Rendition> renditions = [];

    /// <summary>Textures of densities given up on another thread, to be freed on the drawing thread.</summary>
    readonly List<SKImage> retired = [];

    volatile bool isReady;

    /// <summary>The density being rasterised in the background, if any.</summary>
    float? making;

    /// <summary>Ends the name of a picture's ready-made raster among the shipped resources.</summary>
    public const string PremadeExtension = ".rgba";

    public string Path => path;

    /// <summary>In canvas pixels.</summary>
    public Vector2 Size => size;

    /// <summary>The point that a sprite is placed by, in pixels from the top left.</summary>
    public Vector2 Origin { get; init; } = size / 2;

    public Slices Slices { get; init; }

    /// <summary>
    /// Fills the rows it is given with the picture rasterised at its own size ahead of time, as premultiplied RGBA, for a picture
    /// that a start cannot wait for; null for the others. When it has no pixels of that size it says false, and the picture is
    /// rasterised as any other.
    /// </summary>
    public PremadePixels? Premade { get; init; }

    /// <summary>
    /// Whether a raster, once drawn through a graphics device, is moved there and freed here. Only for a picture that lives as long
    /// as the assets, so that its textures are never left to a finaliser, which would free them on the wrong thread.
    /// </summary>
    internal bool MovesToDevice { get; init; }

    internal long RasterBytes { get; private set; }

    /// <summary>Never freed by the <see cref="PictureKeeper"/> to make room.</summary>
    internal bool StaysReady { get; set; }

    /// <summary>Set by drawing and cleared by the <see cref="PictureKeeper"/>.</summary>
    internal bool WasDrawn { get; set; }

    /// <summary>
    /// Where the picture is solid, in its own pixels from its top left, as the last of its rasters made found it, kept a few
    /// pixels further in so that it holds for the others; empty when it is nowhere solid or has no raster ready, as a picture
    /// not made yet may be left out of a frame.
    /// </summary>
    internal SKRect Solid => isReady ? solid : SKRect.Empty;

    SKRect solid;

    /// <summary>Whether some density is ready to draw without being made first. It never waits for a picture being made.</summary>
    internal bool IsReady => isReady;

    static readonly object Unready = new();

    /// <summary>
    /// For the detail of a look that shows the picture: a frame drawn behind a cover may leave out a picture not made yet, and what
    /// is kept of that frame is drawn again once the picture is ready.
    /// </summary>
    internal object? Readiness => isReady ? null : Unready;

    /// <summary>The picture with that many real pixels for each of its own, in the processor's memory.</summary>
    public SKImage Raster(float density)
    {
        lock (gate)
        {
            var rendition = Find(density);
            AwaitWorker(rendition);
            return rendition.Pixels ?? Rasterise(rendition);
        }
    }

    /// <summary>Under the lock: a worker that is making the rendition already finishes sooner than making it again here would.</summary>
    void AwaitWorker(Rendition rendition)
    {
        while (rendition.IsBeingMade)
            Monitor.Wait(gate);
    }

    /// <summary>
    /// Makes the picture ready at that density, in whichever memory it is to be drawn from. It rasterises outside the lock, so that
    /// drawing goes on meanwhile with the densities that are ready.
    /// </summary>
    internal void Prepare(float density)
    {
        Rendition rendition;
        lock (gate)
        {
            rendition = Find(density);
            if (rendition is not { Pixels: null, Texture: null, IsBeingMade: false })
                return;
            rendition.IsBeingMade = true;
        }

        SKImage? pixels = null;
        InkedParts? inks = null;
        try
        {
            using (FrameCosts.Time("rasterise", path))
            {
                pixels = Rasterise(density);
                inks = InkedParts.Of(pixels);
            }
        }
        finally
        {
            lock (gate)
            {
                rendition.IsBeingMade = false;
                Monitor.PulseAll(gate);

                // The drawing thread may have given the density up meanwhile.
                if (pixels is not null && rendition is { Pixels: null, Texture: null } && renditions.Contains(rendition))
                {
                    (rendition.Pixels, rendition.Inks) = (pixels, inks);
                    Counted();
                    NoteSolid(rendition);
                }
                else
                    pixels?.Dispose();
            }
        }
    }

    /// <summary>
    /// The density that is ready to draw: the one wanted if it is, else the nearest one that is, while the one wanted is made on
    /// another thread; null when none is ready yet.
    /// </summary>
    internal float? ReadyDensity(float density)
    {
        lock (gate)
        {
            Rendition? nearest = null;
            foreach (var rendition in renditions)
            {
                if (rendition is { Pixels: null, Texture: null })
                    continue;
                if (rendition.Density == density)
                    return density;
                if (nearest is null || Math.Abs(MathF.Log2(rendition.Density / density)) < Math.Abs(MathF.Log2(nearest.Density / density)))
                    nearest = rendition;
            }
            if (nearest is null)
                return null;
            if (making != density)
                StartMaking(density);
            return nearest.Density;
        }
    }

    public override string ToString() => path;

    /// <summary>Has a worker make the picture at that density, unless one is making it already.</summary>
    internal void MakeInBackground(float density)
    {
        lock (gate)
        {
            if (making != density && Find(density) is { Pixels: null, Texture: null, IsBeingMade: false })
                StartMaking(density);
        }
    }

    // Apart, so that a call that finds its raster does not pay for the closure.
    void StartMaking(float density)
    {
        making = density;
        _ = Task.Run(() =>
        {
            Prepare(density);
            lock (gate)
                making = null;
        });
    }

    /// <summary>
    /// The picture for drawing through that device, or through none. A software-drawn window would otherwise hold each picture twice:
    /// once as a raster and once as the texture made from it. Call on the drawing thread only.
    /// </summary>
    /// <param name="reduced">
    /// Whether it is to be drawn far below its size, from smaller copies of itself. The device would otherwise make them anew from a
    /// copy of the picture each time it is drawn so, which a driver that draws in software does pixel by pixel in the frame; so
    /// the picture on the device is replaced by one with its smaller copies, once.
    /// </param>
    internal SKImage Image(float density, GRContext? device, bool reduced = false)
    {
        if (!MovesToDevice || device is null or { IsAbandoned: true })
            return Raster(density);

        lock (gate)
        {
            retired.ForEach(static texture => texture.Dispose());
            retired.Clear();
            var rendition = Find(density);
            if (rendition.Texture is { } texture && rendition.Device == device)
            {
                if (!reduced || rendition.HasMipmaps)
                    return texture;
                SKImage? mipmapped;
                using (FrameCosts.Time("mipmaps", path))
                    mipmapped = texture.ToTextureImage(device, mipmapped: true, budgeted: false);
                rendition.HasMipmaps = true;
                if (mipmapped is null || mipmapped == texture)
                    return texture;
                retired.Add(texture);
                rendition.Texture = mipmapped;
                Counted();
                return mipmapped;
            }

            AwaitWorker(rendition);
            var pixels = rendition.Pixels ?? Rasterise(rendition);
            SKImage? moved;
            // Outside the device's budget, which is for what it keeps of its own: the keeper counts and frees the pictures.
            using (FrameCosts.Time("upload", path))
                moved = pixels.ToTextureImage(device, mipmapped: reduced, budgeted: false);
            if (moved is null)
                return pixels;
            rendition.Texture?.Dispose();
            (rendition.Texture, rendition.Device, rendition.Pixels, rendition.HasMipmaps) = (moved, device, null, reduced);
            pixels.Dispose();
            Counted();
            return moved;
        }
    }

    /// <summary>Where the raster or texture given for one of its densities has ink; null when it is to be drawn whole.</summary>
    internal InkedParts? InksOf(SKImage image)
    {
        lock (gate)
        {
            foreach (var rendition in renditions)
            {
                if (rendition.Pixels == image || rendition.Texture == image)
                    return rendition.Inks;
            }
            return null;
        }
    }

    /// <summary>Whether the picture is rasterised at that density and waits to be moved to that device, which its next drawing would do.</summary>
    internal bool AwaitsUpload(float density, GRContext device)
    {
        if (!MovesToDevice || device.IsAbandoned)
            return false;
        lock (gate)
        {
            foreach (var rendition in renditions)
            {
                if (rendition.Density == density)
                    return rendition.Pixels is not null && rendition.Device != device;
            }
            return false;
        }
    }

    /// <summary>Frees the rasters and textures at once. Only for a picture that no other run can be drawing, on the drawing thread.</summary>
    internal void Release()
    {
        lock (gate)
        {
            renditions.ForEach(static rendition => rendition.Dispose());
            renditions.Clear();
            retired.ForEach(static texture => texture.Dispose());
            retired.Clear();
            Counted();
        }
    }

    /// <summary>
    /// The density to rasterise at when each of the picture's pixels covers <paramref name="shown"/> real ones: one raster pixel for
    /// each real one, and a finer raster only for a picture drawn enlarged. Smoothed when drawn, a raster at the shown size looks the
    /// same turned or between pixels as one twice as fine, which took four times the memory.
    /// </summary>
    internal float DensityFor(float screenScale, float shown)
    {
        float density = screenScale;
        while (shown > density * Stretchable && density < screenScale * 4)
            density *= 2;
        return density;
    }

    SKImage Rasterise(Rendition rendition)
    {
        using (FrameCosts.Time("rasterise", path))
        {
            rendition.Pixels = Rasterise(rendition.Density);
            rendition.Inks = InkedParts.Of(rendition.Pixels);
        }
        Counted();
        NoteSolid(rendition);
        return rendition.Pixels;
    }

    /// <summary>Under the lock.</summary>
    void NoteSolid(Rendition rendition)
    {
        // Another density lays its smoothed edges a pixel or so elsewhere, and a window may be drawn at half the canvas's size.
        const float Spare = 4;
        if (rendition.Inks is not { Solid: { IsEmpty: false } inRaster } || rendition.Pixels is not { } pixels)
        {
            solid = SKRect.Empty;
            return;
        }
        var (across, down) = (size.X / pixels.Width, size.Y / pixels.Height);
        var inside = new SKRect(inRaster.Left * across + Spare, inRaster.Top * down + Spare, inRaster.Right * across - Spare, inRaster.Bottom * down - Spare);
        solid = inside.Width > 0 && inside.Height > 0 ? inside : SKRect.Empty;
    }

    /// <summary>Notes what the renditions take and whether any is ready; under the lock.</summary>
    void Counted()
    {
        RasterBytes = Count();
        isReady = renditions.Exists(static rendition => rendition is not { Pixels: null, Texture: null });
    }

    /// <summary>What a raster at that density takes.</summary>
    internal long BytesAt(float density) => RasterInfo(density).BytesSize64;

    SKImageInfo RasterInfo(float density)
    {
        int Side(float length) => Math.Clamp((int)MathF.Round(length * density), 1, LongestSide);
        return new SKImageInfo(Side(size.X), Side(size.Y));
    }

    SKImage Rasterise(float density)
    {
        var info = RasterInfo(density);
        if (density == 1 && Premade is { } premade && ReadPremade(info, premade) is { } ready)
            return ready;

        using var surface = SKSurface.Create(info);
        using var drawing = load();
        surface.Canvas.Clear();
        surface.Canvas.Scale(info.Width / size.X, info.Height / size.Y);
        surface.Canvas.DrawPicture(drawing);
        return surface.Snapshot();
    }

    // Read straight into the raster's own memory, as a copy of a whole backdrop takes as long as a frame.
    static SKImage? ReadPremade(SKImageInfo size, PremadePixels premade)
    {
        using var rows = new SKBitmap(size.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        if (!premade(rows.GetPixelSpan()))
            return null;
        rows.SetImmutable();
        return SKImage.FromBitmap(rows);
    }

    Rendition Find(float density)
    {
        foreach (var rendition in renditions)
        {
            if (rendition.Density == density)
                return rendition;
        }

        // Older densities belong to earlier window sizes. Another thread may still be drawing a raster, so it is left to the collector.
        if (renditions.Count == 3)
        {
            if (renditions[0].Texture is { } texture)
                retired.Add(texture);
            renditions.RemoveAt(0);
        }
        renditions.Add(new(density));
        Counted();
        return renditions[^1];
    }

    long Count()
    {
        long bytes = 0;
        foreach (var rendition in renditions)
            bytes += rendition.Bytes;
        return bytes;
    }

    /// <summary>The picture at one density: in the processor's memory, on a graphics device, or both.</summary>
    sealed class Rendition(float density)
    {
        public float Density => density;

        public SKImage? Pixels { get; set; }

        public SKImage? Texture { get; set; }

        public GRContext? Device { get; set; }

        /// <summary>Noted with the raster, and kept with the texture made from it.</summary>
        public InkedParts? Inks { get; set; }

        /// <summary>Being rasterised outside the lock.</summary>
        public bool IsBeingMade { get; set; }

        /// <summary>Whether the texture carries its smaller copies, which take a third more.</summary>
        public bool HasMipmaps { get; set; }

        /// <summary>What one copy takes, wherever it is kept.</summary>
        public long Bytes => Pixels?.Info.BytesSize64 ?? (Texture?.Info.BytesSize64 * (HasMipmaps ? 4 : 3) / 3 ?? 0);

        public void Dispose()
        {
            Pixels?.Dispose();
            Texture?.Dispose();
        }
    }
}
