/*
 * Builds the developers' hub, the stage list and the rows of that list. The hub joins navigation
 * buttons, the local save slot and the table transfers; its canvas group and message text are
 * shared with the transfers, which receive both at each click. The stage list is given the row
 * template and the controls it needs as fields. Both screens put a Paper page through Screen,
 * which sets it on the screen layer over a dark wash.
 */
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.DevTools.DevParts;
using static Hexfable.Shell.Kit;

namespace Hexfable.DevTools;

/// <summary>The developers' hub and their list of levels.</summary>
public static class SelectTemplates
{
    public static readonly Template<ModeSelectCanvas> ModeSelect = new(nameof(ModeSelectCanvas), BuildModeSelect);
    /// <summary>
    /// Refers to StageRow, which is initialised after it. That works because the builder reads the
    /// field only when a list is built, not while the static fields are being set.
    /// </summary>
    public static readonly Template<StageSelectCanvas> StageSelect = new(nameof(StageSelectCanvas), BuildStageSelect);
    public static readonly Template<StageSelectButtonCtrl> StageRow = new(nameof(StageRow), BuildStageRow);

    static Node BuildModeSelect()
    {
        // The canvas group is created here because Tables needs it before the hub is attached to
        // any node.
        var hub = new ModeSelectCanvas { mainCanvasGroup = new CanvasGroup() };
        // Sits on the beta menu button itself, holds that button and handles its click.
        var beta = new OpenBetaMenuSystem();
        // Has to come before the sections although it is shown last: it fills hub.PanelText, which
        // Tables captures by value. Built later, the transfers would be given null for their
        // message text.
        var message = Label(out hub.PanelText, 24).Width(0).Height(0).Wide().Tall();
        // The Backend button looks up the menu's instance at the click and does nothing more if
        // there is none. The hub also keeps a reference to that button.
        var sections = Column(
            Commands(
                Silent("New level", out hub.StageNew, Hue.Green),
                Silent("Edit current level", out hub.StageLast, Hue.Green),
                Silent("Stage list", out hub.ssBtn, Hue.Blue),
                Silent("Chapter map", out hub.GoChapterMap, Hue.Blue),
                Command("Backend")
                    .Ref(out hub.BackendMenu)
                    .OnClick(() => NetworkDebugMenuWindow.Instance?.UpdateData()),
                Command("Beta menu").Ref(out beta.button).Having(beta).OnClick(beta.OnClick)
            ),
            Section(
                    "Slot",
                    "Local slot",
                    Commands(
                        Silent("Save changed", out hub.LocalSavePart),
                        Silent("Load and merge", out hub.LocalLoadPart),
                        Silent("Save all", out hub.LocalSaveAll),
                        Silent("Load and replace", out hub.LocalLoadAll, Hue.Red),
                        Silent("Online save (none)", out hub.OnlineSave),
                        Silent("Online load (none)", out hub.OnlineLoad)
                    )
                )
                .Wide(),
            Tables(hub.mainCanvasGroup, hub.PanelText).Wide(),
            message
        );
        var close = Buttons.Close().Sounding(null).Ref(out hub.Cancel);
        return Screen(Paper("Developer tools", close, sections.Gap(8).Stretch(50, 134, 50, 84)))
            .Having(hub.mainCanvasGroup)
            .Having(hub);

        // The hub plays the click itself.
        static Node Silent(string words, out Button button, Hue hue = Hue.Purple) =>
            Command(words, hue).Sounding(null).Ref(out button);
    }

    /// <summary>
    /// The master data, screen and message are captured when the section is built, but the level
    /// name is read at the click, so "Load that level" uses what is in the field by then. The other
    /// three transfers ignore the field.
    /// </summary>
    static Node Tables(CanvasGroup screen, Text message)
    {
        var master = MasterManager.Instance;
        var nameField = Field(out TextField name).Captioned("TableName", "Level to load");
        // Proposes the name of the current level, or an empty field if the lookup gives null. The
        // level manager and the game environment must both exist by now.
        name.Value = LevelDesignManager.Instance.GetLevelName(GameEnv.Instance.numLevelId) ?? "";
        return Section(
            "Tables",
            "Tables",
            nameField,
            Commands(
                Command("Save each level").OnClick(() => GSUtil.SaveModifiedData(master, screen, message, true)),
                Command("Load that level").OnClick(() => GSUtil.Load(master, name.Value, screen, message, true)),
                Command("Save as one").OnClick(() => GSUtil.SaveMasterData(master, screen, message, true)),
                Command("Load as one").OnClick(() => GSUtil.LoadMasterData(master, screen, message, true))
            )
        );
    }

    static Node BuildStageSelect()
    {
        // The template is set on creation, so it is present before the list is attached to its
        // screen. The content of the scroll list is discarded below and not handed over.
        var list = new StageSelectCanvas { rowTemplate = StageRow };
        return Screen(
                Paper(
                    "Stage list",
                    Buttons.Close().Ref(out list.cancel),
                    Row(
                            Label(out list.subject, 24).Aligned(Anchor.Left).Size(190, 72),
                            Icon("icon_search", 48).Tinted(Theme.Rim),
                            Field(out list.search).Named("Search").Width(0).Wide()
                        )
                        .Gap(8)
                        .Across(Anchor.Top, -134, 56),
                    ScrollList(out _).Backed("panel_inset").Stretch(46, 218, 46, 96)
                )
            )
            .Having(list);
    }

    static Node BuildStageRow()
    {
        // The two texts share the height of 128 without overlap: the name keeps 128 - 6 - 82 = 40
        // and ends at 46, where the description begins with 128 - 46 - 14 = 68. Longer
        // descriptions are clipped. Both start empty and carry names by which they can be found.
        var face = Art("panel_card")
            .Size(0, 128)
            .With(
                Plain("", 28).Named("Name").OneLine().Aligned(Anchor.Left).Stretch(20, 6, 20, 82),
                Plain("", 22)
                    .Named("Desc")
                    .Tinted(Theme.SoftInk)
                    .Aligned(Anchor.TopLeft)
                    .Stretch(20, 46, 20, 14)
                    .Clipped()
            );
        // The whole card is the button, and each row gets a controller of its own.
        return Buttons.Of(face).Sounding(Theme.ListSound).Having(new StageSelectButtonCtrl());
    }

    /// <summary>
    /// The wash is passed first and the page second, so the page follows its background in the
    /// canvas.
    /// </summary>
    static Node Screen(Node page) => ScreenCanvas(Layer.Screen, Wash(Theme.Night), page);
}
