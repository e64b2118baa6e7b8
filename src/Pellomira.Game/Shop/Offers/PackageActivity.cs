namespace Pellomira.Game.Shop;

/// <summary>A timed offer. It normally holds one kind of package; of several, the first in the order of these properties counts.</summary>
public sealed class PackageActivity
{
    public required string id { get; init; }

    /// <summary>The version of the game that it is for; empty for all.</summary>
    public required string version { get; init; }

    public DateTime startTime { get; init; }
    public DateTime endTime { get; init; }

    public List<CoinPackage>? coinPackage { get; init; }
    public PropPackage? propPackage { get; init; }
    public CardPackage? cardPackage { get; init; }
    public List<CpropPackage>? cpropPackage { get; init; }
    public List<WildPackage>? wildPackage { get; init; }

    /// <summary>That of the cheapest package.</summary>
    public float price => Package?.price ?? 0;

    /// <summary>The first package of the kind that counts. It speaks for the others of its list in all but contents and price.</summary>
    public OfferPackage? Package => Kinds.SelectMany(packages => packages).FirstOrDefault();

    IEnumerable<OfferPackage>[] Kinds =>
        [coinPackage ?? [], Alone(propPackage), Alone(cardPackage), cpropPackage ?? [], wildPackage ?? []];

    public static PackageActivity Parse(
        string id, string version, DateTime startTime, DateTime endTime, List<CoinPackage>? coinPackage, PropPackage? propPackage,
        CardPackage? cardPackage, List<CpropPackage>? cpropPackage, List<WildPackage>? wildPackage) => new()
        {
            id = id,
            version = version,
            startTime = startTime,
            endTime = endTime,
            coinPackage = CheapestFirst(coinPackage),
            propPackage = propPackage,
            cardPackage = cardPackage,
            cpropPackage = CheapestFirst(cpropPackage),
            wildPackage = CheapestFirst(wildPackage),
        };

    /// <summary>Of each kind, the first package that is sold as the same product.</summary>
    public OfferGoods GoodsOf(OfferPackage bought) => new(bought.id,
    [
        .. from kind in Kinds
           from package in kind.Where(each => each.androidId == bought.androidId).Take(1)
           select package.Contents,
    ]);

    static OfferPackage[] Alone(OfferPackage? package) => package is null ? [] : [package];

    static List<T>? CheapestFirst<T>(List<T>? packages) where T : OfferPackage => packages?.OrderBy(package => package.price).ToList();
}
