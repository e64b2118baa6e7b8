using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>
/// What a solid drawable hides. A driver that draws in software pays for every pixel laid down, also for those painted over at
/// once; so the drawable of a frame that lays solid colour over much of the window, such as a panel's parchment, is taken as its
/// cover, and what comes before it is drawn only around it.
/// </summary>
sealed partial class DrawCache
{
    /// <summary>A solid drawable covers at least this share of the window before what lies under it is left out there.</summary>
    const float LeastCover = 0.05f;

    readonly SKRect[] around = new SKRect[4];

    /// <summary>
    /// The drawable of this frame that is solid over much of the window and hides the most, as the whole pixels it covers, and its
    /// place in the order; what comes before it is not drawn there, since it would be painted over.
    /// </summary>
    (SKRect Rect, int Index) cover;

    /// <summary>
    /// Draws, from the back, all that reaches into that part of the window, each kept stretch as its picture. What comes before
    /// the drawable that covers the window is drawn only around it, as that drawable lays solid colour over all of it; a kept
    /// stretch that the cover lies in is drawn whole.
    /// </summary>
    void Paint(ReadOnlySpan<DrawItem> items, Matrix3x2 toWindow, SKRect part)
    {
        var ink = Inks(items.Length);
        int under = cover.Rect.IntersectsWith(part) ? cover.Index : 0;
        foreach (var layer in layers)
        {
            if (layer.IsValid && layer.Start < under && under <= layer.End)
                under = layer.Start;
        }
        if (under == 0)
        {
            Paint(items, toWindow, part, ink, 0, items.Length);
            return;
        }

        var canvas = painter.Canvas;
        foreach (var piece in Around(part, cover.Rect))
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(piece);
            Paint(items, toWindow, piece, ink, 0, under);
            canvas.Restore();
        }
        Paint(items, toWindow, part, ink, under, items.Length);
    }

    /// <summary>The parts of that part of the window that lie outside the rectangle, which lies within it in part at least.</summary>
    ReadOnlySpan<SKRect> Around(SKRect part, SKRect hole)
    {
        int count = 0;
        float top = Math.Max(part.Top, hole.Top), bottom = Math.Min(part.Bottom, hole.Bottom);
        Add(new(part.Left, part.Top, part.Right, top));
        Add(new(part.Left, bottom, part.Right, part.Bottom));
        Add(new(part.Left, top, Math.Min(part.Right, hole.Left), bottom));
        Add(new(Math.Max(part.Left, hole.Right), top, part.Right, bottom));
        return around.AsSpan(0, count);

        void Add(SKRect piece)
        {
            if (piece.Width > 0 && piece.Height > 0)
                around[count++] = piece;
        }
    }

    /// <summary>
    /// Takes the drawable as what covers the window, if it is solid where it lies square to it and hides more than the last one:
    /// its area weighed by how many drawables come before it, so that a panel over a level wins over the level's backdrop.
    /// </summary>
    void NoteCover(in DrawItem item, int index, Matrix3x2 toPixels, Matrix3x2 worldToPixels, SKRect window)
    {
        if (toPixels is not { M12: 0, M21: 0 } || item.Node.Solid is not { IsEmpty: false } solid)
            return;
        var rect = Inward(Extent(solid, toPixels));
        if (item.Clip is { } clip)
            rect = SKRect.Intersect(rect, Inward(Extent(Painter.ToRect(clip), worldToPixels)));
        rect = SKRect.Intersect(rect, window);
        float area = rect.Width > 0 && rect.Height > 0 ? rect.Width * rect.Height : 0;
        if (area >= LeastCover * window.Width * window.Height && area * index >= cover.Rect.Width * cover.Rect.Height * cover.Index)
            cover = (rect, index);
    }

    /// <summary>Takes in only the pixels that the rectangle covers whole.</summary>
    static SKRect Inward(SKRect rect) => new(MathF.Ceiling(rect.Left), MathF.Ceiling(rect.Top), MathF.Floor(rect.Right), MathF.Floor(rect.Bottom));
}
