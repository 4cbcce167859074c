/*
 * Plays stages to a win and checks what the clear leaves behind: stars, hearts, coins, the next
 * stage and the report to the server. A typical test starts at the map or in a running stage, lets
 * PlayOut finish the board, leaves the result by ResultToMap or ResultToNext, and then reads
 * Records and the server's counts. Some make the network fail, stall or lose an answer, to follow
 * the report through its retries. A state trace only helps if it is started before the states that
 * it is searched for.
 */
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Tests.Play;

public class ClearTests : RoadFixture
{
    const string Report = "SendLevelClearInfo";

    [Fact]
    public void A_newcomer_clears_the_first_stage_and_finds_the_second_open_even_after_a_restart()
    {
        using var game = GameHarness.AtMap(new HarnessOptions());
        Assert.False(IsOpen(2));
        var states = TraceStates(game);

        game.OpenStage(1).StartStage().PlayOut();
        Assert.True(game.HasWon);
        // The bonus shows in the trace as QuendraWait. It has run by the time PlayOut returns, and
        // no move is left over.
        Assert.Contains(GameState.QuendraWait, states);
        Assert.Equal(0, Status.numMoves);
        var stars = Main.LastStarLevel;
        Assert.InRange(stars, 1, 3);

        game.ResultToMap();
        Assert.Contains(GameState.CommonGetWindowWait, states);
        // The walk to the map has already played the star scene, so none may still be pending.
        Assert.False(GameEnv.Instance.NeedStarGetAction());
        Assert.False(IsPreviewOpen);
        Assert.True(IsOpen(2));

        // A fresh start has to read the progress back from storage, which memory alone would not
        // prove.
        game.Relaunch().PassTitle().ReachMap();
        Assert.Equal((stars, 2), (RecordOf(1).starLevel, StageNumber));
        game.OpenStage(2).StartStage();
    }

    [Fact]
    public void A_clear_returns_its_heart_and_leaves_name_pots_and_coins_right()
    {
        using var game = Playing(Easy);
        var mirror = Records.GetPlayerNetworkData();
        // The server's coins and the player's standalone coins are kept apart: a clear raises the
        // second by what was won and leaves the first alone.
        var (name, serverCoins, ownCoins) = (mirror.DisplayName, ServerCoins, Records.GetCoinNum(standalone: true));
        // Starting the stage has spent one of three hearts; the clear brings the count back to
        // three.
        Assert.Equal(2, Hearts);

        game.PlayOut();
        var coinsWon = Status.numGetCoin;
        game.ResultToNext();

        mirror = Records.GetPlayerNetworkData();
        Assert.Equal((3, 2, true), (Hearts, StageNumber, IsPreviewOpen));
        Assert.Equal((game.OwnAccount().Code, serverCoins), (name, ServerCoins));
        Assert.Equal((name, 3, 1), (mirror.DisplayName, mirror.TotalGetStar, mirror.TotalClearLevelCount));
        Assert.Equal(ownCoins + coinsWon, Records.GetCoinNum(standalone: true));
        Assert.All(Records.GetUnitInfos(), unit => Assert.Equal(1, unit.useCount));
    }

    [Fact]
    public void A_character_without_an_experience_item_does_not_spoil_the_report()
    {
        using var game = Playing(Easy);
        // The empty id is set during the play, before the report is put together at its end.
        game.Board.Deck.GetBaseUnits().First().unitMaster!.ExpNetItemId = "";

        // The button only answers once the report is through, so the error and the new stars can
        // be read after this.
        game.PlayOut().Until(() => World.Find<ResultCanvas>()!.ok.Interactable);

        Assert.Null(BackendManager.Instance.LastError);
        Assert.Equal(3, GameEnv.Instance.numNewStar);
    }

    [Theory, InlineData(360, 640), InlineData(720, 1240), InlineData(1600, 900)]
    public void A_stage_is_played_to_the_map_after_the_window_changes(int width, int height)
    {
        // The size changes with the stage already running, and the five frames let the layout
        // follow before the first move.
        using var game = Playing(Easy).Resize(width, height).Step(5);

        game.PlayOut().ResultToMap();

        Assert.Equal(3, RecordOf(1).starLevel);
    }

    [Fact]
    public void A_double_click_on_the_result_returns_one_heart()
    {
        using var game = Playing(Easy).PlayOut().Wait(3);
        // The point is taken once, so the second click lands on the same spot even if the button
        // has gone by then.
        var home = GameHarness.PointOf(World.Find<ResultCanvas>()!.home.Node);

        game.PressAt(home).ReleaseAt(home).PressAt(home).ReleaseAt(home).ReachMap();

        Assert.Equal(3, Hearts);
    }

