namespace Pellomira.Engine;

/// <summary>
/// A text in a rectangle, centred on the height of its capitals. Without a width or a height it takes the text's.
/// Nothing is shaped until the label is measured or drawn.
/// </summary>
public class Label(string text, TextStyle style) : Widget
{
    TextLayout? layout;
    (TextStyle Style, Vector2 Box, string Language) layoutFor;
    float lastMagnification;

    /// <summary>Null while the text is the one last written into the layout, which makes it only when asked.</summary>
    string? text = text;

    public string Text
    {
        get => text ??= layout!.Text;
        set => text = value;
    }

    bool IsBlank => text is { Length: 0 };

    /// <summary>
    /// Sets the text from characters. A text that changes only in its digits, as a clock's does, is retyped in the layout it has,
    /// which makes nothing new.
    /// </summary>
    public void Write(ReadOnlySpan<char> chars)
    {
        if (text is not null && chars.SequenceEqual(text))
            return;
        if (layout is not null && (text is null || layout.Shows(text)) && layout.TryRetype(chars))
        {
            text = null;
            return;
        }
        Text = new string(chars);
    }

    public TextStyle Style { get; set; } = style;

    /// <summary>A label without a width is as wide as its text up to this; then the text wraps or shrinks. 0 sets no limit.</summary>
    public float MaxWidth { get; set; }

    /// <summary>The room that the text would like at the label's width and its style's full size.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            using var free = Run.Text.Set(Text, Style with { MinSize = 0 }, RequestedSize with { Y = 0 });
            return free.Size;
        }
    }

    /// <summary>The size of the letters, after any shrinking.</summary>
    public float FontSize => LayOut(RequestedSize).FontSize;

    /// <summary>Whether the text is too large for the label even at its smallest size.</summary>
    public bool Overflows => LayOut(RequestedSize).Overflows;

    /// <summary>The characters of the text that no shipped font has.</summary>
    public string MissingGlyphs => Run.Text.Fonts.Missing(Text);

    protected internal override Look Look
    {
        get
        {
            if (IsBlank)
                return default;
            var set = LayOut(RequestedSize);
            var centre = Centre(set);
            var ink = set.InkBounds;
            ink.Offset(centre.X, centre.Y);
            return new(ink, set, Values: new(set.Revision, 0, 0, 0));
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (IsBlank)
            return;

        var set = LayOut(RequestedSize);
        float magnification = painter.Magnification;
        bool zooming = lastMagnification != 0 && magnification != lastMagnification;
        lastMagnification = magnification;
        painter.DrawText(set, Centre(set), zooming);
    }

    Vector2 Centre(TextLayout set)
    {
        var rect = Painter.ToRect(Bounds);
        return new(set.CentreBetween(rect.Left, rect.Right), rect.MidY);
    }

    protected override Vector2 Measure(Vector2 requested) =>
        requested is { X: not 0, Y: not 0 } ? requested : OrNatural(requested, LayOut(requested).Size);

    TextLayout LayOut(Vector2 box)
    {
        box = OrNatural(box, new(MaxWidth, 0));
        var wanted = (Style, box, Run.Text.Language);
        if (layout is not null && wanted == layoutFor && (text is null || layout.Shows(text)))
            return layout;

        string setting = Text;
        layout?.Dispose();
        layoutFor = wanted;
        return layout = Run.Text.Set(setting, Style, box);
    }
}
