using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using static System.FormattableString;

namespace Pellomira.Game.Shop;

static class Bundles
{
    /// <summary>Gives the player the items, and sends one report for them all, even if there are none.</summary>
    public static void Pay(ChangeSource source, IEnumerable<Reward> items)
    {
        var (player, ids, stocks) = (MgrUser.Instance, "", "");
        foreach (var item in items)
        {
            player.AddItemNum(item.ItemId, item.Count);
            ids += Invariant($"{item.ItemId},");
            stocks += Invariant($"{player.GetItemNum(item.ItemId)},");
        }

        Report.BundleGained(source, ids, stocks);
    }
}
