/*
 * Disturbs the network or the calendar around a clear and follows what becomes of its report:
 * dropped once the server refuses it, void when its league week has ended, or sent later and
 * counted. The tests go through the error dialog, where btnLater goes on without an answer and is
 * missing after a refusal, when btnRetry leads to the title instead. They then wait until
 * PeekUnsentClearReport gives null, meaning that no report is kept, and compare the server's
 * totals. The network has to be mended before the step that is meant to send the report.
 */
using System;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Play;

/// <summary>The reports of clears that the server did not answer, kept and sent from the map, through all their ends.</summary>
public class KeptReportTests : RoadFixture
{
    const string Report = "SendLevelClearInfo";

    /// <summary>
    /// Looked up at each use, not stored, so that it follows the current instance across a
    /// relaunch.
    /// </summary>
    static NetworkErrorWindow Dialog => NetworkErrorWindow.Instance;

    [Fact]
    public void A_report_that_the_server_turned_down_is_forgotten_and_never_counted()
    {
        using var game = Playing(Easy);
        // This is an answer and not a failed call: the server was reached and said no, so there is
        // nothing to keep for later.
        game.Network.Answer(Report, new RunFunctionResult(new() { ["Sended"] = false, ["NewStar"] = 0 }, null, []));
        // The pause lets the dialog finish opening before it is clicked.
        game.PlayOut().Until(() => Dialog.btnRetry.Node.IsActive).Wait(Theme.PopSeconds);
        Assert.False(Dialog.btnLater.Node.IsActive);

        game.Click(Dialog.btnRetry).PassTitle().ReachMap().Wait(1);

        Assert.Equal((1, 3), (RecordOf(1).clear, RecordOf(1).starLevel));
        // Still one call after passing the title again: the refused report was not sent a second
        // time. The local record keeps its stars, the server has none.
        Assert.Equal((1, 0), (game.Network.Count(Report), StarsOnTheServer(game)));
        Assert.Null(Records.PeekUnsentClearReport());
    }

    [Fact]
    public void A_league_clear_kept_past_the_end_of_its_week_counts_in_neither_week()
    {
        using var game = AtTheLeague();
        game.Network.Fail(times: int.MaxValue);
        game.Click<ChapterMapUICanvas>(map => map.btnLeague!.unclearButton).StartStage().PlayOut();
        TakeLater(game).ResultToMap();
        // Tries made during the outage are set aside, so that the difference below counts only
        // what was sent after it.
        var failed = game.Network.Count(Report);

        game.Network.Mend();
        // The week has to change before the relaunch, so that the new start already finds the next
        // one.
        game.Calendar.Advance(TimeSpan.FromDays(7));
        game.Relaunch().PassTitle().ReachMap().Until(() => Records.PeekUnsentClearReport() is null);

        Assert.Equal(1, game.Network.Count(Report) - failed);
        Assert.Equal(0, OnTheServer(game, BackendMisc.LB_LimitedGetStar));
        // The new week begins at its first level; the old clear does not move it on.
        Assert.Equal(1, Records.GetLeagueLevelNumber());
    }

    [Fact]
    public void A_league_clear_won_after_the_week_ended_with_the_game_open_counts_in_neither_week()
    {
        // Ten minutes before the week ends at midnight.
        var sundayNight = new DateTimeOffset(2027, 1, 10, 23, 50, 0, TimeSpan.Zero);
        using var game = AtTheLeague(Regular() with { StartTime = sundayNight });
        game.Click<ChapterMapUICanvas>(map => map.btnLeague!.unclearButton).StartStage();
        // Advance takes a span, so the time that reaching the stage has used is subtracted. The
        // clock lands at one minute past midnight however long that took.
        game.Calendar.Advance(sundayNight.AddMinutes(11) - game.Calendar.GetUtcNow());
        game.PlayOut().Until(() => Dialog.btnRetry.Node.IsActive).Wait(Theme.PopSeconds);
        Assert.False(Dialog.btnLater.Node.IsActive);

        game.Click(Dialog.btnRetry).PassTitle().ReachMap().Wait(1);

        Assert.Equal((1, 0), (game.Network.Count(Report), OnTheServer(game, BackendMisc.LB_LimitedGetStar)));
        Assert.Null(Records.PeekUnsentClearReport());
    }

