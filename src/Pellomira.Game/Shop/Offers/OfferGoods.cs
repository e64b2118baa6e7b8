using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Shop;

/// <summary>What one package holds. Only a bundle of items has no coins.</summary>
public sealed record Lot(int? Coins, Reward[] Items)
{
    /// <summary>In place of an item's id: one is drawn.</summary>
    public const int RandomItem = -1;
}

/// <summary>A package of a timed offer.</summary>
public sealed record OfferGoods(string PackageId, Lot[] Lots) : Goods
{
    const int MostDraws = 100;

    static MgrUser Player => MgrUser.Instance;

    public override IReadOnlyList<Reward> Grant()
    {
        if (PackageId.Length > 0)
            Player.AddBuyCompleteActivity(PackageId);
        List<Reward> received = [.. Lots.SelectMany(Pay)];
        Run.Current.Find<HallMenuPackageButtonLayer>()?.BuyComplete();
        return received;
    }

    static Reward[] Pay(Lot lot)
    {
        if (lot.Coins is not { } coins)
        {
            Bundles.Pay(ChangeSource.OfferItem, lot.Items);
            return lot.Items;
        }

        Reward[] items = [.. lot.Items.Select(item => item.ItemId == Lot.RandomItem ? item with { ItemId = DrawItem() } : item)];
        Player.AddCoinNum(coins);
        foreach (var item in items)
        {
            Player.AddItemNum(item.ItemId, item.Count);
            Report.ItemGained(ChangeSource.OfferItem, item.ItemId, 1, ReportMode.Offer);
        }

        Report.CoinsGained(ChangeSource.OfferCoins, coins, ReportMode.Offer);
        return [new(Constant.Item.Coins, coins), .. items];
    }

    /// <summary>A row's weight is its chance in a hundred of being passed over, so the heavy ones are rare.</summary>
    static int DrawItem()
    {
        var (dice, rows) = (Run.Current.Random, GameDataMgr.Instance.RandomItemList);

        // No such package is offered then, but one that was paid for before an update may still arrive.
        if (rows.Count == 0)
            return Constant.Item.Wild;
        for (int draws = 1; ; draws++)
        {
            int roll = dice.Range(0, 100);
            var row = dice.Pick(rows);
            if (roll >= row.weight || draws == MostDraws)
                return row.itemId;
        }
    }
}
