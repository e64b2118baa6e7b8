using Pellomira.Game.CardPlay;

namespace Pellomira.Lab.Bots;

/// <summary>A free card that lies face up and still.</summary>
/// <param name="Spot">Where a click reaches it.</param>
/// <param name="LiesOn">How many cards it covers.</param>
public sealed record SeenCard(Vector2 Spot, PokerType Kind, int Rank, int Leaves, int LiesOn)
{
    /// <summary>The pile card that fits is used up on it.</summary>
    public bool SpendsPileCard => Kind is PokerType.Lock or PokerType.Bomb or PokerType.SeaWave;

    /// <param name="leavesFallen">By the takes that are planned before it.</param>
    public bool Fits(int pileRank, int leavesFallen = 0) =>
        Kind is not (PokerType.Ice or PokerType.Spider) && Leaves <= leavesFallen && Ranks.AreNeighbours(Rank, pileRank);

    /// <summary>How much a player wants it gone.</summary>
    public float Urgency => Kind switch
    {
        PokerType.Bomb => 8,
        PokerType.Ice or PokerType.Shark => 4,
        PokerType.SeaWave => 3,
        PokerType.Lock or PokerType.Defoliation => 1,
        PokerType.Petrifaction => -1,
        _ => 0,
    };
}

/// <summary>All that a bot knows of a level: what a player can see of it. No hidden face is in here.</summary>
/// <param name="PileRanks">From the bottom up, as a player who has watched the pile grow remembers them; 0 for a special card.</param>
public sealed record TableView(IReadOnlyList<SeenCard> Cards, IReadOnlyList<int> PileRanks, PokerType PileKind, int DrawCards)
{
    public int PileRank => PileRanks.Count > 0 ? PileRanks[^1] : 0;

    /// <summary>A shark with a fish to eat.</summary>
    public SeenCard? HungryShark =>
        Cards.Any(card => card.Kind == PokerType.Fish) ? Cards.FirstOrDefault(card => card.Kind == PokerType.Shark) : null;

    /// <summary>The cards that a click would take or open now.</summary>
    public IEnumerable<SeenCard> Playable => Cards.Where(card => PileKind.TakesAnyCard() ? card.Kind != PokerType.Spider : card.Fits(PileRank));

    public static TableView Of(MgrGame level, Func<GPoker, Vector2?> spotOn)
    {
        var layout = level.m_FlopAreaPokerList;
        var cards =
            from card in layout
            where card.IsReady
            let spot = spotOn(card)
            where spot is not null
            select new SeenCard(
                spot.Value, card.pType, card.pokerNum, (card as GDefoliationPoker)?.DefoliationCount ?? 0,
                layout.Count(other => other.coverPokers.Contains(card)));
        var pileRanks = level.m_CollectPokerList.ConvertAll(card => card.pokerNum);
        return new([.. cards], pileRanks, level.PileTop?.pType ?? default, level.m_DrawAreaPokerList.Count);
    }
}
