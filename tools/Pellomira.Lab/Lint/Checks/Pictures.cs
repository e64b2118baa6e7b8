using System.Text.RegularExpressions;

namespace Pellomira.Lab.Lint;

/// <summary>
/// Every picture that the code or a table names exists, and every picture is named somewhere. A name that the code builds,
/// such as <c>$"Bosses/{figure}/Idle{frame}"</c>, stands for each picture that it can spell; a folder that the code names
/// (<c>"Sprite/UI/"</c>) takes the bare names that tables and code give it.
/// </summary>
static partial class Pictures
{
    public static IEnumerable<Fault> Check(Content content)
    {
        var pictures = content.Files("art", "*.svg").Where(file => !file.StartsWith("art/shared/", StringComparison.Ordinal))
            .Select(file => file["art/".Length..^".svg".Length]).ToHashSet(StringComparer.Ordinal);
        var folders = pictures.Select(picture => picture.Split('/')[0]).ToHashSet(StringComparer.Ordinal);
        var sources = content.Code().ToArray();
        var constants = CodeStrings.Constants(sources.Select(file => file.Text));
        var code = sources.Select(file => (file.Path, Literals: CodeStrings.Read(file.Text, constants).ToArray())).ToArray();
        var templates = sources.SelectMany(file => TemplateName().Matches(file.Text).Select(match => match.Groups[1].Value)).ToHashSet();

        var spelled = code.SelectMany(file => file.Literals).Distinct().ToArray();
        var named = spelled.Where(literal => !literal.IsPattern).Select(literal => literal.Text)
            .Concat(Cells(content)).ToHashSet(StringComparer.Ordinal);
        var prefixes = spelled.Where(literal => literal.Text.EndsWith('/') && Names(literal, folders)).Select(literal => literal.Prefix()).ToArray();
        var patterns = spelled.Where(literal => literal.IsPattern && literal.Text.Count(char.IsLetterOrDigit) >= 2)
            .Select(literal => literal.Pattern()).ToArray();

        bool Spelled(string name) => named.Contains(name) || patterns.Any(pattern => pattern.IsMatch(name));
        bool Used(string picture) =>
            Spelled(picture) || prefixes.Any(prefix => prefix.Match(picture) is { Success: true } match && Spelled(match.Groups["name"].Value));

        foreach (var picture in pictures.Where(picture => !Used(picture)).Order(StringComparer.Ordinal))
            yield return new Fault(new Place($"art/{picture}.svg"), "no code, table or plan names this picture");

        foreach (var (path, literals) in code)
        {
            foreach (var literal in literals.Where(literal => Names(literal, folders) && !templates.Contains(literal.Text)).DistinctBy(literal => literal.Text))
            {
                var pattern = literal.Pattern();
                var prefix = literal.Prefix();
                if (!pictures.Any(picture => pattern.IsMatch(picture) || prefix.IsMatch(picture)))
                    yield return new Fault(new Place("art"), $"{path} names \"{literal.Text}\", and there is no such picture");
            }
        }
    }

    /// <summary>Whether a string of the code has the shape of a picture's path: an art folder, then a name or a hole.</summary>
    static bool Names(CodeString literal, HashSet<string> folders) =>
        literal.Text.Split('/') is [var folder, _, ..] && folders.Contains(folder) && literal.Text.Length > folder.Length + 1
        && !literal.Text.Contains('.', StringComparison.Ordinal);

    /// <summary>Every word of the tables and plans that could be a picture's name or a folder's part of it.</summary>
    static IEnumerable<string> Cells(Content content) =>
        content.Files("tables", "*.tsv").Append("islands.json")
            .SelectMany(file => Separators().Split(content.Text(file)))
            .Where(word => word.Length > 0);

    [GeneratedRegex("[\t\n,;\":\\[\\]{} ]+")]
    private static partial Regex Separators();

    [GeneratedRegex("Templates\\.Add\\(\"([^\"]+)\"")]
    private static partial Regex TemplateName();
}
