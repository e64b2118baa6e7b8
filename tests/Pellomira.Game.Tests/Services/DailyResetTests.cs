/*
 * Moves the test clock and asks the server for the time again, to check what a new day does to the
 * daily counters and to the ad-free days.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;
using static Pellomira.Game.Foundation.Constant.Prefs;

namespace Pellomira.Game.Tests.Services;

public class DailyResetTests
{
    /// <summary>
    /// The start is 23:00 on the last day of a year: half an hour later is still the same day, two
    /// hours later is the next year, and 40 days later falls in February.
    /// </summary>
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(2, true)]
    [InlineData(24 * 40, true)]
    public void The_daily_counters_start_again_after_midnight(double hoursLater, bool isReset)
    {
        using var game = TestGame.Blank(new GameSetup { Start = new(2027, 12, 31, 23, 0, 0, TimeSpan.Zero) });
        AskTheTime(game);
        string[] counters = [TOADY_FREE_CARD_COUNT, TOADY_LUCKWHEEL_REWARD_TIMES];
        Array.ForEach(counters, counter => GUtils.SetProfileInt(counter, 3));

        game.Clock.Advance(TimeSpan.FromHours(hoursLater));
        AskTheTime(game);
        // The fallback of -1 tells a counter that was set to 0 from one that is missing.
        Assert.All(counters, counter => Assert.Equal(isReset ? 0 : 3, GUtils.GetProfileInt(counter, -1)));
    }

    /// <summary>
    /// The number is not counted down daily: 3 stays 3 after two days and drops to 0 after the
    /// third. A value of -1 does not run out.
    /// </summary>
    [Theory]
    [InlineData(3, WebFault.None, 0)]
    [InlineData(3, WebFault.ServerError, 0)]
    [InlineData(-1, WebFault.None, -1)]
    public void Ad_free_days_run_out_whichever_clock_started_them(int days, WebFault atTheStart, int left)
    {
        using var game = TestGame.Blank();
        MgrUser.Instance.NonoScreenADTimes = days;
        game.Web.Fault = atTheStart;
        AskTheTime(game);
        game.Web.Fault = WebFault.None;

        game.Clock.Advance(TimeSpan.FromDays(2));
        AskTheTime(game);
        Assert.Equal(days, MgrUser.Instance.NonoScreenADTimes);

        game.Clock.Advance(TimeSpan.FromDays(1));
        AskTheTime(game);
        Assert.Equal(left, MgrUser.Instance.NonoScreenADTimes);
    }

    static void AskTheTime(TestGame game)
    {
        VersionCheckNetworkManage.Instance.GetServerTime();
        game.Wait(0.2f);
    }
}
