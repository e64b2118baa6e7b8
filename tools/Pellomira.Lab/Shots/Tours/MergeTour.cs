/*
 * Plays the merge game twice within one session: first to leave it with the board kept, then to
 * continue on a prepared board until it is over. The pictures follow that order, and the last two
 * show the hall button's cool-down afterwards.
 */
using Pellomira.Game.Features;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

static class MergeTour
{
    public static void Walk(Photographer photographer)
    {
        using var game = TestGame.BeforeMerge(photographer.Setup);
        game.Press(game.Menu.MiniGameButton);
        photographer.Take(game, "merge-start", after: 0.75f);
        game.Press("MergeStart");
        photographer.TakeStrip(game, "merge-board-in", 1.1f);
        for (int move = 0; move < 12; move++)
            game.Swipe(move % 2 == 0 ? Direction.Left : Direction.Down);
        photographer.Take(game, "merge-early", after: 0.15f);
        game.Press(game.Merge.m_MiniGameUiCtrl.CloseButton);
        photographer.Take(game, "merge-leave");
        game.Press("MergeKeep");

        game.Press(game.Menu.MiniGameButton);
        photographer.Take(game, "merge-continue", after: 1.5f);
        game.Press(game.Merge.MiniGameGuideObj.CloseButton);
        // The board holds every tile from 2 to 256 and has to be stored before StartMerge takes it
        // up. Swiping down can still close up the two 2s in the last column, and that one move
        // brings the offer.
        TestGame.KeepMergeBoard(". . . 2/4 2 . ./8 16 32 2/256 128 64 4", moves: 1);
        game.StartMerge();
        photographer.Take(game, "merge-every-tile");
        game.Swipe(Direction.Down);
        photographer.Take(game, "merge-offer");
        game.Press(game.Merge.MiniGameADUiCtrl.CloseButton);
        photographer.Take(game, "merge-over");
        photographer.Take(game, "merge-prizes-on-board", after: 1.4f);
        photographer.Take(game, "merge-result", after: 3.6f);
        game.Press("levelSpecialButtonGet");

        photographer.Take(game, "merge-cool-down");
        game.Press(game.Menu.MiniGameButton);
        photographer.Take(game, "merge-wait");
    }
}
