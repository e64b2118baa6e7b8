/*
 * Plays the special cards, from the red and black ones to the volcano, the flower and the ice
 * breaker, and checks what they take and what they leave. A level is written as a short layout,
 * Table.Of opens it, game.Play acts out the clicks, and Table.Shows lets the table rest before it
 * compares the face-up cards and the pile. In a layout a later card in a group lies on the one
 * before it, and commas part the groups.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.CardPlay;

// The first draw is a plain K♦ onto the 6♠; the second is the special card.
public class SweepTests
{
    /// <summary>
    /// In the long red row Up:5♥ reaches the pile as 7♥, having risen a rank with each of the two
    /// draws, while Bomb:4♥ leaves without reaching it. The volcano takes seven of its eight
    /// spades.
    /// </summary>
    [Theory]
    [InlineData(PokerType.Black, "2♠, 2♥, 9♦ 3♣, 4♣ 9♥", "pile", "2♥ 9♦ 9♥", "2♠ 3♣")]
    [InlineData(PokerType.Red, "2♠, 2♥, 3♦", "pile", "2♠", "2♥ 3♦")]
    [InlineData(PokerType.Red, "2♠", "pile", "2♠", "")]
    [InlineData(PokerType.Red, "Lock:2♥, Ice:3♥, Bomb:4♥, Up:5♥, Bonus:9♥", "pile", "2♥", "3♥ 7♥ Bonus:9♥")]
    [InlineData(PokerType.Red, "Leaves:2♥, Spider:3♥, Shark, Fish", "pile", "Leaves:2♥ Spider:3♥ Shark Fish", "")]
    [InlineData(PokerType.Red, "2♠, 2♥", "draw", "2♠ 2♥", "Red")]
    [InlineData(PokerType.GoldenIdol, "2♠, 9♥", "pile 9♥", "2♠", "9♥")]
    [InlineData(PokerType.GoldenIdol, "2♠, Ice:9♥", "Ice:9♥", "2♠", "9♥")]
    [InlineData(PokerType.Volcano, "A♠, 2♠, 3♠, 4♠, 5♠, 6♠, 7♠, 8♠", "pile wait", "8♠", "A♠ 2♠ 3♠ 4♠ 5♠ 6♠ 7♠")]
    [InlineData(PokerType.Volcano, "Spider:9♣, Ice:2♠, Leaves:3♠, Bomb:4♠, Shark, Fish", "pile wait", "Spider:9♣", "2♠ 3♠")]
    [InlineData(PokerType.Volcano, "Spider:9♣, Lock:2♠", "pile wait", "Spider:9♣", "2♠")]
    public void A_drawn_special_card_does_its_work_and_leaves_the_pile(PokerType kind, string layout, string moves, string faceUp, string taken)
    {
        using var game = Table.Of(LevelSetup.Of(layout, "6♠", draw: "K♦ K♦ K♦ K♦").Drawing(kind));
        game.Play($"draw draw {moves}");
        // With nothing taken the text would end in a space, hence the Trim. Only the row that
        // draws again still ends in Red: a draw adds nothing while that card waits.
        game.Shows(faceUp, $"6♠ K♦ {taken}".Trim());
    }

    [Fact]
    public void A_sweep_holds_touch_strips_leaves_and_takes_a_bare_leaves_card_from_under_others()
    {
        using var game = Table.Of(LevelSetup.Of("Leaves:9♥ Q♣, A♥, 2♥, 3♥, 4♥, 5♥", "6♠", draw: "K♦ K♦ K♦ K♦").Drawing(PokerType.Red));
        var leafy = (GDefoliationPoker)game.Card("Leaves:9♥");
        game.Play("draw draw");

        game.Play("pile draw draw draw", secondsEach: 0.3f);
        game.Shows("Leaves:9♥ Q♣", "6♠ K♦ A♥ 2♥ 3♥ 4♥ 5♥");
        // Four cards less two draws leave 2, so the three draws clicked during the sweep moved
        // nothing.
        Assert.Equal((0, 2), (leafy.DefoliationCount, game.Level.m_DrawAreaPokerList.Count));

        // The draw would grow a leaf back a moment later.
        game.Play("draw pile", Table.DoubleClick);
        // The second draw is red again and leaves too, so the pile gains only 9♥, from under Q♣.
        game.Shows("Q♣", "6♠ K♦ A♥ 2♥ 3♥ 4♥ 5♥ 9♥");
    }

    [Fact]
    public void A_flower_puts_three_cards_under_the_draw_pile_and_takes_the_offer_away()
    {
        using var game = Table.Of(LevelSetup.Of("9♣", "6♠", draw: "K♦ K♦").Drawing(PokerType.Flower));
        game.Play("draw draw");
        Assert.True(game.Offer.isShow);

        // The second click follows within 0.1 seconds and must not count: the empty draw pile gets
        // 3 cards, not 6.
        game.Play("pile pile", Table.DoubleClick);

        game.Shows("9♣", "6♠ K♦");
        Assert.Equal((3, false), (game.Level.m_DrawAreaPokerList.Count, game.Offer.isShow));
    }

    [Fact]
    public void The_ice_breaker_hides_in_the_draw_pile_and_sweeps_by_itself()
    {
        using var game = Table.Of(LevelSetup.Of("Ice:2♠, Ice:3♥, Ice:4♠ 9♣", "6♠", draw: "K♦ K♦").WithRow(row => row with { IceBreak = 1 }));
        game.Play("draw");
        // Ice:4♠ stays because 9♣ covers it.
        game.Shows("9♣", "6♠ Ice:2♠ Ice:3♥");
    }

    [Fact]
    public void A_card_that_a_volcano_has_picked_cannot_be_taken_as_well()
    {
        using var game = Table.Of(LevelSetup.Of("Q♥, Spider:9♣", "6♠").Drawing(PokerType.Volcano));
        game.Play("draw draw");

        game.Play("pile Q♥", secondsEach: 0.2f);

        // K♦ would accept the clicked Q♥, yet it must arrive, and count for the streak, just once.
        game.Shows("Spider:9♣", "6♠ K♦ Q♥");
        Assert.Equal(1, game.Level.m_StreakNum);
    }
}
