/*
 * Checks how the hub saves levels to named tables and loads them again, with CSV files in the
 * game's folder as the store. A test renames or edits a level, presses the hub's buttons and reads
 * the panel's message, the lock on the canvas and the files. Save waits until the hub is free
 * again, while Load goes on only two steps, so that tests can still see a lock. StrayConnector
 * replaces the store where a test has to choose the answer itself.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Hexfable.Data;
using Hexfable.DevTools;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using Xunit;
using static Hexfable.Tests.DevTools.DevFixture;

namespace Hexfable.Tests.DevTools;

public sealed class TableTests : IDisposable
{
    readonly GameHarness game = AtHub();

    static MasterManager Masters => MasterManager.Instance;

    static string Message => Hub.PanelText.Content;

    static bool IsLocked => !Hub.mainCanvasGroup!.Interactable;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_load_merges_this_devices_newest_row_and_no_name_leaves_the_folder()
    {
        // Full of path separators and parent steps, yet the search through all folders must find a
        // single file, directly in "tables".
        const string Name = "../../up\\and/away";
        var (level, count) = (Changed(1, Name), Masters.leveldbArray.Length);
        // Two saves under one name, so the table holds an older row with 11 moves and a newer one
        // with 22.
        foreach (var moves in (int[])[11, 22])
        {
            Levels.EditSetMoves(level.levelId, moves);
            Save();
        }
        var file = Assert.Single(Directory.GetFiles(game.Folder.Location, "*.csv", SearchOption.AllDirectories));
        Assert.Equal(game.Folder.PathOf("tables"), Path.GetDirectoryName(file));
        Assert.Equal("uuid,operatingSystem,deviceModel,deviceName,appVer,jsonData", File.ReadLines(file).First());
        Assert.DoesNotContain($"{MasterManager.GetOrCreateUUID()}", File.ReadAllText(file));
        // A row of another device, which the load must pass over although it comes last.
        File.AppendAllText(file, "another device,,,,,{}\r\n");

        // This unsaved 33 has to give way to the stored 22. The level count stays the same, as the
        // loaded level replaces its namesake instead of being added.
        Levels.EditSetMoves(level.levelId, 33);
        Load(Name);
        // After a successful load the hub stays locked, since the game is about to reload to the
        // title.
        Assert.Equal(("ロード成功。\nリロードします", true), (Message, IsLocked));
        game.TitleToHub();
        Assert.Equal((22, count), (Levels.GetLevelMoves(level.levelId), Masters.leveldbArray.Length));
    }

    [Fact]
    public void A_level_that_fails_stays_changed_and_its_error_stays_shown()
    {
        var (blocked, fine) = (Changed(1, "blocked"), Changed(2, "fine"));
        // A directory with the file's name makes writing that table fail, while the other level's
        // save goes through.
        Directory.CreateDirectory(game.Folder.PathOf(CsvSheetConnector.FileOf("blocked")));
        var start = Clock.Seconds;
        Save();
        // The hub stays locked for 3 to 4 seconds of game time with the error still showing. Only
        // the level that was saved loses its modified mark.
        Assert.InRange(Clock.Seconds - start, 3, 4);
        Assert.StartsWith("エラー発生\n\n", Message);
        Assert.Equal((true, false), (blocked.isModified, fine.isModified));
    }

    [Fact]
    public void Nothing_to_save_and_nothing_to_load_leave_the_screen_free()
    {
        Save();
        Assert.Equal("データがありません", Message);
        Load("absent");
        Assert.StartsWith("エラー発生\n\nThere is no ", Message);
        // Creates a table with field names but no rows, a different case from a table that does
        // not exist.
        GSUtil.CreateTable("empty", GSUtil.Fields, runtime: true);
        Load("empty");
        Assert.StartsWith("エラー発生\nデータがありません\n", Message);

        var levels = Masters.leveldbArray;
        GSUtil.AsJson[] rows =
        [
            new()
            {
                // Carries this device's label, so the row is picked and the load gets as far as
                // its JSON, which holds no levels.
                uuid = $"{MasterManager.GetDeviceLabel()}",
                deviceName = "=1+1",
                jsonData = "{}",
            },
        ];
        GSUtil.CreateDataSheet("empty", rows, runtime: true);
        game.Tolerate("The level document was not loaded");
        Load("empty");
        Assert.StartsWith("エラー発生\nロード失敗\n", Message);
        // A leading apostrophe makes spreadsheets take the cell as text and not as a formula.
        Assert.Contains("'=1+1", File.ReadAllText(game.Folder.PathOf(CsvSheetConnector.FileOf("empty"))));
        Assert.Same(levels, Masters.leveldbArray);
        Assert.False(IsLocked);
    }

    [Fact]
    public void A_repaired_save_names_the_repair()
    {
        // Puts an object into the Front layer that does not fit the cell's other layers, so saving
        // has a repair to make. The message names the level and still ends in success.
        Levels.SetLevelMapObjXY(GameHarness.MainLevelId(1), 4, 4, MapLayer.Front, "1");
        game.Click("Save as one").Step(2);
        Assert.Matches("^エラー自動修復：レイヤーエラー:main001(.|\n)*\nセーブ成功$", Message);
    }

    /// <summary>
    /// GetObjects is the right kind of query but brings the table "Other", so the name is refused;
    /// CreateTable is refused for its kind.
    /// </summary>
    [Theory]
    [InlineData(SheetQuery.GetObjects, "シート名エラー")]
    [InlineData(SheetQuery.CreateTable, "クエリエラー")]
    public void An_answer_to_something_else_is_refused(SheetQuery query, string detail)
    {
        var connector = new StrayConnector();
        game.World.Provide<ISheetConnector>(connector);
        game.Click("Load as one");
        // The connector gave out Guid.Empty for the request, so an answer with a new id belongs to
        // something else and is ignored: the hub goes on waiting, locked.
        connector.Answer(query, Guid.NewGuid());
        Assert.Equal(("ロード開始", true), (Message, IsLocked));
        connector.Answer(query, Guid.Empty);
        Assert.Equal(($"エラー発生\n{detail}\nstray", false), (Message, IsLocked));
    }

    /// <summary>
    /// Renaming marks the level as modified, which is what "Save each level" looks for; the name
    /// also becomes the table's.
    /// </summary>
    static LevelData Changed(int number, string name)
    {
        Levels.EditSetLevelName(GameHarness.MainLevelId(number), name);
        return Levels.GetLevelData(GameHarness.MainLevelId(number))!;
    }

    void Save() => game.Click("Save each level").Until(() => !IsLocked);

    void Load(string table) =>
        game.Write(World.FindNamed("TableName")!.Require<TextField>(), table).Click("Load that level").Step(2);

    /// <summary>
    /// Accepts each request under the same empty id and does nothing with it; an answer comes only
    /// when a test calls Answer.
    /// </summary>
    sealed class StrayConnector : ISheetConnector
    {
        public event Action<SheetAnswer>? Processed;

        public string Status => "stray";

        public void Answer(SheetQuery query, Guid id) => Processed?.Invoke(new(query, ["Other"], ["[]"], id));

        public Guid CreateTable(string[] fields, string table, bool runtime) => Guid.Empty;

        public Guid CreateObject(IReadOnlyDictionary<string, string> row, string table, bool runtime) => Guid.Empty;

        public Guid CreateObjects(string json, string table, bool runtime) => Guid.Empty;

        public Guid GetObjectsByField(string table, string field, string value, bool runtime) => Guid.Empty;
    }
}
