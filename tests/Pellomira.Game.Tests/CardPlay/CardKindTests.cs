/*
 * Plays each kind of card by moves written as text and compares the face-up cards, the pile and
 * the streak with what its rule demands. Most tests set up a small table whose cards are chosen so
 * that a broken rule changes the outcome. The later ones turn to timing: hasty clicks, burning
 * fuses and waves that come by themselves. QuestLog takes the place of the quests to record what
 * they are told.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using static Pellomira.Game.Foundation.Constant.Sound;

namespace Pellomira.Game.Tests.CardPlay;

// The pile starts as 6♠ and every draw is K♦. A 9♣ keeps most layouts from being won.
public class CardKindTests
{
    /// <summary>
    /// A locked or bombed card spends the pile's top instead of joining it: Lock:6♥ on 7♣ leaves 6♥
    /// on the table and 6♠ on the pile. If that empties the pile, a K♦ is drawn and the streak
    /// falls to 0. A wave puts its card in the top's place. Leaves hold through four plays and are
    /// gone after five. An arrow moves only a face-up card, and wraps: K becomes A.
    /// </summary>
    [Theory]
    [InlineData("Lock:5♥, 7♣", "7♣ Lock:5♥", "Lock:5♥", "6♠ 7♣", 1)]
    [InlineData("Lock:6♥, 7♣", "7♣ Lock:6♥", "6♥", "6♠", 2)]
    [InlineData("Lock:5♥", "Lock:5♥", "5♥", "K♦", 0)]
    [InlineData("Ice:5♥", "Ice:5♥", "Ice:5♥", "6♠", 0)]
    [InlineData("9♣ Bomb:6♥, 7♣", "7♣ Bomb:6♥", "9♣", "6♠", 2)]
    [InlineData("9♣ Bomb:5♥", "Bomb:5♥", "9♣", "K♦", 0)]
    [InlineData("9♣ Wave:5♥", "Wave:5♥", "9♣", "5♥", 1)]
    [InlineData("9♣ Up:5♥", "Up:5♥", "9♣", "6♠ 5♥", 1)]
    [InlineData("Up:K♥, Down:A♥, Up:2♣ 9♣", "draw", "Up:A♥ Down:K♥ 9♣", "6♠ K♦", 0)]
    [InlineData("Up:2♣ Q♣", "draw Q♣", "Up:2♣", "6♠ K♦ Q♣", 1)]
    [InlineData("Leaves:A♣, 5♥, 4♥, 3♥, 2♥", "5♥ 4♥ 3♥ 2♥ Leaves:A♣", "Leaves:A♣", "6♠ 5♥ 4♥ 3♥ 2♥", 4)]
    [InlineData("9♣ Leaves:K♣, 5♥, 4♥, 3♥, 2♥, A♥", "5♥ 4♥ 3♥ 2♥ A♥ Leaves:K♣", "9♣", "6♠ 5♥ 4♥ 3♥ 2♥ A♥ K♣", 6)]
    [InlineData("9♣ Shark, 8♣ Fish", "Shark", "9♣ 8♣", "6♠", 0)]
    [InlineData("9♣ Shark, 8♣ Fish, 7♣ Fish", "Fish", "9♣ 8♣ 7♣", "6♠", 0)]
    [InlineData("Shark, Fish 9♣", "Shark", "Shark 9♣", "6♠", 0)]
    [InlineData("9♣ Fish 5♥", "5♥", "9♣", "6♠ 5♥", 1)]
    [InlineData("Spider:5♥", "Spider:5♥", "Spider:5♥", "6♠", 0)]
    [InlineData("Spider:4♣, Spider:2♥ 9♣, 8♣ Torch 5♥", "5♥ 4♣", "2♥ 9♣ 8♣", "6♠ 5♥ 4♣", 2)]
    public void Each_kind_plays_by_its_rule(string layout, string moves, string faceUp, string pile, int streak)
    {
        using var game = Table.Of(layout, "6♠");

        game.Play(moves);

        game.Shows(faceUp, pile);
        Assert.Equal(streak, game.Level.m_StreakNum);
    }

    [Theory]
    [InlineData("Lock:5♥", "Lock:5♥", SOUND_CARD_UNLOCK_ID)]
    [InlineData("Ice:5♥", "wild Ice:5♥", SOUND_CARD_ICE_CLEAR_ID)]
    [InlineData("Bomb:5♥", "Bomb:5♥", SOUND_CARD_BOMB_CLEAR_ID)]
    [InlineData("Wave:5♥", "Wave:5♥", SOUND_CARD_WAVE_CLEAR_ID)]
    [InlineData("Up:5♥", "draw", SOUND_CARD_VALUE_UP_ID)]
    [InlineData("Down:5♥", "draw", SOUND_CARD_VALUE_DOWN_ID)]
    [InlineData("Leaves:5♥, 7♣", "7♣", SOUND_CARD_LEAF_ID)]
    [InlineData("Shark, Fish", "Shark", SOUND_CARD_SHARK_EAT_ID)]
    [InlineData("Torch 5♥", "5♥", SOUND_CARD_TORCH_ID)]
    [InlineData("Spider:9♦, Torch 5♥", "5♥", SOUND_CARD_WEB_BURN_ID)]
    [InlineData("Bonus:5♥", "Bonus:5♥", SOUND_CARD_BOUNS_CLEAR_ID)]
    public void Each_kind_sounds_its_own(string cards, string moves, int sound)
    {
        using var game = Table.Of($"9♣, {cards}", "6♠");
        // Splits off the last move, so the earlier ones can settle first. In "wild Ice:5♥" it
        // starts at 5; in "draw" no space is found, and -1 + 1 makes the whole text the last move.
        int last = moves.LastIndexOf(' ') + 1;
        game.Play(moves[..last]);
        game.Play(moves[last..], secondsEach: 0);
        Assert.True(game.TryWaitUntil(() => SoundMgr.Instance.IsPlaying(sound), 2));
    }

    /// <summary>
    /// The wild card leaves the pile in every row but the spider's. With a wave it is the top that
    /// gets replaced, so the pile reads 6♠ 2♥.
    /// </summary>
    [Theory]
    [InlineData("2♥", "9♣", "6♠ 2♥", 1)]
    [InlineData("Lock:2♥", "2♥", "6♠", 1)]
    [InlineData("Ice:2♥", "9♣", "6♠ 2♥", 2)]
    [InlineData("Bomb:2♥", "9♣", "6♠", 1)]
    [InlineData("Wave:2♥", "9♣", "6♠ 2♥", 1)]
    [InlineData("Up:2♥", "9♣", "6♠ 2♥", 1)]
    [InlineData("Leaves:2♥", "9♣", "6♠ 2♥", 1)]
    [InlineData("Shark", "9♣", "6♠", 0)]
    [InlineData("Spider:2♥", "Spider:2♥", "6♠ Wild", 0)]
    public void A_wild_card_is_spent_on_anything_but_a_spider(string card, string faceUp, string pile, int streak)
    {
        using var game = Table.Of($"9♣ {card}", "6♠");

        game.Play($"wild {card}");

        game.Shows(faceUp, pile);
        Assert.Equal(streak, game.Level.m_StreakNum);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_card_that_a_wave_washes_away_rides_out_of_the_window(int width, int height)
    {
        using var game = TestGame.InLevel(LevelSetup.Of("9♣ Wave:5♥", "6♠", "K♦ Q♦"), new GameSetup { Window = (width, height) });
        var card = game.Level.NextDrawCard!;
        game.WaitUntil(() => card.m_IsDrawBySeaWave, 10);

        // Starts at the largest value so that the test fails if the loop never looks at the card.
        float farthestRight = float.MaxValue;
        while (!card.Node.IsDestroyed)
        {
            // Overwritten in each frame, so the value from the last frame before the card was
            // destroyed remains.
            farthestRight = card.pSetScript.pokerNumSprite.WorldBox.Extent.Max.X;
            game.Step();
        }

        // The middle of the window is 0, so the rank's right edge must have passed the left
        // border.
        Assert.True(farthestRight < -game.Run.Screen.WorldSize.X / 2, $"the rank was last seen at {farthestRight}");
    }

    [Theory]
    [InlineData("Lock:5♥", "5♥", "6♠")]
    [InlineData("Bomb:5♥", "4♣", "6♠")]
    [InlineData("Wave:5♥", "4♣", "6♠ 5♥")]
    [InlineData("5♥", "4♣", "6♠ 6♥ 5♥")]
    public void A_double_click_counts_once(string card, string faceUp, string pile)
    {
        // The six beneath the pile's top would fit too, and so would the four once it has turned up.
        using var game = Table.Of($"4♣ {card}", "6♠", draw: "6♥ K♦");
        // Kept before the moves, because both clicks go to this spot, whatever lies there by then.
        var place = game.Card(card).rootPostion;
        game.Play("draw");

        game.Click(place);
        game.Wait(0.07f);
        game.Click(place);

        game.Shows(faceUp, pile);
        Assert.Equal(1, game.Level.m_StreakNum);
    }

    [Fact]
    public void Two_sharks_cannot_eat_one_fish()
    {
        using var game = Table.Of("Shark, Shark, 9♣ Fish", "6♠");
        // The clicks come so fast that the second shark is tried while the first is still busy
        // with the fish. It has to stay, uneaten fish or not.
        game.Play("Shark Shark Fish", secondsEach: 0.05f);
        game.Shows("Shark 9♣", "6♠");
    }

    [Fact]
    public void A_torch_cannot_be_taken_while_it_burns()
    {
        using var game = Table.Of("9♣ Torch 5♥", "6♠");
        // The torch is clicked soon after 5♥ has uncovered it. Were it open to play, the wild card
        // would be spent on it and missing from the pile.
        game.Play("5♥ wild Torch", secondsEach: 0.35f);
        game.Shows("9♣", "6♠ 5♥ Wild");
    }

    [Theory]
    [InlineData("7♣")]
    [InlineData("draw")]
    [InlineData("wild")]
    public void The_pile_may_be_empty_for_a_moment(string hastyMove)
    {
        using var game = Table.Of("Lock:5♥, 7♣", "6♠");
        // The lock spends the 6♠, and until K♦ arrives there is no top to play on. The hasty move
        // must come to nothing: 7♣ stays, no second card is drawn and no wild card lands.
        game.Play($"Lock:5♥ {hastyMove}", Table.DoubleClick);
        game.Shows("5♥ 7♣", "K♦");
    }

    [Theory]
    [InlineData(-0.3f, false)]
    [InlineData(0.3f, true)]
    public void A_bomb_loses_the_level_when_its_fuse_has_burnt(float lateBy, bool isLost)
    {
        // The pet's show comes between the bomb's turning up and play, and must not put the fuse out.
        using var game = TestGame.EnteringLevel(LevelSetup.Of("9♣ Bomb:5♥", "6♠") with { Pet = true });
        var bomb = game.Card("Bomb:5♥");
        // The fuse burns from the moment the bomb turns up, so the wait is measured from here.
        game.WaitUntil(() => bomb.IsFaceUp);

        game.Wait(Table.Config.GetFloatValue(ConfigKey.BoomTime) + lateBy);
        game.Click(bomb.rootPostion);
        game.Wait(5);

        Assert.Equal(isLost, game.Shows<GameResultUi>());
        // Three draw cards are untouched after a loss. A click in time spends the 6♠ with the
        // bomb, and the empty pile then draws one, leaving two.
        Assert.Equal(isLost ? 3 : 2, game.Level.m_DrawAreaPokerList.Count);
    }

    [Theory]
    [InlineData("", false, 3)]
    [InlineData("", true, 5)]
    [InlineData("wild Wave:5♥", false, 5)]
    public void A_wave_washes_draw_cards_away_but_never_the_ice_breaker(string moves, bool isIceBreakerNext, int drawCardsLeft)
    {
        using var game = Table.Of("9♣ Wave:5♥ 7♣", "6♠", draw: "K♦ K♦ K♦ K♦ K♦");
        // Makes the next draw card an ice breaker, which the wave must spare; all five cards then
        // remain.
        if (isIceBreakerNext)
            game.Level.NextDrawCard!.ResetSpecilaPokerRandom(PokerType.DesIce);

        game.Play($"7♣ {moves}", secondsEach: 0.5f);
        // Long enough for the wave to wash two of the five cards away, if its card has not been
        // taken.
        game.Wait(20);

        Assert.Equal(drawCardsLeft, game.Level.m_DrawAreaPokerList.Count);
        Assert.True(game.Level.m_CanTouchCard);
    }

    [Fact]
    public void The_quests_hear_of_each_obstacle_that_they_count()
    {
        using var game = Table.Of("Lock:2♥, Bomb:2♣, Wave:2♦ 5♥, Shark, Fish, Ice:2♠, Spider:9♣", "6♠");
        var quests = (QuestLog)game.Run.Set<IQuestProgress>(new QuestLog());

        // The wild cards go with the lock and the bomb, so 6♠ is on top again when 5♥ is played to
        // uncover the wave.
        game.Play("Shark wild Lock:2♥ wild Bomb:2♣ 5♥ wild Wave:2♦ wild Ice:2♠");

        // The ice is cleared too but is not reported as a special kind, and the spider is never
        // touched.
        Assert.Equal([PokerType.Shark, PokerType.Lock, PokerType.Bomb, PokerType.SeaWave], quests.Kinds);
    }

    sealed class QuestLog : IQuestProgress
    {
        public List<PokerType> Kinds { get; } = [];

        public bool IsContinueLevel { get; set; }

        /// <summary>
        /// Keeps only reports of special cards, whose kind arrives as a plain number; other
        /// conditions are passed over.
        /// </summary>
        public void SetGameDataByQuestTarget(ConditionType type, int count, int teShuPoker = -1)
        {
            if (type == ConditionType.Special)
                Kinds.Add((PokerType)teShuPoker);
        }
    }
}
