using SkiaSharp;
using Topten.RichTextKit;

namespace Pellomira.Engine;

// A clock's text changes each second in its digits alone. Every digit of a shipped face is as wide as the others, so such a text
// keeps its shape, and only the glyphs of its digits change: the rest of its line is drawn as one run, each digit from a glyph of its own.
public sealed partial class TextLayout
{
    const string Numerals = "0123456789";

    DigitGlyphs? digits;

    /// <summary>Set when the text was found not to be one whose digits can change in place.</summary>
    bool fixedShape;

    /// <summary>Whether this is the text that is set now.</summary>
    internal bool Shows(ReadOnlySpan<char> chars) => chars.SequenceEqual(characters);

    /// <summary>
    /// Takes a text that differs from this one in its digits alone, without shaping it again; false, and nothing changed, where
    /// the text cannot be retyped so.
    /// </summary>
    internal bool TryRetype(ReadOnlySpan<char> next)
    {
        if (next.Length != characters.Length)
            return false;
        bool differs = false;
        for (int i = 0; i < next.Length; i++)
        {
            if (next[i] == characters[i])
                continue;
            if (!char.IsAsciiDigit(next[i]) || !char.IsAsciiDigit(characters[i]))
                return false;
            differs = true;
        }
        if (!differs)
            return true;
        if (fixedShape || (digits ??= DigitGlyphs.Of(this)) is null)
        {
            fixedShape = true;
            return false;
        }

        next.CopyTo(characters);
        text = null;
        Revision++;
        // A picture of the text shows the old digits.
        picture?.Release();
        picture = null;
        return true;
    }

    /// <summary>The glyphs of a one-line text of one face with its digits apart: one run for the rest, and one for each numeral.</summary>
    sealed class DigitGlyphs(SKTextBlob? rest, SKTextBlob[] numerals, int[] slots, SKPoint[] places) : IDisposable
    {
        public void Draw(SKCanvas canvas, char[] characters, float y, SKPaint paint)
        {
            if (rest is not null)
                canvas.DrawText(rest, 0, y, paint);
            for (int i = 0; i < slots.Length; i++)
                canvas.DrawText(numerals[characters[slots[i]] - '0'], places[i].X, places[i].Y + y, paint);
        }

        public void Dispose()
        {
            rest?.Dispose();
            foreach (var numeral in numerals)
                numeral.Dispose();
        }

        /// <summary>Null unless the text is one line of one run, a glyph for each character, and its face's numerals are all as wide.</summary>
        public static DigitGlyphs? Of(TextLayout layout)
        {
            var paragraph = layout.paragraph;
            if (paragraph.Lines.Count != 1)
                return null;
            var line = paragraph.Lines[0];
            var runs = Paragraph.VisibleRuns(line).ToList();
            var chars = layout.characters;
            if (runs is not [var run] || run.Start != 0 || run.Length != chars.Length || run.Glyphs.Length != chars.Length)
                return null;

            using var font = GlyphFont(run.Typeface, layout.FontSize);
            Span<ushort> ids = stackalloc ushort[Numerals.Length];
            Span<float> widths = stackalloc float[Numerals.Length];
            font.GetGlyphs(Numerals, ids);
            font.GetGlyphWidths(ids, widths, []);
            var glyphs = run.Glyphs.AsSpan().ToArray();
            for (int g = 0; g < glyphs.Length; g++)
            {
                if (run.Clusters[g] != g || char.IsAsciiDigit(chars[g]) && glyphs[g] != ids[chars[g] - '0'])
                    return null;
            }
            foreach (float width in widths)
            {
                if (width != widths[0])
                    return null;
            }

            var shift = new SKPoint(layout.LineShift(line), layout.FirstBaseline - line.YCoord - line.BaseLine);
            var positions = run.GlyphPositions.Select(position => position + shift).ToArray();
            var slots = Enumerable.Range(0, chars.Length).Where(i => char.IsAsciiDigit(chars[i])).ToArray();
            var others = Enumerable.Range(0, chars.Length).Where(i => !char.IsAsciiDigit(chars[i])).ToArray();
            SKTextBlob? rest = null;
            if (others.Length > 0)
            {
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun([.. others.Select(i => glyphs[i])], font, [.. others.Select(i => positions[i])]);
                rest = builder.Build();
            }
            var numerals = new SKTextBlob[Numerals.Length];
            for (int n = 0; n < numerals.Length; n++)
            {
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun([ids[n]], font, [default]);
                numerals[n] = builder.Build()!;
            }
            return new(rest, numerals, slots, [.. slots.Select(i => positions[i])]);
        }
    }
}
