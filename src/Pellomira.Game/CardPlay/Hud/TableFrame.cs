namespace Pellomira.Game.CardPlay;

/// <summary>
/// As tall as the view, and no wider than the table's own frame. What keeps to its edges stays beside the cards on a wide
/// screen, instead of drifting off to the window's far corners.
/// </summary>
public sealed class TableFrame(params IEnumerable<Node> children) : Canvas(children)
{
    protected override Vector2 Measure(Vector2 requested) =>
        Run.Screen.ViewSize with { X = MathF.Min(Run.Screen.ViewSize.X, Screen.CanvasSize.X) };
}
