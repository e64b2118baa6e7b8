/*
 * Checks how the daily features meet a level being played: quests after a win, free coins when an
 * undo cannot be paid, and the purse's place on a wide window. Each test launches its own game
 * with a small layout of cards, or in the hall, and disposes of it at the end.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Features;

public sealed class DailyInLevelTests
{
    [Fact]
    public void A_won_level_advances_the_quests_and_their_panel_comes_before_the_next_level()
    {
        using var game = TestGame.InLevel("5♥", pile: "6♠", setup: new GameSetup().Preparing(_ =>
            TestGame.GiveQuests(ConditionType.Level, ConditionType.Win, ConditionType.Video)));
        foreach (string flag in new[] { Constant.Prefs.CUR_FRIST_GUIDE_QUEST, Constant.Prefs.CUR_FRIST_GUIDE_LUCKWHEEL })
            GUtils.SetProfileInt(flag, 0);

        // 5♥ is the only card and goes on 6♠, so this one play wins the level. That counts for the
        // Level and Win quests but not for Video.
        game.Play("5♥");
        game.WaitForResult();
        game.Press("ResultNext");

        var panel = game.WaitFor<QuestLayer>();
        Assert.Equal(["1", "1", "0"], panel.questItemRenders.Select(row => row.m_Value.Text.Split('/')[0]));
        // Gives the next level's dialog time to come up wrongly; it may only follow once the quest
        // panel is left.
        game.Wait(2);
        Assert.False(game.Shows<LevelConfirmLayer>());
        game.Press("QuestContinue");
        game.WaitFor<LevelConfirmLayer>(3);
    }

    [Fact]
    public void A_player_short_of_coins_in_a_level_can_fetch_free_ones_and_the_clock_runs_on_afterwards()
    {
        using var game = TestGame.InLevel("5♥, 9♣", pile: "6♠");
        game.Play("5♥");
        // With no coins the undo cannot be paid and leads to the offer of free ones. It also makes
        // the final balance equal to the reward alone.
        MgrUser.Instance.SetCoinNum(0);
        game.Play("undo");
        game.Press("GetGoldTips3");

        var box = game.WaitFor<TimeReward>();
        // Worked out before the video, since paying out empties the box.
        int won = box.mIncreaseCoin * AdSdkManager.Instance.PassRewardBeiShu;
        game.Press(box.ADCollectionBtn);
        game.WatchVideo();
        game.Press("UiButtonCancel");
        Assert.Equal($"{won}", game.The<Purse>().Counter.Text.Replace(",", ""));
        game.CloseDialog();

        int clock = game.Hud.NormalTimeUi.timeNum;
        game.Wait(2);
        // Two seconds of waiting must take two off the level's clock, which shows it is running
        // again.
        Assert.Equal((won, clock - 2), (MgrUser.Instance.GetCoinNum(), game.Hud.NormalTimeUi.timeNum));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_wide_window_the_free_coins_purse_lies_over_the_top_bars_own_counter(bool inLevel)
    {
        var window = new GameSetup { Window = (2560, 1080) };
        using var game = inLevel ? TestGame.InLevel("5♥, 9♣", pile: "6♠", setup: window) : TestGame.InHall(setup: window);
        MessageParent.Instance!.ShowCoinLayer(MessageParent.FreeGoldLayer);
        game.WaitFor<TimeReward>();
        game.Wait(0.5f);

        var gap = game.The<Purse>().Counter.WorldCentre - game.The<PlayerMenu>().PlayerCoinNum.WorldCentre;
        // Compares world positions, as the two counters belong to different layers.
        Assert.InRange(gap.Length(), 0, 0.01f);
    }
}
