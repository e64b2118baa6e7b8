using System.Diagnostics;
using Pellomira.Desktop;
using SDL;
using static SDL.SDL3;

namespace Pellomira.Lab;

/// <summary>How busy the game keeps the machine while its window is minimised.</summary>
static class Minimised
{
    /// <summary>The share of one core that the whole process used meanwhile, the frame drawn on its return not included.</summary>
    public static double CoreShare(WindowHost host, TimeSpan length)
    {
        // The window manager's news, as the window would have it; the host's own loop then sleeps until the next.
        Post(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        using var process = Process.GetCurrentProcess();
        var (used, clock) = (process.TotalProcessorTime, Stopwatch.StartNew());
        double share = double.NaN;
        using var restore = new Timer(_ =>
        {
            process.Refresh();
            share = (process.TotalProcessorTime - used) / clock.Elapsed;
            Post(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        }, null, length, Timeout.InfiniteTimeSpan);
        host.Frame();
        return share;
    }

    static unsafe void Post(SDL_EventType type)
    {
        var happened = new SDL_Event { type = (uint)type };
        SDL_PushEvent(&happened);
    }
}
