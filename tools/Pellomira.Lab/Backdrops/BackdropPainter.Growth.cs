/*
 * Draws plants, and coral, from strokes that name a material and give sizes and places. Each brush
 * works out a centre line or a ring of places, roughens it with the shared random and hands the
 * elements to Add, the hindmost first. Limb and Kelp turn a line into a Band that Solid shades,
 * while Coral strokes its branches in several coats. Foliage, Vines and Bamboo place copies of
 * small shapes that Define stores once, turned by Posed in degrees clockwise from straight up.
 */
using System.Xml.Linq;
using Pellomira.Lab.Maps;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Backdrops;

sealed partial class BackdropPainter
{
    /// <summary>limb MATERIAL FOOT-WIDTH TIP-WIDTH line: a trunk, a bough, a root or a spar.</summary>
    void Limb(Stroke stroke)
    {
        var (wood, course) = (MaterialOf(stroke), stroke.Course);
        // One line of grain for each full nine units of the tip's width, so a tip under nine gets
        // none. A tip of 40 gets four, at shares from about -0.36 to 0.26 of the width, where 0.5
        // would be the edge; they therefore draw together as the limb tapers.
        var grain = Many(stroke.Numbers[1] / 9, i =>
        {
            float across = (i + 0.7f) / (stroke.Numbers[1] / 9 + 0.4f) - 0.5f;
            return Path(Polyline(Alongside(course, way => Width(way) * across + 2.5f * MathF.Sin(way * 19 + i * 2))))
                .Line(wood.Line, 2).Faint(0.3f)
                    .With("stroke-dasharray", $"{random.Next(50, 130)} {random.Next(16, 50)} {random.Next(14, 50)} 30");
        });
        Add(Solid(Band(course, Width), wood, stroke.Numbers[1] * 0.28f, grain));

        // The line must run from foot to tip, as way 0 gives the foot's width and way 1 the tip's.
        // The sixth power makes the foot flare briefly: from 100 to 40, the width is already about
        // 51 halfway.
        float Width(float way) => float.Lerp(stroke.Numbers[1], stroke.Numbers[0], 0.35f * (1 - way) + 0.65f * MathF.Pow(1 - way, 6));
    }

    /// <summary>foliage MATERIAL RADIUS centres: clumps of leaves, or of flowers for "blossom".</summary>
    void Foliage(Stroke stroke)
    {
        var green = MaterialOf(stroke);
        bool flowers = stroke.Has("blossom");
        string[] tones = [Mix(green.Shade, green.Base, 0.3f), green.Base, Mix(green.Base, green.Light, 0.55f)];
        foreach (var centre in stroke.Points)
        {
            var radius = new Vector2(1, 0.66f) * stroke.Numbers[0] * random.Between(0.85f, 1.1f);
            Add(Path(Rounded(Lump(centre, radius * 0.9f, 9, 0.1f), 30)).Fill(Mix(green.Shade, green.Line, flowers ? 0 : 0.4f)));
            // The rings go from dark and wide to light and small, each shifted further to the
            // upper left, where the light comes from. At a radius of 85 they hold 17, 11 and 5
            // leaves.
            foreach (var (ring, tone) in tones.Index())
            {
                string leaf = flowers ? Flower(tone, green) : Leaf(tone, green);
                var middle = centre - radius * 0.1f * ring;
                float reach = 0.85f - 0.3f * ring, size = Math.Clamp(radius.X / 85, 0.6f, 1.15f);
                // The lowest leaves come first, so higher ones overlap them like shingles. The
                // bearing is measured from a point above the middle, which makes the leaves droop
                // outwards.
                Add(Lump(middle, radius * reach, Math.Max(4, (int)(radius.X * reach / (4.2f * size))), 0.25f)
                    .OrderByDescending(place => place.Y).Select(place =>
                    Posed(Use(leaf), place, Bearing(place - middle + new Vector2(0, radius.Y * 0.45f)) + random.Between(-18, 18), size,
                        size)));
            }
        }
    }

    /// <summary>vines MATERIAL LENGTH places</summary>
    void Vines(Stroke stroke)
    {
        var green = MaterialOf(stroke);
        foreach (var place in stroke.Points)
        {
            float length = stroke.Numbers[0] * random.Between(0.6f, 1);
            var stem = Curve.Through(Many(5, i => place + new Vector2(random.Between(-7, 7), length * i / 4)), closed: false);
            Add(Path(Smooth(stem)).Line(green.Line, 5), Path(Smooth(stem)).Line(green.Base, 2.4f));
            // Spaced draws random numbers while it is being read, so ToArray settles the joints
            // before the leaves draw their angles. Even leaves hang to the lower right, at 115 to
            // 150 degrees, and odd ones to the lower left.
            Add(Spaced(stem, 17).ToArray().Select((joint, i) =>
                Posed(Use(Leaf(i % 3 == 0 ? green.Light : green.Base, green)), joint, 180 + (i % 2 * 2 - 1) * random.Between(30, 65), 0.55f,
                    0.55f)));
        }
    }

