using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests;

public class BotTests
{
    [Theory]
    [InlineData(1, PlayStyle.Casual)]
    [InlineData(4, PlayStyle.Careful)]
    [InlineData(6, PlayStyle.Casual)]
    [InlineData(54, PlayStyle.Casual)]
    [InlineData(90, PlayStyle.Careful)]
    public void A_bot_gets_through_guides_and_every_kind_to_the_result(int level, PlayStyle style) =>
        Assert.Equal(0, new LevelTrial(new(level) { Guides = true, Pet = true }, style).Run(runs: 4, seed: 1).Stuck);

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var trial = new LevelTrial(new(5));
        Assert.Equal(trial.PlayOnce(7), trial.PlayOnce(7));
    }

    [Theory]
    [InlineData("7♥, 6♥, 5♥, 4♥, 5♣, 8♣")]
    [InlineData("Lock:4♥, 5♥, 7♣, 6♣, 5♣, 3♥")]
    public void The_careful_bot_finds_the_one_order_that_clears_a_layout(string layout) =>
        Assert.True(new LevelTrial(LevelSetup.Of(layout, "6♠", draw: "J♦"), PlayStyle.Careful).PlayOnce(1).IsWin);

    [Fact]
    public void A_level_that_takes_no_clicks_counts_as_stuck()
    {
        using var game = TestGame.InLevel("5♥", "6♠");
        game.Level.HoldTouch(this);
        Assert.True(new LevelBot(game, PlayStyle.Casual, seed: 1).Play().IsStuck);
    }

    [Fact]
    public void The_check_notices_a_card_that_is_doubled_or_lost()
    {
        using var game = TestGame.InLevel("5♥, 9♣", "6♠");
        var card = game.Card("5♥");

        game.Level.m_CollectPokerList.Add(card);
        Assert.Contains("two places", TableCheck.FaultOf(game.Level));
        game.Level.m_CollectPokerList.Remove(card);
        game.Level.m_FlopAreaPokerList.Remove(card);
        Assert.Contains("no place", TableCheck.FaultOf(game.Level));
    }
}
