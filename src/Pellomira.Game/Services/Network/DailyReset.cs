/*
 * Compares a new reading of the server's clock with two saved stamps and resets what has run out.
 * Apply is the entry: it starts a pending ad-free period, clears the daily counters if the date
 * has moved on, ends an ad-free period that is used up, and then saves the reading for the next
 * comparison.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using static Pellomira.Game.Foundation.Constant.Prefs;

namespace Pellomira.Game.Services;

/// <summary>What a new server day does to the player: the daily counters start again and ad-free days run out.</summary>
static class DailyReset
{
    /// <summary>
    /// Needs its own test in Apply: as a plain number of days, -1 would count as used up at once,
    /// since 0 &gt;= -1.
    /// </summary>
    const int AdFreeForEver = -1;

    static readonly string[] DailyCounters =
    [
        TOADY_PASS_REWARD_COUNT, TOADY_FREE_CARD_COUNT, TOADY_LEVEL_PASS_COUNT, TOADY_FREE_LEVEL_COUNT, TOADY_DOUBLE_COIN_COUNT,
        TOADY_DOUBLE_DAILY_COUNT, TOADY_FREE_USER_PROP_COUNT, TOADY_LEVEL_PASS_REWARD_COUNT, TOADY_SIGIN_COUNT, TOADY_PASS_LEVEL_COUNT,
        TOADY_USER_PROP_COUNT, CUR_FIEXED_SHOW_ACTIVITY, TOADY_LUCKWHEEL_REWARD_TIMES,
    ];

    static MgrUser Player => MgrUser.Instance;

    public static void Apply(ServerTime now)
    {
        StartAdFreeDays(now.Stamp);
        if (ServerTime.Saved(LAST_TIME) is { } last && now.IsLaterDayThan(last))
            BeginNewDay();
        // Calendar dates count, not hours: 3 days started on the 10th end with the first reading
        // on the 13th.
        if (ServerTime.Saved(GET_NOAD_PROP_TIME) is { } start
            && Player.NonoScreenADTimes != AdFreeForEver && now.DaysSince(start) >= Player.NonoScreenADTimes)
        {
            EndAdFreeDays();
        }

        // Saved last, because the day comparison above needs the previous reading. With none
        // saved, nothing is cleared.
        now.Save(LAST_TIME);
    }

    /// <summary>Lets ad-free days count from this stamp, unless there are none or they are already counting.</summary>
    public static void StartAdFreeDays(string stamp)
    {
        if (Player.NonoScreenADTimes != 0 && ServerTime.Saved(GET_NOAD_PROP_TIME) is null)
            GUtils.SetProfileString(GET_NOAD_PROP_TIME, stamp);
    }

    static void BeginNewDay()
    {
        LogClearing();
        foreach (var counter in DailyCounters)
            GUtils.SetProfileInt(counter, 0);
        Player.ClearDailyCompleteQuest();
        Player.ClearVitality();
    }

    static void EndAdFreeDays()
    {
        LogClearing();
        Player.NonoScreenADTimes = 0;
        GUtils.SetProfileString(GET_NOAD_PROP_TIME, "");
    }

    static void LogClearing() => Run.Current.Log.LogDebug("Clear Data............");
}
