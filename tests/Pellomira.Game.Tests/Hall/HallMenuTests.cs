/*
 * Drives the hall from its menu: which feature buttons appear, what is introduced or pops up and
 * in what order, how islands open, and where buttons stand in windows of different shapes. Each
 * test launches its own hall at a chosen level, asks for guides or pop-ups where it needs them,
 * then presses buttons, lets game time pass and reads what is on show. State that matters as the
 * hall starts is set in a Preparing step; the rest is changed while the hall runs.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Hall;

public class HallMenuTests
{
    /// <summary>
    /// The expected names follow the order of the array in the test, not places on the screen. A
    /// last level of 12 shows no quests yet, because 12 is then still to be passed; at 13 it has
    /// been.
    /// </summary>
    [Theory]
    [InlineData(12, "")]
    [InlineData(13, "Quests")]
    [InlineData(21, "Quests Wheel")]
    [InlineData(54, "Quests Wheel Merge")]
    [InlineData(55, "Quests Wheel Merge Endless")]
    public void A_feature_appears_once_its_level_has_been_passed(int lastLevel, string shown)
    {
        using var game = TestGame.InHall(lastLevel);
        MenuButton[] buttons = [game.Menu.QuestButton, game.Menu.LuckWheelButton, game.Menu.MiniGameButton, game.Menu.EndLessButton];
        Assert.Equal(shown, string.Join(' ', buttons.Where(game.CanClick).Select(button => button.Caption.Text)));
    }

    [Fact]
    public void Of_several_new_things_one_is_introduced_on_each_visit()
    {
        using var game = TestGame.InHall(55, guides: true);
        List<int> introduced = [];
        // The count ends the loop if a guide keeps coming back, and the list compared below then
        // shows which.
        while (game.Menu.HallGuideUi.IsBusy && introduced.Count < 10)
        {
            introduced.Add(game.FollowHand().Trigger);
            // This guide has a second step, which must be followed as well before the scene is
            // left.
            if (introduced[^1] == HallGuides.Islands)
                game.FollowHand();
            // Loading the hall again makes a new visit, and two frames let its guide begin.
            game.Run.LoadScene(Scenes.Hall);
            game.Step(2);
        }

        // The order is not that of the levels: 18 comes after 54.
        Assert.Equal([12, 20, 36, 54, 18], introduced);
        Assert.Equal(["25", "26", "27", "28", "32"], game.Analytics.Events.Where(sent => sent.Name == "T0A").Select(sent => sent.Values[0].Value));
    }

    /// <summary>
    /// Last level 19 means 18 levels won. At three stars each that is 54 of the 54 needed, so the
    /// second island opens and the selection closes. At one star it is 18 of 54, so the map stays
    /// on island 1 with the selection still open. The third card is pressed first and must do
    /// nothing in either case.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    public void An_island_opens_by_level_and_by_stars(int starsPerLevel, int reached)
    {
        using var game = TestGame.InHall(19, new GameSetup().Preparing(_ => MgrUser.Instance.SetSelectedIsland(1)), stars: starsPerLevel);
        game.Press(game.Menu.IslandButton);
        var cards = game.WaitFor<IslandSelection>().Cards;
        Assert.True(game.Says($"{18 * starsPerLevel}/54"));

        game.Press((Button)cards[2].Node);
        game.Press((Button)cards[1].Node);
        game.Wait(1.5f);

        Assert.Equal((reached, reached == 1), (game.The<IslandMap>().Chart.Id, game.Shows<IslandSelection>()));
        Assert.False(game.Shows<IslandSwitchTransition>());
    }

    /// <summary>
    /// The first use of the clouds ends with the island selection open. If any of that were kept,
    /// the trip by TravelTo would end by opening the selection again instead of just showing the
    /// map.
    /// </summary>
    [Fact]
    public void The_clouds_forget_what_they_did_last_time()
    {
        using var game = TestGame.InHall(19);
        game.Press(game.Menu.IslandButton);
        game.Press(game.WaitFor<IslandSelection>().m_CloseObj);
        game.Hall.TravelTo(1);
        game.Wait(1.5f);

        Assert.Equal((1, false), (game.The<IslandMap>().Chart.Id, game.Shows<IslandSelection>()));
    }

    /// <summary>
    /// The dot needs only one of its two causes. A null time makes the sum null, so an empty text
    /// is stored, and a time 60 seconds ago has passed: both light it with all videos watched. With
    /// the time 1,000,000 seconds ahead, videos left decide alone. In the last row the time has
    /// passed too, but the stored level of 9999 keeps the dot dark.
    /// </summary>
    [Theory]
    [InlineData(null, 1, true, true)]
    [InlineData(-60, 1, true, true)]
    [InlineData(1_000_000, 1, true, false)]
    [InlineData(1_000_000, 1, false, true)]
    [InlineData(-60, 9999, true, false)]
    public void The_free_coins_dot_lights_for_coins_in_the_box_or_videos_left(int? fullIn, int boxLevel, bool watchedAll, bool lit)
    {
        using var game = TestGame.InHall();
        // Long frames get through the thirty seconds of game time below in 150 steps.
        game.FrameSeconds = 0.2f;
        GUtils.SetProfileString(Constant.Prefs.CUR_USER_TIMESTAMP_SAVE, $"{game.Clock.GetUtcNow().ToUnixTimeSeconds() + fullIn}");
        GUtils.SetProfileInt(Constant.Prefs.CUR_USER_REWARD_LASTLEVEL, boxLevel);
        if (watchedAll)
            GUtils.SetProfileInt(Constant.Prefs.CUR_USER_AD_TIMES, GameDataMgr.Instance.Config.GetIntValue(ConfigKey.ADCoinsWatchTimes));
        game.Wait(30);

        Assert.Equal(lit, game.Menu.RewardButton.Flag.Active);
    }

    [Fact]
    public void After_a_level_the_sign_in_then_the_quests_then_the_next_level_come_one_at_a_time()
    {
        using var game = TestGame.InHall(14, new GameSetup().Preparing(_ =>
        {
            MgrQuest.Instance.InitQuestList();
            (GameData.Instance.PlayStatus, GameData.Instance.preLevelIndex) = (GamePalyStatus.NEXT, 13);
            MgrQuest.Instance.IsContinueLevel = true;
        }), popUps: true);

        foreach (var window in new[] { game.Menu.SignInRewardLayer, game.Menu.QuestLayer.Node, game.Menu.ConfirmLevelLayer.Node })
        {
            game.Wait(3);
            // Single fails both when no window has come and when two are open at once, so the loop
            // proves the order and that they take turns.
            var dialog = Assert.Single(game.Run.FindAll<Dialog>());
            Assert.True(dialog.IsWithin(window), $"{dialog} is open in place of {window}");
            game.Press(dialog.CloseButton);
        }
        game.Wait(3);
        Assert.Equal((14, false), (game.Menu.ConfirmLevelLayer.Level, game.Shows<Dialog>()));
    }

    /// <summary>
    /// The sign-in pops up by itself and is then pushed out by the item detail, without the player
    /// closing it. isStop has to be released all the same, or the hall would stay stopped with no
    /// window left to close.
    /// </summary>
    [Fact]
    public void An_item_detail_that_displaces_the_sign_in_does_not_leave_the_gate_shut()
    {
        using var game = TestGame.InHall(popUps: true);
        game.WaitFor<SignInReward>();
        game.Run.Events.Post(new ShowItemInfoEvent(GameDataMgr.Instance.ItemdataList[0], isCanPurchase: false));
        game.Press(game.Menu.ItemDetailLayer.BuyBtn);

        Assert.Equal((false, false), (game.Shows<Dialog>(), game.Hall.isStop));
    }

    [Fact]
    public void Offline_the_buttons_that_need_the_server_only_say_so()
    {
        using var game = TestGame.InHall(13);
        game.Web.IsOffline = true;
        foreach (var button in new[] { game.Menu.QuestButton, game.Menu.RewardButton, game.Menu.SignRewardButton })
        {
            game.Press(button);
            Assert.True(game.Says("LinkTips"));
            // The notice is closed each time, so that it cannot be taken for the answer to the
            // next button.
            game.Press("UIButtonOK");
        }
        Assert.False(game.Shows<Dialog>());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void In_any_window_the_buttons_keep_close_to_the_island(int width, int height)
    {
        using var game = TestGame.InHall(55, new GameSetup { Window = (width, height) });
        var island = game.The<IslandMap>().WorldBox.Extent;
        // The island's box is widened by half a world unit on each side. A button is judged by its
        // centre, so its rim may reach farther out.
        var near = Area.Between(island.Min - new Vector2(0.5f), island.Max + new Vector2(0.5f));
        Node[] buttons = [game.Menu.QuestButton, game.Menu.PetsButton, game.Menu.IslandButton];
        Assert.All(buttons, button => Assert.True(near.Contains(button.WorldCentre), $"{button} at {button.WorldCentre}"));
    }

    [Fact]
    public void On_a_wide_window_the_islands_close_button_keeps_in_line_with_the_top_bar()
    {
        // Both keep to one centred frame when the sum of their places does not change as it widens.
        Assert.InRange(Balance(2560, 1080) - Balance(1280, 720), -0.01f, 0.01f);

        // The using ends one game before the next call launches another, which matters because the
        // player and game data are reached through static instances.
        static float Balance(int width, int height)
        {
            using var game = TestGame.InHall(55, new GameSetup { Window = (width, height) });
            game.Menu.ShowIslandSelection();
            game.Wait(1);
            return game.Menu.IslandSelectionLayer.m_CloseObj.WorldCentre.X + game.Menu.PlayerMenu.PlayerAvatar.WorldCentre.X;
        }
    }
}
