namespace Pellomira.Game.Services;

/// <summary>The places in the game that show an ad, by the ids under which the ad service knows them.</summary>
public static class AdPlacement
{
    public const string FreeCoins = "freeCoins_reward";
    public const string FreeCoinsExtra = "freeCoinsExtra_reward";
    public const string FreeCards = "freeCards_reward";
    public const string FreeItem = "freeItem_reward";
    public const string FreeLevel = "freeLevel_reward";
    public const string PassReward = "passReward_reward";
    public const string PassLevel = "passLevel_reward";
    public const string CoinDouble = "coinDouble_reward";
    public const string DailyDouble = "dailyDouble_reward";
    public const string ExtraSpin = "extraSpin_reward";

    /// <summary>The only interstitial, at the end of a level.</summary>
    public const string LevelPassInterstitial = "levelPass_il";

    /// <summary>Whether the reward is for the click in the video rather than for watching it.</summary>
    public static bool PaysOnClick(string placementId) => placementId is PassLevel or FreeCoinsExtra;
}
