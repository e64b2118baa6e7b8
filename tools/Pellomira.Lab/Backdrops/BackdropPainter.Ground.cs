/*
 * Paints ground of three kinds, sand, turf and paving, as SVG paths that reach from a far edge
 * down to Bottom. Sand and Turf take that edge from the stroke's line, fill what lies under it and
 * strew details at places picked by OnGround, while Paving starts at a height given as a number
 * and lays rows of slabs towards the viewer. Elements are added from back to front, because a
 * later one covers an earlier one. The details draw on the shared random, so adding or moving a
 * draw changes those that follow.
 */
using Pellomira.Lab.Maps;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Backdrops;

// What the piles and the boosters lie on.
sealed partial class BackdropPainter
{
    static string Tuft(Vector2 foot, float height) =>
        $"M{P(foot)}l{N(-height * 0.5f)} {N(-height * 0.7f)}M{P(foot)}v{N(-height)}M{P(foot)}l{N(height * 0.5f)} {N(-height * 0.7f)}";

    /// <summary>sand #far ... #near #marks [surf #foam] line: a beach, a sea floor or snow.</summary>
    void Sand(Stroke stroke)
    {
        // The foam is the last colour only with "surf", so it is cut off before the marks are
        // taken from the end. With surf, #a #b #marks #foam gives a gradient from #a to #b.
        var (edge, colours) = (stroke.Course, stroke.Has("surf") ? stroke.Colours[..^1] : stroke.Colours);
        var (pale, marks) = (Mix(colours[0], White, 0.3f), colours[^1]);
        var dune =
            Curve.Through(Many(8, i => new Vector2(float.Lerp(Left - 20, Right + 20, i / 7f), random.Between(630, 690))), closed: false);
        Add(Path(Under(edge, Bottom)).Fill(Downwards(colours[..^1])),
            Path(Under(dune, Bottom)).Fill(marks).Faint(0.16f),
            Path(Smooth(dune)).Line(pale, 3).Faint(0.4f),
            Path(Many(46, _ => Sliver(OnGround(edge), random.Between(24, 76), 5))).Fill(marks).Faint(0.35f),
            Path(Many(110, _ => $"M{P(OnGround(edge))}h.5")).Line(marks, 2.6f).Faint(0.55f),
            Path(Many(90, _ => $"M{P(OnGround(edge))}h.5")).Line(pale, 2.6f).Faint(0.8f));
        if (!stroke.Has("surf"))
        {
            Add(Path(Smooth(edge)).Line(pale, 4));
            return;
        }

        string foam = stroke.Colours[^1];
        // The arcs sag below an edge drawn from left to right. Gaps of 27 vary by 0.7 to 1.3,
        // about 19 to 35, which a radius of 19 can span without being stretched.
        var lace = Spaced(edge, 27).Select(point => $"A19 15 0 0 0 {P(point + new Vector2(0, 4))}");
        Add(Path(Smooth(edge.Lowered(16))).Line(marks, 20).Faint(0.3f),
            Path(Smooth(edge.Lowered(-12))).Line(foam, 26).Faint(0.25f),
            Path(Smooth(edge.Lowered(-32))).Line(foam, 2).Faint(0.45f).With("stroke-dasharray", "90 26 40 50"),
            Path($"M{P(edge[0])}{string.Concat(lace)}L{Polyline(Alongside(edge, _ => 5).Reverse())[1..]}Z").Fill(foam));
    }

