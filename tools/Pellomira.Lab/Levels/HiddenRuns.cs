using Pellomira.Game.CardPlay;

namespace Pellomira.Lab.Levels;

/// <summary>Which cards of an arrangement are free once some have gone.</summary>
public sealed class Clearing(Arrangement arrangement)
{
    readonly bool[] gone = new bool[arrangement.Count];

    public bool IsGone(int position) => gone[position];

    public bool IsDone => Array.TrueForAll(gone, isGone => isGone);

    public bool IsFree(int position) => !gone[position] && arrangement.Covers[position].TrueForAll(cover => gone[cover]);

    public IEnumerable<int> Free => Enumerable.Range(0, gone.Length).Where(IsFree);

    /// <summary>Takes the card away and gives the cards that it freed.</summary>
    public List<int> Remove(int position)
    {
        gone[position] = true;
        return [.. Enumerable.Range(0, gone.Length).Where(other => arrangement.Covers[other].Contains(position) && IsFree(other))];
    }
}

/// <summary>
/// Fixes some faces in the layout as runs that follow the covers down: when the top card of a run is taken, the card that it uncovers
/// fits on it, and so on. The rest are dealt, so a replay still differs.
/// </summary>
public static class HiddenRuns
{
    const int LongestRun = 7;

    /// <summary>A leaves card is dealt with five leaves; each take strips one, and each draw grows one back while it has fewer than three.</summary>
    const int FirstLeaves = 5;

    const int LeavesRegrown = 3;

    /// <summary>
    /// Lays runs over all the plain cards, in the order in which a player meets them, and keeps the first share of them. The runs do not
    /// hang on the share, so a bigger share only fixes more of the same runs.
    /// </summary>
    /// <param name="chained">The share of runs whose first card fits on the last card of the run before, so that no draw lies between them.</param>
    public static CardFace[] Faces(Arrangement arrangement, PokerType[] kinds, float share, Random random, float chained = 0)
    {
        var order = Runs(arrangement, kinds, random, chained);
        var faces = new CardFace[arrangement.Count];
        foreach (var (position, face) in order.Take((int)MathF.Round(share * order.Count)))
            faces[position] = face;
        return faces;
    }

    /// <summary>Every card that a run reaches with its face, in the order in which the runs take them.</summary>
    public static List<(int Position, CardFace Face)> Runs(Arrangement arrangement, PokerType[] kinds, Random random, float chained = 0)
    {
        var order = new List<(int Position, CardFace Face)>();
        var clearing = new Clearing(arrangement);
        int? lastRank = null;
        int taken = 0;
        while (!clearing.IsDone)
        {
            // A run starts best on a card that lies on others, so that its hidden part is long. Leaves wait for a run to reach them.
            var free = clearing.Free.ToList();
            var heads = free.Where(position => kinds[position] != PokerType.Defoliation).ToList();
            int head = (heads.Count > 0 ? heads : free)
                .OrderByDescending(position => arrangement.Covers.Count(covers => covers.Contains(position)) + random.NextSingle()).First();
            var freed = clearing.Remove(head);
            int leavesAtStart = Math.Max(LeavesRegrown, FirstLeaves - taken);
            taken++;
            if (kinds[head] != PokerType.Normal)
                continue;

            int rank = 1 + random.Next(Ranks.Count);
            bool up = random.Next(2) == 0;
            if (chained > 0 && lastRank is { } before && random.NextSingle() < chained)
                rank = Ranks.Next(before, up);
            int length = 3 + random.Next(LongestRun - 2);
            order.Add((head, Face(rank, random)));
            for (int step = 1; step < length; step++)
            {
                // Once the run has stripped a leaves card, the card takes its place in it.
                var leaves = step >= leavesAtStart ? clearing.Free.Where(position => kinds[position] == PokerType.Defoliation).ToList() : [];
                var next = leaves.Count > 0 ? leaves : freed.Where(position => kinds[position] == PokerType.Normal).ToList();
                if (next.Count == 0)
                    break;
                int chosen = next[random.Next(next.Count)];
                up ^= random.Next(5) == 0;
                rank = Ranks.Next(rank, up);
                order.Add((chosen, Face(rank, random)));
                freed = clearing.Remove(chosen);
                taken++;
            }
            lastRank = rank;
        }
        return order;
    }

    public static CardFace Face(int rank, Random random) => new(rank, (PokerColor)(1 + random.Next(CardFace.Suits)));
}
