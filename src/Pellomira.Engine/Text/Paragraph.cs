using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Pellomira.Engine;

/// <summary>A text shaped at one size and broken into lines, not yet placed.</summary>
sealed class Paragraph
{
    const int FirstIdeograph = 0x2E80;
    const char WordJoiner = '\u2060';
    const char ZeroWidthSpace = '\u200B';

    readonly TextBlock block;

    static Paragraph() => FontFallback.CharacterMatcher = new SystemFallback();

    public Paragraph(Fonts fonts, string language, string text, FontWeight weight, float size, float? wrapWidth)
    {
        Size = size;
        // A text of digits and signs alone, such as "+3" or "4 / 10", reads the same in every language.
        IsRightToLeft = language == "ar" && text.Any(IsArabic);
        Pitch = size * (text.Any(c => IsArabic(c) || IsThai(c)) ? 1.45f : text.Any(c => c >= FirstIdeograph) ? 1.35f : 1.25f);
        block = new TextBlock
        {
            FontMapper = new ShippedFaces(fonts),
            MaxWidth = wrapWidth,
            Alignment = TextAlignment.Left,
            BaseDirection = IsRightToLeft ? TextDirection.RTL : TextDirection.LTR,
        };
        AddByFace(fonts, language, wrapWidth is null ? text : KeepKoreanWordsWhole(text), weight);
        Width = Lines.Select(line => Extent(line).Width).DefaultIfEmpty().Max();
    }

    public float Size { get; }

    public float Width { get; }

    /// <summary>From one baseline to the next: scripts that stack marks need more.</summary>
    public float Pitch { get; }

    public bool IsRightToLeft { get; }

    public IReadOnlyList<TextLine> Lines => block.Lines;

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool CutsAWord =>
        Lines.Skip(1).Any(line => line.Start > 0 && line.Length > 0 && IsInWord(line.Start - 1) && IsInWord(line.Start));

    /// <summary>Whether wrapping left one word alone on the last line of a paragraph that breaks at its spaces.</summary>
    public bool LeavesAWordAlone => Enumerable.Range(1, Math.Max(Lines.Count - 1, 0)).Any(i =>
        (i == Lines.Count - 1 || EndsInHardBreak(Lines[i])) && !EndsInHardBreak(Lines[i - 1]) && IsOneWord(Lines[i]));

    /// <summary>
    /// The first line that ends a short way into a new sentence, which began on it after another sentence ended, as the text of that line up to
    /// the end of the earlier sentence; null when no line does. The new sentence's part must be shorter than what stands before it.
    /// </summary>
    public string? SentenceBegunLate()
    {
        foreach (var line in Lines.SkipLast(1).Where(line => !EndsInHardBreak(line)))
        {
            int end = line.Start + line.Length;
            while (end > line.Start && IsSpace(block.CodePoints[end - 1]))
                end--;
            for (int last = end - 2; last > line.Start; last--)
            {
                int c = block.CodePoints[last], next = block.CodePoints[last + 1];
                bool endsSentence = c is '。' or '！' or '？' || (c is '.' or '!' or '?' or '؟' or '…' && IsSpace(next));
                if (!endsSentence)
                    continue;
                if (end - last - 1 < last + 1 - line.Start)
                    return string.Concat(Enumerable.Range(line.Start, last + 1 - line.Start).Select(i => char.ConvertFromUtf32(block.CodePoints[i])));
                break;
            }
        }
        return null;
    }

    static bool IsSpace(int c) => c is ' ' or '\u00A0' or ZeroWidthSpace;

    bool IsOneWord(TextLine line)
    {
        var points = Enumerable.Range(line.Start, line.Length).Select(i => block.CodePoints[i]).ToList();
        while (points.Count > 0 && char.IsWhiteSpace((char)points[^1]))
            points.RemoveAt(points.Count - 1);
        return points.Count > 0 && !points.Any(c => c is ' ' or ZeroWidthSpace or >= FirstIdeograph);
    }

    bool EndsInHardBreak(TextLine line) => line.Length > 0 && block.CodePoints[line.Start + line.Length - 1] is '\n' or '\u2029';

    public static IEnumerable<FontRun> VisibleRuns(TextLine line) =>
        line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0);

    public static (float Left, float Width) Extent(TextLine line)
    {
        float left = VisibleRuns(line).Select(run => run.XCoord).DefaultIfEmpty().Min();
        return (left, VisibleRuns(line).Sum(run => run.Width));
    }

    /// <summary>Where a caret stands before the given code point, from the left of the first line.</summary>
    public float CaretX(int codePoint) =>
        Lines.Count == 0 ? 0 : block.GetCaretInfo(new CaretPosition(codePoint)).CaretXCoord - Extent(Lines[0]).Left;

    public int LineOf(int codePoint) => Lines.Count == 0 ? 0 : block.GetCaretInfo(new CaretPosition(codePoint)).LineIndex;

    static bool IsArabic(char c) => c is >= '\u0600' and <= '\u06FF';

    static bool IsThai(char c) => c is >= '\u0E00' and <= '\u0E7F';

    static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3';

    // Unicode allows a break after any syllable, but Korean reads better broken at its spaces.
    static string KeepKoreanWordsWhole(string text) =>
        text.Any(IsHangul)
            ? string.Concat(text.Select((c, i) => i > 0 && IsHangul(c) && char.IsLetterOrDigit(text[i - 1]) ? $"{WordJoiner}{c}" : $"{c}"))
            : text;

    bool IsInWord(int index) =>
        index < block.Length && block.CodePoints[index] is < FirstIdeograph and int c && (char.IsLetterOrDigit((char)c) || IsThai((char)c));

    void AddByFace(Fonts fonts, string language, string text, FontWeight weight)
    {
        string face = Fonts.LatinFace(weight);
        int start = 0, end = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            string next = Fonts.IsInvisible(rune) ? face : fonts.FaceFor(rune, weight, language) ?? Fonts.LatinFace(weight);
            if (next != face)
                AddRun();
            face = next;
            end += rune.Utf16SequenceLength;
        }
        AddRun();

        void AddRun()
        {
            if (end > start)
                block.AddText(text.AsSpan(start..end), new Style { FontFamily = face, FontSize = Size });
            start = end;
        }
    }

    sealed class ShippedFaces(Fonts fonts) : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => fonts.Typeface(style.FontFamily);
    }

    /// <summary>What the player types may need a font of the machine; the game's own texts never do.</summary>
    sealed class SystemFallback : ICharacterMatcher
    {
        public SKTypeface? MatchCharacter(string family, int weight, int width, SKFontStyleSlant slant, string[] languages, int character) =>
            Rune.IsValid(character) && !Fonts.IsInvisible(new Rune(character)) ? SKFontManager.Default.MatchCharacter(character) : null;
    }
}
