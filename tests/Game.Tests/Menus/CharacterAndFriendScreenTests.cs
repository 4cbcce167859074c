/*
 * Walks through the windows of the ranking, characters and friends in the languages and screen
 * sizes that ShellFixture.Screens lists, and looks for texts that do not fit. The first test opens
 * the windows one inside another through its local function Visit, which also checks that Escape
 * leads back to the window below. The second keeps two windows open and puts one character after
 * another into them, collecting the texts that overflow.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Menus;
using Hexfable.Playtest;
using Hexfable.Tests.Shell;
using Xunit;
using static Hexfable.Tests.Menus.MenuSteps;

namespace Hexfable.Tests.Menus;

public class CharacterAndFriendScreenTests
{
    [Theory, MemberData(nameof(ShellFixture.Screens), MemberType = typeof(ShellFixture))]
    public void Every_window_is_reached_fits_its_texts_and_is_left_by_escape(
        SystemLanguage language,
        int width,
        int height
    )
    {
        using var game = GameHarness.AtMap(
            ShellFixture.On(language, width, height) with
            {
                Prepare = it =>
                {
                    // The coins and the ownership of alice decide which buttons the shop offers
                    // further down.
                    PreparedPlayer.Returning.Speaking(language).WithCoins(99999).Owning("alice").Store();
                    // The friend's name is twenty of the widest letter, a hard case for the friend
                    // list. Follow takes the code of that other account, so the account is built
                    // first.
                    it.OwnAccount()
                        .Follow(
                            it.OtherPlayer(new string('W', 20)).OpenLeague().ClearLeagueLevel().AskForHearts().Code
                        );
                },
            }
        );
        Visit(() => game.Click("Ranking"));

        game.Tab("Characters");
        Visit(
            () => game.Click("DeckSlot"),
            () => Visit(() => game.Click("SkillSlot")),
            () => Visit(() => game.Click("chara.Train"))
        );
        Visit(() => game.Pick<AreaCharaWindow>("jinn"), () => Visit(() => game.Click("chara.Invite")));
        Visit(() => game.Click("chara.Edit"));
        // The shop lists owned characters first. The four starters and alice fill indexes 0 to 4,
        // so index 4 can be put in the deck and index 5 is the first one to buy.
        Visit(
            () => game.Click("chara.Shop"),
            () => Visit(() => game.Click<CharacterSelectWindow>(shop => shop.unitButtons[4]).Click("chara.Shop_Equip")),
            () =>
                Visit(() =>
                    game.Click<CharacterSelectWindow>(shop => shop.unitButtons[5])
                        .Click<CharacterSelectWindow>(shop => shop.coinBuyOpen)
                )
        );

        game.Tab("Friends");
        Visit(() => game.Click<AreaFriendWindow>(tab => tab.fds[1]));
        Visit(
            () => game.Click("friend.Add"),
            () => Visit(() => game.Click("friend.Icon")),
            () => Visit(() => game.Click("friend.Card"))
        );
        // With the windows closed again, a stage must still open from the map.
        game.Tab("Home").OpenStage(1);

        void Visit(Action open, params Action[] inside)
        {
            // Kept per call, so a nested visit returns to its parent window and the outermost one
            // to whatever was on top before, which may be none.
            var below = GameHarness.TopWindow;
            open();
            game.Rest();
            Assert.NotEqual(below, GameHarness.TopWindow);
            Assert.Empty(GameHarness.OverflowingTexts());
            // The inner steps run while this window is still open, and must leave it on top again
            // for the Escape below.
            foreach (var step in inside)
                step();
            game.Escape();
            Assert.Equal(below, GameHarness.TopWindow);
        }
    }

    [Theory, MemberData(nameof(ShellFixture.Screens), MemberType = typeof(ShellFixture))]
    public void Every_characters_texts_fit_its_window_and_the_shop(SystemLanguage language, int width, int height)
    {
        using var game = GameHarness.AtMap(ShellFixture.On(language, width, height)).Tab("Characters");
        var units = The<AreaCharaWindow>().unitButtons.Select(row => row.unit.GetUnitMaster()!).ToList();
        // Gathered over both windows and asserted once at the end, so a failure names the
        // overflowing texts of all characters together.
        HashSet<string> overflowing = [];

        game.Click("DeckSlot").Rest();
        ShowEach(unit => ChrInfoWindow.Instance!.inject.SetUnitMaster(unit));
        game.Escape().Click("chara.Shop").Rest();
        ShowEach(unit => The<CharacterSelectWindow>().SetupSetUnit(unit, RecordOf(unit.Name).state));

        Assert.Empty(overflowing);

        void ShowEach(Action<UnitMaster> show)
        {
            foreach (var unit in units)
            {
                show(unit);
                // The new texts are given a frame before they are measured.
                game.Step();
                overflowing.UnionWith(GameHarness.OverflowingTexts());
            }
        }
    }
}
