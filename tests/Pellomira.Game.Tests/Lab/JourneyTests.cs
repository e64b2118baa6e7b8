/*
 * Sends a simulated player through the campaign with JourneyVerb and reads the faults and counts
 * in its report. The odds of each play come either from LevelOdds, which uses planned rates or
 * real games, or from FixedOdds, which gives set results so that one condition can be forced. The
 * last test compares the shipped tables with EconomyPlan.
 */
using Pellomira.Engine;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;
using Pellomira.Lab.Journey;
using Pellomira.Lab.Lint;

namespace Pellomira.Game.Tests;

public class JourneyTests
{
    static GameDataMgr Shipped => GameSetup.Content.Tables;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void On_the_planned_win_rates_the_shipped_economy_carries_a_casual_player_to_the_last_level(int seed)
    {
        // With every level in the planned set, none has to be played for real.
        var everyLevel = Enumerable.Range(1, Shipped.CopyDataList.Count).ToHashSet();

        var report = JourneyVerb.Run(new LevelOdds(seed, games: 1, planned: everyLevel), seed);

        // Joining the faults and comparing with an empty text makes a failure list all of them.
        Assert.Equal("", string.Join('\n', report.Faults));
    }

    [Fact]
    public void A_level_whose_layout_exists_is_played_for_real_and_every_play_is_a_new_game_whatever_was_played_ahead()
    {
        // Counts from 3 up to the last level: of 10 levels this takes 8 numbers, 3 to 10. That
        // leaves only levels 1 and 2 to be built.
        var others = Enumerable.Range(3, Shipped.CopyDataList.Count - 2).ToHashSet();

        Play[] Plays(int ahead)
        {
            // Each call starts with new odds and new dice of the same seed, so the number of games
            // played ahead is the only difference between the two lists.
            var odds = new LevelOdds(seed: 1, games: ahead, planned: others);
            Assert.Equal([1, 2], odds.Built.Order());
            var dice = new Dice(1);
            return [.. Enumerable.Range(0, 5).Select(_ => odds.Next(2, isReplay: true, dice))];
        }

        var plays = Plays(ahead: 1);
        Assert.Equal(plays, Plays(ahead: 3));
        Assert.True(plays.Distinct().Count() > 1, "Five replays of the second level are not all one game.");
        Assert.Contains(plays, play => play.IsWin && play.Coins > 0);
    }

    [Fact]
    public void A_star_gate_out_of_reach_is_opened_by_replaying_the_levels_with_the_fewest_stars()
    {
        // Every first play wins one star, and every replay three: the second island's 30 stars take six replays.
        // No other island has a gate.
        var tables = Shipped with
        {
            IslandDataList = [.. Shipped.IslandDataList.Select(island => island with { UnlockStart = island.Id == 2 ? 30 : 0 })],
        };

        // A replay lifts a level from one star to three, a gain of two. The 18 first plays before
        // the gate bring 18 stars, and the 12 still missing take six replays.
        var report = JourneyVerb.Run(new FixedOdds(isReplay => new(true, isReplay ? 3 : 1, 100, 60)), seed: 1, tables);

        Assert.Equal(6, report.Traveller.GateReplays);
        Assert.True(report.Traveller.Highest > 19);
    }

    [Fact]
    public void A_level_that_is_never_won_ends_the_journey_there()
    {
        var report = JourneyVerb.Run(new FixedOdds(_ => new(true, 2, 100, 60)) { Unwinnable = 7 }, seed: 1);

        Assert.Contains(report.Faults, fault => fault.StartsWith("the player stopped at level 7 on day", StringComparison.Ordinal)
            && fault.Contains($"having lost level 7 {Traveller.MostLossesInARow} times in a row", StringComparison.Ordinal));
    }

    [Fact]
    public void A_day_on_which_the_coins_run_out_is_reported()
    {
        // Wins that pay no coins leave the player only what was held at the start, which entry
        // costs use up.
        var report = JourneyVerb.Run(new FixedOdds(_ => new(true, 2, 0, 60)), seed: 1);

        Assert.NotEmpty(report.DaysWithoutEntry);
        string expected = $"on {report.DaysWithoutEntry.Count} days no level could be afforded";
        Assert.Contains(report.Faults, fault => fault.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_coin_columns_and_streak_rows_are_the_plans()
    {
        var content = new Content();
        // The column names are taken from level 1, so the plan of every other level must have the
        // same keys.
        foreach (string column in EconomyPlan.LevelColumns(Shipped, 1).Keys)
        {
            var planned = Shipped.CopyDataList.Select(row => $"{EconomyPlan.LevelColumns(Shipped, row.Level)[column]}");
            Assert.Equal(planned, content.Column("copy", column).Select(cell => cell.Text));
        }
        Assert.Equal(
            Shipped.CopyDataList.Select(row => EconomyPlan.StreakRow(Shipped, row.Level)),
            Shipped.StreakDataList.Select(row => row.StreakScore.ToArray()));
    }

    /// <summary>The same play of every level, but for one that is always lost.</summary>
    sealed class FixedOdds(Func<bool, Play> play) : ILevelOdds
    {
        /// <summary>
        /// Left at 0 it matches no level, since levels count from 1, and every play then comes from
        /// the given function.
        /// </summary>
        public int Unwinnable { get; init; }

        public Play Next(int level, bool isReplay, Dice dice) => level == Unwinnable ? new(false, 0, 10, 60) : play(isReplay);
    }
}
