using Pellomira.Game.Foundation;
using Pellomira.Game.Services;

namespace Pellomira.Game.Hall;

// The red dots, and the pop-up that greets the player.
public sealed partial class HallMenu
{
    const float DotCheckSeconds = 30;

    static int SignInDays => GUtils.GetProfileInt(Constant.Prefs.CUR_USE_LOGIN_TIMES);

    static bool IsSignInWaiting => MgrUser.Instance.User.DailyRewards.Count < SignInDays;

    /// <summary>Hands the hall on to the vitality window if that is due today, and else opens the gate.</summary>
    public void OpenVitalityOrGate()
    {
        bool wasShownToday = GUtils.GetProfileInt(Constant.Prefs.CUR_FIEXED_SHOW_ACTIVITY) > 0;
        if (!wasShownToday && FixedTimeButtonLayer is { IsDueToOpen: true } vitality)
        {
            GUtils.SetProfileInt(Constant.Prefs.CUR_FIEXED_SHOW_ACTIVITY, 1);
            if (vitality.OnClick())
                return;
        }

        Hall.isStop = false;
    }

    /// <summary>The coins in the coin box by the device's clock. A box that was never opened counts as holding one.</summary>
    static int RestoreSaveTime()
    {
        if (CoinBoxRate.FullAt is not { } fullAt)
            return 1;
        if (GameDataMgr.Instance.GetCopyDataByLevel(GUtils.GetProfileInt(Constant.Prefs.CUR_USER_REWARD_LASTLEVEL)) is null)
            return 0;
        return Math.Max(0, CoinBoxRate.Saved.CoinsWith(fullAt - (long)(GUtils.LocalNow - DateTime.UnixEpoch).TotalSeconds));
    }

    /// <summary>The free-coin videos that are left.</summary>
    static int HasViewADTimes()
    {
        bool isStale = ServerTime.Saved(Constant.Prefs.CUR_USER_AD_REWARD_TIME) is { } last && (GUtils.LocalNow - last.Local).Days >= 1;
        int watched = isStale ? 0 : GUtils.GetProfileInt(Constant.Prefs.CUR_USER_AD_TIMES);
        return GameDataMgr.Instance.Config.GetIntValue(ConfigKey.ADCoinsWatchTimes) - watched;
    }

    void SetChapterRedPoint(ChapterRedPointEvent _) => IslandFlagSet();

    void IslandFlagSet() => IslandButton.Flag.Active =
        GameDataMgr.Instance.IslandDataList.Any(island => island.Open == 1 && IslandSpecialRewardLayer.IsTreasureWaiting(island));

    IEnumerable<Wait> CheckReward()
    {
        yield return Wait.Seconds(DotCheckSeconds);
        RewardButton.Flag.Active = RestoreSaveTime() > 0 || HasViewADTimes() > 0;
    }

    IEnumerable<Wait> CheckDailyReward()
    {
        yield return Wait.Seconds(1);
        if (SignInDays <= 0)
            Hall.isStop = false;
        else if (IsSignInWaiting)
            SignInRewardLayer.Active = true;
        else
            OpenVitalityOrGate();

        do
        {
            yield return Wait.Seconds(DotCheckSeconds);
            SignRewardButton.Flag.Active = IsSignInWaiting;
        }
        while (!SignRewardButton.Flag.Active);
    }
}
