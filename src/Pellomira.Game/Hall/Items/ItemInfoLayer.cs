/*
 * Shows one item and sells it by one of two routes. Setting ItemData marks the window as stale,
 * and LateStep then redraws it through UpdateUI. BuyItemEvent sends an item that has a store
 * product to IPurchases; any other is paid for in coins, directly or after ConfirmHint, and ends
 * in DoFinishedBuyEvent. The store route raises a waiting layer, which the purchase events take
 * down.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

/// <summary>Tells what an item is, in the hall and in a level, and sells it: a booster for coins, a special card through the store.</summary>
public sealed class ItemInfoLayer : Component, IItemDetail
{
    const string PopIn = "itemInfo_In";

    /// <summary>Over the other windows of the top layer, since their reward cells open it.</summary>
    const int Order = 10;

    readonly Label ItemTitle;
    readonly Image ItemIcon = new Image().Sized(140, 140);
    readonly Label ItemNote = Kit.Body(width: 400);
    readonly Image CoinImage = new Image("Kit/Coin").Sized(50, 50);
    readonly Node m_LoadingLayer = Kit.Waiting().Inactive();
    bool mIsNeedRefresh;

    public ItemInfoLayer()
    {
        ConfirmHint = new ItemConfirmHint(DoFinishedBuyEvent);
        var dialog = Kit.Dialog(title: null, CloseEvent,
            Kit.Space(400, 170, Kit.Rays(300), ItemIcon.Bobbing(pace: 2.5f), Kit.Twinkles(220, 150)),
            Kit.Well(Kit.Space(400, 84, ItemNote)),
            BuyBtn = Kit.Button(ButtonTone.Buy, null, BuyItemEvent, width: 260, height: 78));
        BuyBtn.Content.Insert(0, CoinImage);
        (ItemTitle, CloseButton) = (dialog.Title, dialog.CloseButton);
        dialog.Holding(ConfirmHint.Node, m_LoadingLayer).Named(nameof(ItemInfoLayer)).Sorted(Layer.Top, Order).Inactive()
            .With(new Animator(dialog.PopIn(PopIn)) { PlayWhenShown = PopIn }, new TextSetFont(), this);
    }

    /// <summary>
    /// Marks the window even when the same item is set again. With null, UpdateUI returns early and
    /// the old content stays.
    /// </summary>
    public GItemData? ItemData
    {
        get;
        set => (field, mIsNeedRefresh) = (value, true);
    }

    /// <summary>
    /// Does not mark the window as stale by itself. Set it before the LateStep that follows a new
    /// ItemData, or call UpdateUI.
    /// </summary>
    public bool IsCanPurchase { get; set; }

    /// <summary>Bears the price, or "OK" when nothing is for sale.</summary>
    public KitButton BuyBtn { get; }

    public Button CloseButton { get; }

    public ItemConfirmHint ConfirmHint { get; }

    public void UpdateUI()
    {
        if (ItemData is not { } item)
            return;

        ItemTitle.Text = LocalizationService.Format(item.name ?? "");
        ItemIcon.Picture = GUtils.LoadSprite(item.icon);
        ItemNote.Text = LocalizationService.Format(item.note ?? "");

        // A product id means real money, and null means coins: an item for 500 coins shows the
        // coin and 500, while a store item shows the store's price text without the coin.
        string? productId = CardProducts.For(item.Id);
        if (!IsCanPurchase)
            BuyBtn.Label.Say("levelSpecialButtonOK");
        else if (productId is null)
            BuyBtn.Label.Show(item.price);
        else
            BuyBtn.Label.Text = Run.Get<IPurchases>().GetPriceStringWithProduct(productId);

        // A store price can come back empty; the button then stays disabled until an UpdateUI
        // finds a text.
        BuyBtn.Interactable = BuyBtn.Label.Text.Length > 0;
        BuyBtn.Tone = IsCanPurchase ? ButtonTone.Buy : ButtonTone.Go;
        CoinImage.Active = IsCanPurchase && productId is null;
        // When nothing is for sale the cross is hidden and the OK button closes the window
        // instead, through the first branch of BuyItemEvent.
        CloseButton.Active = IsCanPurchase;
        Node.Get<TextSetFont>()!.DoWork();
    }

    public void BuyItemEvent()
    {
        if (!IsCanPurchase || ItemData is not { } item)
        {
            CloseEvent();
            return;
        }

        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        if (CardProducts.For(item.Id) is { } productId)
            BuyFromStore(productId);
        else if (GameData.Instance.IsNeedHint && MgrUser.Instance.GetCoinNum() >= item.price)
            ConfirmHint.Ask(item);
        else
            DoFinishedBuyEvent();
    }

    /// <summary>
    /// Needs ItemData to be set. It is also the callback that ConfirmHint runs on a yes.
    /// </summary>
    public void DoFinishedBuyEvent()
    {
        var (item, player) = (ItemData!, MgrUser.Instance);

        // The balance may have fallen while the question was up.
        if (!player.AddCoinNum(-item.price))
        {
            MessageParent.Instance!.TipUserBuyCoin();
            CloseEvent();
            return;
        }

        Toast.ShowToast("HintsBuySuccess", 1);
        player.AddItemNum(item.Id, 1);
        // The level dialog shows item counts too, but need not exist when the window is opened
        // elsewhere.
        Run.Find<LevelConfirmLayer>()?.UpdateUI();
        Node.Active = false;
        Post(new BuyItemEvent(item.Id));
        Report.ItemBought(item.Id, item.price);
    }

    public void CloseEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Node.Active = false;
    }

    /// <summary>
    /// Paired with Hidden: the level dialog's stars are told to go when this window covers them and
    /// to return when it closes. In a level there may be no hall, hence the null check.
    /// </summary>
    protected override void Shown()
    {
        Post(new ShowHideStarGroup(false));
        MgrGameHall.Instance?.GetHallMenu.PutSignInAway();
    }

    protected override void Hidden()
    {
        // Otherwise a question left open would still be there the next time the window is shown.
        ConfirmHint.Node.Active = false;
        Post(new ShowHideStarGroup(true));
    }

    protected override void FirstRun()
    {
        // All three outcomes, success included, only lower the waiting layer; no item is granted
        // here.
        Listen<BuyProductItemSuccessEvent>(StopWaiting);
        Listen<BuyProductItemFailureEvent>(StopWaiting);
        Listen<BuyProductItemCancelEvent>(StopWaiting);
    }

    protected override void LateStep()
    {
        if (mIsNeedRefresh)
            UpdateUI();
        mIsNeedRefresh = false;
    }

    void BuyFromStore(string productId)
    {
        if (!Web.RequireNetwork())
            return;
        // Raised before the purchase begins, so an outcome posted at once still finds the layer up
        // and lowers it.
        m_LoadingLayer.Active = true;
        Run.Get<IPurchases>().BuyProduct(productId);
    }

    void StopWaiting(GameEvent _) => m_LoadingLayer.Active = false;
}
