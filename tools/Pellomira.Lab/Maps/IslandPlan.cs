/*
 * Holds one island as data and reads it from the lines of a text file. Parse strips comments,
 * checks the heading line and passes the remaining lines to Add, which splits a line into points
 * and other words and files the result in the matching list. Outlines and courses are smoothed
 * into curves on the way in, so later code works with finely spaced points and not with the knots
 * as written.
 */
using System.Globalization;

namespace Pellomira.Lab.Maps;

/// <summary>What the top of a terrace is covered with.</summary>
public enum Cover { Turf, Paved, Flooded, Green, Ripe }

/// <summary>A raised level: its top as seen on the map, and the cliff that hangs <paramref name="Height"/> below it.</summary>
public sealed record Terrace(Curve Top, float Height, Cover Cover);

/// <summary>
/// The course runs from source to mouth, in the order its points are written: MapPainter lets the
/// deep water fade towards the last point.
/// </summary>
public sealed record River(Curve Course, float Width);

/// <summary>A prop, or a living picture, standing on its foot.</summary>
public sealed record Placed(string Name, Vector2 Foot, float Scale);

/// <summary>One island as its file in content/maps describes it; docs/maps.md explains the lines.</summary>
public sealed class IslandPlan(int id, Theme theme, Light light)
{
    public int Id { get; } = id;

    public Theme Theme { get; } = theme;

    public Light Light { get; } = light;

    public List<Curve> Beaches { get; } = [];

    public List<Terrace> Terraces { get; } = [];

    public List<Curve> Ponds { get; } = [];

    public List<River> Rivers { get; } = [];

    public List<Placed> Landmarks { get; } = [];

    public List<Placed> Living { get; } = [];

    public Curve Path { get; private set; } = new([], closed: false);

    public static IslandPlan Parse(int id, string text)
    {
        // Text after # is dropped, and lines left without words are skipped. Trimming the words
        // also removes the carriage return of a Windows line ending.
        var lines = text.Split('\n')
            .Select(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .Where(words => words.Length > 0)
            .ToList();
        if (lines is not [["island", var theme, var light], ..])
            throw new InvalidDataException("a plan starts with \"island THEME LIGHT\"");

        var plan = new IslandPlan(id, Themes.Named(theme), Light.Named(light));
        foreach (var words in lines.Skip(1))
            plan.Add(words);
        return plan;
    }

    /// <summary>
    /// Points may stand anywhere in a line, since they are taken out before the other words are
    /// matched: "river 18 100,200 140,260" is matched as "river 18" with two points. A ring needs
    /// at least one point, as its seed is the whole part of the first x.
    /// </summary>
    void Add(string[] words)
    {
        var points = words.Where(IsPoint).Select(word => word.Split(',')).Select(xy => new Vector2(Number(xy[0]), Number(xy[1]))).ToList();

        // Seeded by the line itself, so that moving one outline leaves the others as they were.
        Curve Ring(float roughness) => Curve.Through(points, closed: true).Weathered(new Random((int)points[0].X), roughness);

        switch (words.Where(word => !IsPoint(word)).ToArray())
        {
            case ["beach"]:
                Beaches.Add(Ring(4));
                break;
            case ["terrace", var height, .. var cover]:
                // Without a cover word "turf" is parsed, which succeeds, so cover[0] exists
                // whenever the message is built.
                if (!Enum.TryParse<Cover>(cover.FirstOrDefault("turf"), ignoreCase: true, out var covering))
                    throw new InvalidDataException($"there is no cover \"{cover[0]}\"");
                Terraces.Add(new Terrace(Ring(Theme.Roughness), Number(height), covering));
                break;
            case ["pond"]:
                Ponds.Add(Ring(2));
                break;
            case ["river", var width]:
                Rivers.Add(new River(Curve.Through(points, closed: false), Number(width)));
                break;
            case ["path"]:
                // A later path line replaces an earlier one, whereas the other kinds add up.
                Path = Curve.Through(points, closed: false);
                break;
            case [var kind and ("prop" or "living"), var name, .. var scale]:
                // One line can place several pictures, one at each point, all with the same scale.
                // Names of living pictures are checked later, by Island.
                var placed = points.Select(foot => new Placed(name, foot, Number(scale.FirstOrDefault("1"))));
                (kind == "prop" ? Landmarks : Living).AddRange(placed);
                break;
            default:
                throw new InvalidDataException($"cannot read \"{string.Join(' ', words)}\"");
        }
    }

    /// <summary>
    /// A comma makes a word a point, so decimals need a dot; Number reads them that way whatever
    /// the machine's culture.
    /// </summary>
    static bool IsPoint(string word) => word.Contains(',', StringComparison.Ordinal);

    internal static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
}
