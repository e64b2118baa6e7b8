/*
 * Pays out the coin box, either as it stands or multiplied after a video, and starts the next
 * fill. Both ways first fetch the server's time, and the payment then goes through PayOut, which
 * pays, empties the box, saves the new end and restarts the countdown. IsWaitingForServer keeps a
 * second request out while one is open, and Step derives the state of both buttons from IsEnable,
 * the content and the videos left.
 */
using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Features;

/// <summary>The coin box, which fills by the minute on the server's clock. This file empties it.</summary>
public sealed partial class TimeReward : Component
{
    const float HintDelay = 1;

    bool IsEnable;
    bool isCollecting;
    bool isShowingAD;
    bool hasVideosLeft;
    bool buttonsToShare;
    int multiplier;
    /// <summary>
    /// The server time fetched when the video was asked for; the next fill is reckoned from it once
    /// the video has been watched.
    /// </summary>
    ServerTime adStamp;

    bool IsWaitingForServer => isCollecting || isShowingAD;

    public void CollectCoin()
    {
        if (!Web.RequireNetwork() || IsWaitingForServer)
            return;

        // Set before the fetch starts, so that a second press during the wait is turned away.
        isCollecting = true;
        StartRoutine(IGetServerTime(now => PayOut(1, now)));
    }

    public void ADCollectCoin()
    {
        if (!Web.RequireNetwork() || IsWaitingForServer)
            return;

        isShowingAD = true;
        DisableButtons();
        StartRoutine(IGetServerTime(AskForVideo));
    }

    protected override void Created()
    {
        var config = GameDataMgr.Instance.Config;
        rate = CoinBoxRate.Current;

        // The welcome coins belong to the first box alone, not to a later one whose content is not known yet.
        if (CoinBoxRate.FullAt is null)
        {
            mIncreaseCoin = config.GetIntValue(ConfigKey.CoinsBoxInitialNum);
            // This limit lasts until CaculateTime next replaces the rate with the current one.
            rate = rate with { Limit = config.GetIntValue(ConfigKey.CoinsBoxInitialNumMax) };
        }

        ShowCoins();
    }

    protected override void Shown()
    {
        multiplier = AdSdkManager.Instance.ReadMultiplier(AdPlacement.CoinDouble);
        hasVideosLeft = !DailyAdLimit.CoinDouble.IsUsedUp;
        BeiShuText.Say("DoubleAward", multiplier);
        buttonsToShare = true;
        this.HearVideos(ADPLAYTYPE.DoubleFreeCoinAD, FinishedVideo, OnVideoFailed);
        this.CatchUpOnReturn(ReadBox);
        ReadBox();
    }

    /// <summary>
    /// Clearing the flags here keeps a request that was still open from blocking the buttons at the
    /// next showing.
    /// </summary>
    protected override void Hidden() => (IsEnable, isCollecting, isShowingAD, NotePannel.Active) = (false, false, false, false);

    protected override void Step()
    {
        // Once both words are in, in the current language.
        if (buttonsToShare)
        {
            KitButton.ShareWidth(ADCollectionBtn, CollectionBtn);
            buttonsToShare = false;
        }

        // At least one whole coin is needed, so after a payment both buttons stay off until the
        // countdown has added some.
        CollectionBtn.Interactable = IsEnable && mIncreaseCoin >= 1;
        ADCollectionBtn.Interactable = CollectionBtn.Interactable && hasVideosLeft;
    }

    static void ShowHintBox()
    {
        if (GUtils.GetProfileInt(Constant.Prefs.CUR_IS_NOTIFICATION) <= 0)
            MessageBoxUI.ShowConfirmCancel("PushOpenTips", "", "UITextTips", null, _ => AcceptNotification(), null);
    }

    // The message box has played the button's sound by now.
    static void AcceptNotification() => GUtils.SetProfileInt(Constant.Prefs.CUR_IS_NOTIFICATION, 1);

    void ReadBox()
    {
        // Without a saved moment there is nothing to work out from the server's time, so the first
        // box can be collected at once.
        if (CoinBoxRate.FullAt is null)
            IsEnable = true;
        else
            StartRoutine(IGetServerTime(Restore));
    }

    IEnumerable<Wait> IGetServerTime(Action<ServerTime> then) => ServerTime.Fetch(
        now =>
        {
            // The callback runs first, so a new end that it saves is in the profile before the
            // notifications are started.
            then(now);
            (isCollecting, isShowingAD, IsEnable) = (false, false, true);
            NotificationMgr.m_Instance?.StartNotificationCoroutines(now);
        },
        failure =>
        {
            (isCollecting, isShowingAD) = (false, false);
            // A refused request still opens the box with the content it holds; after another
            // failure IsEnable stays as it was.
            IsEnable |= failure == TimeFetchFailure.Refused;
            if (failure == TimeFetchFailure.Transport)
                Web.ShowNoLinkNotice();
        });

    void AskForVideo(ServerTime now)
    {
        adStamp = now;
        ADManager.Instance.AskForVideo(ADPLAYTYPE.DoubleFreeCoinAD, DailyAdLimit.CoinDouble, pausesClock: true);
        hasVideosLeft = !DailyAdLimit.CoinDouble.IsUsedUp;
    }

    void FinishedVideo()
    {
        PayOut(multiplier, adStamp);
        ADManager.Instance.GameSceneTimePauseAndResumeWhenWatchAd(false);
    }

    void OnVideoFailed()
    {
        (isShowingAD, IsEnable) = (false, true);
        ADManager.Instance.GameSceneTimePauseAndResumeWhenWatchAd(false);
    }

    void PayOut(int beishu, ServerTime now)
    {
        // The coins must be paid first: this sets the content to 0, from which CaculateTime then
        // reckons the full filling time.
        AddMoreCoins(beishu);
        CaculateTime(isSave: true, now);
        StartCountDown();
    }

    void AddMoreCoins(int beishu)
    {
        // Taken before the content is cleared below; 30 coins with a multiplier of 2 pay 60.
        int amount = mIncreaseCoin * beishu;
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_LOTTERY_CARD_ID);
        DisableButtons();
        CoinPopObject.CoinNum.Text = $"+{amount}";
        CoinPopObject.Node.Active = true;
        Report.CoinsGained(ChangeSource.FreeCoins, amount);
        MgrUser.Instance.AddCoinNum(amount);
        mIncreaseCoin = 0;
        After(HintDelay, ShowHintBox);
    }

    void DisableButtons() => CollectionBtn.Interactable = ADCollectionBtn.Interactable = false;
}
