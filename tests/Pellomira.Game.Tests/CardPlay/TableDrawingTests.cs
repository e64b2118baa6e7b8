using Pellomira.Game.CardPlay;
using Pellomira.Lab.Bots;
using Pellomira.Lab.Driving;
using Pellomira.Testing;
using SkiaSharp;

namespace Pellomira.Game.Tests;

public class TableDrawingTests
{
    const int Frames = 240, TakeEvery = 20;

    /// <summary>
    /// A text that is zooming is drawn as a picture, and one at rest glyph by glyph, so the two windows may letter a praise that
    /// is popping up a little apart; a card left behind in a kept picture differs over some ten thousand pixels.
    /// </summary>
    const int MostDiffering = 2000, Levels = 16;

    /// <summary>
    /// The busiest table, played a card at a time into a window that keeps its pixels, beside the same game drawn whole now and
    /// then, too seldom for any of it to be kept as a picture. Each take lets go of a few kept cards and draws their place in the
    /// kept picture again: nothing may be left of them there, and nothing that stays kept may come out above what now moves.
    /// </summary>
    [Fact]
    public void A_table_being_played_is_drawn_in_every_frame_as_it_is()
    {
        using var kept = Table();
        using var fresh = Table();
        using var window = SKSurface.Create(new SKImageInfo(kept.Run.Screen.Width, kept.Run.Screen.Height));
        var dice = new Dice(5);
        int takes = 0;
        for (int frame = 1; frame <= Frames; frame++)
        {
            kept.Run.Enter();
            if (frame % TakeEvery == 0 && MgrGame.Instance is { IsPlaying: true, m_CanTouchCard: true } table
                && PlayStyle.Casual.Choose(TableView.Of(table, kept.SpotOn), dice) is { } spot)
            {
                takes++;
                kept.Click(spot);
                fresh.Click(spot);
            }
            kept.Step();
            fresh.Step();
            kept.Run.Enter();
            kept.Run.Draw(window.Canvas, new WindowFrame(frame, HoldsLast: frame > 1));

            // While the cards taken are still on their way.
            if (frame % TakeEvery != TakeEvery / 2)
                continue;
            using var shown = window.Snapshot();
            using var seen = SKBitmap.FromImage(shown);
            using var image = fresh.Screenshot();
            using var wanted = SKBitmap.FromImage(image);
            int differing = PixelDifference.Differing(seen, wanted, Levels);
            Assert.True(differing < MostDiffering, $"frame {frame}: {differing} pixels more than {Levels} levels apart");
        }
        Assert.True(takes >= 6, $"only {takes} cards were taken");
    }

    /// <summary>
    /// The spiders, padlocks and wave crests swing slowly, over many cards of a busy table. Each moves only when a shared beat
    /// comes round, so that in the frames between beats the cards that lie over them can be kept as a picture.
    /// </summary>
    [Fact]
    public void The_slow_swings_on_the_table_move_together_on_a_beat()
    {
        using var game = CardPlay.Table.Of("5♥, Spider:9♣ 2♠, Lock:7♣, Wave:6♦", "6♠");
        string[] swinging = ["Cards/Piece/Spider", "Cards/Piece/Padlock", "Cards/Piece/WaveCrest"];
        var pieces = game.Run.Scene.FindAll<Sprite>().Where(sprite => swinging.Contains(sprite.Picture?.Path)).ToList();
        Assert.Equal(swinging, swinging.Intersect(pieces.Select(piece => piece.Picture!.Path)));

        var poses = pieces.Select(Pose).ToArray();
        double lastBeat = Math.Floor(game.Run.Time * 12);
        var seen = new HashSet<(Vector2, float)>();
        int beats = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            double beat = Math.Floor(game.Run.Time * 12);
            var now = pieces.Select(Pose).ToArray();
            int moved = Enumerable.Range(0, pieces.Count).Count(i => now[i] != poses[i]);
            if (beat == lastBeat)
                Assert.True(moved == 0, $"frame {frame}: {moved} moved between beats");
            else
                beats++;
            seen.UnionWith(now);
            (poses, lastBeat) = (now, beat);
        }
        Assert.True(beats >= 20, $"only {beats} beats in two seconds");
        Assert.True(seen.Count > pieces.Count * 10, $"only {seen.Count} poses in two seconds");
    }

    static (Vector2, float) Pose(Node piece) => (piece.Position, piece.Rotation);

    static TestGame Table()
    {
        var game = TestGame.EnteringLevel(new LevelSetup(360), new GameSetup());
        game.WaitUntil(() => game.Level.IsPlaying, 60);
        return game;
    }
}
