using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>What a window knows of the frame about to be drawn into it.</summary>
/// <param name="Number">How many frames the window has shown before this one; 0 when it does not count them.</param>
/// <param name="HoldsLast">Whether the canvas it hands out still holds the frame that it showed last.</param>
public readonly record struct WindowFrame(long Number, bool HoldsLast);

/// <summary>
/// Draws a frame again only where it differs from the one before. A window that keeps its pixels from frame to frame is drawn
/// into as it is; for any other, the renderer keeps a picture of the window, draws into that and copies it into the window.
/// What changes nearly everywhere is drawn straight into the window.
/// </summary>
sealed class Renderer : IDisposable
{
    readonly Run run;
    readonly DrawList list = new();
    readonly Painter painter;
    readonly DrawCache cache;
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    readonly SKRectI[] all = new SKRectI[1];
    SKSurface? frame;
    GRRecordingContext? device;

    /// <summary>Whether the kept picture holds the last frame.</summary>
    bool holdsLast;

    /// <summary>The window's number for the last frame that this run drew, and the size it drew it at.</summary>
    long lastShown;
    SKSizeI drawnInto;

    public Renderer(Run run)
    {
        this.run = run;
        painter = new(run);
        cache = new(painter);
    }

    /// <returns>The part of the window drawn anew, which is all of it that the window needs to show again.</returns>
    public ReadOnlySpan<SKRectI> Draw(SKCanvas canvas, WindowFrame shown)
    {
        var items = list.Collect(run.Root);
        var (toWindow, background) = (run.Screen.WorldToWindow, run.Screen.Background);
        var size = new SKSizeI(run.Screen.Width, run.Screen.Height);
        painter.Canvas = canvas;
        bool whole = cache.Prepare(items, toWindow, size, background);
        bool ours = shown.Number > 0 && shown.Number == lastShown + 1 && drawnInto == size;
        (lastShown, drawnInto) = (shown.Number, size);
        all[0] = new SKRectI(0, 0, size.Width, size.Height);

        if (!whole && shown.HoldsLast && ours)
        {
            var redrawn = cache.Draw(items, toWindow, background, whole: false);
            canvas.ResetMatrix();
            holdsLast = false;
            return redrawn;
        }
        if (whole || shown.HoldsLast || Keep(canvas, size) is not { } kept)
        {
            cache.Draw(items, toWindow, background, whole: true);
            canvas.ResetMatrix();
            holdsLast = false;
            return all;
        }
        painter.Canvas = kept.Canvas;
        cache.Draw(items, toWindow, background, whole: !holdsLast);
        kept.Canvas.ResetMatrix();
        holdsLast = true;
        canvas.ResetMatrix();
        canvas.DrawSurface(kept, 0, 0, copy);
        return all;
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
        // Held while the window keeps its size, so outside the device's budget for what it may reuse.
        return frame = context is GRRecordingContext gpu
            ? SKSurface.Create(gpu, budgeted: false, info with { ColorType = SKColorType.Rgba8888 })
            : SKSurface.Create(info);
    }
}
