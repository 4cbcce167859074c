/*
 * Holds the source folders to the order in Layers by reading the import lines as text, without
 * compiling anything. Files loads every source file with its layer, namespace and imports, Homes
 * maps each namespace to the layer that declares it, and UpwardEdges joins the two into edges such
 * as "Board/Units/UnitData.cs -> Skills". One test fails on an edge that Exceptions lacks, the
 * other on a listed edge that has gone or is listed twice, so the list has to match the code
 * exactly. A type used by its full name, without an import, makes no edge.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Hexfable.Engine.Hosting;
using Xunit;

namespace Hexfable.Tests;

/// <summary>Reads the imports of every file of the game and holds its folders to their order.</summary>
public sealed partial class LayerTests
{
    /// <summary>The folders from the bottom up. A file may import its own folder and those below it.</summary>
    static readonly string[] Layers =
    [
        "Foundation",
        "Data",
        "Player",
        "Shell",
        "Online",
        "Board",
        "Rules",
        "Skills",
        "Play",
        "Menus",
        "DevTools",
    ];

    /// <summary>The files at the top of the folder, which put the game together, stand above every layer.</summary>
    const string Root = "";

    /// <summary>Where a file leans on a layer above its own today, and why. An edge that goes must leave the list.</summary>
    static readonly (string Reason, string[] Edges)[] Exceptions =
    [
        ("A struck block fills the skill gauge of the HUD.", ["Board/Damage/BlockCtrl.Damage.cs -> Play"]),
        (
            "The pieces belong to the board: they follow its drop routes, ask it whether play has begun, and count "
                + "into its score.",
            [
                "Board/Blocks/BlockCtrl.Moves.cs -> Rules",
                "Board/Mechs/MechFeedback.cs -> Rules",
                "Board/Moves/Piece.cs -> Rules",
                "Board/Scenery/BgCtrl.cs -> Rules",
            ]
        ),
        (
            "Units, obstacles and blocks carry skills: their records hold the skill's settings, and the pieces "
                + "attach, pool and fire it.",
            [
                "Board/Damage/BlockCtrl.Damage.cs -> Skills",
                "Board/Mechs/MechCtrl.cs -> Skills",
                "Board/Mechs/MechData.cs -> Skills",
                "Board/Scenery/StageObjectPools.cs -> Skills",
                "Board/Units/UnitCtrl.cs -> Skills",
                "Board/Units/UnitData.cs -> Skills",
            ]
        ),
        (
            "Levels and masters are written in the board's terms: its cells and size, block colours, unit sizes "
                + "and obstacle kinds.",
            [
                "Data/Check/IdentityRule.cs -> Board",
                "Data/Check/LevelRule.cs -> Board",
                "Data/Check/ObstacleRule.cs -> Board",
                "Data/Levels/LevelData.cs -> Board",
                "Data/Levels/LevelDesignManager.Editing.cs -> Board",
                "Data/Levels/LevelDesignManager.cs -> Board",
                "Data/Levels/LevelMapData.cs -> Board",
                "Data/Levels/LevelMapObject.cs -> Board",
                "Data/Levels/LevelMapObjectAttribute.cs -> Board",
                "Data/Levels/LevelMaster.cs -> Board",
                "Data/Levels/LevelSaveCheck.cs -> Board",
                "Data/Levels/MapPile.cs -> Board",
                "Data/Levels/MapPileLine.cs -> Board",
                "Data/Levels/NormaVanish.cs -> Board",
                "Data/Masters/MasterManager.LevelSave.cs -> Board",
                "Data/Masters/MechMaster.cs -> Board",
                "Data/Masters/UnitMaster.cs -> Board",
            ]
        ),
        (
            "A master holds what it describes: the obstacles' table, the ribbon's template, the shape finder built "
                + "from the shape records, the templates of the score effects.",
            [
                "Data/Masters/MasterManager.cs -> Board",
                "Data/Masters/RibbonMaster.cs -> Board",
                "Data/Masters/MasterManager.cs -> Rules",
                "Data/Masters/ShapeMaster.cs -> Rules",
                "Data/Tuning/ScoreEffects.cs -> Play",
            ]
        ),
        (
            "The level manager passes the editor's setting buttons on to the editor's settings window.",
            ["Data/Levels/LevelDesignManager.cs -> DevTools"]
        ),
        (
            "The start check holds the masters against the backend's catalog and published data.",
            [
                "Data/Check/BackendRule.cs -> Online",
                "Data/Check/CatalogRule.cs -> Online",
                "Data/Check/StageOrderRule.cs -> Online",
            ]
        ),
        (
            "The masters are joined with the saved record: the player's tables are built from them, heart notices "
                + "are set again, texts follow the player's language and the level order the player's progress.",
            [
                "Data/Masters/MasterManager.Player.cs -> Online",
                "Data/Masters/MasterManager.Player.cs -> Player",
                "Data/Levels/LevelDesignManager.Order.cs -> Player",
                "Data/Text/M17N.cs -> Player",
            ]
        ),
        (
            "Achievements, units and their checks are written in the record's terms: requirement and reward kinds, "
                + "growth kinds, the highest unit level.",
            [
                "Data/Check/AchievementRule.cs -> Player",
                "Data/Check/BackendRule.cs -> Player",
                "Data/Check/StageOrderRule.cs -> Player",
                "Data/Masters/AchievementMaster.cs -> Player",
                "Data/Masters/UnitMaster.cs -> Player",
            ]
        ),
        (
            "Content names sounds, pictures, effects and links that the shell holds, and is checked against them; "
                + "the level manager reads the run's environment and the league's difficulty.",
            [
                "Data/Check/NameRule.cs -> Shell",
                "Data/Content/AssetRegistry.cs -> Shell",
                "Data/Levels/LevelDesignManager.cs -> Shell",
                "Data/Masters/HelpMaster.cs -> Shell",
                "Data/Templates/DataTemplates.cs -> Shell",
                "Data/Tuning/CommonEffects.cs -> Shell",
                "Data/Tuning/ScoreEffects.cs -> Shell",
            ]
        ),
        (
            "Masters name skills by their settings and kinds, and the registry of skills finds their classes.",
            [
                "Data/Check/CatalogRule.cs -> Skills",
                "Data/Check/NameRule.cs -> Skills",
                "Data/Content/AssetRegistry.cs -> Skills",
                "Data/Masters/DataAssetLoader.cs -> Skills",
                "Data/Masters/ItemMaster.cs -> Skills",
                "Data/Masters/MasterManager.Lookups.cs -> Skills",
                "Data/Masters/MechMaster.cs -> Skills",
                "Data/Masters/UnitMaster.cs -> Skills",
            ]
        ),
        (
            "The options window opens the developer's menus, which are there only with --dev.",
            ["Menus/Options/PopupCanvas.Developer.cs -> DevTools", "Menus/Templates/PopupTemplates.cs -> DevTools"]
        ),
        (
            "The controller leads the developer's ways into a level, the editor's try-out among them, and the board "
                + "shows its state in the editor.",
            [
                "Play/Controller/PuzzleMain.Developer.cs -> DevTools",
                "Play/Controller/PuzzleMain.Editing.cs -> DevTools",
                "Rules/Stage/StageManager.Editing.cs -> DevTools",
            ]
        ),
        (
            "The controller leads from the title through the map and its windows; the HUD buys through the shop's "
                + "confirm window and stands on the map's backdrop.",
            [
                "Play/Controller/PuzzleMain.Map.cs -> Menus",
                "Play/Controller/PuzzleMain.Title.cs -> Menus",
                "Play/Hud/HUDCanvas.Items.cs -> Menus",
                "Play/Templates/HudTemplates.Controls.cs -> Menus",
                "Play/Templates/HudTemplates.cs -> Menus",
            ]
        ),
        ("A unit's skill rank is read from its settings on the board.", ["Player/Server/Unit.cs -> Board"]),
        (
            "The record holds the mirror of the server's state, keeps within the backend's limits, takes the "
                + "remote settings and compares versions.",
            [
                "Player/Manager/PlayerDataManager.Belongings.cs -> Online",
                "Player/Manager/PlayerDataManager.Chapters.cs -> Online",
                "Player/Manager/PlayerDataManager.Friends.cs -> Online",
                "Player/Manager/PlayerDataManager.Notices.cs -> Online",
                "Player/Manager/PlayerDataManager.Settings.cs -> Online",
                "Player/Manager/PlayerDataManager.cs -> Online",
                "Player/Record/PlayerSession.cs -> Online",
                "Player/Server/Pot.cs -> Online",
            ]
        ),
        (
            "Achievements are shown with the shell's kit, pictures and text bindings; the record gives its volumes "
                + "to the sound and its store address to a newer version's notice.",
            [
                "Player/Achievements/AchievementClone.cs -> Shell",
                "Player/Achievements/AchievementDisplay.cs -> Shell",
                "Player/Achievements/Require.cs -> Shell",
                "Player/Achievements/Reward.cs -> Shell",
                "Player/Manager/PlayerDataManager.Notices.cs -> Shell",
                "Player/Manager/PlayerDataManager.cs -> Shell",
                "Player/Templates/AchievementTemplates.cs -> Shell",
            ]
        ),
        (
            "What an owned unit gives for good, such as more hearts, is a kind of its skill.",
            ["Player/Manager/PlayerDataManager.Units.cs -> Skills"]
        ),
        (
            "The board and its score keeper drive the HUD of a play: moves, goals, score, gauge, dialogs, the bonus "
                + "and mode canvases, and they read which part of a move the controller is in.",
            [
                "Rules/Stage/StageManager.Bonus.cs -> Play",
                "Rules/Stage/StageManager.Clusters.cs -> Play",
                "Rules/Stage/StageManager.Items.cs -> Play",
                "Rules/Stage/StageManager.ModeSkill.cs -> Play",
                "Rules/Stage/StageManager.Move.cs -> Play",
                "Rules/Stage/StageManager.Touch.cs -> Play",
                "Rules/Stage/StageManager.UnitSkill.cs -> Play",
                "Rules/Status/StatusManager.ClassicHud.cs -> Play",
                "Rules/Status/StatusManager.Goals.cs -> Play",
                "Rules/Status/StatusManager.Score.cs -> Play",
                "Rules/Status/StatusManager.Tallies.cs -> Play",
                "Rules/Status/StatusManager.cs -> Play",
                "Rules/Templates/StageTemplates.cs -> Play",
            ]
        ),
        (
            "The board runs the skills and items of a play: it holds, fires and waits for them.",
            [
                "Rules/Deck/BaggageManager.cs -> Skills",
                "Rules/Stage/IItemBar.cs -> Skills",
                "Rules/Stage/StageManager.Effects.cs -> Skills",
                "Rules/Stage/StageManager.Items.cs -> Skills",
                "Rules/Stage/StageManager.ModeSkill.cs -> Skills",
                "Rules/Stage/StageManager.Pieces.cs -> Skills",
                "Rules/Stage/StageManager.UnitSkill.cs -> Skills",
            ]
        ),
        (
            "The front canvas and its templates hold every screen, the developer's too, and pass the map's and the "
                + "tools' choices on.",
            [
                "Shell/Boot/GameEnv.DebugMenu.cs -> DevTools",
                "Shell/Templates/ShellTemplates.cs -> DevTools",
                "Shell/Views/FrontCanvas.Forwarding.cs -> DevTools",
                "Shell/Bindings/ChapterBgImageInject.cs -> Menus",
                "Shell/Templates/ShellTemplates.cs -> Menus",
                "Shell/Templates/TitleTemplates.cs -> Menus",
                "Shell/Views/FrontCanvas.Forwarding.cs -> Menus",
                "Shell/Widgets/MethodsFromUI.cs -> Menus",
                "Shell/Templates/ShellTemplates.cs -> Play",
                "Shell/Templates/TalkTemplates.cs -> Play",
            ]
        ),
        (
            "The title refreshes the player's data, the error dialog tells the backend's faults, and links go to "
                + "the service's address.",
            [
                "Shell/Dialogs/NetworkErrorWindow.cs -> Online",
                "Shell/Links/OpenURL.cs -> Online",
                "Shell/Title/TitleCanvas.Refresh.cs -> Online",
            ]
        ),
        (
            "The story's talk takes its next event from the queue that the play's score keeper holds.",
            ["Shell/Talk/GameEventCanvas.cs -> Rules"]
        ),
        (
            "Shell behaviours follow the play: an object tracks the HUD's field, and a button returns to the title "
                + "through the controller.",
            ["Shell/Animation/PollingFieldObject.cs -> Play", "Shell/Views/ButtonHooks.cs -> Play"]
        ),
        ("The gauge items fill the skill gauge of the HUD.", ["Skills/Items/GaugeItems.cs -> Play"]),
    ];

    /// <summary>
    /// The path goes up from the content folder and down into the sources, so the tests need the
    /// source tree beside it and not just the built program. If the folder is missing, the
    /// enumeration in Files throws and both tests fail.
    /// </summary>
    static readonly string Source = ContentFolder.PathOf("..", "src", "Game");

    [Fact]
    public void No_file_leans_on_a_layer_above_its_own_beyond_the_known_exceptions()
    {
        // The reasons are left behind here and serve the reader alone. A listed edge is allowed
        // whichever reason it stands under.
        var known = Exceptions.SelectMany(exception => exception.Edges).ToHashSet();
        // The comparison takes the whole text, path and layer, and minds upper and lower case.
        // Renaming or moving a listed file therefore makes its edge fresh here and its old entry
        // gone in the other test, and the entry in Exceptions has to be changed along with the
        // file.
        var fresh = UpwardEdges().Where(edge => !known.Contains(edge.Key)).Select(Describe).ToList();
        // The whole list goes into the message, so one run shows every new edge with the imports
        // that cause it.
        Assert.True(fresh.Count == 0, "Files that lean on a layer above their own:\n" + string.Join("\n", fresh));
    }

    [Fact]
    public void Every_exception_still_holds_and_is_listed_once()
    {
        // Only the keys are needed, since an exception names a file and a layer but not the
        // namespaces. An edge thus still holds as long as one import from that layer is left in
        // the file.
        var edges = UpwardEdges().Select(edge => edge.Key).ToHashSet();
        var listed = Exceptions.SelectMany(exception => exception.Edges).ToList();
        // Except works on sets and returns a missing edge once even if it is listed twice.
        // Duplicates among edges that still hold would go unnoticed here, which is why they are
        // looked for separately below.
        var gone = listed.Except(edges).ToList();
        Assert.True(gone.Count == 0, "Exceptions that no longer hold:\n" + string.Join("\n", gone));
        // The groups run over all reasons together, so an edge under two different reasons counts
        // as a duplicate too. The same file with two layers, such as MasterManager.cs with Board
        // and with Rules, makes two different edges and is allowed.
        Assert.Empty(listed.GroupBy(edge => edge).Where(group => group.Count() > 1).Select(group => group.Key));
    }

    /// <summary>Each upward lean as "file -> layer", with the namespaces that make it.</summary>
    static IEnumerable<KeyValuePair<string, string[]>> UpwardEdges()
    {
        // The files are read once and used twice. All of them must be loaded before the first
        // import is looked up, because a namespace may be declared in a file that comes later in
        // the list.
        var files = Files();
        var homes = Homes(files);
        // An import counts when its home is known and ranks strictly higher than the file's own
        // layer. Imports of the platform and of libraries have no home and drop out, and so do
        // those within one layer. A file in Board, rank 5, that imports two namespaces of Skills,
        // rank 7, gives one edge with two imports. A further import from a layer that is already
        // listed for the file therefore changes nothing in the tests. Files at the top have the
        // highest rank and give no edges.
        return files
            .SelectMany(file =>
                file.Imports.Select(import => (Import: import, Home: HomeOf(import, homes)))
                    .Where(use => use.Home is { } home && Rank(home) > Rank(file.Layer))
                    .GroupBy(use => use.Home!)
                    .Select(group =>
                        KeyValuePair.Create(
                            $"{file.Path} -> {(group.Key == Root ? "the root" : group.Key)}",
                            group.Select(use => use.Import).ToArray()
                        )
                    )
            )
            .OrderBy(edge => edge.Key, StringComparer.Ordinal);
    }

    /// <summary>
    /// Removes the "=" marks that Imported sets, so the message shows the names as they stand in
    /// the code.
    /// </summary>
    static string Describe(KeyValuePair<string, string[]> edge) =>
        $"{edge.Key} (using {string.Join(", ", edge.Value).Replace("=", "")})";

    /// <summary>
    /// What the checks need of one file. Path is relative to Source with forward slashes, as in
    /// Exceptions, and Layer is its first folder or Root. Namespace is null if none is declared;
    /// such a file still has its imports checked but gives no namespace a home. Imports may carry
    /// the leading "=" that HomeOf relies on.
    /// </summary>
    record SourceFile(string Path, string Layer, string? Namespace, string[] Imports);

    /// <summary>
    /// Backslashes are replaced first, because the filters, the layer and the edges all expect
    /// forward slashes on every system. The build folders obj and bin are skipped at the top of the
    /// source folder only; their files would otherwise count as strays in Homes. The ordinal sort
    /// makes the order independent of the file system and the culture.
    /// </summary>
    static List<SourceFile> Files() =>
        [
            .. Directory
                .EnumerateFiles(Source, "*.cs", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Source, path).Replace('\\', '/'))
                .Where(path => !path.StartsWith("obj/", StringComparison.Ordinal))
                .Where(path => !path.StartsWith("bin/", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .Select(path =>
                {
                    var text = File.ReadAllText(Path.Combine(Source, path));
                    // "Board/Units/UnitData.cs" gives "Board", however deep the file lies. A path
                    // without a slash is a file at the top and belongs to Root.
                    var layer = path.Contains('/') ? path[..path.IndexOf('/')] : Root;
                    // Only the first declaration in the file is taken. A second namespace further
                    // down would not get a home from this file.
                    var space = NamespaceLine().Match(text) is { Success: true } match ? match.Groups[1].Value : null;
                    // The pattern needs a semicolon right after the name, so a using statement
                    // such as "using var game = ..." is not taken for an import. Every matching
                    // line counts wherever it stands in the text, even within a longer string or a
                    // block comment.
                    string[] imports = [.. UsingLine().Matches(text).Select(Imported)];
                    return new SourceFile(path, layer, space, imports);
                }),
        ];

    /// <summary>The layer of each of the game's namespaces, from the files that declare it.</summary>
    static Dictionary<string, string> Homes(List<SourceFile> files)
    {
        // Rank gives -1 for a folder that Layers does not name. This has to be ruled out before
        // any ranks are compared: with -1, every import of another layer would look like an upward
        // lean, while imports of the folder itself would never be reported. A new folder must
        // therefore be given its place in Layers first.
        var strays = files.Where(file => file.Layer != Root && Rank(file.Layer) < 0).Select(file => file.Path).ToList();
        Assert.True(
            strays.Count == 0,
            "Files in a folder that has no place among the layers:\n" + string.Join("\n", strays)
        );
        // Collects the distinct layers for each namespace. Many files of one folder may share a
        // namespace and still leave a single entry, so more than one entry means that the
        // namespace is spread over layers.
        var homes = files
            .Where(file => file.Namespace is not null)
            .GroupBy(file => file.Namespace!)
            .ToDictionary(group => group.Key, group => group.Select(file => file.Layer).Distinct().ToList());
        // An import names a namespace and not a file. If two layers declared the same one, it
        // could not be told which of them the import leans on, so this is reported as a failure
        // with the layers concerned.
        var split = homes
            .Where(home => home.Value.Count > 1)
            .Select(home => $"{home.Key}: {string.Join(", ", home.Value)}");
        Assert.True(!split.Any(), "Namespaces declared in more than one layer:\n" + string.Join("\n", split));
        // Each list holds exactly one layer by now: a group has at least one file, and the
        // assertion above has ruled out a second layer.
        return homes.ToDictionary(home => home.Key, home => home.Value[0]);
    }

    /// <summary>
    /// The layer of the game's namespace that the import names. A static or aliased import may name a type, whose
    /// namespace is the name without its last part.
    /// </summary>
    static string? HomeOf(string import, Dictionary<string, string> homes)
    {
        var name = import.TrimStart('=');
        // The full name is tried first for marked imports too, since an alias may stand for a
        // namespace as well as for a type.
        if (homes.TryGetValue(name, out var home))
            return home;
        // For "=A.B.Kind" the lookup goes on with "A.B". Just one part is cut, and only with the
        // mark; a plain import of an unknown namespace is not credited to its parent. A name
        // without a dot gives -1 and ends in null, as does a name that belongs to a library.
        return import.StartsWith('=') && name.LastIndexOf('.') is > 0 and var dot
            ? homes.GetValueOrDefault(name[..dot])
            : null;
    }

    /// <summary>
    /// Positions count from 0 for Foundation to 10 for DevTools. Root gets 11, one above the last,
    /// so an import of a top-level namespace is an upward lean for every layer. An unknown folder
    /// gives -1, which Homes turns into a failure.
    /// </summary>
    static int Rank(string layer) => layer == Root ? Layers.Length : Array.IndexOf(Layers, layer);

    /// <summary>The imported name; that of a type, from a static or aliased import, is marked with a leading "=".</summary>
    static string Imported(Match found) => (found.Groups[1].Success ? "=" : "") + found.Groups[2].Value;

    /// <summary>
    /// Multiline lets the match begin at any line and not just at the start of the text. The
    /// pattern ends with the name, so it fits a declaration with a semicolon as well as one with a
    /// block.
    /// </summary>
    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>A using directive, also a global, static or aliased one; its name without type arguments.</summary>
    [GeneratedRegex(
        @"^\s*(?:global\s+)?using\s+(static\s+|\w+\s*=\s*)?([\w.]+)\s*(?:<[^;]*>)?\s*;",
        RegexOptions.Multiline
    )]
    private static partial Regex UsingLine();
}
