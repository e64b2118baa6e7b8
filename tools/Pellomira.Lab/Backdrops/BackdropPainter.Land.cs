/*
 * Paints the land of the distance: hills, peaks, forests, isles and terraced fields. Hills, Peaks
 * and Forest build a skyline and close it at a foot height given in the stroke, whereas Isle and
 * Terraces stack lowered copies of an uneven ring to give it thickness. Light, snow caps and shade
 * are clipped to the shape by Within, so they may be drawn larger than it. Parts are added from
 * back to front, and the shared random roughens the outlines.
 */
using Pellomira.Lab.Maps;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Backdrops;

// The distance, which has no outlines.
sealed partial class BackdropPainter
{
    /// <summary>hills FOOT #top ... #foot line</summary>
    void Hills(Stroke stroke)
    {
        string shape = Under(stroke.Course, stroke.Numbers[0]);
        // The clip hides the upper half of the line, so a rim of light about 3.5 deep remains
        // under the ridge.
        Add(Path(shape).Fill(Downwards(stroke.Colours)),
            Within(shape, Path(Smooth(stroke.Course)).Line(Mix(stroke.Colours[0], White, 0.3f), 7).Faint(0.45f)));
    }

    /// <summary>peaks [round] FOOT SPREAD #light #shade #foot [#cap] summits</summary>
    void Peaks(Stroke stroke)
    {
        const int Steps = 6;
        float foot = stroke.Numbers[0];
        foreach (var summit in stroke.Points)
        {
            // Width follows height, so a higher summit is also broader: with the foot at 400, a
            // summit at 100 and a spread of 0.8, the height is 300 and the reach 240.
            float height = foot - summit.Y, reach = height * stroke.Numbers[1];
            string shape = Rounded([.. Slope(-1, 0.05f).Reverse(), summit, .. Slope(1, 0.05f)], stroke.Has("round") ? 40 : 7);
            // Covers what lies to the right of a ragged ridge that runs down from the summit. It
            // goes well past the flank and up to Top, so that only the ridge shows as a border of
            // the shade.
            var shaded = Polygon([summit with { Y = Top }, summit, .. Slope(0.22f, 0.13f), new(summit.X + reach * 2, foot),
                new(summit.X + reach * 2, Top)]);
            // A zigzag hem, whose points lie in turn at 0.27 and at 0.33 to 0.46 of the height. It
            // spans two thirds of the reach to either side, wider than the peak is at that depth,
            // so the cap has no visible ends.
            var hem = Many(17, i => summit + new Vector2((i - 8) * reach / 12, height * (i % 2 == 0 ? 0.27f : random.Between(0.33f, 0.46f))));
            string cap = Rounded([.. hem, summit + new Vector2(reach, -20), summit + new Vector2(-reach, -20)], 6);
            Add(Path(shape).Fill(Downwards(stroke.Colours[0], stroke.Colours[0], stroke.Colours[2])),
                Within(shape,
                    stroke.Colours.Length > 3 ? Path(cap).Fill(stroke.Colours[3]) : null,
                    Within(shaded, Path(shape).Fill(Fading(stroke.Colours[1], 0.55f, 0.7f, 0)))));

            // Runs from a sixth of the way down to exactly the foot, without the summit, which the
            // callers add. A round peak is already 41% of its reach wide after 7% of the drop, a
            // pointed one only 14% after 17%. Each call draws new numbers, so the flanks and the
            // ridge differ.
            IEnumerable<Vector2> Slope(float side, float roughness) => Many(Steps, i =>
            {
                float down = (i + 1f) / Steps;
                float outwards = stroke.Has("round") ? 0.25f + 0.4f * MathF.Sqrt(down) + 0.35f * MathF.Pow(down, 5) : MathF.Pow(down, 1.1f);
                float drop = stroke.Has("round") ? MathF.Pow(down, 1.5f) : down;
                return summit + new Vector2(reach * (side * outwards + roughness * (i % 2 * 2 - 1) * random.Between(0.2f, 1)), height * drop);
            });
        }
    }

