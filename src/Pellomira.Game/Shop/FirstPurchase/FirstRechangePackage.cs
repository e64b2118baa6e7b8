using System.Globalization;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Shop;

/// <summary>The first-purchase offer: tiers that are bought once and claimed once.</summary>
public sealed record FirstRechangePackage(string id, List<FirstRechangePackageDetails> packagesDetalis)
{
    /// <summary>True until the player has claimed any tier.</summary>
    public static bool IsFirst => GUtils.GetProfileInt(Constant.Prefs.GET_FIRST_RECHANGE_PACKAGE, 1) == 1;

    public static string TitleKey => IsFirst ? "ButtonFirstCharge" : "ButtonRechargePackage";

    public static FirstRechangePackage Parse(string id, List<FirstRechangePackageDetails> tiers) => new(id, tiers);
}

/// <summary>One tier. It is open once the player has reached its level.</summary>
public sealed record FirstRechangePackageDetails(
    string id, int level, float price, string icon, string androidId, string iosId, List<FirstRechangePackageDetails.Props> propsList)
{
    public bool IsBought => !MgrUser.Instance.IsFirstRechangeId(id);

    public bool IsClaimed => !MgrUser.Instance.IsReceiveFirstRechangeId(id);

    /// <summary>Also makes the tier's product known to the store.</summary>
    public static FirstRechangePackageDetails Parse(
        string id, int level, float price, string icon, string androidId, string iosId, List<Props> propsList)
    {
        PurchaseManager.Instance.SetProductId(androidId, iosId);
        return new(id, level, price, icon, androidId, iosId, propsList);
    }

    /// <summary>So many coins, so many of an item, or so many days without ad breaks, where 0 days means for ever.</summary>
    public sealed record Props(int ItemId, int amount)
    {
        /// <summary>The name of its sprite.</summary>
        public string name => ItemId == Constant.Item.Coins ? ShopKit.CoinIcon : ItemId.ToString(CultureInfo.InvariantCulture);

        public LineKind Kind => ItemId switch
        {
            Constant.Item.Coins => LineKind.Coins,
            Constant.Item.AdRemoval => LineKind.AdRemoval,
            _ => LineKind.Item,
        };

        /// <summary>Every id from that of the ad removal upwards stands for it.</summary>
        public static Props Parse(int name, int amount) => new(Math.Min(name, Constant.Item.AdRemoval), amount);
    }

    /// <summary>In the order in which they are shown.</summary>
    public enum LineKind { Coins, Item, AdRemoval }
}
