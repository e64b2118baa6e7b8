using SkiaSharp;

namespace Pellomira.Engine.Tests;

public sealed class TextWidgetTests : IDisposable
{
    static readonly TextStyle Outlined = new() { Size = 120, Outline = new(1, 0, 0), OutlineWidth = 12, Drop = 8 };

    readonly HeadlessHost host = new(new Run(new RunOptions(new Assets(ShippedFonts.Archive), TimeProvider.System, 1) { Strict = true }));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_label_without_a_size_follows_its_text_and_one_with_a_width_wraps()
    {
        var label = Show(new Label("Play", new() { Size = 20, Wrap = true }));
        var word = label.ActualSize;

        label.Text = "Play Play Play";
        Assert.InRange(label.ActualSize.X, 3 * word.X, 4 * word.X);

        label.Size = new(word.X + 1, 0);
        Assert.Equal(3 * word.Y, label.ActualSize.Y, 0.1);
        Assert.False(label.Overflows);

        label.Size = word;
        Assert.True(label.Overflows);
        Assert.Equal(3 * word.Y, label.PreferredSize.Y, 0.1);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.5f, 30f)]
    public void A_capital_is_centred_and_its_outline_never_shows_through_it(float alpha, float degrees)
    {
        host.Run.Screen.Background = new(0, 0, 0);
        Show(new Label("I", Outlined).Faded(alpha).Turned(degrees));

        using var shot = host.Screenshot();
        using var pixels = SKBitmap.FromImage(shot);
        var middle = pixels.GetPixel(640, 360);
        Assert.Equal(255 * alpha, middle.Green, 2f);
        Assert.Equal(middle.Green, middle.Red);

        var stem = Enumerable.Range(0, 720).Where(y => pixels.GetPixel(640, y).Green > 60).ToList();
        Assert.Equal(360, stem.Average(), 2.0);
    }

    [Theory]
    [InlineData("Kiki", "+!", "Kiki!")]
    [InlineData("Kiki", "Home Delete +W", "Wiki")]
    [InlineData("Kiki", "Left ^Left ^Left +o", "Koi")]
    [InlineData("Kiki", "SelectAll Left +A", "AKiki")]
    [InlineData("Kiki", "SelectAll Backspace Backspace", "")]
    [InlineData("Kiki", "+\tand\nCoco", "Kikiand ")]
    [InlineData("Kiki", "Done +!", "Kiki")]
    [InlineData("a😀e\u0301", "Backspace Left Backspace", "😀")]
    public void A_clicked_field_is_edited_by_whole_characters_up_to_its_length(string before, string keys, string after)
    {
        var field = Show(new TextField(new()) { Text = before, MaxLength = 8 }.Sized(300, 40));
        string reported = before;
        field.TextChanged += text => reported = text;

        host.Click(new Vector2(1.4f, 0));
        // "+" types what follows it, and "^" holds Shift.
        foreach (string key in keys.Split(' '))
        {
            if (key[0] == '+')
                host.Run.Keyboard.Type(key[1..]);
            else
                host.Run.Keyboard.Press(Enum.Parse<EditKey>(key.TrimStart('^')), selecting: key[0] == '^');
        }
        host.Step();

        Assert.Equal((after, after), (field.Text, reported));
    }

    [Fact]
    public void The_pointer_selects_in_a_field_and_a_click_elsewhere_leaves_it()
    {
        var field = Show(new TextField(new()) { Text = "nnnuuu" }.Sized(300, 40));

        host.Drag(Vector2.Zero, new(1.4f, 0));
        Assert.Equal("uuu", field.SelectedText);

        host.Click(new Vector2(0, 2));
        Assert.False(field.HasFocus);
    }

    T Show<T>(T widget) where T : Widget => host.Run.Scene.Add(new Canvas()).Add(widget);
}
