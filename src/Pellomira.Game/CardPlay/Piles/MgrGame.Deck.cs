using Microsoft.Extensions.Logging;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.CardPlay;

// The deck that faces are dealt from, and the two things that can happen to a card as it is drawn.
public sealed partial class MgrGame
{
    readonly List<PokerType> SpecialColorPokerIds = [];

    /// <summary>The running sum of their chances, in percent.</summary>
    readonly List<float> SpecialColorPokerProbility = [];

    /// <summary>The codes of the faces that have yet to be dealt.</summary>
    public List<int> m_LibraryData { get; } = [];

    /// <summary>Draws in a row that no free card fitted.</summary>
    public int m_DrawPokerTimes { get; set; }

    /// <summary>Fills the deck anew with runs of all thirteen ranks: the level's number at its start, and later just one.</summary>
    public void ResetPokerLibrary() => FillLibrary(m_GameState == GameData.SceneInStatus ? m_LevelData.CardNum / Ranks.Count : 1);

    internal CardFace DealFromLibrary()
    {
        if (m_LibraryData.Count == 0)
            ResetPokerLibrary();
        if (m_LibraryData.Count == 0)
            FillLibrary(runs: 1);
        return TakeFromLibrary(RandomPosition(m_LibraryData.Count));
    }

    /// <summary>Spares a first play a long run of useless draws. Null leaves the drawn card as it is.</summary>
    internal CardFace? ProtectedFaceFor(int drawnRank)
    {
        if (m_LevelData.Protect <= 0 || IsFixedLevel || !IsFristGame)
            return null;

        var freeRanks = m_FlopAreaPokerList.Where(card => card.IsFree && card.pokerNum != 0).Select(card => card.pokerNum).ToList();
        bool IsPlayable(int rank) => freeRanks.Exists(free => Ranks.AreNeighbours(free, rank));
        if (freeRanks.Count == 0)
            return null;

        m_DrawPokerTimes = IsPlayable(drawnRank) ? 0 : m_DrawPokerTimes % m_LevelData.Protect + 1;
        if (m_DrawPokerTimes != m_LevelData.Protect)
            return null;
        if (m_LibraryData.FindIndex(code => IsPlayable(CardFace.Of(code).Rank)) is >= 0 and var position)
            return TakeFromLibrary(position);

        int neighbour = Ranks.Next(freeRanks[RandomPosition(freeRanks.Count)], up: Run.Random.Range(0, 100) > 50);
        return new(neighbour, (PokerColor)Run.Random.Range(1, CardFace.Suits + 1));
    }

    /// <summary>The kind that a drawn card turns into; mostly it stays plain.</summary>
    internal PokerType RollSpecialKind()
    {
        float Percent() => Run.Random.Range(0, 1000) / 10f;
        if (Percent() >= m_LevelData.SpecialCard)
            return PokerType.Normal;
        float roll = Percent();
        return SpecialColorPokerIds.ElementAtOrDefault(SpecialColorPokerProbility.FindIndex(sum => sum > roll));
    }

    void ConfirmSpecialColorPokerTypeAndProbability()
    {
        foreach (string entry in (m_LevelData.SpecialCardProbability ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (GUtils.SplitStringConnectByCommaToIntArray(entry) is not [var kind, var weight, ..])
            {
                Run.Log.LogError("Eror Lenth");
                continue;
            }

            SpecialColorPokerIds.Add((PokerType)kind);
            SpecialColorPokerProbility.Add(SpecialColorPokerProbility.LastOrDefault() + weight);
        }
    }

    void FillLibrary(int runs)
    {
        m_LibraryData.Clear();
        for (int card = 0; card < runs * Ranks.Count; card++)
            m_LibraryData.Add(card % Ranks.Count * CardFace.Suits + Run.Random.Range(0, 10 * CardFace.Suits) / 10);
    }

    /// <summary>The last position is a little less likely than the others.</summary>
    int RandomPosition(int count) => Run.Random.Range(0, 10 * count - 1) / 10;

    CardFace TakeFromLibrary(int position)
    {
        var face = CardFace.Of(m_LibraryData[position]);
        m_LibraryData.RemoveAt(position);
        return face;
    }
}
