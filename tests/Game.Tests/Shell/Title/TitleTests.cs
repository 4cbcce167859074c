/*
 * Covers the title screen from the first launch to the touch that starts the game. Most tests
 * prepare the save, the backend's title data or the clock, call ShowTitle, and compare the start
 * state it returns with the one expected. That data has to be in place before ShowTitle, because
 * the title decides its offer while it connects. Other tests work on the open title: its input
 * history, the developer entry, and whether texts and notices fit the screen.
 */
using System;
using System.Linq;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Tamber;
using Xunit;
using static Hexfable.Tests.Shell.ShellFixture;
using StartState = QuendraStates.TitleStartState.State;

namespace Hexfable.Tests.Shell;

public sealed class TitleTests
{
    static TitleCanvas Title => TitleCanvas.Instance!;

    [Fact]
    public void A_first_launch_starts_only_once_the_terms_are_agreed_to_and_the_next_launch_remembers()
    {
        // Plain options instead of the returning player's, so the terms have not been agreed to
        // yet.
        using var game = Start(new HarnessOptions());
        Assert.Equal(StartState.初回起動, ShowTitle(game));

        game.Click(Title.EnterButton).Wait(0.5f);
        // Neither a click on the accept button's place half a second after opening nor Escape may
        // count as agreement. Afterwards the terms are closed, with no result and nothing saved.
        game.ClickAt(GameHarness.PointOf(ButtonSaying("terms.Accept").Node)).Press(Key.Escape).Wait(0.5f);
        Assert.Null(Showing("terms.Body"));
        Assert.Null(Front.GetTitleResult);
        Assert.False(PlayerDataManager.Instance.IsAccept());

        game.PassTitle();
        Assert.Equal(TitleCanvas.TitleResult.TouchScreen, Front.GetTitleResult);
        // The relaunch reads the saved agreement back, so the title offers the normal start at
        // once.
        Assert.Equal(StartState.スタート, ShowTitle(game.Relaunch().LoadPuzzle()));
    }

    [Fact]
    public void Progress_shows_while_connecting_and_a_touch_does_not_start_yet()
    {
        using var game = Start();
        game.OwnAccount();
        // Holds the login back for 30 frames, so that 0% can still be seen after three steps.
        game.Network.Stall("Login", frames: 30);
        Front.ChangeTo(FrontCanvas.Mode.Title);
        game.Step(3);
        Assert.Equal("Connecting... 0%", Title.connect!.text);
        // This touch comes too early. It must not be remembered either: the result is still null
        // once the offer is there.
        game.ClickAt(Screen.Size / 2);

        game.Until(() => GameHarness.TitleOffer is not null);
        Assert.Equal("Connecting... 100%", Title.connect.text);
        Assert.Null(Front.GetTitleResult);
    }

    [Fact]
    public void Announced_maintenance_holds_the_player_until_it_is_over()
    {
        using var game = Start();
        game.OwnAccount();
        AnnounceMaintenance(game);
        Assert.Equal(StartState.臨時メンテナンス, ShowTitle(game));
        game.ClickAt(Screen.Size / 2);
        Assert.Null(Front.GetTitleResult);

        // The maintenance ends one hour from now, so skipping two hours passes its end; the button
        // then makes the title ask again.
        game.Skip(TimeSpan.FromHours(2)).Click(ButtonSaying("title.Again"));
        game.Until(() => GameHarness.TitleOffer is StartState.スタート).PassTitle();
    }

    [Fact]
    public void An_update_comes_before_maintenance_and_the_terms_before_both()
    {
        using var game = Start(new HarnessOptions());
        game.OwnAccount();
        AnnounceMaintenance(game);
        ExternalAddresses.Current.Store = "https://example.org/store";
        game.BackendContent.TitleData[BackendMisc.TD_VersionLimit] = "99.0";
        // Three reasons to hold the player apply at once, and the terms win.
        Assert.Equal(StartState.初回起動, ShowTitle(game));

        // With the terms out of the way, the update wins although the maintenance is still
        // running.
        PlayerDataManager.Instance.SetAccept();
        Assert.Equal(StartState.アップデート, ShowTitle(game));
        game.Until(() => GameHarness.TopWindow?.Node.Get<UpdateNoticeWindow>() is not null);
        game.Click("title.UpdateButton");
        Assert.Equal([new Uri("https://example.org/store")], game.Host.Opened);
    }

    [Fact]
    public void The_change_of_week_has_a_notice_of_its_own()
    {
        using var game = Start();
        ShowTitle(game);
        var player = PlayerDataManager.Instance;
        // The interval began a minute ago and ends in five, so the present moment lies inside it.
        player.GetPlayerNetworkData().LeaderboardIntervalTimeArray =
        [
            new TimeTerm(Clock.UtcNow.AddMinutes(-1), Clock.UtcNow.AddMinutes(5)),
        ];
        // Called directly because the title is already open and would not look at the changed
        // interval by itself in this test.
        Title.AfterUpdateUserDatas();
        game.Step(2);
        Assert.Equal(StartState.メンテナンス, GameHarness.TitleOffer);
    }

