using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>A button that lies on the map rather than among the widgets. Its outline is an ellipse around its node's origin.</summary>
/// <param name="radii">Of the outline, in the node's own space.</param>
public sealed class SelectableButton(Sprite mSpriteRender, Vector2 radii) : Component
{
    const float HoverScale = 1.12f;

    public Picture? NormalSprite { get; set; }

    public Picture? SelectedSprite { get; set; }

    public bool IsSelected { get; set; }

    public bool CanTouch { get; set; } = true;

    /// <summary>Whether a tap flips the selection.</summary>
    public bool HoldSeletion { get; init; }

    /// <summary>Whether this frame's release is a tap on the button, which it has then announced.</summary>
    public bool isTouched()
    {
        var pointer = Run.Pointer;
        if (!CanTouch || !pointer.WentUp || pointer.HasDragged || pointer.PressedOnWidget || !IsUnder(pointer.Position))
            return false;
        if (pointer.WidgetAt(pointer.Position) is not null || NearestTo(pointer.Position) != this)
            return false;

        Run.Get<MgrGameHall>().IsLandDarg = false;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        Post(new SelectableButtonClickedEvent(Node));
        return true;
    }

    protected override void FirstRun() => ShowSprite();

    // Once a frame and not at the fixed rate, which would miss a release or see it twice.
    protected override void Step()
    {
        var pointer = Run.Pointer;
        bool takesTaps = Run.Get<MgrGameHall>().IsLandClick;
        if (takesTaps && isTouched() && HoldSeletion)
            IsSelected = !IsSelected;
        ShowSprite();

        bool isHovered = takesTaps && CanTouch && pointer.IsInWindow && !pointer.IsDown
            && IsUnder(pointer.Position) && pointer.WidgetAt(pointer.Position) is null;
        mSpriteRender.Scale = Vector2.Lerp(mSpriteRender.Scale, new(isHovered ? HoverScale : 1), Math.Min(1, 16 * DeltaTime));
    }

    void ShowSprite() => mSpriteRender.Picture = IsSelected ? SelectedSprite : NormalSprite;

    bool IsUnder(Vector2 point) => (Node.ToLocal(point) / radii).LengthSquared() <= 1;

    // A reward button overlaps its node, and only one of the two may take the tap.
    SelectableButton? NearestTo(Vector2 point) => Run.FindAll<SelectableButton>()
        .Where(button => button.IsUnder(point)).MinBy(button => Vector2.Distance(button.Node.WorldPosition, point));
}
