namespace Pellomira.Engine;

/// <summary>
/// A window onto larger content, moved by dragging or the wheel; it glides on and springs back from the ends.
/// The content's position is 0 at its left or top end. Content that fits is centred.
/// </summary>
public class ScrollView : Widget
{
    const float Friction = 4;
    const float SpringRate = 14;
    const float WheelSpeed = 420;
    const float Stillness = 0.5f;

    readonly Axes axes;
    readonly Node holder;
    Vector2 velocity;
    Vector2 draggedThisFrame;

    public ScrollView(Axes axes, Node content)
    {
        this.axes = axes;
        (BlocksPointer, Clips) = (true, true);
        var start = Spot.Centre + new Vector2(-0.5f, 0.5f) * axes.Mask();
        holder = Add(new Node(Content = content.Docked(start)).Filling());
        this.EveryFrame(static view => view.Glide(view.Run.DeltaTime));
    }

    public Node Content { get; }

    /// <summary>While false the player cannot move the content.</summary>
    public bool Scrolls { get; set; } = true;

    /// <summary>While false the content has no ends.</summary>
    public bool Bounded { get; set; } = true;

    public bool IsDragging { get; private set; }

    protected internal override bool TakesDrags => true;

    protected internal override bool TakesWheel => Scrolls;

    /// <summary>How much of the content does not fit.</summary>
    public Vector2 Excess => Vector2.Max(Content.ActualSize - ActualSize, Vector2.Zero) * axes.Mask();

    public void ScrollTo(Vector2 position)
    {
        Content.Position = Limited(position);
        velocity = default;
    }

    /// <summary>Brings a node of the content as near to the middle as the ends allow.</summary>
    public void CentreOn(Node node) => ScrollTo(Content.Position + (Bounds.Centre - ToLocal(node.WorldCentre)) * axes.Mask());

    public override void BeginDrag(Drag drag)
    {
        (IsDragging, velocity) = (true, default);
        base.BeginDrag(drag);
    }

    public override void ContinueDrag(Drag drag)
    {
        if (Scrolls)
        {
            var moved = (ToLocal(drag.Position) - ToLocal(drag.Position - drag.Delta)) * axes.Mask();
            Content.Position += Limited(Content.Position) == Content.Position ? moved : moved * 0.35f;
            draggedThisFrame += moved;
        }
        base.ContinueDrag(drag);
    }

    public override void EndDrag(Drag drag)
    {
        IsDragging = false;
        base.EndDrag(drag);
    }

    internal override void Arrange()
    {
        if (Bounded)
            holder.Slot = Vector2.Max(ActualSize - Content.ActualSize, Vector2.Zero) * axes.Mask() * new Vector2(0.5f, -0.5f);
    }

    protected internal override void OnWheel(Vector2 notches) =>
        velocity += (axes == Axes.X ? new Vector2(notches.Y - notches.X, 0) : -notches * axes.Mask()) * WheelSpeed;

    Vector2 Limited(Vector2 position)
    {
        if (!Bounded)
            return position;
        var excess = Excess;
        return Vector2.Clamp(position, new(-excess.X, 0), new(0, excess.Y));
    }

    void Glide(float seconds)
    {
        if (IsDragging)
        {
            velocity = seconds > 0 ? Vector2.Lerp(velocity, draggedThisFrame / seconds, Math.Min(1, seconds * 20)) : velocity;
            draggedThisFrame = default;
            return;
        }

        // Content at its start is inside its ends whatever its size, which spares measuring it.
        if (velocity == default && Content.Position == default)
            return;

        var position = Content.Position + velocity * seconds;
        var inside = Limited(position);
        velocity *= MathF.Exp(-(inside == position ? Friction : SpringRate * 2) * seconds);
        if (velocity.Length() < Stillness)
            velocity = default;
        Content.Position = Vector2.Distance(position, inside) < Stillness
            ? inside
            : Vector2.Lerp(inside, position, MathF.Exp(-SpringRate * seconds));
    }
}
