/*
 * Builds small scenes on a Stage, takes a screenshot and judges the renderer by the pixels that
 * come out. Most scenes show the picture that DrawFrame records, lime round a white middle, so
 * that one pixel's colour tells which part of the picture landed there; ColoursAt reads such
 * pixels. The edge wash is compared whole with a reference painted directly with SkiaSharp, and
 * the ready-made raster is read from the picture without a stage. Each test makes its own stage,
 * and nodes must be added and the screen resized before the screenshot is taken.
 */
using Pellomira.Testing;
using SkiaSharp;

namespace Pellomira.Engine.Tests;

public class DrawingTests
{
    static readonly Rgba Red = Rgba.Hex(0xFF0000);

    [Fact]
    public void Layer_comes_before_order_and_order_before_the_tree_and_tints_pass_down()
    {
        using var stage = new Stage();
        // All three sprites cover the centre and are added in the reverse of the order they must
        // be drawn in, so tree order alone would leave the last one on top. Order 9 in layer 0
        // must still lose to layer 1. The tint and the sorting sit on the parent node, and the
        // sprite's white middle turns red only if both reach the child.
        stage.Add(new Node(new Sprite(Framed())).Tinted(Red).Sorted(layer: 1, order: 1));
        stage.Add(new Sprite(Framed()).Sorted(layer: 1, order: 0));
        stage.Add(new Sprite(Framed()).Sorted(layer: 0, order: 9));
        Assert.Equal([SKColors.Red], ColoursAt(stage, (0, 0)));
    }

    [Fact]
    public void A_sliced_picture_keeps_the_width_of_its_frame()
    {
        using var stage = new Stage();
        stage.Add(new Canvas(new Image(Framed(new(12, 12, 12, 12))).Sized(600, 200)));
        // The image's left edge is at -300. Five pixels in is lime and fifteen pixels in is white,
        // because the 12-pixel slice keeps the 10-pixel frame unscaled. Stretched sixfold with the
        // rest, the frame would be 60 pixels wide and -285 would be lime too.
        Assert.Equal([SKColors.Lime, SKColors.White], ColoursAt(stage, (-295, 0), (-285, 0)));
    }

    [Theory]
    [InlineData(FillShape.FromLeft, 0.5f, -20, -20)]
    [InlineData(FillShape.FromBottom, 0.5f, 20, -20)]
    [InlineData(FillShape.Radial, 0.25f, 20, 20)]
    public void A_fill_shows_its_share_and_not_the_opposite_corner(FillShape shape, float fill, int x, int y)
    {
        using var stage = new Stage();
        stage.Add(new Canvas(new Image(Framed()) { FillShape = shape, Fill = fill }));
        // Both points lie within the white middle, which reaches 40 pixels from the centre, so a
        // background colour can only mean that the fill left that point out. A radial quarter, for
        // instance, covers (20, 20) at the upper right and leaves (-20, -20) bare.
        Assert.Equal([SKColors.White, stage.Run.Screen.Background.ToSkia()], ColoursAt(stage, (x, y), (-x, -y)));
    }

    /// <summary>
    /// An edge wash comes out as a wash of its middle colour with washes of its top and bottom colours laid on it, each fading
    /// out from its edge: when the fades leave a band of the middle between them, when they just meet, and when they overlap;
    /// and it fills the same rows when it lies between pixels and is faded.
    /// </summary>
    [Theory]
    [InlineData(700, 200, 0, 1)]
    [InlineData(600, 300, 0, 1)]
    [InlineData(400, 300, 0, 1)]
    [InlineData(501, 200, 10.8f, 0.6f)]
    [InlineData(500, 200, -0.6f, 1)]
    public void An_edge_wash_looks_like_three_washes_laid_on_each_other(int height, int reach, float raised, float alpha)
    {
        var (top, middle, bottom) = (Rgba.Hex(0x40E0F0), Rgba.Hex(0x1070C0), Rgba.Hex(0x301060, 0.8f));
        using var stage = new Stage();
        stage.Add(new Canvas(new EdgeWash(top, middle, bottom, reach).Sized(200, height).At(0, raised).Faded(alpha)));
        using var image = stage.Screenshot();
        using var seen = SKBitmap.FromImage(image);

        using var wanted = new SKBitmap(seen.Info);
        using (var canvas = new SKCanvas(wanted))
        {
            canvas.Clear(stage.Run.Screen.Background.ToSkia());
            // The offset is subtracted because the scene's y grows upwards and the bitmap's
            // downwards.
            var rect = SKRect.Create((seen.Width - 200) / 2f, (seen.Height - height) / 2f - raised, 200, height);
            using var faded = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(alpha * 255)) };
            // The three washes are gathered in a layer at full strength and faded together on
            // Restore, with 0.6 becoming an alpha of 153. Fading each by itself would let the
            // middle colour show through the edges differently.
            canvas.SaveLayer(faded);
            using var paint = new SKPaint { Color = middle.ToSkia() };
            canvas.DrawRect(rect, paint);
            Fade(top, rect.Top, rect.Top + reach);
            // Runs upwards from the bottom edge, so its end lies at the smaller y. With height 400
            // and reach 300 the two fades overlap by 200 rows.
            Fade(bottom, rect.Bottom, rect.Bottom - reach);
            canvas.Restore();

