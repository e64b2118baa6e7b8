namespace Pellomira.Engine;

public sealed partial class Painter
{
    readonly TextPainter lettering = new();

    /// <summary>
    /// Draws a text under the node's tint. At rest it goes glyph by glyph, which is sharpest and needs no texture of its own.
    /// Otherwise it goes as a picture: its coats must fade as one, and every new size or angle would rasterise each glyph again.
    /// </summary>
    public void DrawText(TextLayout layout, Vector2 centre, bool zooming = false)
    {
        var outer = Matrix;
        SetMatrix(Matrix3x2.CreateTranslation(centre) * outer);
        if (!zooming && Tint == Rgba.White && Matrix is { M12: 0, M21: 0 } && Matrix.M11 == Matrix.M22)
            lettering.Draw(Canvas, layout);
        else
            DrawPicture(layout.Picture, layout.InkBounds, Tint);
        SetMatrix(outer);
    }
}
