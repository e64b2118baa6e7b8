/*
 * Draws the built parts of a backdrop, such as columns, rails, rigging and garlands, as SVG
 * elements. Each method reads one stroke by position, mostly looping over its pairs of points, and
 * adds pieces from back to front. Solid shapes take their colours from the stroke's material,
 * while all cordage goes through Rope. Y grows downwards, so moving up means subtracting.
 */
using Pellomira.Lab.Maps;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Backdrops;

// What hands have made.
sealed partial class BackdropPainter
{
    /// <summary>
    /// In order round the square from the top left, as an outline needs them; scaled by the half
    /// sizes they become the corners of a Block.
    /// </summary>
    static readonly Vector2[] SquareCorners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    static string Block(Vector2 centre, float halfWidth, float halfHeight) => Rounded(
        [.. SquareCorners.Select(way => centre + way * new Vector2(halfWidth, halfHeight))], 6);

    /// <summary>columns MATERIAL [broken] WIDTH foot top ...</summary>
    void Columns(Stroke stroke)
    {
        var (stone, half) = (MaterialOf(stroke), stroke.Numbers[0] / 2);
        foreach (var (foot, top) in stroke.Spans)
        {
            // Five points across the top, from -0.9 to 0.9 of half. When broken, each is jittered
            // by up to half of half and sinks 0.15 more per step, so the break slopes down to the
            // right.
            var crest = Many(5, i => top
                + new Vector2((i - 2) * half * 0.45f, stroke.Has("broken") ? random.Between(-0.5f, 0.5f) * half + i * half * 0.15f : 0));
            // The grooves stand a little closer at the top than at the foot and run half beyond
            // the top, past even the highest point of a broken crest.
            var flutes = Many(4, i =>
                Polyline(foot + new Vector2((i - 1.5f) * half * 0.46f, 0), top + new Vector2((i - 1.5f) * half * 0.42f, -half)));
            // One joint for every 2.6 halves of height: with half = 20, every 52 units, the first
            // a full drum above the foot. After the curved joint the pen moves back left by a
            // random amount and draws a short zigzag crack.
            var drums = Many((foot.Y - top.Y) / (half * 2.6f), i =>
                $"M{P(foot - new Vector2(half, (i + 1) * half * 2.6f))}q{N(half)} 8 {N(half * 2)} 0"
                + $"m{N(-half * random.Between(0.4f, 1.5f))} 3l-5 11l7 8l-3 9");
            Add(Gleam(foot + new Vector2(half * 0.5f, half * 0.3f), half * 3, half * 0.7f, Plum, 0.6f),
                Solid(Rounded([foot - new Vector2(half, 0), .. crest, foot + new Vector2(half, 0)], 3), stone, half * 0.45f,
                    Path(flutes).Line(stone.Shade, half * 0.13f).Faint(0.55f), Path(drums).Line(stone.Line, 1.6f).Faint(0.5f)));
            // Added after the shaft so that it covers the shaft's end. A broken column gets none
            // on top, where its ragged crest must show.
            Cushion(foot, 1);
            if (!stroke.Has("broken"))
                Cushion(top, -1);
        }

        // The narrower block is shifted towards the shaft, up at the foot (outwards 1) and down at
        // the top (-1), so it sits between the shaft and the wide block.
        void Cushion(Vector2 end, float outwards) => Add(
            Solid(Block(end - new Vector2(0, outwards * half * 0.36f), half * 1.16f, half * 0.17f), stone, 5),
            Solid(Block(end, half * 1.4f, half * 0.24f), stone, 6));
    }

    /// <summary>slab MATERIAL ROUNDING corners: a lintel, a sail, a bulwark.</summary>
    void Slab(Stroke stroke)
    {
        var (material, corners) = (MaterialOf(stroke), stroke.Points);
        // Seams cross from the edge between corners 0 and 1 to the opposite one, so corners must
        // be given in order round the slab. An edge of 200 gets 3 seams, at a quarter, half and
        // three quarters; one under 60 gets none.
        int seams = (int)(Vector2.Distance(corners[0], corners[1]) / 60);
        var lines = Many(seams, i => Polyline(Vector2.Lerp(corners[0], corners[1], (i + 1f) / (seams + 1)),
            Vector2.Lerp(corners[^1], corners[2], (i + 1f) / (seams + 1))));
        Add(Solid(Rounded(corners, stroke.Numbers[0]), material, 9, Path(lines).Line(material.Line, 1.8f).Faint(0.35f)));
    }

