/*
 * Paints the rocky parts of a scene: cliffs, spikes and crystals. Each stroke method reads its
 * numbers by position, works out shapes and passes them to Add, where later shapes cover earlier
 * ones. Cliff chooses the centres of its blocks and hands each one to Pillar or Boulder. Chance
 * comes from the shared random, seeded anew for each plan line, so adding, removing or moving one
 * draw changes the rest of what that line paints.
 */
using Pellomira.Lab.Maps;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Backdrops;

sealed partial class BackdropPainter
{
    /// <summary>
    /// cliff MATERIAL [pillars] BLOCK-WIDTH BLOCK-HEIGHT [#cover] outline: blocks heaped into that outline, some under moss or snow.
    /// </summary>
    void Cliff(Stroke stroke)
    {
        // Both sizes must be above zero, since the loops below step by fractions of them.
        var (rock, block) = (MaterialOf(stroke), new Vector2(stroke.Numbers[0], stroke.Numbers[1]));
        var outline = Curve.Along(stroke.Points, closed: true);
        // Blocks also sit on the rim itself, so that the silhouette is made of them; blocks of 60
        // by 40 are spaced 32 apart.
        List<Vector2> centres = [.. Spaced(outline, Math.Min(block.X, block.Y) * 0.8f).SkipLast(1)];
        for (float x = stroke.Points.Min(corner => corner.X) + block.X / 2; x < stroke.Points.Max(corner => corner.X); x += block.X * 0.75f)
        {
            foreach (var (top, bottom) in outline.Spans(x))
            {
                // The random start, drawn once per stretch, keeps neighbouring columns from
                // forming straight rows.
                for (float y = top + block.Y * random.Between(0.4f, 0.9f); y < bottom - block.Y * 0.3f; y += block.Y * 0.72f)
                    centres.Add(new Vector2(x, y) + random.Within(block.X * 0.12f, block.Y * 0.1f));
            }
        }

        // This dark backing shows through wherever the blocks leave a gap.
        Add(Path(Polygon(stroke.Points)).Fill(Mix(rock.Shade, rock.Line, 0.5f)));
        // Upper blocks go first, so that lower ones overlap them.
        foreach (var centre in centres.OrderBy(centre => centre.Y))
        {
            // A block 100 wide reaches 55 to 78 to either side while columns stand 75 apart, so
            // neighbours overlap. Pillars take no cover; about two boulders in five do, if the
            // line has a colour.
            var radius = block * random.Between(0.55f, 0.78f);
            if (stroke.Has("pillars"))
                Pillar(centre, radius, rock);
            else
                Boulder(centre, radius, rock, random.Next(5) < 2 ? stroke.Colours.FirstOrDefault() : null);
        }
    }

    void Boulder(Vector2 centre, Vector2 radius, Material rock, string? cover)
    {
        // The lit wedge and the crack pick corners by index, so there must be seven.
        var corners = Lump(centre, radius, 7, 0.18f);
        // Pulling the corners towards a point up and left of the centre leaves a wider dark margin
        // at the lower right: about 0.38 of the radius there, against 0.14 opposite.
        Vector2[] face = [.. corners.Select(corner => Vector2.Lerp(corner, centre - radius * 0.45f, 0.26f))];
        string shape = Rounded(corners, 11), colour = Mix(rock.Base, rock.Shade, random.Between(0, 0.35f));
        Add(Path(shape).Fill(rock.Shade),
            Path(Rounded([corners[5], corners[6], corners[0], corners[1], centre], 11)).Fill(Mix(colour, rock.Light, 0.7f)),
            Path(Rounded([.. face.Select(corner => corner + new Vector2(1, 3))], 7)).Fill(Downwards(Mix(colour, rock.Light, 0.4f), colour)),
            Path(Polyline(face[3], Vector2.Lerp(face[3], centre, 0.4f) + random.Within(5, 5), Vector2.Lerp(face[2], centre, 0.7f)))
                .Line(rock.Shade, 1.6f).Faint(0.6f));
        if (cover is not null)
        {
            // The patch reaches above the rock and is clipped to its shape, so the cover ends at
            // the rock's own edge.
            var patch =
                Curve.Through(Lump(centre - new Vector2(0, radius.Y * 0.85f), radius * new Vector2(1.1f, 0.5f), 8, 0.2f), closed: true);
            string blanket = Scalloped(patch, random, 3, 8);
            Add(Within(shape, Path(blanket).Fill(rock.Line).Faint(0.3f).At(1, 4), Path(blanket).Fill(cover)));
        }
        // The outline comes last, so that the cover does not hide it.
        Add(Path(shape).Line(Mix(rock.Line, rock.Shade, 0.3f), 1.8f));
    }

