namespace Pellomira.Game.CardPlay;

// The moves that can be taken back, and what every move does to the changing cards and the leaves.
public sealed partial class MgrGame
{
    /// <summary>One entry for each move that can be undone: the leaves that each card had before it.</summary>
    readonly Stack<(GDefoliationPoker Card, int Leaves)[]> m_RecordDefoliationCount = [];

    public int m_FlopPorkerTimes => m_RecordDefoliationCount.Count;

    IEnumerable<GDefoliationPoker> LeafCards =>
        m_FlopAreaPokerList.OfType<GDefoliationPoker>().Where(card => card.pType == PokerType.Defoliation);

    public void ResetFlopPokerTimes()
    {
        if (m_FlopPorkerTimes == 0)
            return;
        m_RecordDefoliationCount.Clear();
        SendPlayBackStatusEventMessage();
    }

    /// <summary>Takes the last move back.</summary>
    public void PokerPlayBackProcess()
    {
        var leavesBefore = m_RecordDefoliationCount.Pop();
        PileTop!.PokerFlopBackProcess();
        foreach (var (card, leaves) in leavesBefore.Where(entry => entry.Card.pType == PokerType.Defoliation))
            card.SetDefoliationPokerByPlayBack(leaves);
        SendPlayBackStatusEventMessage();
    }

    /// <summary>A card is about to go onto the pile. One that must stay there buries all earlier moves.</summary>
    internal void RecordMove(bool canBeUndone)
    {
        if (!canBeUndone)
        {
            ResetFlopPokerTimes();
            return;
        }

        m_RecordDefoliationCount.Push([.. LeafCards.Select(card => (card, card.DefoliationCount))]);
        SendPlayBackStatusEventMessage();
    }

    internal void ChangeValueByChangeType(bool isHuiTui)
    {
        foreach (var card in m_FlopAreaPokerList)
        {
            if (card is GChangePoker { pType: PokerType.ChangeValue, IsFree: true } changing)
                changing.ChangePokerValueByType(isHuiTui);
        }
    }

    internal void AddDefoliationPoker(bool isAdd)
    {
        foreach (var card in LeafCards)
            card.AddDefoliationPoker(isAdd);
    }

    void SetPlayerDefoliationCount(int count)
    {
        foreach (var card in LeafCards)
            card.SetDefoliationPoker(count);
    }

    void SendPlayBackStatusEventMessage()
    {
        if (m_FlopPorkerTimes <= 1)
            Post(new ShowPlayBackEvent(m_FlopPorkerTimes));
    }
}
