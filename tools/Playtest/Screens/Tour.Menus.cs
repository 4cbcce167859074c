/*
 * Walks through the home, characters, friends and league tabs and the maps of later chapters,
 * taking pictures on the way. A walk first prepares a player and, where needed, the backend
 * through a callback, then drives the shared `game` by control names or by window types. The walks
 * depend on order: a click counts on the window that the step before it left open, and a new AtMap
 * or Launch begins again with another player.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Playtest;

// The tabs of the top menu, and their windows.
public sealed partial class Tour
{
    static int LastStage => ShippedStages.Last;

    /// <summary>
    /// The position matters: Friends and League derive each player's progress from the index, Home
    /// takes the first three, and the first one is also the player who follows back.
    /// </summary>
    static readonly string[] OtherPlayers = ["Gretel", "ももたろう", "小红帽", "Rumpelstiltskin XVII"];

    void Home()
    {
        // No hearts and 23 stages cleared, so that stage 24, opened below, is the next one and its
        // preview shows the lack of hearts.
        var player = PreparedPlayer.Returning.ClearedUpTo(23, stars: 2).WithHearts(0).WithCoins(1250);
        AtMap(player, it => it.OwnAccount().ClearLevels(7));
        Look("map");
        Visit("episodes", "Episodes");
        Visit("achievements", "Achievements");
        Visit("ranking-empty", "Ranking");
        Visit("daily", "DailyLevel");
        Visit("preview-no-hearts", () => game.OpenStage(24));
        Visit("hearts", "HeartArea");
        game.Click("home.Pot_Stamps");
        Look("pot-hint");
        game.Click<AreaHomeWindow>(home => home.btnStarPot).Wait(2);
        Look("pot");
        game.Click("home.Receive").Click("Balloon").Wait(1);
        Catch("video");

        Launch(
                PreparedPlayer.Returning.WithHearts(0),
                it =>
                {
                    var own = it.OwnAccount().AskForHearts();
                    foreach (var name in OtherPlayers[..3])
                        it.OtherPlayer(name).SendHeartTo(own.Id);
                }
            )
            .PassTitle()
            .Until(() => GameHarness.TopWindow?.Node.Get<LifeGetWindow>() is not null);
        Look("heart-gift");
        // Both must be set before the tap on the window, since the lost answer is what brings up
        // the error dialog whose retry button comes next.
        game.Tolerate("ServiceUnavailable").Network.LoseAnswer("ClearHeartAnswers");
        game.Click<LifeGetWindow>(window => window.decide);
        Rest().Click<NetworkErrorWindow>(dialog => dialog.btnRetry);
        Rest();
        BackendManager.Instance.GetFriendsList();
        // The player was launched with no hearts, so a count above zero serves as the signal to go
        // on.
        game.Until(() => PlayerDataManager.Instance.GetStaminaNow() > 0).Wait(0.5f);
        Catch("hearts-given-later");

        Launch(
                PreparedPlayer.Returning.ClearedUpTo(2),
                _ =>
                {
                    // Equal to the two stages that this player has cleared, so the request for a
                    // review is due on reaching the map.
                    GameContent.Current.GeneralSettings.RequestReviewLevel = 2;
                    ServiceSettings.Current.reviewPageAddress = "https://store.example/review?id={0}";
                }
            )
            .PassTitle()
            .ReachMap();
        Look("review");
    }

    /// <summary>Each later chapter's map, and a board before its landscape.</summary>
    void Chapters()
    {
        // Clearing up to stage - 1 makes the stage itself the next to play: for 48, stages up to
        // 47 are cleared, and the pictures are map-48 and board-48.
        foreach (var stage in (int[])[48, 134, 175, LastStage])
        {
            AtMap(PreparedPlayer.Returning.ClearedUpTo(stage - 1), ReleaseAllStages);
            Look($"map-{stage}");
            game.JumpInto(GameHarness.MainLevelId(stage));
            Look($"board-{stage}");
        }
    }

    void Characters()
    {
        AtMap(PreparedPlayer.Returning.WithCoins(8200).Owning("alice")).Click("map.Tab_Characters");
        Look("tab");
        Visit(
            "detail",
            "DeckSlot",
            () =>
            {
                Visit("skill", "SkillSlot");
                Visit("training", "chara.Train");
            }
        );
        // Jinn is looked up by name, not by position. The player was prepared with alice, so
        // jinn's window is the one with an invitation to buy.
        Visit(
            "detail-for-sale",
            () =>
                game.Click<AreaCharaWindow>(tab =>
                    tab.unitButtons.FirstOrDefault(row => row.unit.GetUnitMaster()?.Name == "jinn")
                ),
            () => Visit("invitation", "chara.Invite")
        );
        Visit("deck", "chara.Edit");
        Visit(
            "shop",
            "chara.Shop",
            () =>
            {
                // The shop's buttons are picked by position: 4 has to be a character that can be
                // equipped, 5 one that is still for sale. Another order of characters in the shop
                // would break the steps that follow.
                game.Click<CharacterSelectWindow>(shop => shop.unitButtons[4]);
                Visit("swap", "chara.Shop_Equip");
                game.Click<CharacterSelectWindow>(shop => shop.unitButtons[5]);
                Look("shop-offer");
                Visit("shop-invitation", () => game.Click<CharacterSelectWindow>(shop => shop.coinBuyOpen));
            }
        );
    }

    void Friends()
    {
        AtMap(PreparedPlayer.Returning).Click("map.Tab_Friends");
        Look("tab-empty");
        AtMap(
            PreparedPlayer.Returning.WithHearts(1),
            it =>
            {
                var own = it.OwnAccount();
                // The index sets how far each one got: 0, 3, 6 and 9 levels, which gives the rows
                // of the tab different figures.
                foreach (var (index, name) in OtherPlayers.Index())
                    own.Follow(it.OtherPlayer(name).ClearLevels(3 * index).Code);
                // Only the first of them follows back, so the list shows both a mutual friend and
                // one-sided ones.
                it.OtherPlayer(OtherPlayers[0]).Follow(own.Code);
            }
        );
        // Hansel is not among OtherPlayers, so the player does not follow him yet; his request is
        // the one answered as "follow-back" at the end of the walk.
        game.OtherPlayer("Hansel").AskForHearts();
        game.Click("map.Tab_Friends");
        Look("tab");
        Visit("friend", () => game.Click<AreaFriendWindow>(tab => tab.fds.FirstOrDefault(row => !row.IsMe)));
        Visit(
            "add",
            "friend.Add",
            () =>
            {
                Visit("portrait", "friend.Icon");
                Visit(
                    "card",
                    "friend.Card",
                    () =>
                    {
                        game.Click("friend.Card_Frames");
                        Look("card-frames");
                    }
                );
                game.Click("friend.Copy");
                Look("copied");
                var panel = World.Find<FriendPlusWindow>()!;
                string code = PlayerDataManager.Instance.GetPlayerNetworkData().DisplayName ?? "";
                Refused("follow-self", () => Enter(panel.followName!, code).Click("friend.Follow"));
                Refused(
                    "name-like-code",
                    () => Enter(panel.myName!, "Ann#2634").Click(World.FindNamed("friend.Rename")!)
                );
                // The code goes in as lower case, so the step also relies on codes being accepted
                // in either case.
                Enter(panel.followName!, game.OtherPlayer(OtherPlayers[0]).Code.ToLowerInvariant())
                    .Click("friend.Follow");
                Look("followed");
            }
        );
        game.Wait(2).Click("friend.Ask");
        Look("asked");
        game.Wait(2);
        Visit("follow-back", () => game.Click<HeartRequest>(request => request.send));
    }

    /// <summary>Takes the picture of the server's refusal, in the player's words, and dismisses it.</summary>
    void Refused(string name, Action act)
    {
        act();
        Look(name);
        game.Click<NetworkErrorWindow>(dialog => dialog.btnRetry);
        Rest();
    }

    /// <summary>
    /// Replaces the field's text as a player would, by keys. End puts the caret behind the last
    /// character, so that Backspace can reach them all.
    /// </summary>
    GameHarness Enter(TextField field, string text)
    {
        game.Click(field).Press(Key.End);
        // Stops as soon as the field is empty. The limit of 40 keeps a field that won't empty from
        // looping for ever; text left over would stay in front of the new text.
        for (var i = 0; i < 40 && field.Value != ""; i++)
            game.Press(Key.Backspace);
        return game.Type(text);
    }

    void League()
    {
        // The player qualifies by clearing the last main stage. The rivals play once before and
        // once after the calendar moves by seven days, so there are results on both sides of the
        // change of week.
        AtMap(
            PreparedPlayer.Returning.ClearedUpTo(LastStage),
            it =>
            {
                ReleaseAllStages(it);
                Qualify(it.OwnAccount());
                WinLeagueStages(it);
                it.Calendar.Advance(TimeSpan.FromDays(7));
                WinLeagueStages(it);
            }
        );
        Look("portal");
        game.Click<ChapterMapUICanvas>(map => map.nextLeaguePortal!.button).Wait(Theme.PopSeconds).ReachMap();
        Look("ground");
        // The league's level is replaced before its preview opens, so that PlayOut can win it
        // within a few moves and reach the result.
        game.ReplaceLevel(GameEnv.Instance.leagueId, Easy)
            .Click<ChapterMapUICanvas>(map => map.btnLeague!.unclearButton)
            .Click("Hard2");
        Look("preview");
        game.StartStage().PlayOut().Wait(3);
        Look("result");
        game.ResultToMap();
        Visit("ranking", "Ranking");

        static void WinLeagueStages(GameHarness it)
        {
            foreach (var (index, name) in OtherPlayers.Index())
            {
                var rival = Qualify(it.OtherPlayer(name));
                // The <= gives even the first rival one clear. A round brings 1, 2, 3 and 4
                // clears, each with 2 stars, so the ranking has no ties by number of clears.
                for (var clears = 0; clears <= index; clears++)
                    rival.ClearLeagueLevel(stars: 2);
            }
        }

        static BarePlayer Qualify(BarePlayer player) => player.ClearMainLevel(LastStage);
    }

    /// <summary>
    /// Overwrites the backend's unlock condition. Chapters passes this method as the callback
    /// itself, while League calls it within a longer one.
    /// </summary>
    static void ReleaseAllStages(GameHarness it) =>
        it.BackendContent.TitleData["LevelUnlockCondition"] = $"0:{LastStage}";
}
