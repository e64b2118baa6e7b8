namespace Pellomira.Game.Foundation;

/// <summary>A short text on a pill that widens with it, and that may grow taller for a second line.</summary>
public sealed class Pill : Row
{
    readonly bool wraps;

    // Layout asks for the size every frame, and setting even one character of text costs a layout of its own.
    TextStyle? measuredStyle;
    float lineHeight;

    /// <param name="wraps">Lets a text that is too wide break into lines rather than shrink.</param>
    public Pill(string picture, TextStyle style, float height, float padding, string? key = null, float maxWidth = 0, bool wraps = false)
        : base(0)
    {
        (Size, Padding, this.wraps) = (new(0, height), new(padding, 0), wraps);
        Backing = Add(new Image(picture).Filling());
        Label = Add(Kit.Text(key, style with { Wrap = wraps }, maxWidth).At(0, 1));
    }

    public Image Backing { get; }

    public Label Label { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }

    protected override Vector2 Measure(Vector2 requested)
    {
        var size = base.Measure(requested);
        if (!wraps)
            return size;

        return size with { Y = size.Y + Math.Max(0, Label.ActualSize.Y - LineHeight()) };
    }

    float LineHeight()
    {
        if (measuredStyle != Label.Style)
        {
            using var oneLine = Run.Text.Set("|", Label.Style);
            (measuredStyle, lineHeight) = (Label.Style, oneLine.Size.Y);
        }
        return lineHeight;
    }
}
