using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

public enum MiniGameState { Waring, ShowGuide, StartAnimation, Play, Viedo, Rseult }

/// <summary>The way that the tiles go.</summary>
public enum Direction { None, Left, Right, Up, Down }

/// <summary>A square of the board. A tile is entered in it as soon as it sets out for it.</summary>
public sealed class Cell((int X, int Y) coord, Vector2 position)
{
    /// <summary>The column from the left and the row from the bottom.</summary>
    public (int X, int Y) Coord => coord;

    public Vector2 Position => position;

    public MiniGameElement? Element { get; set; }
}

public sealed class MiniGameAward(Reward drawn)
{
    public int itemId { get; } = drawn.ItemId;

    public int Num { get; set; } = drawn.Count;

    public Reward Reward => new(itemId, Num);
}

/// <summary>Asks the hall's button to find out anew how long the cool-down lasts.</summary>
public sealed class MiniGameStartCounter : GameEvent;
