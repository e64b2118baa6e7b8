/*
 * Sells the coin packs of the player's currency and shows the balance beside them. Build lays out
 * the dialog once; Created then picks the packs, fills the tiles and starts listening for purchase
 * outcomes. A tap on a tile goes through PuchaseCoinsByProduct to the base window's Buy, and the
 * outcome comes back as an event. Each showing refreshes the balance and starts a count of
 * seconds, which Hidden reports if the visit was short.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;

namespace Pellomira.Game.Shop;

/// <summary>The coin shop: a market stall with the packs of the player's currency, over the hall or a level.</summary>
public sealed class StoreLayer : BuyingWindow
{
    const int Columns = 4;
    /// <summary>
    /// In whole seconds, and inclusive: a count of 5 is still reported, a count of 6 is not.
    /// </summary>
    const int LongestShortVisit = 5;

    readonly List<ProductItem> products = [];
    readonly Grid ContentTS = new(Columns, ProductItem.Cell);
    readonly Node celebration = new(Bursts.Coins(26, 760), Bursts.Sparkles(16, 600));
    List<GCoinsBuyData> mProductList = [];
    KitButton restoreButton = null!;
    Label balance = null!;
    Node bonusNote = null!;
    int sc;

    public IReadOnlyList<ProductItem> Products => products;

    public Button CloseButton { get; private set; } = null!;

    public static Node Build()
    {
        var shop = new StoreLayer();
        var shelves = new ScrollView(Axes.Y, shop.ContentTS).Sized(Columns * ProductItem.Cell.X + 8, 2 * ProductItem.Cell.Y);
        var dialog = Kit.Dialog("ShopTitle", shop.CloseButtonEvent, shelves);
        dialog.Panel.At(62, -26);
        dialog.Trim.Insert(0, new Image("Shop/Awning").At(Spot.Top, 0, -14));
        dialog.Trim.Holding(
            ShopKit.Figure("Shop/Toucan").At(Spot.BottomLeft, -28, -14),
            Kit.Space(206, 54, Kit.Backing("Kit/Plank", 0), ShopKit.CoinLine(out shop.balance, 186)).At(Spot.TopLeft, 106, -24),
            shop.bonusNote = Kit.Column(2,
                new Image("Shop/Burst").Holding(new Label("+%", Lettering.Outlined(22, Palette.Coral))).Turned(-12),
                Kit.Text("ShopBonusNote", Lettering.Body with { Size = 16 }).Sized(122, 0)).At(Spot.BottomRight, -104, 176),
            shop.restoreButton = Kit.Button(ButtonTone.Second, "ShopRestore", shop.Restore, 230, 46).At(Spot.Bottom, 0, 16));
        shop.CloseButton = dialog.CloseButton;
        dialog.Holding(shop.celebration.Inactive(), shop.LoadingLayer);
        return dialog.Popping().Named(MessageParent.StoreLayer).With(new TextSetFont(), shop);
    }

    /// <summary>
    /// Drops the tap when there is no network or no tile. The first tile's price stands for them
    /// all: if it is empty, the prices are read again after a second and the player has to tap once
    /// more.
    /// </summary>
    public void PuchaseCoinsByProduct(string productid)
    {
        if (!Web.RequireNetwork() || products.Count == 0)
            return;
        if (products[0].ProductPrice.Text.Length == 0)
        {
            RefreshButtonPrice();
            return;
        }

        Report.TouchPurch(productid);
        Buy(productid);
    }

    public void CloseButtonEvent()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        // Shown posts this event with false, so closing has to post it with true.
        Post(new ShowHideStarGroup(true));
        Node.Active = false;
    }

    /// <summary>
    /// Can be called again at any time: handing each tile its pack marks the tile for a redraw, so
    /// a changed bonus or price shows up.
    /// </summary>
    public void InitButtons() =>
        ContentTS.ShowEach(products, mProductList, place => new(place, PuchaseCoinsByProduct), (row, pack) => row.CoinBuyData = pack);

    public void RefreshButtonPrice() => products.ForEach(row => row.StartRoutine(row.RefreshPrice()));

    protected override void Created()
    {
        // The packs are chosen once, here. The tiles and the bonus note both work from this list,
        // so it must be set before InitButtons.
        mProductList = [.. GameDataMgr.Instance.CoinBuyDataList.Where(pack => pack.Currency == LocalizationService.GetCurCurrency())];
        InitButtons();
        // Relies on the TextSetFont that Build puts on the same node.
        After(0.4f, Node.Get<TextSetFont>()!.DoWork);
        restoreButton.Active = PurchaseManager.Instance.CanRestore;
        Listen<UserCoinChangeEvent>(_ => ShowBalance());

        // Also while hidden: this is the window that tells of any purchase that fails.
        Listen<BuyProductItemSuccessEvent>(OnBuyCoinsSuccessEvent);
        Listen<BuyProductItemFailureEvent>(OnBuyCoinsFailureEvent);
        Listen<BuyProductItemCancelEvent>(OnBuyCoinsCancelEvent);
    }

    protected override void Shown()
    {
        // Each visit counts from zero, so this must come before the routine starts.
        sc = 0;
        celebration.Active = false;
        ShowBalance();
        Post(new ShowHideStarGroup(false));
        StartRoutine(CountSeconds());
    }

    protected override void Hidden()
    {
        if (sc <= LongestShortVisit)
            Report.OpenShopTimes(sc);
    }

    /// <summary>
    /// Comes for any product sold, not only for coin packs. The tiles are refreshed first, since
    /// the purchase may have changed which packs still have a first bonus; a product without a tile
    /// here then ends without a celebration.
    /// </summary>
    protected override void OnBuyCoinsSuccessEvent(BuyProductItemSuccessEvent success)
    {
        InitButtons();
        base.OnBuyCoinsSuccessEvent(success);
        if (products.Find(row => row.ProductID == success.ProductId) is not { } bought)
            return;
        // Hidden before it is moved and then shown again, so a second purchase activates it afresh
        // even if the last celebration is still on.
        celebration.Inactive().WorldPosition = bought.Node.WorldPosition;
        celebration.Active = true;
    }

    protected override void OnBuyCoinsFailureEvent(BuyProductItemFailureEvent failure)
    {
        base.OnBuyCoinsFailureEvent(failure);
        MessageBoxUI.ShowNotice("BuyFailTips");
    }

    void ShowBalance()
    {
        balance.Show(MgrUser.Instance.GetCoinNum());
        // One pack with its first bonus left is enough to keep the note.
        bonusNote.Active = mProductList.Exists(pack => pack.HasFirstBonus());
    }

    void Restore()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        PurchaseManager.Instance.RestorePurchases();
    }

    /// <summary>
    /// Counts only seconds that have fully passed: a window closed after 3.5 seconds has a count of
    /// 3.
    /// </summary>
    IEnumerable<Wait> CountSeconds()
    {
        for (; ; sc++)
            yield return Wait.Seconds(1);
    }
}
