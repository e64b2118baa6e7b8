using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>Draws lettering in three coats: the dropped outline, the outline, the fill.</summary>
public sealed class TextPainter : IDisposable
{
    readonly SKPaint fill = new() { IsAntialias = true };
    readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Draws the text around the canvas's origin.</summary>
    public void Draw(SKCanvas canvas, TextLayout layout)
    {
        if (!layout.HasInk)
            return;

        var style = layout.Style;
        bool outlined = layout.OutlineWidth > 0;
        stroke.StrokeWidth = 2 * layout.OutlineWidth;
        if (layout.Drop != 0)
        {
            var shadow = (style.Shadow.A > 0 ? style.Shadow : style.Outline).ToSkia();
            if (outlined)
                Coat(stroke, shadow, layout.Drop);
            // Any higher, and the inside of the dropped letters is hidden by the coats above.
            if (layout.Drop > 2 * layout.OutlineWidth)
                Coat(fill, shadow, layout.Drop);
        }
        if (outlined)
            Coat(stroke, style.Outline.ToSkia(), 0);

        fill.Shader = layout.Gradient;
        Coat(fill, style.FillBottom is null ? style.Fill.ToSkia() : SKColors.White, 0);
        fill.Shader = null;

        void Coat(SKPaint paint, SKColor colour, float y)
        {
            paint.Color = colour;
            layout.DrawGlyphs(canvas, y, paint);
        }
    }

    public void Dispose()
    {
        fill.Dispose();
        stroke.Dispose();
    }
}
