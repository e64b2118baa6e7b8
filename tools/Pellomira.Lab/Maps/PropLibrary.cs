using System.Xml.Linq;

namespace Pellomira.Lab.Maps;

/// <summary>
/// The hand-drawn definitions of content/art/shared, and their copies in evening and night colours.
/// Pictures may use no colour filter, so a prop is relit by repainting it.
/// </summary>
public sealed class PropLibrary
{
    public const string RelitFile = "relit.svg";

    static readonly string[] Paints = ["fill", "stroke", "stop-color", "clip-path"];

    readonly Dictionary<string, XElement> definitions;
    readonly SortedDictionary<string, XElement> relit = new(StringComparer.Ordinal);

    public PropLibrary(string sharedFolder) =>
        definitions = Directory.EnumerateFiles(sharedFolder, "*.svg")
            .Where(file => Path.GetFileName(file) != RelitFile)
            .SelectMany(file => XElement.Load(file).Elements(Svg.Space + "defs").Elements())
            .Where(element => element.Attribute("id") is not null)
            .ToDictionary(element => element.Attribute("id")!.Value);

    /// <summary>Every copy that <see cref="Relight"/> has needed so far.</summary>
    public XElement RelitDefinitions => Svg.Document(new XComment(" Written by the lab's maps verb. "), Svg.Tag("defs", relit.Values));

    /// <summary>The width and height of a prop above its foot.</summary>
    public Vector2 Size(Placed prop) =>
        Attribute(prop.Name, "data-size") is [var width, var height]
            ? new Vector2(IslandPlan.Number(width), IslandPlan.Number(height)) * prop.Scale
            : throw new InvalidDataException($"\"{prop.Name}\" is not a prop with a data-size");

    /// <summary>The living things that belong to a prop, such as the smoke of a chimney.</summary>
    public IEnumerable<Placed> Living(Placed prop) =>
        Attribute(prop.Name, "data-life").Chunk(4).Select(words => new Placed(
            words[0],
            prop.Foot + new Vector2(IslandPlan.Number(words[1]), IslandPlan.Number(words[2])) * prop.Scale,
            IslandPlan.Number(words[3]) * prop.Scale));

    /// <summary>A prop in its place; after dark, with its windows and lamps lit.</summary>
    public XElement Draw(Placed prop, Light light)
    {
        var lamps = prop.Name + "-lit";
        var drawn = light.IsDay || !definitions.ContainsKey(lamps) ? Svg.Use(prop.Name) : Svg.Group(Svg.Use(prop.Name), Svg.Use(lamps).Glowing());
        return drawn.At(prop.Foot, prop.Scale);
    }

    /// <summary>Repaints an element drawn in daylight colours, and points it at relit copies of what it uses.</summary>
    public XElement Relight(XElement element, Light light)
    {
        if (light.IsDay || element.Attribute(Svg.GlowMark) is not null)
            return element;

        foreach (var attribute in element.Attributes())
        {
            var value = attribute.Value;
            if (attribute.Name == Svg.Href)
                attribute.Value = "#" + RelitId(value[1..], light);
            else if (Paints.Contains(attribute.Name.LocalName) && value.StartsWith('#'))
                attribute.Value = light.Shade(value);
            else if (Paints.Contains(attribute.Name.LocalName) && value.StartsWith("url(#", StringComparison.Ordinal))
                attribute.Value = $"url(#{RelitId(value[5..^1], light)})";
        }

        foreach (var child in element.Elements())
            Relight(child, light);
        return element;
    }

    string RelitId(string id, Light light)
    {
        var copyId = $"{id}-at-{light.Name}";
        if (relit.ContainsKey(copyId))
            return copyId;
        if (!definitions.TryGetValue(id, out var original))
            return id;

        var copy = Relight(new XElement(original), light);
        if (XNode.DeepEquals(copy, original))
            return id;

        relit[copyId] = copy.With("id", copyId).With("data-size", null).With("data-life", null);
        return copyId;
    }

    string[] Attribute(string id, string name) => definitions.GetValueOrDefault(id)?.Attribute(name)?.Value.Split(' ') ?? [];
}
