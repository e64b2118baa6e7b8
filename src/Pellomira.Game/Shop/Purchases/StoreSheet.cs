/*
 * Asks the player to confirm a purchase on a sheet laid over the current scene, and hands the yes
 * or no to the caller's callback. Ask adds the canvas that Build assembles, Created suspends the
 * game, and either button ends in Answer, which removes the sheet, resumes the game and reports
 * the choice. The suspension and the resumption must stay paired, or the game remains frozen.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Shop;

/// <summary>Draws the store's sheet over whatever is on screen.</summary>
public sealed class StoreScreen : IStoreSheet
{
    public int Currency => LocalizationService.GetCurCurrency();

    public void Ask(Product product, Action<bool> answered) => Run.Current.Root.Add(StoreSheet.Build(product, answered));
}

/// <summary>The store's own question, in place of a phone's payment screen. The game stands still behind it.</summary>
public sealed class StoreSheet(Action<bool> answered) : Component
{
    const float Width = 600;
    const float Height = 440;

    public static Node Build(Product product, Action<bool> answered)
    {
        var question = new StoreSheet(answered);
        var (picture, title) = Describe(product.Id);
        var veil = Kit.Veil();
        var sheet = Kit.Space(Width, Height,
            Kit.Backing("Shop/Sheet", 24),
            new Sprite("Shop/Basket").At(Spot.TopLeft, 58, -36),
            Kit.Text("StoreSheetTitle", Lettering.Outlined(32, Palette.Ocean), 420).At(Spot.Top, 0, -40),
            ShopKit.Tile(TileColour.Lagoon, 140, 130, new Image(picture).Sized(126, 112)).At(-190, 54),
            new Label(title, Lettering.Plain(28) with { Align = TextAlign.Left }).Sized(360, 44).At(85, 84),
            new Label(product.Price.Text, Lettering.Golden(46) with { Align = TextAlign.Left }).Sized(360, 64).At(85, 26),
            Kit.Space(520, 66, Kit.Backing("Kit/Well", 4), Kit.Body("StoreSheetNoCharge", 490).Sized(490, 60)).At(0, -68),
            Kit.Row(24,
                Kit.Button(ButtonTone.Second, "UiButtonCancel", () => question.Answer(false), 240),
                Kit.Button(ButtonTone.Go, "StoreSheetBuy", () => question.Answer(true), 240)).At(0, -158));
        var rise = new Clip("Rise", 0.35f).Alpha(veil, (0, 0), (0.2f, 1)).Y(sheet, (0, -700), (0.35f, 0, Ease.OutCubic));
        // The game is suspended while the sheet is up, so without IgnoresSuspension its own
        // entrance would be held up too.
        return new Canvas(veil, sheet) { IgnoresSuspension = true }.Sorted(Layer.Device).Entering(rise).With(question);
    }

    protected override void Created()
    {
        Run.Suspend();
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_UI_OPEN_ID);
    }

    static (Picture? Picture, string Title) Describe(string productId)
    {
        // CoinsNow includes a first bonus that is still open: 1000 coins with a FirstBonus of 50
        // read as 1500, the same sum that the delivery works out.
        if (Catalogue.PackOf(productId) is { } pack)
            return (GUtils.LoadSprite(pack.Icon), LocalizationService.Format("StoreSheetCoins", pack.CoinsNow()));
        if (CardProducts.ItemOf(productId) is { } card)
            return (GUtils.LoadSprite(card), LocalizationService.Format(GameDataMgr.Instance.GetItemDataById(card)?.name ?? ""));

        // Neither a coin pack nor a card, so the goods of the product's latest order decide. With
        // no order, or goods that are not a tier, it is shown as an offer.
        var (picture, key) = PurchaseManager.Instance.GoodsOrdered(productId) is TierGoods
            ? ("Shop/GiftChest", "ButtonRechargePackage")
            : ("Shop/Gift", "StoreSheetOffer");
        return (Run.Current.LoadPicture(picture), LocalizationService.Format(key));
    }

    void Answer(bool agreed)
    {
        SoundMgr.Instance.PlaySound(agreed ? Constant.Sound.SOUND_BUY_ID : Constant.Sound.SOUND_BUTTON_CLOSE_ID);
        Node.Active = false;
        Node.Destroy();
        // Resumed before the callback, so that whatever the answer sets off does not begin in a
        // suspended game.
        Run.Resume();
        answered(agreed);
    }
}
