/*
 * Plays the first stage from start to map by making the clicks that the guided scene asks for.
 * FollowTheGuide runs one whole game on the desktop it is given, so calling it twice with the same
 * desktop tests a restart on the saved progress.
 */
using System.Linq;
using Hexfable.Desktop.Tests.Driver;
using Hexfable.ServerLoad;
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

        // The second run finds the first run's data folder, so it must reach the same map without
        // entering a stage.
        var (roadAgain, mapAgain) = FollowTheGuide(desktop);
        Assert.DoesNotContain("state GameMove", roadAgain);
        Assert.Equal(map, mapAgain);
    }

    [Fact]
    public void A_stage_cleared_after_its_server_stopped_still_leads_to_the_map()
    {
        using var desktop = new VirtualDesktop();
        var server = new ServerProcess(desktop.PathOf("world"));
        using var game = desktop.StartScene("guided", ["--server", $"{server.Address}"]).Resize(360, 640);

        // The server lives until the stage is being played, so only the clearing and the way back
        // to the map go without it.
        game.FollowClicksUntil("state GameMove", MostClicks);
        server.Dispose();
        var map = game.FollowClicksUntil("map:", MostClicks);

        Assert.Matches("^map: [123] stars, stage 2 open$", map);
        Assert.Equal(0, game.Process.Terminate());
    }

    /// <summary>Starts the game, clicks wherever the guide says until it describes the map, and ends the game.</summary>
    static (string[] Road, string Map) FollowTheGuide(VirtualDesktop desktop)
    {
        using var game = desktop.StartScene("guided").Resize(360, 640);
        var map = game.FollowClicksUntil("map:", MostClicks);

        // The map's line can come before its picture; over 1000 distinct colours tell a drawn map
        // from a plain screen.
        game.WaitToSee("the map drawn", pixels => pixels.Pixels.Distinct().Count() > 1000);
        Assert.Equal(0, game.Process.Terminate());
        Assert.Empty(game.Process.Errors);
        return (game.Process.Output, map);
    }
}
