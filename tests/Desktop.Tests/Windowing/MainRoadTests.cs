using System.Linq;
using Hexfable.Desktop.Tests.Driver;
using Xunit;

namespace Hexfable.Desktop.Tests.Windowing;

public class MainRoadTests
{
    const int MostClicks = 200;

    [Fact]
    public void A_newcomer_clicks_through_the_first_stage_and_keeps_its_stars_over_a_restart()
    {
        using var desktop = new VirtualDesktop();

        var (road, map) = FollowTheGuide(desktop);
        Assert.Contains("state QuendraWait", road);
        Assert.Matches("^map: [123] stars, stage 2 open$", map);

        var (roadAgain, mapAgain) = FollowTheGuide(desktop);
        Assert.DoesNotContain("state GameMove", roadAgain);
        Assert.Equal(map, mapAgain);
    }

    /// <summary>Starts the game, clicks wherever the guide says until it describes the map, and ends the game.</summary>
    static (string[] Road, string Map) FollowTheGuide(VirtualDesktop desktop)
    {
        using var game = desktop.StartScene("guided").Resize(360, 640);
        var map = game.FollowClicksUntil("map:", MostClicks);

        game.WaitToSee("the map drawn", pixels => pixels.Pixels.Distinct().Count() > 1000);
        Assert.Equal(0, game.Process.Terminate());
        Assert.Empty(game.Process.Errors);
        return (game.Process.Output, map);
    }
}
