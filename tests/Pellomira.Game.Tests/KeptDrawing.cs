using Pellomira.Testing;
using SkiaSharp;

namespace Pellomira.Game.Tests;

/// <summary>Draws a scene into a window that keeps its pixels, as the game does, beside the same scene drawn afresh in every frame.</summary>
static class KeptDrawing
{
    /// <summary>Steps both for that many frames and checks that each frame of the kept window looks as the fresh one.</summary>
    /// <param name="drawn">Told of each frame, and whether it drew anything anew, with the run of the kept window.</param>
    public static void Match(Func<BareRun> scene, int frames, Action<int, bool, BareRun>? drawn = null)
    {
        using var kept = scene();
        using var fresh = scene();
        using var window = SKSurface.Create(new SKImageInfo(kept.Run.Screen.Width, kept.Run.Screen.Height));
        for (int frame = 1; frame <= frames; frame++)
        {
            kept.Step();
            fresh.Step();
            kept.Run.Enter();
            bool anew = !kept.Run.Draw(window.Canvas, new WindowFrame(frame, HoldsLast: frame > 1)).IsEmpty;
            drawn?.Invoke(frame, anew, kept);
            using var shown = window.Snapshot();
            using var seen = SKBitmap.FromImage(shown);
            using var image = fresh.Screenshot();
            using var wanted = SKBitmap.FromImage(image);
            int apart = PixelDifference.Largest(seen, wanted);
            Assert.True(apart <= 2, $"frame {frame}: {apart} levels apart");
        }
    }
}
