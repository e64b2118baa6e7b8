using Pellomira.Desktop;

namespace Pellomira.Desktop.Tests;

public class MappedFilesTests
{
    /// <summary>One mapping in the system's detailed form: its first line, then the fields that matter here among others.</summary>
    static IEnumerable<string> Mapping(string header, int anonymousKilobytes) =>
        [header, "Size:               4096 kB", "Rss:                 812 kB", $"Anonymous:          {anonymousKilobytes} kB", "VmFlags: rd ex mr mw me"];

    [Fact]
    public void Only_files_mapped_before_and_for_reading_whose_pages_are_all_the_files_own_are_let_go()
    {
        string[] smaps =
        [
            .. Mapping("7f3a10000000-7f3a10400000 r-xp 00000000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 0),
            // Relocated when it was loaded: its pages are the process's own copies, and letting go would lose the relocations.
            .. Mapping("7f3a10400000-7f3a10c00000 r--p 00400000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 8292),
            .. Mapping("7f3a10c00000-7f3a10c40000 rw-p 00c00000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 0),
            .. Mapping("7f3a10c40000-7f3a10d00000 r--s 00000000 08:01 77 /usr/share/dotnet/shared/System.Private.CoreLib.dll", 0),
            // What follows a file's last mapping counts for itself, not for the file.
            .. Mapping("7f3a10d00000-7f3a10e00000 rw-p 00000000 00:00 0 ", 1024),
            .. Mapping("7f3a20000000-7f3a20100000 r-xs 00000000 00:01 7 /memfd:doublemapper (deleted)", 0),
            .. Mapping("7f3a30000000-7f3a30100000 r--s 00000000 00:01 8 /SYSV00000000 (deleted)", 0),
            .. Mapping("7f3a40000000-7f3a40001000 r--p 00000000 00:06 9 /dev/dri/renderD128", 0),
            .. Mapping("7ffd40000000-7ffd40002000 r-xp 00000000 00:00 0                          [vdso]", 0),
            .. Mapping("7f3a50000000-7f3a50400000 r-xp 00000000 08:01 99 /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", 0),
            // A library being loaded: mapped whole for reading before its parts are mapped over it and relocated.
            .. Mapping("7f3a60000000-7f3a60800000 r--p 00000000 08:01 55 /usr/lib/x86_64-linux-gnu/libcrypto.so.3", 0),
            "garbage",
        ];
        var before = smaps.Where(line => line.Contains(" 08:01 ", StringComparison.Ordinal) && !line.Contains("libcrypto", StringComparison.Ordinal))
            .Select(line => line.TrimEnd()).ToHashSet();

        Assert.Equal(
            [(0x7f3a10000000UL, 0x400000UL), (0x7f3a10c40000UL, 0xc0000UL), (0x7f3a50000000UL, 0x400000UL)],
            MappedFiles.Unwritten(smaps, before).ToArray());
    }
}
