/*
 * Fills native memory, frees half of it in alternate blocks, and checks through the resident size
 * in /proc that NativeHeap.TrimSoon hands pages back to the system.
 */
using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using Xunit;

namespace Hexfable.Desktop.Tests;

public class NativeHeapTests
{
    const int Block = 64 << 10,
        Blocks = 1024;

    /// <summary>Every other block is freed, so the free pages lie between blocks in use, where only a trim reaches.</summary>
    [Fact]
    public async Task A_trim_gives_back_the_free_pages_between_blocks_in_use()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            // The kernel backs a page only once it is written, so one byte goes into each;
            // otherwise the blocks would hardly count as resident.
            blocks[i] = Marshal.AllocHGlobal(Block);
            for (var page = 0; page < Block; page += Environment.SystemPageSize)
                Marshal.WriteByte(blocks[i], page, 1);
        }
        for (var i = 0; i < Blocks; i += 2)
            Marshal.FreeHGlobal(blocks[i]);
        try
        {
            var before = ResidentBytes();
            await NativeHeap.TrimSoon();
            // 512 freed blocks of 64 KiB make 32 MiB; half of that, 16 MiB, must go.
            Assert.True(before - ResidentBytes() > Blocks / 4 * Block, $"{before} then {ResidentBytes()}");
        }
        finally
        {
            for (var i = 1; i < Blocks; i += 2)
                Marshal.FreeHGlobal(blocks[i]);
        }
    }

    /// <summary>
    /// The second number in statm counts resident pages, hence the multiplication.
    /// </summary>
    static long ResidentBytes() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
