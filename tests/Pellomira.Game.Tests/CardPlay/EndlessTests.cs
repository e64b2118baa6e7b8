/*
 * Plays endless mode from the hall or directly in a run, where one clock spans several rounds and
 * prizes are settled at the end. Configuration tables are replaced through the setup, so that
 * prizes and draw piles are predictable. The long test clears rounds until time runs out; the
 * others cover giving up at once and having no tries left.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.CardPlay;

public sealed class EndlessTests
{
    static MgrUser Player => MgrUser.Instance;

    [Fact]
    public void A_run_of_three_rounds_times_out_and_pays_a_prize_for_each()
    {
        var tables = GameSetup.Content.Tables;
        var setup = new GameSetup
        {
            Tables = tables with
            {
                Config = tables.Config.With(ConfigKey.EndLessLevelTimeLimit, "0.5"),
                EndlessLevelList = [new(1, "202,1,5"), new(2, "203,1,0;204,1,9"), new(3, "202,1,1"), new(4, "205,1,1")],
            },
        };
        using var game = TestGame.InEndless("9♣, 5♥, K♠", setup.Preparing(_ => Player.SetItemNum(Constant.Item.Volcano, 3)));
        int coinsOfCombos = 0;
        for (int round = 1; round <= 3; round++)
        {
            // Both are captured here because the game swaps in a new level and a new display for
            // the next round.
            var (level, clock) = (game.Level, game.Hud.EndlessTimeUi);
            Assert.Equal($"{round}", game.The<RoundUi>().roundNum.Text);
            game.WaitUntil(() => level.PileTop!.IsFaceUp && level.m_CanTouchCard);
            game.Press(game.Hud.VolcanoButton.Button);
            game.WaitUntil(() => level.IsOver);
            string timeLeft = clock.Text;

            game.WaitUntil(() => game.Level != level);
            coinsOfCombos += level.m_StreakRewardCoin;
            // The time left carries over: the new round's clock starts at the text on which the
            // old one stopped.
            Assert.Equal(timeLeft, game.Hud.EndlessTimeUi.Text);
            game.WaitUntil(() => game.Level.IsPlaying);
        }

        game.WaitUntil(() => game.Says("EndLessLevelTimeUp"), 60);
        var result = game.WaitFor<EndlessResult>(5);
        game.Wait(2);
        Assert.Equal(("3", $"{coinsOfCombos}"), (result.ResultRound.CountText.Text, result.ResultAward.CountText.Text));
        Assert.Equal([(202, 2), (204, 1)], game.Run.FindAll<EndLessItemButton>().Select(prize => (prize.ItemData.Id, prize.num!.Value)));
        // Items 202 to 205 in order: 202 was won in rounds 1 and 3, and 204 in round 2.
        Assert.Equal([2, 0, 1, 0], Enumerable.Range(202, 4).Select(Player.GetItemNum));
        // All the rounds together cost one try.
        Assert.Equal(tables.Config.GetIntValue(ConfigKey.EndLessLevelTimes) - 1, Player.GetEndlessLevelNum());

        game.Press(result.ConfirmButton);
        game.WaitForScene(Scenes.Hall);
    }

    [Fact]
    public void Giving_up_the_first_round_wins_nothing_and_spends_no_hourglass()
    {
        var tables = GameSetup.Content.Tables;
        // With DrawNum at 2, a single draw is enough to bring up the offer that holds the give-up
        // button.
        tables = tables with { CopyDataList = [.. tables.CopyDataList.Select(row => row with { DrawNum = 2, ItemList = "203", IceBreak = 0 })] };
        using var game = TestGame.InEndless("9♣", new GameSetup { Tables = tables }.Preparing(_ => Player.SetItemNum(Constant.Item.ExtraTime, 1)));
        game.Wait(1);
        // The hourglass is clicked during the run, yet the count must still be 1 at the end.
        game.Click(game.Hud.Slots[0].Node);
        game.Play("draw");
        game.Choose(game.Offer.GiveUpButton);

        game.WaitFor<EndlessResult>();
        Assert.Equal((true, 1), (game.Says("EndlessNoPrizes"), Player.GetItemNum(Constant.Item.ExtraTime)));
    }

    [Fact]
    public void Without_a_try_the_dialog_stays()
    {
        using var game = TestGame.InHall(lastLevel: 100);
        Player.SetEndlessLevelNum(0);
        game.Press(game.Menu.EndLessButton);
        game.Press("EndlessStart");
        Assert.Equal((true, false), (game.Says("EndLessLevelTimesNo"), SceneLoading.IsDrawn));
    }
}
