using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Pellomira.Pack;

/// <summary>A picture as it ships. All measures are pixels from the top left of its viewBox.</summary>
/// <param name="Slice">The left, top, right and bottom borders of a nine-slice; zeros for any other picture.</param>
/// <param name="Drawing">A serialised <see cref="SKPicture"/>.</param>
/// <param name="IsPremade">Ships rasterised at its own size too, for a start that cannot wait for it to be rasterised.</param>
sealed record PackedPicture(string Path, SKSize Size, SKPoint Pivot, float[] Slice, byte[] Drawing, bool IsPremade = false)
{
    public string IndexLine => $"{Path}\t{Join('\t', [Size.Width, Size.Height, Pivot.X, Pivot.Y, .. Slice])}\n";

    /// <summary>
    /// The drawing rasterised at its own size, as premultiplied RGBA rows with nothing around them, just as the game would
    /// rasterise it: the same drawing commands on the same rasteriser, rounded to the same whole pixels.
    /// </summary>
    public byte[] Premade()
    {
        // Gradients come out a little differently in another pixel format, so it is rasterised in the game's, and then reordered.
        var info = new SKImageInfo(Side(Size.Width), Side(Size.Height));
        using var surface = SKSurface.Create(info);
        using var drawing = SKPicture.Deserialize(Drawing);
        surface.Canvas.Clear();
        surface.Canvas.Scale(info.Width / Size.Width, info.Height / Size.Height);
        surface.Canvas.DrawPicture(drawing);

        using var rows = new SKBitmap(info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        return surface.ReadPixels(rows.Info, rows.GetPixels(), rows.RowBytes, 0, 0) ? rows.Bytes : throw new InvalidOperationException("the raster cannot be read");

        static int Side(float length) => Math.Max(1, (int)MathF.Round(length));
    }

    /// <summary>Converts on every core, and reports all faulty files rather than the first.</summary>
    public static PackedPicture[] ConvertAll(ContentFolder content, IEnumerable<ContentFile> files, Func<string, byte[]> record)
    {
        var shared = new SharedDefinitions(content);
        ConcurrentBag<ContentFault> faults = [];
        ConcurrentBag<PackedPicture> pictures = [];
        Parallel.ForEach(files, file =>
        {
            try
            {
                pictures.Add(Convert(file, shared, record));
            }
            catch (Exception failure)
            {
                faults.Add((failure as ContentException)?.Faults[0] ?? new(file.FullPath, failure.Message));
            }
        });

        return faults.IsEmpty
            ? [.. pictures.OrderBy(picture => picture.Path, StringComparer.Ordinal)]
            : throw new ContentException([.. faults.OrderBy(fault => fault.File, StringComparer.Ordinal)]);
    }

    /// <summary>Turns a self-contained SVG into drawing commands, so that the game needs no SVG reader.</summary>
    public static byte[] Record(string svg)
    {
        using var reader = new SKSvg();
        using var source = new MemoryStream(Encoding.UTF8.GetBytes(svg));
        using var data = (reader.Load(source) ?? throw new InvalidDataException("it cannot be drawn")).Serialize();
        return data.ToArray();
    }

    static PackedPicture Convert(ContentFile file, SharedDefinitions shared, Func<string, byte[]> record)
    {
        var root = SvgFile.Load(file.FullPath);
        if (Numbers(root, "viewBox", 4) is not [var left, var top, > 0 and var width, > 0 and var height])
            throw new InvalidDataException("the root needs a viewBox with a width and a height");

        var pivot = Numbers(root, "data-pivot", 2) is [var x, var y] ? new SKPoint(x - left, y - top) : new SKPoint(width / 2, height / 2);
        var slice = Numbers(root, "data-slice", 4) ?? [0, 0, 0, 0];
        if (slice.Any(border => border < 0) || slice[0] + slice[2] > width || slice[1] + slice[3] > height)
            throw new InvalidDataException("the borders of data-slice do not fit in the viewBox");

        // The reader rounds the viewport to whole pixels, which would scale a picture of fractional size.
        root.SetAttributeValue("width", MathF.Ceiling(width));
        root.SetAttributeValue("height", MathF.Ceiling(height));
        root.SetAttributeValue("viewBox", Join(' ', [left, top, MathF.Ceiling(width), MathF.Ceiling(height)]));
        root.SetAttributeValue(XNamespace.Xmlns + "xlink", "http://www.w3.org/1999/xlink");
        shared.AddTo(root, file.FullPath);
        bool premade = root.Attribute("data-premade")?.Value switch
        {
            null => false,
            "true" => true,
            _ => throw new InvalidDataException("data-premade can only be true"),
        };
        return new(file.Stem, new SKSize(width, height), pivot, slice, record(root.ToString(SaveOptions.DisableFormatting)), premade);
    }

    static float[]? Numbers(XElement root, string attribute, int count)
    {
        if (root.Attribute(attribute)?.Value is not { } text)
            return null;

        var numbers = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(part => float.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new InvalidDataException($"{attribute} must hold {count} numbers");
    }

    static string Join(char separator, float[] numbers) =>
        string.Join(separator, numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));
}
