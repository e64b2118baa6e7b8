/*
 * Draws the visible walls of a terrace as SVG. Draw picks the stretches of the edge that face the
 * viewer, and Wall covers each with blocks. Cells divides the wall as if it were unrolled flat, x
 * along the edge and y down from it; OnWall then bends each corner back onto the curve. Facets
 * adds the light and dark bevels. The caller's random generator is drawn from throughout, so the
 * order of draws shapes the result.
 */
using System.Xml.Linq;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Maps;

/// <summary>How a cliff breaks up: the size of a block, how far blocks stray from their rows, and how worn their corners are.</summary>
public sealed record RockCut(float Width, float Height, float Disorder, float Wear);

/// <summary>Draws a cliff as a mosaic of bevelled blocks, each lit by the way its stretch of the wall faces.</summary>
static class RockFace
{
    /// <summary>
    /// Points up and to the left, since y grows downwards.
    /// </summary>
    static readonly Vector2 TowardsSun = Vector2.Normalize(new Vector2(-0.55f, -0.83f));

    public static XElement Draw(Terrace terrace, Material rock, RockCut cut, Random random)
    {
        var edge = terrace.Top;
        // Only where the edge's normal points down the picture is the wall in sight; each run is
        // widened by a step at both ends.
        return Group(edge.Runs(i => edge.Normal(i).Y > 0.03f)
            .Select(run => Wall(edge.Part(run.First - 1, run.Last + 1), terrace.Height, rock, cut, random)));
    }

    static XElement Wall(Curve edge, float height, Material rock, RockCut cut, Random random)
    {
        var blocks = new List<(float Tone, string Outline, string Lit, string Dark, string Crack)>();
        foreach (var cell in Cells((edge.Count - 1) * Curve.Step, height, cut, random))
        {
            var middle = cell.Aggregate(Vector2.Add) / cell.Count;
            var sag = random.Between(0, 7) * cut.Disorder;
            Vector2[] outer = [.. cell.Select(corner => OnWall(corner, sag))];
            var centre = OnWall(middle, 0) + random.Within(3, 3) * cut.Disorder - Vector2.One;
            var bevel = random.Between(0.24f, 0.3f + 0.2f * cut.Disorder);
            Vector2[] inner = [.. outer.Select(corner => Vector2.Lerp(corner, centre, bevel))];
            // A wall facing left gets about 1, one facing the viewer 0.5 and one facing right 0,
            // before the random shift.
            var tone = 0.5f - edge.Normal((int)(middle.X / Curve.Step)).X * 0.5f + random.Between(-0.22f, 0.22f);
            var crack = random.NextSingle() < cut.Disorder / 3 ? Polyline(inner[0], centre + random.Within(3, 3), centre + new Vector2(2, 6)) : "";
            // Rounds to quarters, so 0.6 becomes 0.5. With five possible tones, the blocks of one
            // tone can share a single path.
            tone = MathF.Round(Math.Clamp(tone, 0, 1) * 4) / 4;
            blocks.Add((tone, Rounded(outer, cut.Wear), Facets(outer, inner, 1), Facets(outer, inner, -1), crack));
        }

        // The dark backing comes first, so that it shows through the joints and wherever a block
        // is missing.
        return Group(
            Path(Polyline([.. edge.Points, .. Enumerable.Reverse(edge.Lowered(height - 1).Points)])).Fill(Mix(rock.Shade, rock.Line, 0.6f)),
            blocks.GroupBy(block => block.Tone, block => block.Outline)
                .Select(same => Path(same).Fill(Mix(Mix(rock.Shade, rock.Base, 0.35f), Mix(rock.Base, rock.Light, 0.45f), same.Key))),
            Path(blocks.Select(block => block.Lit)).Fill(rock.Light).Faint(0.7f),
            Path(blocks.Select(block => block.Dark)).Fill(Mix(rock.Shade, rock.Line, 0.3f)).Faint(0.6f),
            Path(blocks.Select(block => block.Outline + block.Crack)).Line(Mix(rock.Shade, rock.Line, 0.65f), 1.2f));

        // The wall leans out a little towards its foot.
        Vector2 OnWall(Vector2 spot, float sag)
        {
            var step = (int)(spot.X / Curve.Step);
            // The share is 0 at the top and 1 at the foot, so the upper rim stays on the edge. Sag
            // grows with its square: halfway down, a sag of 4 moves a corner by 1.
            var share = spot.Y / height;
            return Vector2.Lerp(edge[step], edge[step + 1], spot.X / Curve.Step - step)
                + new Vector2(edge.Normal(step).X * 5 * share * cut.Disorder, spot.Y + sag * share * share);
        }
    }