    [Fact]
    public void A_league_clear_begun_before_the_week_ended_counts_in_neither_week_though_a_sign_in_during_it_read_the_new()
    {
        var sundayNight = new DateTimeOffset(2027, 1, 10, 23, 50, 0, TimeSpan.Zero);
        using var game = AtTheLeague(Regular() with { StartTime = sundayNight });
        game.Click<ChapterMapUICanvas>(map => map.btnLeague!.unclearButton).StartStage();
        // Kept to recognise the moment when the sign-in has replaced the league's version.
        var week = Records.GetLeagueLevelVersion();
        game.Calendar.Advance(sundayNight.AddMinutes(11) - game.Calendar.GetUtcNow());
        // As when a request of the play finds the session over: the sign-in reads the new week's league.
        BackendManager.Instance.StartLogin(forceReLogin: true);
        // From here the game holds the new week while the stage in play belongs to the old one.
        game.Until(() => Records.GetLeagueLevelVersion() != week && !BackendManager.Instance.IsBusy);

        game.PlayOut().Until(() => game.Network.Count(Report) > 0 && !BackendManager.Instance.IsBusy);

        // Checked before the dialog is answered and again after the restart, as the clear could be
        // counted wrongly at either point.
        Assert.Equal(0, OnTheServer(game, BackendMisc.LB_LimitedGetStar));
        game.Wait(Theme.PopSeconds).Click(Dialog.btnRetry).PassTitle().ReachMap().Wait(1);
        Assert.Equal((1, 0), (game.Network.Count(Report), OnTheServer(game, BackendMisc.LB_LimitedGetStar)));
        Assert.Null(Records.PeekUnsentClearReport());
    }

    [Fact]
    public void A_clear_made_before_the_account_could_be_made_is_counted_for_the_account_made_later()
    {
        using var game = GameHarness.Launch(new HarnessOptions());
        // Only the sign-in is broken, and it must be broken before the title is passed, where the
        // account would be made.
        game.Until(() => GameHarness.TitleOffer is not null).Network.Fail("Login", times: int.MaxValue);
        AnswerTheDialog(game.PassTitle().ReachMap());
        Assert.Equal("", Records.GetPlayerId());
        game.ReplaceStage(1, Easy).OpenStage(1).StartStage().PlayOut();
        AnswerTheDialog(TakeLater(game).ResultToMap());

        game.Network.Mend();
        game.Relaunch().PassTitle().ReachMap().Until(() => Records.PeekUnsentClearReport() is null);

        // The account exists now, and the clear made without one has been credited to it.
        Assert.NotEqual("", Records.GetPlayerId());
        Assert.Equal(3, StarsOnTheServer(game));
    }

