/*
 * Draws what is in the air of a backdrop, from sky and moon to drifting motes, as SVG elements.
 * Each method serves one kind of stroke and reads its numbers and colours by position, in the
 * order its summary gives. Elements are painted in the order they are added, so glows come before
 * the bodies they surround. Several methods draw from the shared random, so an extra or missing
 * draw shifts the values that all later ones get.
 */
using System.Xml.Linq;
using Pellomira.Lab.Maps;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Backdrops;

sealed partial class BackdropPainter
{
    /// <summary>sky HORIZON #top ... #horizon</summary>
    void Sky(Stroke stroke) => Add(
        Path(Box(Left, Top, Right, Bottom)).Fill(stroke.Colours[^1]),
        Path(Box(Left, Top, Right, stroke.Numbers[0])).Fill(Downwards(stroke.Colours)));

    /// <summary>glow OPACITY RADIUS-X RADIUS-Y #colour centres</summary>
    void Glow(Stroke stroke) =>
        Add(stroke.Points.Select(centre => Gleam(centre, stroke.Numbers[1], stroke.Numbers[2], stroke.Colours[0], stroke.Numbers[0])));

    /// <summary>sun RADIUS #glow #disc centre</summary>
    void Sun(Stroke stroke)
    {
        const int Rays = 14;
        const float Reach = 900;
        var (centre, radius) = (stroke.Points[0], stroke.Numbers[0]);
        // Fourteen wedges start about 25.7 degrees apart, and each fills 0.4 of its share, about
        // 10.3 degrees, leaving gaps wider than the rays.
        var rays =
            Many(Rays, i => Polygon(centre, centre + Towards(i * 360f / Rays) * Reach, centre + Towards((i + 0.4f) * 360 / Rays) * Reach));
        // From back to front: a wide glow of fixed size, the faint rays, a glow that grows with
        // the radius, and last the disc.
        Add(Gleam(centre, 520, 380, stroke.Colours[0], 0.85f),
            Path(rays).Fill(Halo(stroke.Colours[0])).Faint(0.3f),
            Gleam(centre, radius * 3.6f, radius * 3.6f, stroke.Colours[1], 1),
            Blurred(Path(Oval(centre, radius, radius)).Fill(stroke.Colours[1]), 2));
    }

    /// <summary>moon RADIUS [crescent] #glow centre</summary>
    void Moon(Stroke stroke)
    {
        var (centre, r) = (stroke.Points[0], stroke.Numbers[0]);
        string face = Downwards("#FFFDEB", "#FFEDB8");
        // The glows scale with the moon: a radius of 40 gives an outer one of 360 by 280. A
        // crescent gets a weaker inner glow than a full face.
        Add(Gleam(centre, r * 9, r * 7, stroke.Colours[0], 0.55f),
            Gleam(centre, r * 2.8f, r * 2.8f, "#FFF6D8", stroke.Has("crescent") ? 0.3f : 0.8f));
        if (stroke.Has("crescent"))
        {
            // Drawn for a radius of 100, hence the scale r / 100. The outer arc is a half circle
            // reaching 100 to the left; the flatter arc of radius 124 comes back about 51 out,
            // which leaves a sickle some 49 thick in the middle.
            Add(Posed(Path("M10 -100A100 100 0 1 0 10 100A124 124 0 0 1 10 -100Z").Fill(face), centre, -28, r / 100, r / 100));
            return;
        }

        (Vector2 Place, float Size)[] craters =
            [(new(-0.36f, -0.3f), 0.2f), (new(0.34f, 0.22f), 0.26f), (new(-0.2f, 0.5f), 0.13f), (new(0.3f, -0.48f), 0.1f)];
        // Places and sizes are shares of r: with r = 50 the first crater lies 18 left and 15 up,
        // with radius 10. None reaches beyond about 0.67 of r, so they stay on the disc.
        Add(Path(Oval(centre, r, r)).Fill(face),
            Path(craters.Select(crater => Oval(centre + crater.Place * r, crater.Size * r, crater.Size * r))).Fill("#E4D0A8").Faint(0.5f));
    }

    /// <summary>clouds OPACITY WIDTH HEIGHT #light #shade places</summary>
    void Clouds(Stroke stroke)
    {
        // Defined once and reused at each place. The light copy is shifted up and left and clipped
        // to the body, so the shade colour stays visible along the lower right.
        string cloud = Define(Group(
            Use("cloud-body").Fill(stroke.Colours[1]),
            Group(Blurred(Use("cloud-body").At(-7, -12).Fill(stroke.Colours[0]), 4)).Inside("cloud-body-clip")));
        foreach (var (i, place) in stroke.Points.Index())
        {
            float size = random.Between(0.8f, 1.15f);
            // Every second cloud is mirrored by a negative width, so neighbours look less alike.
            Add(Posed(Use(cloud), place, 0, stroke.Numbers[1] * size * (i % 2 == 0 ? 1 : -1), stroke.Numbers[2] * size)
                .Faint(stroke.Numbers[0]));
        }
    }

