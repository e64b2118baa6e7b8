namespace Pellomira.Game.CardPlay;

/// <summary>A rank and a suit. The deck keeps each as one number, its code.</summary>
public readonly record struct CardFace(int Rank, PokerColor Suit)
{
    public const int Suits = 4;

    public int Code => (Rank - 1) * Suits + (int)Suit - 1;

    public bool IsValid => Rank is >= 1 and <= Ranks.Count && Suit is >= PokerColor.Spade and <= PokerColor.Club;

    public static CardFace Of(int code) => new(code / Suits + 1, (PokerColor)(code % Suits + 1));
}
