using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellomira.EmptyWindow;

/// <summary>
/// A window as the game opens it, on the same libraries, that draws one empty frame through Skia and OpenGL and waits to
/// be closed. How soon it shows that frame is as soon as any game on this stack can.
/// </summary>
static unsafe class Program
{
    const int Width = 1280, Height = 720, StencilBits = 8;
    const uint GlRgba8 = 0x8058;

    static int Main()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return Fail();

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow("Empty", Width, Height, flags);
        if (window == null || SDL_GL_CreateContext(window) == null)
            return Fail();

        // GLX answers every name with some address, and Skia would call those of EGL.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        using var context = GRContext.CreateGl(functions);
        if (context is null)
            return Fail();
        SDL_GL_SetSwapInterval(1);
        SDL_ShowWindow(window);

        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        using var surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        surface.Canvas.Clear(new SKColor(0x27, 0xA8, 0xF2));
        context.Flush();
        SDL_GL_SwapWindow(window);

        SDL_Event happened;
        while (SDL_WaitEvent(&happened) && happened.Type != SDL_EventType.SDL_EVENT_QUIT)
            continue;
        SDL_Quit();
        return 0;
    }

    static int Fail()
    {
        Console.Error.WriteLine(SDL_GetError());
        return 1;
    }
}
