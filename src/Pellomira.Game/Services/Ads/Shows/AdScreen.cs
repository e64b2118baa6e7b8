using Pellomira.Platform;

namespace Pellomira.Game.Services;

/// <summary>Draws the game's own ads over whatever is on screen.</summary>
public sealed class AdScreen : IAdScreen
{
    public void PlayVideo(string placementId, Action<VideoViewing> ended) =>
        Run.Current.Root.Add(RewardVideo.Build(AdPlacement.PaysOnClick(placementId), ended));

    public void ShowInterstitial(Action closed) => Run.Current.Root.Add(Interstitial.Build(closed));
}
