using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Pellomira.Engine;

/// <summary>The shipped typefaces, each loaded when a character first needs it. Any number of runs may share them.</summary>
public sealed class Fonts
{
    const string Simplified = "NotoSansSC-ExtraBold", Traditional = "NotoSansTC-ExtraBold";
    const string Japanese = "NotoSansJP-ExtraBold", Korean = "NotoSansKR-ExtraBold";
    const string Arabic = "NotoSansArabic-ExtraBold", Thai = "NotoSansThai-ExtraBold";
    const string Black = "Nunito-Black", ExtraBold = "Nunito-ExtraBold";

    // The Latin faces have these too, but set them too narrow and too low for Chinese and Japanese.
    const string WidePunctuation = "…—“”‘’";

    static readonly string[] Fallbacks = [Arabic, Thai, Simplified, Traditional, Japanese, Korean];

    readonly Dictionary<string, Lazy<SKFont?>> faces;

    /// <param name="read">Gives the bytes of a resource such as "Fonts/Nunito-Black.ttf", or null.</param>
    public Fonts(Func<string, byte[]?> read) =>
        faces = Fallbacks.Append(Black).Append(ExtraBold).ToDictionary(name => name, name => new Lazy<SKFont?>(() => Load(read, name)));

    /// <summary>The visible characters of a text that no shipped face has, each once.</summary>
    public string Missing(string text) =>
        string.Concat(text.EnumerateRunes().Where(rune => !IsInvisible(rune) && FaceFor(rune, FontWeight.Black, "") is null).Distinct());

    internal static bool IsInvisible(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format;

    internal static string LatinFace(FontWeight weight) => weight == FontWeight.Black ? Black : ExtraBold;

    internal SKTypeface Typeface(string face) => faces[face].Value?.Typeface ?? SKTypeface.Default;

    /// <summary>The first face that has the character. The language's own face comes early, for its forms of shared ideographs.</summary>
    internal string? FaceFor(Rune rune, FontWeight weight, string language)
    {
        string? own = language switch { "zh-Hans" => Simplified, "zh-Hant" => Traditional, "ja" => Japanese, "ko" => Korean, _ => null };
        bool isWide = own is not (null or Korean) && rune.IsBmp && WidePunctuation.Contains((char)rune.Value);
        if (!isWide && Has(LatinFace(weight), rune))
            return LatinFace(weight);
        return own is not null && Has(own, rune) ? own : Array.Find(Fallbacks, face => Has(face, rune));
    }

    bool Has(string face, Rune rune) => faces[face].Value is { } font && font.GetGlyph(rune.Value) != 0;

    static SKFont? Load(Func<string, byte[]?> read, string name)
    {
        if (read($"Fonts/{name}.ttf") is not { } bytes)
            return null;
        using var data = SKData.CreateCopy(bytes);
        return SKTypeface.FromData(data) is { } typeface ? new SKFont(typeface) : null;
    }
}
