namespace Pellomira.Game.Foundation;

public enum ButtonTone
{
    /// <summary>Green: play, confirm, collect.</summary>
    Go,

    /// <summary>Blue: the other choice, and videos.</summary>
    Second,

    /// <summary>Orange.</summary>
    Buy,

    /// <summary>Red: close, quit.</summary>
    Stop,
}

/// <summary>A button of any look that swells under the pointer, shrinks when pressed and dulls when it cannot be used.</summary>
public class BouncyButton : Button
{
    public BouncyButton(Action? onClick, Vector2 size, params IEnumerable<Node> look) : base(onClick)
    {
        Size = size;
        Face = Add(new Node(look).Filling());
        StateChanged += Answer;
    }

    /// <summary>What moves. The button itself keeps still, so the pointer does not slip off it.</summary>
    public Node Face { get; }

    protected virtual void Answer(ButtonState state)
    {
        Face.Tint = state == ButtonState.Disabled ? Palette.Dulled : Rgba.White;
        Swell(state switch { ButtonState.Hovered => 1.07f, ButtonState.Pressed => 0.93f, _ => 1 });
    }

    protected void Swell(float scale)
    {
        Face.StopTweens();
        Face.ScaleTo(scale, 0.12f, Ease.OutBack);
    }
}

/// <summary>The glossy slab with a word on it.</summary>
public sealed class KitButton : BouncyButton
{
    const float DrawnHeight = 68;

    readonly Image slab;
    readonly float zoom;
    ButtonTone tone;

    public KitButton(ButtonTone tone, string? key, Action? onClick, float width, float height) : base(onClick, new(width, height))
    {
        zoom = height / DrawnHeight;
        slab = Face.Add(new Image().Sized(width / zoom + 24, 92).Scaled(zoom));
        Label = Kit.Text(key, Lettering.Outlined(30 * zoom), width - 36 * zoom);
        Content = Face.Add(new Row(8 * zoom, Label));
        Tone = tone;
    }

    public Label Label { get; }

    /// <summary>The label and whatever stands beside it.</summary>
    public Row Content { get; }

    public ButtonTone Tone
    {
        get => tone;
        set
        {
            tone = value;
            Repaint();
        }
    }

    /// <summary>Puts a picture before the word.</summary>
    public KitButton WithIcon(string picture)
    {
        MakeRoom(Content.Insert(0, new Image(picture).Sized(46 * zoom, 42 * zoom)));
        return this;
    }

    public KitButton WithVideo() => WithIcon("Kit/Icon/Video");

    /// <summary>Puts a coin and a number after the word.</summary>
    public KitButton WithPrice(out Label price)
    {
        var tag = Content.Add(Kit.Space(108 * zoom, 38 * zoom,
            new Image("Kit/Inset").Filling(),
            new Image("Kit/Coin").Sized(38 * zoom, 38 * zoom).Docked(Spot.Left, 1),
            price = Kit.Text(null, Lettering.Outlined(23 * zoom, MaterialOf(tone)), 64 * zoom).At(16 * zoom, 0)));
        MakeRoom(tag);
        return this;
    }

    protected override void Answer(ButtonState state)
    {
        Repaint();
        Swell(state == ButtonState.Hovered ? 1.04f : 1);
    }

    static Material MaterialOf(ButtonTone tone) => tone switch
    {
        ButtonTone.Go => Palette.Leaf,
        ButtonTone.Second => Palette.Ocean,
        ButtonTone.Buy => Palette.Orange,
        _ => Palette.Coral,
    };

    void MakeRoom(Node neighbour) => Label.MaxWidth -= neighbour.Size.X + Content.Gap;

    void Repaint()
    {
        bool disabled = State == ButtonState.Disabled;
        slab.Picture = Run.LoadPicture($"Kit/Button/{tone}{(disabled || State == ButtonState.Pressed ? State : "")}");
        Label.Style = Label.Style with
        {
            Fill = disabled ? Palette.Stone.Light : Rgba.White,
            Outline = disabled ? Palette.Stone.Shade : MaterialOf(tone).Line,
        };
        Content.Y = (State == ButtonState.Pressed ? -1 : 4) * zoom;
        Content.Alpha = disabled ? 0.85f : 1;
    }
}
