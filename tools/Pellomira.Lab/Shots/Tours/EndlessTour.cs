/*
 * Photographs an endless game from its dialog through one round and the countdown to the next,
 * until time runs out. One game runs throughout, so each picture depends on the steps before it.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

static class EndlessTour
{
    public static void Walk(Photographer photographer)
    {
        var setup = photographer.Setup.Preparing(_ => MgrUser.Instance.AddItemNum(Constant.Item.Volcano, 3));
        using var game = TestGame.InEndless("9♣, 5♥, K♠", setup, atDialog: hall => photographer.Take(hall, "endless-dialog"));
        game.Wait(1);
        photographer.Take(game, "endless-round");
        game.Press(game.Hud.VolcanoButton.Button);
        game.WaitUntil(() => game.Says("EndlessNextRound"));
        photographer.Take(game, "endless-countdown", after: 1.4f);

        game.WaitUntil(() => game.Level.IsPlaying);
        // The limit follows the configured round time, with 20 seconds to spare.
        game.WaitFor<EndlessResult>(seconds: GameData.Instance.EndlessTime + 20);
        photographer.Take(game, "endless-result", after: 2);
    }
}
