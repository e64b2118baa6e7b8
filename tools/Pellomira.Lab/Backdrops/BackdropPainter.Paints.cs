using System.Xml.Linq;
using Pellomira.Lab.Maps;
using static Pellomira.Lab.Maps.Svg;

namespace Pellomira.Lab.Backdrops;

// The paints and shapes that all the brushes share.
sealed partial class BackdropPainter
{
    const string Plum = "#3A1A30";
    const float OutlineWidth = 2;

    static string Box(float left, float top, float right, float bottom) => $"M{N(left)} {N(top)}H{N(right)}V{N(bottom)}H{N(left)}Z";

    static string Polygon(params IEnumerable<Vector2> corners) => Polyline(corners) + "Z";

    /// <summary>A sliver that is pointed at both ends: a ripple, a streak in the sand.</summary>
    static string Sliver(Vector2 start, float length, float height) =>
        $"M{P(start)}q{N(length / 2)} {N(-height)} {N(length)} 0q{N(-length / 2)} {N(height * 0.4f)} {N(-length)} 0Z";

    /// <summary>All that lies under a line, down to that height.</summary>
    static string Under(Curve line, float foot) => $"{Smooth(line)}V{N(foot)}H{N(line[0].X)}Z";

    /// <summary>A band along a line, whose width is given for each share of the way.</summary>
    static string Band(Curve line, Func<float, float> width) => Rounded(
        [.. Alongside(line, share => width(share) / 2), .. Alongside(line, share => -width(share) / 2).Reverse()], 8);

    static IEnumerable<Vector2> Alongside(Curve line, Func<float, float> offset) =>
        Enumerable.Range(0, line.Count).Where(i => i % 4 == 0 || i == line.Count - 1)
            .Select(i => line[i] + line.Normal(i) * offset(i / (line.Count - 1f)));

    static Vector2 Towards(float degrees) => new(MathF.Sin(float.DegreesToRadians(degrees)), -MathF.Cos(float.DegreesToRadians(degrees)));

    /// <summary>Clockwise from straight up, as <see cref="Towards"/> counts.</summary>
    static float Bearing(Vector2 way) => float.RadiansToDegrees(MathF.Atan2(way.X, -way.Y));

    static XElement Posed(XElement element, Vector2 place, float degrees, float scaleX, float scaleY) =>
        element.With("transform", $"translate({P(place)}) rotate({N(degrees)}) scale({N(scaleX)} {N(scaleY)})");

    static XElement Blurred(XElement element, int radius) => element.With("filter", $"url(#blur-{radius})");

    static IEnumerable<T> Many<T>(float count, Func<int, T> make) => [.. Enumerable.Range(0, (int)count).Select(make)];

    /// <summary>The id under which the picture defines that element, which it does once however often it is asked.</summary>
    string Define(XElement element)
    {
        string text = element.ToString();
        if (!idOfDefinition.TryGetValue(text, out string? id))
            definitions.Add(element.With("id", idOfDefinition[text] = id = $"own-{definitions.Count}"));
        return id;
    }

    string Downwards(params string[] colours) => $"url(#{Define(Gradient("", colours))})";

    string Across(params string[] colours) => $"url(#{Define(Gradient("", colours).With("x2", "1").With("y2", "0"))})";

    string Fading(string colour, params float[] opacities) =>
        $"url(#{Define(Tag("linearGradient", Stops(colour, opacities)).With("x2", "0").With("y2", "1"))})";

    string Halo(string colour) => $"url(#{Define(Tag("radialGradient", Stops(colour, [1, 0.55f, 0.24f, 0.07f, 0])))})";

    static IEnumerable<XElement> Stops(string colour, float[] opacities) => opacities.Select((opacity, i) =>
        Tag("stop").With("offset", N(i / (opacities.Length - 1f))).With("stop-color", colour).With("stop-opacity", N(opacity)));

    XElement Gleam(Vector2 centre, float x, float y, string colour, float opacity) =>
        Path(Oval(centre, x, y)).Fill(Halo(colour)).Faint(opacity);

    XElement Within(string shape, params object?[] content) => Group(content).Inside(Define(Clip("", Path(shape))));

    /// <summary>The stroke's material in the present light, or at its brightest if it is "shining".</summary>
    Material MaterialOf(Stroke stroke) => stroke.Has("shining") ? Materials.Named(stroke.Names[0]) : Lit(stroke.Names[0]);

    Material Lit(string name)
    {
        var own = Materials.Named(name);
        return new(light.Shade(own.Light), light.Shade(own.Base), light.Shade(own.Shade), light.Shade(own.Line));
    }

    /// <summary>A shape shaded like a toy: lit from the upper left, with a dark crescent that deep, markings and an outline.</summary>
    XElement Solid(string shape, Material material, float depth, params object?[] markings)
    {
        string id = Define(Path(shape));
        return Group(
            Use(id).Fill(material.Shade),
            Group(
                Use(id).At(-depth, -depth * 0.7f).Fill(Across(material.Light, material.Base, material.Base)),
                markings,
                Use(id).At(2.5f, 3).Line(material.Light, 2).Faint(0.6f)).Inside(Define(Clip("", Use(id)))),
            Use(id).Line(material.Line, OutlineWidth));
    }

    /// <summary>An uneven ring of corners, clockwise from the top.</summary>
    Vector2[] Lump(Vector2 centre, Vector2 radius, int corners, float unevenness)
    {
        float turn = random.Between(-0.3f, 0.3f);
        return [.. Many(corners, i =>
            centre + Towards((i + turn + random.Between(-0.2f, 0.2f)) * 360 / corners) * radius * random.Between(1 - unevenness, 1))];
    }

    /// <summary>Points on a line, each about that far from the last.</summary>
    IEnumerable<Vector2> Spaced(Curve line, float distance)
    {
        for (float step = 0; step < line.Count - 1; step += distance / Curve.Step * random.Between(0.7f, 1.3f))
            yield return line[(int)step];
        yield return line[line.Count - 1];
    }

    Vector2 Somewhere(Vector2 corner, Vector2 opposite) => new(random.Between(corner.X, opposite.X), random.Between(corner.Y, opposite.Y));
}
