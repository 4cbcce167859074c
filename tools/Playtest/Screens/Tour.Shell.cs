/*
 * Covers what lies around the play itself: the first launch, notices of maintenance, updates and
 * errors, the options, and the designer's tools. The walks set up a condition in the backend, the
 * network or the save file, start the game or act in it, and wait for the window that should
 * answer. IsTitleUp and ReadLesson are shared steps; the lesson reader also serves the walk
 * through an ordinary stage.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Hexfable.DevTools;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Shell;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Playtest;

// What a newcomer sees first, what the service has to say, the options, and the designer's tools.
public sealed partial class Tour
{
    void FirstLaunch()
    {
        // No player at all, so the game starts without a record and shows the terms, the news and
        // the first lesson on the way to the board.
        Launch(player: null).Until(IsTitleUp).Wait(1);
        Look("title");
        game.Click(TitleCanvas.Instance!.ConfigButton);
        Look("title-options");
        // The options must be closed before the enter button beneath them can be clicked.
        game.Press(Key.Escape);
        Visit("terms", () => game.Click(TitleCanvas.Instance!.EnterButton));
        game.PassTitle().Until(LoadScreen.IsLoadScreenLoadingLoop, seconds: 5);
        Catch("loading");
        game.Until(() => GameHarness.TopWindow?.Node.Get<NewsAndNoticeWindow>() is not null);
        Look("news");
        game.ReachMap();
        Look("map");
        game.OpenStage(1);
        Look("preview");
        game.Click<StagePreviewWindow>(preview => preview.decide);
        WatchStageStart("banner");
        ReadLesson("lesson");
        game.Board.Settle();
        Look("board");
    }

    void ServiceNotices()
    {
        AtTitleWith(backend =>
        {
            // The window reaches from an hour ago to an hour ahead, so that now lies well inside
            // it: at 12:00 UTC it runs from 11:00 to 13:00.
            backend[BackendMisc.TD_MaintenanceStart] = $"{Clock.UtcNow.AddHours(-1):yyyy-MM-dd HH:mm:ss} +00:00";
            backend[BackendMisc.TD_MaintenanceEnd] = $"{Clock.UtcNow.AddHours(1):yyyy-MM-dd HH:mm:ss} +00:00";
        });
        Look("maintenance");
        AtTitleWith(backend =>
        {
            // Far above the running version, so the title must ask for an update.
            backend[BackendMisc.TD_VersionLimit] = "99.0";
            ExternalAddresses.Current.Store = "https://store.example/";
        });
        game.Until(() => GameHarness.TopWindow?.Node.Get<UpdateNoticeWindow>() is not null, seconds: 2);
        Look("update");
        game.Press(Key.Escape);
        Look("update-needed");

        AtMap(PreparedPlayer.Returning, it => it.OwnAccount().ClearLevels(7));
        // The stall is set before the tap that sends the request. The same request then gives two
        // pictures: "connecting" while it hangs, and "error" once it has timed out.
        game.Tolerate("Timeout").Network.Stall("ValidateStarPotGooglePlay");
        game.Click<AreaHomeWindow>(home => home.btnStarPot).Wait(1.5f);
        Catch("connecting");
        game.Until(() => GameHarness.TopWindow?.Node.Get<NetworkErrorWindow>() is not null);
        Look("error");

        // Broken JSON takes the place of the saved preferences. The relaunch is needed because the
        // file has to be read anew for the game to notice.
        File.WriteAllText(game.Folder.PathOf(PreferenceStore.FileName), "{ torn");
        game.Relaunch().Until(() => GameHarness.TopWindow is not null).Wait(1);
        Look("save-set-aside");

        // Stops at the title and does not pass it, since that is where these notices appear.
        void AtTitleWith(Action<IDictionary<string, string>> change) =>
            Launch(
                    PreparedPlayer.Returning,
                    it =>
                    {
                        it.OwnAccount();
                        change(it.BackendContent.TitleData);
                    }
                )
                .Until(IsTitleUp)
                .Wait(1);
    }

    void Options()
    {
        AtMap(PreparedPlayer.Returning).Click("map.Tab_Options");
        Look("tab");
        Visit(
            "help",
            "options.Help",
            () =>
            {
                game.Click<HelpWindow>(help => help.newsContents[1].Node.GetInChildren<Button>());
                Look("help-page");
            }
        );
        Visit("notices", "options.Notices");
        game.Click("options.Title");
        Look("popup");
        // One word serves twice: "Sound" clicks options.Sound and names its picture "sound".
        foreach (var window in (string[])["Sound", "Language", "Credits", "Privacy", "Terms"])
            Visit(window.ToLowerInvariant(), $"options.{window}");
    }

    void DesignerTools()
    {
        Launch(PreparedPlayer.Returning, dev: true).PassTitle().ReachMap().Click("DEV");
        // The hub's canvas can exist before it takes input, so the wait is for its phase and not
        // just for its presence.
        game.Until(() => ModeSelectCanvas.Instance is { msphase: ModeSelectCanvas.ModeSelectPhase.SelectWait });
        Look("hub");
        Peek("backend", "Backend");
        Peek("beta", "Beta menu");
        game.Click(ModeSelectCanvas.Instance!.StageNew)
            .Until(() => game.State is GameState.GameSetup)
            .ReachMap()
            .StartStage();
        Look("editor");
        game.Click("icon_pause");
        Look("pause");
        Peek("develop", "Develop");
        Peek("level", "Edit");

        // Escape leads back to the menu underneath, so the next control can be clicked from there.
        void Peek(string name, string control)
        {
            game.Click(control);
            Look(name);
            game.Press(Key.Escape);
        }
    }

    /// <summary>
    /// TitleOffer is null until the title has something to offer, which makes this usable as a
    /// condition for Until.
    /// </summary>
    static bool IsTitleUp() => GameHarness.TitleOffer is not null;

    /// <summary>Takes a picture of the first two lines of the lesson that is coming, and taps through the rest.</summary>
    void ReadLesson(string name)
    {
        game.Until(() => game.State is GameState.GameEvent, seconds: 20, "a lesson");
        // Ends early if the talk is shorter: the canvas is then gone or already has its result.
        // Both pictures get the same name, and the album's running number keeps their files apart.
        for (var line = 0; line < 2 && GameEventCanvas.Instance is { GetGameEventResult: null } talk; line++)
        {
            game.Until(() => talk.phase is GameEventCanvas.Phase.EventWait, seconds: 3).Wait(4);
            Look(name);
            // This tap moves the talk to its next line, so it has to come after the picture.
            game.ClickAt(GameHarness.PointOf(talk.Node)).Wait(0.3f);
        }
        game.PassTalk();
    }
}
