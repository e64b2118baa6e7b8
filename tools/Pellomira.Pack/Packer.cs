using System.IO.Compression;
using System.Text;

namespace Pellomira.Pack;

/// <summary>Writes the two archives that ship: "datas" with the scrambled tables, and "resources" with everything else.</summary>
public static class Packer
{
    // A fixed date makes equal content give equal bytes.
    static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void Pack(ContentFolder content, string folder)
    {
        Directory.CreateDirectory(folder);
        using var turn = WaitForTurn(Path.Combine(folder, "lock"));
        WriteArchive(Path.Combine(folder, "datas"), TableEntries.Of(content));
        WriteArchive(Path.Combine(folder, "resources"), Resources(content, new PictureCache(Path.Combine(folder, "cache"))));
    }

    static IEnumerable<(string Name, byte[] Bytes)> Resources(ContentFolder content, PictureCache cache)
    {
        var pictures = PackedPicture.ConvertAll(content, content.Pictures, cache.Convert);
        cache.DropUnused();

        return pictures.Select(picture => (picture.Path + ".skp", picture.Drawing))
            .Concat(pictures.Where(picture => picture.IsPremade).AsParallel().AsOrdered().Select(picture => (picture.Path + ".rgba", picture.Premade())))
            .Append(("pictures.tsv", Encoding.UTF8.GetBytes(string.Concat(pictures.Select(picture => picture.IndexLine)))))
            .Concat(Copied("audio", "*.ogg", "Audio/"))
            .Concat(Copied("levels", "*.json", "LevelDatas/"))
            .Concat(Copied("fonts", "*", "Fonts/"))
            .Concat(Copied(".", "islands.json", "Islands/"));

        IEnumerable<(string, byte[])> Copied(string folder, string pattern, string prefix) =>
            content.Files(folder, pattern).Select(file => (prefix + file.Name, File.ReadAllBytes(file.FullPath)));
    }

    static void WriteArchive(string file, IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                // Sounds do not shrink, and fonts and ready-made rasters are wanted at once at every start.
                var stored = Path.GetExtension(name) is ".ogg" or ".ttf" or ".rgba";
                var entry = zip.CreateEntry(name, stored ? CompressionLevel.NoCompression : CompressionLevel.Fastest);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        // An archive that keeps its date is not copied again to every executable.
        var packed = memory.GetBuffer().AsSpan(0, (int)memory.Length);
        if (!File.Exists(file) || !packed.SequenceEqual(File.ReadAllBytes(file)))
            WholeFile.Write(file, packed);
    }

    /// <summary>Two builds of one checkout, such as an editor's and a terminal's, pack one after the other.</summary>
    static FileStream WaitForTurn(string lockFile)
    {
        var deadline = DateTime.UtcNow.AddMinutes(10);
        while (true)
        {
            try
            {
                return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
