/*
 * Puts the in-play display together from its panels, controls and dialog, and provides it as two
 * templates. Build first makes the list of arming machines and the hint, since the items and the
 * gauge need them, and then places the parts in a frame, with one position for upright and one for
 * sideways screens. One flag chooses between panels driven by state machines and the older,
 * directly drawn ones. The helpers at the end do the column arithmetic, size the room for the
 * board and lay shields over the controls.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Play;

/// <summary>The in-play display. Upright it lies above and below the board, sideways at its two sides.</summary>
public static partial class HudTemplates
{
    /// <summary>The width of each side column of a sideways screen.</summary>
    const float SideWidth = 224;
    const float Edge = 12;

    public static readonly Template<HUDCanvas> Hud = new("HUDCanvas", () => Build(withMachines: true));

    /// <summary>The older HUD, whose numbers and bars are drawn directly. The game does not show it.</summary>
    public static readonly Template<HUDCanvas> ClassicHud = new("ClassicHUDCanvas", () => Build(withMachines: false));

    /// <summary>
    /// The flag is also stored in ui_2_0, so the HUD's own code can tell which form it was built
    /// in. It has to agree with the panels built here, as they fill different fields of their
    /// views.
    /// </summary>
    static Node Build(bool withMachines)
    {
        var hud = new HUDCanvas { ui_2_0 = withMachines };
        List<ArmingMachine> armed = [];
        var hint = new HudHint(armed);
        // Pause, items and skill are kept in variables because the same nodes are placed in the
        // frame and later get their shields.
        var pause = PauseButton(hud);
        var items = ItemBar(hud, armed, hint);
        var skill = withMachines ? SkillGauge(armed, hint) : ClassicSkillGauge();
        var dialog = SkillDialog(out var vignette);

        var frame = Frame(
            BoardRoom(hud),
            Moves(withMachines).At(Anchor.TopLeft, 18, -16).Sideways(n => n.InLeftColumn(-70)),
            Goals(withMachines).At(Anchor.Top, 30, -26).Sideways(n => n.Size(SideWidth, 250).InLeftColumn(-262)),
            (withMachines ? Score() : ClassicScore()).Stretch(),
            LevelName().At(Anchor.TopRight, -8, -172).Sideways(n => n.Width(SideWidth).InLeftColumn(-20)),
            pause.At(Anchor.TopRight, -22, -40).Sideways(n => n.InRightColumn(Anchor.TopRight, -20)),
            items.At(Anchor.BottomLeft, 20, 22).Sideways(n => n.InRightColumn(Anchor.Right, 44)),
            skill.At(Anchor.BottomRight, -26, 10).Sideways(n => n.InRightColumn(Anchor.BottomRight, 24)),
            Ribbons().At(Anchor.TopRight, -8, -216).Sideways(n => n.At(Anchor.BottomLeft, 44, 24)),
            Hint(hint).At(Anchor.Top, 0, -170).Sideways(n => n.Size(SideWidth, 150).At(Anchor.BottomLeft, Edge, 100)),
            dialog.At(Anchor.Top, 0, -4).Sideways(n => n.Size(SideWidth + 8, 660).At(Anchor.TopLeft, Edge - 4, -12))
        );
        // Needs the finished frame, which carries the shield machine. Only the machine-driven form
        // gets shields; the older one gets the unit skill slots in their place.
        if (withMachines)
            hud.clickBlock = ClickBlock(frame, pause, items, skill);
        else
            frame.With(UnitSkillSlots(hud).At(Anchor.BottomLeft, 20, 140));

        // The vignette is a sibling of the frame, not a child, so it covers the whole screen even
        // where the frame is narrower.
        var root = ScreenCanvas(Layer.Hud, LandscapeTemplates.Dusk.Build(), vignette, frame)
            .Having(StageTemplates.Status())
            .Having(hud);
        return withMachines ? root.With(FailureTemplates.Panels()) : root;
    }

    /// <summary>Keeps the HUD close to the board on screens that are much wider than it.</summary>
    static Node Frame(params ReadOnlySpan<Node> parts)
    {
        // With the anchors set from 0 to 1 in height, the height of 0 means no difference from the
        // parent: the frame is as tall as the screen, centred, and of fixed width.
        var frame = Box(parts).Named("Frame").Width(Theme.PageWidth).Height(0);
        (frame.Frame.AnchorMin, frame.Frame.AnchorMax) = (new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        return frame.InLayouts(n => n.Stretch(), AspectType.iPadL).InLayouts(n => n.Width(1300), AspectType.iPhoneL);
    }

    static Node BoardRoom(HUDCanvas hud)
    {
        // 224 + 12 + 6 = 242 is kept free at each side of a sideways screen. Upright, the 156 at
        // the bottom clears the item row, which reaches up to 22 + 132 = 154.
        const float Side = SideWidth + Edge + 6;
        // The HUD and BoardFit must hold the same marker, so that what BoardFit does to it is what
        // the HUD sees.
        hud.gameField = Marker("GameField");
        return Box(hud.gameField)
            .Named("BoardRoom")
            .Stretch(0, 224, 0, 156)
            .Sideways(n => n.Stretch(Side, 14, Side, 14))
            .Having(new BoardFit(hud.gameField));
    }

    /// <summary>A point that effects fly to.</summary>
    static Node Marker(string name) => Box().Named(name).Size(0).Loose();

    /// <summary>
    /// Puts the node's middle at 12 + 224 / 2 = 124 from the left edge, so nodes of any width are
    /// centred in the column. The pivot at the top makes y the place of the upper edge.
    /// </summary>
    static Node InLeftColumn(this Node node, float y) =>
        node.At(Anchor.TopLeft, Edge + SideWidth / 2, y).Pivoted(Anchor.Top);

    /// <summary>
    /// Mirrors the left column at -124, but replaces only the pivot's X. Its Y stays that of the
    /// corner, so y counts from the top, the middle or the bottom as the caller chooses.
    /// </summary>
    static Node InRightColumn(this Node node, Anchor corner, float y) =>
        node.At(corner, -Edge - SideWidth / 2, y).Also(n => n.Frame.Pivot = n.Frame.Pivot with { X = 0.5f });

    static Node LevelName() => Label("", 24).Light().OneLine().Size(144, 40).NamingTheLevel();

    /// <summary>In a box that takes the shield: a button hears the clicks on its own children.</summary>
    static Node PauseButton(HUDCanvas hud)
    {
        const float Size = 88;
        var button = Buttons.Round("icon_pause", out hud.configButton, size: Size);
        return Box(button.OnClick(button.Require<ButtonDependencies>().PopupCanvasOpen)).Named("Pause").Size(Size);
    }

    /// <summary>Lays a shield over each control. The board stays free, so that a press on it is never lost.</summary>
    static StateMachine ClickBlock(Node host, params Node[] controls)
    {
        // The shields reach 10 beyond their controls, so presses at the very rim are caught as
        // well.
        var shields = Array.ConvertAll(controls, control => control.AddChild("ClickBlock").Stretch(-10).Blocking());
        var machine = host.Add(new StateMachine("FSM_ClickBlock"));
        // Every value of the enum becomes an event and a state of the same name. Only Open puts
        // the shields up; entering any other state takes them down, and so would a value added
        // later.
        foreach (var state in Enum.GetValues<HUDCanvas.Events>())
        {
            machine.On($"{state}", $"{state}");
            machine
                .State($"{state}")
                .Enter(() => Array.ForEach(shields, shield => shield.SetActive(state == HUDCanvas.Events.Open)));
        }

        return machine;
    }

    static Node Ribbons()
    {
        const float ShownSeconds = 2.5f;
        var window = new EventNormaWindow { duration = Theme.RollSeconds };
        var bow = Slot(out Image picture, 52);
        // Without player data or a current ribbon master the picture is simply null.
        picture.Picture = PlayerDataManager.InstanceOrNull?.GetNowRibbonMaster()?.sprite;
        var pill = Row(bow, InkDigits(out window.ribbonNumber, 36))
            .Backed("pill_paper")
            .Gap(6)
            .Padded(16, 0, 22, 6)
            .Height(64);

        var node = Box(pill.PopsIn().Hidden()).Named("Ribbons").Size(160, 64);
        // Open leads to Shown, which waits 2.5 seconds, fades out through Leaving and ends in
        // Hidden. The machine is on the outer node, so hiding the pill doesn't stop it.
        var machine = node.AddMachine().On(FsmEvents.Open, "Shown");
        machine.State("Hidden").Enter(() => pill.SetActive(false));
        // Leaving ends with the pill faded to 0, so it must be made opaque again here, or a second
        // showing would stay invisible.
        machine.State("Shown").Enter(() => pill.Faded(1).SetActive(true)).Wait(ShownSeconds).Then("Leaving");
        machine.State("Leaving").Play(new Clip(Theme.PopSeconds).Fade(pill, 1, 0)).Then("Hidden");
        return node.Having(window);
    }
}
