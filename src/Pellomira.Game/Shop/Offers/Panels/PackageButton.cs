using Pellomira.Game.Foundation;

namespace Pellomira.Game.Shop;

/// <summary>The button that buys one package, with the store's price on it.</summary>
public sealed class PackageButton : Component
{
    public PackageButton(float width, float height, Action<OfferPackage> onBuy) =>
        Button = Kit.Button(ButtonTone.Go, null, () => onBuy(Package), width, height).With(this);

    public KitButton Button { get; }

    public OfferPackage Package { get; private set; } = null!;

    public void Sell(OfferPackage package)
    {
        Package = package;
        Button.ShowPrice(package.androidId);
    }
}
