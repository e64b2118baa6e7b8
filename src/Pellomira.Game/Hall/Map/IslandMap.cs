using Pellomira.Game.Foundation;

namespace Pellomira.Game.Hall;

/// <summary>An island's picture. Its children are its living details and one node for each level, named by its number.</summary>
public sealed class IslandMap : Sprite
{
    public IslandMap(IslandChart chart) : base(TemplateOf(chart.Id))
    {
        Chart = chart;
        Add(new Node(chart.Life.Select(detail => new IslandLife(detail).Node)).Named("Life"));
        int firstLevel = GameDataMgr.Instance.GetIslandDataById(chart.Id)!.minLevelId;
        foreach (var (i, place) in chart.Nodes.Index())
            Add(new LevelButton(firstLevel + i).Node.At(place));
        Attach(new IsLandMove());
    }

    public IslandChart Chart { get; }

    /// <summary>The path of an island's template, and of its picture.</summary>
    public static string TemplateOf(int island) => FormattableString.Invariant($"Islands/island{island}");
}
