namespace Pellomira.Engine;

/// <summary>
/// Lays its active children out one after another and is as large as they are together. A child's own position shifts it
/// from its place, and a stretched child is left out, so it can serve as a background.
/// </summary>
public abstract class Lineup(Axes direction, float gap, IEnumerable<Node> children) : Node(children)
{
    public float Gap { get; set; } = gap;

    /// <summary>Room on each side.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Spot"/>.</summary>
    public Vector2 Alignment { get; set; } = Spot.Centre;

    Vector2 Along => direction.Mask();

    Vector2 Across => Vector2.One - Along;

    internal override void Arrange()
    {
        var content = ContentSize();
        var room = OrNatural(RequestedSize, content + 2 * Padding) - 2 * Padding;
        var forwards = Along * new Vector2(1, -1);
        var cursor = (Alignment - Spot.Centre) * (room - content) * Along - forwards * content / 2;
        for (int i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!TakesRoom(child))
                continue;
            var size = child.ActualSize;
            child.Slot = cursor + forwards * size / 2 + (Alignment - Spot.Centre) * (room - size) * Across + (child.Pivot - Spot.Centre) * size;
            cursor += forwards * (size + new Vector2(Gap));
        }
    }

    internal static bool TakesRoom(Node child) => child.Active && child.Stretch == Axes.None;

    protected override Vector2 Measure(Vector2 requested) =>
        requested is { X: not 0, Y: not 0 } ? requested : OrNatural(requested, ContentSize() + 2 * Padding);

    Vector2 ContentSize()
    {
        var (sum, largest) = (new Vector2(-Gap), Vector2.Zero);
        for (int i = 0; i < Children.Count; i++)
        {
            if (!TakesRoom(Children[i]))
                continue;
            var size = Children[i].ActualSize;
            sum += size + new Vector2(Gap);
            largest = Vector2.Max(largest, size);
        }
        return Vector2.Max(sum, Vector2.Zero) * Along + largest * Across;
    }
}

/// <summary>From left to right.</summary>
public class Row(float gap, params IEnumerable<Node> children) : Lineup(Axes.X, gap, children);

/// <summary>From top to bottom.</summary>
public class Column(float gap, params IEnumerable<Node> children) : Lineup(Axes.Y, gap, children);

/// <summary>Cells of one size, filled row by row; a last row that is not full is centred.</summary>
public class Grid(int columns, Vector2 cell, params IEnumerable<Node> children) : Node(children)
{
    internal override void Arrange()
    {
        int count = CountCells();
        int rows = (count + columns - 1) / columns;
        for (int i = 0, place = 0; i < Children.Count; i++)
        {
            if (!Lineup.TakesRoom(Children[i]))
                continue;
            var (row, column) = Math.DivRem(place++, columns);
            int inRow = Math.Min(columns, count - row * columns);
            Children[i].Slot = cell * new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row);
        }
    }

    protected override Vector2 Measure(Vector2 requested)
    {
        int count = CountCells();
        return OrNatural(requested, cell * new Vector2(Math.Min(count, columns), (count + columns - 1) / columns));
    }

    int CountCells()
    {
        int count = 0;
        for (int i = 0; i < Children.Count; i++)
            count += Lineup.TakesRoom(Children[i]) ? 1 : 0;
        return count;
    }
}
