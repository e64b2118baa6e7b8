using Pellomira.Game.CardPlay;
using Pellomira.Lab.Driving;
using Pellomira.Server.Offers;
using SkiaSharp;

namespace Pellomira.Game.Tests;

public class RestingFrameTests
{
    const int Stretches = 20, FramesEach = 10;

    /// <summary>
    /// A scene left alone still moves on its slow beats (the hall's sea, the spiders on a table), and the kept pictures over them are
    /// mended in those frames; stepping and drawing such frames into a window that keeps its pixels must allocate nothing. Sounds
    /// load on other threads and a countdown sets a new text each second, so the quietest stretch counts; each holds a beat.
    /// </summary>
    [Theory]
    [InlineData("hall")]
    [InlineData("level")]
    [InlineData("panel")]
    public void A_scene_left_alone_steps_and_draws_without_allocating(string scene)
    {
        using var game = Resting(scene);
        using var window = SKSurface.Create(new SKImageInfo(game.Run.Screen.Width, game.Run.Screen.Height));
        long frame = 0;
        void StepAndDraw()
        {
            game.Step();
            game.Run.Enter();
            frame++;
            game.Run.Draw(window.Canvas, new WindowFrame(frame, HoldsLast: frame > 1));
        }

        // Long enough for what the scene set going to end and for its stretches to be kept.
        for (int i = 0; i < 180; i++)
            StepAndDraw();
        long quietest = long.MaxValue;
        for (int stretch = 0; stretch < Stretches; stretch++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < FramesEach; i++)
                StepAndDraw();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
    }

    static TestGame Resting(string scene)
    {
        var setup = new GameSetup { Offers = OfferCalendar.Shipped };
        switch (scene)
        {
            case "level":
                var level = TestGame.EnteringLevel(new LevelSetup(360), setup);
                level.WaitUntil(() => level.Level.IsPlaying, 60);
                return level;
            case "panel":
                var shop = TestGame.InHall(60, setup);
                shop.OpenCoinShop();
                return shop;
            default:
                return TestGame.InHall(60, setup);
        }
    }
}
