using SkiaSharp;
using Topten.RichTextKit;

namespace Pellomira.Engine;

/// <summary>A text that has been set. Its origin is the middle of its lines, half way up the capitals; y runs down.</summary>
public sealed partial class TextLayout : IDisposable
{
    const float CapHeight = 0.705f;
    const float LineBox = 1.25f;

    readonly Paragraph paragraph;
    readonly char[] characters;
    string? text;
    SKTextBlob? glyphs;
    SKShader? gradient;
    Picture? picture;

    internal TextLayout(string text, Paragraph paragraph, TextStyle style, bool overflows)
    {
        (this.text, characters) = (text, text.ToCharArray());
        this.paragraph = paragraph;
        Style = style;
        Overflows = overflows;
        OutlineWidth = style.OutlineWidth * FontSize / style.Size;
        Drop = style.Drop * FontSize / style.Size;
        Size = new(paragraph.Width + 2 * OutlineWidth, (LineCount - 1) * paragraph.Pitch + FontSize * LineBox);
    }

    public TextStyle Style { get; }

    /// <summary>The text as it is set now.</summary>
    public string Text => text ??= new string(characters);

    /// <summary>Counts the times that the text was retyped in place, so that what draws it can tell that it changed.</summary>
    public int Revision { get; private set; }

    /// <summary>The room that the text would like, its outline included.</summary>
    public Vector2 Size { get; }

    /// <summary>The size of the letters, after any shrinking.</summary>
    public float FontSize => paragraph.Size;

    public int LineCount => Math.Max(1, paragraph.Lines.Count);

    /// <summary>Whether the text is too large for its box even at its smallest size.</summary>
    public bool Overflows { get; }

    internal float OutlineWidth { get; }

    internal float Drop { get; }

    /// <summary>Holds all of the ink: marks stack above and below the lines, and some letters lean out of them.</summary>
    internal SKRect InkBounds
    {
        get
        {
            var reach = Size / 2 + new Vector2(FontSize * 0.2f, FontSize * 0.3f + OutlineWidth);
            return new SKRect(-reach.X, -reach.Y, reach.X, reach.Y + Drop);
        }
    }

    internal bool HasInk => paragraph.Width > 0;

    internal SKShader? Gradient => Style.FillBottom is { } bottom ? gradient ??= BuildGradient(bottom) : null;

    /// <summary>The text as a picture that fills <see cref="InkBounds"/>.</summary>
    internal Picture Picture => picture ??= new Picture("text", new(InkBounds.Width, InkBounds.Height), Record);

    float FirstBaseline => (FontSize * CapHeight - (LineCount - 1) * paragraph.Pitch) / 2;

    /// <summary>Where a caret stands before the given code point of a one-line text.</summary>
    public float CaretX(int codePoint) => paragraph.CaretX(codePoint) - paragraph.Width / 2;

    /// <summary>The line, counted from 0 at the top, that holds the given code point.</summary>
    public int LineOf(int codePoint) => paragraph.LineOf(codePoint);

    public void Dispose()
    {
        glyphs?.Dispose();
        gradient?.Dispose();
        picture?.Release();
        digits?.Dispose();
        (glyphs, gradient, picture, digits) = (null, null, null, null);
    }

    /// <summary>Draws the glyphs, the text's origin at the canvas's, moved down by that much.</summary>
    internal void DrawGlyphs(SKCanvas canvas, float y, SKPaint paint)
    {
        if (digits is null)
        {
            if ((glyphs ??= BuildGlyphs()) is { } all)
                canvas.DrawText(all, 0, y, paint);
            return;
        }
        digits.Draw(canvas, characters, y, paint);
    }

    /// <summary>Where the origin goes when the text is aligned between two edges.</summary>
    internal float CentreBetween(float left, float right) => Style.Align switch
    {
        TextAlign.Left => left + Size.X / 2,
        TextAlign.Right => right - Size.X / 2,
        _ => (left + right) / 2,
    };

    SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        using var painter = new TextPainter();
        var canvas = recorder.BeginRecording(SKRect.Create(InkBounds.Size));
        canvas.Translate(-InkBounds.Left, -InkBounds.Top);
        painter.Draw(canvas, this);
        return recorder.EndRecording();
    }

    SKTextBlob? BuildGlyphs()
    {
        using var builder = new SKTextBlobBuilder();
        float baseline = FirstBaseline;
        foreach (var line in paragraph.Lines)
        {
            var shift = new SKPoint(LineShift(line), baseline - line.YCoord - line.BaseLine);
            foreach (var run in Paragraph.VisibleRuns(line))
            {
                using var font = GlyphFont(run.Typeface, FontSize);
                builder.AddPositionedRun(run.Glyphs.AsSpan(), font, [.. run.GlyphPositions.Select(position => position + shift)]);
            }
            baseline += paragraph.Pitch;
        }
        return builder.Build();
    }

    // Unhinted and unsnapped, the letters glide with the pictures that they stand on.
    static SKFont GlyphFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, BaselineSnap = false, Hinting = SKFontHinting.None };

    // Right-to-left lines start at the right even in a block that stands at the left of its box.
    float LineShift(TextLine line)
    {
        var (left, width) = Paragraph.Extent(line);
        float share = Style.Align == TextAlign.Center ? 0.5f : Style.Align == TextAlign.Right || paragraph.IsRightToLeft ? 1 : 0;
        return (paragraph.Width - width) * share - left - paragraph.Width / 2;
    }

    // Repeats for each line; the seam lies between the tails of one line and the accents of the next.
    SKShader BuildGradient(Rgba bottom)
    {
        float ascent = paragraph.Pitch * 0.79f, top = FirstBaseline - ascent;
        return SKShader.CreateLinearGradient(
            new SKPoint(0, top),
            new SKPoint(0, top + paragraph.Pitch),
            [Style.Fill.ToSkia(), bottom.ToSkia()],
            [(ascent - FontSize * CapHeight * 0.9f) / paragraph.Pitch, ascent / paragraph.Pitch],
            LineCount > 1 ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp);
    }
}
