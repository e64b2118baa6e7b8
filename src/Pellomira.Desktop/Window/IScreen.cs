using SDL;
using SkiaSharp;

namespace Pellomira.Desktop;

/// <summary>A native window together with one way of getting pixels into it.</summary>
unsafe interface IScreen : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>Names the way of drawing, for the log.</summary>
    string Description { get; }

    /// <summary>Whether <see cref="Present"/> claims to wait for the display.</summary>
    bool HasVsync { get; }

    /// <summary>The surface for the next frame, as large as the window is now.</summary>
    SKSurface Surface();

    void Present();

    /// <summary>Shows a frame that differs from the one shown before only in those parts of the window.</summary>
    void Present(ReadOnlySpan<SKRectI> changed) => Present();

    /// <summary>Whether the next surface still holds the frame shown last.</summary>
    bool HoldsLast => false;

    /// <summary>Shows all of the next frame, for a window whose pixels on the display were lost.</summary>
    void ShowAllNext()
    {
    }

    /// <summary>Does once, unseen, what the device would otherwise do the first time it is needed, in the middle of a frame.</summary>
    void WarmUp()
    {
    }

    /// <summary>Frees what the drawing keeps on the graphics device and has not used for that long.</summary>
    void FreeUnused(TimeSpan unusedFor)
    {
    }
}
