namespace Pellomira.Engine;

public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Something to click. Its children are its look; without a size it takes that of the first.</summary>
public class Button : Widget
{
    bool hovered;
    bool pressed;

    public Button(Action? onClick = null, params IEnumerable<Node> children) : base(children)
    {
        BlocksPointer = true;
        Clicked = onClick;
    }

    public event Action? Clicked;

    public event Action<ButtonState>? StateChanged;

    /// <summary>A button that is not still blocks the pointer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    } = true;

    public ButtonState State { get; private set; }

    protected internal override bool TakesPresses => true;

    protected internal override void OnHover(bool hovered)
    {
        this.hovered = hovered;
        UpdateState();
    }

    protected internal override void OnPress(Vector2 position)
    {
        pressed = Interactable;
        UpdateState();
    }

    protected internal override void OnRelease(bool click)
    {
        bool counts = click && pressed && Interactable;
        pressed = false;
        UpdateState();
        if (counts)
            OnClick();
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected override Vector2 Measure(Vector2 requested) =>
        requested is { X: not 0, Y: not 0 } || Children is not [{ Stretch: Axes.None } face, ..]
            ? requested
            : OrNatural(requested, face.ActualSize);

    void UpdateState()
    {
        var state = !Interactable ? ButtonState.Disabled : !hovered ? ButtonState.Normal : pressed ? ButtonState.Pressed : ButtonState.Hovered;
        if (state == State)
            return;
        State = state;
        StateChanged?.Invoke(state);
    }
}

/// <summary>A button that flips between on and off.</summary>
public class Toggle(params IEnumerable<Node> children) : Button(null, children)
{
    /// <summary>Raised when the player flips it, and not when code does.</summary>
    public event Action<bool>? Toggled;

    public bool IsOn { get; set; }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
        Toggled?.Invoke(IsOn);
    }
}
