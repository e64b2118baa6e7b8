/*
 * Draws the route: a trail on dry ground, boardwalks over water, decks under wet nodes and stairs
 * at the cliffs. Trail is the way in; it cuts the line into dry stretches, strokes them several
 * times from wide to narrow, and then adds the pieces that Boardwalk and Stairs build. Later
 * shapes cover earlier ones, so the order within a group matters.
 */
using System.Xml.Linq;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Maps;

sealed partial class MapPainter
{
    static readonly Material Timber = new("#F0B872", "#CC8540", "#8A4A1E", "#4E2410");

    XElement Trail()
    {
        var (route, line, paint) = (island.Route, island.Route.Line, theme.Trail);
        if (line.Count == 0)
            return Group();

        // The trail breaks off at water and cliffs, where boardwalks and stairs take over.
        var onFoot = line.Runs(i => !terrain.IsWet(line[i]) && terrain[line[i]] != Ground.Cliff);
        var trail = Define("trail", string.Concat(onFoot.Select(run => Smooth(line.Part(run.First, run.Last)))));
        // Boardwalks start three points before the water and end three after it, so that they
        // overlap the trail on both banks.
        return Group(
            Use(trail).At(0, 2).Line(Shadow, 26).Faint(0.14f),
            Use(trail).Line(paint.Shade, 23),
            Use(trail).Line(Lamplit(paint.Base), 19.5f).Glowing(!plan.Light.IsDay),
            Use(trail).At(0, -1).Line(Lamplit(paint.Light), 11).Faint(0.7f).Glowing(!plan.Light.IsDay),
            Use(trail).Line(paint.Line, 4.2f).With("stroke-dasharray", "3 12"),
            route.Crossings.Select(run => Boardwalk(line.Part(Math.Max(0, run.First - 3), run.Last + 3))),
            route.Nodes.Where(terrain.IsWet).Select(node => Use("isle-deck").At(node)),
            route.Stairs.Select(run => Stairs(line[run.First], line[run.Last])));
    }

    /// <summary>After dark the path keeps a warm light of its own, so that it still leads the eye.</summary>
    string Lamplit(string colour) => plan.Light.IsDay ? colour : Mix(plan.Light.Shade(colour), "#FFEBC0", 0.62f);

    static XElement Boardwalk(Curve walk)
    {
        const float Half = 13, RailHeight = 11;
        // A plank covers two steps of the walk. Its ends lie 13 or 14 pixels out on one side and
        // 12 to 13 on the other, in turn, which keeps the edges uneven.
        var planks = Enumerable.Range(0, walk.Count / 2).Select(i => Rounded(
            [Side(2 * i, Half + i % 2), Side(2 * i + 2, Half + i % 2), Side(2 * i + 2, i % 3 / 2f - Half), Side(2 * i, i % 3 / 2f - Half)],
            radius: 2)).ToList();
        // Posts are shared out from end to end: 40 points give 3 bays and posts at 0, 13, 26 and
        // 39. A short walk still gets one bay.
        var bays = Math.Max(1, walk.Count / 12);
        var rails = new[] { Half, -Half }
            .Select(side => Enumerable.Range(0, bays + 1).Select(i => Side(i * (walk.Count - 1) / bays, side)).ToList()).ToList();
        // A post runs from 7 below the edge of the walk to 11 above it. The ropes are lifted by 9,
        // so they meet it 2 below its top, and they sag 3.5 in the middle, half the depth of their
        // control point.
        var posts = rails.SelectMany(rail => rail).Select(post => $"M{P(post)}m0 7v{N(-7 - RailHeight)}").ToList();
        var ropes = rails
            .SelectMany(rail => rail.Zip(rail.Skip(1), (from, to) => $"M{P(from)}Q{P((from + to) / 2 + new Vector2(0, 7))} {P(to)}")).ToList();
        return Group(
            Path(Smooth(walk)).At(3, 11).Line("#08355E", 2 * Half).With("stroke-linecap", "butt").Faint(0.25f),
            Path(planks).At(0, 3.5f).Fill(Timber.Shade).Edge(Timber.Line, 1.2f),
            Path(planks.Where((_, i) => i % 2 == 0)).Fill(Timber.Base).Edge(Timber.Line, 1),
            Path(planks.Where((_, i) => i % 2 == 1)).Fill(Mix(Timber.Base, Timber.Light, 0.6f)).Edge(Timber.Line, 1),
            Path(ropes).At(0, 2 - RailHeight).Line(Timber.Shade, 3.6f),
            Path(ropes).At(0, 2 - RailHeight).Line("#FFE9B0", 1.8f),
            Path(posts).Line(Timber.Line, 6.4f),
            Path(posts).Line(Timber.Base, 4));

        Vector2 Side(int i, float aside) => walk[i] + walk.Normal(i) * aside;
    }

    /// <summary>
    /// The flight is upright, centred between both ends and 8 pixels longer than the drop at top
    /// and bottom, so it doesn't matter which end comes first. A drop of 35 gives a height of 51
    /// and 6 steps of 8.5; even a drop of 0 gives 2 steps, so count is not zero.
    /// </summary>
    XElement Stairs(Vector2 from, Vector2 to)
    {
        const float Rise = 8.5f;
        var steps = theme.Steps ?? Timber;
        float top = Math.Min(from.Y, to.Y) - 8, height = Math.Abs(from.Y - to.Y) + 16;
        var count = (int)MathF.Round(height / Rise);
        var sides = $"M-17 -2L-21 {N(height)}M17 -2L21 {N(height)}";
        return Group(
            Path($"M-14 2H24L30 {N(height + 4)}H-18Z").Fill(Shadow).Faint(0.25f),
            Path($"M-17 0H17L21 {N(height)}H-21Z").Fill(steps.Shade).Edge(steps.Line, 1.2f),
            Path(Enumerable.Range(0, count).Select(i => $"M-18 {N(i * height / count)}h36v4.6h-36Z")).Fill(steps.Light).Edge(steps.Line, 0.7f),
            Path(sides).Line(steps.Line, 7),
            Path(sides).Line(steps.Base, 4.6f),
            Path(sides).At(-0.8f, -0.5f).Line(steps.Light, 1.4f)).At((from.X + to.X) / 2, top);
    }
}
