using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>
/// The few rectangles of a raster outside which every pixel is clear, noted once when it is made. A picture is drawn as just
/// those parts of it: a driver that draws in software pays for every pixel a picture covers, clear or not, and a tile of
/// scattered ripples is mostly clear.
/// </summary>
/// <remarks>
/// Each part reaches at least <see cref="Margin"/> pixels past the ink inside it, so that a pixel drawn just outside the parts,
/// smoothed from the raster's pixels within one of it, takes only clear ones: drawing the parts lays down what drawing the
/// whole raster would. The parts never overlap, as a pixel drawn twice would be blended twice. Parts may meet along an edge,
/// which a picture drawn square to the window lays on the same line of pixels for both.
/// The record also holds the largest rectangle in which the raster is solid, so that what it is drawn over need not be drawn
/// there.
/// </remarks>
public sealed class InkedParts
{
    /// <summary>
    /// How far smoothing reaches, in the raster's pixels, and how far a part's edge moves when the device takes in whole pixels, for
    /// a picture drawn down to a third of its size; smaller still, it is drawn from smaller copies of itself, and whole.
    /// </summary>
    public const int Margin = 3;

    /// <summary>Fewer parts would leave more clear pixels in; more would cost more in handing them to the device than they save.</summary>
    const int MostParts = 64;

    /// <summary>A raster's parts are worth drawing one by one only when they leave out at least this share of it.</summary>
    const float LeastSaving = 0.2f;

    /// <summary>A raster smaller than this is drawn whole: the parts would save less than their drawing costs.</summary>
    const int LeastArea = 96 * 96;

    const int Cells = 48, SmallestCell = 8;

    /// <summary>Empty when the box is worth drawing but they are not.</summary>
    readonly SKRectI[] parts;

    /// <summary>What is drawn: the parts, or the box when they are not worth it.</summary>
    readonly SKRectI[] drawn;

    InkedParts(SKRectI[] parts, SKRectI box, bool savesInk, SKRectI solid)
    {
        (this.parts, Box, SavesInk, Solid) = (parts, box, savesInk, solid);
        drawn = parts.Length > 0 ? parts : [box];
    }

    /// <summary>Whether drawing the parts, or the box, leaves out enough of the raster to be worth it.</summary>
    public bool SavesInk { get; }

    /// <summary>
    /// The largest rectangle, in the raster's pixels, in which every pixel that drawing lays down from it is solid: it keeps
    /// <see cref="Margin"/> pixels inside the raster's solid ones, which smoothing mixes with those around them. Empty when none is.
    /// </summary>
    public SKRectI Solid { get; }

    /// <summary>In the raster's pixels, from its top left.</summary>
    public ReadOnlySpan<SKRectI> Parts => parts;

    /// <summary>The box around all the ink, in the raster's pixels.</summary>
    public SKRectI Box { get; }

    /// <summary>
    /// Draws only the raster's parts, or the box around them, each where it lies in the whole raster laid on
    /// <paramref name="target"/>; the whole raster when the canvas is turned or slanted.
    /// </summary>
    public void Draw(SKCanvas canvas, SKImage raster, SKRect target, SKSamplingOptions sampling, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        bool square = matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };
        // Turned, the parts would be cut out by a mask, which costs a driver that draws in software more than the clear pixels.
        if (!square)
        {
            canvas.DrawImage(raster, target, sampling, paint);
            return;
        }

        // Parts that meet share their ink across the edge, which only the whole raster smooths alike on both sides; so each part
        // is the whole raster cut down to it, which the device does by trimming the rectangle it fills.
        foreach (var part in drawn)
        {
            canvas.Save();
            canvas.ClipRect(Shown(part));
            canvas.DrawImage(raster, target, sampling, paint);
            canvas.Restore();
        }

