/*
 * Draws what lies along the land's edge: pale shallows, broken surf and the sand of the beaches.
 * Shallows and Surf follow terrain.Shores, Beach follows the plan's own rings, and Wavy supplies
 * outlines that keep a varying distance from a shore. They share the painter's random generator,
 * so adding or reordering a draw changes the random shapes that come after it.
 */
using System.Xml.Linq;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Maps;

sealed partial class MapPainter
{
    XElement Shallows()
    {
        var shores = Define("shores", string.Concat(terrain.Shores.Select(Smooth)));
        var shelf = terrain.Shores.Select(shore => Smooth(Wavy(shore, 25, 8)));
        // The shelf's edge swings between 17 and 33 pixels from the shore, and the reefs lie
        // between 26 and 48, so they straddle it.
        var reefs = SpotsOn(Ground.Sea, 420).Where(spot => DistanceToShore(spot) is > 26 and < 48);

        // Water mirrors the evening sky; shaded like the land, it would turn grey.
        var water = Mix(theme.Shallows, island.Sea[0], plan.Light.IsDay ? 0 : 0.55f);
        return Group(
            Use(shores).Fill(water).Edge(Mix(water, island.Sea[0], 0.45f), 104).With("filter", "url(#blur-12)"),
            Path(shelf).Fill(water).Faint(0.85f),
            Path(reefs.Select(spot => Blot(spot, random.Between(9, 22)))).Fill(island.Sea[2]).Faint(0.16f),
            Use(shores).Line(Mix(water, plan.Light.Tint, 0.28f), 30)).Glowing(!plan.Light.IsDay);
    }

    /// <summary>
    /// The breakers at 21 wobble between 18 and 24 pixels and are kept where the nearest shore is
    /// more than 16 away. The wobble alone therefore doesn't cut them, but a neighbouring shore
    /// does.
    /// </summary>
    XElement Surf() =>
        Group(
            Path(Breakers(21)).Line(White, 2.6f).Faint(0.8f),
            Path(Breakers(39)).Line(White, 1.8f).Faint(0.4f),
            Path(terrain.Shores.Select(shore => Scalloped(Wavy(shore, 7.5f, 2.5f), random, 4, 6))).Fill(Mix(White, theme.Shallows, theme.Calm)));

    /// <summary>Broken lines of surf that keep their distance from every shore.</summary>
    IEnumerable<string> Breakers(float distance) =>
        from shore in terrain.Shores
        let line = Wavy(shore, distance, 3)
        let gaps = line.Swell(random)
        from run in line.Runs(i => gaps(i) > -0.2f && terrain[line[i]] == Ground.Sea && DistanceToShore(line[i]) > distance - 5)
        where run.Last - run.First > 3
        select Smooth(line.Part(run.First, run.Last));

    XElement Beach()
    {
        if (plan.Beaches.Count == 0)
            return Group();

        var sand = theme.Sand;
        var beach = Define("beach", string.Concat(plan.Beaches.Select(Smooth)));
        var ripples = SpotsOn(Ground.Beach, 380).Select(spot => $"M{P(spot)}q5 -3 10 0t10 0");
        // The water's clip reaches 15 pixels beyond the sand, so that a river's mouth runs on into
        // the sea. Lines along the beach's edge are clipped to it, so half their width shows.
        return Group(
            Use(beach).At(0, 3).Fill(sand.Shade),
            Use(beach).Fill(Blend("sand", sand.Light, sand.Base)),
            Group(
                Path(SpotsOn(Ground.Beach, 130).Select(spot => Blot(spot, random.Between(18, 46)))).Fill(sand.Light).Faint(0.5f),
                Use(beach).Line(sand.Shade, 17).Faint(0.4f),
                Path(ripples).Line(sand.Shade, 1.3f).Faint(0.55f),
                Path(SpotsOn(Ground.Beach, 2000).Select(spot => $"M{P(spot)}h.6")).Line(sand.Line, 1.8f).Faint(0.35f),
                Banks(Mix(White, theme.Shallows, theme.Calm), 6)).Inside(ClipOf(beach)),
            Water(ClipOf(Define("tideline", string.Concat(plan.Beaches.Select(ring => Smooth(ring.Grown(_ => 15))))))));
    }

    /// <summary>
    /// Pushing points outwards spreads them unevenly and drops some at tight bends, so the ring is
    /// cut into equal steps again.
    /// </summary>
    Curve Wavy(Curve shore, float distance, float depth)
    {
        var swell = shore.Swell(random);
        return Curve.Along(shore.Grown(i => distance + swell(i) * depth).Points, closed: true);
    }

    /// <summary>
    /// Needs at least one shore, since Min throws on an empty sequence.
    /// </summary>
    float DistanceToShore(Vector2 point) => terrain.Shores.Min(shore => shore.DistanceTo(point));
}
