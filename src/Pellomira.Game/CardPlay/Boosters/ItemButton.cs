using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

/// <summary>
/// One booster's slot. In the hall a click on the slot chooses the booster and one on its count opens the detail.
/// In the level a click uses it, once; a slot that is empty or used opens the detail instead.
/// </summary>
public sealed class ItemButton : Component
{
    readonly int slot;
    readonly Image frame = new();
    readonly Pill count = Kit.Badge();
    readonly Node plus = Seal("Kit/Icon/Plus");
    readonly Node tick = Seal("Kit/Icon/Tick");
    GItemData? mItemData;

    /// <param name="slot">Its position in the level's item list.</param>
    public ItemButton(int slot, float size = 96)
    {
        this.slot = slot;
        Toggle = new SelectableUIButton(frame, Run.LoadPicture("Kit/Slot"), Run.LoadPicture("Kit/SlotChosen"));
        Toggle.mOnSelectedClicked += OnToggleClicked;
        CheckButton = Kit.Pressable(null, size, size, frame.Scaled(size / 96), IconImage.Sized(size * 0.78f, size * 0.78f)).With(Toggle);
        var corner = new Widget(count, plus, tick) { BlocksPointer = true }.Sized(36, 36).At(size / 2 - 10, 8 - size / 2)
            .Scaled(Math.Min(1, size / 80));
        new Button(ShowItemInfoEvent, CheckButton.Named("checkBtn"), corner).With(this);
    }

    public GItemData? ItemData
    {
        get => mItemData;
        set => (mItemData, mIsNeedRefresh) = (value, true);
    }

    public bool mIsNeedRefresh { get; set; } = true;

    public Image IconImage { get; } = new();

    public Label ItemNum => count.Label;

    public Button CheckButton { get; }

    /// <summary>Whether the booster is chosen, in the hall, or used, in the level.</summary>
    public SelectableUIButton Toggle { get; }

    public bool IsUsed => IsInLevel && GUtils.GetLevelPropStatus(slot);

    /// <summary>Whether the slot and its count take clicks.</summary>
    public bool Interactable
    {
        get => CheckButton.Interactable;
        set => ((Button)Node).Interactable = CheckButton.Interactable = value;
    }

    static bool IsInLevel => MgrGame.Instance is not null;

    int Stock => mItemData is null ? 0 : MgrUser.Instance.GetItemNum(mItemData.Id);

    public void UseItemProcess()
    {
        if (mItemData is null || IsUsed || MgrGame.Instance is not { IsPlaying: true } game)
            return;
        GUtils.SetLevelPropStatus(slot, true);
        if (!game.m_UsePropFree)
            MgrUser.Instance.AddItemNum(mItemData.Id, -1);
        ShowUse();
        Post(new UseItemEvent(mItemData.Id));
    }

    protected override void FirstRun()
    {
        Listen<BuyItemEvent>(OnBought);
        Listen<UseItemByGuideEvent>(OnUsedByGuide);
        Step();
    }

    protected override void Step()
    {
        if (mIsNeedRefresh)
            Refresh();
        tick.Active = Toggle.IsSelected;
    }

    static Node Seal(string icon) => new Node(new Sprite("Kit/Round/Go"), new Sprite(icon).At(0, 3)).Scaled(0.56f);

    void Refresh()
    {
        mIsNeedRefresh = false;
        int stock = Stock;
        IconImage.Picture = GUtils.LoadSprite(mItemData?.icon);
        count.Text = $"{stock}";
        count.Active = stock > 0 && !IsUsed;
        plus.Active = stock <= 0 && mItemData is not null;
        Toggle.IsSelected = IsUsed || (Toggle.IsSelected && stock > 0);

        // In the level only a use selects the slot, and from then on clicks pass through to the detail.
        Toggle.EnableSelected = stock > 0 && !IsInLevel;
        CheckButton.BlocksPointer = !IsUsed;
    }

    void ShowUse()
    {
        Refresh();
        IconImage.Bump(1.6f);
    }

    void ShowItemInfoEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        UseOrShowDetail();
    }

    void OnToggleClicked(Node clicked)
    {
        if (IsInLevel)
            UseOrShowDetail();
    }

    void UseOrShowDetail()
    {
        if (IsInLevel && Stock > 0 && !IsUsed)
            UseItemProcess();
        else if (mItemData is not null)
            Post(new ShowItemInfoEvent(mItemData));
    }

    void OnBought(BuyItemEvent bought)
    {
        if (bought.ItemId != mItemData?.Id)
            return;
        UseItemProcess();
        mIsNeedRefresh = true;
    }

    void OnUsedByGuide(UseItemByGuideEvent used)
    {
        if (used.ItemId != mItemData?.Id)
            return;
        GUtils.SetLevelPropStatus(slot, true);
        ShowUse();
    }
}
