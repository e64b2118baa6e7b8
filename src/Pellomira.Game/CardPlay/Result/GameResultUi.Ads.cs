using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.CardPlay;

// The break after a level, the video that multiplies its coins, and the one that skips a level lost too often.
public sealed partial class GameResultUi
{
    /// <summary>The share of the entry fee that must be won back before a video is offered for more.</summary>
    const double DoublingThreshold = 0.6;

    int adRewardCoin;
    bool isClickDownload;

    void ShowInterstitialIfDue()
    {
        var (ads, service) = (ADManager.Instance, AdSdkManager.Instance);
        bool mayShow = MgrUser.Instance.NonoScreenADTimes == 0 && ads.levelPlayCount == 0 && curLevel >= service.MinLevel;
        ads.levelPlayCount = 0;
        if (!mayShow)
            return;
        service.GetAbtConfig(AdPlacement.LevelPassInterstitial);
        if (DailyAdLimit.Interstitial.IsUsedUp)
            return;

        var last = GUtils.FromSavedText(GUtils.GetProfileString(Constant.Prefs.TOADY_LEVEL_PASS_TIME) ?? "");
        bool isDue = last is null || (long)(GUtils.LocalNow - last.Value).TotalSeconds >= service.CdTime;
        if (isDue)
        {
            DailyAdLimit.Interstitial.CountOne();
            GUtils.SetProfileString(Constant.Prefs.TOADY_LEVEL_PASS_TIME, GUtils.ToSavedText(GUtils.LocalNow));
            ads.ShowInterstialAD();
        }

        Report.Interstitial(AdPlacement.LevelPassInterstitial, service.IsInterstitialReady(), isDue);
    }

    void CheckRewardOfShare()
    {
        int total = ResultData.Total;
        if (MgrGame.Current.m_LevelData.Cost * DoublingThreshold < total)
        {
            AdSdkManager.Instance.GetAbtConfig(AdPlacement.PassReward);
            int times = AdSdkManager.Instance.PassRewardBeiShu is > 0 and var configured ? configured : 2;
            (adRewardCoin, m_RewardTime.Text) = (total * (times - 1), $"X{times}");
            doubling.Active = !DailyAdLimit.ResultDouble.IsUsedUp;
            doubling.Bump(0.2f);
        }

        Report.CoinsGained(ChangeSource.DoubledReward, total, ReportMode.Level, curLevel);
    }

    void ShareGameClickEvent()
    {
        doubling.Active = false;
        ADManager.Instance.AskForVideo(ADPLAYTYPE.DoubleAwardAD, DailyAdLimit.ResultDouble, pausesClock: true);
    }

    void OnDoublingWatched()
    {
        doubling.Active = false;
        WatchAdReward();
        ADManager.Instance.GameSceneTimePauseAndResumeWhenWatchAd(false);
    }

    void OnDoublingFailed()
    {
        // Asking whether a video is ready fails too, so this may be heard before the offer is made or after it was paid.
        doubling.Active = adRewardCoin > 0 && !DailyAdLimit.ResultDouble.IsUsedUp;
        ADManager.Instance.GameSceneTimePauseAndResumeWhenWatchAd(false);
    }

    void WatchAdReward()
    {
        int coins = adRewardCoin;
        adRewardCoin = 0;
        if (coins <= 0)
            return;
        Quests?.SetGameDataByQuestTarget(ConditionType.Gold, coins);
        ShareCoverBg.Active = true;
        MessageBoxUI.ShowConfirm(LocalizationService.Format("ShareSucTips", coins), "", "UITextTips", null, _ => PayDoubling(coins));
        StartRoutine(StandBackForTheNotice());
        Report.CoinsGained(ChangeSource.DoubledReward, coins, ReportMode.Level, curLevel);
    }

    // The notice brings a veil and a frame of its own: the result steps back rather than stand as a second window under it.
    IEnumerable<Wait> StandBackForTheNotice()
    {
        var dialog = (Dialog)Node;
        dialog.Veil.Alpha = 0;
        dialog.Panel.FadeTo(0, 0.15f, Ease.OutCubic);
        yield return Wait.Until(() => MessageBoxUI.Self is not { Node.Active: true });

        // Both veils are of one colour, so handing back in the same frame shows no seam.
        dialog.Veil.Alpha = 1;
        dialog.Panel.FadeTo(1, 0.25f, Ease.OutCubic);
    }

    void PayDoubling(int coins)
    {
        CoinFlyUi.FlyChain(GameUiMgr.Instance!.TopCanvas, default, Run.Find<PlayerMenu>()!.PlayerCoinIcon.WorldPosition, ShareCoverBg);
        MgrGame.Current.isWatchAdRewardInResult = true;
        MgrUser.Instance.AddCoinNum(coins);
    }

    bool OffersSkip()
    {
        int lossesNeeded = MgrGame.Current.m_LevelData.SkipTime;
        if (lossesNeeded < 1 || MgrUser.Instance.GetLevelFailedTimes(curLevel) < lossesNeeded)
            return false;
        AdSdkManager.Instance.GetAbtConfig(AdPlacement.PassLevel);
        return AdSdkManager.Instance.AdType == 1;
    }

    void SkipGame()
    {
        SoundMgr.Instance.PlaySound(Constant.Sound.SOUND_BUTTON_COMMON_ID);
        ReplayButton.Interactable = SkipButton.Interactable = false;
        if (!ADManager.Instance.AskForVideo(ADPLAYTYPE.PassLevel, DailyAdLimit.PassLevel))
            OnSkipVideoOver();
    }

    void OnSkipVideoOver() => ReplayButton.Interactable = SkipButton.Interactable = !isClickDownload;

    void OnSkipVideoClicked()
    {
        if (isClickDownload)
            return;
        isClickDownload = true;
        PassLevel(stars: 1);
    }

    void PassLevel(int stars)
    {
        MgrUser.Instance.RemoveLevelFailedByList(curLevel);
        RecordWin(stars);
        LoadHallScene(GamePalyStatus.NEXT);
    }
}
