/*
 * Feeds DriverCompiler.Mappings a made-up memory map and expects only the two lines backed by the
 * LLVM library file, whatever their access rights. The memfd line has the library's name in it
 * too, so a match on the name alone would fail.
 */
using Pellomira.Desktop;

namespace Pellomira.Desktop.Tests;

public class DriverCompilerTests
{
    [Fact]
    public void Only_the_mappings_of_the_compilers_library_are_handed_back()
    {
        string[] map =
        [
            "7f3a10000000-7f3a10400000 r--p 00000000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f3a10400000-7f3a13c00000 r-xp 00400000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f3a20000000-7f3a20100000 r-xp 00000000 08:01 99 /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
            "7f3a30000000-7f3a30200000 rw-p 00000000 00:00 0 ",
            "7f3a40000000-7f3a40001000 rw-s 00000000 00:01 7 /memfd:libLLVM (deleted)",
            "55d1c0000000-55d1c0021000 rw-p 00000000 00:00 0                          [heap]",
            "garbage",
        ];

        // Pairs are start and length, not start and end: 0x7f3a13c00000 - 0x7f3a10400000 =
        // 0x3800000.
        Assert.Equal(
            [(0x7f3a10000000UL, 0x400000UL), (0x7f3a10400000UL, 0x3800000UL)],
            DriverCompiler.Mappings(map).ToArray());
    }
}
