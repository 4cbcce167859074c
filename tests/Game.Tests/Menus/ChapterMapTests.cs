/*
 * Plays the chapter map as a user would and checks what the scene then shows. A test describes a
 * player's record and a backend in the harness options, opens the map with GameHarness.AtMap, and
 * moves the game on by clicks, drags and waits before it asserts. Looks, Land and Portal read the
 * running scene afresh at each use, so they need a live harness and change with the map. The
 * harness is held by a using, so the game is disposed of when its test ends.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Menus.ChapterMapUICanvas;

namespace Hexfable.Tests.Menus;

public class ChapterMapTests : MapFixture
{
    /// <summary>
    /// Joins one sign per stage in the order of Stages, so "22ox" means two stages cleared with two
    /// stars, one open and one locked. A digit is the position of the first active rating object,
    /// counted from one, and would be 0 if none were active.
    /// </summary>
    static string Looks => string.Concat(Stages.Select(LookOf));

    static string? Land => ChapterBgImageInject.Instance!.bg.Picture?.Name;

    /// <summary>
    /// Single throws unless exactly one of the four portals is active, so reading the name also
    /// checks that the path has one end.
    /// </summary>
    static string Portal =>
        new Component?[] { Map.nextPortal, Map.nextLockPortal, Map.nextLeaguePortal, Map.nextLeagueLockPortal }
            .Single(portal => portal!.Node.IsActive)!
            .Node.Name;

    /// <summary>A cleared stage's stars, "o" for an open stage and "x" for a locked one.</summary>
    static string LookOf(SelectStageButton stage) =>
        stage.disableButton!.Node.IsActive ? "x"
        : stage.unclearButton!.Node.IsActive ? "o"
        : $"{Array.FindIndex([stage.rating1, stage.rating2, stage.rating3], rating => rating!.IsActive) + 1}";

    /// <summary>
    /// Goes through the episode list, so it also leads out of the league. The steps after ReachMap
    /// give the new map a few frames before anything is read or clicked.
    /// </summary>
    static GameHarness Visit(GameHarness game, string chapter) =>
        game.Click("Episodes").Click(chapter).Wait(0.2f).ReachMap().Step(3);

    [Fact]
    public void The_marker_stays_in_sight_when_the_window_narrows()
    {
        // ScreenSize belongs to the harness options, so the prepared player is converted before
        // the with expression.
        using var game = GameHarness.AtMap((HarnessOptions)Cleared(1) with { ScreenSize = new(1920, 800) });
        game.Resize(540, 960).Wait(0.5f);
        // The window is now 540 wide, so 50 to 490 leaves a margin of 50 on both sides.
        Assert.InRange(GameHarness.PointOf(Stages[1].Node).X, 50, 490);
    }

    [Fact]
    public void The_stage_after_a_run_of_clears_is_open_even_if_unmarked_and_later_ones_refuse_a_click()
    {
        // Index 2 is the third stage, the first one not cleared. With its selectable mark taken
        // away, it must open because of the two clears before it.
        var player = PreparedPlayer
            .Returning.ClearedUpTo(2, stars: 2)
            .With(record => record.clearInfosV2[2].selectable = false);
        using var game = GameHarness.AtMap(Story(player));

        Assert.Equal("22ox", Looks);
        Assert.Equal([true, false], new[] { 3, 4 }.Select(n => Map.IsSelectable(GameHarness.MainLevelId(n))));
        Assert.Equal(3, Map.chapterMapManager.borderNum);
        // Index 3 is the locked fourth stage. The wait gives a window time to appear if the click
        // were accepted.
        game.Click(Stages[3].disableButton!).Wait(1);
        Assert.Null(GameHarness.TopWindow);
    }

    [Theory, InlineData(14, true), InlineData(-200, false)]
    public void A_stage_opens_after_a_tap_that_wobbles_but_not_after_the_map_was_dragged(float way, bool opens)
    {
        using var game = GameHarness.AtMap(Story(Cleared(1))).Wait(1);
        // With one clear the second stage is the open one. Its point is taken before the drag,
        // which may move the map.
        var stage = GameHarness.PointOf(Stages[1].unclearButton!.Node);

        game.Drag(stage, stage + new Vector2(way, 0)).Wait(1);

        Assert.Equal(opens, GameHarness.TopWindow?.Node.Get<StagePreviewWindow>() is not null);
    }

    /// <summary>
    /// A chapter here has four stages, so woods ends at stage 4 and sea at stage 8. With three
    /// clears the way on is locked, with four it is open. At the backend's limit the league takes
    /// the place of the next chapter, and it opens if both the record and the backend have the last
    /// stage: 7 of 8 in the record fails, and so does a backend that knows one clear.
    /// </summary>
    [Theory]
    [InlineData(3, 8, false, "woods", "map.Portal_NextLocked")]
    [InlineData(4, 8, false, "woods", "map.Portal_Next")]
    [InlineData(7, 8, true, "sea", "map.Portal_LeagueLocked")]
    [InlineData(8, 8, false, "sea", "map.Portal_LeagueLocked")]
    [InlineData(8, 8, true, "sea", "map.League")]
    [InlineData(4, 4, true, "woods", "map.League")]
    public void The_path_ends_at_the_portal_that_the_progress_allows(
        int cleared,
        int limit,
        bool backendKnows,
        string chapter,
        string portal
    )
    {
        // ClearMainLevel acts on the backend's account and Cleared on the player's record, so the
        // two can disagree.
        using var game = GameHarness.AtMap(
            Story(Cleared(cleared), limit, it => it.OwnAccount().ClearMainLevel(backendKnows ? limit : 1, stars: 0))
        );
        Visit(game, chapter);

        Assert.Equal(portal, Portal);
    }

    [Fact]
    public void Stages_beyond_the_backends_limit_are_left_out_and_the_marker_stays_on_the_last_one()
    {
        using var game = GameHarness.AtMap(Story(Cleared(3), limit: 2));
        // The limit is two stages, so level 4 has no button on this map and the marker has to fall
        // back to stage 2.
        GameEnv.Instance.SetLevelId(GameHarness.MainLevelId(4));
        Map.TrgChildCloseToInspectAchievement = true;
        game.Wait(1);

        Assert.Equal(("33", 2), (Looks, MarkedStage));
    }

    [Fact]
    public void Portals_lead_to_the_next_chapter_and_back_with_its_landscape_and_one_marker()
    {
        using var game = GameHarness.AtMap(Story(Cleared(4)));
        Visit(game, "woods");
        // The node is kept so that the last assertion can tell the same marker from a second one
        // of the same name.
        var marker = World.FindNamed(nameof(MapTemplates.Marker));

        game.Click(Map.nextPortal!).Wait(0.2f).ReachMap();
        // Four clears make stage 5 the open one, and it is the first stage of the sea chapter.
        Assert.Equal(("oxxx", 5, "land_sea"), (Looks, MarkedStage, Land));

        game.Click(Map.prevPortal!).Wait(0.2f).ReachMap();
        Assert.Equal(("3333", 4, "land_woods"), (Looks, MarkedStage, Land));
        Assert.False(Map.prevPortal!.Node.IsActive);
        Assert.Same(marker, World.FindNamed(nameof(MapTemplates.Marker)));
    }

    [Fact]
    public void The_map_opens_with_the_marked_stage_in_the_middle_and_is_not_rebuilt_for_the_same_level()
    {
        using var game = GameHarness.AtMap(Story(Cleared(6))).Wait(1);
        var stages = Stages;
        // After six clears stage 7 is marked, which is index 2 in a chapter that starts at stage
        // 5. The last argument is a tolerance of one unit.
        Assert.Equal(360, GameHarness.PointOf(stages[2].unclearButton!.Node).X, 1f);

        Map.TrgChildCloseToInspectAchievement = true;
        game.Wait(1);
        // The lists are compared element by element, so buttons built anew would not match the
        // ones kept from before.
        Assert.Equal(stages, Stages);

        // Dragging to the right brings the left end of the path, with the portal back, into view.
        game.Drag(new Vector2(200, 640), new Vector2(700, 640)).Wait(1);
        Assert.True(Reach.Of(Map.prevPortal!.Node).IsReachable);
    }

    [Fact]
    public void The_episode_list_is_newest_first_and_a_locked_chapter_swallows_the_click()
    {
        using var game = GameHarness.AtMap(Story(Cleared(2)));
        // The list is opened twice, so cells left over from the first opening would show up as
        // extra entries below.
        game.Click("Episodes").Wait(1).Press(Key.Escape).Wait(1).Click("Episodes").Wait(1);
        var cells = World.FindAll<ChapterDataInject>();

        Assert.Equal(["League", "Episode 2", "Episode 1"], cells.Select(cell => TextsOn(cell.Node)[0]));
        // Two stages with three stars give 6, and four stages can give 4 × 3 = 12.
        Assert.Contains("6 / 12", TextsOn(cells[2].Node));
        game.ClickAt(GameHarness.PointOf(cells[1].Node)).Wait(1);
        Assert.NotNull(GameHarness.TopWindow);
        Assert.Equal(1, Map.chapterNow!.chapterNumber);
    }

    [Fact]
    public void A_cells_bonus_is_granted_once()
    {
        using var game = GameHarness.AtMap(Story(Cleared(2))).Click("Episodes").Wait(1);
        // The list is newest first, so the last cell is Episode 1, the chapter that the map shows.
        var cell = World.FindAll<ChapterDataInject>()[^1];
        var bonus = new Hexfable.Player.ReceiveRewardInfo { reward = { count = 70 } };
        cell.SetChapter(Map.chapterNow!.guid, bonus, complete: false);

        game.Click(cell.btnGetBonus).Step();

        Assert.Equal(70, Player.GetCoinNum(standalone: true));
        Assert.False(cell.btnGetBonus.Node.IsActive);
    }

    [Fact]
    public void The_league_is_entered_by_its_portal_and_left_by_the_episode_list()
    {
        using var game = GameHarness.AtMap(Champion());
        Visit(game, "sea").Click(Map.nextLeaguePortal!).Wait(0.2f).ReachMap();
        Assert.Empty(Stages);
        Assert.Equal((1, "land_league"), (Map.btnLeague!.levelNumber, Land));
        Assert.True(Map.IsSelectable(GameEnv.Instance.leagueId));

        Visit(game, "woods").OpenStage(4);
        Assert.False(Map.btnLeague.Node.IsActive);
        Assert.False(Preview.backSurface);
    }

    [Fact]
    public void The_daily_level_goes_by_day_and_hour_keeps_the_maps_level_and_then_waits()
    {
        using var game = GameHarness.AtMap(
            Story(Cleared(1)) with
            {
                StartTime = new(2027, 1, 7, 14, 0, 0, TimeSpan.Zero),
            }
        );
        HandleRemoteSettings.Instance.DailyLevelNumbers = [1, 7, 3, 4, 5];

        game.Click("DailyLevel").Wait(1);
        Assert.Equal(7, LevelDesignManager.Instance.GetLevelNumber(GameEnv.Instance.numLevelId));
        // The daily level becomes the level to play, while the chapter's own level stays at stage
        // 2, the one after the single clear.
        Assert.Equal(GameHarness.MainLevelId(2), GameEnv.Instance.GetLevelIdForChapter());
        Assert.True(Preview.DailyLevelArea.IsActive);

        // Uses up the daily level, so the next click must open nothing and the lock time must
        // show.
        Player.DecDailyLevel();
        game.Press(Key.Escape).Wait(1).ClickAt(GameHarness.PointOf(Map.dailyLevel!.Node)).Wait(1);
        Assert.Null(GameHarness.TopWindow);
        // The pattern has no end anchor, so a time with seconds, such as 9:59:59, matches too.
        Assert.Matches(@"^\d+:\d\d", Map.dailyLevelLockTime!.Content);
    }

    [Theory, InlineData(false, 20), InlineData(true, 0)]
    public void The_balloons_video_pays_through_the_backend_and_input_comes_back(bool fails, int coins)
    {
        using var game = GameHarness.AtMap(Story(Cleared(1)));
        var before = Player.GetCoinNum(standalone: false);
        if (fails)
            game.Network.Fail("ValidateDailyMovieGooglePlay");

        game.Click("Balloon").Until(() => World.Find<VideoPlacard>() is null).Wait(1);

        Assert.Equal(before + coins, Player.GetCoinNum(standalone: false));
        Assert.True(EventSystem.Current.IsRunning);
        // The balloon locks once it has paid. After a failure it stays unlocked and can be tried
        // again.
        Assert.Equal(!fails, Map.balloon!.lockObject!.IsActive);
    }

    [Fact]
    public void The_developers_button_shows_only_with_their_menu()
    {
        using var game = GameHarness.AtMap(Story(Cleared(0)));
        Assert.False(Map.dbgGoDevelop!.Node.IsActive);

        GameEnv.Instance.isDebugMenu = true;
        // Setting the flag is followed by this call, which brings the button into line with it
        // before the press.
        GameEnv.Instance.ChangeAllDebugMenu();
        Map.dbgGoDevelop.Press();

        Assert.Equal(ChapterMapUIResult.GoDevelop, Map.GetChapterMapUIResult);
    }

    /// <summary>
    /// The parameter clicked is also the expected state at 1.5 seconds (0.3 + 1.2): a click has
    /// closed the window by then, and without one it is still open and closes within the next two
    /// seconds.
    /// </summary>
    [Theory, InlineData(0, "Stage 37 cleared!", false), InlineData(5, "League 5 cleared!", true)]
    public void The_star_window_ends_by_itself_or_at_a_click_and_runs_only_its_last_close_action(
        int league,
        string title,
        bool clicked
    )
    {
        using var game = GameHarness.AtMap(Story(Cleared(1)));
        var window = StarGetWindow.Instance!;
        List<string> closed = [];
        window.OpenStarGetWindow(1, 0, 1, 0, 1, () => closed.Add("first"));
        // Opening the window again replaces the first close action. Stage 37 is passed in both
        // cases, but a league number above 0 takes over the title.
        window.OpenStarGetWindow(37, league, 3, 0, 2, () => closed.Add("second"));

        game.Wait(0.3f);
        Assert.Contains(title, TextsOn(window.Node));
        if (clicked)
            game.ClickAt(new Vector2(100, 100));
        game.Wait(1.2f);
        Assert.Equal(clicked, closed.Count > 0);

        game.Wait(2);
        Assert.Equal(["second"], closed);
        Assert.Null(GameHarness.TopWindow);
    }
}
