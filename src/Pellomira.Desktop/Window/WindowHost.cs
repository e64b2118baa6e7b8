using System.Diagnostics;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Pellomira.Desktop;

/// <summary>Plays a run in a window: hands it the player's input, steps it by the real time, draws it and sounds it.</summary>
public sealed unsafe class WindowHost : IDisposable
{
    readonly GameWindow window;
    readonly Run run;
    readonly PictureKeeper pictures;
    SoundDevice? sound;
    long lastFrame = Stopwatch.GetTimestamp();
    bool closed;

    public WindowHost(GameWindow window, Run run)
    {
        (this.window, this.run) = (window, run);
        run.Screen.Resize(window.Screen.Width, window.Screen.Height);
        pictures = new PictureKeeper(run);
    }

    /// <summary>How long the last frame spent in the run's step, without the drawing.</summary>
    public TimeSpan StepTime { get; private set; }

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
    /// <param name="shown">Runs once the run's first frame is on screen, for what that frame does not need.</param>
    public void Play(Action? shown = null)
    {
        window.Show();
        Frame();
        run.Log.LogInformation("The loading screen is on screen, {Milliseconds:F0} ms after the start", ProcessAge.TotalMilliseconds);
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

        var surface = window.BeginFrame();
        var size = surface.Canvas.DeviceClipBounds;
        run.Screen.Resize(size.Width, size.Height);

        long now = Stopwatch.GetTimestamp();
        run.Step((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
        (lastFrame, StepTime) = (now, Stopwatch.GetElapsedTime(now));
        window.ShowsHand = run.Pointer.Hovered is Button { Interactable: true };
        window.TakesText = run.Keyboard.Focus is not null;

        pictures.Step();
        run.Draw(surface.Canvas);
        window.EndFrame();
    }

    public void Dispose() => sound?.Dispose();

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
