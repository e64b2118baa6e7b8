/*
 * Shows an offer's coin packs side by side, cheapest first, each on a tile with its own buy
 * button; Fill matches the tiles to the packs each time, so their number may vary.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Shop;

/// <summary>A choice of coin packs.</summary>
public sealed class CoinPackageLayer : OfferPanel
{
    readonly Row m_Parent = new(gap: 14);
    readonly List<CoinPackageItem> cacheItem = [];

    public CoinPackageLayer() : base("CoinOfferTitle", "CoinOfferPraise", "Shop/Toucan", hostScale: 1) => Display(m_Parent);

    protected override bool Fill(PackageActivity offer)
    {
        m_Parent.ShowEach(cacheItem, offer.coinPackage!, place => new(place, BuyButton(168)), (tile, package) => tile.SetContent(package));
        // Comes after the tiles are set, since the row's width depends on how many packs there
        // are.
        FitIn(m_Parent);
        return true;
    }

    sealed class CoinPackageItem : Component
    {
        static readonly (string Icon, TileColour Colour)[] Looks =
            [("Jinbigoumai_jb3", TileColour.Lagoon), ("Jinbigoumai_jb5", TileColour.Ocean), ("Jinbigoumai_jb7", TileColour.Orchid)];

        readonly Label m_Num = Kit.Number(34, 170);
        readonly PackageButton m_Buy;

        public CoinPackageItem(int place, PackageButton buy)
        {
            // Places beyond the last look repeat it: with three looks, place 4 gives Math.Min(4,
            // 2) = 2, the orchid tile.
            var (icon, colour) = Looks[Math.Min(place, Looks.Length - 1)];
            m_Buy = buy;
            ShopKit.Tile(colour, 194, WaresHeight,
                ShopKit.Showcase(new Image(GUtils.LoadSprite(icon)), 164, place).At(0, 58),
                m_Num.At(0, -42),
                buy.Button.At(0, -104)).With(this);
        }

        public void SetContent(CoinPackage package)
        {
            m_Num.Show(package.amount);
            m_Buy.Sell(package);
        }
    }
}
