using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

/// <summary>The level's clock, as far as a video stops it. There is none outside the level scene.</summary>
public interface ILevelClock
{
    /// <summary>Set while the clock is paused for a video.</summary>
    bool needResume { get; set; }

    void SendTimeCounterPauseMessage(bool isPause);
}

/// <summary>The one way to a reward video or the interstitial. Its events carry the placement id, or "" when no video was shown.</summary>
public sealed class ADManager : Component
{
    Job? foregroundCounter;
    int scend;

    /// <summary>The video was watched to the end.</summary>
    public event Action<string>? OnADRewardsSuccessEvent;

    /// <summary>No video could be shown.</summary>
    public event Action<string>? OnADRewardsFailureEvent;

    /// <summary>A video failed, was abandoned, or was asked about while none was ready.</summary>
    public event Action<string>? OnADRewardsLoadFailureEvent;

    /// <summary>A video has loaded or has opened.</summary>
    public event Action<string>? OnADRewardsLoadSuccessEvent;

    /// <summary>The video was clicked, or the reward was granted without one.</summary>
    public event Action<string>? OnADRewardsClickedEvent;

    /// <summary>Made on first use, which the launch sees to.</summary>
    public static ADManager Instance =>
        Run.Current.Optional<ADManager>() ?? Run.Current.Root.Add(new Node { IgnoresSuspension = true }).Attach(new ADManager());

    public static ADPLAYTYPE adPlayType
    {
        get => Instance.PlayType;
        set => Instance.PlayType = value;
    }

    /// <summary>The reward videos asked for since the last result screen, which shows no interstitial after any.</summary>
    public int levelPlayCount { get; set; }

    ADPLAYTYPE PlayType { get; set; }

    public static void ShowNoVideoNotice() => MessageBoxUI.ShowNotice("UIAdNoneHint", "UIAdNoneHintTitle");

    /// <summary>Hears the outcomes of one kind of video until the returned action is called.</summary>
    /// <param name="failed">For a failure and a load failure alike; one refused request raises both.</param>
    public Action Hear(ADPLAYTYPE type, Action? rewarded = null, Action? failed = null, Action? clicked = null)
    {
        Action<string> onSuccess = IfOwn(rewarded), onFailure = IfOwn(failed), onClick = IfOwn(clicked);
        OnADRewardsSuccessEvent += onSuccess;
        OnADRewardsFailureEvent += onFailure;
        OnADRewardsLoadFailureEvent += onFailure;
        OnADRewardsClickedEvent += onClick;
        return () =>
        {
            OnADRewardsSuccessEvent -= onSuccess;
            OnADRewardsFailureEvent -= onFailure;
            OnADRewardsLoadFailureEvent -= onFailure;
            OnADRewardsClickedEvent -= onClick;
        };

        Action<string> IfOwn(Action? handler) => _ => (PlayType == type ? handler : null)?.Invoke();
    }

    /// <summary>Asks for a video within the day's limit. False when that is used up: the player is told, and no event follows.</summary>
    /// <param name="pausesClock">Pauses the level's clock first, for the outcome's handlers to resume.</param>
    public bool AskForVideo(ADPLAYTYPE type, DailyAdLimit limit, bool pausesClock = false)
    {
        PlayType = type;
        if (!limit.TrySpend())
            return false;

        if (pausesClock)
            GameSceneTimePauseAndResumeWhenWatchAd(true);
        ShowRewardAD(limit.PlacementId);
        return true;
    }

    public void ShowRewardAD(string placementId)
    {
        if (MgrUser.Instance.NonoADTimes != 0)
        {
            OnADRewardsSuccessEvent?.Invoke("");
            OnADRewardsClickedEvent?.Invoke("");
        }
        else if (AdSdkManager.Instance.IsRewardReady())
        {
            AdSdkManager.Instance.ShowRewardAd(placementId);
        }
        else
        {
            ShowNoVideoNotice();
            OnADRewardsFailureEvent?.Invoke("");
        }
    }

    /// <summary>The caller applies the interstitial's count, level and spacing.</summary>
    public void ShowInterstialAD()
    {
        if (MgrUser.Instance.NonoScreenADTimes != 0)
            return;

        if (AdSdkManager.Instance.IsInterstitialReady())
            AdSdkManager.Instance.ShowInterstitialAd();
        else
            Run.Log.LogInformation("No interstitial is ready");
    }

    /// <summary>A resume without a pause does nothing, so the handler of every outcome may ask for one.</summary>
    public void GameSceneTimePauseAndResumeWhenWatchAd(bool isPause)
    {
        if (Run.Optional<ILevelClock>() is not { } level || !(isPause || level.needResume))
            return;
        level.SendTimeCounterPauseMessage(isPause);
        level.needResume = isPause;
    }

    protected override void Created()
    {
        Provide(this);
        CountForegroundSeconds();
        Run.BackgroundChanged += OnBackgroundChanged;

        var service = AdSdkManager.Instance;
        service.OnRewardAdsRewardedEvent += sender => OnADRewardsSuccessEvent?.Invoke(sender);
        service.OnRewardAdsRewardsLoadFailureEvent += sender => OnADRewardsLoadFailureEvent?.Invoke(sender);
        service.OnRewardAdsRewardsLoadSuccessEvent += sender => OnADRewardsLoadSuccessEvent?.Invoke(sender);
        service.OnRewardAdsClickedEvent += sender => OnADRewardsClickedEvent?.Invoke(sender);
    }

    void OnBackgroundChanged(bool inBackground)
    {
        if (inBackground)
            Report.GameTime(scend);
        else
            CountForegroundSeconds();
    }

    void CountForegroundSeconds()
    {
        scend = 0;
        foregroundCounter?.Cancel();
        foregroundCounter = Every(1, () => scend++);
    }
}
