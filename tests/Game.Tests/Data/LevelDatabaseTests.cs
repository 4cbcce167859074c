/*
 * Checks LevelDesignManager and MasterManager on five small levels: numbering, edits, copies,
 * goals, saving and loading. xUnit builds a new instance of the class for each test, so the game
 * field starts a fresh game with its managers and Dispose ends it. Tests edit through Levels and
 * look at the stored records through Masters. RebuildDatabase replaces the level manager while
 * MasterManager stays, which shows what is kept outside the level manager.
 */
using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;
using QuendraStates;
using Tamber;
using Xunit;
using static Hexfable.Tests.Data.TinyContent;

namespace Hexfable.Tests.Data;

public sealed class LevelDatabaseTests : IDisposable
{
    /// <summary>
    /// The ids run against the expected play order: stage1 has 8003 and a1 has 8000, so sorting by
    /// id would fail the numbering test.
    /// </summary>
    const int First = 8003,
        Second = 8001,
        Third = 8002,
        Fourth = 8000,
        League = 9001;

    /// <summary>
    /// Members given here replace the defaults of TinyContent.Level, which are folder 0001, 20
    /// moves, a top score of 999 and nine red blocks. The chapter lists stage1 and stage2, so
    /// stage10, a1 and cup1 have no chapter.
    /// </summary>
    readonly GameHarness game = Base.Level("stage1", First, """ "tutorialEvents": ["hello"] """)
        .Level("stage2", Second)
        .Level("stage10", Third)
        .Level("a1", Fourth, """ "dir": "" """)
        .Level("cup1", League, """ "levelGroup": "league" """)
        .With(
            "masters/chapters/one.json",
            $$"""{ "guid": "{{Id(1)}}", "numbers": [1, 2], "levels": ["stage1", "stage2"] }"""
        )
        .With("masters/chapter-groups/main.json", """{ "chapters": [{ "chapterMaster": "one" }] }""")
        .Run();

    /// <summary>
    /// Reads Instance anew on each use, so after RebuildDatabase the tests talk to the new manager
    /// and not to the destroyed one.
    /// </summary>
    static LevelDesignManager Levels => LevelDesignManager.Instance;
    static MasterManager Masters => MasterManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Levels_are_numbered_within_their_group_by_folder_stem_and_digits()
    {
        // stage2 comes before stage10 because digits compare as numbers, and a1 comes last because
        // its folder is empty, though its stem would sort first. Numbering restarts per group:
        // cup1 is 1, then the main levels run from 1 to 4.
        Assert.Equal([League, First, Second, Third, Fourth], Levels.GetLevelIds());
        Assert.Equal([1, 1, 2, 3, 4], Levels.GetLevelIds().Select(Levels.GetLevelNumber));
        Assert.Equal(
            [false, true, true, false, false],
            Levels.GetLevelIds().Select(id => Levels.GetLevelChapterData(id) is not null)
        );
        // The league level stands before stage1 in the whole list; within the group nothing does,
        // which is reported as -1.
        Assert.Equal((League, -1), (Levels.GetPrevLevelId(First), Levels.GetPrevLevelId(First, sameGroupOnly: true)));
        // a1 is last, so the loop wraps to the head of the whole list, or to stage1 when it must
        // stay in the group.
        Assert.Equal(
            (League, First),
            (Levels.GetNextLevelIdLoop(Fourth), Levels.GetNextLevelIdLoop(Fourth, sameGroupOnly: true))
        );
        // The first argument is evaluated first, so the level is created before the first id is
        // asked for, and the new level takes the head of the list.
        Assert.Equal(Levels.CreateNewLevelData(), Levels.GetFirstLevelId());
        Assert.Equal("debug", Levels.GetLevelChapterDataForChapterMap(Third, null, force: true)!.ToString());
    }

    [Fact]
    public void Scores_moves_and_colours_follow_the_level_and_the_environment()
    {
        // The content gives a maximum of 999 and no star scores; the three results equal 30, 65
        // and 90 percent of it, rounded down.
        Assert.Equal([299, 649, 899], Levels.GetLevelGaugeStarScores(First));
        Assert.Empty(Levels.GetLevelGaugeStarScores(1));
        // The difficulty has to be set before the question, since the answer of 8 moves depends on
        // what GameEnv holds.
        GameEnv.Instance.SetLeagueDifficulty(LeagueHard.State.ハード２段階);
        Assert.Equal(8, Levels.GetLevelDecMovesByLeagueDifficulty(League));

        Levels.EditSetColorRate(First, Block.Color.Purple, 0);
        // The query is lazy, so the drawing happens inside the assertion, after purple was set to
        // 0. The colour passed in must not come back either, which leaves three. With even odds,
        // 200 draws would miss one of them about once in 10^34 runs.
        var drawn = Enumerable.Range(0, 200).Select(_ => Levels.GetBlockRandomColorByDesign(First, Block.Color.Red));
        Assert.Equal([Block.Color.Green, Block.Color.Blue, Block.Color.Yellow], drawn.Distinct().Order());
        Assert.Equal(0, Levels.GetLevelData(First)!.Purple);
    }

