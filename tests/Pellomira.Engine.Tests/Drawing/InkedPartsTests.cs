/*
 * Checks the search for the inked parts of a raster, which lets mostly empty pictures be drawn
 * piece by piece, and for its solid middle. One test draws the same raster whole and in parts
 * through Drawn and demands identical pixels. The other checks the areas found for scattered,
 * nearly full, opaque and tiny rasters. Raster makes these images on a transparent ground, and
 * Scattered uses it for the sample that both tests share.
 */
using Pellomira.Testing;
using SkiaSharp;

namespace Pellomira.Engine.Tests;

public class InkedPartsTests
{
    /// <summary>
    /// Drawn as its inked parts, a picture of scattered, faint and soft-edged ink lays down the very pixels that it does drawn
    /// whole, between pixels, enlarged, shrunk, turned, tinted and added: no pixel is left out near a part's edge, and none is
    /// blended twice where parts meet.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, false)]
    [InlineData(0.5f, 0.25f, 1f, 0f, false)]
    [InlineData(10.3f, -7.6f, 1.7f, 0f, false)]
    [InlineData(3.4f, 2.2f, 0.6f, 0f, true)]
    [InlineData(0.3f, 0.7f, 0.36f, 0f, false)]
    [InlineData(1.3f, 4.6f, 0.85f, 0f, false)]
    [InlineData(40f, 20f, 1.1f, 30f, false)]
    [InlineData(-20f, 35f, 2.5f, -75f, true)]
    public void Drawing_the_inked_parts_lays_down_what_drawing_the_whole_does(float x, float y, float scale, float degrees, bool additive)
    {
        using var raster = Scattered();
        var inks = InkedParts.Of(raster);
        Assert.NotNull(inks);

        using var tint = SKColorFilter.CreateBlendMode(new SKColor(0xFFE0A040), SKBlendMode.Modulate);
        // The paint is translucent in both modes, so a pixel covered by two parts would be blended
        // twice and differ from the whole drawing.
        using var paint = new SKPaint { BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver, ColorFilter = additive ? null : tint, Color = SKColors.White.WithAlpha(200) };
        var target = SKRect.Create(x, y, raster.Width * scale, raster.Height * scale);
        // Linear sampling mixes neighbouring pixels, so ink also colours target pixels just
        // outside its own; parts cut too tightly would lose them.
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);

        using var whole = Drawn(canvas => canvas.DrawImage(raster, target, smooth, paint), degrees);
        using var parts = Drawn(canvas => inks.Draw(canvas, raster, target, smooth, paint), degrees);
        Assert.Equal(0, PixelDifference.Largest(whole, parts));
    }

    [Fact]
    public void A_picture_mostly_inked_or_too_small_to_gain_is_drawn_whole_and_its_solid_middle_is_found()
    {
        using var scattered = Scattered();
        var parts = InkedParts.Of(scattered)!.Parts.ToArray();
        long area = parts.Sum(part => (long)part.Width * part.Height);
        // The parts' areas are added up, overlaps included, and may come to at most 38,400 of the
        // 76,800 pixels.
        Assert.InRange(area, 1, scattered.Width * scattered.Height / 2);
        // The oval's middle is solid.
        var middle = InkedParts.Of(scattered)!.Solid;
        // These are the bounds of the oval centred on (250, 180) with radii 45 and 34, the largest
        // blob in the sample.
        Assert.True(SKRectI.Create(205, 146, 90, 68).Contains(middle) && !middle.IsEmpty, $"{middle}");

        using var card = Raster(320, 240, canvas => canvas.DrawRoundRect(4, 4, 312, 232, 30, 30, new SKPaint { Color = SKColors.Coral, IsAntialias = true }));
        var inks = InkedParts.Of(card)!;
        // A raster with too much ink still yields a result, since its solid middle is of use, but
        // reports that drawing in parts gains nothing.
        Assert.False(inks.SavesInk);
        // Within the corners' curves and the smoothed edges, and most of the card.
        var solid = inks.Solid;
        Assert.True(solid.Left >= 4 + InkedParts.Margin && solid.Top >= 4 + InkedParts.Margin && solid.Right <= 316 - InkedParts.Margin && solid.Bottom <= 236 - InkedParts.Margin, $"{solid}");
        Assert.True(solid.Width * solid.Height > 0.7 * 312 * 232, $"{solid}");
        using var bitmap = SKBitmap.FromImage(card);
        // The solid area is widened by the margin on each side, and even there the pixels must be
        // opaque, so that smoothing at its border mixes in no transparency. The bounds checked
        // above keep these coordinates inside the bitmap.
        for (int y = solid.Top - InkedParts.Margin; y < solid.Bottom + InkedParts.Margin; y++)
        {
            for (int x = solid.Left - InkedParts.Margin; x < solid.Right + InkedParts.Margin; x++)
                Assert.Equal(255, bitmap.GetPixel(x, y).Alpha);
        }

        using var opaque = Raster(320, 240, canvas => canvas.Clear(SKColors.Teal));
        using var small = Raster(60, 60, canvas => canvas.DrawCircle(10, 10, 4, new SKPaint { Color = SKColors.Coral }));
        // With no transparent pixel anywhere, the solid area is the full raster, with no margin
        // taken off at the picture's own edges.
        Assert.Equal(SKRectI.Create(320, 240), InkedParts.Of(opaque)!.Solid);
        Assert.Null(InkedParts.Of(small));
    }

    /// <summary>Soft blobs in the corners, a faint stroke across the middle and single pixels at the edges.</summary>
    static SKImage Scattered() => Raster(320, 240, canvas =>
    {
        using var soft = new SKPaint { Color = SKColors.SkyBlue, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        canvas.DrawCircle(20, 20, 12, soft);
        canvas.DrawCircle(300, 30, 9, soft);
        canvas.DrawCircle(40, 215, 14, soft);
        canvas.DrawOval(250, 180, 45, 34, soft);
        using var faint = new SKPaint { Color = SKColors.White.WithAlpha(18), IsAntialias = true, StrokeWidth = 3, IsStroke = true };
        // An alpha of 18 is barely visible but still ink, so a search that passed over faint
        // pixels would fail the exact comparison.
        canvas.DrawLine(90, 118, 230, 126, faint);
        using var dot = new SKPaint { Color = SKColors.Gold };
        // This dot and the next fill one pixel in the last column and one in the last row, which
        // the parts must reach.
        canvas.DrawRect(319, 100, 1, 1, dot);
        canvas.DrawRect(200, 239, 1, 1, dot);
    });

    static SKImage Raster(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear();
        draw(surface.Canvas);
        // The snapshot stays valid after the surface is disposed, and the caller must dispose it.
        return surface.Snapshot();
    }

    static SKBitmap Drawn(Action<SKCanvas> draw, float degrees)
    {
        var bitmap = new SKBitmap(480, 400);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xFF1670D0));
        canvas.Translate(60, 60);
        // Turns about the middle of the unscaled 320 by 240 raster. The translation comes first,
        // so the pivot is given in the raster's own coordinates.
        canvas.RotateDegrees(degrees, 160, 120);
        draw(canvas);
        return bitmap;
    }
}
