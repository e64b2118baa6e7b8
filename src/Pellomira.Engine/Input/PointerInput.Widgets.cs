/*
 * Turns presses, moves and releases into calls on widgets. A press finds the topmost blocking
 * widget and climbs from it to the nearest ones that take presses and drags, which may differ.
 * Both are held until the release, unless a drag ends the other widget's press sooner. Hover is
 * settled after the frame's queued input.
 */
namespace Pellomira.Engine;

/// <summary>A drag as a widget hears of it, in world positions.</summary>
public readonly record struct Drag(Vector2 Start, Vector2 Position, Vector2 Delta);

public sealed partial class PointerInput
{
    /// <summary>A hand shakes by this many world units without meaning to drag.</summary>
    const float DragThreshold = 0.1f;

    readonly DrawList list = new();
    Widget? pressed;
    Widget? dragged;

    /// <summary>The widget that a press would go to now.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>The topmost widget that blocks the pointer there.</summary>
    public Widget? WidgetAt(Vector2 position)
    {
        var items = list.Collect(run.Root);
        for (int i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            // A null Clip passes, because null is not equal to false.
            if (item.Node is Widget { BlocksPointer: true } widget
                && item.Clip?.Contains(position) != false
                && new Box(widget.Bounds, item.World).Contains(position))
                return widget;
        }
        return null;
    }

    static Widget? Nearest(Node? node, Func<Widget, bool> match) =>
        node is null ? null : node is Widget widget && match(widget) ? widget : Nearest(node.Parent, match);

    Widget? PressableAt(Vector2 position) => Nearest(WidgetAt(position), static widget => widget.TakesPresses);

    void PressWidget()
    {
        var hit = WidgetAt(Position);
        // Set by whatever blocks the pointer, even if nothing there takes presses or drags.
        PressedOnWidget = hit is not null;
        dragged = Nearest(hit, static widget => widget.TakesDrags);
        pressed = Nearest(hit, static widget => widget.TakesPresses);
        // A press anywhere but on a text field clears the focus.
        run.Keyboard.Focus = pressed as TextField;
        pressed?.OnPress(Position);
    }

    void DragBy(Vector2 moved)
    {
        if (!HasDragged)
        {
            if (Vector2.Distance(Position, PressPosition) < DragThreshold)
                return;
            HasDragged = true;
            // Includes the movement held back below the threshold: steps of 0.06 and 0.06 in one
            // direction start the drag with 0.12.
            moved = Position - PressPosition;
            if (dragged is not null && pressed != dragged)
                LetGo(click: false);
            dragged?.BeginDrag(new(PressPosition, Position, moved));
        }

        if (dragged is { IsShown: true })
            dragged.ContinueDrag(new(PressPosition, Position, moved));
    }

    void ReleaseWidget()
    {
        if (HasDragged && dragged is { IsDestroyed: false })
            dragged.EndDrag(new(PressPosition, Position, default));
        dragged = null;
        // A click needs the release to land on the widget still holding the press.
        LetGo(click: pressed is not null && PressableAt(Position) == pressed);
    }

    void LetGo(bool click)
    {
        var widget = pressed;
        // Cleared first, so OnRelease already finds no press held.
        pressed = null;
        widget?.OnRelease(click);
    }

    void UpdateHover()
    {
        var widget = IsInWindow ? PressableAt(Position) : null;
        // While the button is down, only the pressed widget can be hovered.
        if (IsDown && widget != pressed)
            widget = null;
        if (widget == Hovered)
            return;
        Hovered?.OnHover(false);
        Hovered = widget;
        Hovered?.OnHover(true);
    }
}
