/*
 * Tests the lucky wheel: which slot a roll picks, how a turn is paid for with tickets, coins or a
 * video, and how the video's cool-down behaves. A turn runs from a press on the wheel or video
 * button to the confirm button of the reward layer. Since the slot is random in the panel tests,
 * they either work out the prize from the pointer's position or count the prizes reported to
 * analytics through PrizesPaid.
 */
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Platform;

namespace Pellomira.Game.Tests.Features;

public sealed class WheelTests : DailyTest
{
    static int Cost => Tables.Config.GetIntValue(ConfigKey.LuckWheelCost);

    LuckWheelUI Wheel => Game.The<LuckWheelUI>();

    /// <summary>The coins and items reported as won on the wheel.</summary>
    int PrizesPaid => Game.Analytics.Events.Count(each => each.Values.Any(pair => pair is ("E", "16" or "18")));

    /// <summary>
    /// Only slots 0 and 7 have weight, 10 each, so the total is 20. A roll of 10 still belongs to
    /// slot 0 and 10.01 passes the empty slots to reach 7; rolls of 0 and 20 are the two ends.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(10.01f, 7)]
    [InlineData(20, 7)]
    public void A_roll_on_a_boundary_goes_to_the_earlier_slot_and_none_to_a_slot_without_weight(float roll, int slot) =>
        Assert.Equal(slot, LuckWheelUI.SlotOf(roll, [.. Enumerable.Range(0, 8).Select(i => new GLuckWheelData(i, 1, 1, i is 0 or 7 ? 10 : 0))]));

