/*
 * Lays out a row of item tiles and one buy button once, then refills both for each offer that
 * SetContent passes to Fill, keeping the tiles in cacheItem for reuse.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Shop;

/// <summary>A bundle of items for one price.</summary>
public sealed class PropPackageLayer : OfferPanel
{
    readonly Row m_Parent = new(gap: 14);
    readonly List<PropPackageItem> cacheItem = [];
    readonly PackageButton m_BuyBtn;

    public PropPackageLayer() : base("PropOfferTitle", "PropOfferPraise", "Kit/Princess", hostScale: 1.3f)
    {
        m_BuyBtn = BuyButton(280, 78);
        Display(m_Parent.At(0, 50), Kit.Twinkles(WaresWidth, 180).At(0, 50), m_BuyBtn.Button.At(0, -104));
    }

    protected override bool Fill(PackageActivity offer)
    {
        var bundle = offer.propPackage!;
        m_Parent.ShowEach(cacheItem, bundle.propsList, place => new(place), (tile, line) => tile.SetContent(line));
        // Measured only after the tiles are in: four take 4 × 142 + 3 × 14 = 610, just WaresWidth,
        // while five take 766 and are scaled to about 0.8.
        FitIn(m_Parent);
        m_BuyBtn.Sell(bundle);
        return true;
    }

    sealed class PropPackageItem : Component
    {
        readonly Image m_Icon = new();
        readonly Label m_Num = Kit.Number(34, 120);

        /// <summary>
        /// The place alternates the colours and shifts the phase of the floating, so neighbours do
        /// not bob in step.
        /// </summary>
        public PropPackageItem(int place) => ShopKit.Tile(place % 2 == 0 ? TileColour.Ocean : TileColour.Lagoon, 142, 184,
            ShopKit.Showcase(m_Icon, 112, place).At(0, 22),
            m_Num.At(0, -60)).With(this);

        public void SetContent(PropPackage.Props line)
        {
            m_Icon.ShowItem(line.name);
            m_Num.ShowTimes(line.amount);
        }
    }
}
