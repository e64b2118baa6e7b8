using Pellomira.Game.Foundation;

namespace Pellomira.Game.Services;

/// <summary>A placement's count for the day, against the limit that <see cref="AdSdkManager.GetAbtConfig"/> last read for it.</summary>
public sealed class DailyAdLimit
{
    readonly string counterKey;
    readonly Func<AdSdkManager, int> highestCount;

    /// <param name="highestCount">The highest count at which one more ad is allowed, so a day has one more than this.</param>
    DailyAdLimit(string placementId, string counterKey, Func<AdSdkManager, int> highestCount) =>
        (PlacementId, this.counterKey, this.highestCount) = (placementId, counterKey, highestCount);

    public static DailyAdLimit FreeCards { get; } = new(AdPlacement.FreeCards, Constant.Prefs.TOADY_FREE_CARD_COUNT, ads => ads.FreeCardCount);

    public static DailyAdLimit FreeItem { get; } =
        new(AdPlacement.FreeItem, Constant.Prefs.TOADY_FREE_USER_PROP_COUNT, ads => ads.FreeUsePropCount);

    public static DailyAdLimit FreeLevel { get; } =
        new(AdPlacement.FreeLevel, Constant.Prefs.TOADY_FREE_LEVEL_COUNT, ads => ads.FreeLevelCount);

    public static DailyAdLimit PassReward { get; } =
        new(AdPlacement.PassReward, Constant.Prefs.TOADY_PASS_REWARD_COUNT, ads => ads.PassRewardCount);

    /// <summary>The result screen's doubling shares the count of <see cref="PassReward"/>, but stops at the limit itself.</summary>
    public static DailyAdLimit ResultDouble { get; } =
        new(AdPlacement.PassReward, Constant.Prefs.TOADY_PASS_REWARD_COUNT, ads => ads.PassRewardCount - 1);

    public static DailyAdLimit PassLevel { get; } =
        new(AdPlacement.PassLevel, Constant.Prefs.TOADY_LEVEL_PASS_REWARD_COUNT, ads => ads.PassLevelCount);

    public static DailyAdLimit CoinDouble { get; } =
        new(AdPlacement.CoinDouble, Constant.Prefs.TOADY_DOUBLE_COIN_COUNT, ads => ads.FreeDoubleCoinCount);

    public static DailyAdLimit DailyDouble { get; } =
        new(AdPlacement.DailyDouble, Constant.Prefs.TOADY_DOUBLE_DAILY_COUNT, ads => ads.FreeDoubleDailiyCount);

    /// <summary>The wheel, too, stops at the limit itself.</summary>
    public static DailyAdLimit ExtraSpin { get; } =
        new(AdPlacement.ExtraSpin, Constant.Prefs.TOADY_LUCKWHEEL_REWARD_TIMES, ads => ads.wheelMaxTime - 1);

    public static DailyAdLimit Interstitial { get; } =
        new(AdPlacement.LevelPassInterstitial, Constant.Prefs.TOADY_LEVEL_PASS_COUNT, ads => ads.LevelPassCount);

    public string PlacementId { get; }

    public int UsedToday => GUtils.GetProfileInt(counterKey, 0);

    public bool IsUsedUp => UsedToday > highestCount(AdSdkManager.Instance);

    public void CountOne() => GUtils.CountProfileInt(counterKey);

    /// <summary>Counts a video, or tells the player that there are no more today. A player free of videos is never counted.</summary>
    public bool TrySpend()
    {
        if (MgrUser.Instance.NonoADTimes != 0)
            return true;

        if (IsUsedUp)
        {
            ADManager.ShowNoVideoNotice();
            return false;
        }

        CountOne();
        return true;
    }
}
