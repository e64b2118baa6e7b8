namespace Pellomira.Platform;

/// <summary>Reward videos, an interstitial, and the limits that an operator sets for each placement. Main thread only.</summary>
public interface IAdService
{
    /// <summary>Tells what became of an ad, with its placement id.</summary>
    event Action<AdSignal, string>? Signalled;

    AdConsent Consent { get; }

    bool IsRewardReady { get; }

    void AskWhetherInEuropeanUnion(Action<bool> answered);

    void RequestConsent(Action<AdConsent> answered);

    /// <summary>No ad is ready before this.</summary>
    void Initialise(int zone);

    bool IsInterstitialReady(string placementId);

    void ShowReward(string placementId);

    void ShowInterstitial(string placementId);

    /// <summary>The placement's limits for this player as JSON text; empty when it has none.</summary>
    string Configuration(string placementId, AdProfile player);
}

public enum AdConsent { Undetermined, Accepted, Declined, Failed }

public enum AdSignal
{
    RewardLoaded,
    RewardFailedToLoad,
    RewardOpened,
    RewardClicked,
    RewardGiven,
    RewardAbandoned,
    RewardClosed,
    InterstitialLoaded,
    InterstitialFailedToLoad,
    InterstitialShown,
    InterstitialClosed,
}

/// <summary>What a service may know of the player when it chooses limits.</summary>
public sealed record AdProfile(string AccountId, bool TaskCompleted, int Paid, string ChannelId, string Gender, int Age, string[] Tags);
