/*
 * Builds the dialog that explains the merge game, with a looping demonstration, a line for the
 * moves and a start button. Build leaves the line and the button's label blank; Shown fills them
 * from the saved game each time the dialog appears. The buttons only call the actions handed in.
 */
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>Shows how the game goes, and starts it or takes up the kept board.</summary>
public sealed class MiniGameStartScreen(Label moves, Label start) : Component
{
    const string Demonstration = nameof(Demonstration);
    /// <summary>
    /// The same distance as between two cells on the board, so the shells lie as far apart as in
    /// play.
    /// </summary>
    const float Pitch = 138;

    public static Dialog Build(Action onStart, Action onClose)
    {
        var moves = Kit.Heading(size: 28);
        var start = Kit.Button(ButtonTone.Go, null, onStart, width: 260);
        var dialog = Kit.Dialog("MergeTitle", onClose, Demonstrating(), Kit.Body("MergeRules", 500), moves, start);
        dialog.Trim.Add(HudArt.Princess().At(Spot.BottomLeft, -105, -28));
        dialog.Veil.Colour = Palette.Veil.Faded(0.4f);
        return dialog.Popping().With(new MiniGameStartScreen(moves, start.Label));
    }

    protected override void Shown()
    {
        // Read at each showing, because the dialog is built once while the save changes between
        // games.
        var saved = MgrUser.Instance.User.MiniGData;
        moves.Say("MergeMovesLeft", saved.isPause ? saved.remainSteps : MiniGameMgr.MovesInAGame);
        start.Say(saved.isPause ? "MergeContinue" : "MergeStart");
    }

    /// <summary>A hand that drags one shell into another, over and over.</summary>
    static Node Demonstrating()
    {
        TileFace sliding = TileFace.Of(2), waiting = TileFace.Of(2).At(Pitch, 0), merged = TileFace.Of(4).At(Pitch, 0);
        var sparkles = Bursts.Sparkles(count: 12, speed: 420).At(Pitch, 0).Inactive();
        var hand = new Sprite("Hall/Hand").At(0, -14).Scaled(0.8f);
        // The hand and the left shell set off almost together. Between 1.04 and 1.05 s both shells
        // of 2 shrink to nothing and the 4 appears at 0.6 of its size, which reads as a merge; it
        // grows to full size by 1.35 s and is gone at 2.8 s, where the loop starts again.
        var clip = new Clip(Demonstration, 2.8f).Looping()
            .X(hand, (0.5f, -Pitch), (1.1f, 70, Ease.InOutCubic))
            .Alpha(hand, (0.1f, 0), (0.35f, 1), (1.2f, 1), (1.45f, 0))
            .X(sliding, (0.65f, -Pitch), (1.05f, Pitch, Ease.InCubic))
            .Scale(sliding, (0, 0), (0.25f, 1, Ease.OutBack), (1.04f, 1), (1.05f, 0))
            .Scale(waiting, (0, 0), (0.25f, 1, Ease.OutBack), (1.04f, 1), (1.05f, 0))
            .Scale(merged, (1.04f, 0), (1.05f, 0.6f), (1.35f, 1, Ease.OutBack), (2.55f, 1), (2.8f, 0, Ease.InBack))
            .Event(1.05f, () =>
            {
                // Made active only at the moment of the merge, as the burst starts out hidden.
                sparkles.Active = true;
                sparkles.Play();
            });
        return Kit.Space(460, 176, new Sprite("Merge/Lane"), waiting, sliding, merged, sparkles, hand)
            .With(new Animator(clip) { PlayWhenShown = Demonstration });
    }
}
