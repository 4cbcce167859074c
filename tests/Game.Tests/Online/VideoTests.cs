/*
 * Checks what a watched and a skipped video give the player: the tests start a video through Show,
 * which logs its callbacks in a shared list, then advance game time and compare that list with the
 * player's counters.
 */
using System.Collections.Generic;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Online;

public sealed class VideoTests : OnlineFixture
{
    readonly List<string> heard = [];

    static int Watched(Require.Type counter) => Player.GetRequireInfo(counter).current;

    [Theory, InlineData(MovieType.life), InlineData(MovieType.dailyMovie)]
    public void A_watched_video_rewards_counts_and_uses_its_own_allowance(MovieType type)
    {
        SignIn();
        int views = Player.GetMovieNow();
        int daily = type == MovieType.dailyMovie ? 1 : 0;
        Assert.True(AdvertisementWrapper.IsReady(type));

        Show(type);
        // Half a second before the end nothing may be reported; the next second crosses the end.
        Game.Wait(VideoPlacard.Seconds - 0.5f);
        Assert.Empty(heard);
        Game.Wait(1);

        Assert.Equal(["reward", "end"], heard);
        Assert.Equal(
            (1, daily),
            (Watched(Require.Type.広告動画を見た回数), Watched(Require.Type.デイリー動画を見た回数))
        );
        // A life video takes one view from the general allowance (views - 1 + 0), while a daily
        // one leaves it as it was (views - 1 + 1).
        Assert.Equal((1, views - 1 + daily), (Player.GetMovieCount(type), Player.GetMovieNow()));
        Assert.Null(World.Find<VideoPlacard>());
    }

    [Fact]
    public void A_video_can_be_skipped_while_the_screens_input_is_stopped_and_then_gives_nothing()
    {
        Show(MovieType.coin);
        AspectManager.Instance!.StopEventSystem();

        Game.Click(World.Find<VideoPlacard>()!.skip).Wait(VideoPlacard.Seconds);

        Assert.Equal(["end"], heard);
        Assert.Equal((0, false), (Player.GetMovieCount(MovieType.coin), EventSystem.Current.IsRunning));
    }

    void Show(MovieType type) => AdvertisementWrapper.Show(type, () => heard.Add("reward"), () => heard.Add("end"));
}
