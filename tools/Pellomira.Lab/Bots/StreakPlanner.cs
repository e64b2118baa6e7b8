using Pellomira.Game.CardPlay;

namespace Pellomira.Lab.Bots;

/// <summary>Tries every order in which the visible cards could be played without a draw, and finds the one that is worth most.</summary>
sealed class StreakPlanner(TableView table)
{
    const int FurthestAhead = 8;

    /// <summary>A card that is turned up may carry the streak on.</summary>
    const float WorthOfUncovering = 0.35f;

    /// <summary>Of two plans with the same cards, the one that plays the weighty ones first is the better.</summary>
    const float Patience = 0.97f;

    readonly SeenCard?[] cards = [.. table.Cards];
    readonly Stack<int> pile = new(table.PileRanks.Where(rank => rank != 0));

    public SeenCard? FirstCard()
    {
        var playable = table.Playable.ToHashSet();
        return table.Cards.Index().Where(entry => playable.Contains(entry.Item))
            .OrderByDescending(entry => WorthOf(entry.Index, taken: 0, ahead: 0))
            .FirstOrDefault().Item;
    }

    /// <summary>Plays that card in thought, follows the best way on from there, and puts everything back.</summary>
    float WorthOf(int position, int taken, int ahead)
    {
        var card = cards[position]!;
        bool isFreePass = ahead == 0 && table.PileKind.TakesAnyCard();
        bool reachesPile = card.Rank != 0 && card.Kind is not (PokerType.Lock or PokerType.Bomb);
        int? spent = card.SpendsPileCard && !isFreePass ? pile.Pop() : null;
        cards[position] = card.Kind == PokerType.Lock ? card with { Kind = PokerType.Normal } : null;
        if (reachesPile)
            pile.Push(card.Rank);

        float bestAfter = 0;
        int takenAfter = taken + (reachesPile ? 1 : 0);
        for (int next = 0; next < cards.Length && ahead < FurthestAhead && pile.Count > 0; next++)
        {
            if (cards[next]?.Fits(pile.Peek(), leavesFallen: takenAfter) == true)
                bestAfter = Math.Max(bestAfter, WorthOf(next, takenAfter, ahead + 1));
        }

        if (reachesPile)
            pile.Pop();
        if (spent is { } rank)
            pile.Push(rank);
        cards[position] = card;
        return 1 + card.Urgency + WorthOfUncovering * card.LiesOn + Patience * bestAfter;
    }
}