    /// <summary>forest [firs] FOOT TREE-WIDTH #top #foot line</summary>
    void Forest(Stroke stroke)
    {
        float width = stroke.Numbers[1];
        // Held in an array because it is read several times, and reading Spaced again would give
        // other places.
        Vector2[] tops = [.. Spaced(stroke.Course, width).Select(top => top + random.Within(0, width * 0.16f))];
        var crowns = tops.Zip(tops.Skip(1), (from, to) => stroke.Has("firs") ? Fir(from, to) : Crown(from, to));
        Add(Path($"M{N(tops[0].X)} {N(stroke.Numbers[0])}L{P(tops[0])}{string.Concat(crowns)}V{N(stroke.Numbers[0])}Z")
            .Fill(Downwards(stroke.Colours)));
        if (stroke.Has("firs"))
            return;

        var lit = tops.SkipLast(1).Select(top => top + new Vector2(width * 0.3f, width * random.Between(0.1f, 0.6f)))
            .Where(start => start.Y < stroke.Numbers[0] - 6);
        Add(Path(lit.Select(start => Sliver(start, width * 0.5f, width * 0.24f))).Fill(Mix(stroke.Colours[0], White, 0.35f)).Faint(0.35f));

        // A radius of 0.6 of the distance is just over the half that an arc needs, so the crown is
        // flatter than a semicircle: trees 50 apart bulge by about 13.
        static string Crown(Vector2 from, Vector2 to) => $"A{P(new(Vector2.Distance(from, to) * 0.6f))} 0 0 1 {P(to)}";

        // Halfway up, each side steps in and then out again by 0.12 of the width, which cuts the
        // notch between two tiers of boughs.
        string Fir(Vector2 from, Vector2 to)
        {
            var tip = (from + to) / 2 - new Vector2(0, width * random.Between(1.2f, 2));
            Vector2 left = Vector2.Lerp(from, tip, 0.5f), right = Vector2.Lerp(to, tip, 0.5f), bough = new(width * 0.12f, 0);
            return $"L{P(left + bough)}L{P(left - bough)}L{P(tip)}L{P(right + bough)}L{P(right - bough)}L{P(to)}";
        }
    }

    /// <summary>isle THICKNESS RADIUS-X RADIUS-Y #top #front #side [#foam] centres</summary>
    void Isle(Stroke stroke)
    {
        foreach (var centre in stroke.Points)
        {
            var rim = Curve.Through(Lump(centre, new(stroke.Numbers[1], stroke.Numbers[2]), 11, 0.16f), closed: true);
            string waterline = Smooth(rim.Lowered(stroke.Numbers[0]));
            if (stroke.Colours.Length > 3)
                Add(Path(waterline).Line(stroke.Colours[3], 26).Faint(0.18f), Path(waterline).Line(stroke.Colours[3], 8).Faint(0.75f));
            // The copy at half the thickness fills the side between the waterline and the top. The
            // foam was added before it, so only its outer half stays visible.
            Add(Path(waterline).Fill(stroke.Colours[2]),
                Path(Smooth(rim.Lowered(stroke.Numbers[0] / 2))).Fill(stroke.Colours[2]),
                Path(Smooth(rim)).Fill(Downwards(stroke.Colours[0], stroke.Colours[1])));
        }
    }

    /// <summary>terraces CROP STEPS RISE RADIUS-X RADIUS-Y #water #deeper foot: a hill of flooded and planted fields.</summary>
    void Terraces(Stroke stroke)
    {
        var (green, earth) = (MaterialOf(stroke), Lit("rust"));
        // The steps share one contour around the origin, so they follow the same hill, apart from
        // a little jitter.
        var contour = Lump(default, new(stroke.Numbers[2], stroke.Numbers[3]), 13, 0.2f);
        float steps = stroke.Numbers[0], rise = stroke.Numbers[1];
        for (int step = 0; step < steps; step++)
        {
            // The added 0.6 keeps the top step from shrinking to nothing: five steps have sizes of
            // 1, 0.82, 0.64, 0.46 and 0.29.
            float size = 1 - step / (steps + 0.6f);
            var centre = stroke.Points[0] - new Vector2(0, step * rise);
            var rim = Curve.Through(contour.Select(corner => centre + corner * size + random.Within(rise * 0.5f, rise * 0.1f)), closed: true);
            bool isFlooded = step % 3 != 1;
            // Dividing by the size keeps the seedlings about equally far inside the rim on every
            // step: with five steps, 0.08 of the lowest field's radius.
            var seedlings = rim.Points.Where((_, i) => i % 5 == 0).Select(point => Vector2.Lerp(centre, point, 1 - 0.4f / (steps * size)));
            Add(Path(Smooth(rim.Lowered(rise))).Fill(earth.Base).Edge(earth.Shade, 2),
                Path(Smooth(rim.Lowered(rise * 0.6f))).Fill(earth.Base),
                Path(Scalloped(rim.Lowered(rise * 0.42f), random, 3, rise * 0.3f)).Fill(green.Shade),
                Path(Smooth(rim))
                    .Fill(isFlooded ? Across(stroke.Colours[1], stroke.Colours[0], stroke.Colours[1]) : Downwards(green.Base, green.Light))
                    .Edge(green.Base, rise * 0.26f),
                Path(seedlings.Select(foot => Tuft(foot, rise * 0.3f))).Line(green.Shade, rise * 0.07f));
        }
    }
}
