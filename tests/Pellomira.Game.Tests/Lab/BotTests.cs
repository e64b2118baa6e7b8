/*
 * Lets bots play whole levels through LevelTrial, or through LevelBot on an open TestGame, and
 * checks their reports for wins and for getting stuck. The last test drives no bot: it breaks a
 * table by hand to show that TableCheck notices.
 */
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests;

public class BotTests
{
    [Theory]
    [InlineData(1, PlayStyle.Casual)]
    [InlineData(4, PlayStyle.Careful)]
    [InlineData(6, PlayStyle.Casual)]
    public void A_bot_gets_through_a_levels_guides_to_the_result(int level, PlayStyle style) =>
        Assert.Equal(0, new LevelTrial(new(level) { Guides = true, Pet = true }, style).Run(runs: 2, seed: 1).Stuck);

    [Theory]
    [InlineData(1, PlayStyle.Casual)]
    [InlineData(2, PlayStyle.Careful)]
    public void A_bot_can_beat_a_boss_on_a_layout_of_every_kind(int bossSkill, PlayStyle style)
    {
        var report = new LevelTrial(LevelSetup.OfEveryKind(bossSkill) with { Guides = true }, style).Run(runs: 16, seed: 1);
        Assert.Equal((0, true), (report.Stuck, report.Wins > 0));
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        // Both plays come from one trial, so the first must leave nothing behind that changes the
        // second.
        var trial = new LevelTrial(new(5));
        Assert.Equal(trial.PlayOnce(7), trial.PlayOnce(7));
    }

    /// <summary>
    /// In the first layout the 8 can only follow the 7, and the 4 lies between the two 5s. From 6♠
    /// the ranks must go 5, 4, 5, 6, 7, 8; starting with the 7 strands cards.
    /// </summary>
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

        // The card is still in the flop list, so it now counts twice; taking it out of both lists
        // leaves it nowhere.
        game.Level.m_CollectPokerList.Add(card);
        Assert.Contains("two places", TableCheck.FaultOf(game.Level));
        game.Level.m_CollectPokerList.Remove(card);
        game.Level.m_FlopAreaPokerList.Remove(card);
        Assert.Contains("no place", TableCheck.FaultOf(game.Level));
    }
}
