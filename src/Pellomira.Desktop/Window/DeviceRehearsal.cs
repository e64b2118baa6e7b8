using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellomira.Desktop;

/// <summary>
/// A driver that draws in software compiles the machine code for each way of drawing the first time it meets it: each shader, with
/// each blend, each texture's sampling, whether its width and height are powers of two and whether it carries smaller copies, into
/// each kind of target, with or without alpha and stencil. That is 30 to 200 ms each, in the frame that first draws so, and a busy
/// level meets dozens of them in its first seconds. The driver keeps what it compiled on disk, so only the first start on a
/// machine, or after the driver changes, pays in full.
/// <para>
/// The rehearsal draws every way the game draws, tiny, through a context of its own on a thread and a connection to the display
/// of its own, into a hidden window made like the game's and into a texture like a kept picture's. The code it has the driver
/// compile is then on disk, and the game's own context finds it there in a few milliseconds instead of compiling it in the
/// middle of a frame.
/// </para>
/// </summary>
sealed unsafe class DeviceRehearsal : IDisposable
{
    static readonly SKSamplingOptions[] Samplings =
        [SKSamplingOptions.Default, new(SKFilterMode.Linear), new(SKFilterMode.Linear, SKMipmapMode.Linear)];

    static readonly SKBlendMode[] Blends = [SKBlendMode.SrcOver, SKBlendMode.Plus, SKBlendMode.Src];

    // Each way a picture's width and height can be powers of two or not.
    static readonly (int Width, int Height)[] Sizes = [(8, 8), (7, 5), (8, 5), (7, 8)];

    readonly Thread thread;
    readonly nint display;
    nint visual, context;
    nuint colormap, window;
    volatile bool stopping;

    DeviceRehearsal(nint display)
    {
        this.display = display;
        thread = new Thread(Rehearse) { IsBackground = true, Name = "Device rehearsal", Priority = ThreadPriority.BelowNormal };
    }

    /// <summary>Whether it has drawn all it would, or given up.</summary>
    public bool IsOver => !thread.IsAlive;

    /// <summary>The bits of alpha and of stencil of the window the rehearsal draws into, once it has begun.</summary>
    internal (int Alpha, int Stencil) Target { get; private set; }

    /// <summary>
    /// The bits of alpha and of stencil of the window that the current thread's context draws into. It binds the window's own
    /// framebuffer, so a device drawing with that context must be told its state changed.
    /// </summary>
    internal static (int Alpha, int Stencil) CurrentTarget()
    {
        const int Framebuffer = 0x8D40, BackLeft = 0x0402, Stencil = 0x1802, AlphaSize = 0x8215, StencilSize = 0x8217;
        ((delegate* unmanaged<int, uint, void>)Glx.GetProcAddress("glBindFramebuffer"))(Framebuffer, 0);
        var ask = (delegate* unmanaged<int, int, int, int*, void>)Glx.GetProcAddress("glGetFramebufferAttachmentParameteriv");
        int alpha = 0, stencil = 0;
        ask(Framebuffer, BackLeft, AlphaSize, &alpha);
        ask(Framebuffer, Stencil, StencilSize, &stencil);
        return (alpha, stencil);
    }

