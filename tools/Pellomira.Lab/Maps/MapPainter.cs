/*
 * Turns an island into SVG: a defs element, then layers in which later ones cover earlier ones.
 * Define and Blend add shapes and gradients to one shared list and return the id or url by which a
 * layer refers to them. The random generator is seeded with the plan's id, so a change in the
 * order of draws changes the picture.
 */
using System.Xml.Linq;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Maps;

/// <summary>Paints one island from the sea upwards, in daylight colours.</summary>
sealed partial class MapPainter(Island island, PropLibrary library)
{
    const string Shadow = "#3A1A30";

    readonly Random random = new(island.Plan.Id);
    readonly List<XElement> definitions = [];
    readonly IslandPlan plan = island.Plan;
    readonly Theme theme = island.Plan.Theme;
    readonly Terrain terrain = island.Terrain;

    public XElement[] Paint()
    {
        DefineWater();
        // Filled as an array before the defs element is made, because Tag reads the definitions at
        // that moment and anything a layer added later would be missing.
        XElement[] layers =
        [
            Shallows(),
            Surf(),
            Beach(),
            .. plan.Terraces.Select(Level),
            Group(terrain.Rivers.SelectMany(Waterfalls)),
            Trail(),
            Group(island.Props.Select(prop => library.Draw(prop, plan.Light))),
        ];
        return [Tag("defs", definitions), .. layers];
    }

    /// <summary>Keeps a shape that is drawn many times, together with a clip of the same outline.</summary>
    string Define(string name, string data)
    {
        var id = "map-" + name;
        definitions.Add(Path(data).With("id", id));
        definitions.Add(Clip(ClipOf(id), Use(id)));
        return id;
    }

    static string ClipOf(string shape) => shape + "-clip";

    string Blend(string name, params string[] colours)
    {
        definitions.Add(Gradient($"map-{name}-paint", colours).Glowing(name == "fall" && theme.Stream.Glows));
        return $"url(#map-{name}-paint)";
    }

    /// <summary>
    /// Counts darts thrown, not hits, so the list may be shorter than the tries, or empty.
    /// </summary>
    List<Vector2> SpotsOn(Ground ground, int tries) => [.. random.Darts().Take(tries).Where(spot => terrain[spot] == ground)];

    /// <summary>An uneven, flattened patch.</summary>
    string Blot(Vector2 centre, float radius) =>
        Rounded([.. Enumerable.Range(0, 7).Select(i => centre
            + new Vector2(MathF.Cos(i * MathF.Tau / 7), MathF.Sin(i * MathF.Tau / 7) * 0.42f) * radius * random.Between(0.65f, 1.25f))], radius);
}