    [Fact]
    public void Tickets_pay_before_coins_and_each_turn_wins_what_the_pointer_rests_on()
    {
        Player.SetItemNum(Constant.Item.WheelTicket, 2);
        OpenWheel();

        // Two tickets cover the first two turns, with the label counting them down; the next two
        // cost coins.
        foreach (var (price, cost) in new[] { ("X 2", 0), ("X 1", 0), ($"{Cost}", Cost), ($"{Cost}", Cost) })
        {
            int coins = Coins;
            Assert.Equal(price, Wheel.Price.Text);
            Game.Press(Wheel.wheelBtn);
            Assert.Equal(coins - cost, Coins);
            // Stocks are read after the price was taken and before the prize is confirmed, so the
            // difference below is the prize alone.
            int[] stocks = [.. Tables.LuckWheelDataList.Select(row => Stock(row.ItemId))];

            Game.Press(Wheel.ShowRewardLayer.ConfirmButton);

            // A point 160 units along the pointer stands for its tip. The reward node nearest to
            // it names the winning slot, as nodes and table rows share the same order.
            var tip = Wheel.pointerTrans.ToWorld(new Vector2(0, 160));
            int slot = Wheel.RewardNodesObj.Children.Index().MinBy(each => Vector2.Distance(each.Item.WorldPosition, tip)).Index;
            var prize = Tables.LuckWheelDataList[slot];
            Assert.Equal(stocks[slot] + prize.ItemNum, Stock(prize.ItemId));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_turn_that_cannot_be_paid_for_after_all_does_not_start(int tickets)
    {
        Player.SetItemNum(Constant.Item.WheelTicket, tickets);
        OpenWheel();
        // The means to pay are removed after the panel has opened, so the check made at opening no
        // longer holds and the press has to check again.
        Player.SetCoinNum(Cost - 1);
        Player.SetItemNum(Constant.Item.WheelTicket, 0);

        Game.Press(Wheel.wheelBtn);

        Assert.Equal((LuckWheelUI.State.None, false), (Wheel.CurState, Wheel.wheelBtn.Interactable));
        Assert.Equal((Cost - 1, 0), (Coins, Stock(Constant.Item.WheelTicket)));
    }

    /// <summary>
    /// The panel closes at two different moments of a turn, both before the prize is reported.
    /// Closing pays it at once; the long wait and second closing would reveal another payment.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(4)]
    public void A_turn_under_way_when_the_panel_closes_pays_its_prize_once(float seconds)
    {
        Game.Press(OpenWheel().wheelBtn);
        Game.Wait(seconds);
        Assert.Equal(0, PrizesPaid);

        Game.CloseDialog();
        Assert.Equal(1, PrizesPaid);
        OpenWheel();
        Game.Wait(8);
        Game.CloseDialog();

        Assert.Equal(1, PrizesPaid);
    }

    [Fact]
    public void A_video_turn_cools_down_over_a_restart_and_its_end_cannot_cut_into_a_paid_turn()
    {
        Assert.True(Game.Menu.LuckWheelButton.Flag.Active);
        Game.Press(OpenWheel().adWheelBtn);
        Game.WatchVideo();
        Game.Press(Wheel.ShowRewardLayer.ConfirmButton);
        Assert.Equal((1, false, false), (PrizesPaid, Wheel.adWheelBtn.Interactable, Game.Menu.LuckWheelButton.Flag.Active));
        // The cool-down is counted from its stored start, which is what lets it continue over the
        // restart.
        var end = LuckWheelUI.CoolDownStart!.Value.Local.AddSeconds(AdSdkManager.Instance.wheelCdSeconds);

        ComeBackAfter(TimeSpan.FromMinutes(1));
        Assert.False(OpenWheel().adWheelBtn.Interactable);
        // Leaves 1.5 seconds of the cool-down, which the label rounds up to two.
        Minimise(end - GUtils.LocalNow - TimeSpan.FromSeconds(1.5));
        Assert.Equal("00:00:02", Wheel.luckWheelFreeText.Text);

        Game.Press(Wheel.wheelBtn);
        // The cool-down ends during these three seconds, but the video button must stay disabled
        // until the paid turn is confirmed.
        Game.Wait(3);
        Assert.False(Wheel.adWheelBtn.Interactable);
        Game.Press(Wheel.ShowRewardLayer.ConfirmButton);
        Assert.Equal((true, false), (Wheel.adWheelBtn.Interactable, Wheel.luckWheelFreeText.Active));
    }

    [Fact]
    public void Videos_are_refused_offline_and_once_the_count_is_used_up()
    {
        Game.LimitAds(AdPlacement.ExtraSpin, """{ "open": 1, "maxTimes": 1, "cdSeconds": 60 }""");
        OpenWheel();
        // The offline refusal must not use up the single video allowed, since the next press still
        // plays it.
        Game.Web.IsOffline = true;
        Game.Press(Wheel.adWheelBtn);
        Assert.True(Game.Says("LinkTips"));
        Game.Press("UIButtonOK");

        Game.Web.IsOffline = false;
        Game.Press(Wheel.adWheelBtn);
        // An abandoned video wins nothing yet counts towards the limit, so the following press is
        // refused while the paid wheel stays available.
        AbandonVideo();
        Game.Press(Wheel.adWheelBtn);

        Assert.Equal((true, 0, true), (Game.Says("UIAdNoneHint"), PrizesPaid, Wheel.wheelBtn.Interactable));
    }

    [Fact]
    public void Without_the_server_a_cool_down_holds_and_a_paid_turn_still_wins()
    {
        // Stores the present time as the last video turn, so a cool-down is running when the
        // server fails. Without an answer it must not be taken as over.
        GUtils.SetProfileString(Constant.Prefs.CUR_UPDATE_SERVER_TIME_LUCKWHEEL, GUtils.GetTimeStamp());
        FailServer(WebFault.Down);

        Game.Press(OpenWheel().wheelBtn);
        Game.Press(Wheel.ShowRewardLayer.ConfirmButton);

        Assert.Equal((1, false), (PrizesPaid, Wheel.adWheelBtn.Interactable));
    }

    LuckWheelUI OpenWheel() => Game.Open<LuckWheelUI>(Game.Menu.LuckWheelButton);
}
