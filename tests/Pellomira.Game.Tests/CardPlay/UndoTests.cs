/*
 * Checks what undo restores, where it stops, how it copes with moves still under way and what it
 * costs. The tests play a few moves, undo them and compare the table at rest through Table.Shows,
 * or read leaves, streak and coins directly. A level is scripted so that the card played fits the
 * pile.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.CardPlay;

public class UndoTests
{
    /// <summary>
    /// The third row undoes a take and then a draw, and drawing again must bring the same K♦.
    /// </summary>
    [Theory]
    [InlineData("9♣ 5♥", "5♥ undo", "5♥", "6♠")]
    [InlineData("9♣ 5♥", "5♥ undo 5♥", "9♣", "6♠ 5♥")]
    [InlineData("9♣ Q♥", "draw Q♥ undo undo draw", "Q♥", "6♠ K♦")]
    [InlineData("Up:K♣, Down:A♣", "draw undo", "Up:K♣ Down:A♣", "6♠")]
    [InlineData("Leaves:9♣ 5♥", "5♥ undo", "Leaves:9♣ 5♥", "6♠")]
    [InlineData("Spider:9♣ 5♥", "5♥ undo", "Spider:9♣ 5♥", "6♠")]
    public void Undo_puts_the_table_back(string layout, string moves, string faceUp, string pile)
    {
        using var game = Table.Of(layout, "6♠");
        game.Play(moves);
        game.Shows(faceUp, pile);
    }

    [Theory]
    [InlineData("Lock:9♣ 5♥", "5♥", "Lock:9♣", "6♠ 5♥")]
    [InlineData("9♣, Up:5♥", "Up:5♥", "9♣", "6♠ 5♥")]
    [InlineData("9♣, 2♣, 5♥", "5♥ wild 2♣", "9♣", "6♠ 5♥ 2♣")]
    [InlineData("Spider:9♣, 2♣, 5♥", "5♥ volcano wait", "Spider:9♣", "6♠ 5♥ 2♣")]
    [InlineData("9♣, Shark, Fish, 5♥", "5♥ Shark", "9♣", "6♠ 5♥")]
    public void Undo_does_not_reach_back_across_anything_special(string layout, string moves, string faceUp, string pile)
    {
        using var game = Table.Of(layout, "6♠");
        game.Play(moves);

        Assert.False(game.The<PlayBackUi>().palyBackBtn.IsShown);
        // With the button hidden, the attempt must leave the table as the moves left it.
        game.Play("undo");
        game.Shows(faceUp, pile);
    }

    [Theory]
    [InlineData("9♣ 5♥", "5♥", "5♥")]
    [InlineData("Bomb:9♣ 5♥", "5♥", "5♥")]
    [InlineData("Up:5♥", "draw", "Up:6♥")]
    public void An_undo_that_overtakes_its_move_leaves_nothing_of_it(string layout, string move, string faceUp)
    {
        // The first two moves come to rest and must survive. The setup draw has already raised
        // Up:5♥ to 6♥, so undoing the second draw must lead back to 6♥, not to 5♥.
        using var game = Table.Of($"{layout}, Q♥", "J♠", draw: "6♦ 9♦ 9♦");
        game.Play("Q♥ draw");

        game.Play(move, secondsEach: 0.06f);
        game.Play("undo");

        // Waits for BoomTime, so that a bomb still running after the undo would have time to show.
        game.Shows(faceUp, "J♠ Q♥ 6♦", after: Table.Config.GetFloatValue(ConfigKey.BoomTime));
    }

    [Fact]
    public void Undo_gives_back_the_leaves_and_the_streak()
    {
        using var game = Table.Of("Leaves:9♣, 5♥, 4♥, 3♥", "6♠");
        var leafy = (GDefoliationPoker)game.Card("Leaves:9♣");

        var seen = "5♥ 4♥ 3♥ draw undo undo".Split(' ').Select(move =>
        {
            game.Play(move);
            return (leafy.DefoliationCount, game.Level.m_StreakNum);
        });

        // Each take strips a leaf and adds to the streak; the draw grows one back, 2 to 3, and
        // ends the streak. The first undo restores (2, 3), the second takes back 3♥ as well.
        Assert.Equal([(4, 1), (3, 2), (2, 3), (3, 0), (2, 3), (3, 2)], seen);
    }

    [Fact]
    public void Each_undo_costs_more_and_a_press_that_undoes_nothing_is_free()
    {
        using var game = Table.Of(LevelSetup.Of("9♣", "6♠", draw: "K♦ K♦").WithRow(row => row with { ReturnCost = 100 }));
        int coins = MgrUser.Instance.GetCoinNum();
        // The price grows by this step with each undo that works: 100, then 100 + step, which
        // makes 200 + step in all.
        int step = (int)(100 * Table.Config.GetFloatValue(ConfigKey.CardReturnCoeff));
        game.Play("draw draw");
        Assert.True(game.Offer.isShow);

        // The second press comes 0.05 seconds after the first and must be ignored. On the next
        // line the first undo takes back the other draw, and the last finds nothing to undo.
        game.Play("undo undo", Table.DoubleClick / 2);
        game.Play("wait undo undo");

        Assert.False(game.Offer.isShow);
        Assert.Equal((200 + step, 100 + 2 * step), (coins - MgrUser.Instance.GetCoinNum(), game.The<PlayBackUi>().cost));
        var reports = game.Analytics.Events.Where(sent => sent.Name == "T0G").Select(sent => $"{sent["E"]} {sent["C"]} {sent["O"]}");
        Assert.Equal(["1 100 1", $"1 {100 + step} 1"], reports);
    }

    [Fact]
    public void Without_the_coins_undo_asks_for_more()
    {
        using var game = Table.Of(LevelSetup.Of("9♣", "6♠").WithRow(row => row with { ReturnCost = 1_000_000 }));

        game.Play("draw undo");

        // The drawn K♦ stays on the pile, so the refused undo changed nothing.
        Assert.Equal("K♦", game.PileTop);
        Assert.True(game.Says("GetGoldTips1"));
    }
}
