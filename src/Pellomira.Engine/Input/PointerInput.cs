namespace Pellomira.Engine;

/// <summary>
/// The left mouse button, in world positions. The host queues what happens; each frame takes at most one press or release,
/// so a click is one tap however slow the frames are. Widgets are told; the world reads the state in its steps.
/// </summary>
public sealed partial class PointerInput(Run run)
{
    readonly Queue<(Happening What, Vector2 Where)> queue = new();

    enum Happening
    {
        Move,
        Press,
        Release,
        Wheel,
        Leave,
    }

    public Vector2 Position { get; private set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Where the present or the last press began.</summary>
    public Vector2 PressPosition { get; private set; }

    public bool IsInWindow { get; private set; }

    public bool IsDown { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    /// <summary>Whether the present or the last press has moved too far to be a tap.</summary>
    public bool HasDragged { get; private set; }

    /// <summary>Whether the present or the last press began on a widget, and so is not the world's.</summary>
    public bool PressedOnWidget { get; private set; }

    public bool HasQueuedInput => queue.Count > 0;

    public void Move(Vector2 position) => queue.Enqueue((Happening.Move, position));

    public void Press(Vector2 position) => queue.Enqueue((Happening.Press, position));

    public void Release(Vector2 position) => queue.Enqueue((Happening.Release, position));

    /// <summary>Notches of the wheel; positive y is away from the player.</summary>
    public void Wheel(Vector2 notches) => queue.Enqueue((Happening.Wheel, notches));

    public void Leave() => queue.Enqueue((Happening.Leave, default));

    internal void Step()
    {
        (WentDown, WentUp, Delta) = (false, false, default);
        try
        {
            while (!WentDown && !WentUp && queue.TryPeek(out var next))
            {
                // A swipe is seen to move in one frame and to end in the next.
                if (next.What == Happening.Release && Delta != default)
                    break;
                Handle(queue.Dequeue().What, next.Where);
            }
            UpdateHover();
        }
        catch (Exception fault) when (run.Survives(fault))
        {
        }
    }

    void Handle(Happening what, Vector2 where)
    {
        switch (what)
        {
            case Happening.Move:
                MoveTo(where);
                break;
            case Happening.Press when !IsDown:
                MoveTo(where);
                (IsDown, WentDown, HasDragged, PressPosition, Delta) = (true, true, false, where, default);
                PressWidget();
                break;
            case Happening.Release when IsDown:
                MoveTo(where);
                (IsDown, WentUp) = (false, true);
                ReleaseWidget();
                break;
            case Happening.Wheel:
                Nearest(WidgetAt(Position), static widget => widget.TakesWheel)?.OnWheel(where);
                break;
            case Happening.Leave:
                IsInWindow = false;
                break;
        }
    }

    void MoveTo(Vector2 position)
    {
        var moved = position - Position;
        (Position, IsInWindow) = (position, true);
        Delta += moved;
        if (IsDown && moved != default)
            DragBy(moved);
    }
}
