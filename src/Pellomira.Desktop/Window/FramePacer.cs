using static SDL.SDL3;

namespace Pellomira.Desktop;

/// <summary>Keeps frames from coming faster than a given rate.</summary>
sealed class FramePacer
{
    const float NanosecondsPerSecond = 1e9f;

    ulong due;

    public void Wait(float framesPerSecond)
    {
        ulong now = SDL_GetTicksNS();
        // Counting from when the last frame was due keeps the rate exact; time lost to a slow frame is not made up.
        due = Math.Max(due + (ulong)(NanosecondsPerSecond / framesPerSecond), now);
        if (due > now)
            SDL_DelayNS(due - now);
    }
}
