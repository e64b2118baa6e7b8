namespace Pellomira.Lab.Maps;

/// <summary>The path across an island, with the level nodes spread along it as widely as they fit.</summary>
public sealed class Route
{
    const int NodeCount = 18;
    const float NodeGap = 76;

    /// <summary>A reward may float this high above any node, and must keep this far from every other.</summary>
    const float RewardHeight = 56, RewardGap = 54;

    /// <summary>A longer crossing is a boardwalk, which may carry nodes; a shorter one is a bridge, and is left in view.</summary>
    const int BridgeSteps = 26;

    readonly Terrain terrain;

    public Route(Curve drawn, Terrain terrain)
    {
        this.terrain = terrain;
        Line = terrain.Plumbed(drawn);
        Stairs = [.. terrain.Drops(Line)];
        Crossings = [.. Line.Runs(i => terrain.IsWet(Line[i])).Where(run => run.Last - run.First >= 2)];
        Stops = Line.Count == 0 ? [] : Spread();
    }

    public Curve Line { get; }

    public IReadOnlyList<(int First, int Last)> Stairs { get; }

    public IReadOnlyList<(int First, int Last)> Crossings { get; }

    /// <summary>The indices on <see cref="Line"/> at which the nodes stand.</summary>
    public IReadOnlyList<int> Stops { get; }

    public IEnumerable<Vector2> Nodes => Stops.Select(stop => Line[stop]);

    /// <summary>The hall's menus frame the map on every side, and its top bar takes the top left corner.</summary>
    static bool ClearOfMenus(Vector2 node) => node is { X: >= 185 and <= 1095, Y: >= 110 and <= 580 } and not { X: < 360, Y: < 135 };

    List<int> Spread()
    {
        var free = Enumerable.Range(0, Line.Count).Where(HasRoom).ToList();
        for (var stride = (float)Line.Count / (NodeCount - 1); stride > 0; stride -= 0.1f)
        {
            if (Pace(free, stride) is { Count: >= NodeCount } stops)
                return Evened([.. stops.Take(NodeCount)], free);
        }

        throw new InvalidDataException($"the path has room for {Pace(free, 0).Count} of the {NodeCount} nodes");
    }

    /// <summary>Walks the path and sets down a node at every stride, or at the first place after it that has room.</summary>
    List<int> Pace(List<int> free, float stride)
    {
        List<int> stops = [];
        var due = 0f;
        foreach (var i in free.Where(i => i >= due && IsApart(i, stops)))
        {
            stops.Add(i);
            due = Math.Max(due, i - 1) + stride;
        }

        return stops;
    }

    /// <summary>Takes the last node to the end of the path and lets the others settle between their neighbours.</summary>
    List<int> Evened(List<int> stops, List<int> free)
    {
        const int Rounds = 12;
        for (var round = 0; round < Rounds; round++)
        {
            for (var n = NodeCount - 1; n > 0; n--)
            {
                var wanted = n == NodeCount - 1 ? Line.Count : (stops[n - 1] + stops[n + 1]) / 2;
                var others = stops.Where(stop => stop != stops[n]).ToList();
                stops[n] = free.OrderBy(i => Math.Abs(i - wanted)).First(i => IsApart(i, others));
            }
        }

        return stops;
    }

    bool IsApart(int i, List<int> stops) => stops.All(stop => AreApart(Vector2.Abs(Line[stop] - Line[i])));

    static bool AreApart(Vector2 gap) => gap.Length() >= NodeGap && Vector2.Distance(gap, new Vector2(0, RewardHeight)) >= RewardGap;

    bool HasRoom(int i) =>
        ClearOfMenus(Line[i])
        && !terrain.Around(Line[i], 18, 14).Contains(Ground.Cliff)
        && !Stairs.Any(run => i > run.First - 10 && i < run.Last + 10)
        && !Crossings.Any(run => (run.First == 0 || run.Last - run.First < BridgeSteps) && i > run.First - 11 && i < run.Last + 11);
}
