using SkiaSharp;

namespace Pellomira.Engine;

sealed class Renderer(Run run) : IDisposable
{
    readonly DrawList list = new();
    readonly Painter painter = new(run);

    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(run.Screen.Background.ToSkia());
        painter.Canvas = canvas;
        painter.DrawAll(list.Collect(run.Root), run.Screen.WorldToWindow);
        canvas.ResetMatrix();
    }

    public void Dispose() => painter.Dispose();
}
