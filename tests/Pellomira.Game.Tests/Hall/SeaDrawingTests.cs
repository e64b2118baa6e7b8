using Pellomira.Game.Foundation;
using Pellomira.Game.Hall;

namespace Pellomira.Game.Tests;

public class SeaDrawingTests
{
    /// <summary>
    /// The sea and a panel's turning light move only on their beats, all in the same frames, so that a frame between beats draws
    /// nothing; and a window that keeps its pixels still shows every frame as the scene drawn afresh.
    /// </summary>
    [Fact]
    public void The_sea_and_the_light_move_together_on_the_beat_and_leave_nothing_behind()
    {
        var beats = new HashSet<double>();
        int drawnFrames = 0;
        KeptDrawing.Match(Sea, frames: 60, (frame, drawn, game) =>
        {
            if (frame == 1)
                return;
            beats.Add(Math.Floor(game.Run.Time * Kit.BeatsPerSecond));
            drawnFrames += drawn ? 1 : 0;
        });
        Assert.InRange(drawnFrames, beats.Count / 2, beats.Count);
    }

    static BareRun Sea()
    {
        var game = new BareRun();
        game.Run.Scene.Add(new Canvas(new HallBG().Node, Kit.Glory(2.8f, 0.4f)));
        return game;
    }
}
