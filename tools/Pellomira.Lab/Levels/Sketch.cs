using Pellomira.Game.CardPlay;

namespace Pellomira.Lab.Levels;

/// <summary>A place for one card, as a shape lays it down. Later layers are laid on earlier ones.</summary>
public readonly record struct Slot(Vector2 Place, float Angle, int Layer);

/// <summary>A shape being drawn with cards, mostly in mirrored pairs about the middle of the table.</summary>
public sealed class Sketch
{
    /// <summary>The middle of the layout's area, which shapes are drawn around.</summary>
    public static Vector2 Middle => TableGeometry.LayoutArea.Centre;

    /// <summary>A card's width and height.</summary>
    public static float W => TableGeometry.CardSize.X;

    public static float H => TableGeometry.CardSize.Y;

    readonly List<Slot> slots = [];

    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>Relative to <see cref="Middle"/>.</summary>
    public Sketch Card(float x, float y, float angle = 0, int layer = 0)
    {
        slots.Add(new(Middle + new Vector2(x, y), angle, layer));
        return this;
    }

    /// <summary>A card and its mirror image; a card on the middle line is laid once.</summary>
    public Sketch Pair(float x, float y, float angle = 0, int layer = 0)
    {
        if (Math.Abs(x) < 0.01f)
            return Card(0, y, 0, layer);
        return Card(-x, y, -angle, layer).Card(x, y, angle, layer);
    }

    /// <summary>Cards side by side, centred on the middle line.</summary>
    public Sketch Row(float y, int count, float gap, int layer = 0, float tilt = 0)
    {
        for (int i = 0; i < (count + 1) / 2; i++)
        {
            float x = (count - 1) / 2f * gap - i * gap;
            Pair(x, y, x == 0 ? 0 : tilt, layer);
        }
        return this;
    }

    /// <summary>Evenly along a line from a point to another, with their mirror images.</summary>
    public Sketch Line(Vector2 from, Vector2 to, int count, int layer = 0, float angle = 0)
    {
        for (int i = 0; i < count; i++)
        {
            var point = Vector2.Lerp(from, to, count == 1 ? 0.5f : i / (count - 1f));
            Pair(point.X, point.Y, angle, layer);
        }
        return this;
    }

    /// <summary>Along an ellipse, from one angle to another in degrees (0 to the right, 90 up), turned along it by the share given.</summary>
    public Sketch Arc(Vector2 centre, float rx, float ry, float from, float to, int count, int layer = 0, float turn = 1, bool mirrored = true)
    {
        for (int i = 0; i < count; i++)
        {
            float degrees = count == 1 ? (from + to) / 2 : float.Lerp(from, to, i / (count - 1f));
            float radians = degrees * MathF.PI / 180;
            var point = centre + new Vector2(rx * MathF.Cos(radians), ry * MathF.Sin(radians));
            float normal = degrees - 90 - 180 * MathF.Round((degrees - 90) / 180);
            float angle = Math.Clamp(normal * turn, -40, 40);
            if (mirrored)
                Pair(point.X, point.Y, angle, layer);
            else
                Card(point.X, point.Y, angle, layer);
        }
        return this;
    }

    /// <summary>A column of cards, each a little lower and on the one above it.</summary>
    public Sketch Column(float x, float top, int count, float step, int layer = 0, float angle = 0)
    {
        for (int i = 0; i < count; i++)
            Pair(x, top - i * step, angle, layer + i);
        return this;
    }
}
