using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellomira.Desktop;

/// <summary>
/// A driver that draws in software compiles the machine code for each way of drawing the first time it meets it: each shader, with
/// each blend, each texture's sampling, and whether its width and height are powers of two, into each kind of target. That is 30
/// to 200 ms each, in the frame that first draws so, and a busy level meets dozens of them in its first seconds. The driver keeps
/// what it compiled on disk, so only the first start on a machine, or after the driver changes, pays in full.
/// <para>
/// The rehearsal draws every way the game draws, tiny, through a context of its own on a thread of its own, into a hidden window
/// made like the game's and into a texture like a kept picture's. The code it has the driver compile is then on disk, and the
/// game's own context finds it there in a few milliseconds instead of compiling it in the middle of a frame.
/// </para>
/// </summary>
sealed unsafe class DeviceRehearsal : IDisposable
{
    static readonly SKSamplingOptions[] Samplings =
        [SKSamplingOptions.Default, new(SKFilterMode.Linear), new(SKFilterMode.Linear, SKMipmapMode.Linear)];

    static readonly SKBlendMode[] Blends = [SKBlendMode.SrcOver, SKBlendMode.Plus, SKBlendMode.Src];

    // Each way a picture's width and height can be powers of two or not.
    static readonly (int Width, int Height)[] Sizes = [(8, 8), (7, 5), (8, 5), (7, 8)];

    readonly SDL_Window* window;
    readonly SDL_GLContextState* gl;
    readonly Thread thread;
    volatile bool stopping;

    DeviceRehearsal(SDL_Window* window, SDL_GLContextState* gl)
    {
        this.window = window;
        this.gl = gl;
        thread = new Thread(Rehearse) { IsBackground = true, Name = "Device rehearsal", Priority = ThreadPriority.BelowNormal };
    }

    /// <summary>Whether it has drawn all it would, or given up.</summary>
    public bool IsOver => !thread.IsAlive;