    /// <summary>bamboo MATERIAL WIDTH foot tip ...</summary>
    void Bamboo(Stroke stroke)
    {
        var (green, half) = (MaterialOf(stroke), stroke.Numbers[0] / 2);
        float joint = half * 7;
        // One piece of cane, standing on the origin and pinched at half its height, with the ring
        // at its foot. Posed can thus set it on a joint and turn it about that point.
        string cane = Define(Group(
            Path($"M{N(-half)} 0Q{N(-half * 0.7f)} {N(-joint / 2)} {N(-half)} {N(-joint)}H{N(half)}Q{N(half * 0.7f)} {N(-joint / 2)} {N(half)} 0Z")
                .Fill(Across(green.Base, green.Light, green.Base, green.Shade)).Edge(green.Line, 1.8f),
            Path(Oval(new(0, -1), half * 1.15f, half * 0.24f)).Fill(green.Light).Edge(green.Line, 1.6f)));
        foreach (var (foot, tip) in stroke.Spans)
        {
            var way = Vector2.Normalize(tip - foot);
            // Foot and tip must differ, or the direction is not a number. A width of 20 gives
            // pieces of 70, so a span of 300 has five, starting at 0 to 280; the last one ends at
            // 350, beyond the tip.
            Vector2[] joints = [.. Many(Vector2.Distance(foot, tip) / joint + 1, i => foot + way * joint * i)];
            Add(joints.Reverse().Select(place => Posed(Use(cane), place, Bearing(way), 1, 1)));
            foreach (var place in joints.Skip(2).Where(_ => random.Next(3) > 0))
            {
                float side = random.Next(2) * 2 - 1;
                var twig = place + new Vector2(side * half * 2.4f, -half * 1.4f);
                Add(Path(Polyline(place, twig)).Line(green.Line, 2.4f));
                Add(Many(3, i =>
                    Posed(Use(Leaf(green.Base, green)), twig, side * (55 + 42 * i + random.Between(-10, 10)), half / 24, half / 8.5f)));
            }
        }
    }

    /// <summary>kelp MATERIAL WIDTH foot tip ...</summary>
    void Kelp(Stroke stroke)
    {
        var weed = MaterialOf(stroke);
        foreach (var (foot, tip) in stroke.Spans)
        {
            int bends = (int)(Vector2.Distance(foot, tip) / 70) + 2;
            // The knots swing left and right in turn. A span of 300 has six bends and therefore
            // seven knots.
            var knots =
                Many(bends + 1, i => Vector2.Lerp(foot, tip, (float)i / bends) + new Vector2((i % 2 * 2 - 1) * random.Between(5, 16), 0));
            var stem = Curve.Through(knots, closed: false);
            string blade = Band(stem, way => 2 + stroke.Numbers[0] * Fullness(way) * (1 + 0.14f * MathF.Sin(way * bends * 9)));
            Add(Solid(blade, weed, stroke.Numbers[0] * 0.25f, Path(Smooth(stem)).Line(weed.Light, 2).Faint(0.7f)));
        }

        // About 0.56 at the foot, full at 0.44 of the way and zero at the tip. There the sine can
        // round to just below zero, and without Max the root would not be a number.
        static float Fullness(float way) => MathF.Sqrt(Math.Max(0, MathF.Sin((0.1f + way * 0.9f) * MathF.PI)));
    }

    /// <summary>coral MATERIAL [shining] HEIGHT feet</summary>
    void Coral(Stroke stroke)
    {
        const int Forks = 4;
        var (coral, height) = (MaterialOf(stroke), stroke.Numbers[0]);
        foreach (var foot in stroke.Points)
        {
            List<(string Shape, float Width)> branches = [];
            Grow(foot, random.Between(-8, 8), 0);
            if (stroke.Has("shining"))
                Add(Gleam(foot - new Vector2(0, height * 0.6f), height, height, coral.Base, 0.5f));
            // Each coat covers the whole coral before the next begins, so the forks merge and no
            // outline crosses a joint. The outline coat is wider by twice OutlineWidth, which
            // leaves that width showing on either side.
            Add(Coat(coral.Line, 1, OutlineWidth * 2), Coat(coral.Shade, 1), Coat(coral.Base, 0.7f).At(-1, -1),
                Coat(coral.Light, 0.22f).At(-2, -2).Faint(0.8f));

            XElement Coat(string colour, float share, float more = 0) =>
                Group(branches.GroupBy(branch => branch.Width, branch => branch.Shape)
                .Select(shapes => Path(shapes).Line(colour, shapes.Key * share + more)));

            // Shares of the angle bend a branch upwards: at 40 degrees it sets out towards 52 but
            // ends in the direction of 30. A coral has 7 to 15 branches, since one on the third
            // level stops there by a chance of one in four.
            void Grow(Vector2 from, float degrees, int fork)
            {
                float length = height * random.Between(0.2f, 0.32f);
                var to = from + Towards(degrees * 0.75f) * length;
                branches.Add(($"M{P(from)}Q{P(from + Towards(degrees * 1.3f) * length * 0.55f)} {P(to)}", height * (0.115f - 0.018f * fork)));
                if (fork == Forks - 1 || (fork == Forks - 2 && random.Next(4) == 0))
                    return;
                Grow(to, degrees - random.Between(24, 48), fork + 1);
                Grow(to, degrees + random.Between(24, 48), fork + 1);
            }
        }
    }

    /// <summary>
    /// The stalk is at the origin and the tip points straight up, as Posed and Bearing expect. Keep
    /// random numbers out of this shape, because Define recognises a repeat by its text.
    /// </summary>
    string Leaf(string tone, Material green) => Define(Group(
        Path("M0 0C-17 -10 -14 -30 0 -44C14 -30 17 -10 0 0Z").Fill(Downwards(Mix(tone, green.Light, 0.35f), tone))
            .Edge(Mix(green.Line, green.Shade, 0.4f), 1.6f),
        Path("M0 0V-44C14 -30 17 -10 0 0Z").Fill(green.Shade).Faint(0.35f)));

    string Flower(string tone, Material pink) => Define(Group(
        Many(5, i => Path(Oval(Towards(i * 72) * 10, 8.5f, 8.5f)).Fill(tone).Edge(pink.Shade, 1.2f)),
        Path(Oval(default, 7, 7)).Fill(pink.Light),
        Path(Oval(default, 3, 3)).Fill(pink.Line).Faint(0.7f)));
}