    [Fact]
    public void A_lesson_on_the_goals_is_told_before_the_celebration()
    {
        // A lesson with one line, set off the first time the goals are met.
        var lesson = new GameEventData
        {
            trigger = new() { type = GameEventTrigger.Type.ノルマを満たした, requireCount = 1 },
            lines = [new() { textId = new("ui.Kit_Ok") }],
        };
        using var game = Playing(Easy with { Change = level => level.tutorialEvents = [lesson] });
        var states = TraceStates(game);

        game.PlayOut();

        // States of the ordinary play are skipped up to the lesson. The next two must be the board
        // moving and the check before the result, so nothing celebrates ahead of the lesson.
        Assert.Equal(
            [GameState.GameEvent, GameState.BlockMove, GameState.GameResultCheckBeforeWait],
            states.SkipWhile(state => state != GameState.GameEvent).Take(3)
        );
        Assert.True(game.HasWon);
    }

    [Fact]
    public void A_league_clear_leads_to_the_next_league_level_and_the_next_launch_opens_the_league()
    {
        using var game = AtTheLeague();

        game.Click<ChapterMapUICanvas>(map => map.btnLeague!.unclearButton).StartStage().PlayOut().ResultToNext();

        Assert.Equal((2, 3, true), (Records.GetLeagueLevelNumber(), Hearts, IsPreviewOpen));
        // League and campaign progress are counted separately: a league clear leaves the campaign
        // at zero.
        Assert.Equal(0, Records.GetMaxClearMainLevelNumber());
        // No stage has to be opened here, because ResultToNext left the preview of the second
        // level open.
        game.StartStage().PlayOut().ResultToMap();
        Assert.Equal(3, Records.GetLeagueLevelNumber());
        game.Click<ChapterMapUICanvas>(map => map.btnLeague!.unclearButton).Wait(1);
        Assert.Equal(3, StageNumber);

        game.Relaunch().PassTitle().ReachMap();
        Assert.True(GameEnv.Instance.IsLeagueMode);
    }

