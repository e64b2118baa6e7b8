namespace Pellomira.Platform;

/// <summary>The desktop's ad service: short shows of the game's own, with no advertiser and no network.</summary>
public sealed class HouseAds(AdLimits limits, IAdScreen screen) : IAdService
{
    bool isInitialised;
    bool isShowing;

    public event Action<AdSignal, string>? Signalled;

    public AdLimits Limits { get; set; } = limits;

    /// <summary>While false, nothing is ready.</summary>
    public bool HasAds { get; set; } = true;

    /// <summary>While true, an ad that seemed ready fails when it is asked for.</summary>
    public bool FailsToPlay { get; set; }

    public AdConsent Consent { get; private set; }

    public bool IsRewardReady => isInitialised && HasAds && !isShowing;

    // These ads learn nothing about the player, so there is nothing to consent to anywhere.
    public void AskWhetherInEuropeanUnion(Action<bool> answered) => answered(false);

    public void RequestConsent(Action<AdConsent> answered) => answered(Consent = AdConsent.Declined);

    public void Initialise(int zone) => isInitialised = true;

    public bool IsInterstitialReady(string placementId) => IsRewardReady;

    public string Configuration(string placementId, AdProfile player) => Limits[placementId];

    public void ShowReward(string placementId)
    {
        if (!Open(placementId, AdSignal.RewardOpened, AdSignal.RewardFailedToLoad))
            return;

        // A suspended game hears nothing, so the click is told when the video is over, before its outcome.
        screen.PlayVideo(placementId, viewing =>
        {
            isShowing = false;
            if (viewing.Clicked)
                Signalled?.Invoke(AdSignal.RewardClicked, placementId);
            Signalled?.Invoke(viewing.Finished ? AdSignal.RewardGiven : AdSignal.RewardAbandoned, placementId);
            Signalled?.Invoke(AdSignal.RewardClosed, placementId);
        });
    }

    public void ShowInterstitial(string placementId)
    {
        if (!Open(placementId, AdSignal.InterstitialShown, AdSignal.InterstitialFailedToLoad))
            return;

        screen.ShowInterstitial(() =>
        {
            isShowing = false;
            Signalled?.Invoke(AdSignal.InterstitialClosed, placementId);
        });
    }

    bool Open(string placementId, AdSignal opened, AdSignal failed)
    {
        var opens = IsRewardReady && !FailsToPlay;
        isShowing |= opens;
        Signalled?.Invoke(opens ? opened : failed, placementId);
        return opens;
    }
}
