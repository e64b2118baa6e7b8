using System.CommandLine;
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Pellomira.Game.Services;
using Pellomira.Lab.Driving;
using Pellomira.Platform;

namespace Pellomira.Lab.RealWindow;

/// <summary>The game's executable with a display and a data folder of its own, as if on another player's machine.</summary>
sealed class InstalledGame(string executable) : IDisposable
{
    readonly DirectoryInfo home = Directory.CreateTempSubdirectory();
    Process? process;

    public VirtualDisplay Display { get; } = new();

    public bool IsRunning => process is { HasExited: false };

    /// <summary>How the last run ended by itself, if it did: its exit code, or the signal that ended it, and its last log lines.</summary>
    public string? HowItEnded() => process is { HasExited: true } ended
        ? $"exit code {ended.ExitCode}{(ended.ExitCode > 128 ? $" (signal {ended.ExitCode - 128})" : "")}; the log ends: "
          + string.Join(" | ", LoggedLines.TakeLast(4))
        : null;

    /// <summary>What the game has logged in all its runs.</summary>
    public IEnumerable<string> LoggedLines =>
        Directory.Exists(DataFolder) ? Directory.GetFiles(DataFolder, "log*.txt").SelectMany(ReadShared) : [];

    /// <summary>The errors that the game has logged in all its runs.</summary>
    public IEnumerable<string> LoggedErrors => LoggedLines.Where(line => line.Contains("[ERR]") || line.Contains("[FTL]"));

    string DataFolder => Path.Combine(home.FullName, "Pellomira");

    public static Option<string> ExecutableOption() => new("--game")
    {
        Description = "The game's executable; by default the one built along with the lab.",
        DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, "Pellomira.Desktop"),
    };

    public void Start()
    {
        var start = Display.Showing(executable);
        start.Environment["XDG_DATA_HOME"] = home.FullName;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["LC_ALL"] = "C.UTF-8";
        process = Process.Start(start);
    }

    /// <summary>Ends the game as a power cut would, but for what the system has already been handed.</summary>
    public void Kill()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    /// <summary>Gives the player the save of a headless game.</summary>
    public void Adopt(MemoryPreferences save)
    {
        using var disk = new SqlitePreferences(DataFolder, NullLogger.Instance);
        foreach (string key in save.Keys)
        {
            if (save.GetString(key) is { } text)
                disk.SetString(key, text);
            else
                disk.SetInt(key, save.GetInt(key, 0));
        }
        disk.EndFrame();
    }

    /// <summary>The saved record; null if it had to be mended. A copy is read, so that the game finds its files as it left them.</summary>
    public User? ReadRecord()
    {
        var copy = home.CreateSubdirectory(Guid.NewGuid().ToString());
        foreach (var file in new DirectoryInfo(DataFolder).GetFiles("preferences*"))
            file.CopyTo(Path.Combine(copy.FullName, file.Name));

        using var save = new SqlitePreferences(copy.FullName, NullLogger.Instance);
        using var reader = TestGame.Launch(new GameSetup { Preferences = save });
        return (save.Recovery, MgrUser.Instance.Recovery) is (SaveRecovery.None, SaveRecovery.None) ? MgrUser.Instance.User : null;
    }

    // The game may still be writing.
    static IEnumerable<string> ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        while (reader.ReadLine() is { } line)
            yield return line;
    }

    public void Dispose()
    {
        Kill();
        Display.Dispose();
        home.Delete(recursive: true);
    }
}
