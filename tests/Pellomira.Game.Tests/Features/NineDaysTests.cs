/*
 * Plays nine days in a row, each with a morning visit that takes the gift, coins, quests and
 * wheel, and a noon visit that must find them used up. The helpers run in that order because the
 * gift panel opens by itself and must be closed before the hall's buttons are used. Each helper
 * also checks that its daily count starts at zero or its offer is fresh, so a missed reset fails
 * on the next morning.
 */
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Features;

/// <summary>Far enough east that the player's days and the days of UTC differ at every visit.</summary>
public sealed class NineDaysTests()
    : DailyTest(new GameSetup { Start = new(2027, 12, 27, 8, 0, 0, East.BaseUtcOffset), TimeZone = East }, popUps: true)
{
    // At ten hours ahead, 8:00 here is 22:00 UTC of the day before and noon is 2:00 UTC. A reset
    // by UTC days would fall between the two visits and be noticed at noon.
    static readonly TimeZoneInfo East = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(10), null, null);

    [Fact]
    public void A_player_who_takes_everything_each_morning_finds_nothing_at_noon_and_all_of_it_again_the_next_day()
    {
        for (int day = 0; day < 9; day++)
        {
            Assert.Equal(0, Stock(Constant.Item.FreePlayTicket));
            // The gifts repeat after seven days, so the eighth morning is day 1 again.
            ClaimGift(dayOfCycle: day % 7 + 1);
            TakeFreeCoins(isFirstDay: day == 0);
            CompleteQuests();
            TurnWheelForVideo();
            // These must still be there at noon and be gone by the next morning, where the loop
            // begins by expecting none.
            Player.SetItemNum(Constant.Item.FreePlayTicket, 2);

            ComeBackAfter(TimeSpan.FromHours(4));
            FindNothingNew();
            // From noon this is 20 hours, to 8:00 on the next local day.
            ComeBackAfter(GUtils.LocalNow.Date.AddDays(1).AddHours(8) - GUtils.LocalNow);
        }

        Assert.Equal(new DateTime(2028, 1, 5), GUtils.LocalNow.Date);
    }

    void ClaimGift(int dayOfCycle)
    {
        var (panel, gift) = (Game.WaitFor<SignInReward>(3), Tables.SignInRewardDataList.First(row => row.Days == dayOfCycle));
        int before = Stock(gift.itemId);
        Assert.Equal((dayOfCycle, 0), (panel.selectDayIdx, DailyAdLimit.DailyDouble.UsedToday));
        // The panel is still popping up until then, and its buttons are checked for clicks next.
        Game.Wait(Dialog.PopSeconds);
        Assert.True(Game.CanClick(panel.DayItems[dayOfCycle - 1].Button));

        Game.Press(panel.ADCollectionBtn);
        Game.WatchVideo();
        Game.Press(panel.SuccessGot.ConfirmButton);
        Assert.Equal(before + gift.count * panel.Multiplier, Stock(gift.itemId));
        Game.CloseDialog();
    }

    void TakeFreeCoins(bool isFirstDay)
    {
        var box = Game.Open<TimeReward>(Game.Menu.RewardButton);
        // The first box holds the welcome amount; later ones have had most of a day to fill to the
        // limit.
        int full = isFirstDay ? Tables.Config.GetIntValue(ConfigKey.CoinsBoxInitialNum) : CoinBoxRate.Current.Limit;
        Assert.Equal((full, 0), (box.mIncreaseCoin, DailyAdLimit.CoinDouble.UsedToday));
        Game.Press(box.ADCollectionBtn);
        Game.WatchVideo();
        Game.Press("UiButtonCancel");

        var videos = Game.The<VideoReward>();
        for (int view = 0; view < VideoReward.ViewsADay; view++)
        {
            Assert.Equal($"{view}/{VideoReward.ViewsADay}", videos.ProcessText.Text);
            Game.Press(videos.PlayVideoButton);
            Game.WatchVideo();
            Game.Press(videos.PickRewardPrize.Card2.Button);
            Game.Press(videos.PickRewardPrize.CloseBtn);
        }

        Game.CloseDialog();
    }

    void CompleteQuests()
    {
        Game.Open<QuestLayer>(Game.Menu.QuestButton);
        // As many claims as there are quests means that none was left over as claimed from the day
        // before.
        Assert.Equal(MgrQuest.Instance.maxCount, Game.ClaimAllQuests());
        Game.Press("QuestContinue");
    }

    void TurnWheelForVideo()
    {
        Assert.Equal((true, 0), (Game.Menu.LuckWheelButton.Flag.Active, DailyAdLimit.ExtraSpin.UsedToday));
        var wheel = Game.Open<LuckWheelUI>(Game.Menu.LuckWheelButton);
        Game.Press(wheel.adWheelBtn);
        Game.WatchVideo();
        Game.Press(wheel.ShowRewardLayer.ConfirmButton);
    }

    void FindNothingNew()
    {
        // The gift panel would have opened by itself, and the two tickets show that a restart on
        // the same day takes nothing away.
        Assert.Equal((false, 2), (Game.Shows<SignInReward>(), Stock(Constant.Item.FreePlayTicket)));
        Assert.True(Game.Open<VideoReward>(Game.Menu.RewardButton).NoRewardNote.Active);
        Game.CloseDialog();
        Assert.True(Game.Open<QuestLayer>(Game.Menu.QuestButton).m_Hint.Active);
        Game.CloseDialog();
        Assert.False(Game.Menu.LuckWheelButton.Flag.Active);
        Assert.False(Game.Open<LuckWheelUI>(Game.Menu.LuckWheelButton).adWheelBtn.Interactable);
    }
}
