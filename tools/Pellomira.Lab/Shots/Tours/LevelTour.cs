/*
 * Photographs a level's surroundings in three separate games: one won card by card, one for
 * boosters and the profile, and one lost for want of cards. Win and Lose share the Ladder layout,
 * and the cards they add to it decide how the game ends.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

/// <summary>The display around the table, from its entrance to the result.</summary>
static class LevelTour
{
    /// <summary>
    /// The last card of each group lies open and is played first. From an ace on the pile, the
    /// ranks run 2♥ 3♣ 4♦ 5♠ 6♦ and on past the king to 3♥, fifteen cards in one unbroken streak.
    /// </summary>
    const string Ladder = "K♣ 6♦ 2♥, A♦ 7♠ 3♣, 2♠ 8♥ 4♦, 3♥ 9♣ 5♠, Q♥ J♠ 10♦";

    public static void Walk(Photographer photographer)
    {
        Win(photographer);
        Boost(photographer);
        Lose(photographer);
    }

    static void Win(Photographer photographer)
    {
        // The added 4♣ ends the run that starts on A♠. No move draws, so all six 9♦ are left over
        // for the surplus strip.
        var level = LevelSetup.Of(Ladder + ", 4♣", pile: "A♠", draw: "9♦ 9♦ 9♦ 9♦ 9♦ 9♦") with { Pet = true };
        using var game = TestGame.EnteringLevel(level, photographer.Setup);
        game.WaitUntil(() => game.Level.m_GameState == GameData.UiAnimationStatus);
        photographer.TakeStrip(game, "level-bars-enter", 1.1f);
        game.WaitUntil(() => game.Level.IsPlaying);
        game.Wait(1);
        game.Play("2♥ 3♣", 0.9f);
        // A wait of 0 after the move lets the picture be timed from the move itself.
        game.Play("4♦", 0);
        photographer.Take(game, "level-combo", after: 0.3f);
        game.Play("5♠", 0.9f);
        game.Play("6♦", 0);
        photographer.TakeStrip(game, "level-star", 2.2f);
        game.Play("7♠", 0.9f);
        game.Play("8♥", 0);
        photographer.Take(game, "level-praise", after: 0.3f);
        game.Play("9♣ 10♦ J♠ Q♥ K♣ A♦ 2♠ 3♥", 0.6f);
        photographer.Take(game, "level-third-star", after: 1.2f);
        game.Play("4♣", 0);
        photographer.TakeStrip(game, "level-surplus", 1.4f, around: (new(-2.4f, -0.8f), new(8f, 5f)));
        photographer.TakeStrip(game, "level-won", 2.0f);
        game.WaitFor<GameResultUi>();
        photographer.TakeStrip(game, "result-won", 2.2f);
        photographer.Take(game, "result-won");
        game.Press(game.The<GameResultUi>().ShareButton);
        game.WatchVideo();
        photographer.Take(game, "result-doubled");
    }

    static void Boost(Photographer photographer)
    {
        var level = new LevelSetup(90).WithRow(row => row with { ItemList = "201,202,203", FreeItemProbability = 101, FreeItemList = "201" });
        using var game = TestGame.InLevel(level, photographer.Setup.Preparing(_ =>
            MgrUser.Instance.Pay([new(Constant.Item.HintEye, 5), new(Constant.Item.DoubleStreak, 12), new(Constant.Item.Wild, 2)])));
        photographer.Take(game, "level-boosters");
        game.Press(game.Hud.SlotOf(Constant.Item.HintEye)!.CheckButton);
        photographer.Take(game, "level-hint-eye", after: 0.8f);
        // ExtraTime is not among the items paid out above, so its button opens the item's details
        // instead of using it.
        game.Press(game.Hud.SlotOf(Constant.Item.ExtraTime)!.CheckButton);
        photographer.Take(game, "level-item-detail");
        game.Press(game.The<ItemInfoLayer>().CloseButton);
        game.Press(game.The<PlayerMenu>().PlayerAvatar);
        photographer.Take(game, "level-profile");
    }

    static void Lose(Photographer photographer)
    {
        // The open cards are 2, 3, 4, 5 and 10, and neither seven fits any of them. One draw
        // therefore leaves the player with no move and no cards.
        var level = LevelSetup.Of(Ladder, pile: "7♦", draw: "7♣").WithRow(row => row with { SkipTime = 1 });
        using var game = TestGame.InLevel(level, photographer.Setup);
        game.Play("draw");
        photographer.Take(game, "level-out-of-cards");
        game.Choose(game.Offer.GiveUpButton);
        game.WaitForResult();
        photographer.Take(game, "result-lost");
    }
}