    /// <summary>Starts the rehearsal; made on the thread that owns the game's window, whose context is current again afterwards.</summary>
    /// <returns>Null where no second context can be had.</returns>
    public static DeviceRehearsal? Start(SDL_Window* gameWindow, SDL_GLContextState* gameContext)
    {
        var hidden = SDL_CreateWindow("", 8, 8, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (hidden == null)
            return null;
        var gl = SDL_GL_CreateContext(hidden);
        SDL_GL_MakeCurrent(gameWindow, gameContext);
        if (gl == null)
        {
            SDL_DestroyWindow(hidden);
            return null;
        }
        var rehearsal = new DeviceRehearsal(hidden, gl);
        rehearsal.thread.Start();
        return rehearsal;
    }

    void Rehearse()
    {
        YieldToTheGame();
        if (!SDL_GL_MakeCurrent(window, gl))
            return;
        try
        {
            using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            using var context = functions is null ? null : GRContext.CreateGl(functions);
            if (context is null)
                return;
            using (var target = new GRBackendRenderTarget(8, 8, 0, GlScreen.StencilBits, new GRGlFramebufferInfo(0, GlScreen.GlRgba8)))
            using (var shown = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888))
            {
                if (shown is not null)
                    DrawEveryWay(shown, context);
            }
            using (var kept = SKSurface.Create(context, false, new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul)))
            {
                if (kept is not null)
                    DrawEveryWay(kept, context);
            }
            context.Flush(submit: true, synchronous: true);
            context.AbandonContext(releaseResources: true);

            // Every way of drawing is on disk now, and the compiler's pages would stay resident until the next change of scene.
            if (!stopping)
                DriverCompiler.PageOutNowAndLater();
        }
        catch (Exception)
        {
            // A rehearsal that fails only leaves the compiling to the frames.
        }
        finally
        {
            SDL_GL_MakeCurrent(window, null);
        }
    }

    /// <summary>
    /// Has the rehearsal take only what the game leaves of the processor: on two cores it would otherwise take one from the frames.
    /// The runtime's thread priorities mean nothing on Linux, where each thread has a niceness of its own.
    /// </summary>
    static void YieldToTheGame()
    {
        const int OwnProcess = 0, Nicest = 19;
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = setpriority(OwnProcess, gettid(), Nicest);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Where it cannot be set, the rehearsal only competes a little more.
        }
    }

    const string CLibrary = "libc.so.6";

    [DllImport(CLibrary, ExactSpelling = true)]
    static extern int gettid();

    [DllImport(CLibrary, ExactSpelling = true)]
    static extern int setpriority(int which, int who, int priority);

    /// <summary>Draws as the painter, the text painter and the kept pictures do, each way once.</summary>
    void DrawEveryWay(SKSurface surface, GRContext context)
    {
        var canvas = surface.Canvas;
        using var paint = new SKPaint();
        using var tint = SKColorFilter.CreateBlendMode(new SKColor(0xFF, 0xC0, 0x80), SKBlendMode.Modulate);
        var turned = SKMatrix.CreateRotationDegrees(30, 4, 4).PostConcat(SKMatrix.CreateScale(0.6f, 0.6f));
        foreach (var (width, height) in Sizes)
        {
            if (stopping)
                return;
            using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            pixels.Erase(new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
            using var raster = SKImage.FromBitmap(pixels);
            using var plain = raster.ToTextureImage(context, mipmapped: false);
            using var mipmapped = plain?.ToTextureImage(context, mipmapped: true);
            if (plain is null)
                continue;
            foreach (var sampling in Samplings)
            {
                var image = sampling.Mipmap != SKMipmapMode.None ? mipmapped ?? plain : plain;
                foreach (var blend in Blends)
                    foreach (var filter in (SKColorFilter?[])[null, tint])
                        foreach (byte alpha in (byte[])[0xFF, 0x80])
                        {
                            // Only the kept pictures are copied, whole and as they are.
                            if (blend == SKBlendMode.Src && (filter is not null || alpha != 0xFF || sampling.Mipmap != SKMipmapMode.None))
                                continue;
                            (paint.BlendMode, paint.ColorFilter, paint.Color, paint.IsAntialias) = (blend, filter, SKColors.White.WithAlpha(alpha), false);
                            canvas.DrawImage(image, SKRect.Create(1, 1, 3, 2), sampling, paint);
                        }
            }
            (paint.BlendMode, paint.ColorFilter) = (SKBlendMode.SrcOver, null);
            foreach (var filter in (SKColorFilter?[])[null, tint])
                foreach (byte alpha in (byte[])[0xFF, 0x80])
                {
                    (paint.ColorFilter, paint.Color) = (filter, SKColors.White.WithAlpha(alpha));
                    canvas.DrawImageNinePatch(plain, SKRectI.Create(2, 2, width - 4, height - 4), SKRect.Create(0, 0, 6, 6), SKFilterMode.Linear, paint);
                }
            // The driver compiles as it draws, so a rehearsal told to stop finishes within one size's worth.
            context.Flush(submit: true, synchronous: true);
        }

        (paint.BlendMode, paint.ColorFilter, paint.IsAntialias) = (SKBlendMode.SrcOver, null, true);
        using var gradient = SKShader.CreateLinearGradient(new(0, 0), new(0, 6), [SKColors.Gold, SKColors.Orange, SKColors.Brown], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using var repeated = SKShader.CreateLinearGradient(new(0, 0), new(0, 3), [SKColors.White, SKColors.SkyBlue], SKShaderTileMode.Repeat);
        using var font = new SKFont(SKTypeface.Default, 10);
        using var large = new SKFont(SKTypeface.Default, 90);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 };
        foreach (var matrix in (SKMatrix[])[SKMatrix.Identity, SKMatrix.CreateTranslation(0.3f, 0.6f), turned])
        {
            if (stopping)
                return;
            canvas.SetMatrix(matrix);
            foreach (var shader in (SKShader?[])[null, gradient, repeated])
                foreach (byte alpha in (byte[])[0xFF, 0x80])
                {
                    (paint.Shader, paint.Color) = (shader, new SKColor(0x40, 0x80, 0xC0, alpha));
                    canvas.DrawRect(SKRect.Create(1, 1, 5, 4), paint);
                    canvas.DrawText("Ag", 0, 7, SKTextAlign.Left, font, paint);
                    canvas.DrawText("W", -20, 70, SKTextAlign.Left, large, paint);
                }
            paint.Shader = null;
            stroke.Color = SKColors.Black;
            canvas.DrawText("Ag", 0, 7, SKTextAlign.Left, font, stroke);
            canvas.DrawText("W", -20, 70, SKTextAlign.Left, large, stroke);
        }
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        context.Flush(submit: true, synchronous: true);
    }

    /// <summary>
    /// Stops the rehearsal, waits for what it has handed the driver, and lets go of its window; on the thread that owns the game's
    /// window, before the video goes.
    /// </summary>
    public void Dispose()
    {
        stopping = true;
        thread.Join();
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
    }
}
