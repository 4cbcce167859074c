using Hexfable.Desktop.Tests.Driver;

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
        for (var clicks = 0; Said("map:").Length == 0; clicks++)
        {
            Assert.InRange(clicks, 0, MostClicks);
            game.Process.WaitUntil(() => Said("click").Length > clicks || Said("map:").Length > 0, "the next step");
            if (Said("click").ElementAtOrDefault(clicks)?.Split(' ') is [_, var x, var y])
                game.Click(int.Parse(x), int.Parse(y));
        }

        game.WaitToSee("the map drawn", pixels => pixels.Pixels.Distinct().Count() > 1000);
        Assert.Equal(0, game.Process.Terminate());
        Assert.Empty(game.Process.Errors);
        return (game.Process.Output, Said("map:")[0]);

        string[] Said(string start) => [.. game.Process.Output.Where(line => line.StartsWith(start))];
    }
}
