/*
 * Leads from the watch button to the card picker and keeps the day's count of views. PlayADVideo
 * fetches the server's time and then asks for the video; FinishedVideo sets a flag, and the next
 * Step opens the picker and counts the view. Shown uses the same fetch to read the saved count and
 * start it afresh on a later day. isShowingAD guards against a second request and is released
 * after a delay, on failure or on hiding.
 */
using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;
using static Pellomira.Game.Foundation.Constant.Prefs;

namespace Pellomira.Game.Features;

/// <summary>A few videos a day, each followed by a pick of one card in three. This file asks for them and counts them.</summary>
public sealed partial class VideoReward : Component
{
    const float GuardSeconds = 1;

    bool isShowingAD;
    bool isRewardSuccess;

    /// <summary>Until the count has been read in this showing, <see cref="mTimes"/> must not be saved over it.</summary>
    bool knowsViews;

    int mTimes;
    int mMaxTimes = ViewsADay;

    public static int ViewsADay => GameDataMgr.Instance.Config.GetIntValue(ConfigKey.ADCoinsWatchTimes);

    public void PlayADVideo()
    {
        if (!Web.RequireNetwork())
            return;

        AdSdkManager.Instance.GetAbtConfig(AdPlacement.FreeCoins);
        if (isShowingAD)
            return;

        isShowingAD = true;
        // A release still pending from an earlier fetch would otherwise lift the new guard too
        // early.
        CancelCalls(ReleaseGuard);
        StartRoutine(IGetServerTime(isEnable: false));
    }

    protected override void Shown()
    {
        this.HearVideos(ADPLAYTYPE.FreeAwardAD, FinishedVideo, OnVideoFailed);
        WhenHidden(ADManager.Instance.Hear(ADPLAYTYPE.FreeCoinMultiple, OfferMultipleAgain, OfferMultipleAgain, OnMultipleVideoClicked));
        StartRoutine(IGetServerTime(isEnable: true));
    }

    protected override void Hidden()
    {
        // Before the count has been read, mTimes may be a mere 0 and would wipe out the saved
        // views.
        if (knowsViews)
            GUtils.SetProfileInt(CUR_USER_AD_TIMES, mTimes);

        knowsViews = false;
        ReleaseGuard();
        // Coins whose message was not confirmed are paid here; PayMultiple clears the debt, so a
        // later confirmation pays nothing more.
        PayMultiple();
    }

    protected override void Step()
    {
        if (!isRewardSuccess)
            return;

        ShowGetpickerLayer();
        (isRewardSuccess, PlayVideoButton.Interactable) = (false, true);
    }

    static void AskForVideo(ServerTime now)
    {
        var ads = ADManager.Instance;
        ads.levelPlayCount++;
        ADManager.adPlayType = ADPLAYTYPE.FreeAwardAD;
        ads.GameSceneTimePauseAndResumeWhenWatchAd(true);
        ads.ShowRewardAD(AdPlacement.FreeCoins);
        // Saved at the request; CheckTime compares days with this moment.
        now.Save(CUR_USER_AD_REWARD_TIME);
    }

    IEnumerable<Wait> IGetServerTime(bool isEnable) => ServerTime.Fetch(
        now =>
        {
            if (isEnable)
                CheckTime(now);
            else
                AskForVideo(now);

            After(GuardSeconds, ReleaseGuard);
        },
        failure => OnTimeFailure(failure, isEnable));

    void OnTimeFailure(TimeFetchFailure failure, bool isEnable)
    {
        // A refusal passes without a notice, a transport failure shows it and falls back on the
        // saved count, and another failure shows it without the fallback.
        if (failure != TimeFetchFailure.Refused)
            Web.ShowNoLinkNotice();

        if (failure != TimeFetchFailure.Transport)
        {
            After(GuardSeconds, ReleaseGuard);
            return;
        }

        Run.Log.LogDebug("Time Get Failure");
        if (isEnable)
        {
            // The ad service's own allowance is used if it is at least 1, otherwise the configured
            // one. No day is compared here, since there is no server time to compare with.
            ReadViews(AdSdkManager.Instance.FreeCoinsCount is >= 1 and var allowed ? allowed : ViewsADay);
            UpdateShowMax();
        }

        ReleaseGuard();
    }

    void CheckTime(ServerTime now)
    {
        // The order matters: the count is read, then cleared on a later day, and only then does
        // ChooseRow look for the row of view mTimes + 1.
        ReadViews(ViewsADay);
        if (ServerTime.Saved(CUR_USER_AD_REWARD_TIME) is { } lastView && now.IsLaterDayThan(lastView))
            mTimes = 0;

        ChooseRow();
        UpdateInfoDisplay(mTimes >= mMaxTimes);
        UpdateShowMax();
    }

    void ReadViews(int viewsADay) => (mTimes, mMaxTimes, knowsViews) = (GUtils.GetProfileInt(CUR_USER_AD_TIMES), viewsADay, true);

    void ReleaseGuard() => (isShowingAD, PlayVideoButton.Interactable) = (false, true);

    void FinishedVideo()
    {
        (isRewardSuccess, PlayVideoButton.Interactable) = (true, false);
        ADManager.Instance.GameSceneTimePauseAndResumeWhenWatchAd(false);
    }

    void OnVideoFailed()
    {
        // That video belongs to the multiplying offer, which has its own listener in Shown.
        if (ADManager.adPlayType == ADPLAYTYPE.FreeCoinMultiple)
            return;

        isShowingAD = false;
        ADManager.Instance.GameSceneTimePauseAndResumeWhenWatchAd(false);
    }

    void ShowGetpickerLayer()
    {
        PickRewardPrize.Node.Active = true;
        // Saved at once, not just on hiding. ListPrizes still uses the row chosen before the
        // increase, so when mTimes goes from 0 to 1 the cards come from the row for view 1.
        GUtils.SetProfileInt(CUR_USER_AD_TIMES, ++mTimes);
        ListPrizes();
        if (mTimes >= mMaxTimes)
            UpdateInfoDisplay(isShowNote: true);
        else
            UpdateShowMax();
    }
}
