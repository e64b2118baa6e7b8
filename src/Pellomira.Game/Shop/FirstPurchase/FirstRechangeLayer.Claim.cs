/*
 * Pays out a bought tier when the player claims it. OnClaim pays line by line, records the claim,
 * swaps the dialog for the celebration and has the hall button look for the next tier. Pay chooses
 * the balance and the report by the kind of line.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using static Pellomira.Game.Shop.FirstRechangePackageDetails;

namespace Pellomira.Game.Shop;

public sealed partial class FirstRechangeLayer
{
    const ChangeSource Source = ChangeSource.FirstPurchaseOrVitality;

    static MgrUser Player => MgrUser.Instance;

    void OnClaim()
    {
        var tier = m_PackageActivity;
        GUtils.SetProfileInt(Constant.Prefs.GET_FIRST_RECHANGE_PACKAGE, 0);
        tier.propsList.ForEach(Pay);
        // Has to come before BuyComplete, whose search passes over claimed tiers.
        Player.AddReceiveFirstRechangeId(tier.id);

        m_Bg.Active = false;
        // One reward for each kind, in the order of the tiles, taken from the last line of that
        // kind, as a later line also overwrites the tile in ShowLine.
        m_CongratulationLayer.Celebrate(
            from line in tier.propsList
            group line by line.Kind into kind
            orderby kind.Key
            select new Reward(kind.Last().ItemId, kind.Last().amount));
        Run.Find<HallMenuFirstRechangePackageuttonLayer>()?.BuyComplete();
    }

    static void Pay(Props line)
    {
        switch (line.Kind)
        {
            case LineKind.Coins:
                // This one report carries the balance from before.
                Report.CoinsGained(Source, line.amount, ReportMode.Offer);
                Player.AddCoinNum(line.amount);
                break;
            case LineKind.Item:
                Player.AddItemNum(line.ItemId, line.amount);
                Report.ItemGained(Source, line.ItemId, 1, ReportMode.Offer);
                break;
            default:
                Report.BundleGained(Source, line.name, FormattableString.Invariant($"{line.amount}"));
                AddAdFreeDays(line.amount);
                break;
        }
    }

    /// <summary>Days are counted from when the first of them began, so new ones go on top of those that are running.</summary>
    static void AddAdFreeDays(int days)
    {
        int held = Player.NonoScreenADTimes;
        // With 3 days held, 7 more make 10. Zero days or fewer, or a lasting removal already held,
        // give the lasting one; the sum is taken as a long and capped, so it cannot wrap round.
        bool isForEver = days <= 0 || held == MgrUser.AdFreeForEver;
        Player.NonoScreenADTimes = isForEver ? MgrUser.AdFreeForEver : int.CreateSaturating((long)held + days);
        VersionCheckNetworkManage.Instance.GetServerTime();
    }
}
