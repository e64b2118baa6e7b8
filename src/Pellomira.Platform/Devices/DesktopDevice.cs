/*
 * Describes the desktop machine to the game from three sources: the runtime, the data folder and
 * the window's owner. The id and the language are settled once, during construction, which may
 * therefore read or write the id file. Screen facts, opening addresses, the clipboard and quitting
 * are passed straight to the window services.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Pellomira.Platform;

public sealed class DesktopDevice(string dataFolder, IWindowServices window) : IDevice
{
    public string UniqueId { get; } = ReadOrMakeId(Path.Combine(dataFolder, "device-id"));

    public string? StorageFolder { get; } = dataFolder;

    public string Name => Environment.MachineName;

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string SystemLanguage { get; } = UserLanguage.Detect();

    /// <summary>
    /// True as soon as some interface other than loopback or a tunnel is up; it does not show that
    /// another machine can be reached.
    /// </summary>
    public bool IsOnLocalNetwork => NetworkInterface.GetIsNetworkAvailable();

    public ScreenFacts Screen => window.Screen;

    /// <summary>The nearest thing that a desktop has to a package: a program of that name on the search path.</summary>
    public bool IsAppInstalled(string name) =>
        name == Path.GetFileName(name)
        && (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .Any(program => File.Exists(program) || File.Exists(program + ".exe"));

    public void OpenAddress(Uri address) => window.OpenAddress(address);

    public void CopyToClipboard(string text) => window.CopyToClipboard(text);

    public void Quit() => window.Quit();

    /// <summary>
    /// A saved id is accepted in whichever form Guid can parse and is returned as 32 hex digits
    /// without dashes. A missing file, or one whose text is no Guid, is written with the new id,
    /// which later starts then read back.
    /// </summary>
    static string ReadOrMakeId(string path)
    {
        var id = Guid.NewGuid().ToString("N");
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var saved))
                return saved.ToString("N");

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, id);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The id then lasts for this run only. The preferences tell the player about the folder.
        }

        return id;
    }
}
