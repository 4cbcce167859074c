using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using Hexfable.Desktop.Rasters;
using Hexfable.Desktop.Windowing;
using Xunit;

namespace Hexfable.Desktop.Tests.Windowing;

public class DesktopHostTests
{
    [Fact]
    public void A_collection_that_the_game_asks_for_waits_until_the_frame_is_shown_and_runs_once()
    {
        var host = new DesktopHost("test", () => { });
        var before = GC.CollectionCount(GC.MaxGeneration);

        host.CollectGarbage();
        host.CollectGarbage();
        Assert.True(host.IsCollectionDue);

        host.CollectDueGarbage();
        Assert.False(host.IsCollectionDue);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
    }

    /// <summary>The rasters' pool keeps its spare buffers through play, and lets them go with the collection at rest.</summary>
    [Theory, InlineData(20, false), InlineData(60, true)]
    public void The_rasters_spare_buffers_go_with_a_collection_at_rest(int frameRate, bool kept)
    {
        var host = new DesktopHost("test", () => { }) { TargetFrameRate = frameRate };
        var spare = RecycledBuffer();

        host.CollectGarbage();
        host.CollectDueGarbage();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(kept, spare.IsAlive);
    }

    /// <summary>A buffer of a size that no other raster of the tests takes, back in the pool.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference RecycledBuffer()
    {
        var raster = Raster.Paint(new Vector2(1000, 1000), _ => { });
        raster.Recycle();
        return new(raster.Buffer);
    }
}