    /// <summary>
    /// int.MaxValue is a threshold out of reach. In the second row the score passes only the second
    /// one and still earns two stars, so the position of the last threshold reached decides, not
    /// how many were reached. The third row is a clear with no star.
    /// </summary>
    [Theory]
    [InlineData(1, 2, int.MaxValue, 2)]
    [InlineData(int.MaxValue, 1, int.MaxValue, 2)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, 0)]
    public void The_stars_are_those_of_the_last_threshold_reached(int first, int second, int third, int stars)
    {
        using var game = Playing(Easy with { Change = level => level.norma!.starScores = [first, second, third] });
        game.PlayOut().ResultToMap();
        Assert.Equal((1, stars), (RecordOf(1).clear, RecordOf(1).starLevel));
    }

    [Fact]
    public void A_report_that_fails_keeps_the_result_locked_until_it_is_resent()
    {
        using var game = Playing(Easy);
        // Only one call fails, so the retry below gets through.
        game.Network.Fail(Report);
        game.PlayOut().Wait(3);
        // The clear is in the local record before the server has answered; only the way out of the
        // result waits.
        Assert.False(World.Find<ResultCanvas>()!.interactable);
        Assert.Equal(1, RecordOf(1).clear);

        game.Click(NetworkErrorWindow.Instance.btnRetry).ResultToMap();

        // The expected list holds the first call twice, which checks both that there were two
        // calls and that the second repeats the first.
        var reports = game.Network.Calls.Where(call => call.Name == Report).ToList();
        Assert.Equal([reports[0], reports[0]], reports);
        Assert.Equal(3, Records.GetPlayerNetworkData().TotalGetStar);
    }

    [Fact]
    public void A_report_resent_after_its_answer_was_lost_brings_its_stars_to_the_map_and_counts_once()
    {
        using var game = Playing(Easy);
        var states = TraceStates(game);
        // The server handles the report but its answer never arrives, so the retry reaches a
        // server that has already counted the clear. Two calls must still add up to one clear and
        // three stars.
        game.Network.LoseAnswer(Report);
        game.PlayOut().Wait(3);

        game.Click(NetworkErrorWindow.Instance.btnRetry).Until(() => World.Find<ResultCanvas>()!.interactable);
        Assert.Equal(3, GameEnv.Instance.numNewStar);
        // Leaving before the star scene is due would let the map open without it.
        game.Until(() => GameEnv.Instance.NeedStarGetAction()).ResultToMap();

        Assert.Contains(GameState.CommonGetWindowWait, states);
        var mirror = Records.GetPlayerNetworkData();
        Assert.Equal((2, 3, 1), (game.Network.Count(Report), mirror.TotalGetStar, mirror.TotalClearLevelCount));
    }

    [Fact]
    public void With_the_server_gone_a_clear_leads_on_to_the_map_and_its_report_is_sent_once_it_is_back()
    {
        using var game = Playing(Easy);
        // Without a name the failure covers every call, and it lasts until Mend.
        game.Network.Fail(times: int.MaxValue);
        game.PlayOut().Wait(3);
        var dialog = NetworkErrorWindow.Instance;
        Assert.True(dialog.btnLater.Node.IsActive);

        // Every retry fails again, and brings the way on back with it; Escape takes it.
        game.Click(dialog.btnRetry)
            .Until(() => game.Network.Count(Report) == 2 && GameHarness.TopWindow?.CloseButton == dialog.btnLater)
            .Wait(Theme.PopSeconds)
            .Press(Key.Escape)
            .ResultToMap();
        // Record, stars, the next stage and the heart are all settled locally, while the server
        // still knows of no star.
        Assert.Equal((1, 3, true, 3), (RecordOf(1).clear, RecordOf(1).starLevel, IsOpen(2), Hearts));
        Assert.Equal(0, StarsOnTheServer(game));

        game.Network.Mend();
        game.Relaunch().PassTitle().ReachMap().Until(() => Records.PeekUnsentClearReport() is null);
        // However often the report was tried, its body must be the same, so the distinct bodies
        // come down to one.
        var reports = game.Network.Calls.Where(call => call.Name == Report).Select(call => call.Body).Distinct();
        Assert.Single(reports);
        Assert.Equal((3, 3), (StarsOnTheServer(game), Hearts));
    }

    [Fact]
    public void A_game_closed_on_a_clear_that_the_server_never_answered_keeps_its_heart_and_its_report()
    {
        using var game = Playing(Easy);
        game.Network.Fail(times: int.MaxValue);
        game.PlayOut().Wait(3);
        // The dialog is left unanswered: the game ends while it is open.
        Assert.True(NetworkErrorWindow.Instance.btnLater.Node.IsActive);

        game.Network.Mend();
        game.Relaunch().PassTitle().ReachMap().Until(() => Records.PeekUnsentClearReport() is null);

        Assert.Equal((1, 3, 3), (RecordOf(1).clear, Hearts, StarsOnTheServer(game)));
    }

    [Fact]
    public void A_stage_without_screens_goes_straight_on_once_its_slow_report_is_answered()
    {
        // With start, bonus and result all skipped, no screen is left that could hold the player
        // while the report is under way.
        using var game = Playing(
            Easy with
            {
                Change = level => level.skipStageStart = level.skipBonusPhase = level.skipStageResult = true,
            }
        );
        var states = TraceStates(game);
        game.Network.Stall(Report, frames: 120);

        game.PlayOut();
        // PlayOut may only return once the stalled answer is in, or the map would open with the
        // call still running.
        Assert.False(BackendManager.Instance.IsBusy);
        game.ReachMap();

        Assert.DoesNotContain(GameState.QuendraWait, states);
        Assert.Equal((1, 0), (RecordOf(1).clear, RecordOf(1).starLevel));
        Assert.Equal((3, 2, true), (Hearts, StageNumber, IsPreviewOpen));
        // A stage played with its bonus and result raises each use count to one; this one leaves
        // them at zero.
        Assert.All(Records.GetUnitInfos(), unit => Assert.Equal(0, unit.useCount));
    }

    [Fact]
    public void No_next_stage_is_offered_beyond_the_chapter_or_the_released_stages()
    {
        using var game = GameHarness.AtMap();
        var last = LevelDesignManager.Instance.GetLevelChapterData(GameHarness.MainLevelId(1))!.chapterMaster!.endLevel;
        Assert.Equal(GameHarness.MainLevelId(3), NextAfter(2));
        Assert.Equal(-1, NextAfter(last));

        game.Relaunch();
        // Has to be set between the relaunch and the title, so that this start reads it. Stage 2,
        // which led to stage 3 above, then leads nowhere, given as -1.
        game.BackendContent.TitleData["LevelUnlockCondition"] = "0:2";
        game.PassTitle().ReachMap();
        Assert.Equal(-1, NextAfter(2));

        static int NextAfter(int stageNumber)
        {
            // The calculation takes no level as an argument; it goes by the one set here.
            GameEnv.Instance.SetLevelId(GameHarness.MainLevelId(stageNumber));
            return Main.CalcSuccessNextLevelId(sameChapterOnly: true, isTemporary: false, isLeague: false);
        }
    }

    [Fact]
    public void The_daily_level_can_be_played_straight_after_launch_and_counts_once_a_day()
    {
        using var game = GameHarness.AtMap(Regular());
        // All candidates are made easy, since the test does not know which one the day picks.
        // Numbers may repeat in the list, hence Distinct.
        foreach (var number in HandleRemoteSettings.Instance.DailyLevelNumbers!.Distinct())
            game.ReplaceStage(number, Easy);

        game.Click<ChapterMapUICanvas>(map => map.dailyLevel).StartStage().PlayOut();
        Assert.True(game.HasWon);
        game.ResultToNext();

        // The daily level is used up, so the way to the next stage ends at the map without a
        // preview.
        Assert.Equal((3, false, false), (Hearts, Records.IsDailyLevel(), IsPreviewOpen));
        Assert.Equal((0, 0), (game.Network.Count(Report), Records.GetMaxClearMainLevelNumber()));
        Assert.True(IsOpen(1));
    }
}
