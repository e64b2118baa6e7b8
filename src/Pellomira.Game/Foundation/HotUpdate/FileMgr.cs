/*
 * Reads and writes whole files for the hot update and other callers. Most operations run through
 * Try, which turns a disk or permission fault into a warning and null. WriteFile and DeleteFile do
 * not, so their callers must expect exceptions.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Pellomira.Game.Foundation;

/// <summary>Small file operations. A read that fails is logged and gives nothing.</summary>
public static class FileMgr
{
    public static void WriteFile(string pathName, string content, bool isAppend)
    {
        using var file = new StreamWriter(pathName, isAppend);
        file.WriteLine(content);
    }

    /// <summary>
    /// The lines are gathered into a list inside Try, because File.ReadLines reads lazily and a
    /// later fault would escape it.
    /// </summary>
    public static List<string>? ReadFile(string pathName) => Try<List<string>>(() => [.. File.ReadLines(pathName)]);

    public static string? ReadText(string pathName) => Try(() => File.ReadAllText(pathName));

    public static List<string>? ReadResourcesFile(string pathName)
    {
        var lines = Run.Current.Assets.ReadText(pathName)?.Split('\n').ToList();
        lines?.Remove("");
        return lines;
    }

    public static void DeleteFile(string pathName) => File.Delete(pathName);

    public static void copy(string source, string destination, Action? action = null)
    {
        if (Try(() => File.ReadAllBytes(source)) is { } bytes)
            TryReplace(destination, bytes);
        // Runs even if the copy failed, so it signals the end and not success.
        action?.Invoke();
    }

    public static bool SaveClass<T>(T record, string path) => TryReplace(path, JsonSerializer.SerializeToUtf8Bytes(record));

    /// <summary>
    /// Try covers only the reading: a missing file gives null, but malformed JSON throws.
    /// </summary>
    public static T? LoadClass<T>(string path) where T : class => ReadText(path) is { } json ? JsonSerializer.Deserialize<T>(json) : null;

    /// <summary>Leaves the old file or the new one, never a part of either.</summary>
    public static bool TryReplace(string path, byte[] bytes) => Try(() =>
    {
        // The bytes go to a neighbouring file first, so a write that is cut short never touches
        // the real one.
        var unfinished = path + "~";
        FilePath.CreateDirIfNotExists(path);
        File.WriteAllBytes(unfinished, bytes);
        File.Move(unfinished, path, overwrite: true);
        return path;
    }) is not null;

    public static bool IsFileFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

    static T? Try<T>(Func<T> operation) where T : class
    {
        try
        {
            return operation();
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            Run.Current.Log.LogWarning("Exception: {Error}", fault.Message);
            return null;
        }
    }
}
