namespace Pellomira.Game.Foundation;

public static partial class Kit
{
    public static Row Row(float gap, params IEnumerable<Node> children) => new(gap, children);

    public static Column Column(float gap, params IEnumerable<Node> children) => new(gap, children);

    /// <summary>Empty room in a row or column, or a frame to place things in by hand.</summary>
    public static Node Space(float width, float height, params IEnumerable<Node> children) => new Node(children).Sized(width, height);

    /// <summary>A veil with a framed panel on it that grows to hold its content, from top to bottom.</summary>
    public static Dialog Dialog(string? title, Action? onClose, params IEnumerable<Node> content) => new(title, onClose, content);

    /// <summary>Darkens and blocks all that lies behind it. It fills its parent, which should be a canvas.</summary>
    public static Wash Veil() => new Wash(Palette.Veil) { BlocksPointer = true }.Filling();

    /// <summary>Blocks the pointer over the whole of its parent without being seen.</summary>
    public static Widget Shield() => new Widget { BlocksPointer = true }.Filling();

    /// <summary>The wooden frame with its parchment, filling its parent. The wood is 30 pixels wide.</summary>
    public static Widget Frame() => new Widget(
        Backing("Kit/Panel", 40),
        Carving(Axes.X, Spot.Top, 0, -13),
        Carving(Axes.X, Spot.Bottom, 0, 15),
        Carving(Axes.Y, Spot.Left, 14, 0),
        Carving(Axes.Y, Spot.Right, -14, 0),
        new Image("Kit/Rope").At(Spot.Left, 13, 10),
        new Image("Kit/Rope").At(Spot.Right, -13, 10))
    { BlocksPointer = true }.Filling();

    public static Image Ribbon(Label title) => new Image("Kit/Ribbon") { Tag = TitleTag }.Holding(title.At(0, 17));

    /// <summary>Marks a screen's title, which the guides keep clear of.</summary>
    public const string TitleTag = "Title";

    /// <summary>Marks a bar that shows how far something has come, which the guides keep clear of as they do of words.</summary>
    public const string GaugeTag = "Gauge";

    /// <summary>A hollow in the parchment around a column of things.</summary>
    public static Column Well(params IEnumerable<Node> content) => Backed("Kit/Well", 4, content);

    /// <summary>A raised card around a column of things: a list's row, a tile, a speech bubble.</summary>
    public static Column Paper(params IEnumerable<Node> content) => Backed("Kit/Paper", 12, content);

    /// <summary>A sliced picture that fills its parent, with the room for its shadow reaching beyond.</summary>
    public static Image Backing(string picture, float shadow) => new Image(picture).Filling(-shadow, -shadow);

    /// <summary>Slowly turning light for behind a prize. It turns on the beat: a step moves its rim by a pixel or two.</summary>
    public static Sprite Rays(float diameter = 400)
    {
        // Light as wide as the window has a picture of that size, rather than one rasterised at four times the small one's density.
        const float Wide = 1000;
        var rays = diameter >= Wide ? new Sprite("Kit/RaysWide").Scaled(diameter / Wide) : new Sprite("Kit/Rays").Scaled(diameter / 400);
        return rays.TurningOnBeat();
    }

    public static T Spinning<T>(this T node, float degreesPerSecond = -12) where T : Node =>
        node.EveryFrame(_ => node.Rotation += degreesPerSecond * node.Run.DeltaTime);

    /// <summary>
    /// Slow motion over much of the window moves on this beat rather than every frame, or on every second or third beat when it is
    /// slower still. It looks the same, and as all such motion keeps the same beat, the frames between beats need not draw it again.
    /// </summary>
    public const float BeatsPerSecond = 24;

    /// <summary>Turns as <see cref="Spinning"/> does, but on the beat.</summary>
    public static T TurningOnBeat<T>(this T node, float degreesPerSecond = -12) where T : Node
    {
        float rest = node.Rotation;
        return node.EveryFrame(_ => node.Rotation = rest + (float)(degreesPerSecond * Math.Floor(node.Run.Time * BeatsPerSecond) / BeatsPerSecond % 360));
    }

    /// <summary>Turning light behind a whole panel, reaching out over the hall around it.</summary>
    public static Sprite Glory(float scale, float alpha) => new Sprite("Kit/Rays") { Additive = true }.Scaled(scale).Faded(alpha).TurningOnBeat();

    /// <summary>Lets a figure that stands on its origin swell and sink a little.</summary>
    public static T Breathing<T>(this T figure, float depth, float seconds) where T : Node
    {
        var rest = figure.Scale;
        return figure.EveryFrame(_ => figure.Scale = rest with { Y = rest.Y * (1 + depth * (float)Math.Sin(figure.Run.Time * Math.Tau / seconds)) });
    }

    /// <summary>Stars that glint here and there in that rectangle.</summary>
    public static Particles Twinkles(float width, float height) => new(new ParticleEffect("Effects/Sparkle")
    {
        Loops = true,
        Count = 5,
        Duration = 1.6f,
        Lifetime = (0.7f, 1.1f),
        Area = new(width, height),
        Speed = (0, 10),
        Scale = (0.3f, 0.65f),
        FadeIn = 0.4f,
        FadeOut = 0.5f,
    });

    /// <summary>A veil with a ring of chasing coins, for while the store or the server is asked.</summary>
    public static Canvas Waiting() => new(
        Veil(),
        new Node(Enumerable.Range(0, 8).Select(i =>
                new Sprite("Kit/Coin").At(52 * MathF.Sin(i * MathF.Tau / 8), 52 * MathF.Cos(i * MathF.Tau / 8)).Scaled(0.35f + i * 0.08f)))
            .Spinning(-240));

    static Column Backed(string picture, float shadow, IEnumerable<Node> content) =>
        new(8, content.Prepend(Backing(picture, shadow))) { Padding = new(18, 14) };

    static Image Carving(Axes along, Vector2 edge, float x, float y) =>
        new Image(along == Axes.X ? "Kit/CarvingAcross" : "Kit/CarvingDown")
        {
            Mode = ImageMode.Tile,
            Stretch = along,
            Size = along == Axes.X ? new(-146, 18) : new(18, -146),
        }.At(edge, x, y);
}
