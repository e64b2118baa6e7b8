using Pellomira.Platform;
using SDL;
using static SDL.SDL3;

namespace Pellomira.Desktop;

public sealed unsafe partial class GameWindow : IWindowServices
{
    const float UnscaledDpi = 96;

    public static string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public ScreenFacts Screen
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(screen.Window, &width, &height);
            float dpi = UnscaledDpi * SDL_GetWindowDisplayScale(screen.Window);
            return new(width, height, dpi, (int)MathF.Round(RefreshRate ?? RateWithoutVsync));
        }
    }

    /// <summary>Opens web pages only: an address may come from a server, and the system would as readily run a file.</summary>
    public void OpenAddress(Uri address)
    {
        if (address is { IsAbsoluteUri: true, Scheme: "https" or "http" })
            SDL_OpenURL(address.AbsoluteUri);
    }

    public void CopyToClipboard(string text) => Clipboard = text;

    /// <summary>Closes the window as its close button would. Safe on any thread.</summary>
    public void Quit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
