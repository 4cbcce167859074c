/*
 * Covers the tab bar and what surrounds the map: the heart counter, the review prompt and the fit
 * of texts on screen. Tabs are driven by clicks or by events sent to the menu's state machine, and
 * a small window of the tests' own counts how often its tab is opened. Time is skipped rather than
 * waited for, and a few frames are stepped afterwards so that the displays catch up.
 */
using System;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Playtest;
using Hexfable.Shell;
using Hexfable.Tests.Shell;
using Xunit;
using Tab = QuendraStates.TopMenuState.State;

namespace Hexfable.Tests.Menus;

public class TopMenuTests : MapFixture
{
    static UIContentsWindow Menu => UIContentsWindow.Instance!;

    [Fact]
    public void It_starts_at_home_and_a_tabs_window_refreshes_once_for_each_visit()
    {
        using var game = GameHarness.AtMap(Story(Cleared(0)));
        var friends = new Node().Spawn().Add<FriendTab>();
        Assert.Equal(Tab.ホーム, Menu.GetTopMenuState());

        // The second click on the open tab is no new visit, so the count stays at one. Going to
        // the options and back makes it two.
        game.Click("map.Tab_Friends").Wait(1).Click("map.Tab_Friends").Wait(1);
        Assert.Equal(1, friends.Refreshes);
        Assert.False(Reach.Of(Stages[0].unclearButton!.Node).IsReachable);

        game.Click("map.Tab_Options").Click("map.Tab_Friends").Wait(1).Press(Key.Escape).Step(2);
        Assert.Equal((2, Tab.ホーム), (friends.Refreshes, Menu.GetTopMenuState()));
        // Opening a stage shows that the map, out of reach under the friends tab, can be used
        // again.
        game.OpenStage(1);
    }

    [Fact]
    public void The_answer_about_the_tab_holds_for_the_frame()
    {
        using var game = GameHarness.AtMap(Story(Cleared(0)));
        // This call matters though its result is dropped: it fixes the answer for the current
        // frame. Without it, the question after the event would be the first of the frame and
        // would not test the kept answer.
        Menu.GetTopMenuState();

        Menu.fsm.Send(nameof(Tab.キャラ));

        Assert.True(Menu.IsTopMenuState(Tab.ホーム));
        game.Step();
        Assert.True(Menu.IsTopMenuState(Tab.キャラ));
    }

    [Fact]
    public void The_heart_counter_counts_down_then_reads_full_and_shows_endless_hearts()
    {
        using var game = GameHarness.AtMap(Story(Cleared(0).WithHearts(4)));
        Assert.Equal(4, Map.heartNumber!.value);
        Assert.Matches(@"^\d+:\d\d$", Map.heart_time!.Content);

        // An hour is enough for the one missing heart to return, taking the counter from 4 to 5,
        // where the text replaces the countdown.
        game.Skip(TimeSpan.FromHours(1)).Step(2);
        Assert.Equal((5, "Full"), (Map.heartNumber.value, Map.heart_time.Content));

        Player.AddStaminaInfinity(7200);
        game.Step(2);
        // 7200 seconds are two hours, and the frames stepped since then have already brought the
        // display below 2:00:00.
        Assert.Equal((true, "1:59:59"), (Map.heartNumber.isInfinity, Map.heart_time.Content));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void The_review_is_asked_for_by_a_prompt_unless_the_system_can_ask(bool inApp)
    {
        using var game = GameHarness.AtMap(Story(Cleared(0)));
        ServiceSettings.Current.reviewPageAddress = "https://store.example/review?id={0}";
        // Forces the system's ability to ask, so both cases run on any machine. Only when it is
        // false may a window be on top afterwards.
        ReviewManager.Instance._canReviewInApp = inApp;

        RatePleaseWindow.Instance!.OpenRatePlease();
        game.Wait(1);

        Assert.Equal(inApp, GameHarness.TopWindow is null);
    }

    [Theory, MemberData(nameof(ShellFixture.Screens), MemberType = typeof(ShellFixture))]
    public void No_text_overflows(SystemLanguage language, int width, int height)
    {
        using var game = GameHarness.AtMap(
            Champion(Cleared(LastStage).Speaking(language)) with
            {
                ScreenSize = new(width, height),
                RealFonts = true,
            }
        );
        // Each step starts from the screen that the one before left behind, so their order
        // matters: the league level, for instance, can be clicked only after the switch to the
        // league map.
        Action[] steps =
        [
            () => game.OpenStage(LastStage),
            () => game.Press(Key.Escape).Wait(0.5f).Click("Episodes"),
            () => game.Click("map.League").Wait(0.2f).ReachMap(),
            () => game.Click(Map.btnLeague!.unclearButton!).Click("Hard2"),
            () =>
            {
                ServiceSettings.Current.reviewPageAddress = "https://store.example/review?id={0}";
                RatePleaseWindow.Instance!.OpenRatePlease();
            },
            () => StarGetWindow.Instance!.OpenStarGetWindow(225, 0, 3, 0, 15, null),
        ];
        foreach (var step in steps)
        {
            step();
            // Gives the window time to settle before its texts are measured.
            game.Wait(0.5f);
            Assert.Empty(GameHarness.OverflowingTexts());
        }
    }

    /// <summary>
    /// Takes its place as the window of the friends tab through the base constructor, and counts
    /// its openings in place of real content.
    /// </summary>
    sealed class FriendTab() : AreaWindow(Tab.フレンド)
    {
        public int Refreshes { get; private set; }

        protected override void OnOpened() => Refreshes++;
    }
}