    [Fact]
    public void Once_a_kept_report_is_counted_the_stamp_card_and_the_player_s_own_row_show_the_server_totals()
    {
        var player = Regular(PreparedPlayer.Returning.ClearedUpTo(14));
        using var game = GameHarness.AtMap(
            player with
            {
                Prepare = game =>
                {
                    // Replacing Prepare would drop the player's own preparation, so it is called
                    // first. The server's account then gets the same 14 clears, so that both sides
                    // start equal.
                    player.Prepare!(game);
                    game.OwnAccount().ClearLevels(14);
                },
            }
        );
        game.ReplaceStage(15, Easy).OpenStage(15).StartStage();
        game.Network.Fail(times: int.MaxValue);
        game.PlayOut();
        AnswerTheDialog(TakeLater(game).ResultToMap());
        // Fourteen clears are not enough for the stamp card. The fifteenth is won already, but the
        // pot stays hidden until the server has counted it.
        Assert.False(AreaHomeWindow.Instance!.btnVellaStampPot.Node.IsActive);

        game.Network.Mend();
        // Leaving the home tab and coming back gives the map an occasion to send what was kept,
        // without a restart.
        game.Click("map.Tab_Friends").Click("map.Tab_Home").ReachMap();
        game.Until(() => Records.PeekUnsentClearReport() is null && !BackendManager.Instance.IsBusy).Step(3);

        // Fourteen stages of three stars make 42, and the new clear brings 45.
        Assert.Equal((15, 45), (OnTheServer(game, BackendMisc.LB_TotalClearLevelCount), StarsOnTheServer(game)));
        Assert.True(AreaHomeWindow.Instance!.btnVellaStampPot.Node.IsActive);
        game.Click("map.Tab_Friends").Wait(0.4f).Until(() => !BackendManager.Instance.IsBusy).Wait(0.4f);
        Assert.Equal(45, StarsShownOn(AreaFriendWindow.Instance!.fds.Single(row => row.IsMe)));
    }

    [Fact]
    public void Forty_clears_made_while_the_server_was_down_are_all_counted_once_it_is_back()
    {
        const int Stages = 40;
        using var game = GameHarness.AtMap(Regular());
        game.Network.Fail(times: int.MaxValue);
        for (var stage = 1; stage <= Stages; stage++)
        {
            // Each round adds one more kept report, as none of the earlier ones can get out.
            game.ReplaceStage(stage, Easy).OpenStage(stage).StartStage().PlayOut();
            AnswerTheDialog(TakeLater(game).ResultToMap());
        }
        Assert.Equal(0, StarsOnTheServer(game));

        game.Network.Mend();
        game.Click("map.Tab_Friends").Click("map.Tab_Home").ReachMap();
        // Null here means that the whole store has been emptied, not just its first report.
        game.Until(() => Records.PeekUnsentClearReport() is null && !BackendManager.Instance.IsBusy).Step(3);

        // Forty clears of three stars each make 120, so a lost or doubled report would show in
        // both totals.
        Assert.Equal(
            (Stages, 3 * Stages),
            (OnTheServer(game, BackendMisc.LB_TotalClearLevelCount), StarsOnTheServer(game))
        );
        var mirror = Records.GetPlayerNetworkData();
        Assert.Equal((Stages, 3 * Stages), (mirror.TotalClearLevelCount, mirror.TotalGetStar));
        Assert.True(AreaHomeWindow.Instance!.btnVellaStampPot.Node.IsActive);
        Assert.True(AreaHomeWindow.Instance!.btnStarPot.Node.IsActive);
    }

    /// <summary>Answers the dialog that the map opens while the server is away, as a player would.</summary>
    static GameHarness AnswerTheDialog(GameHarness game)
    {
        game.Wait(Theme.PopSeconds);
        // The dialog's window is found from its button, to be compared with the window on top.
        var dialog = Dialog.btnRetry.Node.GetInParents<ModalMachine>();
        // If no dialog came up, the game is returned as it is, so callers need not know whether
        // one will.
        return GameHarness.TopWindow == dialog ? game.Click(Dialog.btnRetry).Wait(Theme.PopSeconds) : game;
    }

    /// <summary>
    /// Reads the variable handed to the row's state machine, and so what the row displays, not the
    /// stored total.
    /// </summary>
    static int StarsShownOn(FriendData row) =>
        row.fsmGateway.Node.Get<StateMachine>()!.Get<int>(nameof(FsmVars.Input_FriendStarValue));

    /// <summary>Waits for the dialog of a report that failed, and goes on without it.</summary>
    static GameHarness TakeLater(GameHarness game) =>
        game.Until(() => Dialog.btnLater.Node.IsActive).Wait(Theme.PopSeconds).Click(Dialog.btnLater);
}
