/*
 * Follows the player from the title to the map and checks what happens on the way: where the map
 * opens, how errors, maintenance and terms are handled, and in which order rewards and prompts
 * appear. The tests prepare a player or a backend condition, launch the game or start at the map,
 * and wait for game states or windows. Conditions have to be in place before the step that reads
 * them, so the order of setup and waiting matters. Some tests write straight into the private
 * player record.
 */
using System;
using System.Linq;
using System.Reflection;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Tamber;
using Xunit;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Tests.Play;

public class ArrivalTests : RoadFixture
{
    /// <summary>
    /// Found by name through reflection, so renaming the field compiles but leaves null here, and
    /// the tests that use it then throw.
    /// </summary>
    static readonly FieldInfo RecordField = typeof(PlayerDataManager).GetField(
        "playerData",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    [Fact]
    public void The_map_opens_where_the_player_stood_or_else_at_the_last_clear()
    {
        // After three clears the player stands at the next stage, 4.
        using (GameHarness.AtMap(PreparedPlayer.Returning.ClearedUpTo(3)))
            Assert.Equal(4, StageNumber);

        // This id parses but belongs to no level, so the stored place cannot be found and the map
        // falls back to the last cleared stage, 3.
        var gone = SerializableGuid.ParseOrEmpty("11111111-2222-3333-4444-555555555555");
        using (GameHarness.AtMap(PreparedPlayer.Returning.ClearedUpTo(3).With(record => record.lastUnlockLevel = gone)))
            Assert.Equal(3, StageNumber);
    }

    [Fact]
    public void Without_a_backend_the_map_is_reached_under_the_error_and_a_stage_can_be_played()
    {
        using var game = GameHarness.Launch(PreparedPlayer.Returning).Until(() => GameHarness.TitleOffer is not null);
        // The network is broken once the title is up, so the launch itself is not affected. The
        // failures then go on for the rest of the test, and the stage has to start without an
        // answer.
        game.Skip(TimeSpan.FromDays(1)).Network.Fail(times: int.MaxValue);
        PlayerDataManager.ClearSession();

        game.PassTitle().ReachMap().Click(NetworkErrorWindow.Instance.btnRetry).OpenStage(1).StartStage();

        Assert.Equal(GameState.GameMove, game.State);
    }

    [Fact]
    public void Maintenance_that_begins_during_a_stage_leads_from_the_map_back_to_the_title()
    {
        using var game = Playing(Hopeless).PlayOut();
        game.BackendContent.TitleData["MaintenanceStart"] = "2027-01-06 00:00:00 +00:00";
        game.BackendContent.TitleData["MaintenanceEnd"] = "2027-01-07 00:00:00 +00:00";
        // One full update interval passes in the stage, so the game can pick up the changed title
        // data before it returns to the map.
        game.Wait(BackendMisc.UpdateIntervalSec);

        Main.TransitRestart(heartBreak: true);
        game.Until(() => game.State is GameState.CommonGetWindowWait).Click(NetworkErrorWindow.Instance.btnRetry);

        game.Until(() => GameHarness.TitleOffer is QuendraStates.TitleStartState.State.臨時メンテナンス);
    }

    /// <summary>
    /// The clear of the friends' hearts gets no answer in time, and a request made meanwhile has taken the error
    /// handler, so the hearts window never calls back. Once it has gone and nothing is left on the line, the map is the
    /// player's again.
    /// </summary>
    [Fact]
    public void The_map_is_handed_over_when_the_hearts_window_can_no_longer_call_back()
    {
        var options = new HarnessOptions
        {
            Prepare = game =>
            {
                // No hearts, and a friend who has answered a request: this is what makes the
                // hearts window open on arrival.
                PreparedPlayer.Returning.WithHearts(0).Store();
                game.OtherPlayer("Friend0").SendHeartTo(game.OwnAccount().AskForHearts().Id);
            },
        };
        using var game = GameHarness.Launch(options).PassTitle();
        game.Until(() =>
            game.State is GameState.CommonGetWindowWait && GameHarness.TopWindow?.Node.Get<LifeGetWindow>() is not null
        );
        game.Tolerate("Timeout").Network.Stall("ClearHeartAnswers");

        game.Click<LifeGetWindow>(window => window.decide);
        // This second request has to go out while the stalled one is still open, since that
        // overlap is the case under test.
        BackendManager.Instance.GetUserInventory(() => { }, _ => { });

        // The limit is long because the stalled request has to time out first. The count of one
        // below shows that it was not sent again.
        game.Until(() => game.State is GameState.ChapterMapUIMove, seconds: 20);
        Assert.Equal(1, game.Network.Count("ClearHeartAnswers"));
    }

    [Fact]
    public void Terms_that_the_title_left_unaccepted_are_asked_until_they_are_agreed_to()
    {
        using var game = GameHarness.Launch(PreparedPlayer.Returning);
        // Closing the terms leads back to the title and leaves them unaccepted, so the next pass
        // has to ask again.
        AskTerms().Click<PopupCanvas>(popup => popup.TermofServiceClose).Until(() => game.State is GameState.Title);
        Assert.False(Records.IsAccept());

        AskTerms()
            .Click<PopupCanvas>(popup => popup.TermofServiceCheck)
            .Click<PopupCanvas>(popup => popup.TermofServiceAccept)
            .ReachMap();
        Assert.True(Records.IsAccept());

        GameHarness AskTerms()
        {
            // The version is emptied after the title is passed, so the question has to come from
            // the steps between title and map.
            game.PassTitle();
            ((PlayerData)RecordField.GetValue(Records)!).acceptVersion = "";
            return game.Until(() => game.State is GameState.Accept, seconds: 1);
        }
    }

    [Fact]
    public void Waiting_things_are_shown_in_turn_and_a_new_chapter_moves_the_map()
    {
        var player = PreparedPlayer.Returning.With(record =>
        {
            var chapter = GameContent.Current.Loader.chapterMasters[1];
            Reward[] rewards =
            [
                new() { type = Reward.Type.コインをゲット, count = 70 },
                new() { type = Reward.Type.エピソードをアンロック, targetGuid = chapter.guid },
            ];
            record.receiveRewardInfoList = [.. rewards.Select(reward => new ReceiveRewardInfo(reward, 0, onMap: true))];
        });
        using var game = GameHarness.Launch(player).PassTitle();
        // Tracing starts before the map is reached, because the two reward windows open on the way
        // there.
        var states = TraceStates(game);

        game.ReachMap();

        Assert.Equal(2, states.Count(state => state is GameState.GettingWindowWait));
        Assert.Equal(70, Records.GetCoinNum(standalone: true));
        // Unlocking the episode also makes its chapter, the second in the list, the one the map
        // shows.
        Assert.Same(GameContent.Current.Loader.chapterMasters[1], ChapterMapUICanvas.Instance!.chapterNow);
    }

    [Fact]
    public void An_unlocked_character_opens_the_collection_and_the_next_reward_waits_until_it_is_closed()
    {
        using var game = GameHarness.AtMap();
        var locked = Records.GetUnitInfos().First(unit => !unit.have);
        locked.state = Inventory.UnitState.D_Obsolete;
        var record = (PlayerData)RecordField.GetValue(Records)!;
        Reward[] rewards =
        [
            new() { type = Reward.Type.ユニットをアンロック, targetGuid = locked.guid },
            new() { type = Reward.Type.無限スタミナをゲット, count = 60 },
        ];
        record.receiveRewardInfoList = [.. rewards.Select(reward => new ReceiveRewardInfo(reward, 0, onMap: true))];
        // The map is already open when the rewards are written to the record, so this flag is
        // raised to make it look for them.
        ChapterMapUICanvas.Instance!.TrgChildCloseToInspectAchievement = true;

        game.Click<GettingWindow>(window => window.btnOk).Wait(1);
        Assert.NotNull(GameHarness.TopWindow?.Node.Get<CharacterSelectWindow>());
        // The infinite stamina reward is still waiting while the collection is open; ReachMap
        // closes the collection and takes that reward too.
        Assert.True(Records.IsReceiveRewardOnMap());

        game.ReachMap();
        Assert.False(Records.IsReceiveRewardOnMap());
        Assert.Null(GameHarness.TopWindow);
    }

    [Fact]
    public void A_click_on_the_players_marker_opens_its_stage()
    {
        using var game = GameHarness.AtMap(PreparedPlayer.Returning.ClearedUpTo(2));
        game.Click(World.FindNamed(nameof(MapTemplates.Marker))!.GetInChildren<Button>()!).StartStage();
        Assert.Equal(3, StageNumber);
    }

    /// <summary>Without a page to rate it on, the review counts as asked, and no prompt offers a button that does nothing.</summary>
    [Theory, InlineData(true), InlineData(false)]
    public void A_review_is_asked_for_once(bool hasReviewPage)
    {
        var veteran = PreparedPlayer
            .Returning.ClearedUpTo(2)
            .With(_ =>
            {
                // The callback ignores the record and changes the settings instead. Level 2
                // matches the two cleared stages, so the review is due on arrival.
                GameContent.Current.GeneralSettings.RequestReviewLevel = 2;
                if (hasReviewPage)
                    ServiceSettings.Current.reviewPageAddress = "https://store.example/review?id={0}";
            });
        using var game = GameHarness.AtMap(veteran).Wait(1);
        Assert.True(Records.IsRequireReviewDone());
        Assert.Equal(hasReviewPage, GameHarness.TopWindow?.Node.Get<RatePleaseWindow>() is not null);
        if (!hasReviewPage)
            return;

        game.Relaunch();
        // The level is set again after the relaunch, so the missing window comes from the stored
        // flag and not from a setting that was reset.
        GameContent.Current.GeneralSettings.RequestReviewLevel = 2;
        game.PassTitle().ReachMap().Wait(1);
        Assert.Null(GameHarness.TopWindow);
    }

    [Fact]
    public void The_frame_rate_follows_the_work()
    {
        using var game = GameHarness.AtMap().Wait(2);
        Assert.Equal(30, Platform.TargetFrameRate);
        // Nine moves leave the stage running after the tap. The expected rates are 30 on a resting
        // map, 20 on a resting board and 60 once blocks move, and the waits let the lower rates
        // set in.
        game.ReplaceStage(1, Hopeless with { Moves = 9 }).JumpInto(GameHarness.MainLevelId(1)).Wait(2);
        Assert.Equal(20, Platform.TargetFrameRate);
        game.Board.Tap(game.Board.PlayableBlocks[0].addr);
        game.Step(2);
        Assert.Equal(60, Platform.TargetFrameRate);
    }
}
