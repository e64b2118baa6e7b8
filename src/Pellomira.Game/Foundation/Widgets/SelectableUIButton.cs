namespace Pellomira.Game.Foundation;

/// <summary>Sits on a button and swaps an image between two pictures at each click. Its handlers see the state from before the click.</summary>
public sealed class SelectableUIButton(Image CurImage, Picture? NormalSprite, Picture? SelectedSprite) : Component
{
    public event Action<Node>? mOnSelectedClicked;

    public bool IsSelected { get; set; }

    /// <summary>Whether a click flips the state.</summary>
    public bool EnableSelected { get; set; } = true;

    public void OnClickedEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        mOnSelectedClicked?.Invoke(Node);
        if (EnableSelected)
            IsSelected = !IsSelected;
    }

    protected override void FirstRun()
    {
        ((Button)Node).Clicked += OnClickedEvent;
        Step();
    }

    protected override void Step() => CurImage.Picture = IsSelected ? SelectedSprite : NormalSprite;
}
