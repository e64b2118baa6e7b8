/*
 * Builds SVG elements and path data for the map code. Tag creates every element, and the extension
 * methods set attributes on that same element and return it, so calls can be chained. The path
 * methods return plain strings, which callers may join before handing them to Path. All of them
 * write numbers through N, which keeps the text short and independent of the machine's culture.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Pellomira.Lab.Maps;

/// <summary>Short ways to write the few SVG elements that a map is made of.</summary>
static class Svg
{
    public const string White = "#FFFFFF";

    /// <summary>Marks what gives its own light, so that nightfall leaves its colours alone.</summary>
    public const string GlowMark = "data-glow";

    public static readonly XNamespace Space = "http://www.w3.org/2000/svg";
    public static readonly XNamespace Link = "http://www.w3.org/1999/xlink";
    public static readonly XName Href = Link + "href";

    /// <summary>
    /// Keeps two decimals below 3, where scales and opacities need them, and one above: 1.234 gives
    /// 1.23 and 12.34 gives 12.3. Adding zero turns a negative zero into a plain one.
    /// </summary>
    public static string N(float value) => (MathF.Round(value, Math.Abs(value) < 3 ? 2 : 1) + 0f).ToString(CultureInfo.InvariantCulture);

    public static string P(Vector2 point) => $"{N(point.X)} {N(point.Y)}";

    /// <summary>
    /// The mask drops the alpha byte, so transparency is lost here.
    /// </summary>
    public static string Hex(Rgba colour) => $"#{(uint)colour.ToSkia() & 0xFFFFFF:X6}";

    /// <summary>
    /// Doubles the digits of a short colour: #3af is read as 33aaff.
    /// </summary>
    public static Rgba Colour(string hex) =>
        Rgba.Hex(Convert.ToUInt32(hex.Length == 4 ? string.Concat(hex[1..].Select(digit => $"{digit}{digit}")) : hex[1..], 16));

    public static string Mix(string from, string to, float share) => Hex(Rgba.Lerp(Colour(from), Colour(to), share));

    public static XElement Tag(string name, params object?[] content) => new(Space + name, content);

    public static XElement Document(params object?[] content) => Tag("svg", new XAttribute(XNamespace.Xmlns + "xlink", Link), content);

    public static XElement Picture(int width, int height, params object?[] content) =>
        Document(content).With("viewBox", $"0 0 {width} {height}").With("stroke-linejoin", "round").With("stroke-linecap", "round");

    public static XElement Group(params object?[] content) => Tag("g", content);

    public static XElement Path(string data) => Tag("path").With("d", data);

    public static XElement Path(IEnumerable<string> pieces) => Path(string.Concat(pieces));

    public static XElement Use(string id) => Tag("use", new XAttribute(Href, "#" + id));

    public static XElement Clip(string id, XElement shape) => Tag("clipPath", shape).With("id", id);

    /// <summary>
    /// Spreads the colours evenly from top to bottom, three of them at 0, 0.5 and 1. It needs at
    /// least two, as the offset is divided by their count less one.
    /// </summary>
    public static XElement Gradient(string id, params string[] colours) =>
        Tag("linearGradient", colours.Select((colour, i) => Tag("stop").With("offset", N(i / (colours.Length - 1f))).With("stop-color", colour)))
            .With("id", id).With("x2", "0").With("y2", "1");

    /// <summary>
    /// A null value removes the attribute.
    /// </summary>
    public static XElement With(this XElement element, string attribute, string? value)
    {
        element.SetAttributeValue(attribute, value);
        return element;
    }

    public static XElement Fill(this XElement element, string paint) => element.With("fill", paint);

    public static XElement Edge(this XElement element, string paint, float width) =>
        element.With("stroke", paint).With("stroke-width", N(width));

    public static XElement Line(this XElement element, string paint, float width) => element.Fill("none").Edge(paint, width);

    public static XElement Faint(this XElement element, float opacity) => element.With("opacity", N(opacity));

    public static XElement Inside(this XElement element, string clip) => element.With("clip-path", $"url(#{clip})");

    public static XElement Glowing(this XElement element, bool glows = true) => element.With(GlowMark, glows ? "" : null);

    /// <summary>
    /// Scaling happens about the element's own origin, before the move: at scale 0.5 and place
    /// 100,50, the point 10,0 lands on 105,50.
    /// </summary>
    public static XElement At(this XElement element, Vector2 place, float scale = 1) =>
        element.With("transform", $"translate({P(place)})" + (scale == 1 ? "" : $" scale({N(scale)})"));

    public static XElement At(this XElement element, float x, float y, float scale = 1) => element.At(new Vector2(x, y), scale);

    /// <summary>
    /// Leaves the outline open; a caller that wants it closed adds the Z.
    /// </summary>
    public static string Polyline(params IEnumerable<Vector2> corners) => "M" + string.Join('L', corners.Select(P));

    /// <summary>
    /// Two half arcs from the leftmost point and back, because an arc that ends where it starts is
    /// not drawn.
    /// </summary>
    public static string Oval(Vector2 centre, float x, float y) =>
        $"M{P(centre - new Vector2(x, 0))}a{N(x)} {N(y)} 0 1 1 {N(2 * x)} 0a{N(x)} {N(y)} 0 1 1 {N(-2 * x)} 0Z";

    /// <summary>A polygon whose corners are cut round, each by at most <paramref name="radius"/>.</summary>
    public static string Rounded(IReadOnlyList<Vector2> corners, float radius)
    {
        return string.Concat(corners.Select((corner, i) => $"{(i == 0 ? 'M' : 'L')}{Near(i, -1)}Q{P(corner)} {Near(i, 1)}")) + "Z";

        string Near(int i, int side)
        {
            // Adding the count keeps the index from going negative: corner 0 of 4 has corner 3
            // before it.
            var next = corners[(i + side + corners.Count) % corners.Count];
            // Cuts at most half of a side, so that the cuts from its two ends cannot cross. The
            // small addend avoids dividing by zero when two corners coincide.
            return P(Vector2.Lerp(corners[i], next, Math.Min(0.5f, radius / (Vector2.Distance(corners[i], next) + 0.01f))));
        }
    }

    public static string Smooth(Curve curve)
    {
        // Keeps every second point, and the last one in any case.
        var knots = new Curve([.. curve.Points.Where((_, i) => i % 2 == 0 || i == curve.Count - 1)], curve.Closed);
        // Each knot only pulls the line towards itself; the curve passes through the midpoints
        // between knots, where neighbouring bends meet without a kink.
        var bends = knots.Points.Select((knot, i) => $"Q{P(knot)} {P((knot + knots[i + 1]) / 2)}");
        return $"M{P((knots[-1] + knots[0]) / 2)}{string.Concat(bends)}{(curve.Closed ? "Z" : "")}";
    }

    /// <summary>A ring edged with uneven lobes, as turf, snow and foam are.</summary>
    public static string Scalloped(Curve ring, Random random, int lobeSteps, float bulge)
    {
        List<string> lobes = [$"M{P(ring[0])}"];
        for (int from = 0, to; from < ring.Count; from = to)
        {
            // A lobe spans from lobeSteps to one less than twice that, and the last is cut to fit.
            // With lobeSteps below 1 the loop might not advance.
            to = Math.Min(ring.Count, from + random.Next(lobeSteps, lobeSteps * 2));
            var middle = (from + to) / 2;
            // The control point lies outside the middle of the lobe, and the curve reaches only
            // about half as far out.
            lobes.Add($"Q{P(ring[middle] + ring.Normal(middle) * bulge * random.Between(0.7f, 1.4f))} {P(ring[to])}");
        }

        return string.Concat(lobes) + "Z";
    }
}
