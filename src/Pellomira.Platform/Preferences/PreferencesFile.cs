using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Pellomira.Platform;

/// <summary>One SQLite file of keys and values. It has no write-ahead log, as that cannot be read in a read-only folder.</summary>
sealed class PreferencesFile(string path, ILogger log)
{
    const string JournalSuffix = "-journal";

    // SQLITE_ERROR (here: no such table), SQLITE_CORRUPT and SQLITE_NOTADB.
    static readonly int[] DamageCodes = [1, 11, 26];

    public bool Exists => File.Exists(path);

    public static bool IsStorageFailure(Exception error) => error is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>Loads SQLite itself, which takes longer than a save, so that the first save of a new folder is as quick as the rest.</summary>
    public static void Prepare()
    {
        using var database = Open(":memory:", SqliteOpenMode.Memory);
    }

    /// <summary>The file's contents, or null when it is missing or damaged.</summary>
    public PreferenceState? Read()
    {
        if (!Exists)
            return null;

        try
        {
            using var database = Open(path, SqliteOpenMode.ReadWrite);
            if (Execute(database, "PRAGMA integrity_check") is not "ok")
                return null;

            using var query = new SqliteCommand("SELECT key, value FROM preferences", database);
            using var rows = query.ExecuteReader();
            var state = PreferenceState.Empty;
            while (rows.Read())
            {
                if (rows.GetValue(0) is not string key || rows.GetValue(1) is not ((string or long) and var value))
                    return null;
                state = state.SetItem(key, value);
            }

            return state;
        }
        catch (SqliteException error) when (DamageCodes.Contains(error.SqliteErrorCode))
        {
            return null;
        }
    }

    /// <summary>Writes what differs between two states, in one transaction.</summary>
    public void Update(PreferenceState before, PreferenceState after)
    {
        using var database = Open(path, SqliteOpenMode.ReadWrite);
        Write(database, before, after);
    }

    /// <summary>Builds the file anew beside the old one and swaps it in. A damaged file is set aside first.</summary>
    public void Replace(PreferenceState state)
    {
        var draft = path + ".new";
        File.Delete(draft + JournalSuffix);
        File.Delete(draft);
        using (var database = Open(draft, SqliteOpenMode.ReadWriteCreate))
            Write(database, PreferenceState.Empty, state);

        if (Exists && Read() is null)
            SetAside();

        // A journal left by the old file must never be played back into the new one.
        File.Delete(path + JournalSuffix);
        File.Move(draft, path, overwrite: true);
    }

    void SetAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        File.Move(path, aside);
        log.LogWarning("A damaged preferences file was set aside as {Path}", aside);
    }

    static void Write(SqliteConnection database, PreferenceState before, PreferenceState after)
    {
        Execute(database, "BEGIN IMMEDIATE");
        if (before.IsEmpty)
            Execute(database, "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, value NOT NULL)");

        foreach (var key in before.Keys.Where(key => !after.ContainsKey(key)))
            Execute(database, "DELETE FROM preferences WHERE key = $key", new SqliteParameter("$key", key));

        foreach (var (key, value) in after.Where(entry => !before.Contains(entry)))
        {
            var stored = MemoryPreferences.Resolve(value);
            Execute(database, "REPLACE INTO preferences VALUES ($key, $value)", new("$key", key), new("$value", stored));
        }

        Execute(database, "COMMIT");
    }

    // Opened for each use, so that a file which was moved or deleted meanwhile is noticed instead of written into the void.
    static SqliteConnection Open(string file, SqliteOpenMode mode)
    {
        var options = new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false, DefaultTimeout = 2 };
        var database = new SqliteConnection(options.ToString());
        database.Open();
        return database;
    }

    static object? Execute(SqliteConnection database, string sql, params SqliteParameter[] parameters)
    {
        using var command = new SqliteCommand(sql, database);
        command.Parameters.AddRange(parameters);
        return command.ExecuteScalar();
    }
}