            void Fade(Rgba colour, float from, float to)
            {
                // Clamping holds the fully faded end colour beyond the reach, so painting the
                // whole rectangle leaves the rows past it untouched.
                using var fade = new SKPaint
                {
                    Shader = SKShader.CreateLinearGradient(new(0, from), new(0, to), [colour.ToSkia(), colour.Faded(0).ToSkia()], SKShaderTileMode.Clamp),
                };
                canvas.DrawRect(rect, fade);
            }
        }
        Assert.True(PixelDifference.Largest(seen, wanted) <= 2, $"{PixelDifference.Largest(seen, wanted)} levels apart");
    }

    [Fact]
    public void An_off_screen_stage_is_seen_only_through_its_view()
    {
        using var stage = new Stage();
        var hidden = stage.Add(new OffscreenStage(new Sprite(Framed()).At(0, 50)).Sized(200, 200));
        stage.Add(new Canvas(new OffscreenView { Stage = hidden }.Sized(100, 100).At(300, 0)));
        var nothing = stage.Run.Screen.Background.ToSkia();
        // The view shows the 200-pixel stage at half size, so the sprite's centre, 50 above the
        // stage's middle, appears 25 above the view's. The point (0, 50) is where the sprite would
        // be had it been drawn straight into the window.
        Assert.Equal([nothing, SKColors.White, nothing], ColoursAt(stage, (0, 50), (300, 25), (300, -25)));
    }

    [Fact]
    public void A_picture_is_rasterised_for_the_real_pixels_of_a_large_window()
    {
        using var stage = new Stage();
        stage.Run.Screen.Resize(3840, 2160);
        stage.Add(new Sprite(Framed()));
        // The white middle begins 40 units left of the centre, which is 120 pixels at three pixels
        // to the unit. A 100-pixel raster enlarged with smoothing would blur that sharp step from
        // lime to white.
        Assert.Equal([SKColors.Lime, SKColors.White], ColoursAt(stage, (-121, 0), (-120, 0)));
    }

    /// <summary>A white square of 100 pixels with a green frame of 10.</summary>
    [Theory]
    [InlineData(1, 100 * 100, true)]
    [InlineData(2, 100 * 100, false)]
    [InlineData(1, 99 * 100, false)]
    public void A_ready_made_raster_stands_for_the_drawing_only_at_its_own_size_and_only_when_it_fits(float density, int pixels, bool used)
    {
        // Red rows, where the drawing itself is lime and white.
        var red = Enumerable.Range(0, pixels).SelectMany(_ => new byte[] { 255, 0, 0, 255 }).ToArray();
        // The lengths must be equal because TryCopyTo alone accepts a source shorter than its
        // target: 99 * 100 pixels give 39,600 bytes, which would leave the end of the 40,000
        // unfilled.
        var picture = new Picture("framed", new(100, 100), DrawFrame) { Premade = rows => red.Length == rows.Length && red.AsSpan().TryCopyTo(rows) };

        using var raster = picture.Raster(density);
        using var bitmap = SKBitmap.FromImage(raster);
        // This pixel lies in the lime frame at either density, so red can only come from the
        // ready-made rows.
        Assert.Equal(used ? SKColors.Red : SKColors.Lime, bitmap.GetPixel(1, 1));
    }

    static Picture Framed(Slices slices = default) => new("framed", new(100, 100), DrawFrame) { Slices = slices };

    static SKPicture DrawFrame()
    {
        using var recorder = new SKPictureRecorder();
        using var white = new SKPaint { Color = SKColors.White };
        var canvas = recorder.BeginRecording(SKRect.Create(100, 100));
        canvas.Clear(SKColors.Lime);
        canvas.DrawRect(10, 10, 80, 80, white);
        return recorder.EndRecording();
    }

    /// <summary>Real pixels, counted from the window's centre with y up.</summary>
    static SKColor[] ColoursAt(Stage stage, params (int X, int Y)[] pixels)
    {
        using var image = stage.Screenshot();
        using var bitmap = SKBitmap.FromImage(image);
        return [.. pixels.Select(pixel => bitmap.GetPixel(bitmap.Width / 2 + pixel.X, bitmap.Height / 2 - pixel.Y))];
    }
}
