using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant.Prefs;

namespace Pellomira.Game.Shop;

/// <summary>Something that a timed offer sells. Each kind's <c>Parse</c> also makes its product known to the store.</summary>
/// <param name="id">Shared by all the packages of one entry, so buying one uses them all up.</param>
/// <param name="timeInterval">Saved, and otherwise not used.</param>
/// <param name="timeDuration">The minutes for which it stays on sale.</param>
/// <param name="price">Only sorts; the player sees the store's.</param>
/// <param name="iosId">The product in the one store.</param>
/// <param name="androidId">The product in the other, and throughout the game.</param>
public abstract record OfferPackage(string id, int timeInterval, int timeDuration, float price, string iosId, string androidId)
{
    /// <summary>Where the moment is saved from which all the offers of this kind count down.</summary>
    public abstract string StartTimeKey { get; }

    public abstract Lot Contents { get; }

    protected static T Registered<T>(T package) where T : OfferPackage
    {
        PurchaseManager.Instance.SetProductId(package.androidId, package.iosId);
        return package;
    }
}

public sealed record CoinPackage(string id, int timeInterval, int timeDuration, int amount, float price, string iosId, string androidId)
    : OfferPackage(id, timeInterval, timeDuration, price, iosId, androidId)
{
    public override string StartTimeKey => CUR_COIN_PCKAGE_START_TIMW;

    public override Lot Contents => new(amount, []);

    public static CoinPackage Parse(string id, int timeInterval, int timeDuration, int amount, float price, string iosId, string androidId) =>
        Registered(new CoinPackage(id, timeInterval, timeDuration, amount, price, iosId, androidId));
}

/// <summary>A bundle of items.</summary>
public sealed record PropPackage(
    string id, int timeInterval, int timeDuration, float price, string iosId, string androidId, List<PropPackage.Props> propsList)
    : OfferPackage(id, timeInterval, timeDuration, price, iosId, androidId)
{
    public override string StartTimeKey => CUR_PROP_PACKAGE_START_TIME;

    public override Lot Contents => new(Coins: null, [.. propsList.Select(line => new Reward(line.name, line.amount))]);

    public static PropPackage Parse(
        string id, int timeInterval, int timeDuration, float price, string iosId, string androidId, List<Props> propsList) =>
        Registered(new PropPackage(id, timeInterval, timeDuration, price, iosId, androidId, propsList));

    /// <summary>So many of the item with that id.</summary>
    public sealed record Props(int name, int amount)
    {
        public static Props Parse(int name, int amount) => new(name, amount);
    }
}

/// <summary>A special card with coins, at a discount.</summary>
public sealed record CardPackage(
    string id, int timeInterval, int timeDuration, float price, string iosId, string androidId,
    int disCount, int coinAmount, int propName, int propAmount)
    : OfferPackage(id, timeInterval, timeDuration, price, iosId, androidId)
{
    public override string StartTimeKey => CUR_CARD_PACKAGE_START_TIME;

    public override Lot Contents => new(coinAmount, [new(propName, propAmount)]);

    public static CardPackage Parse(
        string id, int timeInterval, int timeDuration, float price, string iosId, string androidId,
        int disCount, int coinAmount, int propName, int propAmount) =>
        Registered(new CardPackage(id, timeInterval, timeDuration, price, iosId, androidId, disCount, coinAmount, propName, propAmount));
}

/// <summary>Coins and an item that is drawn when the package is bought.</summary>
public sealed record CpropPackage(
    string id, int timeInterval, int timeDuration, float price, string iosId, string androidId, int coinAmount, int propAmount)
    : OfferPackage(id, timeInterval, timeDuration, price, iosId, androidId)
{
    public override string StartTimeKey => CUR_CPROP_PACKAGE_START_TIME;

    public override Lot Contents => new(coinAmount, [new(Lot.RandomItem, propAmount)]);

    public static CpropPackage Parse(
        string id, int timeInterval, int timeDuration, float price, string iosId, string androidId, int coinAmount, int propAmount) =>
        Registered(new CpropPackage(id, timeInterval, timeDuration, price, iosId, androidId, coinAmount, propAmount));
}

/// <summary>Wild cards with coins.</summary>
public sealed record WildPackage(
    string id, int timeInterval, int timeDuration, float price, string iosId, string androidId, int coinAmount, int propName, int propAmount)
    : OfferPackage(id, timeInterval, timeDuration, price, iosId, androidId)
{
    public override string StartTimeKey => CUR_WILD_PACKAGE_START_TIME;

    public override Lot Contents => new(coinAmount, [new(propName, propAmount)]);

    public static WildPackage Parse(
        string id, int timeInterval, int timeDuration, float price, string iosId, string androidId,
        int coinAmount, int propName, int propAmount) =>
        Registered(new WildPackage(id, timeInterval, timeDuration, price, iosId, androidId, coinAmount, propName, propAmount));
}
