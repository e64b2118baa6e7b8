using System.IO.Compression;

namespace Pellomira.Game.Foundation;

public sealed record Archive(string Name, IReadOnlyDictionary<string, byte[]> Entries);

/// <summary>Opens the archives of the read-only data folder by name, each once.</summary>
public sealed class ArchiveMgr(string dataFolder)
{
    readonly List<Archive> mBundleList = [];

    /// <summary>Null when the file is missing or is no archive.</summary>
    public Archive? LoadArchive(string name)
    {
        if (mBundleList.Find(archive => archive.Name == name) is { } known)
            return known;

        try
        {
            using var zip = ZipFile.OpenRead(Path.Combine(dataFolder, name));
            mBundleList.Add(new Archive(name, zip.Entries.ToDictionary(entry => entry.FullName, Read)));
            return mBundleList[^1];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    static byte[] Read(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }
}
