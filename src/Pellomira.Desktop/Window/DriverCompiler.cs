namespace Pellomira.Desktop;

/// <summary>
/// The code generator that a driver drawing in software compiles its ways of drawing with. It is a large library, and once the
/// rehearsal has left every way of drawing on disk the game's frames find them there and never run it again; yet the pages it
/// touched while compiling stay resident, some 60 MB. They are handed back to the system, which reads them again should a way of
/// drawing ever need compiling after all.
/// </summary>
static class DriverCompiler
{
    // The system's number for advice that the pages will not be needed soon and may be reclaimed at once.
    const int PageOut = 21;

    /// <summary>The game's own context still compiles what the rehearsal cannot, in its first seconds, which reads some pages back.</summary>
    static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(15);

    static Timer? later;

    /// <summary>
    /// Hands back the compiler's pages now, and once more when the game's own first compiling is over. Paging out frees only the
    /// pages that no other program maps (a desktop drawn by the same driver, another game), so the process lets go of the rest.
    /// </summary>
    public static void PageOutNowAndLater()
    {
        HandBack();
        later ??= new Timer(static _ => HandBack(), null, Afterwards, Timeout.InfiniteTimeSpan);
    }

    static void HandBack()
    {
        PageOutIdle();
        MappedFiles.LetGo();
    }

    /// <summary>Hands back the compiler's resident pages, where it is loaded and the system allows; says how many bytes it asked for.</summary>
    public static long PageOutIdle()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        long asked = 0;
        try
        {
            foreach (var (start, length) in Mappings(File.ReadLines("/proc/self/maps")))
            {
                if (MappedFiles.Advise((nint)start, (nuint)length, PageOut) == 0)
                    asked += (long)length;
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the system's map or its advice the pages stay as they are.
        }
        return asked;
    }

    /// <summary>The address ranges that map the compiler's library, read from lines in the system's form of a process's map.</summary>
    internal static IEnumerable<(ulong Start, ulong Length)> Mappings(IEnumerable<string> map)
    {
        foreach (string line in map)
        {
            if (MappedFiles.Entry(line) is { } entry && Path.GetFileName(entry.File).StartsWith("libLLVM", StringComparison.Ordinal))
                yield return (entry.Start, entry.Length);
        }
    }
}
