using System.Runtime.InteropServices;
using Pellomira.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellomira.Desktop;

/// <summary>Draws through OpenGL.</summary>
sealed unsafe class GlScreen : IScreen
{
    internal const int StencilBits = 8;
    internal const uint GlRgba8 = 0x8058;
    const uint GlRenderer = 0x1F01;
    const int GlxScreen = 0x800C;

    /// <summary>
    /// What the device may keep of its own for reuse: layers, glyph atlases, shapes' masks and the reduced copies of pictures drawn
    /// small. Left to itself it keeps up to 256 MB, and with a driver that draws in software every byte of it is the process's own
    /// memory. The pictures and kept stretches that the game holds are not counted in it. Past the budget, it frees each of those
    /// as soon as a frame is done with it and makes it again in the next: in a busy level half a dozen a frame, each a change of
    /// target or an upload at which a driver that draws in software waits for all its threads. Such a level needs over 6 MB.
    /// </summary>
    const long DeviceCacheBytes = 16 << 20;

    /// <summary>
    /// How many frames after the window changes size are shown by swapping. A driver that draws in software learns the new size
    /// only when it swaps, and copying a part of a back buffer it still holds at the old size reads outside it.
    /// </summary>
    const int SwapsAfterResize = 8;

    SDL_GLContextState* gl;
    GRGlInterface? functions;
    GRContext? context;
    SKSurface? surface;
    SKSizeI size;

    // Shows a part of the back buffer and leaves it as it is; found only where the driver draws in software.
    delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer;
    nint display;
    nuint drawable;
    bool keptLast, showAll, warmedUp;
    int swapsLeft;
    DeviceRehearsal? rehearsal;

    /// <summary>Whether a rehearsal has compiled every way of drawing, so that the frames find them on disk.</summary>
    bool rehearsed;

    GlScreen(SDL_Window* window) => Window = window;

    /// <summary>The rehearsal, until it is over and let go of.</summary>
    internal DeviceRehearsal? Rehearsal => rehearsal;

    public SDL_Window* Window { get; }

