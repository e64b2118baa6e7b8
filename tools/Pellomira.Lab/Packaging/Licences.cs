using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pellomira.Lab.Packaging;

/// <summary>Gathers the licences of the fonts and of every library in a published game.</summary>
static partial class Licences
{
    public static void Collect(string dependencyFile, string folder)
    {
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(Checkout.Root, "content", "fonts", "OFL.txt"), Path.Combine(folder, "Fonts.txt"));

        // Many packages only name their licence, and the one that brings SDL does not bring SDL's.
        foreach (string text in Directory.GetFiles(Path.Combine(Checkout.Root, "tools", "Pellomira.Lab", "Packaging", "licences")))
            File.Copy(text, Path.Combine(folder, Path.GetFileName(text)));

        string packages = Tool.Run("dotnet", "nuget", "locals", "global-packages", "--list").Split(':', 2)[1].Trim();
        var libraries =
            from library in JsonNode.Parse(File.ReadAllText(dependencyFile))!["libraries"]!.AsObject()
            where (string?)library.Value!["type"] != "project"
            select Path.Combine(packages, library.Key.Replace("runtimepack.", "", StringComparison.Ordinal).ToLowerInvariant());
        File.WriteAllLines(Path.Combine(folder, "LIBRARIES.txt"), libraries.Select(package => Describe(package, folder)));
    }

    /// <summary>Copies the package's own notices, and returns its entry in the list.</summary>
    static string Describe(string package, string folder)
    {
        var facts = XDocument.Load(Directory.GetFiles(package, "*.nuspec").Single()).Descendants().ToList();
        string? Fact(string name) => facts.Find(element => element.Name.LocalName == name)?.Value;

        foreach (var notice in new DirectoryInfo(package).GetFiles().Where(file => Notice().IsMatch(file.Name)))
            notice.CopyTo(Path.Combine(folder, $"{Fact("id")}.{notice.Name}"));
        return $"{Fact("id")} {Fact("version")}; {Fact("copyright") ?? Fact("authors")}; {Fact("license") ?? Fact("licenseUrl")}";
    }

    [GeneratedRegex("licen[cs]e|notices", RegexOptions.IgnoreCase)]
    private static partial Regex Notice();
}
