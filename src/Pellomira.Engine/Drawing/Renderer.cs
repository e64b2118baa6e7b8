using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>
/// Draws the run into a picture of the window that it keeps from frame to frame, so that a frame redraws only where something
/// changed, and then copies that picture into the window. What changes nearly everywhere is drawn straight into the window.
/// </summary>
sealed class Renderer : IDisposable
{
    readonly Run run;
    readonly DrawList list = new();
    readonly Painter painter;
    readonly DrawCache cache;
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    SKSurface? frame;
    GRRecordingContext? device;

    /// <summary>Whether the kept picture holds the last frame.</summary>
    bool holdsLast;

    public Renderer(Run run)
    {
        this.run = run;
        painter = new(run);
        cache = new(painter);
    }

    public void Draw(SKCanvas canvas)
    {
        var items = list.Collect(run.Root);
        var (toWindow, background) = (run.Screen.WorldToWindow, run.Screen.Background);
        var size = new SKSizeI(run.Screen.Width, run.Screen.Height);
        painter.Canvas = canvas;
        bool whole = cache.Prepare(items, toWindow, size, background);

        // A frame that changes nearly everywhere is drawn straight into the window, and saves copying the kept picture.
        if (whole || Keep(canvas, size) is not { } kept)
        {
            cache.Draw(items, toWindow, background, whole: true);
            canvas.ResetMatrix();
            holdsLast = false;
            return;
        }
        painter.Canvas = kept.Canvas;
        cache.Draw(items, toWindow, background, whole: !holdsLast);
        kept.Canvas.ResetMatrix();
        holdsLast = true;
        canvas.ResetMatrix();
        canvas.DrawSurface(kept, 0, 0, copy);
    }

    public void Dispose()
    {
        frame?.Dispose();
        copy.Dispose();
        cache.Dispose();
        painter.Dispose();
    }

    /// <summary>The kept picture, made to fit the window and to draw where it does.</summary>
    SKSurface? Keep(SKCanvas canvas, SKSizeI size)
    {
        var context = canvas.Context;
        if (frame is not null && context == device && frame.Canvas.DeviceClipBounds.Size == size)
            return frame;

        frame?.Dispose();
        (device, holdsLast) = (context, false);
        var info = new SKImageInfo(size.Width, size.Height);
        return frame = context is GRRecordingContext gpu
            ? SKSurface.Create(gpu, true, info with { ColorType = SKColorType.Rgba8888 })
            : SKSurface.Create(info);
    }
}
