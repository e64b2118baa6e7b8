using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Shop;

/// <summary>The products that are always on sale. The server's offers add theirs while the game runs.</summary>
public static class Catalogue
{
    public static IReadOnlyList<ProductDefinition> CoinPacks { get; } =
    [
        new("pellomirabuycoin12", "com.tavrin.pellomira.12"),
        new("pellomirabuycoin30", "com.tavrin.pellomira.30"),
        new("pellomirabuycoin68", "com.tavrin.pellomira.68"),
        new("pellomirabuycoin128", "com.tavrin.pellomira.128"),
        new("pellomirabuycoin198", "com.tavrin.pellomira.198"),
        new("pellomirabuycoin328", "com.tavrin.pellomira.328"),
        new("pellomirabuycoin648", "com.tavrin.pellomira.648"),
    ];

    public static IReadOnlyList<ProductDefinition> Fixed { get; } =
    [
        .. CoinPacks,
        new(CardProducts.Wild, "com.tavrin.pellomira.wild.99"),
        new(CardProducts.Volcano, "com.tavrin.pellomira.volcano.299"),
    ];

    /// <summary>A pack holds the same in every currency, so its first row speaks for all.</summary>
    public static GCoinsBuyData? PackOf(string productId) =>
        GameDataMgr.Instance.CoinBuyDataList.FirstOrDefault(row => row.ProductID == productId);

    public static bool HasFirstBonus(this GCoinsBuyData pack) => pack.FirstBonus > 0 && !MgrUser.Instance.IsPurchaseByPid(pack.ProductID!);

    /// <summary>What the pack gives if it is bought now.</summary>
    public static int CoinsNow(this GCoinsBuyData pack) =>
        pack.CoinsAmount + (pack.HasFirstBonus() ? (int)(pack.FirstBonus / 100f * pack.CoinsAmount) : 0);
}
