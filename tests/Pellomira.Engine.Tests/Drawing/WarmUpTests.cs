/*
 * Checks that warming up the drawing device on a canvas has no visible effect on it. One surface
 * gets a plain frame; a second gets the warm-up, part by part, and then the same frame, and their
 * pixels must match.
 */
using SkiaSharp;

namespace Pellomira.Engine.Tests;

public sealed class WarmUpTests
{
    [Fact]
    public void Making_the_device_ready_leaves_the_canvas_as_it_was_and_the_next_frame_whole()
    {
        using var stage = new Stage();
        stage.Add(new Canvas(new Wash(Rgba.Hex(0xE8574A)).Sized(600, 300)));
        var info = new SKImageInfo(stage.Run.Screen.Width, stage.Run.Screen.Height);
        using var fresh = SKSurface.Create(info);
        stage.Run.Draw(fresh.Canvas);

        using var warmed = SKSurface.Create(info);
        var canvas = warmed.Canvas;
        var (saves, clip) = (canvas.SaveCount, canvas.DeviceClipBounds);
        int parts = 0;
        // The part number counts up from 0 until the call returns false, which says that no part
        // is left.
        while (stage.Run.WarmUpDrawing(canvas, parts))
        {
            parts++;
            Assert.True(parts < 100, "the parts never end");
            // A save left open or a clip left narrowed by one part would carry over into the next
            // part and the real frame.
            Assert.Equal(saves, canvas.SaveCount);
            Assert.Equal(clip, canvas.DeviceClipBounds);
        }
        Assert.True(parts > 1);
        stage.Run.Draw(canvas);

        using var expected = fresh.Snapshot();
        using var actual = warmed.Snapshot();
        Assert.Equal(expected.PeekPixels().GetPixelSpan().ToArray(), actual.PeekPixels().GetPixelSpan().ToArray());
    }
}
