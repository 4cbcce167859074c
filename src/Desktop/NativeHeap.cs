using System.Runtime.InteropServices;
using System.Threading;
using System.Threading.Tasks;

namespace Hexfable.Desktop;

/// <summary>The C library's allocator, from which a software renderer takes its textures.</summary>
static unsafe class NativeHeap
{
    const int MappingThreshold = -3;
    const int MostArenas = -8;
    const int LargeBlock = 1 << 20;

    /// <summary>
    /// Linux's allocator gives threads that allocate at the same time arenas of their own, up to eight for each core,
    /// and each arena keeps what it once held. The runtime's first threads have a few before the game can say so; the
    /// raster, sound and collector threads that come later then share those instead of making dozens more.
    /// </summary>
    const int Arenas = 2;

    static int isTrimming;

    /// <summary>
    /// Has large blocks go back to the system when they are freed. Left alone, Linux's allocator soon serves them from
    /// its heap, which then grows with every change of landscape. It also keeps the allocator to a few arenas.
    /// </summary>
    /// <remarks>Called first thing, before the game starts threads of its own.</remarks>
    public static void Configure()
    {
        if (Export("mallopt") is not { } tune)
            return;
        var set = (delegate* unmanaged<int, int, int>)tune;
        set(MappingThreshold, LargeBlock);
        set(MostArenas, Arenas);
    }

    /// <summary>
    /// Gives the allocator's free pages between the blocks in use back to the system, on another thread, unless that
    /// is still being done. It takes a few milliseconds, and the pages are made again when blocks are.
    /// </summary>
    public static Task TrimSoon()
    {
        if (Export("malloc_trim") is not { } trim || Interlocked.Exchange(ref isTrimming, 1) != 0)
            return Task.CompletedTask;
        return Task.Run(() =>
        {
            try
            {
                ((delegate* unmanaged<nuint, int>)trim)(0);
            }
            finally
            {
                Volatile.Write(ref isTrimming, 0);
            }
        });
    }

    static nint? Export(string name) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address) ? address : null;
}
