namespace Pellomira.Platform;

/// <summary>What only the owner of the window can know or do.</summary>
public interface IWindowServices
{
    ScreenFacts Screen { get; }

    void OpenAddress(Uri address);

    void CopyToClipboard(string text);

    void Quit();
}

/// <summary>The machine that the game runs on.</summary>
public interface IDevice : IWindowServices
{
    /// <summary>Random, and the same from one start to the next. It tells nothing about the hardware.</summary>
    string UniqueId { get; }

    string Name { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>The user's language as a tag such as "de-DE" or "zh-TW".</summary>
    string SystemLanguage { get; }

    bool IsOnLocalNetwork { get; }

    /// <summary>Where files outlast the run; null on a device that keeps none.</summary>
    string? StorageFolder { get; }

    bool IsAppInstalled(string name);
}

public readonly record struct ScreenFacts(int Width, int Height, float Dpi, int RefreshRate);
