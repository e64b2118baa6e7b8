/*
 * Shows the dialog that trades a video for more moves in the merge game. Watching to the end adds
 * the moves, closes the offer and, after a short pause, sets the game back to play; closing the
 * dialog leads to the result instead. The listener registered in Shown uses the same play type as
 * the request, and the two must stay equal for the reward to arrive here.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>Offers a few more moves for a video.</summary>
public sealed class MiniGameAdUi : Component
{
    public const int ExtraMoves = 5;

    const float ResumeDelay = 0.3f;

    readonly MiniGameMgr game;

    public MiniGameAdUi(MiniGameMgr game)
    {
        this.game = game;
        var amount = Kit.Text(null, Lettering.Golden(60));
        // Takes its number from the constant that FinishedVideo grants, so picture and reward
        // agree.
        amount.Text = $"+{ExtraMoves}";
        var dialog = Kit.Dialog("MergeOfferTitle", onClickWatchADClose,
            Kit.Space(460, 200, Kit.Rays(330), new Sprite("Merge/MoreMoves").Holding(amount.At(0, 2)).Bobbing(), Kit.Twinkles(320, 170)),
            Kit.Body("MergeOffer"),
            Kit.Button(ButtonTone.Second, "OfferFree", onClickWatchAD, width: 260).WithVideo());
        dialog.Veil.Colour = Palette.Veil.Faded(0.7f);
        CloseButton = dialog.CloseButton;
        dialog.Popping().With(this);
    }

    public Button CloseButton { get; }

    public void onClickWatchAD()
    {
        AdSdkManager.Instance.GetAbtConfig(AdPlacement.PassReward);
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);

        // With no play type, the feature that asked for a video last does not take this one for its own.
        ADManager.Instance.AskForVideo(ADPLAYTYPE.None, DailyAdLimit.PassReward);
    }

    public void onClickWatchADClose()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        game.ShowMiniGameWatchAD(false);
        game.ChangeToGameResult();
    }

    public void FinishedVideo()
    {
        game.m_MiniGameUiCtrl.SetMiniGameSteps(ExtraMoves);
        game.ShowMiniGameWatchAD(false);
        After(ResumeDelay, ChangeToGamePlay);
    }

    public void ChangeToGamePlay()
    {
        // The state goes back to Play before the game is asked to confirm that a move is possible.
        game.m_MiniGameStates = MiniGameState.Play;
        game.ConfirmPlayable();
    }

    /// <summary>
    /// A failed video is just logged, which leaves the offer open for another try or for closing.
    /// </summary>
    protected override void Shown() => WhenHidden(ADManager.Instance.Hear(
        ADPLAYTYPE.None, rewarded: FinishedVideo, failed: () => Run.Log.LogInformation("The merge game's video gave no reward")));
}
