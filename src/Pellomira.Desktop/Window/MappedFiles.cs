using System.Globalization;
using System.Runtime.InteropServices;

namespace Pellomira.Desktop;

/// <summary>
/// The files the process maps for reading only: the code and constant data of the runtime, of its assemblies and of every native
/// library. Their pages stay mapped once touched, although much of them runs only at start: setting up the libraries, loading the
/// content, the first save. Letting go of them leaves them in the system's cache, shared with any other program that maps them,
/// and a touch maps a page again at once; what the frames use comes back in the frames after, and the rest is no longer counted as
/// the game's. A mapping that the process can write, or in which any page is its own copy (such as tables relocated when a library
/// was loaded), is left alone, since letting go of it would lose what was written.
/// </summary>
static partial class MappedFiles
{
    // The system's number for advice that this process no longer needs the pages mapped.
    const int DontNeed = 4;

    /// <summary>
    /// A library being loaded is first mapped whole for reading, then in parts, and written where its tables are relocated, all
    /// within some milliseconds; so only a mapping that was there as it is that long before is let go, never one being replaced.
    /// </summary>
    static readonly TimeSpan Settled = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Stops mapping the pages of every file mapped only for reading and never copied, where the system allows. It takes a little
    /// longer than <see cref="Settled"/>, so it is for a thread other than the window's.
    /// </summary>
    public static void LetGo()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            var before = File.ReadLines("/proc/self/maps").Select(static line => line.TrimEnd()).ToHashSet();
            Thread.Sleep(Settled);
            foreach (var (start, length) in Unwritten(File.ReadLines("/proc/self/smaps"), before))
                _ = Advise((nint)start, (nuint)length, DontNeed);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the system's map or its advice the pages stay as they are.
        }
    }

    /// <summary>
    /// The address ranges, read from the system's detailed form of a process's map, that map a file that cannot be written through
    /// them and hold no page of the process's own, and that were mapped just so before (their first lines among those given).
    /// Memory shared by name (such as the runtime's second view of its compiled code) and devices are not files to read again.
    /// </summary>
    internal static IEnumerable<(ulong Start, ulong Length)> Unwritten(IEnumerable<string> smaps, IReadOnlySet<string> before)
    {
        (ulong Start, ulong Length)? current = null;
        bool copied = false;
        foreach (string line in smaps)
        {
            if (Header(line) is { } header)
            {
                if (current is { } done && !copied)
                    yield return done;
                bool unchanged = before.Contains(line.TrimEnd());
                (current, copied) = (header.OfFileForReading && unchanged ? (header.Start, header.Length) : null, false);
            }
            else if (line.StartsWith("Anonymous:", StringComparison.Ordinal))
                copied |= !line.AsSpan("Anonymous:".Length).TrimStart().StartsWith("0 ", StringComparison.Ordinal);
        }
        if (current is { } last && !copied)
            yield return last;
    }

    /// <summary>A mapping's first line: its range, and whether it maps a file that cannot be written through it.</summary>
    static (ulong Start, ulong Length, bool OfFileForReading)? Header(string line)
    {
        if (Entry(line) is not { } entry)
            return null;
        var file = entry.File;
        bool ofFile = file.StartsWith('/') && !file.EndsWith("(deleted)", StringComparison.Ordinal) &&
            !file.StartsWith("/dev/", StringComparison.Ordinal) && !file.StartsWith("/memfd:", StringComparison.Ordinal) &&
            !file.StartsWith("/SYSV", StringComparison.Ordinal);
        return (entry.Start, entry.Length, ofFile && entry.Access[1] == '-');
    }

    /// <summary>A line of the system's form of a process's map: the range, its access ("r-xp") and what it maps, if anything.</summary>
    internal static (ulong Start, ulong Length, string Access, string File)? Entry(string line)
    {
        string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        string[] range = fields[0].Split('-');
        if (fields.Length < 5 || fields[1].Length != 4 || range.Length != 2 ||
            !ulong.TryParse(range[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong start) ||
            !ulong.TryParse(range[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong end) || end <= start)
            return null;
        return (start, end - start, fields[1], fields.Length == 6 ? fields[5].Trim() : "");
    }

    [LibraryImport("libc.so.6", EntryPoint = "madvise")]
    internal static partial int Advise(nint start, nuint length, int advice);
}
