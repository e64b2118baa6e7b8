using System.Globalization;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

/// <summary>How much the coin box holds at a level, and how fast it fills.</summary>
public readonly record struct CoinBoxRate(int Limit, int PerMinute)
{
    public static CoinBoxRate Current => Of(MgrUser.Instance.GetSelectedLevel());

    /// <summary>The rate at which the filling under way began.</summary>
    public static CoinBoxRate Saved => Of(GUtils.GetProfileInt(Constant.Prefs.CUR_USER_REWARD_LASTLEVEL));

    /// <summary>The local seconds at which the box will be full; null until it has first been emptied.</summary>
    public static long? FullAt =>
        long.TryParse(GUtils.GetProfileString(Constant.Prefs.CUR_USER_TIMESTAMP_SAVE), CultureInfo.InvariantCulture, out long moment) ? moment : null;

    /// <summary>A level that has no row counts as the nearest that has one.</summary>
    public static CoinBoxRate Of(int level)
    {
        var row = GameDataMgr.Instance.CopyDataList.MinBy(row => Math.Abs(row.Level - level))!;
        return new(row.GoldLimits, row.IncreasePerMin);
    }

    /// <summary>A minute that has begun counts as a whole one.</summary>
    public static int WholeMinutes(long seconds) => (int)MathF.Ceiling(seconds / 60f);

    /// <summary>What the box holds so long before it is full. Below 0 when that is longer than it takes to fill.</summary>
    public int CoinsWith(long secondsLeft) => secondsLeft > 0 ? Limit - WholeMinutes(secondsLeft) * PerMinute : Limit;

    public int MinutesToFill(int coins) => PerMinute == 0 ? 0 : (Limit - coins) / PerMinute;
}
