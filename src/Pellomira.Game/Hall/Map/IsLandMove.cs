/*
 * Moves the map's parent with the pointer while hall.IsLandDarg allows it. Each frame Step follows
 * a press from its first real movement to its release: InGameProcess applies the motion, and after
 * the release Drift pulls the map towards its origin for a short time. The flags carry this state
 * between frames, so a change to one branch has to leave them consistent for the others.
 */
namespace Pellomira.Game.Hall;

/// <summary>Lets the pointer drag the map, which drifts a little way home when it is let go.</summary>
public sealed class IsLandMove : Component
{
    const float FastestDrag = 15;
    const float DriftSpeed = 0.5f;
    const float DriftSeconds = 0.5f;
    const int LimitDivisor = 3;

    MgrGameHall hall = null!;
    bool isMouseDown;
    bool isMove;
    bool isRest;
    Vector2? lastMousePosition;
    /// <summary>
    /// Seconds drifted since the last release.
    /// </summary>
    float times;

    /// <summary>The map's parent, which carries the arrow and the reward buttons along.</summary>
    Node Moved => Node.Parent!;

    protected override void FirstRun() => hall = Run.Get<MgrGameHall>();

    protected override void Step()
    {
        var pointer = Run.Pointer;
        if (!hall.IsLandDarg)
        {
            // Only a drag is cancelled here; a drift under way just pauses until dragging is
            // allowed again.
            if (isMouseDown)
                (isMove, isRest, isMouseDown, lastMousePosition) = (false, false, false, null);
            return;
        }

        if (isMouseDown && !pointer.IsDown)
        {
            (times, isMove, isMouseDown, lastMousePosition) = (0, false, false, null);
            return;
        }

        if (!isMouseDown && pointer.IsDown)
        {
            if (pointer.PressedOnWidget)
                return;
            // Stays false until the pointer has really moved, so a plain tap never shifts the map.
            isMouseDown = pointer.HasDragged;
            if (isMouseDown && Node.WorldBox.Contains(pointer.Position))
                isMove = isRest = true;
        }

        if (isMove)
        {
            // The first frame of a drag only records the position, so the map does not jump.
            if (lastMousePosition is { } last && last != pointer.Position)
                InGameProcess(pointer.Position - last);
            lastMousePosition = pointer.Position;
        }
        else if (!isMouseDown && isRest)
        {
            Drift();
        }
    }

    static Vector2 AtMost(Vector2 way, float length) => way.Length() > length ? Vector2.Normalize(way) * length : way;

    void InGameProcess(Vector2 delta)
    {
        // Once the map is off its origin, the buttons on it stop taking taps, as SelectableButton
        // checks this flag.
        if (Moved.Position != default)
            hall.IsLandClick = false;
        Moved.Position += AtMost(delta, FastestDrag * DeltaTime);
        Limit(LimitDivisor);
    }

    /// <summary>Keeps the map's centre inside the view, less that share of its half size on each side.</summary>
    void Limit(int beiShu)
    {
        // With a view 20 wide and an island 12 wide, the centre may go 10 - 12 / 2 / 3 = 8 either
        // way.
        var reach = Run.Screen.WorldSize / 2 - new Vector2(hall.IslandObjX, hall.IslandObjY) / 2 / beiShu;
        Moved.Position = Vector2.Clamp(Moved.Position, -reach, reach);
    }

    void Drift()
    {
        isRest = times < DriftSeconds;
        if (!isRest)
            return;
        times += DeltaTime;
        // The cap gives about 0.25 units in all, and a map nearer than one step lands exactly on
        // its origin.
        Moved.Position += AtMost(-Moved.Position, DriftSpeed * DeltaTime);
    }
}
