/*
 * Draws one test scene in two ways for the frame bench. Build makes it from engine nodes, and
 * DrawPlainly paints it straight onto the canvas. Both take places, card angles and texts from the
 * same helpers and constants, so a change to one way needs its match in the other. The plain way
 * prepares its texts and pictures once and reuses them until Dispose.
 */
using SkiaSharp;

namespace Pellomira.Lab;

/// <summary>
/// A background, 60 turning cards, 200 particles and 30 outlined labels, once as nodes of the engine and once as plain calls
/// on the canvas. The second shows what this machine can do, so the two together show what the engine costs.
/// </summary>
sealed class CardStorm(Run run) : IDisposable
{
    const int Cards = 60, Sparks = 200, Labels = 30;
    const string Background = "Sprite/Game/scene1", Card = "Cards/Back", Spark = "Effects/Sparkle";
    const float DegreesPerSecond = 40, SparkSpeed = 60, SparkLife = 2;

    static readonly Vector2 SparkArea = new(1100, 560);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly TextStyle Lettering = new() { Size = 30, Outline = Rgba.Hex(0x701430), OutlineWidth = 3, Drop = 2.5f };

    readonly SKPaint paint = new();
    readonly TextPainter painter = new();
    /// <summary>
    /// Texts are laid out once here, so a plain frame pays only for painting them.
    /// </summary>
    readonly TextLayout[] texts = [.. Enumerable.Range(0, Labels).Select(i => run.Text.Set(Text(i), Lettering))];
    readonly Picture background = run.LoadPicture(Background)!, card = run.LoadPicture(Card)!, spark = run.LoadPicture(Spark)!;

    // A plain program uploads its pictures to the graphics device once, and draws them from there.
    readonly Dictionary<Picture, SKImage> uploaded = [];

    public static Node Build() => new Canvas(
    [
        new Sprite(Background),
        .. Enumerable.Range(0, Cards).Select(i =>
            new Sprite(Card).At(CardPlace(i)).EveryFrame(card => card.Rotation = CardAngle(i, (float)card.Run.Time))),
        new Particles(new ParticleEffect(Spark)
        {
            Count = Sparks, Duration = SparkLife, Lifetime = SparkLife, Loops = true, Prewarmed = true, Area = SparkArea, Speed = SparkSpeed,
        }),
        .. Enumerable.Range(0, Labels).Select(i => new Label(Text(i), Lettering).At(LabelPlace(i))),
    ]);

    public void DrawPlainly(SKCanvas canvas, float time)
    {
        canvas.Clear();
        Draw(background, default, 0, 1);
        for (int i = 0; i < Cards; i++)
            Draw(card, CardPlace(i), CardAngle(i, time), 1);
        for (int i = 0; i < Sparks; i++)
        {
            // Each spark's life runs from 0 to 1 and starts over, offset by its number: spark 50
            // begins at 0.25 and reaches 0.5 half a second later.
            float life = (time / SparkLife + (float)i / Sparks) % 1;
            // The fractions of these multiples scatter the starts across the area without a random
            // source, so they are the same in every run.
            var start = SparkArea * new Vector2(i * 0.618f % 1 - 0.5f, i * 0.755f % 1 - 0.5f);
            // A spark drifts up to 120 units. It keeps full strength until 0.6 of its life and
            // then fades, with half left at 0.8.
            Draw(spark, start + new Vector2(MathF.Cos(i), MathF.Sin(i)) * SparkSpeed * SparkLife * life, 0, Math.Min(1, 2.5f * (1 - life)));
        }
        for (int i = 0; i < Labels; i++)
        {
            Place(LabelPlace(i), 0);
            painter.Draw(canvas, texts[i]);
        }
        canvas.ResetMatrix();

        void Place(Vector2 position, float degrees)
        {
            var pixel = run.Screen.ToWindow(position / Screen.PixelsPerUnit);
            // This replaces the whole matrix, so no turn or shift carries over from the item
            // before.
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(run.Screen.Scale, run.Screen.Scale, pixel.X, pixel.Y));
            // Skia turns clockwise for positive degrees, hence the minus.
            canvas.RotateDegrees(-degrees);
        }

        void Draw(Picture picture, Vector2 position, float degrees, float alpha)
        {
            Place(position, degrees);
            paint.Color = Rgba.White.Faded(alpha).ToSkia();
            // Shifting by the origin makes the picture turn about that point.
            var target = SKRect.Create(-picture.Origin.X, -picture.Origin.Y, picture.Size.X, picture.Size.Y);
            canvas.DrawImage(Uploaded(picture), target, Smooth, paint);
        }

        SKImage Uploaded(Picture picture)
        {
            if (uploaded.TryGetValue(picture, out var texture))
                return texture;
            var raster = picture.Raster(run.Screen.Scale);
            // Without a graphics device the raster is returned but not stored, so Dispose leaves
            // it alone.
            if (canvas.Context is not GRContext device)
                return raster;
            uploaded.Add(picture, texture = raster.ToTextureImage(device, mipmapped: false));
            return texture;
        }
    }

    public void Dispose()
    {
        paint.Dispose();
        painter.Dispose();
        foreach (var image in uploaded.Values)
            image.Dispose();
        Array.ForEach(texts, text => text.Dispose());
    }

    /// <summary>
    /// Five rows of twelve: card 0 lies at (-550, -260) and card 59 at (550, 260).
    /// </summary>
    static Vector2 CardPlace(int i) => new((i % 12 - 5.5f) * 100, (i / 12 - 2) * 130);

    /// <summary>
    /// Cards start 6 degrees apart and take 9 seconds for a full turn.
    /// </summary>
    static float CardAngle(int i, float time) => i * 6 + time * DegreesPerSecond;

    /// <summary>
    /// Five rows of six, from (-500, -210) to (500, 310).
    /// </summary>
    static Vector2 LabelPlace(int i) => new((i % 6 - 2.5f) * 200, (i / 6 - 2) * 130 + 50);

    static string Text(int i) => $"Level {i + 1}";
}
