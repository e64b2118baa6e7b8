/*
 * Covers the videos that let the player turn one of three cards for a prize, and the further video
 * that multiplies it. The prize tables are weighted so that each view has a known result, which
 * allows exact sums. WatchAndTurn runs one view up to the press on a card and returns while the
 * card may still be turning; tests then wait, quit or close the panel. The coin balance before and
 * after shows whether a prize was paid once, twice or not at all.
 */
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.Features;

public sealed class VideoPrizeTests() : DailyTest(new GameSetup { Tables = ThreeViews })
{
    /// <summary>The heavy weights make each pick certain: 100 coins first of all, then 20 coins, a spyglass or 40 coins by the view.</summary>
    static GameDataMgr ThreeViews => GameSetup.Content.Tables with
    {
        Config = GameSetup.Content.Tables.Config.With(ConfigKey.ADCoinsWatchTimes, "3"),
        ADCoinsDataList =
        [
            new(1, 1, 1, "1,20,999999;1,21,1;1,22,1", null, "1,500,1;1,100,999999;1,200,1", 1),
            new(2, 2, 1, "1,30,1;202,2,999999;1,31,1", null, null, 0),
            new(3, 3, 1, "1,41,1;1,42,1;1,40,999999", null, null, 0),
        ],
    };

    VideoReward Videos => Game.The<VideoReward>();

    PickPrizeLayer Pick => Videos.PickRewardPrize;

    [Fact]
    public void Each_view_of_the_day_pays_one_card_from_its_own_list_until_none_is_left()
    {
        int before = Coins;
        Game.LimitAds(AdPlacement.FreeCoinsExtra, TestGame.Closed);
        // The best prize shown is the largest of the list, 500, although its weight makes it
        // almost impossible to draw.
        Assert.Equal(("0/3", "500"), (OpenVideos().ProcessText.Text, Videos.BestPrize.Text));

        WatchAndTurn(Videos.PlayVideoButton, Pick.Card2);
        // One card is already chosen, so pressing another must pay nothing; it only reveals, with
        // the third, the prizes that were missed.
        Game.Press(Pick.Card1.Button);
        Game.Wait(3);
        Assert.Equal(before + 100, Coins);
        Assert.Equal("100", Pick.Card2.Content.Text);
        Assert.Equal(["200", "500"], new[] { Pick.Card1.Content.Text, Pick.Card3.Content.Text }.Order());
        Assert.Equal((false, "1/3"), (Videos.RewardObj.Active, Videos.ProcessText.Text));

        WatchAndTurn(Pick.WatchAgainBtn, Pick.Card1);
        WatchAndTurn(Pick.WatchAgainBtn, Pick.Card3);
        Game.Wait(2);
        // The views pay 100 coins, two spyglasses and 40 coins, so the coins rise by 140 in total.
        Assert.Equal((before + 140, 2), (Coins, Stock(Constant.Item.HintEye)));
        Assert.Equal((true, false), (Pick.NoRewardNote.Active, Pick.WatchAgainBtn.Active));

        // An hour later is still the same day, so the used-up count must hold after the restart.
        ComeBackAfter(TimeSpan.FromHours(1));
        Assert.Equal((true, false), (OpenVideos().NoRewardNote.Active, Videos.PlayVideoButton.Active));
    }

    [Fact]
    public void The_multiple_is_paid_for_the_cheer_and_only_once()
    {
        int before = Coins;
        Game.LimitAds(AdPlacement.FreeCoinsExtra, TestGame.AlwaysTriple);
        WatchAndTurn(OpenVideos().PlayVideoButton, Pick.Card1);

        Game.Press(Pick.MultipleButton);
        // Without the cheer the video earns nothing, and the button stays usable for another try.
        Game.WatchVideo(cheers: false);
        Assert.Equal((before + 100, true), (Coins, Pick.MultipleButton.Interactable));

        Game.Press(Pick.MultipleButton);
        Game.WatchVideo(cheers: true);
        Game.Press("UIButtonOK");

        // An ad service may report a second click on the same video.
        ADManager.Instance.ShowRewardAD(AdPlacement.FreeCoinsExtra);
        Game.WatchVideo(cheers: true);
        Assert.False(MessageBoxUI.Self!.Node.Active);
        Game.CloseDialog();
        // The multiple of 3 is paid on top of the prize: 100 + 3 * 100 = 400. Paying the repeated
        // report as well would give 700.
        Assert.Equal(before + 400, Coins);
    }

    [Fact]
    public void A_player_free_of_videos_gets_the_pick_and_the_multiple_at_once()
    {
        int before = Coins;
        // This value marks the player as free of videos, so no WatchVideo call appears below.
        Player.User.noADTimes = -1;
        Game.LimitAds(AdPlacement.FreeCoinsExtra, TestGame.AlwaysTriple);

        Game.Press(OpenVideos().PlayVideoButton);
        Game.Press(Pick.Card2.Button, seconds: 2);
        Game.Press(Pick.MultipleButton, seconds: 3);
        Game.Press("UIButtonOK", seconds: 1);

        Assert.Equal(before + 400, Coins);
    }

    // The restart comes before the animation or message has ended, so the prize must be stored
    // when it is decided and not when it has been shown.
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 400)]
    public void Quitting_while_the_card_turns_or_the_multiple_is_announced_loses_nothing(bool multiplies, int won)
    {
        int before = Coins;
        Game.LimitAds(AdPlacement.FreeCoinsExtra, TestGame.AlwaysTriple);
        WatchAndTurn(OpenVideos().PlayVideoButton, Pick.Card1);
        if (multiplies)
        {
            Game.Press(Pick.MultipleButton);
            Game.WatchVideo(cheers: true);
        }

        ComeBackAfter(TimeSpan.Zero);

        Assert.Equal(before + won, Coins);
    }

    [Fact]
    public void A_panel_hidden_while_the_card_turns_pays_once_and_offers_no_second_pick()
    {
        int before = Coins;
        WatchAndTurn(OpenVideos().PlayVideoButton, Pick.Card1);

        // Closes the surrounding layer in the middle of the turn. The wait after reopening gives a
        // second payment time to appear.
        Game.The<FreeGoldLayer>().CloseEvent();
        OpenVideos();
        Game.Wait(3);

        Assert.Equal((before + 100, false), (Coins, Pick.Node.Active));
    }

    [Theory]
    [InlineData(WebFault.Slow)]
    [InlineData(WebFault.Garbage)]
    [InlineData(WebFault.Down)]
    public void Closing_the_panel_before_the_server_has_told_the_time_keeps_the_count_of_views(WebFault fault)
    {
        // Brings the day's count to 1, the number that must survive.
        WatchAndTurn(OpenVideos().PlayVideoButton, Pick.Card1);
        ComeBackAfter(TimeSpan.Zero);

        FailServer(fault);
        // Until the time is known the panel cannot tell whether a new day has begun, so it offers
        // no video. Closing it in that state must not save a count of 0.
        Assert.False(OpenVideos().PlayVideoButton.Active);
        MessageBoxUI.Self!.HideMsgBox();
        Game.CloseDialog();
        FailServer(WebFault.None);

        Assert.Equal("1/3", OpenVideos().ProcessText.Text);
    }

    VideoReward OpenVideos() => Game.Open<VideoReward>(Game.Menu.RewardButton);

    // The 0.7 seconds let the cards appear after the video before one is pressed. There is no wait
    // after the press, and tests that interrupt the turn depend on that.
    void WatchAndTurn(Button play, Card card)
    {
        Game.Press(play);
        Game.WatchVideo();
        Game.Wait(0.7f);
        Game.Press(card.Button);
    }
}
