/*
 * Shows the one card package of an offer: the card's picture, name and note, the number of cards
 * and coins, the discount and the buy button. The constructor lays out empty labels, and Fill
 * writes both the package's numbers and the texts of the item that it looks up by propName. Title
 * and praise are null in the constructor because they depend on that item.
 */
using Pellomira.Game.Foundation;
using static System.FormattableString;

namespace Pellomira.Game.Shop;

/// <summary>A special card with coins, at a discount.</summary>
public sealed class CardPackageLayer : OfferPanel
{
    const float TextWidth = 330;

    readonly Image m_Icon = new();
    readonly Image smallIcon = new();
    readonly Label m_CardName = Kit.Heading(null, TextWidth, 36);
    readonly Label m_Desc = Kit.Body(null, TextWidth);
    readonly Label m_CardNum2 = Kit.Number(30, 60);
    readonly Label m_CoinNum = Kit.Number(30, 120);
    readonly Label m_Discount = Kit.Text(null, Lettering.Outlined(28, Palette.Coral), 76);
    readonly PackageButton m_BuyBtn;

    public CardPackageLayer() : base(title: null, praise: null, "Launch/Dragon", hostScale: 1.15f)
    {
        m_BuyBtn = BuyButton(260, 70);
        Display(
            ShopKit.Tile(TileColour.Orchid, 250, WaresHeight, ShopKit.Showcase(m_Icon.Turned(7), 220), Kit.Twinkles(220, 260))
                .At(-180, 0).DealtIn(0),
            new Node(
                new Sprite("Shop/Burst").Scaled(1.6f),
                m_Discount.At(0, 10),
                Kit.Text("OfferDiscount", Lettering.Outlined(16, Palette.Coral), 70).At(0, -17)).At(-272, 112).Turned(12).DealtIn(4),
            new Node(
                m_CardName.At(0, 126),
                m_Desc.Sized(TextWidth, 78).At(0, 62),
                Kit.Space(TextWidth, 72,
                    Kit.Backing("Kit/Well", 4),
                    Kit.Row(6,
                        smallIcon.Sized(58, 58), m_CardNum2,
                        new Image("Kit/Icon/Plus").Sized(52, 34),
                        new Image("Kit/Coin"), m_CoinNum)).At(0, -22),
                m_BuyBtn.Button.At(0, -110)).At(136, 0));
    }

    protected override bool Fill(PackageActivity offer)
    {
        var package = offer.cardPackage!;
        // A general title is set and the praise hidden before the lookup, because Fill may stop
        // there; otherwise the texts of the card shown before would remain.
        Praise.Active = false;
        Title.Say("StoreSheetOffer");
        // propName is an item's id, not a text. For an unknown id Fill returns false before the
        // button is given the package.
        if (GameDataMgr.Instance.GetItemDataById(package.propName) is not { } item)
            return false;

        string name = LocalizationService.Format(item.name ?? "");
        m_Icon.Picture = smallIcon.Picture = GUtils.LoadSprite(item.Id);
        Title.Say("CardsBlastTitle", name);
        Praise.Say("CardsBlastDes", name);
        Praise.Active = true;
        m_CoinNum.Show(package.coinAmount);
        m_CardNum2.Text = Invariant($"{package.propAmount}");
        // The number is shown as it came, so a disCount of 30 reads "30%"; no price is worked out
        // from it.
        m_Discount.Text = Invariant($"{package.disCount}%");
        m_CardName.Text = name;
        m_Desc.Say(item.note ?? "");
        m_BuyBtn.Sell(package);
        return true;
    }
}
