using Pellomira.Game.Services;

namespace Pellomira.Game.Shop;

/// <summary>A vitality event. Its dates are on the device's clock.</summary>
public sealed record FiexedTimePackageActivity(string id, DateTime startTime, DateTime endTime, List<FixesTimePackage> fixesTimePackages)
{
    public static FiexedTimePackageActivity Parse(string id, DateTime start, DateTime end, List<FixesTimePackage> tiers) =>
        new(id, start, end, tiers);
}

/// <summary>A reward that can be claimed once a day, with <see cref="activeValue"/> points.</summary>
public sealed record FixesTimePackage(string id, int activeValue, int coinAmount, List<FixesTimePackage.Props> propsList)
{
    public bool IsClaimed => MgrUser.Instance.IsVitalityReward(id);

    public bool IsReached => MgrUser.Instance.GetVitality.sumVatality >= activeValue;

    public static FixesTimePackage Parse(string id, int points, int coins, List<Props> items) => new(id, points, coins, items);

    /// <summary>So many of the item with that id.</summary>
    public sealed record Props(int name, int amount)
    {
        public static Props Parse(int name, int amount) => new(name, amount);
    }
}
