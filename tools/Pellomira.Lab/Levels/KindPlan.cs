using Pellomira.Game.CardPlay;

namespace Pellomira.Lab.Levels;

/// <summary>
/// Which obstacles a level has and where they lie, so that it can always be won: ice lies free for its breaker, a shark lies free with its
/// fish under other cards, and the torch lies under no spider.
/// </summary>
public sealed class KindPlan(int level, Random random)
{
    public sealed record Result(PokerType[] Kinds)
    {
        public IReadOnlySet<PokerType> Obstacles => Kinds.Where(kind => kind != PokerType.Normal).ToHashSet();
    }

    /// <summary>The share of the usual obstacles that are left out, from 0 to 1.</summary>
    public float Thinning { get; init; }

    /// <summary>How many cards of each kind the level has.</summary>
    public IReadOnlyList<(PokerType Kind, int Count)> Mix()
    {
        // A level that brings a kind shows it four times (bombs twice), and half as often when it is too hard even so.
        if (Campaign.LayoutKindBroughtBy(level) is { } brought)
            return [(brought, (int)MathF.Round((brought == PokerType.Bomb ? 2 : 4) * (1 - Thinning / 2)))];

        var arrived = Campaign.LayoutKinds.Where(entry => entry.Level < level && (!LayoutRules.IsFixedLevel(level) || FirstPlayScript.Knows(entry.Kind)))
            .ToList();
        if (arrived.Count == 0 || Campaign.DrawnKindBroughtBy(level) is not null || Campaign.Boosters.Any(entry => entry.Level == level && entry.Item < 204))
            return [];

        // The newest kind keeps coming for a while; the others come back two or three at a time.
        int total = (int)MathF.Round(Math.Clamp(2 + (level - 19) / 30, 2, 12) * (1 - Thinning));
        if (total == 0)
            return [];
        int kinds = Math.Min(Math.Min(arrived.Count, 1 + random.Next(Math.Min(3, arrived.Count))), total);
        var newest = arrived[^1];
        var chosen = arrived.OrderBy(_ => random.Next()).Take(kinds).ToList();
        if (level - newest.Level < 12 && !chosen.Contains(newest))
            chosen[0] = newest;

        // A booster's first level brings the obstacle that it deals with.
        var boosterHere = Campaign.Boosters.Where(entry => entry.Level == level).Select(entry => entry.Item).FirstOrDefault();
        if (arrived.FirstOrDefault(entry => Campaign.BoosterAgainst(entry.Kind) == boosterHere) is { Kind: not PokerType.Normal } wanted && !chosen.Contains(wanted))
            chosen[^1] = wanted;

        return [.. chosen.Select((entry, index) => (entry.Kind, Math.Max(CountOf(entry.Kind, total / chosen.Count + (index < total % chosen.Count ? 1 : 0)), 1)))];
    }

    static int CountOf(PokerType kind, int share) => kind switch
    {
        PokerType.Bomb => Math.Min(share, 2),
        PokerType.SeaWave => Math.Min(share, 3),
        PokerType.Shark => Math.Max(1, Math.Min(share / 2, 3)),
        PokerType.Spider => Math.Max(2, share),
        PokerType.Defoliation or PokerType.ChangeValue => Math.Min(share, 3),
        _ => share,
    };

    public Result Place(Arrangement arrangement)
    {
        var kinds = new PokerType[arrangement.Count];
        foreach (var (kind, count) in Mix())
        {
            switch (kind)
            {
                case PokerType.Shark:
                    int sharks = Put(arrangement, kinds, PokerType.Shark, count, position => arrangement.Covers[position].Count == 0);
                    var sharkAt = Enumerable.Range(0, kinds.Length).Where(position => kinds[position] == PokerType.Shark).ToHashSet();
                    int fish = Put(arrangement, kinds, PokerType.Fish, sharks,
                        position => arrangement.Covers[position].Count > 0 && !arrangement.Above(position).Overlaps(sharkAt));
                    Undo(kinds, PokerType.Shark, sharks - fish);
                    break;
                case PokerType.Spider:
                    if (Put(arrangement, kinds, PokerType.Torch, 1, position => arrangement.Covers[position].Count > 0) == 0)
                        break;
                    int torch = Array.IndexOf(kinds, PokerType.Torch);
                    var aboveTorch = arrangement.Above(torch);
                    Put(arrangement, kinds, PokerType.Spider, count, position => !aboveTorch.Contains(position));
                    break;
                case PokerType.Ice:
                    Put(arrangement, kinds, kind, count, position => arrangement.Covers[position].Count == 0 && LiesOnSomething(arrangement, position));
                    break;
                case PokerType.SeaWave:
                    Put(arrangement, kinds, kind, count, position => arrangement.Above(position).Count <= 1);
                    break;
                case PokerType.Defoliation:
                    // Leaves grow back with every draw, so they lie on cards that are free from the start, where the first takes strip
                    // them; on cards that come free late, few takes are left to do it.
                    Put(arrangement, kinds, kind, count, position => arrangement.Covers[position].Count == 0);
                    break;
                case PokerType.Bomb:
                    Put(arrangement, kinds, kind, count, position => arrangement.Covers[position].Count > 0);
                    break;
                default:
                    Put(arrangement, kinds, kind, count, _ => true);
                    break;
            }
        }
        return new(kinds);
    }

    static bool LiesOnSomething(Arrangement arrangement, int position) => arrangement.Covers.Any(covers => covers.Contains(position));

    /// <summary>Turns plain cards that suit into the kind, in mirrored pairs where it can; gives the number turned.</summary>
    int Put(Arrangement arrangement, PokerType[] kinds, PokerType kind, int count, Func<int, bool> suits)
    {
        var candidates = Enumerable.Range(0, kinds.Length).Where(position => kinds[position] == PokerType.Normal && suits(position))
            .OrderBy(_ => random.Next()).ToList();
        int turned = 0;
        foreach (int position in candidates)
        {
            if (turned >= count || kinds[position] != PokerType.Normal)
                continue;
            kinds[position] = kind;
            turned++;
            if (turned < count && arrangement.MirrorOf(position) is { } mirror && mirror != position && kinds[mirror] == PokerType.Normal && suits(mirror))
            {
                kinds[mirror] = kind;
                turned++;
            }
        }
        return turned;
    }

    static void Undo(PokerType[] kinds, PokerType kind, int count)
    {
        for (int position = kinds.Length - 1; position >= 0 && count > 0; position--)
        {
            if (kinds[position] == kind)
            {
                kinds[position] = PokerType.Normal;
                count--;
            }
        }
    }
}
