using System.Runtime.InteropServices;

namespace Hexfable.Desktop;

/// <summary>The C library's allocator, from which a software renderer takes its textures.</summary>
static unsafe class NativeHeap
{
    const int MappingThreshold = -3;
    const int MostArenas = -8;
    const int LargeBlock = 1 << 20;

    /// <summary>
    /// Linux's allocator gives each thread that allocates an arena of its own, up to eight for each core, and each
    /// keeps what it once held. The raster, sound and collector threads do well enough with two in all, which hold
    /// about 10 MB less.
    /// </summary>
    const int Arenas = 2;

    /// <summary>
    /// Has large blocks go back to the system when they are freed. Left alone, Linux's allocator soon serves them from
    /// its heap, which then grows with every change of landscape. It also keeps the allocator to a few arenas.
    /// </summary>
    /// <remarks>Called before the threads that allocate start.</remarks>
    public static void Configure()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var tune))
            return;
        var set = (delegate* unmanaged<int, int, int>)tune;
        set(MappingThreshold, LargeBlock);
        set(MostArenas, Arenas);
    }
}
