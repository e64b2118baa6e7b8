namespace Pellomira.Game.CardPlay;

public partial class GPoker : Component
{
    public Node rootTransForm => Node;
    public List<GPoker> coverPokers { get; } = [];
    public PokerArea pArea { get; private set; }
    public PokerType pType { get; set; }
    public PokerColor pColor { get; private set; }
    public int pokerNum { get; private set; }
    public bool m_IsCollecting { get; private set; }
    public bool IsFree => coverPokers.Count == 0;
    public bool Fits(int rank) => Ranks.AreNeighbours(pokerNum, rank);
}