    /// <summary>
    /// Starts the rehearsal, on the thread that owns the game's window while the game's context is current. It draws through a
    /// connection to the display of its own: a driver that draws in software keeps a list of the contexts made on each connection,
    /// and whenever one of them writes or reads a texture it searches the others' queued drawing for it, without any leave of the
    /// threads that own them. A second context on the game's own connection, drawing on another thread, read the lists that the
    /// game's frames were freeing and ended the game. Only X gives a process a second connection of its own. The connection, its
    /// window and its context are made and let go of here and in <see cref="Dispose"/>, as the game's are, never beside them.
    /// </summary>
    /// <returns>Null where no such connection can be had.</returns>
    public static DeviceRehearsal? Start(SDL_Window* gameWindow)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return null;
        var properties = SDL_GetWindowProperties(gameWindow);
        nint gameDisplay = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        int screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        try
        {
            nint gameContext = Glx.GetCurrentContext();
            int visualId = 0;
            if (gameDisplay == 0 || gameContext == 0 || Glx.QueryContext(gameDisplay, gameContext, Glx.VisualId, &visualId) != 0 || visualId <= 0)
                return null;
            nint display = Xlib.OpenDisplay(Marshal.PtrToStringUTF8(Xlib.DisplayString(gameDisplay)) ?? "");
            if (display == 0)
                return null;
            var rehearsal = new DeviceRehearsal(display);
            if (!rehearsal.Open(screen, visualId))
            {
                rehearsal.Close();
                return null;
            }
            rehearsal.thread.Start();
            return rehearsal;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Makes a hidden window on the rehearsal's connection and a context for it in the game context's own pixel format, which the
    /// driver names only by its visual: its colour, depth and stencil buffers are then those of the game's window, for each of
    /// which the driver compiles a way of drawing apart. (The game's context gives "don't care" for its configuration, which
    /// matches every configuration, and the first of them has neither alpha nor stencil.)
    /// </summary>
    bool Open(int screen, int visualId)
    {
        var wanted = new Xlib.VisualInfo { Id = (nuint)visualId, Screen = screen };
        int found = 0;
        visual = Xlib.GetVisualInfo(display, Xlib.VisualIdMask | Xlib.VisualScreenMask, &wanted, &found);
        if (visual == 0 || found < 1)
            return false;
        var shape = (Xlib.VisualInfo*)visual;
        nuint root = Xlib.RootWindow(display, screen);
        colormap = Xlib.CreateColormap(display, root, shape->Visual, 0);
        var windowAttributes = new Xlib.WindowAttributes { Colormap = colormap };
        window = Xlib.CreateWindow(display, root, 0, 0, 8, 8, 0, shape->Depth, Xlib.InputOutput, shape->Visual,
            Xlib.BorderPixelMask | Xlib.ColormapMask, &windowAttributes);
        context = window == 0 ? 0 : Glx.CreateContext(display, visual, 0, 1);
        return context != 0;
    }

    /// <summary>Lets go of the context, the window and the connection, which also ends the driver's threads for it.</summary>
    void Close()
    {
        if (context != 0)
            Glx.DestroyContext(display, context);
        if (window != 0)
            _ = Xlib.DestroyWindow(display, window);
        if (colormap != 0)
            _ = Xlib.FreeColormap(display, colormap);
        if (visual != 0)
            _ = Xlib.Free(visual);
        _ = Xlib.CloseDisplay(display);
    }

    void Rehearse()
    {
        YieldToTheGame();
        if (Glx.MakeContextCurrent(display, window, window, context) == 0)
            return;
        try
        {
            Target = CurrentTarget();
            Draw();
        }
        catch (Exception)
        {
            // A rehearsal that fails only leaves the compiling to the frames.
        }
        finally
        {
            _ = Glx.MakeContextCurrent(display, 0, 0, 0);
        }
    }

    void Draw()
    {
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : Glx.GetProcAddress(name));
        using var context = functions is null ? null : GRContext.CreateGl(functions);
        if (context is null)
            return;
        using var target = new GRBackendRenderTarget(8, 8, 0, GlScreen.StencilBits, new GRGlFramebufferInfo(0, GlScreen.GlRgba8));
        using var shown = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (shown is not null)
            DrawEveryWay(shown, context);
        using var kept = SKSurface.Create(context, false, Kept(8, 8));
        if (kept is not null)
            DrawEveryWay(kept, context);

        // Kept pictures are laid down, whole or in patches, into the window and into the kept frame; their sides may be powers of
        // two or not.
        using var odd = SKSurface.Create(context, false, Kept(7, 5));
        odd?.Canvas.Clear(new SKColor(0x80, 0x40, 0x20, 0xC0));
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        foreach (var laid in (SKSurface?[])[kept, odd])
            foreach (var under in (SKSurface?[])[shown, odd == laid ? kept : odd])
            {
                if (laid is null || under is null || stopping)
                    continue;
                under.Canvas.DrawSurface(laid, 0, 0, copy);
                context.Flush();
                under.Canvas.Save();
                under.Canvas.ClipRect(SKRect.Create(1, 1, 3, 2));
                under.Canvas.DrawSurface(laid, 1, 0);
                under.Canvas.Restore();
                context.Flush();
            }
        context.Flush(submit: true, synchronous: true);
        context.AbandonContext(releaseResources: true);

        // Every way of drawing is on disk now, and the compiler's pages would stay resident until the next change of scene.
        if (!stopping)
            DriverCompiler.PageOutNowAndLater();
    }

    static SKImageInfo Kept(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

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
            // A picture keeps its smaller copies once it has been drawn far below its size, and is then drawn at its size from
            // the same texture: the driver compiles that apart from a texture without them.
            foreach (var (sampling, image) in Samplings.SelectMany(sampling => sampling.Mipmap != SKMipmapMode.None
                ? [(sampling, mipmapped ?? plain)]
                : mipmapped is null ? [(sampling, plain)] : (IEnumerable<(SKSamplingOptions, SKImage)>)[(sampling, plain), (sampling, mipmapped)]))
            {
                foreach (var blend in Blends)
                    foreach (var filter in (SKColorFilter?[])[null, tint])
                        foreach (byte alpha in (byte[])[0xFF, 0x80])
                        {
                            // Only the kept pictures are copied, whole and as they are.
                            if (blend == SKBlendMode.Src && (filter is not null || alpha != 0xFF || sampling.Mipmap != SKMipmapMode.None))
                                continue;
                            (paint.BlendMode, paint.ColorFilter, paint.Color, paint.IsAntialias) = (blend, filter, SKColors.White.WithAlpha(alpha), false);
                            // Each picture goes alone, as the game's do between others: drawings of one texture in a row
                            // are merged into one that gives each its colour, which the driver compiles apart.
                            canvas.DrawImage(image, SKRect.Create(1, 1, 3, 2), sampling, paint);
                            context.Flush();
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
                    paint.IsAntialias = false;
                    canvas.DrawRect(SKRect.Create(1, 1, 5, 4), paint);
                    context.Flush();
                    paint.IsAntialias = true;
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
    /// Stops the rehearsal, waits for what it has handed the driver, and lets go of its connection; on the thread that owns the
    /// game's window, before the video goes.
    /// </summary>
    public void Dispose()
    {
        stopping = true;
        thread.Join();
        Close();
    }
}
