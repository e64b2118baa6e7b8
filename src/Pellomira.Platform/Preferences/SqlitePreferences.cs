using Microsoft.Extensions.Logging;

namespace Pellomira.Platform;

/// <summary>Preferences on disk. The state at the end of each frame goes to a thread of its own, so no frame waits for the disk.</summary>
public sealed class SqlitePreferences : MemoryPreferences, IDisposable
{
    static readonly TimeSpan GatherTime = TimeSpan.FromMilliseconds(25);
    static readonly TimeSpan RetryTime = TimeSpan.FromSeconds(1);

    readonly PreferencesFolder folder;
    readonly ILogger log;
    readonly Thread writer;
    readonly AutoResetEvent changed = new(false);
    readonly AutoResetEvent hurried = new(false);
    volatile PreferenceState whole;
    volatile PreferenceState? written;
    volatile bool failing;
    volatile bool closing;
    bool flushAsked;

    /// <exception cref="DataFolderException">Another game is using the folder, or the saved state is there but cannot be read.</exception>
    public SqlitePreferences(string folderPath, ILogger log)
    {
        this.log = log;
        folder = new PreferencesFolder(folderPath, log);
        (State, Recovery) = folder.Load();
        whole = State;
        writer = new Thread(WriteUntilClosed) { Name = "Preferences", IsBackground = true };
        writer.Start();
    }

    public override SaveRecovery Recovery { get; }

    public override bool IsSavingFailing => failing;

    public override bool IsSaved => written == whole;

    public override void Flush() => flushAsked = true;

    public override void EndFrame()
    {
        if (State != whole && !closing)
        {
            whole = State;
            if (flushAsked && !failing)
                hurried.Set();
            changed.Set();
        }

        flushAsked = false;
    }

    /// <summary>Waits until the last ended frame is on disk. The changes of a frame that an exception cut short are left out.</summary>
    public void Dispose()
    {
        if (closing)
            return;

        closing = true;
        hurried.Set();
        changed.Set();
        writer.Join();
        folder.Dispose();
        changed.Dispose();
        hurried.Dispose();
    }

    void WriteUntilClosed()
    {
        while (!closing)
        {
            Write(isLast: false);
            if (!failing)
                changed.WaitOne();
            if (!closing)
                hurried.WaitOne(failing ? RetryTime : GatherTime);
        }

        Write(isLast: true);
    }

    void Write(bool isLast)
    {
        try
        {
            var state = whole;
            folder.Save(state, isLast);
            written = state;
            if (failing)
                log.LogInformation("Saving has resumed");
            failing = false;
        }
        catch (Exception error) when (PreferencesFile.IsStorageFailure(error))
        {
            if (!failing)
                log.LogError(error, "Saving failed and will be tried again");
            failing = true;
        }
    }
}
