namespace Pellomira.Engine;

/// <summary>How the world lies in the window: the 1280 x 720 canvas is always whole and centred, and the view grows around it.</summary>
public sealed class Screen
{
    public const float PixelsPerUnit = 100;

    public static Vector2 CanvasSize => new(1280, 720);

    /// <summary>In the window's real pixels.</summary>
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>Real pixels for each canvas pixel.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>What the window shows, in canvas pixels.</summary>
    public Vector2 ViewSize => new Vector2(Width, Height) / Scale;

    /// <summary>What the window shows, in world units.</summary>
    public Vector2 WorldSize => ViewSize / PixelsPerUnit;

    public Rgba Background { get; set; } = Rgba.Hex(0x0E3F86);

    /// <summary>The scale that pictures are rasterised for.</summary>
    internal float RasterScale => HeldRasterScale ?? Scale;

    /// <summary>Whether drawing may use a picture's nearest raster while the one it wants is made; only where the frames come in real time.</summary>
    internal bool RastersInBackground { get; set; }

    /// <summary>
    /// Whether something hides the whole scene, such as the curtain between scenes. Where pictures are made in the background, one
    /// that is not ready yet is then left out of the frame and made on a worker, rather than made while the frame waits.
    /// </summary>
    public bool IsCovered { get; set; }

    /// <summary>Lets the pictures be stretched, and not made anew in every frame, while the window's edge is being dragged.</summary>
    internal float? HeldRasterScale { get; set; }

    /// <summary>The graphics device that the window draws through, where pictures are moved before they are shown; null for none.</summary>
    internal SkiaSharp.GRContext? Device { get; set; }

    internal Matrix3x2 WorldToWindow => new(Scale * PixelsPerUnit, 0, 0, -Scale * PixelsPerUnit, Width / 2f, Height / 2f);

    public void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
        Scale = Math.Min(Width / CanvasSize.X, Height / CanvasSize.Y);
    }

    public bool Contains(Vector2 world) => Area.Around(default, WorldSize).Contains(world);

    public Vector2 ToWorld(Vector2 windowPixel) =>
        new Vector2(windowPixel.X - Width / 2f, Height / 2f - windowPixel.Y) / (Scale * PixelsPerUnit);

    public Vector2 ToWindow(Vector2 world) => Vector2.Transform(world, WorldToWindow);

    /// <summary>The scale at which a picture of that size in pixels covers the view; never below 1.</summary>
    public float ScaleToCover(Vector2 size) => Math.Max(1, Math.Max(ViewSize.X / size.X, ViewSize.Y / size.Y));
}
