using SkiaSharp;

namespace Pellomira.Engine;

public sealed partial class Painter
{
    const float SampleSide = 96;

    static readonly Matrix3x2[] WarmUpPlaces =
    [
        Matrix3x2.CreateTranslation(8.25f, 8.5f),
        Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(220, 60),
        Matrix3x2.CreateScale(0.2f) * Matrix3x2.CreateTranslation(40, 300),
    ];

    static readonly Rgba[] WarmUpTints = [Rgba.White, Rgba.White.Faded(0.5f), new(0.55f, 0.8f, 1, 0.75f)];

    WarmUpKit? warmUp;

    /// <summary>How many parts <see cref="WarmUp(SKCanvas, int)"/> draws in.</summary>
    internal static int WarmUpParts => WarmUpPlaces.Length * WarmUpTints.Length + 1;

    /// <summary>
    /// Draws a part of one of each kind of thing that the game draws, through each of the paints it draws with, so that the
    /// graphics device has made ready what each needs before it is first needed. A driver that draws in software builds that on
    /// first use, which otherwise costs the frame that first shows a panel a tenth of a second. What it draws is to be thrown away.
    /// </summary>
    /// <param name="part">From 0 to <see cref="WarmUpParts"/>, which draws nothing and frees what the parts drew with.</param>
    internal void WarmUp(SKCanvas canvas, int part)
    {
        if (part >= WarmUpParts)
        {
            warmUp?.Dispose();
            warmUp = null;
            return;
        }
        warmUp ??= new(run, canvas.Context is not null);
        Canvas = canvas;
        if (part < WarmUpParts - 1)
            WarmUp(warmUp, WarmUpPlaces[part / WarmUpTints.Length], WarmUpTints[part % WarmUpTints.Length]);
        else
            DrawKept(canvas, warmUp.Copy);
        SetMatrix(Matrix3x2.Identity);
    }

    void WarmUp(WarmUpKit kit, Matrix3x2 place, Rgba tint)
    {
        var (sample, target) = (kit.Sample, SKRect.Create(0, 0, SampleSide, SampleSide));
        Tint = tint;
        SetMatrix(place);
        DrawPicture(sample, target, tint);
        DrawPicture(sample, target, tint, additive: true);
        DrawSliced(sample, SKRect.Create(0, 0, 2.5f * SampleSide, SampleSide), tint);
        DrawTiled(sample, SKRect.Create(0, 0, 1.5f * SampleSide, 1.5f * SampleSide), new(5, 5), tint);
        Canvas.DrawRect(SKRect.Create(3.5f, 3.5f, 50, 20), Solid(Rgba.Hex(0x3A7BD5)));
        DrawText(kit.Lettering, new(100, 40));
        DrawText(kit.Lines, new(100, 90));
        DrawText(kit.Plain, new(100, 120));
        DrawText(kit.Lettering, new(100, 40), zooming: true);

        int outside = Canvas.Save();
        Canvas.ClipRect(SKRect.Create(1.5f, 2.5f, 60.25f, 40.5f), antialias: true);
        DrawPicture(sample, target, tint);
        Canvas.RestoreToCount(outside);
        Canvas.Save();
        Canvas.ClipPath(kit.Wedge, antialias: true);
        DrawPicture(sample, target, tint);
        Canvas.RestoreToCount(outside);
        Canvas.Save();
        Canvas.ClipRect(target);
        Canvas.SaveLayer(Tinting(tint));
        DrawPicture(sample, target, Rgba.White);
        Canvas.DrawRect(SKRect.Create(10, 10, 30, 30), Solid(Rgba.White));
        Canvas.RestoreToCount(outside);
    }

    // The pictures kept of what stood still, and of the window, are surfaces of the device laid down pixel for pixel.
    void DrawKept(SKCanvas canvas, SKPaint copy)
    {
        var info = new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var kept = canvas.Context is GRContext device ? SKSurface.Create(device, true, info) : SKSurface.Create(info);
        if (kept is null)
            return;
        var outer = Canvas;
        Canvas = kept.Canvas;
        kept.Canvas.Clear(SKColors.SkyBlue);
        Tint = Rgba.White;
        kept.Canvas.DrawRect(SKRect.Create(4.5f, 4.5f, 40, 40), Solid(Rgba.Hex(0xF2C14E)));
        Canvas = outer;
        using var image = kept.Snapshot();
        canvas.DrawImage(image, 300, 10, SKSamplingOptions.Default, copy);
        canvas.DrawImage(image, SKRect.Create(8, 8, 20, 20), SKRect.Create(380, 18, 20, 20), SKSamplingOptions.Default);
        canvas.DrawSurface(kept, 300, 90, copy);
    }

    static SKPath MakeWedge()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(SampleSide / 2, SampleSide / 2);
        builder.ArcTo(SKRect.Create(-SampleSide / 2, -SampleSide / 2, 2 * SampleSide, 2 * SampleSide), -90, 250, forceMoveTo: false);
        return builder.Detach();
    }

    static SKPicture RecordSample()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(0, 0, SampleSide, SampleSide));
        using var paint = new SKPaint { IsAntialias = true, Color = Rgba.Hex(0xE8574A).ToSkia() };
        canvas.DrawRoundRect(SKRect.Create(4, 4, SampleSide - 8, SampleSide - 8), 14, 14, paint);
        paint.Color = Rgba.Hex(0xFFF4C2).ToSkia();
        canvas.DrawCircle(SampleSide / 2, SampleSide / 2, SampleSide / 4, paint);
        return recorder.EndRecording();
    }

    /// <summary>What the drawing that makes the device ready draws with.</summary>
    sealed class WarmUpKit(Run run, bool onDevice) : IDisposable
    {
        public Picture Sample { get; } = new("warm-up", new(SampleSide, SampleSide), RecordSample)
        {
            MovesToDevice = onDevice,
            Slices = new(SampleSide / 4, SampleSide / 4, SampleSide / 4, SampleSide / 4),
        };

        public TextLayout Lettering { get; } = run.Text.Set("Pellomira 1:25", new TextStyle
        {
            Size = 30,
            Fill = Rgba.Hex(0xFFF4C2),
            FillBottom = Rgba.Hex(0xFFB02E),
            Outline = Rgba.Hex(0x6B3A12),
            OutlineWidth = 3,
            Drop = 8,
        });

        public TextLayout Lines { get; } = run.Text.Set("Pellomira\n2,000",
            new TextStyle { Size = 18, FillBottom = Rgba.Hex(0x9FE3FF), Outline = Rgba.Hex(0x1C4A7A), OutlineWidth = 2, Drop = 3 });

        public TextLayout Plain { get; } = run.Text.Set("2,000", new TextStyle { Size = 18 });

        public SKPath Wedge { get; } = MakeWedge();

        public SKPaint Copy { get; } = new() { BlendMode = SKBlendMode.Src };

        public void Dispose()
        {
            Sample.Release();
            Lettering.Dispose();
            Lines.Dispose();
            Plain.Dispose();
            Wedge.Dispose();
            Copy.Dispose();
        }
    }
}
