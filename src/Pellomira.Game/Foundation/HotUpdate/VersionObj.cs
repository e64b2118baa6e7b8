using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pellomira.Game.Foundation;

/// <summary>One asset file of the version file.</summary>
public sealed partial record ABObj(string ABName, string ABVersion, string md5, string url)
{
    internal (int Major, int Minor)? Parts =>
        ABVersion.Split('.') is [var major, var minor, ..] && (VersionObj.Number(major), VersionObj.Number(minor)) is ({ } high, { } low)
            ? (high, low)
            : null;

    /// <summary>Each part counts by itself: 1.5 is newer than 2.0, and 2.0 is newer than 1.5.</summary>
    public bool Supersedes(ABObj local) =>
        (Parts?.Major > local.Parts?.Major || Parts?.Minor > local.Parts?.Minor) && md5 != local.md5;

    /// <summary>What follows the last slash of an address; null unless that is a plain file name on every system.</summary>
    public static string? FileNameOf(string url) => FilePath.getFileName(url) is var name && PlainName().IsMatch(name) ? name : null;

    [GeneratedRegex(@"\A(?!(con|prn|aux|nul|com\d|lpt\d)(\.|\z))[a-z0-9_]([a-z0-9_.-]{0,126}[a-z0-9_])?\z", RegexOptions.IgnoreCase)]
    private static partial Regex PlainName();
}

/// <summary>The version file: the version of the whole set of asset files, and the files in the server's order.</summary>
public sealed record VersionObj(string version, IReadOnlyList<ABObj> abList)
{
    static readonly JsonSerializerOptions Complete =
        new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    internal int? Major => Number(version.Split('.')[0]);

    /// <summary>Null unless the text is a whole version file.</summary>
    public static VersionObj? Parse(string? json)
    {
        try
        {
            return JsonSerializer.Deserialize<VersionObj>(json ?? "", Complete) is { Major: not null } file
                && file.abList.All(entry => entry?.Parts is not null) ? file : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public ABObj? Find(string name) => abList.FirstOrDefault(entry => entry.ABName == name);

    internal static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
