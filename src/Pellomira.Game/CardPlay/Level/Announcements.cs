namespace Pellomira.Game.CardPlay;

/// <summary>What an award pop pays for. The last two are flights and pay nothing.</summary>
public enum AwardPopType { STREAK, STREAKBONUS, SURPLUS, GOODGAME, TIMEBONUS, BONUSPOKER, BOSSLOCK, Troch }

public enum StreakChange
{
    /// <summary>A layout card was cleared.</summary>
    Rise,

    /// <summary>A taken card was given back.</summary>
    Undo,

    /// <summary>A card was drawn, or that draw was undone.</summary>
    Break,
}

/// <summary>What the tips banner announces. Each value is the id of the item whose name and icon it shows.</summary>
public enum ScrollTipsType
{
    None = 0,
    GetBlack = 103,
    GetRed = 104,
    GetGolden = 105,
    GetFlower = 106,
    GetBonus = 107,
    StreakSrar = 108,
    PropDoubleStreak = 201,
    PropMagicEye = 202,
    PropAddTime = 203,
    OpenLockProp = 204,
    SharkProp = 205,
    SmallFishProp = SharkProp,
    BombProp = 206,
    SeawaveProp = 207,
    IceBrokenProp = 208,
    ClearChangeProp = 209,
    ClearDefoliationProp = 210,
    GetTroch = 211,
    GetFireMount = 302,
}