    [Fact]
    public void Only_a_real_change_marks_a_level_and_edits_outlive_the_scene()
    {
        // None of these four calls changes stage1: 20 moves and Block_Red are already its values,
        // index 3 lies past the three star scores, and no level has id 0. The last two must be
        // ignored without an exception.
        Levels.EditSetMoves(First, 20);
        Levels.EditSetNormaTarget(First, 0, NormaTarget.Block_Red);
        Levels.EditSetGaugeStarScore(First, 3, 1);
        Levels.EditSetMoves(0, 1);
        Assert.False(Levels.isLevelModified(First));

        Levels.EditSetGaugeStarScore(First, 0, 5);
        Levels.EditSetMapType(First, LevelMapTemplate.Type.Full);
        // Destroying the level manager here proves that the edits and the modified mark do not
        // live in it alone. Setting one star score to 5 leaves the other two at 649 and 899.
        RebuildDatabase();
        Assert.True(Levels.isLevelModified(First));
        Assert.Equal([5, 649, 899], Levels.GetLevelGaugeStarScores(First));
        Assert.Equal(LevelMapTemplate.Type.Full, Levels.GetLevelMap(First)!.type);
    }

    [Fact]
    public void Daily_and_league_copies_are_made_once_and_leave_their_originals_alone()
    {
        var (daily, league) = (Levels.CreateDailyLevel(1), Levels.CreateLeagueLevel(new(Id(League)), 7));
        RebuildDatabase();

        // Asking again returns the ids made before the rebuild. The number 8 has no effect,
        // because the league copy already exists with number 7.
        Assert.Equal((daily, league), (Levels.CreateDailyLevel(1), Levels.CreateLeagueLevel(new(Id(League)), 8)));
        Assert.Equal(
            (30, 20, 7),
            (Levels.GetLevelMoves(daily), Levels.GetLevelMoves(First), Levels.GetLevelNumber(league))
        );
        Assert.Equal(SerializableGuid.Empty, Levels.GetLevelGuid(daily));
        // The copy refers to the same event object as stage1; a clone with equal values would fail
        // here.
        Assert.Same(Levels.GetLevelGameEventData(First)![0], Levels.GetLevelGameEventData(daily)![0]);

        Assert.Throws<ArgumentException>(() => Levels.CreateDailyLevel(99));
        Assert.Throws<ArgumentException>(() => Levels.CreateLeagueLevel(SerializableGuid.Empty, 1));
        // Five levels and two copies make seven, so neither the repeated requests nor the two that
        // threw added a record.
        Assert.Equal(7, Masters.leveldbArray.Length);
    }

    [Fact]
    public void Editing_someone_elses_level_makes_a_copy_of_ones_own()
    {
        var copy = Levels.GetLevelData(Levels.CreateLevelData(First))!;
        // The copy gets a numbered name and the debug group, and remembers its source in baseGuid.
        Assert.Equal(("stage1 (1)", Level.GroupDebug, Id(First)), (copy.levelName, copy.levelGroup, copy.baseGuid.v));
        // Both bounds are inclusive, and the range lies below the ids from 8000 up that this
        // content uses.
        Assert.InRange(copy.levelId, 100, 7998);
        // The copy already belongs to the user, so asking to edit it returns its own id and makes
        // no second copy.
        Assert.Equal(copy.levelId, Levels.CreateLevelData(copy.levelId));
    }

    [Fact]
    public void Goals_take_their_meaning_from_the_stored_name_and_always_fill_two_slots()
    {
        var norma = Json.Read<NormaData>(
            """{"vanishs":[{"num":3,"target":"Shape_Wye25"},{"target":"Item_ItemWand"},{}]}"""
        );
        // Set before DeepCopy on purpose: the copy must read false, as this mark is not carried
        // over.
        norma.vanishs[0].isWipeOut = true;
        var (shape, item) = (norma.DeepCopy().vanishs[0], norma.vanishs[1]);
        // Three entries were read and two remain. The shape comes from the text after "Shape_" in
        // the stored target, and the item goal, which has no num, is not enabled.
        Assert.Equal(
            (2, ShapeType.Wye25, true, false),
            (norma.vanishs.Length, shape.shape, shape.isEnable, shape.isWipeOut)
        );
        Assert.Equal(("ItemWand", false), (item.item, item.isEnable));

        shape.SetTarget("", NormaTarget.None);
        // The count of 3 stays, yet the goal is off, because a count without a target is not
        // enough. Neither the shape nor the wipe-out mark is written.
        Assert.Equal("""{"num":3,"target":"","item":""}""", Json.Write(shape));
        Assert.False(shape.isEnable);
    }

