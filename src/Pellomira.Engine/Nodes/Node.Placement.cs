namespace Pellomira.Engine;

// Y points up and angles run anticlockwise. Lengths are world units, or pixels below a Pixels node.
public partial class Node
{
    /// <summary>From the anchor in the parent to this node's pivot.</summary>
    public Vector2 Position { get; set; }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>In degrees.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Zero on an axis means as large as the content. On a stretched axis it is added to the parent's size.</summary>
    public Vector2 Size { get; set; }

    public Axes Stretch { get; set; }

    /// <summary>The point of the parent's rectangle that <see cref="Position"/> counts from; see <see cref="Spot"/>.</summary>
    public Vector2 Anchor { get; set; } = Spot.Centre;

    /// <summary>The point of its own rectangle that the node is placed by, and turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = Spot.Centre;

    public Vector2 ActualSize => Measure(RequestedSize);

    /// <summary><see cref="Size"/> with the stretched axes worked out.</summary>
    public Vector2 RequestedSize =>
        Stretch == Axes.None || Parent is null ? Size : Size + Parent.ActualSize * Stretch.Mask();

    /// <summary>The node's rectangle in its own space.</summary>
    public Area Bounds
    {
        get
        {
            var size = ActualSize;
            return new(-Pivot * size, size);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            Parent?.Arrange();
            return Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            Parent?.Arrange();
            Position = (Parent?.ToLocal(value) ?? value) - Foothold;
        }
    }

    public Vector2 WorldCentre => ToWorld(Bounds.Centre);

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The node's rectangle as it lies in the world.</summary>
    public Box WorldBox => new(Bounds, WorldMatrix);

    /// <summary>The length of one canvas pixel in this node's space.</summary>
    public virtual float PixelSize => Parent?.PixelSize ?? 1 / Screen.PixelsPerUnit;

    /// <summary>Where a parent that lays out its children has put this one.</summary>
    internal Vector2 Slot { get; set; }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var scale = Scale * UnitScale;
            var place = Position + Foothold;
            var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCos(float.DegreesToRadians(Rotation));
            return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, place.X, place.Y);
        }
    }

    private protected virtual float UnitScale => 1;

    Vector2 Foothold => Parent is null || Anchor == Parent.Pivot ? Slot : Slot + (Anchor - Parent.Pivot) * Parent.ActualSize;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing has no inside; every point then maps to its origin.</summary>
    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    /// <summary>Gives each child its <see cref="Slot"/>.</summary>
    internal virtual void Arrange() { }

    /// <summary>Fills in the axes that were requested as zero.</summary>
    protected virtual Vector2 Measure(Vector2 requested) => requested;

    protected static Vector2 OrNatural(Vector2 requested, Vector2 natural) =>
        new(requested.X == 0 ? natural.X : requested.X, requested.Y == 0 ? natural.Y : requested.Y);
}
