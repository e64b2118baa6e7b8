using System.Diagnostics;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Pellomira.Desktop;

/// <summary>Plays a run in a window: hands it the player's input, steps it by the real time, draws it and sounds it.</summary>
public sealed unsafe class WindowHost : IDisposable
{
    /// <summary>Textures of the scene before that have not been drawn for this long are given up when a scene appears.</summary>
    static readonly TimeSpan UnusedTextures = TimeSpan.FromSeconds(2);

    /// <summary>Longer than a collection in the background ever takes, which another collection under way can delay.</summary>
    static readonly TimeSpan CollectionWait = TimeSpan.FromSeconds(5);

    readonly GameWindow window;
    readonly Run run;
    readonly PictureKeeper pictures;
    SoundDevice? sound;
    long lastFrame = Stopwatch.GetTimestamp();
    bool closed, sceneChanged, lastRedrawnNothing;

    /// <param name="pictures">The run's keeper of pictures, if it was given one before the window opened.</param>
    public WindowHost(GameWindow window, Run run, PictureKeeper? pictures = null)
    {
        (this.window, this.run) = (window, run);
        run.Screen.Resize(window.Screen.Width, window.Screen.Height);
        this.pictures = pictures ?? new PictureKeeper(run);
        run.SceneLoaded += _ => sceneChanged = true;

        // Setting up the libraries and the game ran code all through them that play never runs again, the driver's compiler above
        // all; that goes before the first scene's pictures are made, when the process holds the most.
        Tidied = Task.Run(MappedFiles.LetGo);
    }

    /// <summary>How long the last frame spent in the run's step, without the drawing.</summary>
    public TimeSpan StepTime { get; private set; }

    /// <summary>The last clearing up after the start or a change of scene; done when nothing is left of what came before.</summary>
    public Task Tidied { get; private set; }

    /// <summary>How long ago the process began.</summary>
    public static TimeSpan ProcessAge
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return DateTime.Now - process.StartTime;
        }
    }

    /// <summary>Plays until the window is closed.</summary>
    /// <param name="shown">Runs once the first frame that it draws is on screen, for what that frame does not need.</param>
    public void Play(Action? shown = null)
    {
        window.Show();
        Frame();
        shown?.Invoke();

        // Opening the device can take longer than a frame, and the first picture should not wait for it.
        sound = new SoundDevice(run.Audio, run.Log);
        while (!closed)
            Frame();
    }

    public void Frame()
    {
        // Minimised, the thread sleeps here until something happens.
        SDL_Event happened;
        while (run.IsInBackground && !closed ? SDL_WaitEvent(&happened) : SDL_PollEvent(&happened))
            Handle(happened);
        if (closed)
            return;

        SkiaSharp.SKSurface surface;
        using (FrameCosts.Time("begin", "the frame"))
            surface = window.BeginFrame();
        var size = surface.Canvas.DeviceClipBounds;
        run.Screen.Resize(size.Width, size.Height);

        long now = Stopwatch.GetTimestamp();
        run.Step((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
        (lastFrame, StepTime) = (now, Stopwatch.GetElapsedTime(now));
        window.ShowsHand = run.Pointer.Hovered is Button { Interactable: true };
        window.TakesText = run.Keyboard.Focus is not null;

        pictures.Step(surface.Context as SkiaSharp.GRContext, atRest: lastRedrawnNothing);
        ReadOnlySpan<SkiaSharp.SKRectI> redrawn;
        using (FrameCosts.Time("draw", "the scene"))
            redrawn = run.Draw(surface.Canvas, window.Shown);
        using (FrameCosts.Time("present", "the frame"))
            window.EndFrame(redrawn);
        lastRedrawnNothing = redrawn.IsEmpty;

        // The first scene after the loading screen is still behind its curtain.
        if (sceneChanged)
            window.WarmUp();
        if (sceneChanged && Tidied.IsCompleted)
        {
            window.FreeUnused(UnusedTextures);
            (Tidied, sceneChanged) = (Task.Run(Tidy), false);
        }
    }

    public void Dispose() => sound?.Dispose();

    /// <summary>
    /// The nodes of the scene before hold native paints, shapes and glyphs that only their finalisers free, and the managed heap
    /// grows too little to collect them by itself. Once they are freed, their pages go back to the system; and so do the pages of
    /// code and data read from files that the scene before, or the start, used and the new scene may not.
    /// </summary>
    static void Tidy()
    {
        // A blocking collection would stop the drawing thread for all of its marking; in the background it stops it only briefly.
        int collections = GC.CollectionCount(2);
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        for (long start = Stopwatch.GetTimestamp(); GC.CollectionCount(2) == collections && Stopwatch.GetElapsedTime(start) < CollectionWait;)
            Thread.Sleep(1);
        GC.WaitForPendingFinalizers();
        NativeHeap.GiveBack();
        MappedFiles.LetGo();
    }

    void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetBackground(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetBackground(false);
                window.Exposed();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Exposed();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                run.Pointer.Leave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                run.Pointer.Move(ToWorld(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                run.Pointer.Press(ToWorld(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                run.Pointer.Release(ToWorld(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                run.Pointer.Wheel(new(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                run.Keyboard.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                EditingKeys.Handle(happened.key, run.Keyboard);
                break;
        }
    }

    void SetBackground(bool inBackground)
    {
        sound?.SetPaused(inBackground);
        run.SetBackground(inBackground);
    }

    Vector2 ToWorld(float x, float y) => run.Screen.ToWorld(new Vector2(x, y) * window.PixelDensity);
}
