namespace Pellomira.Game.Services;

/// <summary>Where in the game a report comes from.</summary>
public enum ReportMode { Hall, Level, Endless, Offer }

/// <summary>The feature through which coins or items changed hands.</summary>
public enum ChangeSource
{
    Undo = 1,
    MoreCards = 2,
    MiniGame = 3,

    /// <summary>An item bought for coins, or a booster chosen in the level dialog.</summary>
    ItemForCoins = 4,
    SignIn = 5,
    FreeCoins = 6,
    PetLevelUp = 7,
    DoubledReward = 8,
    LevelEntry = 9,
    SpecialCardUsed = 10,
    EndlessReward = 11,
    SpecialReward = 12,
    Quest = 13,
    StoreCoins = 14,
    WheelCoinsSpent = 15,
    WheelCoinPrize = 16,
    WheelItemSpent = 17,
    WheelItemPrize = 18,
    StoreItem = 19,
    OfferCoins = 20,
    OfferItem = 21,
    FirstPurchaseOrVitality = 23,
}
