/*
 * Shows rewarded videos and then an interstitial in one blank game, and takes pictures of each.
 * Each video must be gone before the next is shown, so the first two are closed by their button
 * and the third is left to end by itself.
 */
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;

namespace Pellomira.Lab.Shots;

static class AdTour
{
    public static void Walk(Photographer photographer)
    {
        using var game = TestGame.Blank(photographer.Setup);
        ADManager.Instance.ShowRewardAD(AdPlacement.FreeCards);
        photographer.Take(game, "ad-video", after: 2.05f);
        game.Press(game.The<RewardVideo>().CloseButton);

        ADManager.Instance.ShowRewardAD(AdPlacement.PassLevel);
        photographer.Take(game, "ad-video-asks-for-cheer", after: 1.1f);
        game.Press("AdCheer");
        photographer.Take(game, "ad-video-cheered");
        game.Press(game.The<RewardVideo>().CloseButton);

        ADManager.Instance.ShowRewardAD(AdPlacement.FreeCards);
        game.Wait(0.3f);
        // Begun 0.3 s in, the strip has its last frame 0.3 s before RewardVideo.Seconds are over.
        photographer.TakeStrip(game, "ad-video", RewardVideo.Seconds - 0.6f);
        game.WaitUntil(() => !game.Shows<RewardVideo>());

        ADManager.Instance.ShowInterstialAD();
        photographer.Take(game, "ad-interstitial", after: 1.2f);
    }
}
