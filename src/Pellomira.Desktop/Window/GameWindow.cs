using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellomira.Desktop;

/// <summary>Nothing can be shown on this machine.</summary>
public sealed class NoDisplayException(string reason) : Exception($"Pellomira needs a display and could not open one: {reason}");

/// <summary>The native window: resizable, as sharp as its display, with OpenGL where there is one.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    public const string Title = "Pellomira";

    const int Width = 1280, Height = 720;
    const float RateWithoutVsync = 60;

    // With vsync the cap only guards against a driver that promises to wait and does not.
    const float VsyncAllowance = 1.1f;

    // The morning sky that the loading screen opens on. A gradient would cost the first frame a shader.
    static readonly SKColor Sky = new(0x4D, 0xBD, 0xF8);

    readonly IScreen screen;
    readonly FramePacer pacer = new();
    readonly bool paced;
    SDL_Cursor* hand;
    bool showsHand, mayShowOwnPixels;
    long presented;

    /// <param name="paced">False lets frames come as fast as they can, for measuring.</param>
    /// <param name="opening">
    /// Told, once the display has answered, how large the window will be in real pixels, before the window is made, which takes a
    /// while.
    /// </param>
    /// <exception cref="NoDisplayException">No window can be opened.</exception>
    public GameWindow(bool paced = true, Action<SKSizeI>? opening = null)
    {
        NativeHeap.Settle();
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "com.tavrin.pellomira");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Left to itself, SDL settles for a driver that shows nothing. The environment still overrides this.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError() ?? "");

        this.paced = paced;
        opening?.Invoke(PlannedPixels());
        screen = GlScreen.TryOpen(vsync: paced) ?? (IScreen?)SoftwareScreen.TryOpen() ?? throw new NoDisplayException(SDL_GetError() ?? "");
        SDL_SetWindowMinimumSize(screen.Window, Width / 2, Height / 2);
        mayShowOwnPixels = screen is GlScreen && SDL_GetCurrentVideoDriver() == "x11";
    }

    /// <summary>How the window is drawn.</summary>
    public string Description => screen.Description;

    internal IScreen Device => screen;

    /// <summary>How many pixels make one unit of the pointer's position.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(screen.Window);

    /// <summary>Whether typed text is wanted. While it is not, no input method gets in the player's way.</summary>
    public bool TakesText
    {
        get => SDL_TextInputActive(screen.Window);
        set => _ = value == TakesText || (value ? SDL_StartTextInput(screen.Window) : SDL_StopTextInput(screen.Window));
    }

    public bool ShowsHand
    {
        get => showsHand;
        set
        {
            if (value == showsHand)
                return;
            showsHand = value;
            hand = hand != null ? hand : SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
            SDL_SetCursor(value ? hand : SDL_GetDefaultCursor());
        }
    }

    float? RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(screen.Window));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : null;
        }
    }

    /// <summary>Tells the player of a fault in a native box, which works with or without a window.</summary>
    public static void ShowFault(string message) => SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);

    public void Show() => SDL_ShowWindow(screen.Window);

    /// <summary>Sets the size in real pixels, as a player dragging its corner would.</summary>
    public void Resize((int Width, int Height) size)
    {
        float density = PixelDensity;
        SDL_SetWindowSize(screen.Window, (int)MathF.Round(size.Width / density), (int)MathF.Round(size.Height / density));
        SDL_SyncWindow(screen.Window);
    }

    /// <summary>Shows the window at once, with the sky of the loading screen, while the game behind it is put together.</summary>
    public void ShowSky()
    {
        if (ShowOwnPixels(null))
            return;
        Show();
        BeginFrame().Canvas.Clear(Sky);
        EndFrame();
    }

    /// <summary>Whether the window still shows pixels of its own, which the device has not yet drawn over.</summary>
    public bool ShowsOwnPixels => mayShowOwnPixels;

    /// <summary>
    /// Makes the device ready to show a frame drawn on the processor, which takes it longer the first time than showing it then
    /// does, by drawing a dot into the next frame without showing it. For while the window waits for such a frame.
    /// </summary>
    public void PrepareToShowReady()
    {
        var surface = BeginFrame();
        using var dot = SKImage.FromPixelCopy(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul), [Sky.Red, Sky.Green, Sky.Blue, 255]);
        surface.Canvas.DrawImage(dot, 0, 0, SKSamplingOptions.Default);
        surface.Flush();
    }

    /// <summary>Shows every frame from now on through the device, which is first made ready unseen.</summary>
    public void HandToDevice()
    {
        if (!mayShowOwnPixels)
            return;
        LeaveOwnPixels();
        PrepareToShowReady();
    }

    /// <summary>Notes that what the window showed on the display was lost, as when it was covered or minimised.</summary>
    public void Exposed() => screen.ShowAllNext();

    /// <summary>Shows a frame drawn elsewhere, if it fits the window as it is now.</summary>
    public bool ShowReady(SKImage frame)
    {
        if (ShowOwnPixels(frame))
            return true;
        var surface = BeginFrame();
        if (surface.Canvas.DeviceClipBounds.Size != frame.Info.Size)
            return false;
        Show();
        surface.Canvas.DrawImage(frame, 0, 0, SKSamplingOptions.Default);
        EndFrame();
        return true;
    }

    public void SetIcon(SKImage icon)
    {
        var pixels = SDL_CreateSurface(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        icon.ReadPixels(new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul), pixels->pixels, pixels->pitch);
        SDL_SetWindowIcon(screen.Window, pixels);
        SDL_DestroySurface(pixels);
    }

    /// <summary>The surface for the next frame, in the window's real pixels.</summary>
    public SKSurface BeginFrame()
    {
        HandToDevice();
        return screen.Surface();
    }

    void LeaveOwnPixels()
    {
        mayShowOwnPixels = false;
        if (SDL_WindowHasSurface(screen.Window))
            SDL_DestroyWindowSurface(screen.Window);
    }

    /// <summary>What is known of the pixels of the surface that <see cref="BeginFrame"/> hands out.</summary>
    public WindowFrame Shown => new(presented + 1, screen.HoldsLast);

    /// <summary>Frees the textures and other resources of the drawing that have not been used for that long.</summary>
    public void FreeUnused(TimeSpan unusedFor) => screen.FreeUnused(unusedFor);

    /// <summary>
    /// Has the graphics device do, unseen, the slow work it would otherwise do the first time some drawing needs it: call it once
    /// behind a curtain, before play.
    /// </summary>
    public void WarmUp() => screen.WarmUp();

    public void EndFrame()
    {
        screen.Present();
        Paced();
    }

    /// <summary>
    /// Shows a frame that differs from the one shown before only in those parts of the window, unless the display has lost what
    /// the window showed since.
    /// </summary>
    public void EndFrame(ReadOnlySpan<SKRectI> changed)
    {
        screen.Present(changed);
        Paced();
    }

    void Paced()
    {
        presented++;
        if (paced)
            pacer.Wait(screen.HasVsync && RefreshRate is { } rate ? rate * VsyncAllowance : RateWithoutVsync);
    }

    /// <summary>
    /// Until the game's frames begin, X shows the window's pixels as readily without the device as through it, and the device's
    /// first picture is slow: a driver that draws in software compiles code for it, 20 to 30 ms on the main thread. So under X
    /// the sky and the loading screen's pictures, which are drawn on the processor anyway, go straight into the window's own
    /// surface, which X copies onto the screen just as it does a frame of the device's, and the device draws its first picture
    /// unseen behind them (<see cref="HandToDevice"/>). Elsewhere a window's own surface and the device may not share it.
    /// </summary>
    /// <param name="frame">As large as the window; none for the sky.</param>
    /// <returns>False if the device shows the window's frames now.</returns>
    bool ShowOwnPixels(SKImage? frame)
    {
        if (!mayShowOwnPixels)
            return false;
        int width, height;
        SDL_GetWindowSizeInPixels(screen.Window, &width, &height);
        if (frame is not null && (frame.Width != width || frame.Height != height))
            return false;

        // Else SDL would show the surface through a renderer of its own, on the device.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        Show();
        var pixels = SDL_GetWindowSurface(screen.Window);
        bool shown = pixels != null && pixels->w == width && pixels->h == height
            && pixels->format is (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
            && (frame is null
                ? (bool)SDL_FillSurfaceRect(pixels, null, SDL_MapSurfaceRGB(pixels, Sky.Red, Sky.Green, Sky.Blue))
                : frame.ReadPixels(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels->pixels, pixels->pitch))
            && SDL_UpdateWindowSurface(screen.Window);
        if (!shown)
            LeaveOwnPixels();
        return shown;
    }

    public void Dispose()
    {
        SDL_DestroyCursor(hand);
        screen.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal static SDL_Window* CreateHidden(SDL_WindowFlags flags)
    {
        var (width, height) = PlannedSize();
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(Title, width, height, flags);
    }

    /// <summary>In the units of the window's size, which are real pixels only where the display says so.</summary>
    static (int Width, int Height) PlannedSize()
    {
        // X11 and Windows count in real pixels and only say how large things ought to be, so the window is scaled here.
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min((float)room.w / Width, (float)room.h / Height));
        return ((int)MathF.Round(Width * scale), (int)MathF.Round(Height * scale));
    }

    /// <summary>The window's size in real pixels, as far as the display can tell before the window is made.</summary>
    static SKSizeI PlannedPixels()
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        float density = mode != null && mode->pixel_density > 0 ? mode->pixel_density : 1;
        var (width, height) = PlannedSize();
        return new((int)MathF.Round(width * density), (int)MathF.Round(height * density));
    }
}
