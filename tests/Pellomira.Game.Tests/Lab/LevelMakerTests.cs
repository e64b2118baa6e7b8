/*
 * Checks the level maker from the bottom up: how Arrangement lays slots and finds which card
 * covers which, how HiddenRuns orders the takes, and what LevelMaker makes of a seed and a tuning.
 * Making is expected to be repeatable, and the comparison with the shipped level files rests on
 * that. Two tests go further: one has a careful bot play the scripted first plays, the other looks
 * for the cards or columns that a new kind needs beside it.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Lab;
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Levels;

namespace Pellomira.Game.Tests;

public class LevelMakerTests
{
    static readonly Vector2 Middle = Sketch.Middle;

    [Fact]
    public void A_card_laid_over_another_covers_it_and_names_a_card_that_it_reaches_further_down()
    {
        // The third card lies on the second; the fourth lies on the third, and reaches down to the first, past the second's edge.
        Slot[] slots =
        [
            new(Middle, 0, 0), new(Middle + new Vector2(2, 0), 0, 0), new(Middle + new Vector2(1.3f, 0), 0, 1),
            new(Middle + new Vector2(0.6f, 0.2f), 0, 2),
        ];

        var laid = Arrangement.Lay(slots)!;

        Assert.Equal([0, 0, 1, 2], laid.Cards.Select(card => card.Depth));
        // The entry at each position lists the cards that cover that one: card 3 covers cards 0
        // and 2, and card 2 covers card 1.
        Assert.Equal([[3], [2], [3], []], laid.Covers.Select(covers => covers.ToList()));
        // Card 3 lies at depth 2 and skips a layer to cover card 0 at depth 0, so it has to be
        // named. Card 2 covers card 1 from the very next depth and needs no naming.
        Assert.Equal([3], laid.NamedCoversOf(0));
        Assert.Empty(laid.NamedCoversOf(1));
    }

    /// <summary>
    /// The first case moves the upper card so far sideways that it leaves the table; the second
    /// puts it exactly on the lower one, which is then hidden wholly.
    /// </summary>
    [Theory]
    [InlineData(4.3f, 0)]
    [InlineData(0, 0.0f)]
    public void Cards_that_reach_off_the_table_or_hide_one_another_wholly_cannot_be_laid(float x, float y)
    {
        Slot[] slots = [new(Middle, 0, 0), new(Middle + new Vector2(x, y), 0, 1)];

        Assert.Null(Arrangement.Lay(slots, out string? fault));
        Assert.NotNull(fault);
    }

    [Fact]
    public void A_leaves_card_joins_a_hidden_run_only_after_the_takes_that_strip_its_leaves()
    {
        // Three stacks of three, and a lone leaves card that is free from the start.
        List<Slot> slots = [.. from x in new[] { -2.4f, 0, 2.4f } from layer in Enumerable.Range(0, 3) select new Slot(Middle + new Vector2(x, 0.35f * layer), 0, layer)];
        // Added last, so its position is slots.Count - 1, which is 9; the kind set on the last
        // entry and the search in the run both rely on that.
        slots.Add(new(Middle + new Vector2(-3.9f, 0), 0, 0));
        var arrangement = Arrangement.Lay(slots)!;
        var kinds = new PokerType[slots.Count];
        kinds[^1] = PokerType.Defoliation;

        int joined = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            var order = HiddenRuns.Runs(arrangement, kinds, new Random(seed));
            int at = order.FindIndex(entry => entry.Position == slots.Count - 1);
            // A run need not include the leaves card. Such seeds are passed over, and the count
            // after the loop makes sure that not all of them were.
            if (at < 0)
                continue;
            joined++;

            // Five takes strip the leaves that it is dealt, and three in a row those that draws grow back; the run leads on to its face.
            Assert.True(at >= 5, $"seed {seed}: the leaves card comes {at + 1}th");
            // Checks the three steps that lead up to the leaves card, the last being onto its own
            // face. At position 5 these are the pairs 2-3, 3-4 and 4-5.
            Assert.All(Enumerable.Range(at - 3, 3), before => Assert.True(Ranks.AreNeighbours(order[before].Face.Rank, order[before + 1].Face.Rank)));
        }
        Assert.InRange(joined, 1, 40);
    }

    [Fact]
    public void The_same_seed_makes_the_same_level_and_another_seed_another()
    {
        var tuning = LevelsVerb.DefaultTuning(40);

        // A new maker for each call keeps the comparison to seed and tuning, with nothing carried
        // over from an earlier level.
        string Made(int seed) => LayoutCard.ToJson(new LevelMaker(seed).Make(40, tuning).Cards);

        Assert.Equal(Made(1), Made(1));
        Assert.NotEqual(Made(1), Made(2));
    }

    [Fact]
    public void Stacks_under_the_free_front_lie_where_taking_a_free_card_frees_another()
    {
        // A level whose drawing has too few cards of its own, so that cards are stacked under it.
        const int level = 331;
        var maker = new LevelMaker(LevelsVerb.DefaultSeed);
        var tuning = LevelsVerb.DefaultTuning(level);

        // What taking each card that lies free at the start, alone, would free.
        static int FreedByTheFront(LevelDraft draft)
        {
            var arrangement = Arrangement.Lay(draft.Cards.Select(card => new Slot(card.Place, card.Angle, card.Depth)))!;
            // Every free card gets a new Clearing, so a card that needs two others gone is not
            // counted as freed by either.
            return arrangement.Free.Sum(position => new Clearing(arrangement).Remove(position).Count);
        }

        var spread = maker.Make(level, tuning);
        var underTheFront = maker.Make(level, tuning with { Front = 1 });

        // The two sums can only be compared fairly if both drafts hold the same number of cards.
        Assert.Equal(spread.Cards.Count, underTheFront.Cards.Count);
        Assert.True(FreedByTheFront(underTheFront) > FreedByTheFront(spread),
            $"{FreedByTheFront(underTheFront)} cards freed by the front's, against {FreedByTheFront(spread)}");
    }

    [Fact]
    public void Neighbours_never_share_a_family_and_every_family_is_used()
    {
        var maker = new LevelMaker(LevelsVerb.DefaultSeed);
        var families = Enumerable.Range(1, Campaign.Levels).Select(level => maker.FamilyOf(level)).ToList();

        // Pairs each level's family with the next one's: levels 1 and 2, 2 and 3, and so on.
        Assert.DoesNotContain(families.Zip(families.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal(Families.All.Count, families.Distinct().Count());
        // Names are counted apart from the families themselves, as several families may share one
        // name; at least 40 different ones must appear.
        Assert.InRange(families.Select(family => family.Name).Distinct().Count(), 40, int.MaxValue);
    }

    /// <summary>What is said of the maker's levels holds for the shipped ones only while these are what it makes.</summary>
    [Fact]
    public void The_shipped_levels_are_those_that_the_maker_makes_from_its_seed_and_their_tuning()
    {
        var (maker, tunings) = (new LevelMaker(LevelsVerb.DefaultSeed), LevelsVerb.ReadTunings());
        string Shipped(int file) => File.ReadAllText(Path.Combine(Checkout.Root, "content", "levels", $"level_{file}.json"));

        foreach (int level in Enumerable.Range(1, Campaign.Levels))
        {
            var draft = maker.Make(level, tunings[level]);
            // Compared inside Assert.True so that a failure says which level differs and what to
            // run, instead of printing two long texts.
            Assert.True(LayoutCard.ToJson(draft.Cards) == Shipped(level), $"level {level} is not what the maker makes; run the lab's levels");
            // Only a level with a scripted first play has these two further files, one for its
            // cards and one for their faces.
            if (draft.FirstPlay is { } firstPlay)
            {
                Assert.Equal(LayoutCard.ToJson(firstPlay), Shipped(LayoutRules.FirstPlayFile(level)));
                Assert.Equal(LayoutCard.FacesToJson(draft.FirstPlayFaces!), Shipped(LayoutRules.FacesFile(level)));
            }
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(19)]
    [InlineData(28)]
    [InlineData(253)]
    public void A_scripted_first_play_is_won_by_taking_the_one_card_that_fits(int level)
    {
        var report = new LevelTrial(new(level) { Guides = true, Pet = true }, PlayStyle.Careful).Run(runs: 3, seed: 1);

        Assert.Equal(3, report.Wins);
    }

    [Theory]
    [InlineData(PokerType.Ice)]
    [InlineData(PokerType.Shark)]
    [InlineData(PokerType.Spider)]
    public void The_level_that_brings_a_kind_has_its_counterpart(PokerType kind)
    {
        int level = Campaign.LayoutKinds.First(entry => entry.Kind == kind).Level;

        var draft = new LevelMaker(LevelsVerb.DefaultSeed).Make(level, LevelsVerb.DefaultTuning(level));

        var kinds = draft.Cards.Select(card => card.Kind).ToList();
        Assert.Contains(kind, kinds);
        // Ice needs its column set to 1, and sharks need at least as many fish: 2 sharks, 2 fish.
        // Any other kind falls through to the torch check, so a kind added to the cases above
        // needs its own arm unless a torch is its counterpart.
        Assert.True(kind switch
        {
            PokerType.Ice => draft.Columns["IceBreak"] == "1",
            PokerType.Shark => kinds.Count(other => other == PokerType.Fish) >= kinds.Count(other => other == PokerType.Shark),
            _ => kinds.Contains(PokerType.Torch),
        });
    }
}