    /// <summary>The bevels of a block that face the sun (<paramref name="side"/> 1) or turn from it (-1).</summary>
    static string Facets(Vector2[] outer, Vector2[] inner, int side)
    {
        var centre = inner.Aggregate(Vector2.Add) / inner.Length;
        // Compares each side's direction from the centre with the sun's. A top side scores about
        // 0.83 and is lit, a right side about -0.55 and is dark; sides between -0.2 and 0.2 get no
        // bevel.
        return string.Concat(Enumerable.Range(0, outer.Length).Select(i => (From: i, To: (i + 1) % outer.Length))
            .Where(rim => side * Vector2.Dot(Vector2.Normalize((outer[rim.From] + outer[rim.To]) / 2 - centre), TowardsSun) > 0.2f)
            .Select(rim => Polyline(Worn(rim.From), Worn(rim.To), inner[rim.To], inner[rim.From]) + "Z"));

        // Starts the bevel a fifth of the way in, because the outline's own corners are cut round.
        Vector2 Worn(int i) => Vector2.Lerp(outer[i], inner[i], 0.2f);
    }

    /// <summary>The Voronoi cells of staggered, shaken rows of seeds on the unrolled wall.</summary>
    static IEnumerable<List<Vector2>> Cells(float length, float height, RockCut cut, Random random)
    {
        // Whole numbers of rows and columns, at least one of each: a wall 52 high with blocks of
        // 20 gets 3 rows.
        float rows = Math.Max(1, MathF.Round(height / cut.Height)), columns = Math.Max(1, MathF.Round(length / cut.Width));

        // Stretching the rows apart flattens the joints between them, which turns orderly cells into brickwork.
        var stretch = float.Lerp(4, 1, Math.Min(1, cut.Disorder * 1.4f));
        var seeds = new List<Vector2>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var shake = random.Within(0.15f + 0.3f * cut.Disorder, 0.5f * cut.Disorder);
                // Leaves out some seeds, about one in ten at a Disorder of 0.5, and the
                // neighbours' cells grow into the space. Odd rows are shifted by half a column.
                if (random.NextSingle() > cut.Disorder * 0.2f)
                    seeds.Add(new Vector2(column + 0.25f + row % 2 * 0.5f, (row + 0.5f) * stretch) + shake);
            }
        }

        foreach (var seed in seeds)
        {
            // Each cell starts as the whole wall and loses, for every rival seed, the part that
            // lies nearer to that rival.
            List<Vector2> cell = [new(0, 0), new(columns, 0), new(columns, rows * stretch), new(0, rows * stretch)];
            cell = seeds.Where(other => other != seed).Aggregate(cell, (rest, other) => NearerTo(seed, other, rest));
            if (cell.Count > 2)
                yield return [.. cell.Select(corner => corner * new Vector2(length / columns, height / rows / stretch))];
        }
    }

    static List<Vector2> NearerTo(Vector2 seed, Vector2 rival, List<Vector2> cell)
    {
        List<Vector2> kept = [];
        for (var i = 0; i < cell.Count; i++)
        {
            Vector2 from = cell[i], to = cell[(i + 1) % cell.Count];
            if (Beyond(from) <= 0)
                kept.Add(from);
            // Adds the point where a side crosses the dividing line: with -1 at one end and 3 at
            // the other, a quarter of the way along. A corner exactly on the line is kept above
            // and not added again here.
            if (Beyond(from) * Beyond(to) < 0)
                kept.Add(Vector2.Lerp(from, to, Beyond(from) / (Beyond(from) - Beyond(to))));
        }

        return kept;

        // Negative on the seed's side of the line midway between the two, zero on it, positive on
        // the rival's side.
        float Beyond(Vector2 point) => Vector2.Dot(point - (seed + rival) / 2, rival - seed);
    }
}
