namespace Pellomira.Game.CardPlay;

/// <summary>
/// The view, cut to the table's own shape. What keeps to its edges stays beside the cards and in line with the piles on a
/// wide or a tall window, instead of drifting off to the window's far corners.
/// </summary>
public sealed class TableFrame(params IEnumerable<Node> children) : Canvas(children)
{
    protected override Vector2 Measure(Vector2 requested) => Vector2.Min(Run.Screen.ViewSize, Screen.CanvasSize);

    /// <summary>The table's width and the whole window's height: for bars, which keep to the top edge of a tall window.</summary>
    public static Vector2 Across => Screen.CanvasSize with { Y = float.PositiveInfinity };
}