    [Fact]
    public void The_developer_entry_follows_the_debug_menu()
    {
        using var game = Start();
        ShowTitle(game);
        Assert.False(Title.GoDevelopButton!.Node.IsActive);

        // Setting the flag is not enough by itself here; the next call passes it on to the open
        // screens, and the button appears.
        GameEnv.Instance.isDebugMenu = true;
        GameEnv.Instance.ChangeAllDebugMenu();
        game.Click(Title.GoDevelopButton);
        Assert.Equal(TitleCanvas.TitleResult.GoDevelop, Front.GetTitleResult);
    }

    [Fact]
    public void The_history_keeps_one_input_a_frame_and_the_last_31()
    {
        using var game = Start();
        ShowTitle(game);
        game.Press(Key.Left).Click(Front.AppVersion);
        Assert.Equal([Ctrl.Trg.TrgDLl, Ctrl.Trg.TrgEnter], Title.command!);

        // 16 + 20 = 36 inputs for a history of 31, so the oldest five are pushed out and 11 of the
        // first kind remain.
        Ctrl.Trg[] older = [.. Enumerable.Repeat(Ctrl.Trg.TrgDLu, 16)];
        Ctrl.Trg[] newer = [.. Enumerable.Repeat(Ctrl.Trg.TrgSelect, 20)];
        foreach (var input in older.Concat(newer))
        {
            game.Step();
            Title.AddCommand(input);
            // A second input in the same frame has to be dropped; the step at the top of the loop
            // is what allows the next one.
            Title.AddCommand(Ctrl.Trg.TrgStart);
        }
        Assert.Equal(older.Concat(newer).TakeLast(31), Title.command!);
        // A check that fails leaves the history alone, as the later match shows. The match on the
        // 20 newest inputs then empties it.
        Assert.False(Title.isCheckCommand(older));
        Assert.False(Title.isCheckCommand(Title.devCommand));
        Assert.True(Title.isCheckCommand(newer));
        Assert.Empty(Title.command!);
    }

    [Theory, MemberData(nameof(ShellFixture.Screens), MemberType = typeof(ShellFixture))]
    public void Every_start_fits_its_screen(SystemLanguage language, int width, int height)
    {
        using var game = Start(On(language, width, height));
        ShowTitle(game);
        var manager = FsmGateway.GetGateway(Title, FsmNames.FSM_Manager)!;
        // False sorts before true, so the first launch state comes last and PassTitle sets out
        // from the terms.
        foreach (var state in Enum.GetValues<StartState>().OrderBy(state => state is StartState.初回起動))
        {
            // The value has to be set before the event is sent, since the event is what makes the
            // state machine act on it.
            manager.SetEnumValue(FsmVars.State_PushToStart, state);
            manager.SendEvent(FsmEvents.SetParameter);
            game.Wait(0.4f);
            Assert.Empty(GameHarness.OverflowingTexts());
        }
        game.PassTitle();
    }

    /// <summary>The notice takes the place of the start button, under the faces of the front row, in every layout set.</summary>
    [Theory, MemberData(nameof(Screens), MemberType = typeof(ShellFixture))]
    public void A_notice_leaves_the_front_row_of_the_cast_in_sight(SystemLanguage language, int width, int height)
    {
        using var game = Start(On(language, width, height));
        game.OwnAccount();
        AnnounceMaintenance(game);
        Assert.Equal(StartState.臨時メンテナンス, ShowTitle(game));
        game.Wait(1);

        // The notice's node bears the name of its state, so nameof finds it.
        var panel = World.FindNamed(nameof(StartState.臨時メンテナンス))!.Frame.WorldRect;
        var cast = World.FindNamed("Cast")!.Children;
        // The front row is the last three children of the cast, and the head is the first child of
        // each place.
        foreach (var head in cast.TakeLast(FrontRow).Select(place => place.Children[0]))
        {
            var face = head.Frame.WorldRect;
            // The share of the face that is covered. With a face of 100 by 100, an overlap of 190
            // gives 0.019 and passes; 200 gives 0.02 and fails.
            var hidden = Area(panel.Intersect(face)) / Area(face);
            Assert.True(hidden < MostHidden, $"The notice hides {hidden:P0} of the face at {face.Center}.");
        }
    }

    const int FrontRow = 3;

    /// <summary>Of a face's square, by the paper of the notice; its ribbon may touch a chin.</summary>
    const float MostHidden = 0.02f;

    static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>
    /// Going through None first makes a title that is already open start afresh, so a second call
    /// returns a new decision and not the standing one.
    /// </summary>
    static StartState? ShowTitle(GameHarness game)
    {
        Front.ChangeTo(FrontCanvas.Mode.None);
        Front.ChangeTo(FrontCanvas.Mode.Title);
        game.Until(() => GameHarness.TitleOffer is not null);
        return GameHarness.TitleOffer;
    }

    /// <summary>
    /// Opens a window from an hour ago to an hour ahead, written with an explicit UTC offset to
    /// keep the local time zone out of it.
    /// </summary>
    static void AnnounceMaintenance(GameHarness game)
    {
        game.BackendContent.TitleData[BackendMisc.TD_MaintenanceStart] =
            $"{Clock.UtcNow.AddHours(-1):yyyy-MM-dd HH:mm:ss} +00:00";
        game.BackendContent.TitleData[BackendMisc.TD_MaintenanceEnd] =
            $"{Clock.UtcNow.AddHours(1):yyyy-MM-dd HH:mm:ss} +00:00";
    }
}
