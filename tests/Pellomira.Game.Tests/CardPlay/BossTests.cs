/*
 * Follows the boss from its wait through the throw to the landing, and the lock that a streak puts
 * on it. The tests run on the game's own clock and read the expected times from the configuration,
 * so they keep to the shipped data. AwaitDrop waits for a thrown card to land, and LockWithAStreak
 * brings the boss into its locked state.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.CardPlay;

public class BossTests
{
    const int Cards = 1;
    const int Stones = 2;

    static int StoneSeconds => Table.Config.GetIntValue(ConfigKey.CardStoneTime);

    [Fact]
    public void The_boss_drops_a_card_on_the_one_card_that_it_may_cover()
    {
        // Of the four face-up cards only the plain 5♥ may be covered.
        using var game = Table.Of(LevelSetup.Of("5♥, Ice:2♠, Shark, Spider:3♠", "6♠").WithBoss(Cards));

        var dropped = AwaitDrop(game);
        // The five fits the 6♠, so it stays only because the dropped card covers it.
        game.Play("5♥");

        Assert.Equal([dropped], game.Card("5♥").coverPokers);
        Assert.True(dropped.IsFaceUp);
        Assert.False(game.Level.m_BossMask.Active);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("wild Stone", true)]
    [InlineData("draw draw pile", true)]
    public void A_stone_blocks_its_card_until_it_leaves_and_the_next_starts_afresh(string moves, bool leavesEarly)
    {
        using var game = Table.Of(LevelSetup.Of("9♣", "6♠").WithBoss(Stones).Drawing(PokerType.Red));
        List<GPoker> stones = [];
        // The second round makes no move, so its stone must last the full time even if the first
        // left early. That shows that the count starts anew.
        foreach (string round in new[] { moves, "" })
        {
            stones.Add(AwaitDrop(game));
            double landed = game.Run.Time;
            Assert.True(SoundMgr.Instance.IsPlaying(Constant.Sound.SOUND_CARD_STONE_LAND_ID));
            game.Play(round, secondsEach: 0.5f);
            game.WaitUntil(() => game.Card("9♣").IsFree);
            Assert.True(SoundMgr.Instance.IsPlaying(Constant.Sound.SOUND_CARD_STONE_CLEAR_ID));

            Assert.Equal(leavesEarly && round != "", game.Run.Time - landed < StoneSeconds);
            Assert.True(game.Run.Time - landed < StoneSeconds + 0.5f);
        }

        // The boss throws the same stone again.
        Assert.Same(stones[0], stones[1]);
    }

    [Theory]
    [InlineData("5♥, Shark", false)]
    [InlineData("5♥", true)]
    public void A_card_whose_target_is_taken_first_does_not_land(string layout, bool isWon)
    {
        using var game = Table.Of(LevelSetup.Of(layout, "6♠").WithBoss(Cards));
        // A child in the boss's area is a card still in flight, so the target is taken before the
        // landing.
        game.WaitUntil(() => game.Level.m_BossArea.Children.Count > 0, 60);

        game.Play("5♥");

        // With no other card left the level is won, though a card was on its way.
        Assert.Equal((isWon ? "" : "Shark", isWon), (game.FaceUp, game.Level.m_IsWinGame));
        Assert.Empty(game.Level.m_BossArea.Children);
    }

    [Fact]
    public void A_streak_of_five_locks_the_boss_and_starts_its_wait_anew()
    {
        using var game = Table.Of(LevelSetup.Of("9♣, 5♥, 4♥, 3♥, 2♥, A♥", "6♠").WithBoss(Cards));
        var boss = LockWithAStreak(game);
        double locked = game.Run.Time;

        game.WaitUntil(() => !boss.GetIsLock);
        Assert.Equal(Table.Config.GetIntValue(ConfigKey.BossLockedTime), game.Run.Time - locked, tolerance: 1.1);
        game.WaitUntil(() => game.Level.m_BossMask.Active);
        // Measured from the lock and not from its end, so the time spent locked is part of the
        // wait.
        Assert.Equal(Table.Config.GetIntValue(ConfigKey.BossCD), game.Run.Time - locked, tolerance: 1.1);
    }

    [Fact]
    public void A_paused_clock_holds_both_of_the_bosss_waits()
    {
        using var game = Table.Of(LevelSetup.Of("9♣, 5♥, 4♥, 3♥, 2♥, A♥", "6♠").WithBoss(Cards));
        var boss = LockWithAStreak(game);
        // Read before the pause, to be compared with what is left after it.
        var (lockSeconds, waitSeconds) = (Table.Config.GetIntValue(ConfigKey.BossLockedTime), boss.cdTime_attack);

        game.Level.SendTimeCounterPauseMessage(true);
        // Longer than the boss's whole wait, so it would have attacked had the clock run on.
        game.Wait(waitSeconds + 1);
        // The boss does not report itself locked during the pause, yet the lock is not used up: it
        // is back on resuming and then lasts its time.
        Assert.Equal((false, false, waitSeconds), (boss.GetIsLock, game.Level.m_BossMask.Active, boss.cdTime_attack));

        game.Level.SendTimeCounterPauseMessage(false);
        Assert.True(boss.GetIsLock);
        game.Wait(lockSeconds);
        Assert.False(boss.GetIsLock);
        game.WaitUntil(() => game.Level.m_BossMask.Active, waitSeconds - lockSeconds + 1);
    }

    /// <summary>
    /// Five cards in falling order from 6♠ make the streak. The 9♣ stays behind, so the level goes
    /// on.
    /// </summary>
    static BossUi LockWithAStreak(TestGame game)
    {
        var boss = game.Level.m_BossUi!;
        game.Play("5♥ 4♥ 3♥ 2♥ A♥", secondsEach: 0.8f);
        game.WaitUntil(() => boss.GetIsLock, 1);
        return boss;
    }

    /// <summary>
    /// A thrown card is known by standing last in the layout's list with index 0.
    /// </summary>
    static GPoker AwaitDrop(TestGame game)
    {
        var layout = game.Level.m_FlopAreaPokerList;
        game.WaitUntil(() => layout[^1].index == 0, 60);
        return layout[^1];
    }
}
