/*
 * Checks island plans in two ways: small faulty plans written here must be refused with a message
 * that names the cause, and the shipped plans must give the node places stored in islands.json.
 * Both go through IslandPlan.Parse, the first on to Island and the second to Route and Terrain.
 */
using System.Text.Json.Nodes;
using Pellomira.Lab;
using Pellomira.Lab.Maps;

namespace Pellomira.Game.Tests;

public class MapTests
{
    const string Sandbank = "island lagoon day\nbeach 100,100 1200,100 1200,620 100,620\n";
    /// <summary>
    /// Three rows of 850 joined by two steps of 160, 2870 in all. That is long enough for the
    /// nodes, so the cases that build on it reach their own fault instead of the one about room.
    /// </summary>
    const string LongPath = "path 200,200 1050,200 1050,360 200,360 200,520 1050,520\n";

    static readonly string Content = Path.Combine(Checkout.Root, "content");

    [Theory]
    [InlineData("path 200,300 600,300", "the path has room for")]
    [InlineData(LongPath + "prop isle-hut 200,230", "a node covers the isle-hut")]
    [InlineData(LongPath + "prop isle-castle 600,280", "\"isle-castle\" is not a prop")]
    [InlineData(LongPath + "living dragon 600,280", "nothing living is called \"dragon\"")]
    [InlineData("terrace 20 woolly 300,300 500,300 400,400", "there is no cover \"woolly\"")]
    public void A_faulty_plan_is_refused_with_its_reason(string lines, string reason)
    {
        var props = new PropLibrary(Path.Combine(Content, "art", "shared"));
        var fault = Assert.Throws<InvalidDataException>(() => new Island(IslandPlan.Parse(1, Sandbank + lines), props));
        Assert.StartsWith(reason, fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_hall_puts_the_nodes_where_the_plans_do()
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(Content, "islands.json")))!.AsArray();
        Assert.Equal(Directory.GetFiles(Path.Combine(Content, "maps")).Length, shipped.Count);
        Assert.All(shipped, island =>
        {
            var id = (int)island!["id"]!;
            var plan = IslandPlan.Parse(id, File.ReadAllText(Path.Combine(Content, "maps", $"island{id}.txt")));
            // Places are matched in order along the path, and each may be off by less than one
            // unit.
            Assert.Equal(
                new Route(plan.Path, new Terrain(plan)).Nodes,
                island["nodes"]!.AsArray().Select(node => new Vector2((float)node![0]!, (float)node[1]!)),
                (planned, placed) => Vector2.Distance(planned, placed) < 1);
        });
    }
}
