using Pellomira.Game.CardPlay;
using Pellomira.Lab.Driving;
using Pellomira.Server.Offers;
using SkiaSharp;

namespace Pellomira.Game.Tests;

public class RestingFrameTests
{
    const int Stretches = 8;

    /// <summary>
    /// A scene left alone still moves on its slow beats (the hall's sea, the spiders on a table), its countdowns tick each second,
    /// and the kept pictures over them are mended in those frames; stepping and drawing such frames into a window that keeps its
    /// pixels must allocate nothing. Each stretch is longer than a second, so it takes in a tick; what the scene sets going now and
    /// then is left out by counting the quietest stretch of those that drew. A slow machine's frames see each beat in fewer frames.
    /// </summary>
    [Theory]
    [InlineData("hall", 60)]
    [InlineData("level", 60)]
    [InlineData("panel", 60)]
    [InlineData("panel", 15)]
    public void A_scene_left_alone_steps_and_draws_without_allocating(string scene, int framesPerSecond)
    {
        using var game = Resting(scene);
        game.FrameSeconds = 1f / framesPerSecond;
        using var window = SKSurface.Create(new SKImageInfo(game.Run.Screen.Width, game.Run.Screen.Height));
        long frame = 0;
        bool StepAndDraw()
        {
            game.Step();
            game.Run.Enter();
            frame++;
            return !game.Run.Draw(window.Canvas, new WindowFrame(frame, HoldsLast: frame > 1)).IsEmpty;
        }

        // Long enough for what the scene set going to end and for its stretches to be kept.
        for (int i = 0; i < 180; i++)
            StepAndDraw();
        long quietest = long.MaxValue;
        int drawing = 0;
        for (int stretch = 0; stretch < Stretches; stretch++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            bool drew = false;
            for (int i = 0; i <= framesPerSecond; i++)
                drew |= StepAndDraw();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (drew)
                (quietest, drawing) = (Math.Min(quietest, allocated), drawing + 1);
        }
        Assert.True(drawing > Stretches / 2, $"only {drawing} of {Stretches} stretches drew anything");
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
                // A finished player's hall, as the bench has it: its map keeps a stretch of its own between the sea and the shop.
                var shop = TestGame.InHall(setup.Tables.CopyDataList.Count, setup);
                shop.OpenCoinShop();
                return shop;
            default:
                return TestGame.InHall(60, setup);
        }
    }
}
