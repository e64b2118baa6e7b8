/*
 * Follows a streak of cards through everything it drives: three bars, their stars and bonuses, the
 * combo pops with their coins, the praise and the boss lock. Most tests play part of one long
 * ladder of cards, and the time allowed per card decides what overlaps, such as stars in flight or
 * a pop still on screen. Three tests look at geometry or pacing by sampling the running game
 * instead of its final state.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.CardPlay;

public sealed class StreakTests
{
    /// <summary>Sixteen cards that go onto an ace one after the other, and one that is left over.</summary>
    const string Ladder = "K♣ 6♦ 2♥, A♦ 7♠ 3♣, 2♠ 8♥ 4♦, 3♥ 9♣ 5♠, 4♣ Q♥ J♠ 10♦, 9♦";

    /// <summary>
    /// Each bar holds five steps. Seven cards make 5 + 2; a draw then empties the unfinished bar
    /// only, and 9♣ on the drawn 10♣ starts it again at 1. Undoing from five cards to three keeps
    /// the full bar and its star. Doubled, three cards count as six, hence 5 + 1.
    /// </summary>
    [Theory]
    [InlineData("2♥ 3♣ 4♦", false, "3 0 0", 0)]
    [InlineData("2♥ 3♣ 4♦ undo", false, "2 0 0", 0)]
    [InlineData("2♥ 3♣ 4♦ draw", false, "0 0 0", 0)]
    [InlineData("2♥ 3♣ 4♦ 5♠ 6♦ 7♠ 8♥", false, "5 2 0", 1)]
    [InlineData("2♥ 3♣ 4♦ 5♠ 6♦ 7♠ 8♥ draw 9♣", false, "5 1 0", 1)]
    [InlineData("2♥ 3♣ 4♦ 5♠ 6♦ undo undo", false, "5 0 0", 1)]
    [InlineData("2♥ 3♣ 4♦", true, "5 1 0", 1)]
    public void The_bars_follow_the_streak_and_keep_their_stars(string moves, bool doubled, string fifths, int stars)
    {
        using var game = TestGame.InLevel(Level(doubled));
        game.Play(moves);
        game.Wait(1);

        var bars = game.Hud.StreakBars;
        Assert.Equal((fifths, stars), (string.Join(' ', bars.progressObj.Select(bar => Math.Round(bar.progressImg.Fill * 5))), bars.LandedStars));
    }

    /// <summary>The last card wins the level before it counts, and the streak ends with the level: a bar that only it would fill earns no star.</summary>
    [Theory]
    [InlineData("", 2)]
    [InlineData("4♣ ", 3)]
    public void The_last_card_of_a_level_fills_no_bar(string lastCard, int bars)
    {
        // Without 4♣ the layout has fifteen cards, so the fifteenth step falls on the last card
        // and the third bar stays unfilled. With it there are sixteen, and the fifteenth still
        // counts.
        using var game = TestGame.InLevel(LevelSetup.Of($"K♣ 6♦ 2♥, A♦ 7♠ 3♣, 2♠ 8♥ 4♦, 3♥ 9♣ 5♠, {lastCard}Q♥ J♠ 10♦", pile: "A♠", draw: "10♣ 10♣"));
        game.Play($"2♥ 3♣ 4♦ 5♠ 6♦ 7♠ 8♥ 9♣ 10♦ J♠ Q♥ K♣ A♦ 2♠ 3♥ {lastCard}", secondsEach: 0.4f);

        var result = game.WaitForResult();
        Assert.Equal((bars, bars, bars == 3 ? 3 : 2), (game.Level.m_StreakFlag, game.Hud.StreakBars.LandedStars, result.StarGroup.StarsShown));
    }

    [Fact]
    public void A_combo_is_paid_when_its_pop_has_gone()
    {
        using var game = TestGame.InLevel(Level(doubled: false));
        int before = MgrUser.Instance.GetCoinNum(), award = game.Level.m_StreakData.StreakScore[1];

        game.Play("2♥", secondsEach: 0.3f);
        // The pop already names the award while the purse is unchanged; the coins follow once it
        // has gone.
        Assert.Equal((true, before), (game.Says($"{award} !!"), MgrUser.Instance.GetCoinNum()));
        game.Wait(1.2f);
        Assert.False(game.Shows<StreakPopUi>());
        Assert.Equal(FormattableString.Invariant($"{before + award:N0}"), game.The<PlayerMenu>().PlayerCoinNum.Text);
    }

    [Fact]
    public void A_combo_pops_up_clear_of_the_card_that_turned_up()
    {
        using var game = TestGame.InLevel(Level(doubled: false));
        game.Play("2♥ 3♣", secondsEach: 1.2f);

        game.Play("4♦", secondsEach: 0.3f);

        // Playing 4♦ uncovers 5♠, and no sprite or image of the pop may touch that card's outline.
        var turned = TableGeometry.Outline(game.Card("5♠").Node.WorldPosition);
        var pop = game.The<StreakPopUi>().Node;
        var parts = pop.FindAll<Sprite>().Select(part => part.WorldBox).Concat(pop.FindAll<Image>().Select(part => part.WorldBox));
        Assert.DoesNotContain(parts, part => part.Overlaps(turned));
    }

    [Fact]
    public void The_pops_of_the_draw_cards_left_at_a_win_stand_apart_and_off_the_piles()
    {
        using var game = TestGame.InLevel(LevelSetup.Of("2♠, 3♠", pile: "A♥", draw: "9♦ 9♦ 9♦ 9♦ 9♦ 9♦ 9♦ 9♦"));
        game.Play("2♠ 3♠", secondsEach: 0);
        bool IsSurplus(StreakPopUi pop) => pop.streakText.Text.StartsWith("SURPLUS", StringComparison.Ordinal);
        // Combo pops of the two played cards may be up as well, so only those with the surplus
        // text are counted.
        game.WaitUntil(() => game.Run.FindAll<StreakPopUi>().Exists(IsSurplus));

        for (int frame = 0; frame < 60; frame++)
        {
            // The boxes are fixed in a list per sample, because each pop is compared with the
            // piles and with the others.
            var pops = game.Run.FindAll<StreakPopUi>().Where(IsSurplus).Select(Parts).ToList();
            var piles = game.Level.m_DrawAreaPokerList.Where(card => card.Node.IsShown)
                .Select(card => TableGeometry.Outline(card.Node.WorldPosition)).Append(TableGeometry.Outline(TableGeometry.PilePlace));
            Assert.False(pops.Exists(pop => pop.Any(part => piles.Any(part.Overlaps))), $"A pop stands on a pile {frame} frames after the first.");
            // Skipping i + 1 pops compares each pair once and never a pop with itself.
            Assert.False(pops.SelectMany((pop, i) => pops.Skip(i + 1), (pop, other) => pop.Any(part => other.Any(part.Overlaps))).Any(covers => covers),
                $"Two pops overlap {frame} frames after the first.");
            // Sixty samples a thirtieth of a second apart watch the pops for two seconds, so an
            // overlap during their movement is caught too.
            game.Wait(1 / 30f);
        }

        // Labels without text are left out, so their boxes cannot cause a false overlap.
        static Box[] Parts(StreakPopUi pop) =>
            [.. pop.Node.FindAll<Sprite>().Concat<Node>(pop.Node.FindAll<Image>()).Concat(pop.Node.FindAll<Label>().Where(label => label.Text.Length > 0))
                .Select(part => part.WorldBox)];
    }

    [Fact]
    public void Stars_that_are_in_the_air_together_each_pay_their_own_bonus()
    {
        using var game = TestGame.InLevel(Level(doubled: true));
        var (row, scores, before) = (game.Level.m_LevelData, game.Level.m_StreakData.StreakScore, MgrUser.Instance.GetCoinNum());

        // Doubled, eight cards count as sixteen steps and fill all three bars of five. At a
        // quarter of a second each, a new star sets off before the last has landed.
        game.Play("2♥ 3♣ 4♦ 5♠ 6♦ 7♠ 8♥ 9♣", secondsEach: 0.25f);
        game.WaitUntil(() => game.Says("ItemName108"), 3);
        game.Wait(2);

        // With doubling, card n is paid at step 2n: scores[2], scores[4] and so on up to
        // scores[16].
        int combos = Enumerable.Range(1, 8).Sum(card => scores[2 * card]);
        Assert.Equal(before + combos + row.StreakAward1 + row.StreakAward2 + row.StreakAward3, MgrUser.Instance.GetCoinNum());
    }

    [Fact]
    public void Long_streaks_are_praised_and_lock_the_boss()
    {
        var tables = GameSetup.Content.Tables;
        // Good is set for 2 and 5, great for nothing, unbelievable for 4. Card 3 gets no praise,
        // but card 6, past the highest number listed, is praised as unbelievable again.
        var config = tables.Config.With(ConfigKey.LevelComboGood, "2,5").With(ConfigKey.LevelComboGreat, "").With(ConfigKey.LevelComboUnbelievable, "4");
        using var game = TestGame.InLevel(Level(doubled: false).WithBoss(skill: 1), new() { Tables = tables with { Config = config } });

        List<string> seen = [];
        foreach (string card in "2♥ 3♣ 4♦ 5♠ 6♦ 7♠".Split(' '))
        {
            game.Play(card, secondsEach: 0.2f);
            string praise = game.Says("PraiseGood") ? "good" : game.Says("PraiseUnbelievable") ? "wow" : "-";
            // Praise is read while it is up; this wait lets it vanish, so that it is not mistaken
            // for the next card's.
            game.Wait(1.3f);
            // The boss is locked from the fifth card on and still is at the sixth.
            seen.Add(game.Level.IsBossLockStatus() ? $"{praise}+lock" : praise);
        }

        Assert.Equal("- good - wow good+lock wow+lock", string.Join(' ', seen));
    }

    /// <summary>
    /// The fourth pile keeps a 9♦ that the ladder never plays, so even a full run of cards does not
    /// win the level and cut the streak short. The drawn 10♣ breaks the streak but still takes a 9.
    /// </summary>
    static LevelSetup Level(bool doubled) => LevelSetup.Of(Ladder, pile: "A♠", draw: "10♣ 10♣ 10♣")
        .WithRow(row => row with { ItemList = "201" }) with
    {
        Boosters = doubled ? [Constant.Item.DoubleStreak] : [],
    };
}
