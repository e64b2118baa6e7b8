/*
 * Carries requests for videos and interstitials to the ad service and turns the service's signals
 * into events for ADManager and other listeners. Construction starts the service: directly when
 * consent is already settled, otherwise after the question about region and, where needed, the
 * request for consent. The show methods return nothing, so an outcome comes back only through
 * Signalled, EventOf and the matching event.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Platform;

namespace Pellomira.Game.Services;

/// <summary>The game's only contact with the ad service. Its events carry the placement id that the service reported.</summary>
public sealed partial class AdSdkManager
{
    const int Zone = 0;

    readonly IAdService service = Run.Current.Get<IAdService>();

    public AdSdkManager() => InitSDK();

    public event Action<string>? OnRewardAdsRewardedEvent;
    public event Action<string>? OnRewardAdsRewardsCloseEvent;
    public event Action<string>? OnRewardAdsRewardsLoadSuccessEvent;
    public event Action<string>? OnRewardAdsRewardsLoadFailureEvent;
    public event Action<string>? OnRewardAdsClickedEvent;
    public event Action<string>? OnInterstitialAdsCloseEvent;
    public event Action<string>? OnInterstitialAdsLoadSuccessEvent;
    public event Action<string>? OnInterstitialAdsLoadFailureEvent;

    public static AdSdkManager Instance => Run.Current.GetOrAdd<AdSdkManager>();

    /// <summary>A no also raises the load-failure event, with "" for a placement.</summary>
    public bool IsRewardReady()
    {
        if (service.IsRewardReady)
            return true;
        // Asking is not free of effects: ADManager passes this event on, so listeners hear a load
        // failure before ShowRewardAD raises its own failure.
        OnRewardAdsRewardsLoadFailureEvent?.Invoke("");
        return false;
    }

    public bool IsInterstitialReady()
    {
        var isReady = service.IsInterstitialReady(AdPlacement.LevelPassInterstitial);
        Run.Current.Log.LogDebug("Interstitial ready: {IsReady}", isReady);
        return isReady;
    }

    public void ShowRewardAd(string id) => service.ShowReward(id);

    public void ShowInterstitialAd() => service.ShowInterstitial(AdPlacement.LevelPassInterstitial);

    void InitSDK()
    {
        if (service.Consent is AdConsent.Accepted or AdConsent.Declined)
            service.Initialise(Zone);
        else
            service.AskWhetherInEuropeanUnion(InitialiseWithConsent);
        // The event is looked up at each signal, not once here, so listeners that join or leave
        // later are respected.
        service.Signalled += (signal, id) => EventOf(signal)?.Invoke(id);
    }

    void InitialiseWithConsent(bool isNeeded)
    {
        if (!isNeeded)
        {
            service.Initialise(Zone);
            return;
        }

        service.RequestConsent(consent =>
        {
            // Runs whatever the answer is; the answer itself is only logged here.
            service.Initialise(Zone);
            Run.Current.Log.LogInformation("Consent to ads: {Consent}", consent);
        });
    }

    /// <summary>
    /// Gives the listeners of the moment, or null when there are none or the signal has no event.
    /// Paired signals look alike to a listener: RewardLoaded and RewardOpened both raise the
    /// load-success event.
    /// </summary>
    Action<string>? EventOf(AdSignal signal) => signal switch
    {
        AdSignal.RewardLoaded or AdSignal.RewardOpened => OnRewardAdsRewardsLoadSuccessEvent,
        AdSignal.RewardFailedToLoad or AdSignal.RewardAbandoned => OnRewardAdsRewardsLoadFailureEvent,
        AdSignal.RewardGiven => OnRewardAdsRewardedEvent,
        AdSignal.RewardClosed => OnRewardAdsRewardsCloseEvent,
        AdSignal.RewardClicked => OnRewardAdsClickedEvent,
        AdSignal.InterstitialLoaded or AdSignal.InterstitialShown => OnInterstitialAdsLoadSuccessEvent,
        AdSignal.InterstitialFailedToLoad => OnInterstitialAdsLoadFailureEvent,
        AdSignal.InterstitialClosed => OnInterstitialAdsCloseEvent,
        _ => null,
    };
}
