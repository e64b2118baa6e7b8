using Pellomira.Testing;
using SkiaSharp;

namespace Pellomira.Engine.Tests;

public class DrawCacheTests
{
    public enum Change { Nothing, Moves, Recolours, Hides, Fades, PassesUnder, Rises, Sinks, Appears, Glows, Darkens }

    /// <summary>
    /// Draws a scene long enough for its still parts to be kept, then changes it, and compares the window with the same scene
    /// drawn once, afresh. A bird flies between the pictures all along, as a card flies over a table at rest. Since each frame
    /// redraws only where something changed, the frame after the change and the one after that are compared both.
    /// </summary>
    [Theory]
    [InlineData(Change.Nothing)]
    [InlineData(Change.Moves)]
    [InlineData(Change.Recolours)]
    [InlineData(Change.Hides)]
    [InlineData(Change.Fades)]
    [InlineData(Change.PassesUnder)]
    [InlineData(Change.Rises)]
    [InlineData(Change.Sinks)]
    [InlineData(Change.Appears)]
    [InlineData(Change.Glows)]
    [InlineData(Change.Darkens)]
    public void What_stood_still_is_drawn_as_it_is_now(Change change)
    {
        using var kept = new Stage();
        var scene = new Scene(kept);
        for (int frame = 0; frame < 40; frame++)
        {
            scene.Fly(frame);
            kept.Screenshot().Dispose();
        }
        scene.Make(change);
        scene.Fly(40);
        using var first = Pixels(kept);
        using var wantedFirst = Fresh(change, 40);
        Assert.True(PixelDifference.Largest(first, wantedFirst) <= 2, $"the frame of the change: {PixelDifference.Largest(first, wantedFirst)} levels apart");
        scene.Fly(41);
        using var seen = Pixels(kept);
        using var wanted = Fresh(change, 41);

        Assert.True(PixelDifference.Largest(seen, wanted) <= 2, $"{PixelDifference.Largest(seen, wanted)} levels apart");
    }

    /// <summary>
    /// Many changes, one after another, each frame against the same scene drawn afresh: into a window that hands out new pixels
    /// every frame, and into one that keeps them, where only what changed is drawn.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_frame_of_a_run_of_changes_is_drawn_as_it_is(bool windowKeepsPixels)
    {
        // Without the sea, what is kept is drawn onto the bare background.
        Change[] changes = [Change.Darkens, Change.Glows, Change.Moves, Change.Rises, Change.Hides, Change.Appears, Change.Sinks, Change.Fades];
        using var kept = new Stage();
        using var window = SKSurface.Create(new SKImageInfo(kept.Run.Screen.Width, kept.Run.Screen.Height));
        var scene = new Scene(kept);
        for (int frame = 0; frame < 60; frame++)
        {
            int step = frame / 5 - 2;
            if (frame % 5 == 0 && step >= 0 && step < changes.Length)
                scene.Make(changes[step]);
            scene.Fly(frame);
            using var seen = windowKeepsPixels ? Drawn(kept, window, frame) : Pixels(kept);

            using var fresh = new Stage();
            var again = new Scene(fresh);
            for (int k = 0; k <= step && k < changes.Length; k++)
                again.Make(changes[k]);
            again.Fly(frame);
            using var wanted = Pixels(fresh);
            Assert.True(PixelDifference.Largest(seen, wanted) <= 2, $"frame {frame}: {PixelDifference.Largest(seen, wanted)} levels apart");
        }
    }

    /// <summary>
    /// A sea of three washes that change on a slow beat, under a bird that flies every frame: the sea is drawn once for each of its
    /// changes and its picture serves the frames between, each of which still comes out as the scene drawn afresh.
    /// </summary>
    [Fact]
    public void What_changes_on_a_slow_beat_is_drawn_once_a_beat()
    {
        const int Beat = 6, Frames = 60;
        using var kept = new Stage();
        using var window = SKSurface.Create(new SKImageInfo(kept.Run.Screen.Width, kept.Run.Screen.Height));
        var (sea, bird) = Sea(kept);
        int drawnBefore = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            Pose(sea, bird, frame);
            if (frame == 2 * Beat)
                drawnBefore = sea[0].Drawings;
            using var seen = Drawn(kept, window, frame);

            using var fresh = new Stage();
            var (freshSea, freshBird) = Sea(fresh);
            Pose(freshSea, freshBird, frame);
            using var wanted = Pixels(fresh);
            Assert.True(PixelDifference.Largest(seen, wanted) <= 2, $"frame {frame}: {PixelDifference.Largest(seen, wanted)} levels apart");
        }

        Assert.Equal(Frames / Beat - 2, sea[0].Drawings - drawnBefore);

        static (Swatch[] Sea, Swatch Bird) Sea(Stage stage) =>
            ([stage.Add(new Swatch(1280, 720)), stage.Add(new Swatch(1000, 500, 0.5f)), stage.Add(new Swatch(600, 300, 0.5f))], stage.Add(new Swatch(40, 40)));

