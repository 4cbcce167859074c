using System.Runtime.InteropServices;

namespace Hexfable.Desktop;

/// <summary>The C library's allocator, from which a software renderer takes its textures.</summary>
static unsafe class NativeHeap
{
    const int MappingThreshold = -3;
    const int LargeBlock = 1 << 20;

    /// <summary>
    /// Has large blocks go back to the system when they are freed. Left alone, Linux's allocator soon serves them from
    /// its heap, which then grows with every change of landscape.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var tune))
            ((delegate* unmanaged<int, int, int>)tune)(MappingThreshold, LargeBlock);
    }
}
