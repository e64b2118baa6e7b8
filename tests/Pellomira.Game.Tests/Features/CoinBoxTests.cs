/*
 * Drives the free-coins box through its panel, from the welcome gift to refilling, video payment,
 * server faults and the notification that it is full. The base class launches the game with a
 * small table of limits and rates, so the expected amounts can be worked out by hand. Tests open
 * the panel with OpenBox, or use EmptyBox first when the gift must be out of the way and the box
 * filling by time. Time passes by restarting, minimising or moving the game's clock, and the
 * results are read from the panel and the player's coins.
 */
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.Features;

public sealed class CoinBoxTests() : DailyTest(new GameSetup { Tables = SmallBoxes })
{
    const int Welcome = 70;

    /// <summary>100 coins at 10 a minute; level 1 has 45 at 30.</summary>
    static GameDataMgr SmallBoxes => GameSetup.Content.Tables with
    {
        Config = GameSetup.Content.Tables.Config.With(ConfigKey.CoinsBoxInitialNum, $"{Welcome}").With(ConfigKey.CoinsBoxInitialNumMax, "80"),
        CopyDataList = [.. GameSetup.Content.Tables.CopyDataList.Select(row =>
            row.Level == 1 ? row with { GoldLimits = 45, IncreasePerMin = 30 } : row with { GoldLimits = 100, IncreasePerMin = 10 })],
    };

    // Looked up at each use, so after ComeBackAfter it is asked of the new game and not of the
    // disposed one.
    TimeReward Box => Game.The<TimeReward>();

    [Fact]
    public void The_first_box_is_a_gift_and_the_next_fills_while_the_game_is_closed_minimised_or_watched()
    {
        int before = Coins;
        Assert.Equal("70/80", OpenBox().RewardCoinNum.Text);
        Assert.False(Box.RewardTimeObj.Active);
        Game.Press(Box.CollectionBtn);
        Game.WaitUntil(() => Coins == before + Welcome, 1);
        // An empty box needs 100 coins at 10 a minute, hence ten minutes.
        Assert.Equal(("0/100", "00:10:00"), (Box.RewardCoinNum.Text, Box.RewardTimeText.Text));

        // 125 seconds at 10 a minute make 20.8 coins, of which 20 whole ones show.
        ComeBackAfter(TimeSpan.FromSeconds(125));
        Assert.Equal("20/100", OpenBox().RewardCoinNum.Text);

        // Seven minutes add 70 to the 20 already there.
        Minimise(TimeSpan.FromMinutes(7));
        Assert.Equal("90/100", Box.RewardCoinNum.Text);

        // The last 10 coins need at most a minute with the panel open.
        Game.WaitUntil(() => !Box.RewardTimeObj.Active, 60);
        Game.Press(Box.CollectionBtn);
        Game.Wait(0.1f);
        Assert.Equal(before + Welcome + 100, Coins);
        Assert.False(Box.CollectionBtn.Interactable);
    }

    // At 10 a minute, 4.8 minutes give 48 coins, under the higher level's 100 but over level 1's
    // 45; an hour passes both limits.
    [Theory]
    [InlineData(4.8)]
    [InlineData(60)]
    public void A_box_filled_at_a_higher_level_never_holds_more_than_the_selected_level_allows(double minutes)
    {
        EmptyBox();
        Player.SetSelectedLevel(1);
        Game.Clock.Advance(TimeSpan.FromMinutes(minutes));

        OpenBox();
        // Filling goes on while the panel is open, so the limit must hold there too.
        Game.Wait(15);

        Assert.Equal("45/45", Box.RewardCoinNum.Text);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(0, 2)]
    public void A_video_pays_the_multiple_on_its_button_whichever_placement_was_read_last(int configured, int multiple)
    {
        Game.LimitAds(AdPlacement.CoinDouble, $$"""{ "open": 1, "maxTimes": 5, "rewardTimes": {{configured}} }""");
        int before = Coins;
        OpenBox();
        // Reads another placement's settings between opening and paying; the multiple must still
        // be that of CoinDouble. A configured 0 pays double, 70 * 2 = 140.
        AdSdkManager.Instance.GetAbtConfig(AdPlacement.FreeCoinsExtra);

        Game.Press(Box.ADCollectionBtn);
        AbandonVideo();
        Assert.Equal(before, Coins);
        Game.Press(Box.ADCollectionBtn);
        Game.WatchVideo();

        Assert.Equal(LocalizationService.Format("DoubleAward", multiple), Box.BeiShuText.Text);
        Assert.Equal(before + Welcome * multiple, Coins);
    }

