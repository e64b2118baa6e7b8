/*
 * Checks what boosters do to the cards, both when used in play and when chosen before the level.
 * With builds a level that lists a single booster, so the move "booster" can mean only that one.
 * The tests play moves written as text and then compare the face-up cards and the pile.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Lab.Driving;
using static Pellomira.Game.Foundation.Constant.Item;

namespace Pellomira.Game.Tests.CardPlay;

public class BoosterEffectTests
{
    /// <summary>
    /// Each row gives the booster, its obstacle, the card left on top of that column and what the
    /// pile gains. The gain starts with a space because it is appended to the pile: "6♠" and " 2♥"
    /// make "6♠ 2♥".
    /// </summary>
    public static TheoryData<int, string, string, string> Obstacles => new()
    {
        { LockOpener, "Lock:2♥", "2♥", "" },
        { SharkHook, "Shark", "9♣", "" },
        { BombDefuser, "Bomb:2♥", "9♣", "" },
        { WaveBreaker, "Wave:2♥", "9♣", " 2♥" },
        { IceBreaker, "Ice:2♥", "9♣", " 2♥" },
        { ValueFixer, "Up:2♥", "2♥", "" },
        { LeafSweeper, "Leaves:2♥", "2♥", "" },
        { SpiderTorch, "Spider:2♥", "2♥", "" },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_booster_clears_its_kind_when_it_is_used(int booster, string card, string left, string taken)
    {
        // The Ice:K♠ is covered by Q♠, so the ice breaker must take the 2♥ and leave the king.
        using var game = Table.Of(With(booster, $"9♣ {card}, Ice:K♠ Q♠"));
        var tips = game.Hear<ScrollTipsInGameEvent>();

        game.Play("booster");

        game.Shows($"{left} Q♠", $"6♠{taken}");
        Assert.Equal(booster, (int)Assert.Single(tips).tipsType);
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_booster_chosen_before_the_level_clears_its_kind_when_it_turns_up(int booster, string card, string left, string taken)
    {
        // The obstacle lies under 5♥, which fits the 6♠; taking it turns the obstacle up and sets
        // off the chosen booster.
        using var game = Table.Of(With(booster, $"9♣ {card} 5♥") with { Boosters = [booster] });
        game.Play("5♥");
        game.Shows(left, $"6♠ 5♥{taken}");
    }

    [Fact]
    public void A_torch_that_turns_up_under_the_torch_booster_just_goes()
    {
        using var game = Table.Of(With(SpiderTorch, "9♣ Torch 5♥") with { Boosters = [SpiderTorch] });
        var tips = game.Hear<ScrollTipsInGameEvent>();
        game.Play("5♥");
        game.Shows("9♣", "6♠ 5♥");
        Assert.Empty(tips);
    }

    [Fact]
    public void A_booster_may_act_while_the_cards_are_still_being_dealt()
    {
        // Twenty-one more cards are dealt after the iced one, and no move is played: the booster
        // acts by itself.
        string longDeal = string.Join(", ", Enumerable.Repeat("9♣ 9♣ Q♠", 7));
        using var game = Table.Of(With(IceBreaker, $"Ice:2♥, {longDeal}") with { Boosters = [IceBreaker] });
        game.Shows("Q♠ Q♠ Q♠ Q♠ Q♠ Q♠ Q♠", "6♠ 2♥");
    }

    [Fact]
    public void The_double_streak_counts_each_card_twice()
    {
        using var game = Table.Of(With(DoubleStreak, "9♣, 5♥, 4♥"));
        game.Play("5♥ booster 4♥");
        // 5♥ counts one before the booster and 4♥ two after it.
        Assert.Equal(3, game.Level.m_StreakNum);
    }

    /// <summary>
    /// The volcano picks at most seven cards. A spider uses up a pick but stays, so beside it only
    /// six of the seven others go.
    /// </summary>
    [Theory]
    [InlineData("A♠, 2♠, 3♠, 4♠, 5♠, 6♠, 7♠, 8♠", "8♠", "A♠ 2♠ 3♠ 4♠ 5♠ 6♠ 7♠")]
    [InlineData("Spider:9♣ 2♠ 3♠", "Spider:9♣", "3♠ 2♠")]
    [InlineData("Spider:9♣, A♠, 2♠, 3♠, 4♠, 5♠, 6♠, 7♠", "Spider:9♣ 7♠", "A♠ 2♠ 3♠ 4♠ 5♠ 6♠")]
    [InlineData("A♠, 2♠, 3♠, 4♠, 5♠, 6♠, Spider:9♣", "Spider:9♣", "A♠ 2♠ 3♠ 4♠ 5♠ 6♠")]
    public void The_volcano_holds_touch_while_it_works_and_always_gives_it_back(string layout, string faceUp, string taken)
    {
        using var game = Table.Of(layout, "Q♦");
        // Both draws fall while the volcano works; neither may reach the pile.
        game.Play("volcano draw draw", secondsEach: 0.4f);
        game.Shows(faceUp, $"Q♦ {taken}", after: 3);
    }

    [Fact]
    public void A_spider_that_the_volcano_picked_in_vain_is_no_free_card_later()
    {
        using var game = Table.Of(With(SpiderTorch, "Spider:9♣, A♠, 2♠, 3♠, 4♠, 5♠, 6♥"));
        // Once the torch has cleared the web, 9♣ is an ordinary card that fits nothing on the
        // pile. It could be taken only if the volcano's pick still clung to it.
        game.Play("volcano wait wait booster 9♣");
        Assert.Equal("9♣", game.FaceUp);
    }

    static LevelSetup With(int booster, string layout) => LevelSetup.Of(layout, "6♠").WithRow(row => row with { ItemList = $"{booster}" });
}
