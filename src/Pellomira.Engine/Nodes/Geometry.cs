/*
 * Upright and turned rectangles for placing nodes and testing points against them. An Area holds
 * its lowest corner and size. A Box carries an Area through a matrix, and its Extent leads back to
 * an upright Area. Overlap is decided by looking for a side of either box across which the two lie
 * apart.
 */
namespace Pellomira.Engine;

[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Both = X | Y,
}

/// <summary>The nine named points of a rectangle, as shares of its size from the bottom left.</summary>
public static class Spot
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);

    /// <summary>
    /// Gives 1 on a chosen axis and 0 on the other, so multiplying a size by it keeps the chosen
    /// axes: X turns (8, 5) into (8, 0).
    /// </summary>
    internal static Vector2 Mask(this Axes axes) => new((axes & Axes.X) != 0 ? 1 : 0, (axes & Axes.Y) != 0 ? 1 : 0);
}

/// <summary>An upright rectangle.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Centre => Min + Size / 2;

    public static Area Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);

    /// <summary>
    /// Where max lies below min the size becomes zero, so intersecting areas that lie apart yields
    /// one that contains no point.
    /// </summary>
    public static Area Between(Vector2 min, Vector2 max) => new(min, Vector2.Max(max - min, Vector2.Zero));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    public Area Intersect(Area other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}

/// <summary>A rectangle that may be turned: its centre and the two vectors from there to the middles of its sides.</summary>
public readonly record struct Box(Vector2 Centre, Vector2 HalfX, Vector2 HalfY)
{
    public Box(Area area, Matrix3x2 transform) : this(
        Vector2.Transform(area.Centre, transform),
        Vector2.TransformNormal(new(area.Size.X / 2, 0), transform),
        Vector2.TransformNormal(new(0, area.Size.Y / 2), transform))
    {
    }

    /// <summary>The smallest upright rectangle around it.</summary>
    public Area Extent => Area.Around(Centre, 2 * (Vector2.Abs(HalfX) + Vector2.Abs(HalfY)));

    public static Box Turned(Vector2 centre, Vector2 size, float degrees) =>
        new(Area.Around(default, size), Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(centre));

    /// <summary>
    /// Tests this box's sides alone: the point's zero vectors would give a zero normal, and 0 &gt;=
    /// 0 counts as separated.
    /// </summary>
    public bool Contains(Vector2 point) => !Separates(new Box(point, default, default));

    /// <summary>Boxes that only touch do not overlap.</summary>
    public bool Overlaps(Box other) => !Separates(other) && !other.Separates(this);

    bool Separates(Box other) => SeparatesAcross(HalfX, other) || SeparatesAcross(HalfY, other);

    bool SeparatesAcross(Vector2 side, Box other)
    {
        // Its length need not be 1, since distance and reaches scale with it alike. With half
        // sides (2, 0) and (0, 1), a point 2 to the right gives 2 >= 2 across the second, so edges
        // lie outside.
        var normal = new Vector2(-side.Y, side.X);
        return Math.Abs(Vector2.Dot(other.Centre - Centre, normal)) >= Reach(normal) + other.Reach(normal);
    }

    float Reach(Vector2 direction) => Math.Abs(Vector2.Dot(HalfX, direction)) + Math.Abs(Vector2.Dot(HalfY, direction));
}
