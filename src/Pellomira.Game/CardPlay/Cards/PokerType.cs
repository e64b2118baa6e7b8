namespace Pellomira.Game.CardPlay;

/// <summary>A card's kind. A card whose obstacle has been removed is <see cref="Normal"/> from then on.</summary>
public enum PokerType
{
    Normal = 0,
    Lock = 1,
    Shark = 2,
    Fish = 3,
    Bomb = 4,
    Ice = 5,
    Bouns = 6,
    SeaWave = 10,
    Black = 103,
    Red = 104,
    GoldenIdol = 105,
    Flower = 106,
    Wild = 301,
    Volcano = 302,

    /// <summary>The ice breaker, hidden in the draw pile.</summary>
    DesIce = 303,
    ChangeValue = 304,

    /// <summary>A card under leaves.</summary>
    Defoliation = 305,

    /// <summary>A boss's stone.</summary>
    Petrifaction = 306,
    Torch = 307,
    Spider = 308,
}

public enum PokerColor { None, Spade, Heart, Diamond, Club }

/// <summary>Where a card was dealt. It keeps that area on the pile, so that undo knows where it goes back to.</summary>
public enum PokerArea { FlopArea, DrawArea, CollectArea }

public static class CardKinds
{
    /// <summary>The kinds without a rank that lie on the pile until they are used or the next card is drawn.</summary>
    public static bool IsPileSpecial(this PokerType kind) => kind.TakesAnyCard() || kind.ActsWhenTapped() || kind == PokerType.DesIce;

    /// <summary>On top of the pile it lets any free card be taken, and removes any obstacle.</summary>
    public static bool TakesAnyCard(this PokerType kind) => kind is PokerType.GoldenIdol or PokerType.Wild;

    public static bool ActsWhenTapped(this PokerType kind) =>
        kind is PokerType.Black or PokerType.Red or PokerType.Flower or PokerType.Volcano;

    /// <summary>What the banner shows when the booster against that kind acts.</summary>
    public static ScrollTipsType BoosterTip(this PokerType kind) => kind switch
    {
        PokerType.Lock => ScrollTipsType.OpenLockProp,
        PokerType.Shark => ScrollTipsType.SharkProp,
        PokerType.Fish => ScrollTipsType.SmallFishProp,
        PokerType.Bomb => ScrollTipsType.BombProp,
        PokerType.SeaWave => ScrollTipsType.SeawaveProp,
        PokerType.Ice => ScrollTipsType.IceBrokenProp,
        PokerType.ChangeValue => ScrollTipsType.ClearChangeProp,
        PokerType.Defoliation => ScrollTipsType.ClearDefoliationProp,
        PokerType.Spider or PokerType.Torch => ScrollTipsType.GetTroch,
        _ => ScrollTipsType.None,
    };

    public static bool IsRed(this PokerColor suit) => suit is PokerColor.Heart or PokerColor.Diamond;
}

/// <summary>Ranks run from 1 (ace) to 13 (king) and round again; 0 is no rank.</summary>
public static class Ranks
{
    public const int Count = 13;

    public static bool AreNeighbours(int a, int b) => a != 0 && b != 0 && Math.Abs(a - b) is 1 or Count - 1;

    /// <summary>The rank one above or one below.</summary>
    public static int Next(int rank, bool up) => (rank + (up ? 0 : Count - 2)) % Count + 1;
}