    /// <summary>turf #far ... #near #blades line</summary>
    void Turf(Stroke stroke)
    {
        var (edge, blades, pale) = (stroke.Course, stroke.Colours[^1], Mix(stroke.Colours[0], White, 0.2f));
        // The blades' fringe stands higher and is painted first, so only its tips show behind the
        // turf.
        Add(Path(Fringe(edge.Lowered(-7), 26)).Fill(blades),
            Path(Fringe(edge.Lowered(4), 18)).Fill(Downwards(stroke.Colours[..^1])),
            Path(Many(16, _ => Oval(OnGround(edge) + new Vector2(0, 14), random.Between(50, 130), random.Between(7, 15)))).Fill(pale)
                .Faint(0.2f),
            Path(Many(70, _ => Tuft(OnGround(edge), random.Between(8, 15)))).Line(blades, 2.4f).Faint(0.55f));

        string Fringe(Curve line, float height) => $"M{P(line[0])}" + string.Concat(Spaced(line, 15).Select(root =>
        {
            // The tip leans back over the gap to the previous root, so each blade rises from that
            // root and comes down at this one.
            var tip = root + new Vector2(random.Between(-14, 2), -height * random.Between(0.3f, 1));
            return $"Q{P(tip + new Vector2(-3, 9))} {P(tip)}Q{P(root - new Vector2(2, 6))} {P(root)}";
        })) + $"V{N(Bottom)}H{N(line[0].X)}Z";
    }

    /// <summary>paving FAR LENGTH DEPTH ROUGHNESS #light #dark #edge #joints: planks, flagstones or slabs of rock, in perspective.</summary>
    void Paving(Stroke stroke)
    {
        const float Growth = 1.2f, Joint = 2.2f, Focus = 420;
        float far = stroke.Numbers[0], roughness = stroke.Numbers[3];
        var (pale, dark, edge) = (stroke.Colours[0], stroke.Colours[1], stroke.Colours[2]);
        Add(Path(Box(Left, far - 22, Right, far + 14)).Fill(Fading(Plum, 0, 0.12f, 0.4f)),
            Path(Box(Left, far + 4 + roughness, Right, Bottom)).Fill(stroke.Colours[3]));
        // Rows deepen by a fifth each time, such as 20, 24, 28.8, which gives the perspective.
        // DEPTH and LENGTH must be above zero, or these loops would not advance.
        for (float top = far, depth = stroke.Numbers[2]; top < Bottom; top += depth, depth *= Growth)
        {
            for (float left = Left - random.Between(20, 120), right; left < Right; left = right)
            {
                right = left + stroke.Numbers[1] * random.Between(0.7f, 1.3f);
                float middle = (left + right) / 2, near = top + depth - Joint * 2.4f, waist = (top + near) / 2;
                Vector2[] corners =
                [
                    Seen(left + Joint + roughness, top), Seen(middle, top - roughness * 0.3f),
                    Seen(right - Joint - roughness, top), Seen(right - Joint, waist),
                    Seen(right - Joint - roughness, near), Seen(middle, near),
                    Seen(left + Joint + roughness, near), Seen(left + Joint, waist),
                ];
                string face = Rounded(corners, 6);
                // A row 120 below the far edge has a share of 0.5, spread by chance to between
                // 0.35 and 0.75; from 276 on it is fully dark.
                string colour = Mix(pale, dark, Math.Clamp((top - far) / 240 + random.Between(-0.15f, 0.25f), 0, 1));
                var grain = Many(2, _ => Sliver(Seen(random.Between(left + 14, middle), float.Lerp(top, near, random.Between(0.4f, 0.8f))),
                    (right - left) * 0.3f, 3));
                Add(Path(face).Fill(edge).At(0, 4), Path(face).Fill(Downwards(Mix(colour, White, 0.12f), colour, colour)),
                    Path(grain).Fill(edge).Faint(0.3f));
            }
        }

        // Spreads x away from Middle by depth: at 210 below the far edge, a point 100 to the right
        // moves to 150, before the jitter.
        Vector2 Seen(float x, float y) =>
            new Vector2(Middle + (x - Middle) * (1 + (y - far) / Focus), y) + random.Within(roughness * 0.5f, roughness * 0.25f);
    }

    Vector2 OnGround(Curve edge)
    {
        var above = random.OneOf(edge.Points);
        return above with { Y = random.Between(above.Y + 28, Bottom) };
    }
}
