/*
 * Covers how a level ends: by clearing the layout, by a bomb, or by the exit button, and what each
 * ending pays or records. The tests set up a small table, play moves by card name and then read
 * the result, the purse or the scene. Two further cases follow the pet, which must leave before
 * the result and must not block the start.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Game.Tests.CardPlay;

public class EndingTests
{
    [Fact]
    public void The_layout_can_still_be_cleared_after_the_last_draw()
    {
        using var game = Table.Of("Q♥", "6♠", draw: "K♦");

        game.Play("draw Q♥");

        Assert.True(game.WaitForResult().ResultData.IsPassLevel);
    }

    /// <summary>
    /// The table starts with three draw cards. None is used, so they pay scores[1], scores[2] and
    /// scores[3] on top of the completion award.
    /// </summary>
    [Fact]
    public void A_win_pays_for_each_draw_card_left_over()
    {
        using var game = Table.Of("5♥", "6♠");
        var (row, scores) = (game.Level.m_LevelData, game.Level.m_StreakData.StreakScore);

        game.Play("5♥");

        Assert.Equal(row.CompletionAward + scores[1] + scores[2] + scores[3], game.WaitForResult().ResultData.CompleteReward);
    }

    [Fact]
    public void A_bomb_loses_at_once_and_pays_nothing_for_the_draw_cards_left_over()
    {
        using var game = Table.Of("Bomb:K♥, 9♣", "6♠");
        // Taken before the bomb goes off, so that an unchanged purse proves nothing was paid.
        int coins = MgrUser.Instance.GetCoinNum();

        game.Wait(Table.Config.GetFloatValue(ConfigKey.BoomTime) + 0.5f);
        Assert.True(game.Level.IsOver);
        var result = game.WaitForResult();

        Assert.Equal((false, 3, coins), (result.ResultData.IsPassLevel, game.Level.m_DrawAreaPokerList.Count, MgrUser.Instance.GetCoinNum()));
    }

    /// <summary>
    /// One draw from two cards leaves one, so exit asks and, once confirmed, goes to the hall
    /// without a failure. One draw from a single card leaves none, so exit asks nothing and the
    /// level is lost.
    /// </summary>
    [Theory]
    [InlineData("K♦ K♦", Scenes.Hall, 0)]
    [InlineData("K♦", Scenes.Level, 1)]
    public void Exit_asks_and_records_nothing_while_draw_cards_are_left_and_loses_once_they_are_gone(string draw, int scene, int failures)
    {
        using var game = Table.Of("9♣", "6♠", draw);
        int level = GameData.Instance.levelIndex;
        game.Play("draw");

        game.Press(game.Hud.ExitButton);
        if (game.Says("GameExitTip1"))
            game.Press("UIButtonOK");
        game.Wait(4);

        Assert.Equal((scene, failures), (game.Run.SceneIndex, MgrUser.Instance.GetLevelFailedTimes(level)));
    }

    [Fact]
    public void Exit_asks_already_while_the_bars_come_in()
    {
        using var game = TestGame.EnteringLevel(LevelSetup.Of("9♣", "6♠"));
        game.WaitUntil(() => game.Level.m_GameState == GameData.UiAnimationStatus && game.Hud.ExitButton.IsShown);

        game.Click(game.Hud.ExitButton);

        Assert.True(game.Says("GameExitTip1"));
    }

    [Fact]
    public void A_level_ends_once_whatever_arrives_late()
    {
        using var game = Table.Of("Bomb:K♥", "6♠", draw: "A♦");
        // Listening starts only after the table is ready, so the list holds no state changes from
        // the start-up.
        var states = game.Hear<ChangeGameStateEvent>();
        game.Play("draw");

        // The card that would have won is still on its way to the bomb.
        game.Play("Bomb:K♥", secondsEach: 0);
        // The only draw card is gone, so this click loses the level while the winning card is
        // still in flight. The calls after it try to restart and to end the level again; one end
        // state must be all that was sent.
        game.Click(game.Hud.ExitButton);
        game.Wait(1.5f);
        game.Level.EnterPlay();
        game.Level.GiveUp();

        Assert.False(game.WaitForResult().ResultData.IsPassLevel);
        Assert.Equal([GameData.EndGameStatus], states.Select(change => change.state));
    }

    [Fact]
    public void The_pet_leaves_the_table_before_the_result_brings_its_own_figure()
    {
        using var game = TestGame.InLevel(LevelSetup.Of("5♥", "6♠") with { Pet = true });
        // The pet is looked up while it is still on the table, and the reference is kept to check
        // it after the win.
        var pet = (Component)game.Level.m_PokerLayer.Find<IPet>()!;
        Assert.True(pet.Node.Active);

        game.Play("5♥");
        game.WaitForResult();

        Assert.False(pet.Node.Active);
    }

    [Fact]
    public void Play_starts_although_the_pets_figure_does_nothing()
    {
        string figure = $"Models/{GameSetup.Content.Tables.PetDataList[0].Show}";
        // A bare node stands in for the pet's model, so nothing in it can answer the level's
        // start-up.
        var setup = new GameSetup().Preparing(game => game.Run.Templates.Add(figure, () => new Node()));
        using var game = TestGame.InLevel(LevelSetup.Of("9♣ 5♥", "6♠") with { Pet = true }, setup);

        game.Play("5♥");

        Assert.Equal("5♥", game.PileTop);
    }
}
