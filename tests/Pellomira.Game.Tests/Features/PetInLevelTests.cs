/*
 * Checks what a pet does inside a level: its skills fire and show before play starts, change the
 * clock, the coins or the draw pile, and the pet reacts to a combo. Most tests enter the Stairs
 * level with skills built by Skill; Entering stops while skills may still be showing, Playing goes
 * on until the level accepts play. Effects are mostly measured as a difference, either between two
 * runs or before and after, so the level's own numbers need not be known.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Features;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.Features;

public class PetInLevelTests
{
    /// <summary>
    /// The spades rise one at a time from the ace on the pile, so "2♠ 3♠ 4♠" can be played as one
    /// unbroken combo without drawing.
    /// </summary>
    static readonly LevelSetup Stairs = LevelSetup.Of("2♠, 3♠, 4♠, 5♠, 6♠, 7♠, 8♠, Q♥", pile: "A♥");

    /// <param name="skills">Each is a type and a chance.</param>
    [Theory]
    [InlineData("", 0)]
    [InlineData("1,0 2,0", 0)]
    [InlineData("1,0 3,100", 1)]
    [InlineData("2,100 1,100 3,100", 3)]
    [InlineData("9,100", 1)]
    public void Play_begins_once_and_only_after_every_fired_skill(string skills, int fired)
    {
        // "1,0 3,100" becomes two skills, type 1 with chance 0 and type 3 with chance 100, so one
        // fires. The empty string gives a pet with no skills. Ids follow position to keep the rows
        // distinct.
        using var game = Entering([.. skills.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(GUtils.SplitStringConnectByCommaToIntArray)
            .Select((skill, i) => Skill((PetSkillType)skill[0], 1) with { Id = i, Probability = skill[1] })]);
        List<string> heard = [];
        game.Run.Events.Register<PetSkillReleaseEvent>(_ => heard.Add("skill"));
        game.Run.Events.Register<ChangeGameStateEvent>(_ => heard.Add("play"));

        // The handlers have to be registered before this wait, since the skills fire during it.
        // The three seconds after it would expose a second start of play.
        game.WaitUntil(() => game.Level.IsPlaying);
        game.Wait(3);

        Assert.Equal([.. Enumerable.Repeat("skill", fired), "play"], heard);
        Assert.False(game.Shows<PetSkillShow>());
    }

    [Fact]
    public void Skills_that_fire_together_show_side_by_side_clear_of_each_other_and_of_the_pet()
    {
        using var game = Entering([.. Enumerable.Range(0, 3).Select(i => Skill(PetSkillType.ComboCoins, i) with { Id = i })]);
        game.WaitFor<PetSkillShow>();
        var pet = game.The<PetClass>().Islet.WorldBox;

        // Forty steps of 1/30 second sample about 1.3 seconds, so an overlap in the middle of the
        // banners' movement is caught too.
        for (int frame = 0; frame < 40; frame++)
        {
            var banners = game.Run.FindAll<PetSkillShow>().Select(show => show.Node.FindAll<Image>().Single().WorldBox).ToList();
            Assert.Equal(3, banners.Count);
            Assert.DoesNotContain(banners, banner => banner.Overlaps(pet));
            Assert.DoesNotContain(banners.Zip(banners.Skip(1)), pair => pair.First.Overlaps(pair.Second));
            game.Wait(1 / 30f);
        }
    }

    [Fact]
    public void A_skill_without_a_row_does_not_hold_up_the_level()
    {
        // The pet is present but its skill table is empty; the first card must still be playable.
        var tables = GameSetup.Content.Tables with { PetSkillDataList = [] };
        using var game = TestGame.InLevel(Stairs with { Pet = true }, new() { Tables = tables });

        game.Play("2♠");

        Assert.Equal("2♠", game.PileTop);
    }

    [Theory]
    [InlineData(GamePalyMode.NORMAL)]
    [InlineData(GamePalyMode.ENDLESS)]
    public void The_time_skill_adds_whole_seconds_to_the_clock_of_the_mode(GamePalyMode mode)
    {
        // Both runs wait the same half second, so subtracting the run with value 0 cancels the
        // starting clock and the elapsed time. What remains of 10.9 is 10: the fraction is
        // dropped, not rounded.
        int SecondsLeft(float value)
        {
            var setup = new GameSetup().Preparing(_ => (GameData.Instance.PlayMode, GameData.Instance.EndlessTime) = (mode, 200));
            using var game = Playing(Skill(PetSkillType.Seconds, value), setup);
            game.Wait(0.5f);
            return game.The<TimeUi>().timeNum;
        }

        Assert.Equal(10, SecondsLeft(10.9f) - SecondsLeft(0));
    }

    [Fact]
    public void The_coin_skill_raises_what_every_card_of_a_combo_pays()
    {
        // Two cards at 3 extra coins each give 6. The run with value 0 removes what the cards pay
        // anyway.
        int CoinsAfterTwoCards(float value)
        {
            using var game = Playing(Skill(PetSkillType.ComboCoins, value));
            game.Play("2♠ 3♠");
            game.Wait(2);
            return MgrUser.Instance.GetCoinNum();
        }

        Assert.Equal(2 * 3, CoinsAfterTwoCards(3) - CoinsAfterTwoCards(0));
    }

    [Fact]
    public void The_card_skill_lengthens_the_draw_pile_before_play_begins()
    {
        using var game = Entering([Skill(PetSkillType.DrawCards, 2)]);
        game.WaitFor<PetSkillShow>();
        int before = game.Level.m_DrawAreaPokerList.Count;

        // This card is pressed while the skill still shows, so it must be ignored: the ace stays
        // on top and the pile grows by exactly the skill's two cards.
        game.Play("2♠", secondsEach: 0);
        game.WaitUntil(() => game.Level.IsPlaying);

        Assert.Equal((before + 2, "A♥"), (game.Level.m_DrawAreaPokerList.Count, game.PileTop));
    }

    [Fact]
    public void The_pet_cheers_a_combo_of_five_and_then_idles_again()
    {
        // A chance of 0 keeps the skill from firing, leaving the combo as the cause of the
        // animation.
        using var game = Playing(Skill(PetSkillType.Seconds, 0) with { Probability = 0 });
        var animator = game.The<PetFigure>().Animator;

        game.Play("2♠ 3♠ 4♠ 5♠");
        Assert.Equal(PetFigure.Idle, animator.Current);
        game.Play("6♠", secondsEach: 1);
        // Either show animation is accepted, so the test does not depend on which one is picked.
        Assert.Contains(animator.Current, new[] { PetFigure.Show1, PetFigure.Show2 });
        game.Wait(2);
        Assert.Equal(PetFigure.Idle, animator.Current);
    }

    static GPetSkillData Skill(PetSkillType type, float value) => new(1, "Trick", null, null, (int)type, 1, 100, value);

    static TestGame Entering(GPetSkillData[] skills, GameSetup? setup = null) => TestGame.EnteringLevelWithPet(Stairs, petId: 1, skills, setup);

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    static TestGame Playing(GPetSkillData skill, GameSetup? setup = null)
    {
        var game = Entering([skill], setup);
        game.WaitUntil(() => game.Level.IsPlaying);
        return game;
    }
}
