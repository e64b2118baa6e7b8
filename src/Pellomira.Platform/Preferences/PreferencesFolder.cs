using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Pellomira.Platform;

/// <summary>The preferences file, its last good copy, and the lock that keeps a second game away from both.</summary>
sealed class PreferencesFolder(string path, ILogger log) : IDisposable
{
    static readonly TimeSpan CopyInterval = TimeSpan.FromSeconds(30);

    readonly PreferencesFile main = new(Path.Combine(path, "preferences.db"), log);
    readonly PreferencesFile goodCopy = new(Path.Combine(path, "preferences.good.db"), log);
    FileStream? folderLock;

    // What each file is known to hold; null when it has to be written anew.
    PreferenceState? saved;
    PreferenceState? copied;

    // A copy left by an earlier run serves for the first interval, so that copying does not hold up the first saves of a run.
    bool hasCopy;
    long copiedAt = Stopwatch.GetTimestamp();

    public (PreferenceState State, SaveRecovery Recovery) Load()
    {
        try
        {
            LockUnlessReadOnly();
            PreferencesFile.Prepare();
            if ((saved = main.Read()) is not null)
            {
                hasCopy = goodCopy.Exists;
                return (saved, SaveRecovery.None);
            }

            if (goodCopy.Read() is { } good)
            {
                hasCopy = true;
                return (good, SaveRecovery.Restored);
            }

            return (PreferenceState.Empty, main.Exists || goodCopy.Exists ? SaveRecovery.Lost : SaveRecovery.None);
        }
        catch (Exception error) when (PreferencesFile.IsStorageFailure(error))
        {
            // Starting afresh here would in the end overwrite a state that may be perfectly sound.
            Dispose();
            throw error as DataFolderException ?? new DataFolderException($"The saved game in {path} cannot be read: {error.Message}");
        }
    }

    public void Save(PreferenceState state, bool isLast)
    {
        Lock();
        var before = saved;
        saved = null;
        if (before is null)
            main.Replace(state);
        else if (before != state)
            main.Update(before, state);
        saved = state;

        // An empty state is no better than none, and a copy of it would only hide that a later state was lost.
        var isWorthCopying = copied != state && (!state.IsEmpty || copied is not null);
        if (isWorthCopying && (!hasCopy || isLast || Stopwatch.GetElapsedTime(copiedAt) >= CopyInterval))
        {
            goodCopy.Replace(state);
            (copied, copiedAt, hasCopy) = (state, Stopwatch.GetTimestamp(), true);
        }
    }

    public void Dispose() => folderLock?.Dispose();

    void LockUnlessReadOnly()
    {
        try
        {
            Lock();
        }
        catch (Exception error) when (error is not DataFolderException && PreferencesFile.IsStorageFailure(error))
        {
            log.LogWarning(error, "The data folder cannot be written to");
        }
    }

    // The system drops the lock with the process, so a killed game leaves none behind.
    void Lock()
    {
        if (folderLock is not null)
            return;

        Directory.CreateDirectory(path);
        var lockPath = Path.Combine(path, "game.lock");
        try
        {
            folderLock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            throw new DataFolderException($"Pellomira is already running with the saved game in {path}.");
        }
    }
}

/// <summary>The game must not start on this data folder. The message is fit to show.</summary>
public sealed class DataFolderException(string message) : IOException(message);
