/*
 * Draws one coin pack as a tile and keeps it in step with the pack in CoinBuyData. The constructor
 * only builds the nodes; assigning a pack raises a flag, and the next step fills in logo, amount,
 * label, price and bonus together. The price can also be read again on its own through
 * RefreshPrice, because the store may have had none when the tile was filled.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Shop;

/// <summary>One coin pack on the shop's shelves.</summary>
public sealed class ProductItem : Component
{
    public static readonly Vector2 Cell = new(212, 240);

    /// <summary>
    /// Indexed by place and capped at the last entry: places 0 and 1 are Lagoon, and place 6 and
    /// those after it are Gold.
    /// </summary>
    static readonly TileColour[] Colours =
        [TileColour.Lagoon, TileColour.Lagoon, TileColour.Ocean, TileColour.Ocean, TileColour.Orchid, TileColour.Orchid, TileColour.Gold];

    readonly Image ProductLogo = new();
    readonly Label ProductCount = Kit.Number(30, 170);
    readonly Pill DiscountObj = new("Kit/Timer", Lettering.Outlined(15, Palette.Coral), 26, 12, maxWidth: 104, wraps: true);
    readonly Label BonusText = Kit.Text(null, Lettering.Outlined(17, Palette.Coral), 56);
    bool isNeedRefresh;

    /// <param name="place">The dearer a pack, the richer its colour.</param>
    /// <param name="onBuy">Gets the product's id.</param>
    public ProductItem(int place, Action<string> onBuy) => ShopKit.Tile(Colours[Math.Min(place, Colours.Length - 1)], 194, 218,
        ShopKit.Showcase(ProductLogo, 134, place).At(0, 39),
        ProductCount.At(0, -26),
        BuyButton = Kit.Button(ButtonTone.Go, null, () => onBuy(ProductID), 168, 54).At(0, -73),
        DiscountObj.Docked(Spot.TopLeft, -5, 5).Turned(4),
        BonusObj = new Sprite("Shop/Burst").Holding(BonusText).At(Spot.TopRight, -26, -26).Turned(-12))
        .At(0, -2).With(this);

    public KitButton BuyButton { get; }

    public Label ProductPrice => BuyButton.Label;

    public Node BonusObj { get; }

    public string ProductID => CoinBuyData.ProductID ?? "";

    /// <summary>
    /// Assigning the same pack again also asks for a redraw. ProductID reads through this property,
    /// so a pack must be assigned before the id is used.
    /// </summary>
    public GCoinsBuyData CoinBuyData
    {
        get;
        set => (field, isNeedRefresh) = (value, true);
    } = null!;

    public void LayoutItems()
    {
        SetIconLogo();
        SetCount();
        SetLabel();
        SetPrice();
        SetFirstBonus();
    }

    public IEnumerable<Wait> RefreshPrice()
    {
        yield return Wait.Seconds(1);
        SetPrice();
    }

    protected override void FirstRun() => Step();

    protected override void Step()
    {
        if (isNeedRefresh)
            LayoutItems();
        isNeedRefresh = false;
    }

    void SetIconLogo() => ProductLogo.ShowSprite(CoinBuyData.Icon);

    void SetCount() => ProductCount.Show(CoinBuyData.CoinsAmount);

    void SetLabel()
    {
        DiscountObj.Active = !string.IsNullOrEmpty(CoinBuyData.Label);
        DiscountObj.Label.Say(CoinBuyData.Label ?? "");
    }

    /// <summary>
    /// The text is empty while the store has no price, and StoreLayer takes an empty price as the
    /// sign that it cannot sell yet.
    /// </summary>
    void SetPrice() => ProductPrice.Text = PurchaseManager.Instance.GetPriceStringWithProduct(ProductID);

    void SetFirstBonus()
    {
        BonusObj.Active = CoinBuyData.HasFirstBonus();
        BonusText.Text = FormattableString.Invariant($"+{CoinBuyData.FirstBonus}%");
    }
}
