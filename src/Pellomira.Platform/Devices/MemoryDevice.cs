/*
 * Answers with fixed or preset facts and records requests in memory, so a caller can inspect them
 * afterwards. Opened addresses pile up in order, while the clipboard keeps just the latest text.
 */
namespace Pellomira.Platform;

/// <summary>A device for runs without a window. It only notes what it is asked to do.</summary>
public sealed class MemoryDevice : IDevice
{
    public string UniqueId { get; init; } = "00000000000000000000000000000001";
    public string Name => "headless";
    public string Model => "headless";
    public string OperatingSystem => "headless";
    public string SystemLanguage { get; init; } = "en-US";
    public bool IsOnLocalNetwork => true;
    public string? StorageFolder { get; init; }
    public ScreenFacts Screen { get; init; } = new(1280, 720, 96, 60);

    public List<Uri> OpenedAddresses { get; } = [];
    public string? Clipboard { get; private set; }
    /// <summary>
    /// Quit only sets this and returns, so the caller's own loop has to look at it and stop.
    /// </summary>
    public bool HasQuit { get; private set; }

    public bool IsAppInstalled(string name) => false;

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    public void CopyToClipboard(string text) => Clipboard = text;

    public void Quit() => HasQuit = true;
}