    /// <summary>rail MATERIAL [rope] HEIGHT SPACING from to ...: posts under a handrail, or with rope slung between them.</summary>
    void Rail(Stroke stroke)
    {
        var (wood, up) = (MaterialOf(stroke), new Vector2(0, -stroke.Numbers[0]));
        // Defined with its foot at the origin, so that each use needs only the place of the foot.
        string post = Define(Solid(Block(up / 2, stroke.Numbers[0] * 0.13f, stroke.Numbers[0] / 2), wood, 4));
        foreach (var (from, to) in stroke.Spans)
        {
            // Rounded down, then spread evenly: 200 long with SPACING 60 gives 3 gaps, so 4 posts
            // about 66.7 apart. A span must be at least SPACING long, as gaps is the divisor
            // below.
            int gaps = (int)(Vector2.Distance(from, to) / stroke.Numbers[1]);
            Vector2[] feet = [.. Many(gaps + 1, i => Vector2.Lerp(from, to, (float)i / gaps))];
            Add(feet.Select(foot => Use(post).At(foot)));
            // The rope is tied at 0.75 of the height. Its control point is at 0.15, but a
            // quadratic curve goes only halfway there, so between level posts it hangs down to
            // 0.45.
            if (stroke.Has("rope"))
                Rope(string.Concat(feet.Zip(feet.Skip(1), (one, next) =>
                    $"M{P(one + up * 0.75f)}Q{P((one + next) / 2 + up * 0.15f)} {P(next + up * 0.75f)}")), 5);
            else
                Add(Solid(Band(Curve.Through([from + up - new Vector2(14, 0), (from + to) / 2 + up, to + up + new Vector2(14, 0)], false),
                    _ => -up.Y * 0.26f), wood, 6));
        }
    }

    /// <summary>rigging masthead left right: a rope ladder.</summary>
    void Rigging(Stroke stroke)
    {
        var (head, left, right) = (stroke.Points[0], stroke.Points[1], stroke.Points[2]);
        // Eleven rungs from 3/14 to 13/14 of the way down, leaving the narrow top and the very
        // foot free. The control point 9 lower lets each sag by 4.5 in the middle.
        Rope(string.Concat(Many(11, i =>
        {
            Vector2 from = Vector2.Lerp(head, left, (i + 3) / 14f), to = Vector2.Lerp(head, right, (i + 3) / 14f);
            return $"M{P(from)}Q{P((from + to) / 2 + new Vector2(0, 9))} {P(to)}";
        })), 2.4f);
        // Four ropes fan out from the masthead to evenly spaced points between left and right, and
        // are added last so that they cover the rungs.
        Rope(string.Concat(Many(4, i => Polyline(head, Vector2.Lerp(left, right, i / 3f)))), 4);
    }

    /// <summary>garland lanterns|flags SAG #colours from to ...</summary>
    void Garland(Stroke stroke)
    {
        foreach (var (from, to) in stroke.Spans)
        {
            var cord = Curve.Through([from, (from + to) / 2 + new Vector2(0, stroke.Numbers[0]), to], closed: false);
            Rope(Smooth(cord), 1.6f);
            // The first and last places are dropped, so nothing hangs where the cord is fastened.
            foreach (var (i, hook) in Spaced(cord, stroke.Has("flags") ? 40 : 66).Skip(1).SkipLast(1).ToArray().Index())
            {
                // Colours repeat along the cord: with three of them, the fourth piece has the
                // first again.
                string colour = stroke.Colours[i % stroke.Colours.Length], line = Mix(colour, Plum, 0.6f);
                // Flag and lantern are drawn with the hook at the origin, so the random tilt of up
                // to 8 degrees swings them about the cord. In the lantern, the inner light is
                // painted over the body and under the last rib.
                Add(Posed(stroke.Has("flags")
                    ? Group(Path("M-14 0H14L0 32Z").Fill(Downwards(Mix(colour, White, 0.3f), colour)).Edge(line, 1.6f))
                    : Group(
                        Gleam(new(0, 22), 62, 62, colour, 0.7f),
                        Path("M0 0V46").Line(line, 2),
                        Path(Block(new(0, 22), 7, 18)).Fill(line),
                        Path(Oval(new(0, 22), 17, 14.5f)).Fill(colour).Edge(line, 1.5f),
                        Gleam(new(-1, 21), 19, 17, "#FFFBD8", 1),
                        Path(Oval(new(0, 22), 8, 14.5f)).Line(line, 1).Faint(0.35f)), hook, random.Between(-8, 8), 1, 1));
            }
        }
    }

    void Rope(string course, float width)
    {
        var hemp = Lit("sandstone");
        // The dark line is 2.6 wider than the rope, so 1.3 shows on each side as an edge. The
        // dashes on top suggest the twist; butt ends keep them 2 long, where other caps would
        // lengthen them into the gaps.
        Add(Path(course).Line(hemp.Line, width + 2.6f), Path(course).Line(hemp.Base, width),
            Path(course).Line(hemp.Shade, width).With("stroke-dasharray", "2 6").With("stroke-linecap", "butt"));
    }
}
