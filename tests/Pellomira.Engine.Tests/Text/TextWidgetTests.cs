/*
 * Checks labels and text fields in a run that uses the game's own fonts. A widget is put on a
 * canvas of its own, then driven through the host's pointer and keyboard or drawn to a screenshot
 * whose pixels are read. The view is 1280 by 720 pixels, with its middle at (640, 360).
 */
using SkiaSharp;

namespace Pellomira.Engine.Tests;

public sealed class TextWidgetTests : IDisposable
{
    /// <summary>
    /// The pure red outline has no green, so green in a pixel on black can come only from the
    /// letter's fill.
    /// </summary>
    static readonly TextStyle Outlined = new() { Size = 120, Outline = new(1, 0, 0), OutlineWidth = 12, Drop = 8 };

    readonly HeadlessHost host = new(new Run(new RunOptions(new Assets(ShippedFonts.Archive), TimeProvider.System, 1) { Strict = true }));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_label_without_a_size_follows_its_text_and_one_with_a_width_wraps()
    {
        var label = Show(new Label("Play", new() { Size = 20, Wrap = true }));
        var word = label.ActualSize;

        label.Text = "Play Play Play";
        // Three words and two spaces are wider than three words but narrower than four.
        Assert.InRange(label.ActualSize.X, 3 * word.X, 4 * word.X);

        // A height of 0 leaves the height to the text. The width holds one word, so three lines
        // result.
        label.Size = new(word.X + 1, 0);
        Assert.Equal(3 * word.Y, label.ActualSize.Y, 0.1);
        Assert.False(label.Overflows);

        label.Size = word;
        // The box is now one line high for three lines of text, and the preferred size still tells
        // the height needed.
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
        // An outline shining through the fill would make red exceed green, most easily at half
        // opacity.
        Assert.Equal(middle.Green, middle.Red);

        // Collects the rows of the middle column where the fill shows; their average is the
        // letter's middle, also when it is turned.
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
        // Starts as the old text, so a case without any change still compares equal.
        string reported = before;
        field.TextChanged += text => reported = text;

        // The field reaches 1.5 from the centre, so this click lands beyond the text and puts the
        // caret at its end.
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

        // The text is centred and its halves are equally wide, so the drag starts between the n's
        // and the u's.
        host.Drag(Vector2.Zero, new(1.4f, 0));
        Assert.Equal("uuu", field.SelectedText);

        host.Click(new Vector2(0, 2));
        Assert.False(field.HasFocus);
    }

    /// <summary>A clock's text changes only in its digits; it is retyped in place, which must look as the text set afresh.</summary>
    [Theory]
    [InlineData("01:02:05", "01:02:04", true)]
    [InlineData("00:00:10", "00:09:59", true)]
    [InlineData("9:59", "1:07", true)]
    [InlineData("x3", "x8", true)]
    [InlineData("10:00", "9:59", false)]
    [InlineData("1:00", "1h00", false)]
    public void A_text_written_with_other_digits_is_retyped_in_place_and_draws_as_if_set_afresh(string before, string after, bool inPlace)
    {
        host.Run.Screen.Background = new(0, 0, 0);
        var label = Show(new Label(before, Outlined));
        using (host.Screenshot())
            label.Write(after);

        // The first retyping sets the digits apart; after that, writing makes nothing new.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        label.Write(before);
        // Ends on the text that is compared below. A changed length or a change other than digit
        // for digit has to be set anew, which allocates.
        label.Write(after);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var written = Pixels();
        Assert.Equal(after, label.Text);

        // Switches off the first label's canvas, so that the second screenshot holds the fresh
        // label alone.
        label.Parent!.Active = false;
        Show(new Label(after, Outlined));
        var set = Pixels();

        Assert.Equal(inPlace, allocated == 0);
        Assert.True(written.AsSpan().SequenceEqual(set), "the retyped text draws otherwise than the same text set afresh");
    }

    byte[] Pixels()
    {
        using var shot = host.Screenshot();
        using var pixels = SKBitmap.FromImage(shot);
        return pixels.Bytes;
    }

    T Show<T>(T widget) where T : Widget => host.Run.Scene.Add(new Canvas()).Add(widget);
}
