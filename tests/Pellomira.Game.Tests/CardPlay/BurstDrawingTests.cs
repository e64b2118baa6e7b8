using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;
using SkiaSharp;

namespace Pellomira.Game.Tests;

public class BurstDrawingTests
{
    /// <summary>
    /// Bursts flying over a still window that keeps its pixels, where each frame draws again only where something changed, and
    /// the same bursts drawn afresh in every frame. No particle may leave a trail or be cut off at the edge of what was drawn.
    /// </summary>
    [Fact]
    public void Particles_are_drawn_again_wherever_they_fly()
    {
        using var kept = Bursting();
        using var fresh = Bursting();
        using var window = SKSurface.Create(new SKImageInfo(kept.Run.Screen.Width, kept.Run.Screen.Height));
        for (int frame = 1; frame <= 80; frame++)
        {
            kept.Step();
            fresh.Step();
            kept.Run.Enter();
            kept.Run.Draw(window.Canvas, new WindowFrame(frame, HoldsLast: frame > 1));
            using var shown = window.Snapshot();
            using var seen = SKBitmap.FromImage(shown);
            using var image = fresh.Screenshot();
            using var wanted = SKBitmap.FromImage(image);
            int apart = Differ(seen, wanted);
            Assert.True(apart <= 2, $"frame {frame}: {apart} levels apart");
        }
    }

    static BareRun Bursting()
    {
        var game = new BareRun();
        game.Run.Scene.Add(new Canvas(
            new Image("Kit/Coin").At(-200, 0),
            Bursts.Coins(14, 420).At(-150, -40),
            Bursts.Sparkles(24, 260).At(180, 60),
            Kit.Twinkles(500, 240).At(0, 100)));
        return game;
    }

    static int Differ(SKBitmap a, SKBitmap b)
    {
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        int most = 0;
        for (int i = 0; i < left.Length; i++)
            most = Math.Max(most, Math.Abs(left[i] - right[i]));
        return most;
    }
}
