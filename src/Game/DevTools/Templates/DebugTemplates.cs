/*
 * Builds the node trees of the debug canvas and of the developers' row of popup buttons. Building
 * Canvas runs BuildCanvas, which gathers the palette, the settings windows, the backend menu, the
 * beta menu and the frame-rate text on the debug layer. The builders share one pattern: they
 * create the window component first, let the control helpers fill its fields through out
 * arguments, and attach it with Having once those references are set. PopupButtons stands apart
 * from the canvas and is given a text by its caller.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.DevTools.DevParts;
using static Hexfable.Shell.Kit;

namespace Hexfable.DevTools;

/// <summary>The debug canvas with its settings and its beta menu, and the developers' part of the options popup.</summary>
public static class DebugTemplates
{
    /// <summary>
    /// Top of the skill rank slider, which moves in whole numbers from 0, so it has four positions.
    /// </summary>
    const int MostSkillRank = 3;
    const float PopupButtonWidth = 152;

    public static readonly Template<DebugCanvas> Canvas = new(nameof(DebugCanvas), BuildCanvas);
    /// <summary>
    /// The develop settings build one of these into their Shapes section. Its toggle is discarded
    /// here, so whoever needs it has to reach it through the built node.
    /// </summary>
    public static readonly Template<Toggle> ShapeSwitch = new("Sample", () => Option("Sample", "", out Toggle _));

    /// <summary>
    /// Besides returning the button grid, this changes the caller's text: a state watcher is added
    /// to its node and the window keeps it as DebugInfo. Eight buttons in four columns make two
    /// rows.
    /// </summary>
    public static Node PopupButtons(Text info)
    {
        var window = new DevPopupWindow { DebugInfo = info };
        // The Restart button has two holders, the window and this component. The component sits on
        // the button's own node and takes its click; for the other tools only the reference is
        // handed to the window.
        var restart = new DebugRestartSystem();
        info.Node.Add<DebugStateWatcher>();
        return Grid(
                4,
                PopupButtonWidth,
                Theme.TouchTarget,
                Tool("Develop", out window.cfgPpDevelop),
                Tool("Edit", out window.cfgPpEdit),
                Tool("Prev", out window.cfgPpPrev),
                Tool("Next", out window.cfgPpNext),
                Tool("Shuffle", out window.cfgPpShuffle),
                Tool("TestPlay", out window.cfgPpTestPlay),
                Tool("Restart", out window.cfgPpRestart2)
                    .Ref(out restart.button)
                    .Having(restart)
                    .OnClick(restart.OnClick),
                Tool("Share", out window.cfgPpShare)
            )
            .Named("DevPopup")
            .Gap(8)
            .Having(window);

        // Command sets its own, wider width, so it is replaced by the width of a grid cell here.
        // The name passed in serves as both the words and the node name.
        static Node Tool(string name, out Button button) =>
            Command(name, Hue.Blue).Width(PopupButtonWidth).Ref(out button);
    }

    /// <summary>
    /// The settings windows and menus bring a ScreenCanvas of their own, so canvases are nested
    /// here. The beta menu counts the levels while it is built, so the master data must be there
    /// before this runs.
    /// </summary>
    static Node BuildCanvas() =>
        ScreenCanvas(
                Layer.Debug,
                EditorTemplates.Palette.Build(),
                DevelopSettings(),
                EditorTemplates.LevelSettings.Build(),
                NetworkMenuTemplates.Menu.Build(),
                BetaMenu(),
                Plain("", Theme.SmallText).Light().At(Anchor.TopLeft, 6, 2).Having(new FpsText())
            )
            .Having(new DebugCanvas());

    static Node DevelopSettings()
    {
        // Created ahead of the controls because their handlers are its methods. Edit mode gets no
        // handler here, unlike the two debug switches.
        var window = new GE_DevelopSettingWindow();
        return Settings(
            window,
            "Develop settings",
            Section(
                "Debugs",
                "Debugging",
                Reporting(Option("DebugPrint", "Debug print", out Toggle _), window.OnToggle_DebugPrint),
                Reporting(Option("DebugMenu", "Debug menu", out Toggle _), window.OnToggle_DebugMenu),
                Option("EditMode", "Edit mode, from the next board on", out Toggle _)
            ),
            Row(Command("Reboot", Hue.Red).OnClick(window.OnRebootButton)),
            Section("Shapes", "Shapes that are switched off", ShapeSwitch.Build())
        );

        // Drops the new value that the event carries, so a handler that needs it has to read the
        // toggle itself.
        static Node Reporting(Node option, Action changed) => option.Set<Toggle>(it => it.Changed.Bind(_ => changed()));
    }

    static Node BetaMenu()
    {
        // Passed on to StageTools and FixedOptions, which fill further fields of the same
        // component, so all three must work on this one instance.
        var menu = new BetaMenuWindow();
        var sheet = Sheet(
            "Beta menu",
            Buttons.Close().Ref(out menu.closeWindow),
            "Scroll View",
            Section(
                "Player",
                "Player",
                Commands(
                    Command("Endless hearts +1 h").Ref(out menu.btnAddOneHourLife),
                    Command("Fake a new version").Ref(out menu.btnNewVersionDebug),
                    Command("Reset achievements", Hue.Red).Ref(out menu.resetAchievements)
                )
            ),
            StageTools(menu),
            FixedOptions(menu)
        );
        // The field refers to the sheet, which starts hidden, while the component sits on the
        // canvas around it. Showing or hiding the sheet therefore leaves the component's own node
        // alone.
        return ScreenCanvas(Layer.Debug, sheet.Ref(out menu.betaMenuWindow)).Having(menu);
    }

    static Node StageTools(BetaMenuWindow menu)
    {
        // Counts only the levels of the main group, once, at build time. With 150 levels of which
        // 120 are in that group, the slider runs from 0 to 120, and levels added later do not
        // extend it.
        var mainLevels = MasterManager.Instance.leveldbArray.Count(level => level.levelGroup == Level.GroupMain);
        // The caption doubles as the readout. It starts with the text for 0, the low end of the
        // range, because the handler below writes only when the slider changes.
        var upTo = Counter(out Slider slider, mainLevels).Captioned("ClearUpTo", "Up to stage 0").Ref(out Text label);
        slider.Changed.Bind(number => label.Content = $"Up to stage {number:0}");
        // The two buttons below the slider hand over the slider itself, so its value is taken at
        // the click and not when the menu is built.
        return Section(
            "Stages",
            "Stages",
            Commands(
                Command("Restart this one").Ref(out menu.levelRestart),
                Command("Unlock the next").OnClick(menu.OnUnlockNextLevel),
                Command("3 stars on this one").Ref(out menu.getStar3Clear),
                Command("3 stars on all").Ref(out menu.allStar3Clear)
            ),
            upTo,
            Commands(
                Command("2 stars up to there").OnClick(() => menu.OnStar2ClearApply(slider)),
                Command("3 stars up to there").OnClick(() => menu.OnStar3ClearApply(slider))
            )
        );
    }

    /// <summary>
    /// The heading tells the user that these controls do nothing, yet each is still handed to a
    /// field of the menu, so removing one leaves that field unset.
    /// </summary>
    static Node FixedOptions(BetaMenuWindow menu) =>
        Section(
            "Options",
            "Without effect in this build",
            Counter(out menu.sldUnitSkillRank, MostSkillRank)
                .With(Plain("", 26).Pinned(Anchor.Left, -24))
                .Captioned("UnitSkillRank", "Skill rank"),
            Option("AllMembers", "All members", out menu.tglAllMembers),
            Option("UnlockAllLevels", "Unlock all levels", out menu.tglUnlockAllLevels),
            Option("SlipDownMutually", "Slip down mutually", out menu.tglSlipDownMutually),
            Option("Ribbon", "Ribbon", out menu.tglRibbon),
            Option("ComingSoonAchievement", "Coming-soon achievements", out menu.tglComingSoonAchievement),
            Option("Maintenance", "Maintenance", out menu.tglMaintenance),
            Option("Fps20GC", "Collect garbage at rest", out menu.tglFps20GC),
            Commands(
                Command("Reset daily video").Ref(out menu.resetDailyMovie),
                Command("Reset heart request").Ref(out menu.resetRequestHeart),
                Command("Reset daily level").Ref(out menu.resetDailyLevel),
                Command("Restore defaults").Ref(out menu.btnRestoreDefaultBetaOption)
            )
        );
}
