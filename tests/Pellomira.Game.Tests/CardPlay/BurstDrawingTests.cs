using Pellomira.Game.CardPlay;
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Tests;

public class BurstDrawingTests
{
    /// <summary>
    /// Bursts flying over a still window that keeps its pixels, where each frame draws again only where something changed, and
    /// the same bursts drawn afresh in every frame. No particle may leave a trail or be cut off at the edge of what was drawn.
    /// </summary>
    [Fact]
    public void Particles_are_drawn_again_wherever_they_fly() => KeptDrawing.Match(Bursting, frames: 80);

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
}
