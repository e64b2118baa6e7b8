namespace Pellomira.Engine;

/// <summary>Below this node lengths count in canvas pixels. Widgets need one above them, also in the world, as on a card.</summary>
public class Pixels(params IEnumerable<Node> children) : Node(children)
{
    public override float PixelSize => 1;

    private protected override float UnitScale => Parent?.PixelSize ?? 1 / Screen.PixelsPerUnit;
}

/// <summary>Pixels as large as the view, so that what is anchored to it keeps to the window's edges.</summary>
public class Canvas(params IEnumerable<Node> children) : Pixels(children)
{
    /// <summary>In a window wider or taller than this, what is anchored to the edges keeps to a centred area of this size instead.</summary>
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    protected override Vector2 Measure(Vector2 requested) => Vector2.Min(Run.Screen.ViewSize, MaxSize);
}
