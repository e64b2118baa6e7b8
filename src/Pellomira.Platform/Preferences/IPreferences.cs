namespace Pellomira.Platform;

/// <summary>Values that outlive the run. Reads and writes are of memory and belong to the run's thread.</summary>
public interface IPreferences
{
    /// <summary>What had to be done at the start to get a readable state.</summary>
    SaveRecovery Recovery { get; }

    /// <summary>True while changes cannot reach the disk. They are kept and tried again.</summary>
    bool IsSavingFailing { get; }

    /// <summary>Whether the state at the end of the last frame has reached the disk.</summary>
    bool IsSaved { get; }

    string? GetString(string key);

    void SetString(string key, string value);

    /// <summary>Stores a value that is costly to make. It is made when first needed, possibly on another thread.</summary>
    void SetString(string key, Lazy<string> value);

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    void DeleteAll();

    /// <summary>Has this frame's changes written as soon as it ends, without waiting for those of the next frames.</summary>
    void Flush();

    /// <summary>Marks the present state as a whole one. Only such states ever reach the disk.</summary>
    void EndFrame();
}

public enum SaveRecovery
{
    None,

    /// <summary>The saved state was damaged; it was set aside and the last good copy is in use.</summary>
    Restored,

    /// <summary>The saved state was damaged and there is no good copy; it was set aside and the game starts afresh.</summary>
    Lost,
}
