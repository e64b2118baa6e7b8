using System.Runtime.InteropServices;

namespace Pellomira.Desktop;

/// <summary>
/// The C library's allocator, which holds nearly all of the game's memory: pictures, textures, glyphs, shapes. The managed heap is
/// small and knows nothing of it.
/// </summary>
static partial class NativeHeap
{
    const string Glibc = "libc.so.6";

    // The allocator's own numbers for its settings.
    const int TrimThreshold = -1, MapThreshold = -3, Arenas = -8;

    /// <summary>A block at least this large gets pages of its own, and gives them back the moment it is freed.</summary>
    const int MappedBytes = 128 << 10;

    /// <summary>Free memory at the top of a heap beyond this is given back at once.</summary>
    const int KeptAtTopBytes = 1 << 20;

    /// <summary>
    /// Left to itself, glibc raises its threshold for mapping blocks each time a mapped block is freed, until a picture of several
    /// megabytes comes from the heap. Freed there, its pages stay with the process between smaller blocks, and every trip between
    /// two scenes left some 7 MB behind. A fixed threshold ends that, and two arenas keep the threads that rasterise pictures from
    /// each growing a heap of its own. Elsewhere the system's allocator is left as it is.
    /// </summary>
    public static void Settle()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MapThreshold, MappedBytes);
            _ = SetOption(TrimThreshold, KeptAtTopBytes);
            _ = SetOption(Arenas, 2);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, which keeps no such heaps.
        }
    }

    /// <summary>Gives the system back the whole free pages that freed blocks leave in the middle of the heaps.</summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport(Glibc, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(Glibc, EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptBytes);
}