    /// <summary>mist OPACITY TOP BOTTOM #colour</summary>
    void Mist(Stroke stroke) =>
        Add(Path(Box(Left, stroke.Numbers[1], Right, stroke.Numbers[2])).Fill(Fading(stroke.Colours[0], 0, 0.6f, 1, 0.6f, 0))
            .Faint(stroke.Numbers[0]));

    /// <summary>shafts OPACITY WIDTH #colour from to ...</summary>
    void Shafts(Stroke stroke)
    {
        foreach (var (from, to) in stroke.Spans)
        {
            // Half the width at the lower end: WIDTH 100 gives 30 to 60 to each side. The beam
            // starts at 0.35 of that, so it widens on its way.
            var half = new Vector2(stroke.Numbers[1] * random.Between(0.3f, 0.6f), 0);
            var beam = Path(Polygon(from - half * 0.35f, from + half * 0.35f, to + half, to - half));
            Add(Blurred(beam.Fill(Fading(stroke.Colours[0], 1, 0.6f, 0)), 4).Faint(stroke.Numbers[0]));
        }
    }

    /// <summary>aurora HEIGHT #upper #hem line</summary>
    void Aurora(Stroke stroke)
    {
        var hem = stroke.Course;
        var swell = hem.Swell(random);
        // The upper colour is laid at full height first, then the hem colour at 0.55 of the height
        // over its foot.
        Add(Folds(stroke.Colours[0], 1).Concat(Folds(stroke.Colours[1], 0.55f)));

        // One fold stands on every third point of the line, so a hem of 180 points gets 60.
        IEnumerable<XElement> Folds(string colour, float share) => Many(hem.Count / 3, i =>
        {
            var foot = hem[i * 3];
            float height = stroke.Numbers[0] * share * (1 + 0.3f * swell(i * 3)) * random.Between(0.75f, 1.1f);
            // Folds fade in over the first 20 and out over the last 20: of 60, number 0 has no
            // strength, number 5 a quarter, and 20 to 40 the full share before the random factor.
            float strength = Math.Min(1, Math.Min(i, hem.Count / 3 - i) / 20f) * random.Between(0.6f, 0.95f);
            // Each fold is a tall narrow gleam with a shorter, wider one low down, which brightens
            // the hem.
            return Group(
                Gleam(foot - new Vector2(0, height * 0.45f), 16, height * 0.75f, colour, strength * 0.7f),
                Gleam(foot - new Vector2(0, height * 0.1f), 26, height * 0.26f, colour, strength * 0.45f));
        });
    }

    /// <summary>motes stars|glowing|bubbles|flakes|petals COUNT RADIUS #colours corner corner ...</summary>
    void Motes(Stroke stroke)
    {
        // The count holds for each pair of corners, so two boxes with COUNT 80 get 160 motes.
        foreach (var (corner, opposite) in stroke.Spans)
        {
            for (int i = 0; i < stroke.Numbers[0]; i++)
            {
                var (place, colour) = (Somewhere(corner, opposite), random.OneOf(stroke.Colours));
                float radius = stroke.Numbers[1] * random.Between(0.45f, 1);
                // Added before the mote itself, so the halo lies beneath it.
                if (stroke.Has("glowing"))
                    Add(Gleam(place, radius * 6, radius * 6, colour, 0.8f));
                // The kind must be the first name. Stars get four points only at every ninth mote,
                // so of 20 these are 0, 9 and 18; the rest fall through to the plain dot, as
                // flakes do.
                Add(stroke.Names[0] switch
                {
                    "bubbles" => Use("bubble").At(place, radius / 5).Faint(0.7f),
                    "petals" => Posed(Path("M0 -1Q1 0 0 1Q-1 0 0 -1Z").Fill(colour), place, random.Between(0, 180), radius * 1.2f, radius),
                    "stars" when i % 9 == 0 => Path("M0 -4Q.5 -.5 4 0Q.5 .5 0 4Q-.5 .5 -4 0Q-.5 -.5 0 -4Z").Fill(colour).At(place, radius),
                    "glowing" => Path(Oval(place, radius, radius)).Fill(Mix(colour, White, 0.6f)),
                    _ => Path(Oval(place, radius, radius)).Fill(colour).Faint(random.Between(0.4f, 0.95f)),
                });
            }
        }
    }
}
