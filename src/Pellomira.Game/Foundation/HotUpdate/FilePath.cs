/*
 * Puts together the paths of asset files and takes paths apart, working on text alone except for
 * CreateDirIfNotExists, which touches the disk.
 */
namespace Pellomira.Game.Foundation;

/// <summary>Builds the paths of shipped and downloaded asset files.</summary>
public static class FilePath
{
    public const string SUFFIX = ".txt";
    public const string PREFIX = "file://";

    const string BundleExtension = ".bundle";

    public static string RESROOT => PathUtil.ChannelFolder + "/";

    public static string StreamAssetsPath => $"jar:{PREFIX}{PathUtil.getStreamingAssetsPath()}!/assets/";

    public static string ShippedBundle(string name) => $"{PathUtil.PC_STREAMING_ASSETS_PATH}/{name}{BundleExtension}";

    /// <summary>
    /// With both flags set, cards becomes PREFIX, RESROOT and cards.bundle in a row.
    /// </summary>
    public static string Stored(string name, bool asAddress = false, bool isBundle = false) =>
        (asAddress ? PREFIX : "") + RESROOT + name + (isBundle ? BundleExtension : "");

    public static string Cached(string name, bool asAddress = false, bool isBundle = false) => Stored("cache/" + name, asAddress, isBundle);

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the whole path is returned.
    /// </summary>
    public static string getFileName(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static string getFileDir(string path)
    {
        path = path.Replace('\\', '/');
        // For a/b/c.txt this gives a/b, and for a bare file name an empty string.
        return path[..Math.Max(0, path.LastIndexOf('/'))];
    }

    public static void CreateDirIfNotExists(string path) => new FileInfo(path).Directory?.Create();
}
