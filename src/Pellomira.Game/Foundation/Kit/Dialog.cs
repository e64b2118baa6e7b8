namespace Pellomira.Game.Foundation;

/// <summary>A window: veil, frame, ribbon and close button around a column. The column may be about 500 pixels tall.</summary>
public sealed class Dialog : Canvas
{
    public const float PopSeconds = 0.32f;

    const float Narrowest = 480;

    public Dialog(string? title, Action? onClose, IEnumerable<Node> content)
    {
        WaitsForPictures = true;
        Veil = Add(Kit.Veil());
        Title = Kit.Text(title, Lettering.Title, 330);
        Content = new Column(14, content);
        CloseButton = Kit.CloseButton(onClose).At(Spot.TopRight, -4, -6);
        CloseButton.Active = onClose is not null;
        Panel = Add(new Column(0) { Padding = new(56, 0) }.At(0, -20).Holding(
            new Node(new Sprite("Kit/Fronds").At(Spot.TopRight, -60, -50), new Sprite("Kit/Fronds").At(Spot.TopLeft, 60, -50).Scaled(-1, 1)).Filling(),
            Kit.Frame(),
            Kit.Space(Narrowest, 84),
            Content,
            Kit.Space(1, 54),
            Trim = new Node(Ribbon = Kit.Ribbon(Title).At(Spot.Top, 0, -12), new Sprite("Kit/Posy").At(Spot.BottomRight, -6, 10), CloseButton).Filling()));
    }

    public Wash Veil { get; }

    /// <summary>Everything but the veil; move or scale this.</summary>
    public Column Panel { get; }

    public Column Content { get; }

    /// <summary>As large as the panel and over it, for things anchored to the frame.</summary>
    public Node Trim { get; }

    public Image Ribbon { get; }

    public Label Title { get; }

    public Button CloseButton { get; }

    /// <summary>Makes the dialog pop in each time it is shown.</summary>
    public Dialog Popping() => this.With(new Animator(PopIn("PopIn")) { PlayWhenShown = "PopIn" });

    /// <summary>The entrance, for a screen that plays its own clips and hangs events on them.</summary>
    public Clip PopIn(string name) => new Clip(name, PopSeconds)
        .Alpha(Veil, (0, 0), (0.2f, 1))
        .Alpha(Panel, (0, 0), (0.08f, 1))
        .Scale(Panel, (0, 0.6f), (PopSeconds, 1, Ease.OutBack));

    public Clip PopOut(string name) => new Clip(name, 0.2f)
        .Alpha(Veil, (0, 1), (0.2f, 0))
        .Alpha(Panel, (0.12f, 1), (0.2f, 0))
        .Scale(Panel, (0, 1), (0.2f, 0.6f, Ease.InBack));
}
