/*
 * Checks how pointer input reaches widgets and the world behind them. Input is fed to the run's
 * pointer, directly or through the stage's click and drag helpers, and takes effect as the stage
 * steps. Positions are in world units around the middle of the view, while widget sizes are in
 * canvas units, 100 to a world unit. A button of 100 by 100 thus reaches 0.5 from the centre.
 */
namespace Pellomira.Engine.Tests;

public class PointerTests
{
    [Fact]
    public void Clicks_that_arrive_within_one_frame_are_each_one_tap()
    {
        using var stage = new Stage();
        stage.Add(new Canvas(new Button(() => stage.Notes.Add("button")).Sized(100, 100)));
        stage.Add(new Node()).EveryFrame(_ =>
        {
            // A press that landed on the button also goes down, so it is left out here and noted
            // by the button alone.
            if (stage.Run.Pointer is { WentDown: true, PressedOnWidget: false })
                stage.Notes.Add("world");
        });

        // x = 0 hits the button and x = 3 misses it. The four clicks are queued before any step,
        // and the steps that follow must play them out in order without merging them.
        foreach (float x in (float[])[0, 3, 3, 0])
        {
            stage.Run.Pointer.Press(new(x, 0));
            stage.Run.Pointer.Release(new(x, 0));
        }
        stage.Step(20);

        Assert.Equal("button, world, world, button", stage.TakeNotes());
    }

    [Theory]
    [InlineData("free", 1)]
    [InlineData("under a picture", 1)]
    [InlineData("under a veil", 0)]
    [InlineData("sorted over a veil", 1)]
    [InlineData("disabled", 0)]
    [InlineData("clipped", 0)]
    [InlineData("left before the release", 0)]
    public void A_button_is_clicked_only_where_a_player_would_expect(string situation, int expected)
    {
        using var stage = new Stage();
        int clicks = 0;
        var button = new Button(() => clicks++) { Interactable = situation != "disabled" }.Sized(100, 100);
        button.SortingOrder = situation == "sorted over a veil" ? 1 : 0;
        // The press lands at 0.3, inside the button's 0.5. The clipping parent reaches only 0.05,
        // so it cuts that spot off. Later children lie on top: the image lets the pointer through,
        // whereas the wash blocks it unless the button's sorting order lifts it above.
        stage.Add(new Canvas(
            new Node(button) { Clips = situation == "clipped" }.Sized(10, 10),
            new Image { Active = situation == "under a picture" }.Filling(),
            new Wash(Rgba.White) { BlocksPointer = true, Active = situation.EndsWith("veil", StringComparison.Ordinal) }.Filling()));

        // A release 0.01 away still counts as a click, but one at 1 is off the button.
        stage.Drag(new(0.3f, 0), new(situation == "left before the release" ? 1 : 0.31f, 0));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_button_shows_hover_press_and_disabled_as_the_pointer_comes_and_goes()
    {
        using var stage = new Stage();
        int clicks = 0;
        var button = new Button(() => clicks++).Sized(100, 100);
        stage.Add(new Canvas(button));
        List<ButtonState> seen = [];
        button.StateChanged += seen.Add;

        var (on, off, pointer) = (new Vector2(0.2f, 0), new Vector2(2, 0), stage.Run.Pointer);
        Action[] moves =
        [
            () => pointer.Move(on),
            () => pointer.Press(on),
            () => pointer.Move(off),
            () => pointer.Move(on),
            () => pointer.Release(on),
            () => button.Interactable = false,
            () => pointer.Press(on),
            () => pointer.Release(on),
        ];
        foreach (var move in moves)
        {
            move();
            // A step after each move lets its state show up separately; moves made together could
            // hide one another.
            stage.Step();
        }

        Assert.Equal(
            [ButtonState.Hovered, ButtonState.Pressed, ButtonState.Normal, ButtonState.Pressed, ButtonState.Hovered, ButtonState.Disabled],
            seen);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_scrolls_a_list_without_clicking_its_row_and_the_list_comes_to_rest_within_its_ends()
    {
        using var stage = new Stage();
        int clicks = 0;
        // Ten rows of 100 make 1000 of content in a view of 300, so the scroll offset ends at 700.
        var list = new ScrollView(Axes.Y, new Column(0, Enumerable.Range(0, 10).Select(_ => new Button(() => clicks++).Sized(200, 100))));
        stage.Add(new Canvas(list.Sized(200, 300)));

        // A drag of 0.8 world units is 80 canvas units. The list must then coast at least 20
        // further on its own.
        stage.Drag(new(0, -0.4f), new(0, 0.4f));
        float released = list.Content.Y;
        stage.Wait(3);
        Assert.Equal(0, clicks);
        Assert.Equal(80, released, 10f);
        Assert.InRange(list.Content.Y, released + 20, 700);

        // The pointer is put over the list first, so that the wheel turns this list. The turn is
        // far more than the list has left, so it must stop at 700, where a plain click reaches a
        // row again.
        stage.Run.Pointer.Move(default);
        stage.Run.Pointer.Wheel(new(0, -40));
        stage.Wait(3);
        stage.Click(Vector2.Zero);
        Assert.Equal((700, 1), (list.Content.Y, clicks));
    }

    [Fact]
    public void A_toggle_flips_and_a_slider_follows_the_pointer()
    {
        using var stage = new Stage();
        var (toggle, fill) = (new Toggle().Sized(50, 50).At(0, 200), new Image());
        var slider = new Slider(fill) { BlocksPointer = true, MaxValue = 10 }.Sized(200, 20);
        stage.Add(new Canvas(toggle, slider));

        stage.Click(toggle);
        // The slider spans -1 to 1, so x = 0.5 is three quarters along, or 7.5 of 10. The drag
        // ends at y = 1, well above the slider, which must go on following while held.
        stage.Drag(new(-0.5f, 0), new(0.5f, 1));

        Assert.True(toggle.IsOn);
        Assert.Equal(7.5f, slider.Value, 0.01f);
        Assert.Equal(0.75f, fill.Fill, 0.01f);
    }
}
