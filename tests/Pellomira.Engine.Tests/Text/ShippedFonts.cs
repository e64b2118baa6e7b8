using System.IO.Compression;

namespace Pellomira.Engine.Tests;

static class ShippedFonts
{
    /// <summary>The path of a resource archive that holds the game's fonts and nothing else.</summary>
    public static string Archive { get; } = Pack();

    static string Pack()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts.zip");
        File.Delete(path);
        ZipFile.CreateFromDirectory(Path.Combine(AppContext.BaseDirectory, "Fonts"), path, CompressionLevel.NoCompression, true);
        return path;
    }
}