    void Pillar(Vector2 centre, Vector2 radius, Material rock)
    {
        // A radius of 40 by 50 gives a half-width of 34, a rim depth of about 12 and a height of
        // 75.
        float x = radius.X * 0.85f, y = x * 0.36f, height = radius.Y * 1.5f;
        var top = centre - new Vector2(0, radius.Y * 0.8f);
        // The front rim runs from left to right, so side i lies between points i and i + 1, and
        // the sides darken towards the right.
        Vector2[] rim = [top + new Vector2(-x, 0), top + new Vector2(-x * 0.45f, y), top + new Vector2(x * 0.5f, y), top + new Vector2(x, 0)];
        string[] sides = [Mix(rock.Base, rock.Light, 0.45f), rock.Base, rock.Shade];
        var drop = new Vector2(0, height);
        Add(Many(3, i => Path(Polygon(rim[i], rim[i + 1], rim[i + 1] + drop, rim[i] + drop))
            .Fill(Downwards(sides[i], Mix(sides[i], rock.Line, 0.35f)))));
        // Going back along the dropped rim closes one silhouette; the cap then adds two back
        // corners above the rim.
        Add(Path(Polygon([.. rim, .. rim.Reverse().Select(corner => corner + drop)])).Line(rock.Line, 1.6f),
            Path(Polygon([.. rim, top + new Vector2(x * 0.45f, -y), top + new Vector2(-x * 0.5f, -y)])).Fill(rock.Light)
                .Edge(rock.Line, 1.6f));
    }

    /// <summary>spikes MATERIAL WIDTH LENGTH line: stalactites and icicles; a negative length stands them up.</summary>
    void Spikes(Stroke stroke)
    {
        // Shuffled roots let neighbours overlap in either direction, instead of each covering the
        // one before.
        foreach (var root in Spaced(stroke.Course, stroke.Numbers[0] * 0.9f).ToArray().OrderBy(_ => random.Next()))
        {
            // Length shrinks faster than width: the smallest spike has 0.4 of the full length but
            // still about two thirds of the widest half-width.
            float size = random.Between(0.4f, 1), half = stroke.Numbers[0] * (0.3f + size * 0.35f), length = stroke.Numbers[1] * size;
            Vector2[] flank = [new(half, 0), new(half * 0.55f, length * 0.3f), new(half * 0.42f, length * 0.6f), new(half * 0.08f, length)];
            // The left flank is the right one mirrored and taken from tip to root, which closes
            // the loop.
            string shape = Rounded([.. flank.Select(corner => root + corner),
                .. flank.Reverse().Select(corner => root + corner * new Vector2(-1, 1))], 12);
            var rings = Many(3, i => Sliver(root + new Vector2(-half, length * (0.22f + 0.2f * i)), half * 2, -7));
            Add(Solid(shape, MaterialOf(stroke), half * 0.36f, Path(rings).Fill(MaterialOf(stroke).Shade).Faint(0.45f)));
        }
    }

    /// <summary>crystals MATERIAL [shining] WIDTH foot tip ...</summary>
    void Crystals(Stroke stroke)
    {
        var gem = MaterialOf(stroke);
        // A foot without its tip makes Spans fail with an index error, which the verb reports as
        // something missing.
        foreach (var (foot, tip) in stroke.Spans)
        {
            // The crystal is built upright with its foot at the origin, and Posed turns and moves
            // it. With a length of 100 and an x of 20, the shoulders sit at -70.
            float length = Vector2.Distance(foot, tip), x = stroke.Numbers[0] / 2 * random.Between(0.8f, 1.1f), shoulder = -length + x * 1.5f;
            Vector2 point = new(0, -length), left = new(-x, shoulder), right = new(x, shoulder);
            Vector2 innerLeft = new(-x * 0.4f, shoulder + x * 0.3f), innerRight = new(x * 0.45f, shoulder + x * 0.3f);
            // The glow goes in first, behind the crystal, and is placed in scene coordinates
            // because it is not posed.
            if (stroke.Has("shining"))
                Add(Gleam(Vector2.Lerp(foot, tip, 0.6f), length * 0.7f, length * 0.7f, gem.Base, 0.45f));
            Add(Posed(Group(
                Facet(left, innerLeft, gem.Light, gem.Base),
                Facet(innerLeft, innerRight, Mix(gem.Base, gem.Light, 0.35f), gem.Shade),
                Facet(innerRight, right, gem.Shade, Mix(gem.Shade, gem.Line, 0.5f)),
                Path(Polygon(left, point, innerRight, innerLeft)).Fill(gem.Light).Faint(0.6f),
                Path(Polyline(Root(innerLeft), innerLeft, point, innerRight) + Polyline(left, innerLeft, innerRight, right))
                    .Line(White, 1.6f).Faint(0.55f),
                Path(Polygon(Root(left), left, point, right, Root(right))).Line(gem.Line, OutlineWidth)), foot, Bearing(tip - foot), 1, 1));

            // Pulls an edge in to three quarters of its distance from the axis, so the crystal
            // narrows towards its foot.
            static Vector2 Root(Vector2 corner) => new(corner.X * 0.75f, 0);

            object Facet(Vector2 one, Vector2 other, string upper, string lower) =>
                Path(Polygon(Root(one), one, point, other, Root(other))).Fill(Downwards(upper, lower));
        }
    }
}
