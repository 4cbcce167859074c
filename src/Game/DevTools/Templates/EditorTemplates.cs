/*
 * Builds the layer palette and the level settings window of the editor. Most controls are created
 * with their out arguments discarded, so the node names given here are what ties them to the
 * windows, and renaming one breaks the lookup. Many names are put together from enum members and
 * counters, which makes the number of rows follow the constants of Block and Norma. The palette
 * goes on the screen layer, whereas the level settings go through Settings and land on the debug
 * layer.
 */
using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.DevTools.DevParts;
using static Hexfable.Shell.Kit;

namespace Hexfable.DevTools;

/// <summary>The two windows of the level editor. They find their controls by name.</summary>
public static class EditorTemplates
{
    /// <summary>
    /// Tops of the whole-number sliders for colour rates, moves and goal amounts; each slider
    /// begins at 0.
    /// </summary>
    const int MostRate = 10;
    const int MostMoves = 60;
    const int MostTargets = 120;
    const float TileWidth = 132;
    const float TileHeight = 150;

    public static readonly Template<SM_LevelEditUIWindow> Palette = new(nameof(SM_LevelEditUIWindow), BuildPalette);
    public static readonly Template<LDM_LevelSettingWindow> LevelSettings = new(
        nameof(LDM_LevelSettingWindow),
        BuildLevelSettings
    );

    static Node BuildPalette()
    {
        var window = new SM_LevelEditUIWindow();
        // Needed before the tiles, because each chip is given it on creation; the grid then
        // carries it as a component.
        var group = new ToggleGroup();
        // The five columns fit the four layers and the eraser in one row; a further layer would
        // start a second one.
        var tiles = Grid(
                5,
                TileWidth,
                TileHeight,
                LayerTile(MapLayer.Land, window.DecPaletteLand),
                LayerTile(MapLayer.Back, window.DecPaletteBack),
                LayerTile(MapLayer.Mid, window.DecPaletteMid),
                LayerTile(MapLayer.Front, window.DecPaletteFront),
                Tile("Erase").With(Icon("icon_close", 64).At(0, -8))
            )
            .Named("EditUI")
            .Gap(6)
            .Having(group);
        // Undo and Redo have their click sound taken away and get no handler here. Their node
        // names are their words, so changing a label also changes the name.
        var history = Row(
                Command("Undo", Hue.Blue).Width(150).Sounding(null),
                Command("Redo", Hue.Blue).Width(150).Sounding(null),
                Box(Plain("", 24).Light().Stretch()).Named("Info").Height(Theme.TouchTarget).Wide()
            )
            .Named("EditUI2")
            .Gap(8)
            .Wide();
        var panel = Column(history, tiles)
            .Named(DevWindow.RootName)
            .Backed("panel_night")
            .Gap(6)
            .Padded(14, 12, 14, 16)
            .Blocking()
            .At(Anchor.Bottom);
        // Only the panel is hidden. The window component sits on the canvas, outside the part that
        // is switched off.
        return ScreenCanvas(Layer.Screen, panel.Hidden()).Having(window);

        // Adds the suffix to the name, so "Erase" becomes a node called "EraseToggle", and puts
        // the chip into the shared group.
        Node Tile(string name) =>
            Chip(Box(), out Toggle _, group)
                .Named($"{name}Toggle")
                .With(Plain(name, 22).Named("Caption").Light().At(Anchor.Top, 0, -8));

        // Takes its name from the enum member, so renaming MapLayer.Land would also rename
        // "LandToggle" and its caption. Of the two picture slots only the first has a name,
        // "Body". The bottom text is 124 wide, 8 less than the tile.
        Node LayerTile(MapLayer layer, Action wheel) =>
            Tile($"{layer}")
                .Having(new WheelTarget(wheel))
                .With(
                    Icon("disc", 72).Tinted(Theme.Night).At(0, 4),
                    Slot(out Image _, 64).Named("Body").At(0, 4),
                    Slot(out Image _, 64).At(0, 4),
                    Plain("", 18).Light().Size(TileWidth - 8, 50).At(Anchor.Bottom, 0, 2)
                );
    }

    /// <summary>
    /// The colour rows come from casting 0 up to colorNum - 1 to Block.Color, so the colours must
    /// be numbered from 0 without gaps; a number without a member would give a name such as
    /// "Rate7". Goals and stars count from 1 instead, as in "StarScore1" with the caption "Star 1".
    /// </summary>
    static Node BuildLevelSettings() =>
        Settings(
            new LDM_LevelSettingWindow(),
            "Level settings",
            Section(
                    "Levels",
                    "Level",
                    Readout("LevelId", "Id", out _),
                    Readout("LevelNumber", "Number", out _),
                    Input("LevelName", "Name"),
                    Input("LevelDesc", "Description"),
                    Input("LevelGroup", "Group")
                )
                .With([
                    .. Enumerable
                        .Range(0, Block.colorNum)
                        .Select(color => Count($"Rate{(Block.Color)color}", MostRate)),
                ]),
            Section(
                "Normas",
                "Goals",
                [.. Enumerable.Range(1, Norma.VanishMax).SelectMany(Goal), Count("Moves", MostMoves)]
            ),
            Section(
                "Scores",
                "Scores",
                [
                    Input("MaxScore", "Full gauge", TextContent.Integer),
                    .. Enumerable
                        .Range(1, Norma.StarScoreNum)
                        .Select(star => Input($"StarScore{star}", $"Star {star}", TextContent.Integer)),
                ]
            ),
            Section("MapData", "Map", Choice(out Dropdown _).Captioned("MapType", "Outline")),
            Row(Command("Duplicate"), Command("Delete", Hue.Red)).Named("Operations")
        );

    /// <summary>
    /// Gives two rows for a slot, which the caller flattens into one list: slot 2 yields "Target2"
    /// and then "TargetNum2". The moves row follows after the last slot.
    /// </summary>
    static Node[] Goal(int slot) =>
        [Choice(out Dropdown _).Captioned($"Target{slot}", $"Goal {slot}"), Count($"TargetNum{slot}", MostTargets)];

    /// <summary>
    /// The name is also shown as the caption, so it is both a lookup key and visible text.
    /// </summary>
    static Node Count(string name, int max) => Counter(out Slider _, max).Captioned(name, name);

    static Node Input(string name, string caption, TextContent content = TextContent.Any) =>
        Field(out TextField _, content: content).Captioned(name, caption);
}
