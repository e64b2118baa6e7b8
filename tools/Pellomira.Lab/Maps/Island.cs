/*
 * Turns a parsed plan into what the drawing and the hall need. The constructor works out terrain,
 * route and props in that order, because the later ones are built from the earlier, and turns down
 * a plan with an unknown living picture. Paint then hands the finished island to a MapPainter and
 * relights its layers, while Layout writes the JSON. For that, Life gathers the moving pictures
 * and Spot looks up in Creatures how they behave.
 */
using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Pellomira.Lab.Maps;

/// <summary>A plan worked out: its ground, its route and all that stands on it.</summary>
public sealed class Island
{
    /// <summary>How the hall moves each picture of content/art/Islands, and whether it shines by itself.</summary>
    static readonly Dictionary<string, (string Motion, bool Shines)> Creatures = new()
    {
        ["palm"] = ("sway", false),
        ["boat"] = ("bob", false),
        ["canoe"] = ("bob", false),
        ["galleon"] = ("bob", false),
        ["turtle"] = ("bob", false),
        ["whale"] = ("bob", false),
        ["smoke"] = ("rise", false),
        ["gull"] = ("glide", false),
        ["butterfly"] = ("wander", false),
        ["petal"] = ("fall", false),
        ["snow"] = ("fall", true),
        ["ember"] = ("rise", true),
        ["sparkle"] = ("twinkle", true),
        ["firefly"] = ("wander", true),
        ["glow"] = ("flicker", true),
    };

    readonly PropLibrary library;

    public Island(IslandPlan plan, PropLibrary library)
    {
        (Plan, this.library) = (plan, library);
        Terrain = new Terrain(plan);
        Route = new Route(plan.Path, Terrain);
        Props = [.. new Planting(plan, Terrain, Route, library).Props];
        // Checked here so that a misspelt name stops the plan at once, instead of failing as a
        // missing key in Spot when Layout is called.
        if (plan.Living.Find(living => !Creatures.ContainsKey(living.Name)) is { } stranger)
            throw new InvalidDataException($"nothing living is called \"{stranger.Name}\"");
    }

    public IslandPlan Plan { get; }

    public Terrain Terrain { get; }

    public Route Route { get; }

    public IReadOnlyList<Placed> Props { get; }

    /// <summary>
    /// A light's own sea colours win over the theme's; Day has none, so by day the theme's are
    /// used. MapPainter reads entries 0 and 2, so at least three colours are needed.
    /// </summary>
    public string[] Sea => Plan.Light.Sea ?? Plan.Theme.Sea;

    /// <summary>The island's definitions and layers, in its own light.</summary>
    public IEnumerable<XElement> Paint() => new MapPainter(this, library).Paint().Select(layer => library.Relight(layer, Plan.Light));

    /// <summary>What the hall needs to know to bring the picture to life.</summary>
    public JsonObject Layout() => new()
    {
        ["id"] = Plan.Id,
        ["theme"] = Plan.Theme.Name,
        ["light"] = Plan.Light.Name,
        ["tint"] = Plan.Light.Tint,
        ["sea"] = new JsonArray([.. Sea.Select(colour => (JsonNode)colour)]),
        ["nodes"] = new JsonArray([.. Route.Nodes.Select(node => new JsonArray(MathF.Round(node.X), MathF.Round(node.Y)))]),
        ["life"] = new JsonArray([.. Life().Select(Spot)]),
    };

    IEnumerable<Placed> Life()
    {
        const int AirborneCount = 9;
        // Seeded with the plan's id, so that the same plan scatters its airborne pictures alike on
        // each run.
        var random = new Random(Plan.Id);
        var airborne = Plan.Light.IsDay ? Plan.Theme.DayAir : Plan.Theme.NightAir;
        var falls = Terrain.Rivers.SelectMany(river => Terrain.Drops(river.Course).Select(drop => river.Course[drop.Last]));
        // Darts are kept if they land off the sea and more than 40 pixels from the route, which
        // needs a line with at least one point. Take ends the search after nine, or after three
        // butterflies.
        return
        [
            .. Plan.Living.OrderBy(living => living.Foot.Y),
            .. Props.SelectMany(library.Living).Where(living => living.Name != "glow" || !Plan.Light.IsDay),
            .. falls.Select(foot => new Placed("sparkle", foot, 1)),
            .. random.Darts()
                .Where(spot => Terrain[spot] != Ground.Sea && Route.Line.DistanceTo(spot) > 40)
                .Take(airborne == "butterfly" ? AirborneCount / 3 : AirborneCount)
                .Select(spot => new Placed(airborne, spot, random.Between(0.8f, 1.2f))),
        ];
    }

    JsonObject Spot(Placed living)
    {
        // Names from the prop library and the theme's air are not checked by the constructor, so
        // they must be keys of Creatures. Pictures that shine get plain white as their tint and so
        // keep their own colours after dark.
        var creature = Creatures[living.Name];
        return new JsonObject
        {
            ["motion"] = creature.Motion,
            ["picture"] = "Islands/" + living.Name,
            ["x"] = MathF.Round(living.Foot.X),
            ["y"] = MathF.Round(living.Foot.Y),
            ["scale"] = MathF.Round(living.Scale, 2),
            ["tint"] = creature.Shines ? Svg.White : Plan.Light.Tint,
        };
    }
}
