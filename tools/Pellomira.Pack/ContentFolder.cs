using System.Text;
using System.Text.Json;

namespace Pellomira.Pack;

/// <param name="Name">The path below the folder that was listed, with "/" between its parts.</param>
public sealed record ContentFile(string Name, string FullPath)
{
    public string Stem => Path.ChangeExtension(Name, null);
}

/// <summary>The sources of a checkout: content/ and settings.json.</summary>
public sealed class ContentFolder(string root)
{
    const string SettingsFile = "settings.json";
    const int TableKeyLength = 14;

    /// <summary>The nearest checkout above the working folder, or else above this program.</summary>
    public static string FindRoot()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                if (Directory.Exists(Path.Combine(folder.FullName, "content", "art")))
                    return folder.FullName;
            }
        }
        return Environment.CurrentDirectory;
    }

    public IEnumerable<ContentFile> Pictures =>
        Files("art", "*.svg").Where(file => !file.Name.StartsWith("shared/", StringComparison.Ordinal));

    /// <summary>The matching files at any depth of one folder of content/, in an order that is the same on every system.</summary>
    public IEnumerable<ContentFile> Files(string folder, string pattern)
    {
        var top = Path.GetFullPath(Path.Combine(root, "content", folder));
        return (Directory.Exists(top) ? Directory.GetFiles(top, pattern, SearchOption.AllDirectories) : [])
            .Select(file => new ContentFile(Path.GetRelativePath(top, file).Replace('\\', '/'), file))
            .OrderBy(file => file.Name, StringComparer.Ordinal);
    }

    public string ReadTableKey()
    {
        var file = Path.GetFullPath(Path.Combine(root, SettingsFile));
        try
        {
            var lenient = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            using var settings = JsonDocument.Parse(File.ReadAllText(file), lenient);
            return settings.RootElement.TryGetProperty("tableKey", out var value) && value.GetString() is { Length: TableKeyLength } key
                && Ascii.IsValid(key)
                ? key
                : throw new ContentException(file, $"\"tableKey\" must be a text of {TableKeyLength} ASCII characters");
        }
        catch (Exception failure) when (failure is IOException or JsonException or InvalidOperationException)
        {
            throw new ContentException(file, failure.Message);
        }
    }
}
