/*
 * Lets Skia draw into plain memory and has SDL copy the result to the window. For each frame the
 * caller takes Surface, draws on it and calls Present.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellomira.Desktop;

/// <summary>Draws on the processor, for machines without OpenGL.</summary>
sealed unsafe class SoftwareScreen : IScreen
{
    /// <summary>
    /// Both describe the same pixels: SDL owns the memory and Skia draws straight into it, so they
    /// are replaced and released together.
    /// </summary>
    SDL_Surface* frame;
    SKSurface? surface;

    SoftwareScreen(SDL_Window* window) => Window = window;

    public SDL_Window* Window { get; }

    public string Description => "software";

    public bool HasVsync => false;

    public static SoftwareScreen? TryOpen()
    {
        // Otherwise SDL would turn to OpenGL to show the finished frame.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = GameWindow.CreateHidden(0);
        return window == null ? null : new SoftwareScreen(window);
    }

    public SKSurface Surface()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        // While the size stays the same the surface is reused, still holding the last frame's
        // pixels.
        if (surface is not null && frame->w == width && frame->h == height)
            return surface;

        ReleaseFrame();
        // XRGB8888 names a 32-bit number, which little-endian memory stores as B, G, R, X, the
        // order of Bgra8888.
        frame = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        return surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), frame->pixels, frame->pitch);
    }

    // The copy also converts, should the display store its pixels in another format.
    public void Present()
    {
        // Asked for anew each time, because resizing the window invalidates the surface that SDL
        // returned before.
        var shown = SDL_GetWindowSurface(Window);
        if (shown != null && SDL_BlitSurface(frame, null, shown, null))
            SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        ReleaseFrame();
        SDL_DestroyWindow(Window);
    }

    void ReleaseFrame()
    {
        // Skia's surface goes first, as it points into the memory that the next call frees.
        surface?.Dispose();
        SDL_DestroySurface(frame);
    }
}