        SKRect Shown(SKRectI part)
        {
            float across = target.Width / raster.Width, down = target.Height / raster.Height;
            return new(target.Left + part.Left * across, target.Top + part.Top * down, target.Left + part.Right * across, target.Top + part.Bottom * down);
        }
    }

    /// <summary>
    /// The raster's parts and where it is solid, or null when it is best drawn whole and is nowhere solid: when it is small,
    /// mostly inked and nowhere solid, or not of 32-bit pixels.
    /// </summary>
    public static InkedParts? Of(SKImage raster)
    {
        if (raster.Width * raster.Height < LeastArea || raster.IsTextureBacked || raster.PeekPixels() is not { } pixels)
            return null;
        using (pixels)
        {
            if (pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
                return null;
            var whole = SKRectI.Create(pixels.Width, pixels.Height);
            if (pixels.AlphaType == SKAlphaType.Opaque)
                return new([], whole, savesInk: false, Inside(whole, whole));
            return Of(pixels);
        }
    }

    static InkedParts? Of(SKPixmap pixels)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        int cell = Math.Max(SmallestCell, (Math.Max(width, height) + Cells - 1) / Cells);
        var (across, down) = ((width + cell - 1) / cell, (height + cell - 1) / cell);
        var inked = new bool[across * down];
        MarkInkedCells(pixels, cell, across, inked);
        var solid = SolidCells(pixels, cell, across, down);
        solid = Inside(new(solid.Left * cell, solid.Top * cell, Math.Min(solid.Right * cell, width), Math.Min(solid.Bottom * cell, height)), SKRectI.Create(width, height));

        var parts = Stacked(Runs(inked, across, down));
        var box = SKRectI.Empty;
        long area = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            var (left, top, right, bottom) = (parts[i].Left, parts[i].Top, parts[i].Right, parts[i].Bottom);
            parts[i] = new(left * cell, top * cell, Math.Min(right * cell, width), Math.Min(bottom * cell, height));
            box = i == 0 ? parts[i] : SKRectI.Union(box, parts[i]);
            area += (long)parts[i].Width * parts[i].Height;
        }

        float most = (1 - LeastSaving) * width * height;
        bool boxSaves = (long)box.Width * box.Height <= most;
        if (parts.Count == 0 || parts.Count > MostParts || area > most)
            return boxSaves || !solid.IsEmpty ? new([], box, boxSaves, solid) : null;
        return new([.. parts], box, savesInk: true, solid);
    }

    /// <summary>The rectangle <see cref="Margin"/> pixels inside that solid one, where it does not lie at the raster's edge.</summary>
    static SKRectI Inside(SKRectI solid, SKRectI raster)
    {
        if (solid.IsEmpty)
            return SKRectI.Empty;
        var inside = new SKRectI(
            solid.Left + (solid.Left > raster.Left ? Margin : 0), solid.Top + (solid.Top > raster.Top ? Margin : 0),
            solid.Right - (solid.Right < raster.Right ? Margin : 0), solid.Bottom - (solid.Bottom < raster.Bottom ? Margin : 0));
        return inside.Width > 0 && inside.Height > 0 ? inside : SKRectI.Empty;
    }

    /// <summary>The largest rectangle of cells whose every pixel is solid, in cells.</summary>
    static SKRectI SolidCells(SKPixmap pixels, int cell, int across, int down)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        var solid = new bool[across * down];
        Array.Fill(solid, true);
        var bytes = pixels.GetPixelSpan();
        for (int y = 0; y < height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * pixels.RowBytes, width * 4));
            int cells = y / cell * across;
            for (int column = 0; column < across; column++)
            {
                if (!solid[cells + column])
                    continue;
                // Red, green, blue and alpha, or blue, green, red and alpha: either way alpha is the top byte on a little-endian processor.
                int end = Math.Min(width, (column + 1) * cell);
                for (int x = column * cell; x < end; x++)
                {
                    if (row[x] >> 24 != 0xFF)
                    {
                        solid[cells + column] = false;
                        break;
                    }
                }
            }
        }

        // For each row, the tallest column of solid cells ending there; the largest rectangle under each such skyline.
        var tall = new int[across];
        var best = SKRectI.Empty;
        long bestArea = 0;
        for (int row = 0; row < down; row++)
        {
            for (int column = 0; column < across; column++)
                tall[column] = solid[row * across + column] ? tall[column] + 1 : 0;
            for (int column = 0; column < across; column++)
            {
                if (tall[column] == 0)
                    continue;
                int least = int.MaxValue;
                for (int end = column; end < across && tall[end] > 0; end++)
                {
                    least = Math.Min(least, tall[end]);
                    long area = (long)least * (end - column + 1);
                    if (area > bestArea)
                        (bestArea, best) = (area, new(column, row + 1 - least, end + 1, row + 1));
                }
            }
        }
        return best;
    }

    /// <summary>The runs of inked cells in each row, in cells; a gap of one cell costs less drawn than one more part.</summary>
    static List<SKRectI> Runs(bool[] inked, int across, int down)
    {
        var runs = new List<SKRectI>();
        for (int row = 0; row < down; row++)
        {
            for (int column = 0; column < across; column++)
            {
                if (!inked[row * across + column])
                    continue;
                int end = column + 1;
                while (end < across && (inked[row * across + end] || end + 1 < across && inked[row * across + end + 1]))
                    end++;
                runs.Add(new(column, row, end, row + 1));
                column = end;
            }
        }
        return runs;
    }

    /// <summary>Stacks each run onto one just as wide in the row above, so that a band of ink is one part.</summary>
    static List<SKRectI> Stacked(List<SKRectI> runs)
    {
        var parts = new List<SKRectI>();
        foreach (var run in runs)
        {
            int index = parts.FindIndex(part => part.Bottom == run.Top && part.Left == run.Left && part.Right == run.Right);
            if (index >= 0)
                parts[index] = parts[index] with { Bottom = run.Bottom };
            else
                parts.Add(run);
        }
        return parts;
    }

    /// <summary>Marks each cell within <see cref="Margin"/> pixels of an inked one.</summary>
    static void MarkInkedCells(SKPixmap pixels, int cell, int across, bool[] inked)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        var bytes = pixels.GetPixelSpan();
        int rowBytes = pixels.RowBytes;
        for (int y = 0; y < height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * rowBytes, width * 4));
            int firstRow = Math.Max(0, y - Margin) / cell, lastRow = Math.Min(height - 1, y + Margin) / cell;
            for (int x = 0; x < width; x++)
            {
                // Premultiplied, so a clear pixel is all zero, whichever byte holds its alpha.
                if (row[x] == 0)
                    continue;
                int firstColumn = Math.Max(0, x - Margin) / cell, lastColumn = Math.Min(width - 1, x + Margin) / cell;
                for (int r = firstRow; r <= lastRow; r++)
                {
                    for (int c = firstColumn; c <= lastColumn; c++)
                        inked[r * across + c] = true;
                }
                // The rest of this cell's pixels, up to those whose margin reaches the next cell, mark no more than this one did.
                x = Math.Max(x, (x / cell + 1) * cell - Margin - 1);
            }
        }
    }
}
