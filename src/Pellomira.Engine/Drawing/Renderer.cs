using SkiaSharp;

namespace Pellomira.Engine;

sealed class Renderer : IDisposable
{
    readonly Run run;
    readonly DrawList list = new();
    readonly Painter painter;
    readonly DrawCache cache;

    public Renderer(Run run)
    {
        this.run = run;
        painter = new(run);
        cache = new(painter);
    }

    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(run.Screen.Background.ToSkia());
        painter.Canvas = canvas;
        cache.Draw(list.Collect(run.Root), run.Screen.WorldToWindow, new(run.Screen.Width, run.Screen.Height), run.Screen.Background);
        canvas.ResetMatrix();
    }

    public void Dispose()
    {
        cache.Dispose();
        painter.Dispose();
    }
}
