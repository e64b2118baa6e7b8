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

    /// <summary>The word keeps its margins and whatever stands beside it as the slab grows or shrinks.</summary>
    public float Width
    {
        get => Size.X;
        set
        {
            Label.MaxWidth += value - Size.X;
            Size = Size with { X = value };
            slab.Size = slab.Size with { X = value / zoom + 24 };
        }
    }

    /// <summary>How wide the word is at full size, on one line.</summary>
    float WordWidth
    {
        get
        {
            using var line = Run.Text.Set(Label.Text, Label.Style, Vector2.Zero);
            return line.Size.X;
        }
    }

    /// <summary>
    /// Shares the width of two buttons side by side so that neither word shrinks while the other has room to spare: where
    /// one word is long in a language, it takes room from its neighbour, and where both are, they shrink alike.
    /// </summary>
    public static void ShareWidth(KitButton first, KitButton second)
    {
        float total = first.Width + second.Width;
        float firstWords = first.WordWidth, secondWords = second.WordWidth;
        float firstRest = first.Width - first.Label.MaxWidth, secondRest = second.Width - second.Label.MaxWidth;
        float room = total - firstRest - secondRest;
        bool bothFit = firstWords <= first.Label.MaxWidth && secondWords <= second.Label.MaxWidth;
        if (bothFit || room <= 0)
            return;

        // Each word gets its full size where both fit, else the same share of it; what is left over is split evenly.
        float share = Math.Min(1, room / (firstWords + secondWords));
        float spare = (room - (firstWords + secondWords) * share) / 2;
        first.Width = firstRest + firstWords * share + spare;
        second.Width = total - first.Width;
    }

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
