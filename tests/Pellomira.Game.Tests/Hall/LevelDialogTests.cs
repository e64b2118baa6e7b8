/*
 * Tests the dialog that starts a level: what the entry costs, which boosters go along, when a
 * video may pay instead, and how tickets expire while it is open. Each test opens it through the
 * map with OpenLevelDialog, mostly for level 2, and checks the player's coins, items and game
 * count after the press. Tests that need other level data or settings pass altered tables to the
 * setup before the game launches.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.Hall;

public class LevelDialogTests
{
    const int Ticket = Constant.Item.FreePlayTicket;

    static MgrUser Player => MgrUser.Instance;

    /// <summary>
    /// Index 1 is the row of level 2, as the list starts at level 1.
    /// </summary>
    static int Cost => GameSetup.Content.Tables.CopyDataList[1].Cost;

    /// <summary>
    /// Without a ticket the exact price is enough. With three tickets one goes and the coins stay
    /// whole. With one ticket the level starts even though the coins are one short.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 0)]
    [InlineData(3, 0, false, 2)]
    [InlineData(1, -1, false, 0)]
    public void A_level_is_paid_for_once_with_a_ticket_or_else_with_coins(int tickets, int spareCoins, bool paysCoins, int ticketsLeft)
    {
        using var game = TestGame.InHall();
        Player.SetItemNum(Ticket, tickets);
        Player.SetCoinNum(Cost + spareCoins);
        int starts = 0;
        game.Run.Events.Register<StartGameEvent>(_ => starts++);

        var dialog = game.OpenLevelDialog(2);
        game.Press(dialog.StartButton.Button);
        Player.User.noADTimes = 1;
        // The level has already been started by the button. These two calls try the other ways in,
        // and neither may start it or charge for it again.
        dialog.AbsOnClick();
        dialog.StartGameEvent();

        int paid = paysCoins ? Cost : 0;
        Assert.Equal((1, 1), (starts, Player.User.sumGameCount));
        Assert.Equal((Cost + spareCoins - paid, ticketsLeft), (Player.GetCoinNum(), Player.GetItemNum(Ticket)));
        Assert.EndsWith($"M=1 G=2 E=9 I=1 C={paid} A={Player.GetCoinNum()} O=1", $"{game.Analytics.Events.Single(sent => sent.Name == "T0G")}");
    }

    [Fact]
    public void Too_few_coins_start_nothing_and_keep_the_chosen_booster()
    {
        using var game = TestGame.InHall();
        var dialog = game.OpenLevelDialog(2);
        var booster = dialog.Boosters.First();
        Player.SetItemNum(booster.ItemData!.Id, 1);
        Player.SetCoinNum(Cost - 1);
        dialog.UpdateUI();

        game.Press(booster.CheckButton);
        game.Press(dialog.StartButton.Button);

        Assert.True(game.Says("GetGoldTips1"));
        Assert.Equal((Cost - 1, 1, 0), (Player.GetCoinNum(), Player.GetItemNum(booster.ItemData.Id), Player.User.sumGameCount));
        // A refused start must leave the button usable, so that the player can try again after
        // getting coins.
        Assert.True(dialog.StartButton.Button.Interactable);
    }

    [Fact]
    public void Only_a_chosen_booster_of_this_level_is_taken_along()
    {
        var tables = GameSetup.Content.Tables;
        // Level 2 offers only the first two boosters, while the other levels offer all three.
        string[] lists = ["201,202,203", "201,202"];
        var levels = tables.CopyDataList.Select(row => row with { ItemList = lists[row.Level == 2 ? 1 : 0] });
        using var game = TestGame.InHall(2, new GameSetup { Tables = tables with { CopyDataList = [.. levels] } });
        Player.Pay([new Reward(201, 2), new Reward(202, 2), new Reward(203, 2)]);

        var dialog = game.OpenLevelDialog(1);
        // Chooses 202 and 203 in level 1, then closes the dialog without starting. In level 2 the
        // choice of 202 still holds, but 203 is not on offer there, so only one 202 is used up and
        // both 203 are kept.
        foreach (var booster in dialog.Boosters.Skip(1))
            game.Press(booster.CheckButton);
        game.Press(dialog.CloseButton);
        game.OpenLevelDialog(2);
        Assert.Equal(2, game.Run.FindAll<ItemButton>().Count);
        game.Press(dialog.StartButton.Button);

        Assert.Equal([false, true, false], GameData.Instance.LevelPropStatus);
        Assert.Equal([2, 1, 2], [Player.GetItemNum(201), Player.GetItemNum(202), Player.GetItemNum(203)]);
    }

    [Fact]
    public void A_booster_out_of_stock_opens_its_detail_once_however_often_the_dialog_has_opened()
    {
        using var game = TestGame.InHall();
        int details = 0;
        game.Run.Events.Register<ShowItemInfoEvent>(_ => details++);
        // If each opening added another handler to the button, the single press below would post
        // the event several times.
        for (int opening = 0; opening < 5; opening++)
            game.Press(game.OpenLevelDialog(2).CloseButton);

        game.Press(game.OpenLevelDialog(2).Boosters.First().CheckButton);
        Assert.Equal(1, details);
    }

    [Fact]
    public void The_video_button_is_judged_afresh_at_each_opening_and_a_watched_video_pays_the_entry()
    {
        using var game = TestGame.InHall();
        int coins = Player.GetCoinNum();
        // A count this high uses up the day's free levels, so the button is off. The next opening
        // must read the count again after it is set back to 0.
        GUtils.SetProfileInt(Constant.Prefs.TOADY_FREE_LEVEL_COUNT, 1000);
        var dialog = game.OpenLevelDialog(2);
        Assert.False(dialog.AbsGroupAbsButton.Interactable);

        game.Press(dialog.CloseButton);
        GUtils.SetProfileInt(Constant.Prefs.TOADY_FREE_LEVEL_COUNT, 0);
        game.OpenLevelDialog(2);
        // With no video to show, the press brings only a notice, and no game may be counted. The
        // same button then works once there are ads, without opening the dialog again.
        game.Run.Get<HouseAds>().HasAds = false;
        game.Press(dialog.AbsGroupAbsButton);
        game.Press("UIButtonOK");
        Assert.Equal(0, Player.User.sumGameCount);

        game.Run.Get<HouseAds>().HasAds = true;
        game.Press(dialog.AbsGroupAbsButton);
        game.WaitUntil(() => SceneLoading.IsDrawn);
        Assert.Equal((coins, 1, 2), (Player.GetCoinNum(), Player.User.sumGameCount, DailyAdLimit.FreeLevel.UsedToday));
    }

    [Theory]
    [InlineData("-2", false)]
    [InlineData("-1", true)]
    public void The_config_decides_whether_a_video_is_offered(string setting, bool offered)
    {
        var tables = GameSetup.Content.Tables;
        var config = tables.Config.With(ConfigKey.FreeLevelButtonProb, setting);
        using var game = TestGame.InHall(2, new() { Tables = tables with { Config = config } });
        var dialog = game.OpenLevelDialog(2);

        Assert.Equal(offered, dialog.AbsGroupAbsButton.IsShown);
        // Exactly one label may say Play, whether or not the video button is there.
        Assert.Single(game.Run.FindAll<Label>(), label => label.Text == "Play");
    }

    [Fact]
    public void Tickets_run_out_before_the_players_eyes_at_the_end_of_the_day()
    {
        // The clock starts twenty seconds before midnight UTC. The countdown is caught at five
        // seconds, so waiting 5.1 more crosses into the new day with the dialog still open.
        using var game = TestGame.InHall(2, new() { Start = new(2027, 3, 10, 23, 59, 40, TimeSpan.Zero) });
        Player.SetItemNum(Ticket, 2);
        game.OpenLevelDialog(2);
        game.WaitUntil(() => game.Says("00:00:05") && game.Says("X2"));
        game.Wait(5.1f);

        Assert.Equal(0, Player.GetItemNum(Ticket));
        Assert.True(game.Says("UIButtonPlay"));
        Assert.False(game.Says("X2"));
    }
}
