/*
 * Drags a group of blocks along the path that the slid scene prints, which ends past the window's
 * right edge, and checks that the board and its moves stay as they were.
 */
using System.Linq;
using Hexfable.Desktop.Tests.Driver;
using Xunit;

namespace Hexfable.Desktop.Tests.Windowing;

public class SlideTests
{
    const int MostClicks = 40;

    [Fact]
    public void A_group_slid_off_the_right_edge_and_let_go_there_costs_no_move()
    {
        using var desktop = new VirtualDesktop();
        using var game = desktop.StartScene("slid").Resize(360, 640);

        var slide = game.FollowClicksUntil("slide", MostClicks);
        game.Drag([.. slide.Split(' ').Skip(1).Select(int.Parse).Chunk(2).Select(xy => (xy[0], xy[1]))]);

        // The scene reports only after the release and once the board is idle. The colon keeps the
        // earlier "slide" line from matching.
        game.Process.WaitUntil(() => game.Said("slid:").Length > 0, "the board to rest");
        Assert.Equal("slid: moves 18 then 18, 0 units, board as it was", game.Said("slid:")[0]);
        Assert.Equal(0, game.Process.Terminate());
        Assert.Empty(game.Process.Errors);
    }
}
