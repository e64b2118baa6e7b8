/*
 * Prints an account of the memory this process holds, drawn from four sources: the kernel's list
 * of mappings, the garbage collector, the C library's allocator and Skia's caches. Print asks each
 * in turn and keeps nothing between calls. The mappings give the resident total; the later lines
 * look at memory from inside its allocators and overlap the mappings, so they must not be added to
 * that total.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellomira.Lab;

/// <summary>Where this process's resident memory lies: by mapped file, in the C library's heaps, the managed heap and Skia's caches.</summary>
static partial class MemorySplit
{
    const double Megabyte = 1e6;

    /// <summary>The mappings that hold more than this are named; the rest are summed by kind.</summary>
    const double NamedMegabytes = 1.5;

    public static void Print(TextWriter into)
    {
        var resident = Mappings();
        into.WriteLine($"where it lies, resident ({resident.Values.Sum() / Megabyte:F0} MB in all):");
        foreach (var (name, bytes) in resident.Where(mapping => mapping.Value / Megabyte >= NamedMegabytes).OrderByDescending(mapping => mapping.Value))
            into.WriteLine($"  {bytes / Megabyte,6:F1} MB  {name}");
        // This test is the exact complement of the one above, so the named mappings and the rest
        // add up to the total.
        double rest = resident.Where(mapping => mapping.Value / Megabyte < NamedMegabytes).Sum(mapping => mapping.Value);
        into.WriteLine($"  {rest / Megabyte,6:F1} MB  the other {resident.Count(mapping => mapping.Value / Megabyte < NamedMegabytes)} files");

        // These figures date from the last collection, not from this moment.
        var managed = GC.GetGCMemoryInfo();
        into.WriteLine($"managed heap   {managed.HeapSizeBytes / Megabyte:F1} MB in use, {managed.TotalCommittedBytes / Megabyte:F1} MB committed");
        if (Heaps() is { } heaps)
            into.WriteLine($"C heaps        {heaps.InUse / Megabyte:F1} MB in use, {heaps.Free / Megabyte:F1} MB free in them, {heaps.Mapped / Megabyte:F1} MB of it in blocks of their own");
        into.WriteLine($"Skia           glyphs {SKGraphics.GetFontCacheUsed() / Megabyte:F1} MB of {SKGraphics.GetFontCacheLimit() / Megabyte:F0}, " +
            $"other {SKGraphics.GetResourceCacheTotalBytesUsed() / Megabyte:F1} MB of {SKGraphics.GetResourceCacheTotalByteLimit() / Megabyte:F0}");
    }

    /// <summary>Resident bytes by mapped file; anonymous memory apart, the C library's first heap among it.</summary>
    static Dictionary<string, long> Mappings()
    {
        var resident = new Dictionary<string, long>();
        string name = "";
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            // Attribute lines such as "Anonymous:" also begin with a hex digit, so the dash of the
            // address range is needed to tell a mapping's header.
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                // Stopping at six fields keeps a path with spaces whole; a mapping without a name
                // has only five.
                string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                name = fields.Length == 6 ? fields[5].Trim() : "anonymous";
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                // The kernel's kB is 1024 bytes: "Rss: 132 kB" gives 135168.
                long bytes = long.Parse(line[4..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
                // A file is usually mapped in several pieces, so they are summed under its name.
                resident[name] = resident.GetValueOrDefault(name) + bytes;
            }
        }
        return resident;
    }

    internal static (long InUse, long Free, long Mapped)? Heaps()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var info = MallInfo();
            // The allocator counts separately mapped blocks outside its in-use figure: 40 MB in
            // use and 10 MB mapped give 50 and 10 here.
            return ((long)(info.InUse + info.MappedBytes), (long)info.Free, (long)info.MappedBytes);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without this entry point gives null, and Print leaves the line out.
            return null;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static partial Info MallInfo();

    /// <summary>The C library's account of its heaps, field for field.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly struct Info
    {
        /// <summary>
        /// Unread fields stay because they hold the later ones at their offsets.
        /// </summary>
        readonly nuint arena, ordinaryBlocks, smallBlocks, mappedBlocks;
        public readonly nuint MappedBytes;
        readonly nuint mostSmall, freeSmall;
        public readonly nuint InUse, Free;
        readonly nuint keepCost;
    }
}
