/*
 * Packs a small content folder on disk and inspects the archives that come out. The constructor
 * writes settings, one file of shared pieces and one picture that uses them; a test adds or
 * changes files, runs the packer and reads entries back from the zip, drawing pictures where
 * pixels matter. Sources, output and cache share one temporary root, which is deleted after each
 * test. All pictures have the same 100 by 40 view box with its origin in the middle, so a drawing
 * coordinate becomes a pixel by adding 50 and 20.
 */
using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Pellomira.Pack.Tests;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// The bar covers pixels 10 to 90 across and 12 to 28 down, red at the left and blue at the
    /// right. The filter area is three times the bar's size, so that the blur is not cut off at its
    /// edges.
    /// </summary>
    const string Shared = """
        <defs>
          <linearGradient id="paint"><stop offset="0" stop-color="#F00"/><stop offset="1" stop-color="#00F"/></linearGradient>
          <filter id="blur" x="-1" y="-1" width="3" height="3"><feGaussianBlur stdDeviation="3"/></filter>
          <g id="bar"><rect x="-40" y="-8" width="80" height="16" fill="url(#paint)" filter="url(#blur)"/></g>
        </defs>
        """;

    readonly string root = Directory.CreateTempSubdirectory("pellomira-pack").FullName;

    public PackerTests()
    {
        Write("settings.json", """{ "tableKey": "fourteen-chars" }""");
        Write("content/art/shared/pieces.svg", Svg(Shared));
        Write("content/art/Hud/Bar.svg", Svg("""<use href="#bar"/>""", """data-pivot="-40 0" data-slice="10 5 10 5" """));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_picture_ships_with_its_measures_and_with_the_gradient_and_blur_of_its_shared_pieces()
    {
        Pack();

        // The pivot is counted from the picture's top left corner: -40 becomes -40 + 50 = 10, and
        // 0 becomes 0 + 20 = 20. The slice numbers pass through unchanged.
        Assert.Equal("Hud/Bar\t100\t40\t10\t20\t10\t5\t10\t5\n", Encoding.UTF8.GetString(Entry("resources", "pictures.tsv")));
        using var bar = Draw("Hud/Bar");
        Assert.True(bar.GetPixel(20, 20) is { Red: > 200, Blue: < 60 });
        Assert.True(bar.GetPixel(80, 20) is { Red: < 60, Blue: > 200 });
        // This pixel lies 2 units below the bar's lower edge, so its partial alpha can only come
        // from the blur; without it the pixel would be empty.
        Assert.InRange(bar.GetPixel(50, 30).Alpha, 20, 110);
    }

    [Fact]
    public void Packing_again_follows_a_changed_shared_piece_and_a_removed_picture_and_leaves_the_tables_alone()
    {
        Write("content/art/Gone.svg", Svg("<circle r='5'/>"));
        Pack();
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old write time makes a rewrite visible: had the second run touched the tables, the
        // time would have moved on.
        File.SetLastWriteTimeUtc(Path.Combine(root, "out/datas"), longAgo);

        Write("content/art/shared/pieces.svg", Svg(Shared.Replace("#F00", "#0F0")));
        File.Delete(Path.Combine(root, "content/art/Gone.svg"));
        Pack();

        using var bar = Draw("Hud/Bar");
        Assert.True(bar.GetPixel(20, 20) is { Red: 0, Green: > 200 });
        Assert.DoesNotContain("Gone", Encoding.UTF8.GetString(Entry("resources", "pictures.tsv")));
        // One picture remains, so one cache file may remain; those of the removed picture and of
        // the bar's earlier colours must not pile up.
        Assert.Single(Directory.GetFiles(Path.Combine(root, "out/cache")));
        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(Path.Combine(root, "out/datas")));
    }

    [Fact]
    public void A_picture_marked_premade_ships_rasterised_at_its_own_size_as_well_and_others_do_not()
    {
        Write("content/art/Hud/Sun.svg", Svg("""<circle r="15" fill="#FF0"/>""", """data-premade="true" """));
        Pack();

        var rows = Entry("resources", "Hud/Sun.rgba");
        Assert.Equal(100 * 40 * 4, rows.Length);
        // Pixels lie row by row with four bytes each, so the centre at (50, 20) starts at (20 *
        // 100 + 50) * 4 = 8200. Pixel (2, 2) lies outside the circle and stays wholly transparent.
        Assert.Equal<byte>([255, 255, 0, 255], rows.AsSpan((20 * 100 + 50) * 4, 4).ToArray());
        Assert.Equal<byte>([0, 0, 0, 0], rows.AsSpan((2 * 100 + 2) * 4, 4).ToArray());
        using var zip = ZipFile.OpenRead(Path.Combine(root, "out", "resources"));
        Assert.Null(zip.GetEntry("Hud/Bar.rgba"));
    }

    [Theory]
    [InlineData("Bad.svg", "<use href='#nowhere'/>", "\"nowhere\" is not defined")]
    [InlineData("Bad.svg", "<rect fill='url(#nowhere)'/>", "\"nowhere\" is not defined")]
    [InlineData("Bad.svg", "<g id='twin'/><g id='twin'/>", "\"twin\" is defined twice")]
    [InlineData("Bad.svg", "<g id='paint'/><use href='#bar'/>", "\"paint\" is already defined in pieces.svg")]
    [InlineData("Bad.svg", "<text>WILD</text>", "<text> is not allowed")]
    [InlineData("Bad.svg", "<g>", "does not match")]
    [InlineData("shared/second.svg", "<defs><g id='bar'/></defs>", "\"bar\" is already defined in pieces.svg")]
    [InlineData("shared/second.svg", "<defs><use id='lost' href='#nowhere'/></defs>", "\"nowhere\" is not defined")]
    public void A_faulty_picture_is_named(string file, string body, string problem)
    {
        Write($"content/art/{file}", Svg(body));

        // Exactly one fault is expected, so the sound files from the constructor must not be
        // blamed as well. For a name defined in two files, the fault is put on the other file
        // while the text points to pieces.svg.
        var fault = Assert.Single(Assert.Throws<ContentException>(Pack).Faults);

        Assert.EndsWith(Path.GetFileName(file), fault.File);
        Assert.Contains(problem, fault.Problem);
    }

    static string Svg(string body, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -20 100 40" {attributes}>{body}</svg>""";

    void Pack() => Packer.Pack(new ContentFolder(root), Path.Combine(root, "out"));

    void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(root, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    byte[] Entry(string archive, string name)
    {
        // The bytes are copied out because the entry's stream cannot be read once the archive is
        // closed. The archives are zip files although their names have no extension.
        using var zip = ZipFile.OpenRead(Path.Combine(root, "out", archive));
        using var bytes = new MemoryStream();
        zip.GetEntry(name)!.Open().CopyTo(bytes);
        return bytes.ToArray();
    }

    SKBitmap Draw(string path)
    {
        var bitmap = new SKBitmap(100, 40);
        using var canvas = new SKCanvas(bitmap);
        using var picture = SKPicture.Deserialize(Entry("resources", path + ".skp"));
        // Clearing to transparent first lets the tests measure the picture's own alpha. The caller
        // disposes the bitmap.
        canvas.Clear();
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
