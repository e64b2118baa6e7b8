namespace Pellomira.Engine;

/// <summary>Sets texts in the run's language.</summary>
public sealed class Typesetter(Fonts fonts)
{
    // Widths that were measured and then handed back as a box must still fit after rounding.
    const float Slack = 0.5f;

    public Fonts Fonts => fonts;

    /// <summary>A tag such as "en", "zh-Hant" or "ar". It picks the forms of ideographs and the direction of Arabic.</summary>
    public string Language { get; set; } = "en";

    /// <summary>Sets a text at the largest size of its style that fits the box. A side of 0 sets no limit.</summary>
    public TextLayout Set(string text, TextStyle style, Vector2 box = default)
    {
        using var timing = FrameCosts.Time("shape", text);
        var layout = SetAt(style.Size);
        if (!layout.Overflows || style.MinSize <= 0 || style.MinSize >= style.Size)
            return layout;

        var best = SetAt(style.MinSize);
        float tooLarge = style.Size;
        while (!best.Overflows && tooLarge - best.FontSize > 1)
        {
            var middle = SetAt(MathF.Round((best.FontSize + tooLarge) / 2));
            if (middle.Overflows)
                tooLarge = middle.FontSize;
            else
                best = middle;
        }
        return best;

        TextLayout SetAt(float size)
        {
            float room = box.X + Slack - 2 * style.OutlineWidth * size / style.Size;
            var paragraph = style.Wrap && box.X > 0 ? Wrapped(text, style.Weight, size, Math.Max(room, 1)) : new(fonts, Language, text, style.Weight, size, null);
            bool tooWide = box.X > 0 && (paragraph.Width > room || paragraph.CutsAWord);
            bool tooHigh = box.Y > 0 && (paragraph.Lines.Count - 1) * paragraph.Pitch + size > box.Y + Slack;
            return new TextLayout(text, paragraph, style, text.Length > 0 && (tooWide || tooHigh));
        }
    }

    /// <summary>
    /// Breaks a text into lines no wider than the room. A paragraph whose last line is left with a single word makes the whole text take the narrowest
    /// width that keeps the number of lines, so that the lines come out about even. Either way a new sentence begun at the end of a line starts the next.
    /// </summary>
    Paragraph Wrapped(string text, FontWeight weight, float size, float room)
    {
        var widest = KeepingSentencesWhole(new Paragraph(fonts, Language, text, weight, size, room), text, weight, size);
        if (!widest.LeavesAWordAlone)
            return widest;

        int lines = widest.Lines.Count;
        Paragraph? best = null;
        float fits = room, tooNarrow = room / 2;
        for (int step = 0; step < BalancingSteps; step++)
        {
            float width = (fits + tooNarrow) / 2;
            var trial = new Paragraph(fonts, Language, text, weight, size, width);
            if (trial.Lines.Count == lines && !trial.CutsAWord)
                (best, fits) = (trial, width);
            else
                tooNarrow = width;
        }
        return best is { LeavesAWordAlone: false } ? KeepingSentencesWhole(best, text, weight, size) : widest;
    }

    const int BalancingSteps = 6;

    /// <summary>
    /// A line that ends a few words into a new sentence gives them to the next line, as a reader would break it, where the text still takes as
    /// many lines: "The wheel is open. Give / it a spin!" becomes "The wheel is open. / Give it a spin!".
    /// </summary>
    Paragraph KeepingSentencesWhole(Paragraph paragraph, string text, FontWeight weight, float size)
    {
        for (int tries = 0; tries < paragraph.Lines.Count && paragraph.SentenceBegunLate() is { } finished; tries++)
        {
            float width = new Paragraph(fonts, Language, finished, weight, size, null).Width + Slack;
            var trial = new Paragraph(fonts, Language, text, weight, size, width);
            if (trial.Lines.Count != paragraph.Lines.Count || trial.CutsAWord)
                break;
            paragraph = trial;
        }
        return paragraph;
    }
}
