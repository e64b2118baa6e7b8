namespace Pellomira.Game.Foundation;

/// <summary>
/// In a very wide or tall window the hall's buttons keep to this centred area instead of drifting to the far edges. Its
/// top bar and the corners of the screens that open over the map keep to the same width, so that they stand in line.
/// </summary>
public static class HallFrame
{
    public static Vector2 Size => new(1480, 800);

    /// <summary>The frame's width and the whole window's height, for what keeps to the top edge.</summary>
    public static Vector2 Across => Size with { Y = float.PositiveInfinity };

    public static Canvas Holding(params IEnumerable<Node> children) => new(children) { MaxSize = Across };
}
