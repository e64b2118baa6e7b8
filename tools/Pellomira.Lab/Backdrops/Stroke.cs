using Pellomira.Lab.Maps;

namespace Pellomira.Lab.Backdrops;

/// <summary>One line of a backdrop's plan: what to paint, and the words after it sorted by their kind.</summary>
sealed record Stroke(string Verb, string[] Names, string[] Colours, float[] Numbers, Vector2[] Points)
{
    public static Stroke Parse(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var figures = words.Where(word => word[0] == '-' || char.IsAsciiDigit(word[0])).Select(word => word.Split(',')).ToArray();
        return new(
            words[0],
            [.. words.Skip(1).Where(word => char.IsAsciiLetter(word[0]))],
            [.. words.Where(word => word[0] == '#')],
            [.. figures.Where(parts => parts.Length == 1).Select(parts => IslandPlan.Number(parts[0]))],
            [.. figures.Where(parts => parts.Length == 2)
                .Select(parts => new Vector2(IslandPlan.Number(parts[0]), IslandPlan.Number(parts[1])))]);
    }

    /// <summary>The smooth line through its points.</summary>
    public Curve Course => Curve.Through(Points, closed: false);

    /// <summary>Its points two by two, for things that each have a start and an end.</summary>
    public IEnumerable<(Vector2 From, Vector2 To)> Spans => Points.Chunk(2).Select(pair => (pair[0], pair[1]));

    public bool Has(string name) => Names.Contains(name);
}
