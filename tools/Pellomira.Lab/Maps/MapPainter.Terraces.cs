/*
 * Draws one raised level at a time, from its shadow up to the water on its top. Level stacks the
 * shadow, the rock face, hanging plants and the surface, and picks Meadow, Paving or Paddy to fill
 * it according to the cover. Those fillers may spill over the edge, because the result is clipped
 * to the top's outline. The index keeps the ids of a level's definitions apart from those of other
 * levels.
 */
using System.Xml.Linq;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Maps;

sealed partial class MapPainter
{
    XElement Level(Terrace terrace, int index)
    {
        var paved = terrace.Cover == Cover.Paved;
        var turf = paved ? theme.Paving : theme.Turf;
        var top = Define($"top{index}", paved ? Smooth(terrace.Top) : Scalloped(terrace.Top.Grown(_ => 1), random, theme.Lobes, 6));
        // Tops grow lighter with the index, from 0.42 at index 0 to the limit of 0.7 from index 4
        // on.
        var sunlit = Mix(turf.Base, turf.Light, Math.Min(0.7f, 0.42f + index * 0.07f));
        // Bottom to top: the shadow on the ground moves down with the cliff's height, while the
        // shadow under the lip is at most 12 down, or half the height of a low cliff.
        return Group(
            Use(top).At(7, terrace.Height + 9).Fill(Shadow).Faint(0.2f),
            RockFace.Draw(terrace, theme.Rock, theme.Cut, random),
            Use(top).At(1, Math.Min(12, terrace.Height / 2)).Fill(Shadow).Faint(0.28f),
            paved ? null : Fringe(terrace),
            Use(top).At(0, 5).Fill(turf.Shade).Edge(turf.Line, 1.3f),
            Use(top).Fill(Blend($"top{index}", Mix(turf.Base, turf.Shade, paved ? 0 : 0.3f), sunlit)).Edge(turf.Shade, 1),
            Group(
                terrace.Cover switch { Cover.Turf => Meadow(terrace.Top), Cover.Paved => Paving(terrace.Top), _ => Paddy(terrace, index) },
                Use(top).At(0, -1.5f).Line(turf.Light, 4).Faint(0.65f),
                Banks(turf.Shade, 8)).Inside(ClipOf(top)),
            Water(ClipOf(top)));
    }

    /// <summary>The vines or icicles that hang over a cliff's edge.</summary>
    XElement? Fringe(Terrace terrace)
    {
        var edge = terrace.Top;
        // Chosen where the edge faces down the map, since that is where the cliff shows; one in
        // HangingRarity of those points gets a picture. Low cliffs get small ones: height 19
        // halves the size, and the limit of 1.2 is reached at about 46.
        return theme.Hanging is not { } hanging ? null : Group(
            Enumerable.Range(0, edge.Count)
                .Where(i => edge.Normal(i).Y > 0.5f && random.Next(theme.HangingRarity) == 0)
                .Select(i => Use(hanging).At(edge[i] + new Vector2(0, 3), random.Between(0.6f, 1) * Math.Min(1.2f, terrace.Height / 38))));
    }

    XElement Meadow(Curve top)
    {
        var turf = theme.Turf;
        return Group(
            Path(Spots(130).Select(spot => Blot(spot, random.Between(22, 56)))).Fill(turf.Light).Faint(0.28f),
            Path(Spots(130).Select(spot => Blot(spot, random.Between(18, 48)))).Fill(turf.Shade).Faint(0.18f),
            Path(Spots(700).Select(spot => $"M{P(spot)}{theme.Tuft}")).Line(turf.Shade, 1.3f).Faint(0.7f),
            theme.Specks.Select(colour => Path(Spots(110).SelectMany(Cluster)).Line(colour, 3)));

        // SpotsOn knows nothing of terraces, so spots outside this top are sorted out here. A bent
        // ring can cross a column more than once, hence the test against several spans.
        List<Vector2> Spots(int tries) =>
            [.. SpotsOn(Ground.Turf, tries).Where(spot => top.Spans(spot.X).Any(span => span.Top < spot.Y && spot.Y < span.Bottom))];

        IEnumerable<string> Cluster(Vector2 spot) => Enumerable.Range(0, 3).Select(_ => $"M{P(spot + random.Within(9, 5))}h.3");
    }

