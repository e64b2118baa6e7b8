/*
 * Reads shipped resources out of a zip archive by entry path and keeps an index of the pictures
 * among them. Opening the archive parses the tab-separated index once into a frozen dictionary,
 * which is then read without the lock. A picture's contents are read later, through the delegates
 * it is given here. Without an archive, lookups find nothing rather than fail.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Pellomira.Engine;

/// <summary>The shipped resources, by path. Safe on any thread, so the runs of one process share it.</summary>
public sealed class Assets : IDisposable
{
    const string PictureIndex = "pictures.tsv";

    /// <summary>
    /// Entry streams share the archive's one underlying file stream, so a lookup and the whole read
    /// that follows must stay under the same lock.
    /// </summary>
    readonly Lock gate = new();
    readonly ZipArchive? archive;
    readonly FrozenDictionary<string, Picture> pictures;

    /// <summary>No resources at all.</summary>
    public Assets() => pictures = FrozenDictionary<string, Picture>.Empty;

    public Assets(string archivePath)
    {
        // Must come before the index is read, since ReadText goes through the archive. A missing
        // index leaves the dictionary empty.
        archive = ZipFile.OpenRead(archivePath);
        pictures = (ReadText(PictureIndex) ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(ParsePicture)
            .ToFrozenDictionary(picture => picture.Path);
    }

    public Fonts Fonts => LazyInitializer.EnsureInitialized(ref field, () => new Fonts(Read));

    public IReadOnlyList<Picture> Pictures => pictures.Values;

    public IReadOnlyList<string> Paths
    {
        get
        {
            // Copied to a list inside the lock, since a lazy query would touch the archive after
            // its release.
            lock (gate)
                return [.. archive?.Entries.Select(entry => entry.FullName) ?? []];
        }
    }

    public Picture? FindPicture(string path) => pictures.GetValueOrDefault(path);

    public bool Has(string path)
    {
        lock (gate)
            return archive?.GetEntry(path) is not null;
    }

    public byte[]? Read(string path)
    {
        lock (gate)
        {
            if (archive?.GetEntry(path) is not { } entry)
                return null;
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    /// <summary>Reads a resource of just that many bytes straight into them; false if there is none of that length.</summary>
    public bool ReadInto(string path, Span<byte> bytes)
    {
        lock (gate)
        {
            if (archive?.GetEntry(path) is not { } entry || entry.Length != bytes.Length)
                return false;
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return true;
        }
    }

    public string? ReadText(string path) => Read(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public void Dispose() => archive?.Dispose();

    Picture ParsePicture(string line)
    {
        string[] cells = line.Split('\t');
        float Number(int cell) => float.Parse(cells[cell], CultureInfo.InvariantCulture);
        string premade = cells[0] + Picture.PremadeExtension;
        return new Picture(cells[0], new(Number(1), Number(2)), () => SkiaSharp.SKPicture.Deserialize(Read(cells[0] + ".skp")))
        {
            // Whether a premade entry exists is settled here, once. Its bytes are read at each
            // call, which returns false if their count differs from the buffer's length.
            Premade = Has(premade) ? pixels => ReadInto(premade, pixels) : null,
            Origin = new(Number(3), Number(4)),
            Slices = new(Number(5), Number(6), Number(7), Number(8)),
            MovesToDevice = true,
        };
    }
}
