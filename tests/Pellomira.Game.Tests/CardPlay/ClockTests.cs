/*
 * Drives the level clock through a whole simulated game: its text before play, what leftover time
 * is worth at a win, and how added seconds mix with ticking and pausing. Each test builds a
 * one-card level through the shared helper, so a single 5♥ on the 6♠ wins it.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.CardPlay;

public sealed class ClockTests
{
    [Theory]
    [InlineData(600, "10:00")]
    [InlineData(65, "1:05")]
    [InlineData(9, "0:09")]
    public void The_clock_stands_at_the_levels_time_until_play_begins(int seconds, string text)
    {
        using var game = TestGame.EnteringLevel(Level(seconds));
        game.WaitUntil(() => game.Level.IsPlaying);
        Assert.Equal(text, game.Hud.NormalTimeUi.Text);
    }

    /// <summary>
    /// Leftover time earns the second star and the award. Waiting 12 s on a 10 s clock, a zero
    /// award, or winning while 100 added seconds are still counting up each leave one star and no
    /// speed reward.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 2)]
    [InlineData(12, 5, 0, 1)]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 5, 100, 1)]
    public void A_level_can_be_won_after_the_clock_has_run_out_but_without_its_star(int dawdling, int timeAward, int countingUp, int stars)
    {
        using var game = TestGame.InLevel(Level(seconds: 10).WithRow(row => row with { TimeAward = timeAward }));
        game.Wait(dawdling);
        Assert.Equal(dawdling > 0, game.Hud.NormalTimeUi.Text == "0:00");

        game.Hud.NormalTimeUi.PropAddTime(countingUp);
        game.Play("5♥");
        var result = game.WaitForResult();
        Assert.Equal((stars, stars > 1 ? timeAward : 0), (result.StarGroup.StarsShown, result.ResultData.SpeedReward));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(12, false)]
    [InlineData(0, true)]
    public void No_second_of_a_count_up_is_lost_and_the_clock_runs_on_after_it(int secondsMore, bool pauses)
    {
        using var game = TestGame.InLevel(Level(seconds: 60), new GameSetup().Preparing(_ => MgrUser.Instance.SetItemNum(Constant.Item.ExtraTime, 1)));
        var clock = game.Hud.NormalTimeUi;
        game.Press(game.Hud.Slots[0].CheckButton);
        // Read before the booster's 30 seconds have been counted in, so the target below is before
        // + 30 + secondsMore.
        int before = clock.timeNum;

        game.Wait(0.2f);
        clock.PropAddTime(secondsMore);
        if (pauses)
        {
            game.Level.SendTimeCounterPauseMessage(true);
            int held = clock.timeNum;
            game.Wait(5);
            Assert.Equal(held, clock.timeNum);
            game.Level.SendTimeCounterPauseMessage(false);
        }

        game.WaitUntil(() => clock.timeNum == before + 30 + secondsMore, 1);
        // Three ticks fit into 3.1 s, hence 30 - 3 = 27; the extra tenth keeps the check off the
        // tick's edge.
        game.Wait(3.1f);
        Assert.Equal(before + 27 + secondsMore, clock.timeNum);
    }

    static LevelSetup Level(int seconds) => LevelSetup.Of("5♥", pile: "6♠").WithRow(row => row with { Time = seconds, ItemList = "203" });
}