    [Fact]
    public void Saving_repairs_maps_packs_goals_and_leaves_out_copies_and_the_credential()
    {
        Levels.CreateDailyLevel(2);
        // Leaves slot 0 empty and slot 1 filled, so that the saved goals have a gap to close.
        Levels.EditSetNormaTarget(First, 0, NormaTarget.None);
        Levels.EditSetNormaTarget(First, 1, NormaTarget.Mech_Ice);
        // Ice belongs to the back layer, so placing it in front is the error that the save must
        // report and take out.
        Levels.SetLevelMapObjXY(First, 2, 3, MapLayer.Front, "i");
        Levels.SetLevelMapObjXY(First, 2, 3, MapLayer.Mid, "g");
        Levels.CreateNewLevelData();

        // The result names the level, then the cell and the obstacle. It is a report and not a
        // refusal: the text is stored all the same and is loaded below.
        Assert.Equal("レイヤーエラー:stage1:\n(2,3):ice", Masters.SaveMasterDataToLocal(isModOnly: false));
        // The gap is closed in the saved text; the level in memory keeps its empty first slot.
        Assert.Equal(NormaTarget.None, Levels.GetLevelNormaVanishTarget(First, 0));
        Assert.DoesNotContain(MasterManager.GetOrCreateUUID().v!, Preferences.GetString(MasterManager.PP_localSave));

        Assert.True(Masters.LoadMasterDataFromLocal(isMerge: false));
        // The level manager is rebuilt so that the following answers come from the loaded records.
        RebuildDatabase();
        // Five content levels and the new one; the daily copy was not saved.
        Assert.Equal(6, Masters.leveldbArray.Length);
        Assert.Equal(
            [NormaTarget.Mech_Ice, NormaTarget.None],
            Levels.GetLevelNorma(First)!.vanishs.Select(it => it.normaTarget!.Value)
        );
        Assert.Equal("[__g_]", Levels.GetLevelMap(First)!.GetMapPile(2, 3).ToString());
        Assert.Equal("hello", Levels.GetLevelGameEventData(First)![0].Name);
        Assert.False(Levels.isLevelModified(First));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_disk_that_refuses_the_levels_is_told_at_once(bool writesBeside)
    {
        World.Shared<PreferenceStore>().WritesBeside = writesBeside;
        // A folder now occupies the path with the .new ending, so no file can be written there.
        // Both ways of writing have to report this from the same call.
        System.IO.Directory.CreateDirectory(game.Folder.PathOf(PreferenceStore.FileName) + ".new");
        Assert.Equal("The levels could not be written to the disk.", Masters.SaveMasterDataToLocal(isModOnly: false));
    }

    [Fact]
    public void A_merge_after_a_relaunch_brings_back_changed_and_new_levels()
    {
        // Nothing has been saved yet, so there is nothing to merge.
        Assert.False(Masters.LoadMasterDataFromLocal(isMerge: true));
        Levels.EditSetMoves(Second, 4);
        var made = Levels.CreateNewLevelData();
        Masters.SaveMasterDataToLocal(isModOnly: true);

        game.Relaunch();
        // The relaunched game needs its master manager created again, which starts from the
        // content files before the saved changes are merged in.
        Assert.True(DataTemplates.Masters.Create().LoadMasterDataFromLocal(isMerge: true));
        Assert.Equal(
            [(Second, 4), (made, 0)],
            Masters.leveldbArray.Where(it => it.isModified).Select(it => (it.levelId, it.norma!.steps))
        );
        // stage2 was replaced in place and only the new level was added: five and one.
        Assert.Equal(6, Masters.leveldbArray.Length);
    }

    /// <summary>
    /// Each case spoils a valid document by one text replacement: broken syntax, a missing table,
    /// unknown names, a map one line short, a repeated or empty guid, a repeated id. If the text to
    /// replace were no longer found, the document would stay valid and loading would succeed, so a
    /// stale case fails instead of passing unnoticed.
    /// </summary>
    [Theory]
    [InlineData("\"LevelDB\":[", "\"LevelDB\":")]
    [InlineData("LevelDB", "Levels")]
    [InlineData("Block_Red", "Block_Pink")]
    [InlineData("\"typeStr\":\"\"", "\"typeStr\":\"Round\"")]
    [InlineData("\"mapLines\":[\"_________\",", "\"mapLines\":[")]
    [InlineData("\"levelId\":9001", "\"levelId\":8001")]
    [InlineData("000000009001", "000000008001")]
    [InlineData("00000000-0000-0000-0000-000000009001", "")]
    [InlineData("hello", "goodbye")]
    [InlineData("hello", "")]
    public void A_bad_document_changes_nothing_and_reports_failure(string good, string bad)
    {
        // A snapshot of the array, so that a load that swaps, adds or drops records before failing
        // is noticed.
        var before = Masters.leveldbArray.ToArray();
        var document = Masters.ToJsonForSave(out _, isModOnly: false).Replace(good, bad);
        Assert.False(Masters.ReloadFromLoadJson(document, merge: true));
        Assert.False(Masters.ReloadFromLoadJson(document, merge: false));
        Assert.Equal(before, Masters.leveldbArray);
    }

    void RebuildDatabase()
    {
        Levels.Node.Destroy();
        DataTemplates.Levels.Create();
        game.Step();
    }
}
