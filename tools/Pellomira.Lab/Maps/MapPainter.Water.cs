/*
 * Draws ponds, rivers and waterfalls. DefineWater puts the outline and the painted surface among
 * the definitions once; Banks and Water then refer to them by id, and the levels and the beach
 * clip them to their own shape. Without any water all three do nothing, so no id is used that was
 * not defined. Waterfalls are built apart, from the stretches where a river's course drops over a
 * cliff.
 */
using System.Xml.Linq;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Maps;

sealed partial class MapPainter
{
    const string WaterOutline = "map-water-outline", WaterSurface = "map-water", FallPaint = "url(#map-fall-paint)";

    /// <summary>Ponds and rivers are drawn once; each level then shows the part of them that lies on it.</summary>
    void DefineWater()
    {
        if (terrain.Waters.Count == 0)
            return;

        var stream = theme.Stream;
        var channels = terrain.Rivers.Select(Channel);
        // Shrinking a small pond can drop nearly all its points, so a deep part with fewer than
        // five is left out.
        var deeps = plan.Ponds.Select(pond => pond.Grown(_ => -8)).Where(deep => deep.Count > 4).Concat(channels);
        // Glints and patches need water all around them, so that their shapes stay clear of the
        // banks.
        var glints = SpotsOn(Ground.Water, 2600).Where(spot => terrain.Around(spot, 12, 6).All(ground => ground == Ground.Water));
        var patches = SpotsOn(Ground.Water, 1300).Where(spot => terrain.Around(spot, 28, 14).All(ground => ground == Ground.Water));
        // Called for the paint it defines, which Waterfall reaches through FallPaint; the two
        // names have to stay in step.
        Blend("fall", stream.Deep, stream.Froth, stream.Deep, stream.Edge, stream.Froth);
        definitions.Add(Path(terrain.Waters.Select(Smooth)).With("id", WaterOutline));
        definitions.Add(Group(
            Use(WaterOutline).Fill(stream.Edge),
            Path(deeps.Select(Smooth)).Fill(stream.Deep).Edge(stream.Deep, 6).With("stroke-opacity", "0.45"),
            Path(patches.Select(spot => Blot(spot, random.Between(12, 24)))).Fill(stream.Edge).Faint(0.4f),
            Path(glints.Select(spot => $"M{P(spot)}m-6 0q3 2.5 6 0q3 2.5 6 0")).Line(stream.Froth, 1.4f).Faint(0.75f))
            .With("id", WaterSurface).Glowing(stream.Glows));
    }

    /// <summary>The deep middle of a river, which peters out before its mouth.</summary>
    static Curve Channel(River river)
    {
        // Leaves out the last five points, so the course needs at least that many. The width then
        // falls to nothing over the last eight steps: two steps before the end the root of 2/8
        // gives half of it.
        var course = river.Course.Part(0, river.Course.Count - 6);
        return course.Ribbon(i => river.Width * 0.55f * MathF.Sqrt(Math.Min(1, (course.Count - 1 - i) / 8f)));
    }

    /// <summary>
    /// Callers draw this before Water, which covers the inner half of the line. Glowing water gets
    /// four faint strokes, 13 to 52 wide; they overlap at the bank, so the light is strongest
    /// there.
    /// </summary>
    XElement? Banks(string colour, float width) =>
        terrain.Waters.Count == 0 ? null : Group(
            Enumerable.Range(1, theme.Stream.Glows ? 4 : 0)
                .Select(ring => Use(WaterOutline).Line(theme.Stream.Edge, ring * 13).Faint(0.1f).Glowing()),
            Use(WaterOutline).Line(theme.Stream.Glows ? theme.Rock.Line : colour, width));

    XElement? Water(string clip) => terrain.Waters.Count == 0 ? null : Group(Use(WaterSurface)).Inside(clip);

    IEnumerable<XElement> Waterfalls(River river) =>
        terrain.Drops(river.Course).Select(drop => Waterfall(river.Course[(drop.First + drop.Last) / 2], river.Width / 2 + 2));

    XElement Waterfall(Vector2 middle, float half)
    {
        var stream = theme.Stream;
        // Streaks stay 3 pixels inside the sheet, and their count is half of the whole part of
        // half: 11.5 gives 5.
        var streaks = Enumerable.Range(0, (int)half / 2).Select(_ => random.Between(3 - half, half - 3))
            .Select(x => Polyline(Down(x, random.Between(0.1f, 0.45f)), Down(x, random.Between(0.55f, 0.95f))));
        // Nine puffs spread slightly past both edges, to 4 / 3.8 of half. They are listed because
        // they are drawn twice, as shade and as froth, and both must use the same random spots.
        var spray = Enumerable.Range(0, 9)
            .Select(i => (Spot: Down((i - 4) * half / 3.8f, 1) + random.Within(1, 3), Size: random.Between(5, 8.5f))).ToList();
        return Group(
            Path($"M{P(Down(-half, 0))}Q{P(Down(0, 0))} {P(Down(half, 0))}L{P(Down(half + 2, 1))}L{P(Down(-half - 2, 1))}Z").Fill(FallPaint),
            Path(streaks).Line(stream.Froth, 2).Faint(0.85f),
            Path(Oval(Down(0, 1) + new Vector2(0, 6), half + 9, 9)).Line(stream.Froth, 1.5f).Faint(0.6f),
            Path(spray.Select(puff => Oval(puff.Spot + new Vector2(1, 2), puff.Size, puff.Size * 0.8f))).Fill(Mix(stream.Froth, stream.Deep, 0.35f)),
            Path(spray.Select(puff => Oval(puff.Spot, puff.Size, puff.Size * 0.8f))).Fill(stream.Froth)).Glowing(stream.Glows);

        // A point on the sheet of water, from its lip (0) to its foot (1).
        Vector2 Down(float aside, float share) => new(middle.X + aside, float.Lerp(CliffEnd(aside, -1) - 3, CliffEnd(aside, 1), share));

        // Steps pixel by pixel from the middle's height until the ground is no longer cliff, up
        // for -1 and down for 1. It is asked for each column anew, so the sheet follows a slanting
        // or curved cliff; a column that doesn't start on cliff returns the middle's own height.
        float CliffEnd(float aside, int direction)
        {
            var spot = middle + new Vector2(aside, 0);
            while (terrain[spot] == Ground.Cliff)
                spot.Y += direction;
            return spot.Y;
        }
    }
}
