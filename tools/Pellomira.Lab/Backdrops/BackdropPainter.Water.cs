/*
 * Paints open water, the reflection of a light, streams, waterfalls and jellies. Each method
 * layers its shapes from back to front and takes colours, numbers and points by their order in the
 * plan line. Where size depends on distance, it follows a share that runs from 0 at the far end to
 * 1 at the near one. Jellies defines its drawing once and places it at each point.
 */
using Pellomira.Lab.Maps;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Backdrops;

sealed partial class BackdropPainter
{
    /// <summary>water FAR NEAR #far ... #near #ripples</summary>
    void Water(Stroke stroke)
    {
        float far = stroke.Numbers[0], near = stroke.Numbers[1];
        var ripples = Many(110, _ =>
        {
            // The power leans the spread towards the far edge: about half of the ripples fall in
            // the farthest 38 percent, where they are also smallest.
            float nearness = MathF.Pow(random.NextSingle(), 1.4f);
            var start = new Vector2(random.Between(Left, Right), float.Lerp(far + 6, near, nearness));
            return Sliver(start, random.Between(16, 40) * (1 + 2 * nearness), 2 + 3.5f * nearness);
        });
        // The last colour is kept for the ripples and the soft band along the horizon, so the
        // gradient leaves it out.
        Add(Path(Box(Left, far, Right, near)).Fill(Downwards(stroke.Colours[..^1])),
            Path(Box(Left, far - 5, Right, far + 7)).Fill(Fading(stroke.Colours[^1], 0, 0.5f, 0)),
            Path(ripples).Fill(stroke.Colours[^1]).Faint(0.32f));
    }

    /// <summary>glitter WIDTH #colour far near ...: the road that a light lays on water.</summary>
    void Glitter(Stroke stroke)
    {
        float width = stroke.Numbers[0];
        foreach (var (far, near) in stroke.Spans)
        {
            float length = near.Y - far.Y;
            // There is one fleck for every 4 units: a length of 200 gives 50, and fleck 25 has a
            // nearness of 0.5. The near point must lie below the far one for the length to be
            // positive.
            var flecks = Many(length / 4, i =>
            {
                float nearness = i * 4 / length, size = width * random.Between(0.2f, 0.6f);
                // The sideways spread grows from a quarter of the width to three quarters; taking
                // off half the size centres each fleck.
                return Sliver(Vector2.Lerp(far, near, nearness)
                    + random.Within(width * (0.25f + nearness * 0.5f), 1) - new Vector2(size / 2, 0), size, 4);
            });
            Add(Gleam((far + near) / 2, width * 1.3f, length * 0.6f, stroke.Colours[0], 0.35f),
                Path(flecks).Fill(Fading(stroke.Colours[0], 0.95f, 0.6f, 0.15f)));
        }
    }

    /// <summary>stream FAR-WIDTH NEAR-WIDTH #bank #body #core line: lava, or a lit crack.</summary>
    void Stream(Stroke stroke)
    {
        // The same bed at three widths gives glow, body and core, which therefore swell and narrow
        // together.
        Add(Blurred(Path(Bed(2.2f)).Fill(stroke.Colours[1]), 12).Faint(0.45f),
            Path(Bed(1)).Fill(stroke.Colours[1]).Edge(stroke.Colours[0], 3),
            Blurred(Path(Bed(0.4f)).Fill(stroke.Colours[2]), 2));

        // The width goes from the far number to the near one and swings by up to a fifth, in a
        // little under four waves.
        string Bed(float share) =>
            Band(stroke.Course, way => share * float.Lerp(stroke.Numbers[0], stroke.Numbers[1], way) * (1 + 0.2f * MathF.Sin(way * 23)));
    }

    /// <summary>fall WIDTH #edge #body #foam lip foot</summary>
    void Fall(Stroke stroke)
    {
        var (lip, foot, half) = (stroke.Points[0], stroke.Points[1], stroke.Numbers[0] / 2);
        var (edge, body, foam) = (stroke.Colours[0], stroke.Colours[1], stroke.Colours[2]);
        string sheet = Rounded([lip + new Vector2(-half * 0.8f, 0), lip + new Vector2(half * 0.8f, 0), foot + new Vector2(half, 0),
            foot - new Vector2(half, 0)], 16);
        // A streak can start near the foot and run past it, so the streaks are clipped to the
        // sheet below.
        var streaks = Many((foot.Y - lip.Y) / 9, _ =>
            $"M{P(Vector2.Lerp(lip, foot, random.NextSingle()) + random.Within(half, 0))}v{N(random.Between(16, 70))}");
        // The puffs are set evenly from -1.4 to 1.4 half-widths, so they reach beyond both ends of
        // the foot.
        var puffs = Many(14, i => (Centre: foot + new Vector2((i / 13f - 0.5f) * half * 2.8f, random.Between(-9, 5)),
            Size: half * random.Between(0.22f, 0.42f)));
        // The puffs come last and cover the sheet's lower edge, first in the body colour as shade
        // and then in foam.
        Add(Gleam((lip + foot) / 2, half * 4, (foot.Y - lip.Y) * 0.7f, body, 0.45f),
            Path(sheet).Fill(Across(edge, body, body, edge)),
            Within(sheet, Path(streaks).Line(foam, 3).Faint(0.6f), Path(sheet).Fill(Fading(foam, 0.5f, 0, 0, 0, 0.7f))),
            Path(Oval(foot + new Vector2(0, 10), half * 2.3f, half * 0.42f)).Line(foam, 2.5f).Faint(0.5f),
            Path(puffs.Select(puff => Oval(puff.Centre + new Vector2(2, 4), puff.Size, puff.Size))).Fill(body),
            Path(puffs.Select(puff => Oval(puff.Centre, puff.Size, puff.Size))).Fill(foam));
    }

    /// <summary>jellies OPACITY SCALE #colour places</summary>
    void Jellies(Stroke stroke)
    {
        string colour = stroke.Colours[0], pale = Mix(colour, White, 0.65f);
        // The drawing is made around the origin, so that each use can be turned and scaled about
        // that point.
        string jelly = Define(Group(
            Gleam(new(0, -4), 80, 80, colour, 0.6f),
            Path("M-20 6q-8 18 0 32t-3 30M-7 8q7 20 0 38t3 36M7 8q-7 18 1 34t-2 32M20 6q8 16 1 30t4 24").Line(Fading(pale, 0.9f, 0.6f, 0), 3),
            Path("M-30 2C-32 -42 32 -42 30 2Q24 12 18 5Q12 14 6 6Q0 14 -6 6Q-12 14 -18 5Q-24 12 -30 2Z").Fill(Downwards(pale, colour))
                .Edge(pale, 1.5f),
            Path("M-20 -10Q-17 -22 -6 -24").Line(White, 3.5f).Faint(0.8f)));
        foreach (var place in stroke.Points)
        {
            // The second number is the scale: 2 gives sizes from 1.5 to 2.2. The first is the
            // opacity.
            float size = stroke.Numbers[1] * random.Between(0.75f, 1.1f);
            Add(Posed(Use(jelly), place, random.Between(-18, 18), size, size).Faint(stroke.Numbers[0]));
        }
    }
}