    public string Description =>
        $"OpenGL on {Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"))(GlRenderer))}";

    public bool HasVsync { get; private set; }

    /// <returns>Null on a machine without a usable OpenGL.</returns>
    public static GlScreen? TryOpen(bool vsync)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            // Unasked, macOS hands out OpenGL 2.1.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
        var window = GameWindow.CreateHidden(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window == null)
            return null;

        var screen = new GlScreen(window) { gl = SDL_GL_CreateContext(window) };
        screen.functions = screen.gl == null ? null : GRGlInterface.Create(FindFunction);
        screen.context = screen.functions is null ? null : GRContext.CreateGl(screen.functions);
        if (screen.context is null)
        {
            screen.Dispose();
            return null;
        }
        screen.context.SetResourceCacheLimit(DeviceCacheBytes);
        screen.FindCopySubBuffer();
        // Copying a part of the back buffer does not wait for the display.
        screen.HasVsync = SDL_GL_SetSwapInterval(vsync ? 1 : 0) && vsync && screen.copySubBuffer == null;
        return screen;
    }

    public SKSurface Surface()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        var wanted = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        if (surface is not null && wanted == size)
            return surface;

        surface?.Dispose();
        size = wanted;
        swapsLeft = SwapsAfterResize;
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        return surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    /// <summary>
    /// A picture drawn far below its size is sampled from smaller copies of itself, which the device makes the first time it is drawn
    /// so. A driver that draws in software compiles the code that makes them on first use, once for each way a picture's width and
    /// its height can be powers of two or not, 70 to 130 ms each on two busy cores; here they are made for four tiny pictures.
    /// Such a driver also compiles each way of drawing on first use, which a rehearsal on another thread has it do ahead.
    /// </summary>
    public void WarmUp()
    {
        if (warmedUp || context is null)
            return;
        warmedUp = true;
        if (DrawsInSoftware(Description))
            rehearsal = DeviceRehearsal.Start(Window);
        using var target = SKSurface.Create(context, false, new SKImageInfo(2, 2, SKColorType.Rgba8888));
        if (target is null)
            return;
        var reduced = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        foreach (var (width, height) in ((int, int)[])[(8, 8), (7, 5), (8, 5), (7, 8)])
        {
            using var pixels = new SKBitmap(new SKImageInfo(width, height));
            pixels.Erase(SKColors.White);
            using var raster = SKImage.FromBitmap(pixels);
            using var texture = raster.ToTextureImage(context, mipmapped: false);
            using var mipmapped = texture?.ToTextureImage(context, mipmapped: true);
            target.Canvas.DrawImage(mipmapped ?? raster, SKRect.Create(0, 0, 1, 1), reduced);
        }
        context.Flush(submit: true, synchronous: true);
    }

    public bool HoldsLast => keptLast;

    public void Present()
    {
        context!.Flush();
        SDL_GL_SwapWindow(Window);
        keptLast = false;
    }

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        if (copySubBuffer == null || swapsLeft > 0)
        {
            swapsLeft = Math.Max(swapsLeft - 1, 0);
            Present();
            return;
        }
        using (FrameCosts.Time("flush", "the frame"))
            context!.Flush();
        if (showAll)
            copySubBuffer(display, drawable, 0, 0, size.Width, size.Height);
        else
        {
            // OpenGL counts rows from the bottom.
            foreach (var part in changed)
                copySubBuffer(display, drawable, part.Left, size.Height - part.Bottom, part.Width, part.Height);
        }
        (keptLast, showAll) = (true, false);
    }

    public void ShowAllNext() => showAll = true;

    // Freed textures stay in the device's cache for reuse, however large it has grown, until they are purged; a rehearsal that
    // is over has left its code on disk, and its context and window go, and so do the pages of the compiler it ran.
    public void FreeUnused(TimeSpan unusedFor)
    {
        context!.PurgeUnusedResources((long)unusedFor.TotalMilliseconds);
        if (rehearsal is { IsOver: true })
        {
            rehearsal.Dispose();
            (rehearsal, rehearsed) = (null, true);
        }
        if (rehearsed)
            _ = Task.Run(DriverCompiler.PageOutIdle);
    }

    public void Dispose()
    {
        rehearsal?.Dispose();
        surface?.Dispose();
        // Pictures that the finaliser frees later must not call into a context that is gone.
        context?.AbandonContext(releaseResources: true);
        context?.Dispose();
        functions?.Dispose();
        if (gl != null)
            SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(Window);
    }

    /// <summary>
    /// With a driver that draws in software, showing a frame costs as much as drawing a large part of it, and a swap shows all
    /// of it. Under GLX such a driver can show only the part that changed, and the back buffer then keeps the frame for the next.
    /// </summary>
    void FindCopySubBuffer()
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11" || !DrawsInSoftware(Description))
            return;
        var currentDisplay = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDisplay");
        var currentDrawable = (delegate* unmanaged<nuint>)SDL_GL_GetProcAddress("glXGetCurrentDrawable");
        var currentContext = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentContext");
        var queryContext = (delegate* unmanaged<nint, nint, int, int*, int>)SDL_GL_GetProcAddress("glXQueryContext");
        var extensions = (delegate* unmanaged<nint, int, nint>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        if (currentDisplay == null || currentDrawable == null || currentContext == null || queryContext == null || extensions == null)
            return;
        nint glx = currentContext();
        (display, drawable) = (currentDisplay(), currentDrawable());
        int screen = 0;
        if (glx == 0 || display == 0 || drawable == 0 || queryContext(display, glx, GlxScreen, &screen) != 0)
            return;
        if (Marshal.PtrToStringUTF8(extensions(display, screen))?.Split(' ').Contains("GLX_MESA_copy_sub_buffer") == true)
            copySubBuffer = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
    }

    internal static bool DrawsInSoftware(string description) =>
        description.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || description.Contains("softpipe", StringComparison.OrdinalIgnoreCase);

    // GLX answers every name with some address, and Skia would call those of EGL.
    static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : DriverTimes.Find(name);
}
