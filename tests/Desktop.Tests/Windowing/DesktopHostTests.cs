using System;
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
}
