/*
 * Follows the daily sign-in gifts over several days, each day being a restart with the clock moved
 * on. Here pop-ups are on, so the panel opens by itself after a restart on a new day, and Panel
 * waits for it. The server's time check decides which login day it is; some tests make that
 * request fail. Claim collects the selected day and dismisses the success message.
 */
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.Features;

public sealed class SignInTests() : DailyTest(popUps: true)
{
    SignInReward Panel => Game.WaitFor<SignInReward>(3);

    [Fact]
    public void Days_left_unclaimed_wait_and_any_of_them_can_be_chosen_but_no_later_one()
    {
        // The first start is day 1, so two more days reach day 3. Day 4 is therefore still closed,
        // and pressing it leaves day 2 selected.
        ComeBackDaily(2);
        var gift = Tables.SignInRewardDataList[1];
        int before = Stock(gift.itemId);
        Assert.Equal(1, Panel.selectDayIdx);

        Game.Press(Panel.DayItems[1].Button);
        Game.Press(Panel.DayItems[3].Button);
        Assert.Equal([2], Panel.DayItems.Where(day => day.SelectFlag.Active).Select(day => day.Days));
        Claim();
        // selectDayIdx counts from 1. After day 2 is taken out of turn, the selection returns to
        // day 1, the earliest one open.
        Assert.Equal((before + gift.count, 1), (Stock(gift.itemId), Panel.selectDayIdx));
        Claim();
        Claim();
        Assert.False(Panel.CollectionBtn.Interactable);

        ComeBackAfter(TimeSpan.FromHours(1));
        Assert.False(Game.Shows<SignInReward>());
        Game.Open<SignInReward>(Game.Menu.SignRewardButton);
        Assert.Equal([1, 2, 3], Panel.DayItems.Where(day => day.GotItFlag.Active).Select(day => day.Days));
    }

    [Fact]
    public void A_video_pays_the_multiple_on_its_button_and_an_abandoned_one_leaves_the_day_to_claim()
    {
        ComeBackAfter(TimeSpan.Zero, game => game.LimitAds(AdPlacement.DailyDouble, """{ "open": 1, "maxTimes": 5, "rewardTimes": 3 }"""));
        var gift = Tables.SignInRewardDataList[0];
        int before = Stock(gift.itemId);
        // Reads the settings of another placement in between; the multiple for the daily gift must
        // still be 3 afterwards.
        AdSdkManager.Instance.GetAbtConfig(AdPlacement.FreeCoinsExtra);

        Game.Press(Panel.ADCollectionBtn);
        AbandonVideo();
        Game.Press(LocalizationService.Format("DoubleAward", 3));
        Game.WatchVideo();

        Assert.Equal(before + 3 * gift.count, Stock(gift.itemId));
    }

    [Fact]
    public void The_videos_of_the_day_run_out_within_one_showing()
    {
        ComeBackAfter(TimeSpan.Zero, game => game.LimitAds(AdPlacement.DailyDouble, """{ "open": 1, "maxTimes": 0, "rewardTimes": 2 }"""));
        Game.Press(Panel.ADCollectionBtn);
        AbandonVideo();

        // The panel was not reopened since the first video, so the count has to be checked again
        // on this press.
        Game.Press(Panel.ADCollectionBtn);

        Assert.True(Game.Says("UIAdNoneHint"));
    }

    [Theory]
    [InlineData(WebFault.Down)]
    [InlineData(WebFault.Garbage)]
    public void A_day_without_the_server_neither_counts_nor_takes_a_gift_away(WebFault fault)
    {
        ComeBackAfter(TimeSpan.FromDays(1), game => (game.Web.Fault, game.Web.FaultyPath) = (fault, Constant.Network.URI_SIGNIN_TIME_CHECK));

        Claim();

        // The login count stays at 1 and day 1 can still be claimed. A selection of 0 means that
        // nothing is left to claim.
        Assert.Equal((1, 0), (SignInCheckNetworkManage.LoginDays, Panel.selectDayIdx));
    }

    [Fact]
    public void A_new_cycle_starts_afresh_even_if_the_answer_of_its_first_day_was_lost()
    {
        Claim();
        ComeBackDaily(6);
        // This is the eighth day, the first of a new cycle, but the answer comes too late and the
        // count still reads 7. The next login must then be day 2, with day 1 still open to claim.
        ComeBackAfter(TimeSpan.FromDays(1), game => (game.Web.Fault, game.Web.FaultyPath) = (WebFault.Slow, Constant.Network.URI_SIGNIN_TIME_CHECK));
        Assert.Equal(7, SignInCheckNetworkManage.LoginDays);

        ComeBackDaily(1);

        Assert.Equal((2, 1), (SignInCheckNetworkManage.LoginDays, Panel.selectDayIdx));
    }

    /// <summary>
    /// Six days are open. The earliest unclaimed one is selected, and the list scrolls to -457 as
    /// soon as day 4 or 5 is claimed, even if day 4 itself is still open.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 4, 0)]
    [InlineData(new[] { 1, 2, 3, 4 }, 5, -457)]
    [InlineData(new[] { 1, 2, 3, 5 }, 4, -457)]
    public void The_list_turns_to_the_late_days_once_one_of_them_is_claimed(int[] claimed, int selected, float x)
    {
        ComeBackDaily(5);
        // Claims are written straight to the player, so the panel has to be reopened to show them.
        foreach (int day in claimed)
            Player.SetRewardGotIT(Tables.SignInRewardDataList.First(row => row.Days == day));

        Game.CloseDialog();
        Game.Open<SignInReward>(Game.Menu.SignRewardButton);

        Assert.Equal((selected, x), (Panel.selectDayIdx, Panel.m_Content.X));
    }

    /// <summary>
    /// One restart for each day, because each login raises the count by one.
    /// </summary>
    void ComeBackDaily(int days)
    {
        for (int i = 0; i < days; i++)
            ComeBackAfter(TimeSpan.FromDays(1));
    }

    void Claim()
    {
        Game.Press(Panel.CollectionBtn);
        Game.Press(Panel.SuccessGot.ConfirmButton);
    }
}
