/*
 * Checks what a developer can do from the hub: load and save the local level document, search the
 * level list, and use the backend menu. Each test gets its own game, already at the hub, because
 * xUnit builds a new instance per test and disposes it afterwards. The tests press real buttons
 * and then compare the screen with the managers behind it. For the backend, the harness's network
 * counts the requests by name, and Sent turns those counts into a difference per click.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.DevTools;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Playtest;
using Xunit;
using static Hexfable.Play.PuzzleMain;
using static Hexfable.Tests.DevTools.DevFixture;

namespace Hexfable.Tests.DevTools;

public sealed class HubTests : GameFixture, IDisposable
{
    readonly GameHarness game = AtHub();

    static NetworkDebugMenuWindow Menu => NetworkDebugMenuWindow.Instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_slot_that_cannot_be_used_changes_nothing()
    {
        var levels = MasterManager.Instance.leveldbArray;
        game.Tolerate("The level document was not loaded");
        // The slots hold an empty text, broken JSON, and sound JSON that has no levels; all three
        // must end in the same refusal.
        foreach (var slot in (string[])["", "{ broken", """{"LevelDB":[]}"""])
        {
            Preferences.SetString("localSave", slot);
            // Cleared each round, so that the message must come from this load and not from the
            // one before.
            Hub.PanelText.Content = "";
            game.Click(Hub.LocalLoadAll).Wait(2);
            Assert.Equal(("ロード失敗", GameState.ModeSelect), (Hub.PanelText.Content, game.State));
            // Compares the reference, so even an equal array put in its place would fail.
            Assert.Same(levels, MasterManager.Instance.leveldbArray);
        }
    }

    [Fact]
    public void Replacing_the_levels_with_a_few_leaves_the_game_running_and_the_progress_whole()
    {
        var (first, count) = (Current.guid, Levels.GetLevelIds().Length);
        PlayerDataManager.Instance.SetClearInfo(first, true, 3, 0, 0, false);
        // The partial save holds a single level, so loading it swaps the full set for that one and
        // leads back to the title.
        game.NewLevel().RebootToHub().Click(Hub.LocalSavePart).Click(Hub.LocalLoadAll).TitleToHub();
        Assert.Single(Levels.GetLevelIds());
        game.Click(Hub.StageLast).EnterBoard().Paused("Develop").Click("Reboot").PassTitle().ReachMap();

        // The smaller set lasts only until the relaunch. The stars are looked up by guid and must
        // have outlived the time spent with the reduced set.
        game.Relaunch().TitleToHub();
        Assert.Equal(
            (count, 3),
            (Levels.GetLevelIds().Length, PlayerDataManager.Instance.GetClearInfo(first).starLevel)
        );
    }

    [Fact]
    public void The_search_finds_league_levels_by_later_rounds_and_passes_over_bad_patterns()
    {
        var league = StageSelectButtonCtrl.LeagueLevels;
        var (count, total) = (league.Length, Levels.GetLevelIds().Length);
        game.Click(Hub.ssBtn).Step(4);
        var list = StageSelectCanvas.Instance!;
        Assert.Equal($"StageSelect\nリーグ数:({count})", list.subject.Content);

        // League levels repeat in rounds, so a number past the count stands for an earlier level.
        // With 10 of them the pattern is " 43$", the third level in its fifth round, hence
        // league[2]. The space and the anchor keep 143 or 430 from matching.
        game.Write(list.search, $" {3 + 4 * count}$");
        Assert.Equal(
            $"{league[2].description}(ﾘ3)",
            Assert.Single(World.FindAll<StageSelectButtonCtrl>()).descCompo.Content
        );
        // The first pattern does not compile, and the second has nested repeats that can backtrack
        // for very long. Both must leave the previous result, one level, on the list.
        game.Write(list.search, "(").Write(list.search, @"^(.*)*(.*)*\1\2\0$");
        Assert.Equal($"StageSelect\n1/{total}", list.subject.Content);
        game.Write(list.search, "");
        Assert.Equal($"StageSelect\n{total}/{total}", list.subject.Content);
    }

    [Fact]
    public void The_backend_menu_shows_the_account_and_switches_to_a_second_identity()
    {
        game.OwnAccount().Follow(game.OtherPlayer("Bob").Code);
        game.Relaunch().PassTitle().ReachMap().Click("DEV").ReachHub().Click(Hub.BackendMenu).Step();
        var first = Menu.playerId.Content;
        Assert.StartsWith($"{PlayerDataManager.Instance.GetCoinNum(standalone: false)}(", Menu.coins.Content);
        Assert.InRange(PlayerDataManager.Instance.GetCoinNum(standalone: false), 1, int.MaxValue);
        Assert.Contains("item.hammer:3", TextsOn(Menu.inventoryWindow.Node));
        Assert.Contains(TextsOn(Menu.friendListWindow.Node), text => text.StartsWith("Bob", StringComparison.Ordinal));
        Assert.Equal($"{MasterManager.GetDeviceLabel()}", Menu.customId.Content);

        game.Click(World.FindNamed("New identity")!).Step();
        var rows = World.Find<CustomIDsWindow>()!.Node.GetAllInChildren<Button>();
        // The identity in use cannot be pressed; only the other one can.
        Assert.Equal([false, true], rows.Select(row => row.Interactable));
        // The menu shows device labels, so the raw identifiers of both identities must not turn up
        // in its texts.
        Assert.All(
            [0u, 1u],
            index => Assert.DoesNotContain($"{MasterManager.GetOrCreateUUID(index)}", string.Concat(TextsOn(Menu.Node)))
        );

        // Switching identity restarts the game at the title. The menu then has to show the other
        // account, whose friend list is down to its heading, without Bob.
        game.Click(rows[1]).Until(() => game.State is GameState.Title).Wait(2);
        Assert.NotEqual(first, PlayerDataManager.Instance.GetPlayerId());
        game.PassTitle().ReachMap().Click("DEV").ReachHub().Click(Hub.BackendMenu).Step();
        Assert.NotEqual(first, Menu.playerId.Content);
        Assert.Equal($"{MasterManager.GetDeviceLabel(1)}", Menu.customId.Content);
        Assert.Equal(["Followed friends"], TextsOn(Menu.friendListWindow.Node));
    }

    [Fact]
    public void Each_request_button_reaches_the_backend()
    {
        game.Click(Hub.BackendMenu);
        game.Write(Input("E-mail"), "a@example.org")
            .Write(Input("User name"), "alice")
            .Write(Input("Password"), "looking-glass");
        // The password field must not put its plain value into a text on the menu.
        Assert.DoesNotContain("looking-glass", TextsOn(Menu.Node));
        (string Button, string Request)[] requests =
        [
            ("Log in again", "helloWorld"),
            ("Catalog", "GetCatalogItems"),
            ("Ranking versions", "GetPlayerStatisticsVersions"),
            ("Daily bonus versions", "GetPlayerStatisticVersions"),
            ("Daily video", "ValidateDailyMovieGooglePlay"),
            ("Hand over", "Handover"),
            ("Add e-mail", "AddOrUpdateContactEmail"),
            ("Add all three", "AddUsernamePassword"),
        ];
        foreach (var (button, request) in requests)
            Assert.Equal((button, 1), (button, Sent(button, request)));

        // A version of 0 means there is no earlier ranking to ask for, so the button sends
        // nothing. Seven days later there must be one, and the same button sends exactly one
        // request.
        var hasLastWeek = PlayerDataManager.Instance.GetPlayerNetworkData().LimitedGetStarVersion > 0;
        Assert.Equal(hasLastWeek ? 1 : 0, Sent("Last week's ranking", "GetLeaderboard"));
        game.Skip(TimeSpan.FromDays(7)).Relaunch().TitleToHub().Wait(2).Click(Hub.BackendMenu);
        Assert.Equal(1, Sent("Last week's ranking", "GetLeaderboard"));
        // Once logged out, a press must not reach the network at all.
        BackendManager.Instance.Logout();
        Assert.Equal(0, Sent("Test function", "helloWorld"));

        static TextField Input(string name) => World.FindNamed(name)!.Require<TextField>();
    }

    /// <summary>
    /// Counts only what this click causes: 3 requests before and 4 after give 1. The wait leaves
    /// time for the request to go out.
    /// </summary>
    int Sent(string button, string request)
    {
        var before = game.Network.Count(request);
        game.Click(World.FindNamed(button)!).Wait(2);
        return game.Network.Count(request) - before;
    }
}
