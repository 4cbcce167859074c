/*
 * Drives the options popup and the windows opened from it, on the title, on the map and during a
 * stage. Most tests open the popup with OpenOptions, click controls by name, and then read the
 * windows, the Player settings or the input system. Timing is part of what is checked: a window
 * takes no click while it grows, so the tests wait between steps or deliberately do not. Settings
 * are read again after a relaunch to show that they were saved.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Menus;

public sealed class PopupTests : WindowFixture
{
    static PopupCanvas Popup => PopupCanvas.Instance!;

    /// <summary>
    /// Lists the options that can be reached now, not those that merely exist. The prefix
    /// "options." has eight characters, so "options.Sound" becomes "Sound".
    /// </summary>
    static string[] Offered =>
        [
            .. GameHarness
                .ReachableControls()
                .Select(control => control.Node.Name)
                .Where(name => name.StartsWith("options.", StringComparison.Ordinal))
                .Select(name => name[8..]),
        ];

    /// <summary>
    /// The popup marks a paused stage by its own flag among the open menus.
    /// </summary>
    static bool IsPaused => MasterManager.Instance.isMenuOpen(MenuOpenFlag.ConfigPopup);

    [Fact]
    public void The_popup_offers_what_fits_the_title_the_map_and_the_board()
    {
        string[] options = ["Sound", "Language", "Help", "Credits", "Privacy", "Terms"];
        Start(GameHarness.Launch(PreparedPlayer.Returning)).Until(() => GameHarness.TitleOffer is not null);
        Game.Click(TitleCanvas.Instance!.ConfigButton).Wait(0.5f);
        Assert.Equal(options, Offered);

        Game.ClickAt(new(10, 10)).PassTitle().ReachMap();
        OpenOptions();
        Assert.Equal([.. options, "Exit"], Offered);

        Game.Press(Key.Escape)
            .Click("map.Tab_Home")
            .Wait(0.5f)
            .OpenStage(1)
            .StartStage()
            .Click("icon_pause")
            .Wait(0.5f);
        // During a stage the popup swaps most settings for Characters, Retire and Resume, and
        // names the level.
        Assert.Equal(["Sound", "Characters", "Help", "Retire", "Resume"], Offered);
        Assert.Equal((true, 1), (IsPaused, Popup.cfgLevelNumber.levelNumber!.value));

        // Playing the stage to its end shows that the board really runs again, beyond the flag
        // being cleared.
        Game.Click("options.Resume").PlayOut();
        Assert.False(IsPaused);
    }

    [Fact]
    public void Escape_closes_the_topmost_window_and_the_exit_leads_to_the_title()
    {
        OpenOptions();
        // Exit is left out because it leaves the map. The list is read once, before the first
        // window covers the options.
        foreach (var name in Offered.SkipLast(1))
        {
            Game.Click($"options.{name}").Wait(0.5f);
            Assert.NotNull(GameHarness.TopWindow);
            Game.Press(Key.Escape).Wait(0.5f);
            // One Escape closes only the window on top. The popup itself stays open and does not
            // count as a top window.
            Assert.Equal((null, true), (GameHarness.TopWindow, Popup.configCopy.IsActive));
        }

        Game.Click("options.Exit").PassTitle().ReachMap();
    }

    /// <summary>
    /// The last name is the control under test; those before it only lead there. On the title the
    /// popup holds the control, so one name is enough.
    /// </summary>
    [Theory]
    [InlineData(true, "options.Sound")]
    [InlineData(false, "map.Tab_Options", "options.Title", "options.Language")]
    [InlineData(false, "map.Tab_Options", "options.Title", "options.Language", "ZHTW")]
    public void A_window_takes_no_click_until_it_has_popped_in(bool onTitle, params string[] way)
    {
        if (onTitle)
        {
            Start(GameHarness.Launch(PreparedPlayer.Returning)).Until(() => GameHarness.TitleOffer is not null);
            Game.Click(TitleCanvas.Instance!.ConfigButton);
        }
        // The wait comes before each click and not after the last one, so the final window is
        // still growing when its control is pressed.
        foreach (var control in way[..^1])
            Game.Wait(0.5f).Click(control);
        // Either the top window or the language changes when a control works, so the pair serves
        // both kinds of control.
        var before = (GameHarness.TopWindow, Player.GetUserLang());

        // Pressed and released where the control is in each frame, while the window that holds it grows.
        Node Control() => World.FindNamed(way[^1])!;
        Game.PointAt(GameHarness.PointOf(Control()))
            .PressAt(GameHarness.PointOf(Control()))
            .ReleaseAt(GameHarness.PointOf(Control()));
        Assert.Equal(before, (GameHarness.TopWindow, Player.GetUserLang()));

        // The same control works afterwards, which shows that the earlier press failed for its
        // timing and not for its aim.
        Game.Click(Control());
        Assert.NotEqual(before, (GameHarness.TopWindow, Player.GetUserLang()));
    }

    [Fact]
    public void A_window_opened_again_on_its_way_out_takes_no_click_until_it_has_popped_in_again()
    {
        Game.Click("map.Tab_Options").Wait(0.5f).Click("options.Title").Wait(0.5f).Click("options.Language").Wait(0.5f);
        var before = (TopWindow: GameHarness.TopWindow, Player.GetUserLang());

        // Closed, and opened again by the game on its way out; a language is pressed as the window grows once more.
        Game.Press(Key.Escape);
        // Showing but not open is the state of a window on its way out. Single also makes sure
        // that no other window is closing.
        var closing = Assert.Single(
            World.FindAll<ModalMachine>(),
            window => window is { IsShowing: true, IsOpen: false }
        );
        closing.Open();
        var language = GameHarness.PointOf(World.FindNamed("ZHTW")!);
        Game.PointAt(language).PressAt(language).ReleaseAt(language);
        Assert.Equal(before, (GameHarness.TopWindow, Player.GetUserLang()));
        // Confirms that the window opened again is the language window that was on top before
        // Escape.
        Assert.Same(closing, before.TopWindow);

        Game.Wait(0.5f).Click("ZHTW");
        Assert.NotEqual(before.Item2, Player.GetUserLang());
    }

    [Fact]
    public void Volume_switches_notices_and_language_hold_after_a_restart()
    {
        OpenOptions();
        Game.Click("options.Sound").Wait(0.5f);
        var sound = World.Find<SoundWindow>()!;
        // The click lands on the middle of the slider, hence the volume of about 0.5 below, which
        // the voice source takes over.
        Game.Click(sound.toggleMusic).Click(sound.sldSoundVolume);
        Assert.False(AudioManager.Instance.audioSourceBGM!.IsPlaying);
        Assert.Equal(0.5f, AudioManager.Instance.audioSourceVoice!.Volume, 0.02f);
        // The first Escape closes the sound window and the second the popup.
        Game.Press(Key.Escape).Wait(0.5f).Press(Key.Escape).Relaunch().PassTitle().ReachMap();
        Assert.False(Player.isMusic);
        Assert.Equal(0.5f, Player.fSoundVolume, 0.02f);

        Game.Click("map.Tab_Options").Click("options.Notices").Click<SettingNoticeWindow>(it => it.toggleFrend);
        Game.Press(Key.Escape).Wait(0.5f).Relaunch().PassTitle().ReachMap();
        // Only the friend notice was switched, so the one for hearts has to keep its value.
        Assert.Equal((true, false), (Player.isLifeNotification, Player.isFrendNotification));

        OpenOptions();
        // Choosing a language leads back to the title, so it is passed once before the relaunch
        // and once after it.
        Game.Click("options.Language").Click("ZHTW").PassTitle().ReachMap().Relaunch().PassTitle().ReachMap();
        Assert.Equal(SystemLanguage.ChineseTraditional, Player.GetUserLang());

        OpenOptions();
        Game.Click("options.Sound").Wait(0.5f);
        // Looked up again, because the window found earlier belongs to the game before the
        // relaunch.
        sound = World.Find<SoundWindow>()!;
        // The toggle is the reverse of the setting: on means that the music is off.
        Assert.True(sound.toggleMusic.GetToggle()!.IsOn);
        Game.Click(sound.RestoreButton);
        Assert.Equal((true, 0.8f, 1f), (Player.isMusic, sound.sldMusicVolume.Value, sound.sldSoundVolume.Value));
        Assert.False(sound.toggleMusic.GetToggle()!.IsOn);
    }

    [Fact]
    public void Sound_choices_hold_when_the_game_is_closed_with_their_window_open()
    {
        OpenOptions();
        Game.Click("options.Sound").Wait(0.5f);
        var sound = World.Find<SoundWindow>()!;
        var slider = GameHarness.PointOf(sound.sldMusicVolume.Node);
        // The drag starts at the middle and goes 60 to the left, so the volume ends below one half
        // but above zero.
        Game.Click(sound.toggleSound).Drag(slider, slider - new Vector2(60, 0));
        var volume = Player.fMusicVolume;
        Assert.InRange(volume, 0.05f, 0.45f);

        // Relaunches without closing the window, so the choices must have been saved as they were
        // made and not on closing.
        Game.Relaunch().PassTitle().ReachMap();
        Assert.Equal((false, volume), (Player.isSound, Player.fMusicVolume));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void Giving_up_keeps_the_heart_spent_and_gives_input_back(bool animated)
    {
        Start(GameHarness.Playing(1));
        // Without the animation, giving up takes a shorter way: the popup closes at once and input
        // keeps running. With it, the popup stays and input is off until the animation has ended.
        if (!animated)
            Popup.heartBreakAnime = null;

        Game.Click("icon_pause").Click("options.Retire");
        Assert.Equal(animated, Popup.configCopy.IsActive);
        Assert.Equal(!animated, EventSystem.Current.IsRunning);
        Game.ReachMap();

        Assert.Equal(4, Player.GetStaminaNow());
        Assert.Equal(1, Player.GetClearInfoByLevelId(GameHarness.MainLevelId(1))!.giveup);
        // A second round shows that the popup still works after the first, and that each try costs
        // one heart: 4, then 3.
        Game.StartStage().Click("icon_pause").Click("options.Retire").ReachMap();
        Assert.Equal(3, Player.GetStaminaNow());
    }

    [Fact]
    public void The_character_check_lists_the_colours_of_the_level()
    {
        Start(GameHarness.Playing(1));
        // Colours with a rate of zero do not occur in the level and get no card.
        var colours = LevelDesignManager
            .Instance.GetLevelColorRateArray(GameHarness.MainLevelId(1))!
            .Count(rate => rate > 0);

        // Cards left active from the first visit would raise the count on the second.
        for (var visit = 0; visit < 2; visit++)
        {
            Game.Click("icon_pause").Click("options.Characters").Wait(0.5f);
            var cards = Popup.charaCheckWindow.skillWindows.FindAll(card => card.Node.IsActive);
            Assert.Equal(colours, cards.Count);
            Assert.All(cards, card => Assert.NotEmpty(card.unitSkillDescriptionLTI!.text));
            Game.Press(Key.Escape).Wait(0.5f).Press(Key.Escape);
        }
    }

    /// <summary>
    /// A cancelled and a successful login release input within a tenth of a second. None stands for
    /// no answer at all, where the popup has to give up by itself within six seconds.
    /// </summary>
    [Theory]
    [InlineData(FacebookManager.LastResult.Canceled, 0.1f)]
    [InlineData(FacebookManager.LastResult.LoginSuccessed, 0.1f)]
    [InlineData(FacebookManager.LastResult.None, 6)]
    public void A_social_login_gives_input_back_even_if_nothing_answers(
        FacebookManager.LastResult answer,
        float seconds
    )
    {
        OpenOptions();
        // Switches the social login on for this test, before its option is clicked.
        FacebookManager.Instance.facebookDisable = false;

        Game.Click("options.Social");
        Assert.False(EventSystem.Current.IsRunning);
        FacebookManager.Instance.lastResult = answer;
        Game.Wait(seconds);

        Assert.True(EventSystem.Current.IsRunning);
    }

    [Fact]
    public void A_screenshot_is_taken_without_the_popup_and_shared_under_the_name_that_it_got()
    {
        OpenOptions();
        Assert.False(Popup.devPopup!.IsActive);
        GameEnv.Instance.isDebugMenu = true;
        // Setting the flag alone is not enough; this call passes it on to the debug menus, the
        // popup's among them.
        GameEnv.Instance.ChangeAllDebugMenu();

        Game.Click("Share").Step(2);
        // Two frames after the click the popup is hidden, so that it does not appear in the
        // picture; it is back at the end.
        Assert.False(Popup.configCopy.IsActive || Popup.configPanel.IsActive);
        Game.Wait(1.5f);

        var shared = Game.Host.Clipboard.Split('\n');
        Assert.Equal("共有します", shared[0]);
        // The last line of the clipboard is the path of the picture, named by eight digits, six
        // digits and the screen size.
        Assert.Matches(@"\d{8}-\d{6}-720x1280\.png$", shared[^1]);
        Assert.True(File.Exists(shared[^1]) && Popup.configCopy.IsActive);
    }

    [Theory, InlineData(SystemLanguage.English, true), InlineData(SystemLanguage.Japanese, false)]
    public void The_terms_open_on_their_trigger_and_can_be_read_in_Japanese(SystemLanguage language, bool switchable)
    {
        Start(PreparedPlayer.Returning.Speaking(language));
        // The trigger opens the terms directly, without a way through the options.
        Popup.PrivacyPolicyAndTermofService.SetTrigger(AnimeTrigger.TrgWindow);

        Game.Click(Popup.TermofServiceLangChange);

        // A player who reads Japanese already has nothing to switch to, so the button is off and
        // the click does nothing; the text is Japanese in both cases.
        Assert.Equal(switchable, Popup.TermofServiceLangChange.Interactable);
        Assert.Contains("ようこそ", Popup.eulaLTI.text);
        Game.Click(Popup.TermofServiceCheck).Click(Popup.TermofServiceAccept).Wait(0.5f);
        Assert.Null(GameHarness.TopWindow);
    }

    [Theory]
    [InlineData(SystemLanguage.English, 720, 1280)]
    [InlineData(SystemLanguage.Japanese, 768, 1024)]
    [InlineData(SystemLanguage.ChineseSimplified, 1024, 768)]
    [InlineData(SystemLanguage.ChineseTraditional, 1280, 720)]
    public void The_windows_of_the_options_can_be_left_and_their_texts_fit(
        SystemLanguage language,
        int width,
        int height
    )
    {
        // The declared type turns the prepared player into options, which is what lets the next
        // line set screen size and fonts on a copy.
        HarnessOptions player = PreparedPlayer.Returning.WithHearts(1).Speaking(language);
        Start(GameHarness.AtMap(player with { ScreenSize = new(width, height), RealFonts = true }));

        Visit("HeartArea");
        Game.Click("map.Tab_Options");
        // These three are on the options tab itself; the later five are inside the popup that the
        // title option opens.
        Visit("options.Help", "options.News", "options.Notices");
        Game.Click("options.Title");
        Visit("options.Sound", "options.Language", "options.Credits", "options.Privacy", "options.Terms");

        // Waits for the window to finish growing before its texts are measured, and leaves by its
        // close button, so a window without one fails the test.
        void Visit(params string[] controls)
        {
            foreach (var control in controls)
            {
                Game.Click(control).Wait(0.4f);
                Assert.Empty(GameHarness.OverflowingTexts());
                Game.Click(GameHarness.TopWindow!.CloseButton!).Wait(0.3f);
            }
        }
    }

    /// <summary>
    /// The wait is needed because the popup refuses clicks until it has popped in.
    /// </summary>
    void OpenOptions() => Game.Click("map.Tab_Options").Click("options.Title").Wait(0.5f);
}
