using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

// Coins and items that changed hands. Unless a total is given, it is what the player holds at the call: report after the change.
public static partial class Report
{
    public static void CoinsGained(ChangeSource source, int amount, ReportMode mode = ReportMode.Hall, int level = 0, int? total = null) =>
        CoinChange(source, amount, total ?? Player.GetCoinNum(), mode, level, isSpent: false);

    public static void CoinsSpent(ChangeSource source, int amount, ReportMode mode = ReportMode.Hall, int level = 0) =>
        CoinChange(source, amount, Player.GetCoinNum(), mode, level, isSpent: true);

    public static void ItemGained(ChangeSource source, int itemId, int count, ReportMode mode = ReportMode.Hall, int level = 0) =>
        ItemChange(source, itemId, count, Player.GetItemNum(itemId), mode, level, isSpent: false);

    public static void ItemSpent(ChangeSource source, int itemId, int count, ReportMode mode = ReportMode.Hall, int level = 0) =>
        ItemChange(source, itemId, count, Player.GetItemNum(itemId), mode, level, isSpent: true);

    /// <summary>One item bought for coins. Both halves bear the flag of a spend.</summary>
    public static void ItemBought(int itemId, int price)
    {
        CoinsSpent(ChangeSource.ItemForCoins, price, CurrentMode, Player.GetSelectedLevel());
        ItemSpent(ChangeSource.ItemForCoins, itemId, 1, CurrentMode, Player.GetSelectedLevel());
    }

    /// <summary>Several kinds of item from one offer, as the texts that list their ids and their stocks.</summary>
    public static void BundleGained(ChangeSource source, string itemIds, string stocks) =>
        ItemChange(source, itemIds, count: 1, stocks, ReportMode.Offer, level: 0, isSpent: false);

    /// <summary>A reward paid in the hall, be it coins or items.</summary>
    public static void RewardGained(ChangeSource source, Reward reward)
    {
        if (reward.IsCoins)
            CoinsGained(source, reward.Count);
        else
            ItemGained(source, reward.ItemId, reward.Count);
    }

    static void CoinChange(ChangeSource source, int amount, int total, ReportMode mode, int level, bool isSpent)
    {
        // The sign-in and the quests report coins as just another item.
        var key = source is ChangeSource.SignIn or ChangeSource.Quest ? "ItemId" : "Currency";
        SendChange("T0G", "CurrencyChange", source, new("I", key, Constant.Item.Coins), amount, total, mode, level, isSpent);
    }

    static void ItemChange(ChangeSource source, object item, int count, object total, ReportMode mode, int level, bool isSpent) =>
        SendChange("T0H", "ItemChange", source, new("I", "ItemId", item), count, total, mode, level, isSpent);

    static void SendChange(
        string code, string name, ChangeSource source, Field what, int count, object total, ReportMode mode, int level, bool isSpent) =>
        Send(code, name,
            UserId, Mode(mode), Level(level), new("E", "Event", (int)source), what,
            new("C", "AddOrReduceCount", count, NamedValue: source == ChangeSource.WheelItemPrize ? 1 : null),
            new("A", "TotalCount", total), new("O", "AddOrReduce", isSpent));
}
