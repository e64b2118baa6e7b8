using Pellomira.Platform;

namespace Pellomira.Desktop;

/// <summary>The services of a window that is still being opened, for a game that is put together meanwhile.</summary>
sealed class PromisedWindow : IWindowServices
{
    readonly TaskCompletionSource<IWindowServices> window = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ScreenFacts Screen => Opened.Screen;

    // Nothing asks before the first frame, and so before the window is open; a question that came sooner would wait for it.
    IWindowServices Opened => window.Task.GetAwaiter().GetResult();

    public void Keep(IWindowServices opened) => window.SetResult(opened);

    /// <summary>No window is coming; whoever waits for it is told so.</summary>
    public void Abandon() => window.TrySetException(new NoDisplayException("the window could not be opened"));

    public void OpenAddress(Uri address) => Opened.OpenAddress(address);

    public void CopyToClipboard(string text) => Opened.CopyToClipboard(text);

    public void Quit() => Opened.Quit();
}
