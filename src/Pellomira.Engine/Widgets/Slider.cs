/*
 * Keeps a number between 0 and a maximum and mirrors it in the fill of an image: presses and drags
 * turn the pointer's horizontal place into a Value, whose setter clamps it, redraws and then
 * raises ValueChanged if the number moved.
 */
namespace Pellomira.Engine;

/// <summary>A value in a range, shown by the fill of an image. The player can set it only where it blocks the pointer.</summary>
public class Slider(Image fill, params IEnumerable<Node> children) : Widget(children)
{
    public event Action<float>? ValueChanged;

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            // Goes through the Value setter, so lowering the maximum from 10 to 4 while Value is 7
            // gives 4 and raises ValueChanged.
            Value = Math.Min(Value, value);
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            float before = field;
            field = Math.Clamp(value, 0, Math.Max(0, MaxValue));
            Show(Share);
            if (field != before)
                ValueChanged?.Invoke(field);
        }
    }

    public float Share => MaxValue > 0 ? Value / MaxValue : 0;

    protected internal override bool TakesPresses => BlocksPointer;

    protected internal override bool TakesDrags => BlocksPointer;

    public override void ContinueDrag(Drag drag) => OnPress(drag.Position);

    protected internal override void OnPress(Vector2 position) => Value = (ToLocal(position).X - Bounds.Min.X) / Bounds.Size.X * MaxValue;

    protected virtual void Show(float share) => fill.Fill = share;

    protected override void Appeared() => Show(Share);
}
