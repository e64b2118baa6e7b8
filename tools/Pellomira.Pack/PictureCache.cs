/*
 * Stores each recorded drawing in a file named by a hash of the converter and the SVG text, so a
 * changed input leads to a new name and nothing is ever updated in place. Convert notes each name
 * it hands out, and DropUnused deletes the files whose names were not noted, so it must come after
 * the last Convert.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Pellomira.Pack;

/// <summary>Converted pictures by the hash of their composed SVG, so that an edit converts only the pictures that it touches.</summary>
sealed class PictureCache
{
    /// <summary>
    /// Another build of either library has other module ids, which renames every entry and so
    /// forces a new conversion.
    /// </summary>
    static readonly string ConverterVersion = $"{typeof(SKSvg).Module.ModuleVersionId}{typeof(SKPicture).Module.ModuleVersionId}";

    readonly DirectoryInfo folder;
    readonly ConcurrentDictionary<string, Lazy<byte[]>> used = [];

    public PictureCache(string path) => folder = Directory.CreateDirectory(path);

    public byte[] Convert(string svg)
    {
        var name = System.Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ConverterVersion + svg)));
        // Threads that bring the same SVG at once get the same Lazy, so only one of them reads or
        // records it.
        return used.GetOrAdd(name, new Lazy<byte[]>(() => ReadOrRecord(Path.Combine(folder.FullName, name), svg))).Value;
    }

    public void DropUnused()
    {
        foreach (var file in folder.GetFiles().Where(file => !used.ContainsKey(file.Name)))
            file.Delete();
    }

    static byte[] ReadOrRecord(string file, string svg)
    {
        if (File.Exists(file))
            return File.ReadAllBytes(file);

        var drawing = PackedPicture.Record(svg);
        WholeFile.Write(file, drawing);
        return drawing;
    }
}
