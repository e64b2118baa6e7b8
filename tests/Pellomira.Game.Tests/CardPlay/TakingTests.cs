/*
 * Checks which clicks take a card, which are refused with a shake, and how cards are dealt,
 * covered and paid for. Most levels are scripted card by card through Table.Of; where the dealing
 * itself is tested, Unscripted fixes only the layout and leaves the deck to the game. Shaking is
 * asked for straight after the click, and the resting table is compared afterwards.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Levels;

namespace Pellomira.Game.Tests.CardPlay;

public class TakingTests
{
    /// <summary>
    /// Ranks run in a ring, so K and A are neighbours, but K does not reach 2, and an equal rank
    /// does not fit.
    /// </summary>
    [Theory]
    [InlineData("6♠", "5♥", true)]
    [InlineData("6♠", "7♠", true)]
    [InlineData("K♠", "A♥", true)]
    [InlineData("A♠", "K♥", true)]
    [InlineData("K♠", "2♥", false)]
    [InlineData("6♠", "6♥", false)]
    public void A_free_card_is_taken_only_onto_a_neighbouring_rank_and_shakes_otherwise(string pile, string card, bool taken)
    {
        // The 9♣ lies under the card, so it shows only once the card has really gone.
        using var game = Table.Of($"9♣ {card}", pile);
        var clicked = game.Card(card);

        game.Click(clicked);

        Assert.Equal(!taken, clicked.IsShaking());
        game.Shows(taken ? "9♣" : card, taken ? $"{pile} {card}" : pile);
    }

    [Theory]
    [InlineData(1, false, false, "9♣")]
    [InlineData(2, false, false, "5♥ 9♣")]
    [InlineData(2, true, false, "9♣")]
    [InlineData(1, false, true, "5♥ 9♣")]
    public void A_card_is_covered_from_one_level_up_or_by_name(int depth, bool isNamed, bool liesApart, string faceUp)
    {
        // The same overlap covers at depth 1 but not at depth 2, unless AlsoUnder names the card:
        // 1 stands for the 9♣, and 77 for neither card, which must do no harm. Moved to 0.95, the
        // 9♣ no longer overlaps.
        LayoutCard[] cards =
        [
            CardNotation.Parse("5♥") with { AlsoUnder = isNamed ? [1, 77] : [] },
            CardNotation.Parse("9♣") with { Place = new(liesApart ? 0.95f : 0.5f, 0), Depth = depth },
        ];
        using var game = Table.Of(LevelSetup.Of("5♥, 9♣", "6♠") with { Layout = LayoutCard.ToJson(cards) });

        Assert.Equal(faceUp, game.FaceUp);
        game.Play("5♥");
        Assert.Equal(faceUp == "9♣" ? "6♠" : "5♥", game.PileTop);
    }

    [Theory]
    [InlineData(0.55f, 0, "5♥")]
    [InlineData(0, 0.55f, "7♣")]
    [InlineData(0.55f, 0.55f, "6♠")]
    public void A_press_goes_to_the_topmost_card_by_its_turned_outline(float x, float y, string top)
    {
        // Both cards fit the 6♠, so the pile tells which one was hit. Turned by 90 degrees, 5♥
        // reaches 0.55 sideways but not upwards, where the upright 7♣ does; the corner misses
        // both. Depth 2 keeps 7♣ uncovered.
        LayoutCard[] cards = [CardNotation.Parse("7♣"), CardNotation.Parse("5♥") with { Angle = 90, Depth = 2 }];
        using var game = Table.Of(LevelSetup.Of("5♥, 7♣", "6♠") with { Layout = LayoutCard.ToJson(cards) });

        game.Click(new Vector2(x, y));

        Assert.Equal(top, game.PileTop);
    }

    [Fact]
    public void A_draw_shakes_the_cards_that_were_missed()
    {
        using var game = Table.Of("5♥, 9♣, Lock:7♣, Ice:7♦, Leaves:5♣, Spider:5♠", "6♠");

        game.Play("draw", secondsEach: 0);

        // Only 9♣ has the wrong rank for the 6♠. The 7♦, 5♣ and 5♠ would fit by rank, but ice,
        // leaves and a spider keep them from counting as missed, while a lock does not.
        Assert.Equal(["5♥", "Lock:7♣"], game.Level.m_FlopAreaPokerList.Where(Table.IsShaking).Select(CardNotation.NameOf));
    }

    /// <remarks>The pile's only card is on its way to the lock, and the pile stands empty meanwhile.</remarks>
    [Theory]
    [InlineData("9♣", true)]
    [InlineData("draw", false)]
    public void While_the_pile_is_empty_a_take_is_refused_and_a_draw_goes_to_its_place(string move, bool isRefused)
    {
        using var game = Table.Of("Lock:4♥, 9♣", "5♠", draw: "K♦");

        game.Play($"Lock:4♥ {move}", secondsEach: Table.DoubleClick);

        Assert.Equal(isRefused, game.Card("9♣").IsShaking());
        // Both rows end alike: when no draw is clicked, the empty pile is filled with K♦ all the
        // same.
        game.Shows("4♥ 9♣", "K♦");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_play_is_spared_a_third_useless_draw_in_a_row(bool isReplay)
    {
        // Draws one card at a time and returns the longest run of draws after which 5♥ did not fit
        // the pile; a draw that fits sets the run back to 0.
        int LongestDrought(int seed)
        {
            using var game = Table.Of(Unscripted("5♥", protect: 3) with { IsReplay = isReplay }, seed);
            int drought = 0, longest = 0;
            while (game.Level.m_DrawAreaPokerList.Count > 1)
            {
                game.Play("draw", 0.2f);
                drought = game.Card("5♥").Fits(game.Level.PileRank) ? 0 : drought + 1;
                longest = Math.Max(longest, drought);
            }
            return longest;
        }

        // On a first play none of the three seeds may pass 2 useless draws, while on a replay it
        // is enough that one does.
        Assert.Equal(isReplay, Enumerable.Range(1, 3).Max(LongestDrought) > 2);
    }

    [Fact]
    public void Neither_the_protection_nor_the_bonus_roll_needs_a_plain_card()
    {
        using var game = Table.Of(Unscripted("Shark", protect: 1).WithRow(row => row with { BonusProbility = 100 }));
        // Read before the draw, since the drawn card must be the very one that was next, not a
        // replacement.
        var next = game.Level.NextDrawCard!;
        string dealt = CardNotation.NameOf(next);

        game.Play("draw");

        Assert.Equal(("Shark", dealt), (game.FaceUp, game.PileTop));
    }

    [Fact]
    public void The_deck_holds_whole_runs_less_the_faces_that_the_layout_fixes()
    {
        using var game = Table.Of(Unscripted("7♠, 7♥, 7♦, 7♣", protect: 0).WithRow(row => row with { CardNum = 30, DrawNum = 24 }));

        // The card that opens the pile was dealt from the same deck, so it is counted in: twelve
        // ranks twice make the 24 of DrawNum. The four sevens are all in the layout, so none is
        // left.
        var ranks = game.Level.m_DrawAreaPokerList.Append(game.Level.PileTop!).CountBy(card => card.pokerNum).ToDictionary();

        Assert.Equal(Enumerable.Range(1, 13).Where(rank => rank != 7).ToDictionary(rank => rank, _ => 2), ranks);
    }

    [Fact]
    public void A_bonus_card_pays_when_it_is_taken_and_stays_taken()
    {
        using var game = Table.Of(LevelSetup.Of("5♥, Shark", "6♠").WithRow(row => row with { BonusProbility = 100 }));
        int coins = MgrUser.Instance.GetCoinNum();

        game.Play("Bonus:5♥ undo");

        game.Shows("Shark", "6♠ Bonus:5♥");
        // The exact sum shows that the undo neither takes the award back nor costs anything.
        Assert.Equal(game.Level.m_LevelData.BonusAward + game.Level.m_StreakData.StreakScore[1], MgrUser.Instance.GetCoinNum() - coins);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{}")]
    [InlineData("""{"1":{"id":1,"scale":1,"type":306}}""")]
    [InlineData("""{"1":{"id":1,"scale":1,"num":7}}""")]
    public void A_layout_that_cannot_be_played_leads_back_to_the_hall(string layout)
    {
        using var game = TestGame.EnteringLevel(new(5) { Layout = layout });
        game.WaitForScene(Scenes.Level);

        Assert.True(game.Says("LevelUnreadable"));
        game.Press("UIButtonOK");
        game.WaitForScene(Scenes.Hall);
    }

    /// <summary>
    /// The row must carry the same level number as the setup, hence 5 in all three places.
    /// </summary>
    static LevelSetup Unscripted(string layout, int protect) => new(5)
    {
        Layout = LayoutCard.ToJson(CardNotation.ParseLayout(layout)),
        Row = LevelSetup.Of(layout, "6♠").Row! with { Id = 5, Level = 5, Protect = protect, DrawNum = 20 },
    };
}
