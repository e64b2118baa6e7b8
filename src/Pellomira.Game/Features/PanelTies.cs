using Microsoft.Extensions.Logging;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>What a feature's panel listens to until it is next hidden. Call these each time it is shown.</summary>
static class PanelTies
{
    /// <param name="rewarded">For a video of that kind only.</param>
    /// <param name="failed">For a failure or a load failure, whichever feature asked for the video.</param>
    public static void HearVideos(this Component panel, ADPLAYTYPE type, Action rewarded, Action? failed = null)
    {
        var (ads, log) = (ADManager.Instance, Run.Current.Log);
        ads.OnADRewardsFailureEvent += OnFailure;
        ads.OnADRewardsLoadFailureEvent += OnLoadFailure;
        ads.OnADRewardsLoadSuccessEvent += OnLoadSuccess;
        panel.WhenHidden(ads.Hear(type, OnReward));
        panel.WhenHidden(() =>
        {
            ads.OnADRewardsFailureEvent -= OnFailure;
            ads.OnADRewardsLoadFailureEvent -= OnLoadFailure;
            ads.OnADRewardsLoadSuccessEvent -= OnLoadSuccess;
        });

        void OnReward()
        {
            log.LogDebug("Reward from video");
            rewarded();
        }

        void OnFailure(string placementId)
        {
            log.LogDebug("Reward is not finished.");
            failed?.Invoke();
        }

        void OnLoadFailure(string placementId)
        {
            log.LogDebug("Reward loaded is Failure.");
            failed?.Invoke();
        }

        void OnLoadSuccess(string placementId) => log.LogDebug("Reward loaded is success");
    }

    /// <summary>A minimised game does not step, so a panel's countdown must catch up when the window comes back.</summary>
    public static void CatchUpOnReturn(this Component panel, Action catchUp)
    {
        var run = Run.Current;
        run.BackgroundChanged += OnChange;
        panel.WhenHidden(() => run.BackgroundChanged -= OnChange);

        void OnChange(bool inBackground)
        {
            if (!inBackground)
                catchUp();
        }
    }
}
