/*
 * Shows offers whose packages each hold one sort of item and some coins, on a row of tiles whose
 * number is fixed when the panel is built. A derived panel passes its looks to Display in its
 * constructor, which makes one tile for each look, and its Fill hands the offer's packages to
 * FillTiles. That pairs packages with tiles by place, so the cheapest one gets the first look.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Shop;

/// <summary>A fixed number of tiles, each with some items and some coins. An offer with another number of packages does not fit.</summary>
public abstract class MixedPackageLayer(string title, string praise, string host, float hostScale) : OfferPanel(title, praise, host, hostScale)
{
    readonly List<MixedPackageItem> tiles = [];

    protected void Display(float tileWidth, params (string Picture, TileColour Colour)[] looks)
    {
        // The tiles must be in the list before the row is built from it. Each button is 26
        // narrower than its tile, so a tile of 194 gets one of 168.
        tiles.AddRange(looks.Select((look, place) =>
            new MixedPackageItem(place, look.Picture, look.Colour, tileWidth, BuyButton(tileWidth - 26))));
        Display(Kit.Row(14, tiles.Select((tile, place) => tile.Node.DealtIn(place))));
    }

    protected bool FillTiles(IReadOnlyList<OfferPackage> packages)
    {
        // Checked before any tile is touched: Zip stops at the shorter list, so a surplus package
        // would go unseen or a surplus tile would keep its old content.
        if (packages.Count != tiles.Count)
            return false;
        foreach (var (tile, package) in tiles.Zip(packages))
            tile.SetContent(package);
        return true;
    }

    sealed class MixedPackageItem : Component
    {
        readonly Label m_PropNum = Kit.Text(null, Lettering.Outlined(27, Palette.Coral), 46);
        readonly Label m_CoinNum;
        readonly PackageButton m_BuyBtn;

        public MixedPackageItem(int place, string picture, TileColour colour, float width, PackageButton buy)
        {
            m_BuyBtn = buy;
            ShopKit.Tile(colour, width, WaresHeight,
                ShopKit.Showcase(new Image(picture), 156, place).At(0, 64),
                new Sprite("Kit/Round/Stop").Holding(m_PropNum.At(0, 3)).At(56, 16).Scaled(0.9f),
                ShopKit.CoinLine(out m_CoinNum, 156).At(0, -44),
                buy.Button.At(0, -104)).With(this);
        }

        public void SetContent(OfferPackage package)
        {
            // Only the first item's count is shown, which suits the random and wild packages
            // because their Contents hold exactly one item. A kind with an empty item list would
            // fail here.
            var lot = package.Contents;
            m_PropNum.Text = FormattableString.Invariant($"{lot.Items[0].Count}");
            m_CoinNum.Show(lot.Coins ?? 0);
            m_BuyBtn.Sell(package);
        }
    }
}

/// <summary>Two gifts whose items are drawn when they are bought.</summary>
public sealed class CPropPackageLayer : MixedPackageLayer
{
    public CPropPackageLayer() : base("MysteryOfferTitle", "MysteryOfferPraise", "Launch/Piglet", hostScale: 1.2f) =>
        Display(tileWidth: 260, ("Shop/Mystery1", TileColour.Lagoon), ("Shop/Mystery2", TileColour.Gold));

    protected override bool Fill(PackageActivity offer) => FillTiles(offer.cpropPackage!);
}

/// <summary>Three hands of wild cards.</summary>
public sealed class WildPackageLayer : MixedPackageLayer
{
    /// <summary>
    /// Three looks make three tiles, so an offer with two wild packages makes Fill return false.
    /// </summary>
    public WildPackageLayer() : base("WildOfferTitle", "WildOfferPraise", "Kit/Princess", hostScale: 1.3f) =>
        Display(tileWidth: 194, ("Shop/Wild1", TileColour.Lagoon), ("Shop/Wild2", TileColour.Ocean), ("Shop/Wild3", TileColour.Orchid));

    protected override bool Fill(PackageActivity offer) => FillTiles(offer.wildPackage!);
}
