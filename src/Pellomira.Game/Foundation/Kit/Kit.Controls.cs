namespace Pellomira.Game.Foundation;

// No button plays a sound by itself: which one, and whether at all, is its screen's business.
public static partial class Kit
{
    public static KitButton Button(ButtonTone tone, string? key, Action? onClick, float width = 220, float height = 72) =>
        new(tone, key, onClick, width, height);

    /// <summary>Makes anything a button.</summary>
    public static BouncyButton Pressable(Action? onClick, float width, float height, params IEnumerable<Node> look) =>
        new(onClick, new(width, height), look);

    public static BouncyButton RoundButton(ButtonTone tone, string icon, Action? onClick, float diameter = 64) =>
        Pressable(onClick, diameter, diameter, new Node(new Sprite($"Kit/Round/{tone}"), new Sprite(icon).At(0, 3)).Scaled(diameter / 62));

    public static BouncyButton CloseButton(Action? onClick)
    {
        var button = RoundButton(ButtonTone.Stop, "Kit/Icon/Close", onClick, 66).Sized(78, 78);
        button.Face.Insert(0, new Sprite("Kit/Round/Collar").Scaled(1.05f));
        return button;
    }

    /// <summary>An on and off switch; set <see cref="Toggle.IsOn"/> and the knob follows.</summary>
    public static Toggle Switch(Action<bool>? onToggled = null)
    {
        var lit = new Image("Kit/Bar/Go").Sized(88, 28);
        var knob = new Image("Kit/Round/Cream").Sized(54, 56);
        var toggle = new Toggle(Space(100, 40, Backing("Kit/Trough", 8), lit, knob));
        toggle.Toggled += onToggled;
        return toggle.EveryFrame(_ =>
        {
            lit.Alpha = float.Lerp(lit.Alpha, toggle.IsOn ? 1 : 0, Math.Min(1, 18 * toggle.Run.DeltaTime));
            knob.X = float.Lerp(-28, 28, lit.Alpha);
            knob.Tint = Rgba.Lerp(Palette.Dulled, Rgba.White, lit.Alpha);
        });
    }

    /// <summary>A slim track beside a text that scrolls up and down; its thumb shows how much is in sight, and where. It hides while all fits.</summary>
    public static Node ScrollBar(ScrollView view, float height)
    {
        var track = new Image("Kit/ScrollTrack").Filling();
        var thumb = new Image("Kit/ScrollThumb").Named("Thumb");
        return Space(ScrollBarWidth, height, track, thumb).Named("ScrollBar").EveryFrame(_ =>
        {
            float hidden = view.Excess.Y, shown = view.ActualSize.Y;
            track.Alpha = thumb.Alpha = hidden > 0.5f ? 1 : 0;
            if (hidden <= 0.5f)
                return;
            float length = Math.Max(ScrollBarWidth * 2, height * shown / (shown + hidden));
            float along = Math.Clamp(view.Content.Position.Y / hidden, 0, 1);
            thumb.Size = new(ScrollBarWidth, length);
            thumb.Y = (height - length) / 2 - along * (height - length);
        });
    }

    const float ScrollBarWidth = 14;

    public static KitBar Bar(float width, float height = 40, ButtonTone tone = ButtonTone.Go) => new(width, height, tone);

    /// <summary>A count in a small disc that widens with it.</summary>
    public static Pill Badge(string picture = "Kit/Badge/Ocean") => new(picture, Lettering.Outlined(17, Palette.Ocean), 34, 10);

    /// <summary>A time left, on red.</summary>
    public static Pill Countdown() => new("Kit/Timer", Lettering.Outlined(16, Palette.Coral), 28, 12);

    /// <summary>A name on a wooden plank.</summary>
    public static Pill Plank(string? key = null, float maxWidth = 110, bool wraps = false) =>
        new("Kit/Plank", Lettering.Outlined(16), 30, 12, key, maxWidth, wraps);

    /// <summary>A coin and a number on a plank.</summary>
    public static Pill Price()
    {
        var tag = Plank();
        tag.Insert(1, Space(16, 20, new Image("Kit/Coin").Sized(32, 32).At(-9, 0)));
        return tag;
    }

    /// <summary>Says that something waits to be collected.</summary>
    public static Sprite RedDot() =>
        new Sprite("Kit/RedDot").EveryFrame(static dot => dot.Scale = new(1.05f + 0.1f * (float)Math.Sin(dot.Run.Time * 5)));

    /// <summary>An icon in the lagoon-coloured slot. Its first child is the frame, which can be swapped for "Kit/SlotChosen".</summary>
    public static Node Slot(Image icon, float size = 96) =>
        Space(size, size, new Sprite("Kit/Slot").Scaled(size / 96), icon.Sized(size * 0.76f, size * 0.76f));
}
