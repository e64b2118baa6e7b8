using SkiaSharp;

namespace Pellomira.Engine.Tests;

public class DrawCacheTests
{
    public enum Change { Nothing, Moves, Recolours, Hides, Fades, PassesUnder }

    /// <summary>
    /// Draws a scene long enough for its still parts to be kept, then changes it, and compares the window with the same scene
    /// drawn once, afresh. A bird flies between the pictures all along, as a card flies over a table at rest.
    /// </summary>
    [Theory]
    [InlineData(Change.Nothing)]
    [InlineData(Change.Moves)]
    [InlineData(Change.Recolours)]
    [InlineData(Change.Hides)]
    [InlineData(Change.Fades)]
    [InlineData(Change.PassesUnder)]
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
        using var seen = Pixels(kept);

        using var fresh = new Stage();
        var again = new Scene(fresh);
        again.Make(change);
        again.Fly(40);
        using var wanted = Pixels(fresh);

        Assert.True(Differ(seen, wanted) <= 2, $"{Differ(seen, wanted)} levels apart");
    }

    static SKBitmap Pixels(Stage stage)
    {
        using var image = stage.Screenshot();
        return SKBitmap.FromImage(image);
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

    /// <summary>A sea, a row of overlapping squares with a veil across them, and a bird.</summary>
    sealed class Scene
    {
        readonly List<Sprite> squares = [];
        readonly Wash veil;
        readonly Sprite bird;

        public Scene(Stage stage)
        {
            stage.Add(new Canvas(new Wash(Rgba.Hex(0x2060C0)).Filling()));
            for (int i = 0; i < 12; i++)
                squares.Add(stage.Add(new Sprite(Square(i)).At(-3 + i * 0.5f, (i % 3 - 1) * 0.4f)));
            bird = stage.Add(new Sprite(Square(99)).Scaled(0.3f));
            squares.Add(stage.Add(new Sprite(Square(12)).At(2, -2)));
            veil = new Wash(Rgba.Hex(0xFF2040, 0.5f));
            stage.Add(new Canvas(veil.Sized(900, 120).At(0, -20)));
        }

        /// <summary>Keeps the bird above the top edge, clear of everything after it, until it passes under the last square.</summary>
        public void Fly(int frame) => bird.Position = passingUnder ? new(2, -2) : new(-5 + frame * 0.2f, 3);

        public void Make(Change change)
        {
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