    [Fact]
    public void The_videos_of_the_day_run_out_within_one_showing()
    {
        Game.LimitAds(AdPlacement.CoinDouble, """{ "open": 1, "maxTimes": 1, "rewardTimes": 2 }""");
        OpenBox();

        // Neither video is watched to its end, yet the two use up the allowance, while plain
        // collecting stays possible.
        for (int i = 0; i < 2; i++)
        {
            Game.Press(Box.ADCollectionBtn);
            AbandonVideo();
        }

        Assert.Equal((true, false), (Box.CollectionBtn.Interactable, Box.ADCollectionBtn.Interactable));
    }

    [Theory]
    [InlineData(WebFault.Down, true)]
    [InlineData(WebFault.ServerError, true)]
    [InlineData(WebFault.Garbage, false)]
    public void Without_the_server_the_coins_stay_in_the_box_for_the_next_try(WebFault fault, bool isTold)
    {
        int before = Coins;
        OpenBox();
        FailServer(fault);
        Game.Press(Box.CollectionBtn);
        Game.Wait(0.2f);
        Assert.Equal((before, isTold), (Coins, Game.Says("LinkTips")));

        // Called for the garbage answer too, where no message was shown.
        MessageBoxUI.Self!.HideMsgBox();
        FailServer(WebFault.None);
        Game.Press(Box.CollectionBtn);
        Game.Wait(0.2f);
        Assert.Equal(before + Welcome, Coins);
    }

    [Fact]
    public void An_emptied_box_does_not_offer_the_gift_again_when_the_server_refuses_the_time()
    {
        EmptyBox();
        ComeBackAfter(TimeSpan.Zero);
        // Set only after the restart, so the refusal meets the opening of the panel and not the
        // launch.
        Game.Web.Impostor = _ => """{ "status": 1 }""";

        Assert.False(OpenBox().CollectionBtn.Interactable);
    }

    [Fact]
    public void Closing_the_panel_on_a_slow_server_frees_its_buttons_and_hasty_clicks_pay_once()
    {
        int before = Coins;
        OpenBox();
        var videos = Game.The<VideoReward>();
        FailServer(WebFault.Slow);
        Game.Press(Box.CollectionBtn);
        Game.Press(videos.PlayVideoButton);
        Game.CloseDialog();

        OpenBox();
        foreach (var button in new[] { Box.CollectionBtn, Box.ADCollectionBtn, Box.CollectionBtn })
            Game.Press(button);
        // Long enough for the slow answers to both rounds of clicks; one payment and no video may
        // come of them.
        Game.Wait(5.5f);
        Assert.Equal((before + Welcome, false), (Coins, Game.Shows<RewardVideo>()));

        Game.Press("UiButtonCancel");
        Game.Press(videos.PlayVideoButton);
        Game.WaitFor<RewardVideo>(6);
    }

    [Fact]
    public void Opening_the_panel_on_a_new_day_does_not_swallow_the_daily_reset()
    {
        EmptyBox();
        DailyAdLimit.CoinDouble.CountOne();
        Game.Clock.Advance(TimeSpan.FromDays(1));
        OpenBox();

        // The restart must still see the day as new, although the panel was opened on it first.
        ComeBackAfter(TimeSpan.Zero);

        Assert.Equal(0, DailyAdLimit.CoinDouble.UsedToday);
    }

    // After 125 seconds the box holds 20, and the missing 80 take 480 seconds. After 700 it is
    // full, so the delay is zero. Null stands for a player who declined and gets no notification.
    [Theory]
    [InlineData("UIButtonOK", 125, 480)]
    [InlineData("UIButtonOK", 700, 0)]
    [InlineData("UiButtonCancel", 125, null)]
    public void A_player_who_agreed_is_notified_of_the_full_box_while_the_game_is_minimised(string answer, int secondsAway, int? delay)
    {
        EmptyBox(answer);
        Minimise(TimeSpan.FromSeconds(secondsAway));
        // Coming back to the foreground leaves nothing pending, so what is found below stems from
        // the second minimising.
        Assert.Empty(Game.Notifier.Pending);

        Game.Run.SetBackground(true);

        var (title, text) = (LocalizationService.Format("PushTitle"), LocalizationService.Format("PushContant"));
        LocalNotification[] expected = delay is { } seconds ? [new(1, TimeSpan.FromSeconds(seconds), title, text, Sound: false)] : [];
        Assert.Equal(expected, Game.Notifier.Pending.Values);
    }

    TimeReward OpenBox() => Game.Open<TimeReward>(Game.Menu.RewardButton);

    void EmptyBox(string answer = "UiButtonCancel")
    {
        Game.Press(OpenBox().CollectionBtn);
        Game.Press(answer);
        Game.CloseDialog();
    }
}
