namespace Pellomira.Game.CardPlay;

// The pile that cards are taken and drawn onto.
public sealed partial class MgrGame
{
    const int PileCardsShown = 4;

    /// <summary>The rank on top of the pile; 0 for a special card or an empty pile.</summary>
    public int PileRank => PileTop?.pokerNum ?? 0;

    /// <summary>A special card on top of the pile leaves it, used or not.</summary>
    public void SpecialCardInDrawAreaDisappearProcess()
    {
        if (PileTop is { } top && top.pType.IsPileSpecial())
            DiscardFromPile(top);
    }

    /// <summary>Shakes the cards that could have been taken onto that rank, to show what a draw has just missed.</summary>
    public void OpenDrawAreaWrongProcess(int num)
    {
        foreach (var card in m_FlopAreaPokerList)
        {
            if (card.IsReady && card.CanBePlayedOn(num))
                card.Shake();
        }
    }

    internal void DiscardFromPile(GPoker special)
    {
        m_CollectPokerList.Remove(special);
        special.SpecialCardMoveDowmAfterOperation();
        TidyPile();
    }

    /// <summary>Lets a few cards peep out from under the top one, and spares the drawing of the rest.</summary>
    internal void TidyPile()
    {
        int depth = 0;
        for (int position = m_CollectPokerList.Count - 1; position >= 0; position--)
        {
            if (m_CollectPokerList[position] is not { m_IsCollecting: false, pSetScript: var look })
                continue;
            look.Active = depth < PileCardsShown;
            look.ShadowStrength = depth == 0 ? 0.7f : 0.3f;
            look.Rotation = depth == 0 ? 0 : (position % 2 == 0 ? 1 : -1) * (2.5f + 1.5f * (position % 3));
            depth++;
        }
    }
}
