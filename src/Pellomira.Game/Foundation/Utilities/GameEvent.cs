namespace Pellomira.Game.Foundation;

/// <summary>The base of all that is posted on the run's event bus.</summary>
public abstract class GameEvent(Node? obj = null)
{
    public Node? SenderObj { get; set; } = obj;
}