        static void Pose(Swatch[] sea, Swatch bird, int frame)
        {
            for (int i = 0; i < sea.Length; i++)
                sea[i].Shade = frame / Beat + i;
            (bird.Shade, bird.X) = (9, -4 + frame * 0.1f);
        }
    }

    /// <summary>
    /// An island at rest on a sea that changes on a slow beat: the island is kept in a picture of its own, so a beat draws the
    /// sea again but not the island, and every frame still comes out as the scene drawn afresh.
    /// </summary>
    [Fact]
    public void What_rests_on_a_beating_ground_is_not_drawn_again_on_the_beat()
    {
        const int Beat = 6, Frames = 60;
        using var kept = new Stage();
        using var window = SKSurface.Create(new SKImageInfo(kept.Run.Screen.Width, kept.Run.Screen.Height));
        var (sea, island, bird) = Island(kept);
        int seaBefore = 0, islandBefore = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            Pose(sea, bird, frame);
            if (frame == 4 * Beat)
                (seaBefore, islandBefore) = (sea[0].Drawings, island[0].Drawings);
            using var seen = Drawn(kept, window, frame);

            using var fresh = new Stage();
            var (freshSea, _, freshBird) = Island(fresh);
            Pose(freshSea, freshBird, frame);
            using var wanted = Pixels(fresh);
            Assert.True(PixelDifference.Largest(seen, wanted) <= 2, $"frame {frame}: {PixelDifference.Largest(seen, wanted)} levels apart");
        }

        Assert.Equal(Frames / Beat - 4, sea[0].Drawings - seaBefore);
        Assert.Equal(0, island[0].Drawings - islandBefore);

        static (Swatch[] Sea, Swatch[] Island, Swatch Bird) Island(Stage stage) =>
            ([stage.Add(new Swatch(1280, 720)), stage.Add(new Swatch(1000, 500, 0.5f)), stage.Add(new Swatch(600, 300, 0.5f))],
             [.. Enumerable.Range(0, 8).Select(i => stage.Add(new Swatch(300 - 30 * i, 200 - 20 * i, 0.6f) { Shade = 3 + i }))],
             stage.Add(new Swatch(40, 40)));

        static void Pose(Swatch[] sea, Swatch bird, int frame)
        {
            for (int i = 0; i < sea.Length; i++)
                sea[i].Shade = frame / Beat + i;
            (bird.Shade, bird.X) = (9, -4 + frame * 0.1f);
        }
    }

    /// <summary>
    /// A solid board over a solid sea that changes on a slow beat, with a veil between them and a bird that flies under the board
    /// and out again: what lies under the board is not drawn there, though the sea is larger, and every frame still comes out as
    /// the scene drawn afresh, also while the board fades, so that it no longer hides what lies under it, and after it has moved
    /// aside.
    /// </summary>
    [Fact]
    public void What_a_solid_board_covers_is_not_drawn_under_it()
    {
        const int Frames = 70;
        using var kept = new Stage();
        using var window = SKSurface.Create(new SKImageInfo(kept.Run.Screen.Width, kept.Run.Screen.Height));
        var (sea, bird, board) = Board(kept);
        int hiddenDrawings = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            Pose(sea, bird, board, frame);
            int before = bird.Drawings;
            using var seen = Drawn(kept, window, frame);
            if (Hidden(frame))
                hiddenDrawings += bird.Drawings - before;

            using var fresh = new Stage();
            var (freshSea, freshBird, freshBoard) = Board(fresh);
            Pose(freshSea, freshBird, freshBoard, frame);
            using var wanted = Pixels(fresh);
            Assert.True(PixelDifference.Largest(seen, wanted) <= 2, $"frame {frame}: {PixelDifference.Largest(seen, wanted)} levels apart");
        }
        Assert.Equal(0, hiddenDrawings);

        // The bird is wholly under the board, and the board solid, from frame 10 to 29.
        static bool Hidden(int frame) => frame is >= 10 and < 30;

        // In the window's pixels.
        static (Swatch[] Sea, Swatch Bird, Swatch Board) Board(Stage stage)
        {
            var canvas = stage.Add(new Canvas());
            Swatch[] sea = [canvas.Add(new Swatch(1280, 720) { IsSolid = true }), canvas.Add(new Swatch(1000, 500, 0.5f))];
            return (sea, canvas.Add(new Swatch(40, 40)), canvas.Add(new Swatch(600, 400) { IsSolid = true }));
        }

        static void Pose(Swatch[] sea, Swatch bird, Swatch board, int frame)
        {
            for (int i = 0; i < sea.Length; i++)
                sea[i].Shade = frame / 6 + i;
            (bird.Shade, bird.X) = (9, frame < 10 ? -500 + frame * 35 : frame < 40 ? -150 + (frame - 10) * 10 : 150 + (frame - 40) * 20);
            board.Alpha = frame is >= 30 and < 45 ? 0.6f : 1;
            board.X = frame < 55 ? 0 : 400;
        }
    }

    /// <summary>A plain rectangle whose colour goes by its shade, which counts how often it is drawn.</summary>
    sealed class Swatch(float width, float height, float alpha = 1) : Drawable
    {
        /// <summary>Says that it is solid, when it is.</summary>
        public bool IsSolid { get; init; }

        protected override SKRect Solid => IsSolid && alpha >= 1 ? Rect : SKRect.Empty;

        public int Shade { get; set; }

        public int Drawings { get; private set; }

        protected override void Draw(Painter painter)
        {
            Drawings++;
            painter.Canvas.DrawRect(Rect, painter.Solid(Rgba.Hex((uint)(0x204060 + Shade * 0x10 % 0x80 * 0x10101), alpha)));
        }

        protected override Look Look => new(Rect, Values: new(Shade, 0, 0, 0));

        SKRect Rect => SKRect.Create(-width / 2, -height / 2, width, height);
    }

    static SKBitmap Fresh(Change change, int frame)
    {
        using var fresh = new Stage();
        var again = new Scene(fresh);
        again.Make(change);
        again.Fly(frame);
        return Pixels(fresh);
    }

    /// <summary>Draws the frame into a window that still holds the one before, as it says, but for the first.</summary>
    static SKBitmap Drawn(Stage stage, SKSurface window, int frame)
    {
        stage.Run.Enter();
        stage.Run.Draw(window.Canvas, new WindowFrame(frame + 1, HoldsLast: frame > 0));
        using var image = window.Snapshot();
        return SKBitmap.FromImage(image);
    }

    static SKBitmap Pixels(Stage stage)
    {
        using var image = stage.Screenshot();
        return SKBitmap.FromImage(image);
    }

    /// <summary>A sea, a row of overlapping squares with a veil across them, and a bird.</summary>
    sealed class Scene
    {
        readonly List<Sprite> squares = [];
        readonly Wash veil;
        readonly Sprite bird, glow;
        readonly Stage stage;
        readonly Node sea;

        public Scene(Stage stage)
        {
            this.stage = stage;
            sea = stage.Add(new Canvas(new Wash(Rgba.Hex(0x2060C0)).Filling()));
            for (int i = 0; i < 12; i++)
                squares.Add(stage.Add(new Sprite(Square(i)).At(-3 + i * 0.5f, (i % 3 - 1) * 0.4f)));
            bird = stage.Add(new Sprite(Square(99)).Scaled(0.3f));
            squares.Add(stage.Add(new Sprite(Square(12)).At(2, -2)));
            veil = new Wash(Rgba.Hex(0xFF2040, 0.5f));
            stage.Add(new Canvas(veil.Sized(900, 120).At(0, -20)));
            glow = stage.Add(new Sprite(Square(7)) { Additive = true, Active = false });
        }

        /// <summary>Keeps the bird above the top edge, clear of everything after it, until it passes under the last square.</summary>
        public void Fly(int frame)
        {
            bird.Position = passingUnder ? new(2, -2) : new(-5 + frame * 0.2f, 3);
            // A light that sweeps back and forth over the squares.
            glow.Position = new(-3 + frame % 10 * 0.6f, 0.2f);
        }

        public void Make(Change change)
        {
            stage.Run.Enter();
            switch (change)
            {
                case Change.Moves:
                    squares[5].X += 0.37f;
                    break;
                case Change.Recolours:
                    veil.Colour = Rgba.Hex(0x40FF40, 0.8f);
                    break;
                case Change.Hides:
                    squares[7].Active = false;
                    break;
                case Change.Fades:
                    squares[3].Alpha = 0.4f;
                    break;
                case Change.PassesUnder:
                    passingUnder = true;
                    break;
                case Change.Rises:
                    squares[4].SortingOrder = 1;
                    break;
                case Change.Sinks:
                    squares[10].SortingOrder = -1;
                    break;
                case Change.Appears:
                    stage.Add(new Sprite(Square(13)).At(0.2f, 0.9f));
                    break;
                case Change.Glows:
                    glow.Active = true;
                    break;
                case Change.Darkens:
                    stage.Run.Screen.Background = Rgba.Hex(0x102030);
                    sea.Active = false;
                    break;
            }
        }

        bool passingUnder;

        static Picture Square(int shade) => new($"square{shade}", new(100, 100), () =>
        {
            using var recorder = new SKPictureRecorder();
            using var fill = new SKPaint { Color = new SKColor((byte)(shade * 20), 200, (byte)(255 - shade * 20), 220), IsAntialias = true };
            var canvas = recorder.BeginRecording(SKRect.Create(100, 100));
            canvas.DrawRoundRect(4, 4, 92, 92, 14, 14, fill);
            return recorder.EndRecording();
        });
    }
}
