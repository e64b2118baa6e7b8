/*
 * Runs SQL text with positional values on one lazily opened SQLite connection and keeps each
 * distinct text as a prepared command. Execute and Query hold the lock while Prepare binds the
 * values and the command runs, because commands and their parameters are shared between threads.
 * Atomically holds the same lock around a whole transaction, so other threads cannot slip a
 * statement into it. After Dispose, Prepare refuses all further work.
 */
using Microsoft.Data.Sqlite;

namespace Pellomira.Server.Storage;

/// <summary>One SQLite connection, opened on first use and shared by all threads in turn. Values travel as $1, $2 and so on.</summary>
sealed class Database(string? path) : IDisposable
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS players (
            number INTEGER PRIMARY KEY, id TEXT NOT NULL UNIQUE, token_hash BLOB NOT NULL,
            name TEXT NOT NULL, country TEXT NOT NULL, device TEXT NOT NULL, created INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS fields (
            player INTEGER NOT NULL, name TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (player, name));
        CREATE TABLE IF NOT EXISTS sign_ins (
            player INTEGER NOT NULL, day TEXT NOT NULL, UNIQUE (player, day));
        CREATE TABLE IF NOT EXISTS bills (
            id TEXT PRIMARY KEY, player INTEGER NOT NULL, platform TEXT NOT NULL, product TEXT NOT NULL, store_order TEXT UNIQUE);
        """;

    /// <summary>
    /// A thread that holds this lock may take it again, which is what lets the callback of
    /// Atomically call Execute and Query.
    /// </summary>
    readonly Lock turn = new();
    readonly Dictionary<string, SqliteCommand> prepared = [];
    SqliteConnection? connection;
    bool isDisposed;

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> values)
    {
        lock (turn)
            return Prepare(sql, values).ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params ReadOnlySpan<object> values)
    {
        lock (turn)
        {
            using var reader = Prepare(sql, values).ExecuteReader();
            // The rows are copied out before the reader closes and the lock is released, so the
            // shared command is free for its next values.
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(readRow(reader));
            return rows;
        }
    }

    /// <summary>Keeps all of the changes or none.</summary>
    public void Atomically(Action changes)
    {
        lock (turn)
        {
            // Takes SQLite's write lock at once instead of at the first change. Transactions do
            // not nest: a second BEGIN inside the callback fails here, outside its own try, and
            // the outer call then rolls back.
            Execute("BEGIN IMMEDIATE");
            try
            {
                changes();
                Execute("COMMIT");
            }
            finally
            {
                // A full disk rolls back by itself, so only a transaction that is still open is ours to undo.
                if (SQLitePCL.raw.sqlite3_get_autocommit(connection!.Handle) == 0)
                    Execute("ROLLBACK");
            }
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            isDisposed = true;
            // The commands belong to the connection, so they go first.
            foreach (var command in prepared.Values)
                command.Dispose();
            connection?.Dispose();
        }
    }

    SqliteCommand Prepare(string sql, ReadOnlySpan<object> values)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        if (!prepared.TryGetValue(sql, out var command))
        {
            // The first call with a text fixes its parameters: two values make $1 and $2. Later
            // calls with that text must bring the same number of values, because the loop below
            // only fills existing places by position.
            prepared[sql] = command = new SqliteCommand(sql, connection ??= Open());
            for (var number = 1; number <= values.Length; number++)
                command.Parameters.AddWithValue($"${number}", null);
        }

        for (var index = 0; index < values.Length; index++)
            command.Parameters[index].Value = values[index];
        return command;
    }

    SqliteConnection Open()
    {
        // A null or empty path means a database in memory, which lasts only as long as this
        // connection. Without pooling, disposing the connection really closes the file.
        var file = string.IsNullOrEmpty(path) ? null : new FileInfo(path);
        file?.Directory?.Create();
        var source = new SqliteConnectionStringBuilder { DataSource = file?.FullName ?? ":memory:", Pooling = false };
        var opened = new SqliteConnection(source.ConnectionString);
        try
        {
            opened.Open();
            using var schema = new SqliteCommand(Schema, opened);
            schema.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            // The field is assigned only when Open returns, so after a failure the next call tries
            // to open again.
            opened.Dispose();
            throw;
        }
    }
}
