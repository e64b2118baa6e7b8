using Pellomira.Platform;

namespace Pellomira.Game.Foundation;

/// <summary>Where the hot-update channel finds and keeps its files.</summary>
public static class PathUtil
{
    public static string ANDROID_STREAMING_ASSETS_PATH => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    public static string PC_STREAMING_ASSETS_PATH => FilePath.PREFIX + ANDROID_STREAMING_ASSETS_PATH;

    public static string IOS_STREAMING_ASSETS_PATH => PC_STREAMING_ASSETS_PATH + "/Raw";

    /// <summary>The channel's own folder, apart from the saves. A device without storage has none.</summary>
    public static string? ChannelFolder =>
        Run.Current.Get<IDevice>().StorageFolder is { } folder ? Path.Combine(folder, "hot-update") : null;

    public static string getStreamingAssetsPath() => ANDROID_STREAMING_ASSETS_PATH;

    public static string GetVersionFileName() => "android_version.txt";
}
