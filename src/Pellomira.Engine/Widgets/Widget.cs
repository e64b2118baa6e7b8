namespace Pellomira.Engine;

/// <summary>A rectangle of the interface. On its own it is invisible, and serves to block the pointer or to hear drags.</summary>
public class Widget(params IEnumerable<Node> children) : Drawable(children)
{
    public event Action<Drag>? DragBegan;

    public event Action<Drag>? Dragged;

    public event Action<Drag>? DragEnded;

    /// <summary>Stops the pointer here. It then goes to the nearest of this widget and its parents that wants it.</summary>
    public bool BlocksPointer { get; set; }

    protected internal virtual bool TakesPresses => false;

    protected internal virtual bool TakesWheel => false;

    protected internal virtual bool TakesDrags => DragBegan is not null || Dragged is not null || DragEnded is not null;

    public virtual void BeginDrag(Drag drag) => DragBegan?.Invoke(drag);

    public virtual void ContinueDrag(Drag drag) => Dragged?.Invoke(drag);

    public virtual void EndDrag(Drag drag) => DragEnded?.Invoke(drag);

    protected internal virtual void OnHover(bool hovered) { }

    protected internal virtual void OnPress(Vector2 position) { }

    /// <summary>Ends a press; it is a click if the pointer is still on the widget and no parent took it as a drag.</summary>
    protected internal virtual void OnRelease(bool click) { }

    protected internal virtual void OnWheel(Vector2 notches) { }

    protected internal override void Draw(Painter painter) { }

    /// <summary>A widget that draws something of its own says what it depends on; a bare one draws nothing.</summary>
    protected internal override Look Look => default;
}
