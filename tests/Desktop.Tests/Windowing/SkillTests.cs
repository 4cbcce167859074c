/*
 * Drives the skilled scene with real clicks until it prints a path, drags the pointer along that
 * path and checks the scene's report of the run.
 */
using System.Linq;
using Hexfable.Desktop.Tests.Driver;
using Xunit;

namespace Hexfable.Desktop.Tests.Windowing;

public class SkillTests
{
    const int MostClicks = 80;

    [Fact]
    public void Clicks_fill_the_gauge_and_switch_it_on_and_Cinderella_runs_the_path_dragged_from_her()
    {
        using var desktop = new VirtualDesktop();
        using var game = desktop.StartScene("skilled").Resize(360, 640);

        var trace = game.FollowClicksUntil("trace", MostClicks);
        // The words after the first are x and y in turn: "trace 10 20 30 40" gives (10, 20) and
        // (30, 40).
        var path = trace.Split(' ').Skip(1).Select(int.Parse).Chunk(2).Select(xy => (xy[0], xy[1]));
        game.Drag([.. path]);

        game.Process.WaitUntil(() => game.Said("skill:").Length > 0, "the end of her run");
        // The back reference \1 demands the same number of moves before and after the run.
        Assert.Matches(
            "^skill: moves (\\d+) then \\1, gauge spent, she ran from .* to the path's end$",
            game.Said("skill:")[0]
        );
        Assert.Equal(0, game.Process.Terminate());
        Assert.Empty(game.Process.Errors);
    }
}
