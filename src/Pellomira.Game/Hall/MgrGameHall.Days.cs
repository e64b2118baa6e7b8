/*
 * Fetches the server's time and compares it with a saved day for each of two allowances, which
 * renew separately. A later day refills the endless tries and takes away unused free-play tickets.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

// What a new day on the server's clock does to the endless tries and the free-play tickets.
public sealed partial class MgrGameHall
{
    static IEnumerable<Wait> IGetServerTime(bool checksEndless) => ServerTime.Fetch(now =>
    {
        if (checksEndless)
            CheckEndLessTime(now);
        CheckFreeLevelTime(now);
    });

    static void CheckEndLessTime(ServerTime nowTime)
    {
        // With no saved time the check falls through, so the first fetch also fills the tries.
        if (ServerTime.Saved(Constant.Prefs.CUR_UPDATE_SERVER_TIME_ENDLESS) is { } refilled && !nowTime.IsLaterDayThan(refilled))
            return;

        Player.SetEndlessLevelNum(Tables.Config.GetIntValue(ConfigKey.EndLessLevelTimes));
        nowTime.Save(Constant.Prefs.CUR_UPDATE_SERVER_TIME_ENDLESS);
    }

    static void CheckFreeLevelTime(ServerTime nowTime)
    {
        // With no saved time only the day is recorded, and tickets already held are kept until a
        // later day.
        if (ServerTime.Saved(Constant.Prefs.CUR_UPDATE_SERVER_TIME_FREELEVELPROP) is { } lastNewDay)
        {
            if (!nowTime.IsLaterDayThan(lastNewDay))
                return;
            if (Player.GetItemNum(Constant.Item.FreePlayTicket) > 0)
                Player.SetItemNum(Constant.Item.FreePlayTicket, 0);
        }
        nowTime.Save(Constant.Prefs.CUR_UPDATE_SERVER_TIME_FREELEVELPROP);
    }
}
