namespace Pellomira.Game.Foundation;

/// <summary>A short text on a pill that widens with it.</summary>
public sealed class Pill : Row
{
    public Pill(string picture, TextStyle style, float height, float padding, string? key = null, float maxWidth = 0) : base(0)
    {
        (Size, Padding) = (new(0, height), new(padding, 0));
        Backing = Add(new Image(picture).Filling());
        Label = Add(Kit.Text(key, style, maxWidth).At(0, 1));
    }

    public Image Backing { get; }

    public Label Label { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }
}
