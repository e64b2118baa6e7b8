using System.Diagnostics;
using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>What a drawable draws with. The canvas is already in the node's space, with y pointing down.</summary>
public sealed partial class Painter : IDisposable
{
    internal const float Invisible = 1 / 512f;

    /// <summary>A drawable that keeps the device longer than this is named when drawings are timed one by one.</summary>
    const double SlowDrawingMilliseconds = 2;

    readonly Run run;
    readonly SKPaint paint = new();
    readonly Dictionary<uint, SKColorFilter> tintFilters = [];

    internal Painter(Run run) => this.run = run;

    public SKCanvas Canvas
    {
        get => field;
        internal set => (field, Device) = (value, value.Context as GRContext);
    } = null!;

    /// <summary>The graphics device that the canvas draws through; null for one drawn by the processor.</summary>
    GRContext? Device { get; set; }

    /// <summary>The tint and alpha of the node and all its parents together.</summary>
    public Rgba Tint { get; private set; }

    /// <summary>From the canvas's present space to the window's real pixels.</summary>
    public Matrix3x2 Matrix { get; private set; }

    /// <summary>Real pixels for each canvas pixel of a node that is not scaled.</summary>
    public float ScreenScale => run.Screen.Scale;

    /// <summary>Real pixels for each unit of the present space, along its longer axis.</summary>
    public float Magnification =>
        MathF.Sqrt(Math.Max(Matrix.M11 * Matrix.M11 + Matrix.M12 * Matrix.M12, Matrix.M21 * Matrix.M21 + Matrix.M22 * Matrix.M22));

    /// <summary>A node's rectangle as the canvas sees it.</summary>
    public static SKRect ToRect(Area area) => new(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y);

    public void SetMatrix(Matrix3x2 matrix)
    {
        Matrix = matrix;
        Canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
    }

    /// <summary>The shared paint, set to fill shapes with that colour under the node's tint.</summary>
    public SKPaint Solid(Rgba colour)
    {
        paint.IsAntialias = true;
        paint.ColorFilter = null;
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.Color = (colour * Tint).ToSkia();
        return paint;
    }

    /// <summary>The shared paint, set to draw images under that tint.</summary>
    public SKPaint Tinting(Rgba tint, bool additive = false)
    {
        paint.ColorFilter = TintFilter(tint);
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.Color = Rgba.White.Faded(tint.A).ToSkia();
        return paint;
    }

    public void Dispose()
    {
        paint.Dispose();
        lettering.Dispose();
    }

    internal void DrawAll(ReadOnlySpan<DrawItem> items, Matrix3x2 toWindow) => DrawAll(items, toWindow, default, default);

    /// <param name="inks">Where each item draws in the window; those that miss <paramref name="part"/> are passed over.</param>
    internal void DrawAll(ReadOnlySpan<DrawItem> items, Matrix3x2 toWindow, ReadOnlySpan<SKRect> inks, SKRect part)
    {
        var flip = Matrix3x2.CreateScale(1, -1);
        int unclipped = Canvas.SaveCount;
        Area? clip = null;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Tint.A < Invisible || item.World.GetDeterminant() == 0 || !inks.IsEmpty && !inks[i].IntersectsWith(part))
                continue;
            if (item.Clip != clip)
            {
                Canvas.RestoreToCount(unclipped);
                clip = item.Clip;
                if (clip is { } area)
                {
                    Canvas.Save();
                    SetMatrix(flip * toWindow);
                    Canvas.ClipRect(ToRect(area));
                }
            }

            Tint = item.Tint;
            SetMatrix(flip * item.World * toWindow);
            long timed = StartTiming();
            try
            {
                item.Node.Draw(this);
            }
            catch (Exception fault) when (run.Survives(fault))
            {
            }
            if (timed != 0)
                NoteDrawing(item.Node, timed);
        }
        Canvas.RestoreToCount(unclipped);
    }

    /// <summary>When drawings are timed one by one, has the device finish all it was given, so that what comes next is timed alone.</summary>
    /// <returns>When the drawing to be timed begins; 0 when drawings are not timed.</returns>
    internal long StartTiming()
    {
        if (FrameCosts.Noting is not { TimesEachDrawing: true } || Device is not { } device)
            return 0;
        device.Flush(submit: true, synchronous: true);
        return Stopwatch.GetTimestamp();
    }

    /// <summary>Notes a drawing timed from <see cref="StartTiming"/>, once the device has finished it, if it kept the device long.</summary>
    internal void NoteDrawing(string what, long began)
    {
        Device!.Flush(submit: true, synchronous: true);
        double taken = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        if (taken >= SlowDrawingMilliseconds)
            FrameCosts.Noting?.Note("drawing", what, taken);
    }

    void NoteDrawing(Node node, long began) => NoteDrawing(Run.PictureOf(node)?.ToString() ?? $"{node.GetType().Name} {node.Name}", began);

    SKColorFilter? TintFilter(Rgba tint)
    {
        if (tint is { R: >= 1, G: >= 1, B: >= 1 })
            return null;

        // Five bits a channel keep the cache small while a tint is being tweened. Repeating the top bits keeps 0 and 255 exact.
        uint coarse = (uint)tint.ToSkia() & 0x00F8F8F8;
        uint key = 0xFF000000 | coarse | ((coarse >> 5) & 0x00070707);
        if (!tintFilters.TryGetValue(key, out var filter))
            tintFilters[key] = filter = SKColorFilter.CreateBlendMode(key, SKBlendMode.Modulate);
        return filter;
    }
}