    XElement Paving(Curve top)
    {
        // Slabs of 27 by 12 on a grid of 30 by 15 leave joints of about 3. The list fixes the
        // random shifts: slabs is read twice, and a fresh query would put the light fill and the
        // outline in different places.
        var slabs = Grid(top, 30, 15).Select(corner => $"M{P(corner + random.Within(0.8f, 0.6f))}h27v12h-27Z").ToList();
        return Group(
            Path(slabs.Where(_ => random.Next(3) == 0)).Fill(theme.Paving.Light).Faint(0.6f),
            Path(slabs).Line(theme.Paving.Shade, 1).Faint(0.7f),
            Path(Grid(top, 60, 30).Where(_ => random.Next(4) == 0).Select(spot => Blot(spot, 18))).Fill(theme.Turf.Base).Faint(0.6f));
    }

    XElement Paddy(Terrace terrace, int index)
    {
        // The number is the distance between rows; plants in a row stand 4 further apart, so 14
        // gives 18 across. Level sends turf and paving elsewhere, which leaves Ripe for the last
        // case.
        var (crop, rows) = terrace.Cover switch
        {
            Cover.Flooded => (new Material("#C9F6F0", "#7CD8DE", "#3E9E48", "#8EE05A"), 14),
            Cover.Green => (new Material("#B4EC54", "#7ED23A", "#3E9E38", "#E2FA8C"), 9),
            _ => (new Material("#FFE67A", "#F7C63C", "#D08A1C", "#FFF8C0"), 9),
        };
        // A negative distance shrinks the ring, leaving a rim of turf 8 wide. Where the top is
        // narrow, Grown drops points that end up closer than 7.1 to the outline.
        var bed = Define($"bed{index}", Smooth(terrace.Top.Grown(_ => -8)));
        var plants = Define($"crop{index}", string.Concat(Grid(terrace.Top, rows + 4, rows)
            .Where(spot => terrain[spot] == Ground.Field).Select(spot => $"M{P(spot)}m-3 -5l3 5v-7m0 7l3 -5")));
        // Takes points 9, 47, 85 and so on, where the edge faces down the map, and draws a bank
        // from there 110 pixels up across the field.
        var dykes = terrace.Top.Points.Where((_, i) => i % 38 == 9 && terrace.Top.Normal(i).Y > 0.6f).Select(foot => $"M{P(foot)}q14 -40 -4 -110");
        return Group(
            Use(bed).Fill(Blend($"bed{index}", crop.Base, crop.Light, crop.Base)),
            Use(plants).At(1, -1).Line(crop.Line, 1.4f),
            Use(plants).Line(crop.Shade, 1.2f),
            Path(dykes).Line(theme.Turf.Shade, 7),
            Path(dykes).Line(theme.Turf.Base, 4.5f),
            Use(bed).Line(theme.Turf.Shade, 3)).Inside(ClipOf(bed));
    }

    /// <summary>Staggered rows of points that cover a ring.</summary>
    static IEnumerable<Vector2> Grid(Curve ring, int across, int down)
    {
        // Needs a ring with at least one point. Rows sit at multiples of the spacing on the map,
        // not relative to the ring, and they fill its bounding box, so callers must clip or
        // filter.
        Vector2 low = ring.Points.Aggregate(Vector2.Min), high = ring.Points.Aggregate(Vector2.Max);
        for (var y = (int)low.Y / down; y * down < high.Y; y++)
        {
            // Starts one column early because odd rows are shifted right by half a column, which
            // would leave a gap at the left. The half is a whole number: 13 across shifts by 6.
            for (var x = (int)low.X / across - 1; x * across < high.X; x++)
                yield return new Vector2(x * across + y % 2 * across / 2, y * down);
        }
    }
}
