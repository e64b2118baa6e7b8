global using PreferenceState = System.Collections.Immutable.ImmutableDictionary<string, object>;

namespace Pellomira.Platform;

/// <summary>Preferences that last as long as the object. Handing one to a second run is a restart.</summary>
public class MemoryPreferences : IPreferences
{
    public virtual SaveRecovery Recovery => SaveRecovery.None;

    public virtual bool IsSavingFailing => false;

    public virtual bool IsSaved => true;

    public IEnumerable<string> Keys => State.Keys;

    /// <summary>Each value is a long, a string or a lazy string. Being immutable, a state can go to another thread as it is.</summary>
    protected PreferenceState State { get; set; } = PreferenceState.Empty;

    public string? GetString(string key) => Resolve(State.GetValueOrDefault(key)) as string;

    public void SetString(string key, string value) => State = State.SetItem(key, value);

    public void SetString(string key, Lazy<string> value) => State = State.SetItem(key, value);

    public int GetInt(string key, int defaultValue) => State.GetValueOrDefault(key) is long value ? (int)value : defaultValue;

    public void SetInt(string key, int value) => State = State.SetItem(key, (long)value);

    public void DeleteAll() => State = PreferenceState.Empty;

    public virtual void Flush()
    {
    }

    public virtual void EndFrame()
    {
    }

    internal static object? Resolve(object? value) => value is Lazy<string> lazy ? lazy.Value : value;
}
