using SkiaSharp;

namespace Pellomira.Engine;

// Nodes are drawn by sorting layer, then by sorting order, then in tree order. All four values pass down to the children.
public partial class Node
{
    /// <summary>Null takes the parent's.</summary>
    public int? SortingLayer { get; set; }

    /// <summary>Null takes the parent's.</summary>
    public int? SortingOrder { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies every colour drawn by this node and below it.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Cuts this branch off at the node's rectangle, for the eye and for the pointer.</summary>
    public bool Clips { get; set; }
}

/// <summary>A node that shows something.</summary>
public abstract class Drawable(params IEnumerable<Node> children) : Node(children)
{
    /// <summary>Draws in the node's own space, but with y pointing down as the canvas has it.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>
    /// What <see cref="Draw"/> depends on besides the node's place, tint and clip, as of now. A kind of node that draws must say,
    /// or it is taken to change in every frame and is never kept as a picture.
    /// </summary>
    protected internal virtual Look Look => Look.Live;

    /// <summary>
    /// Where, in its own space with y down, it lays down nothing but solid colour when drawn untinted by alpha, so that what lies
    /// under it there need not be drawn; empty where it cannot say.
    /// </summary>
    protected internal virtual SKRect Solid => SKRect.Empty;

    /// <summary>How this node was drawn last time, for the <see cref="DrawCache"/>.</summary>
    internal DrawnState Drawn;
}
