/*
 * Tests how content files are loaded into records and what ContentRule reports about them. Small
 * cases start from the minimal Base or Empty set of TinyContent, while others lay one change over
 * the shipped files. Most follow one path: build a ContentFiles, load it with GameContent.Load,
 * run ContentRule.CheckAll and compare the fields named for one file, which FlawsOf does in one
 * call. The last tests insert a stage into the campaign and expect the check to name the places
 * that still hold old stage numbers. Expected fields are mostly exact lists, so an extra problem
 * fails a test as surely as a missing one.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Storage;
using Hexfable.Online;
using Hexfable.Playtest;
using Xunit;
using static Hexfable.Tests.Data.TinyContent;

namespace Hexfable.Tests.Data;

public sealed class ContentTests
{
    /// <summary>
    /// The column row of a texts file, a key and four languages parted by tabs. It ends in a line
    /// break so that rows can be appended directly.
    /// </summary>
    const string Header = "key\tja\ten\tzh-CN\tzh-TW\n";

    [Fact]
    public void The_shipped_content_passes_the_check()
    {
        // The problems are joined into the failure message, so one run shows them all instead of
        // just the first.
        var problems = ContentRule.CheckAll(GameContent.Load(ContentFiles.Shipped));
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void Every_shipped_file_reads_as_the_serialiser_would()
    {
        var content = GameContent.Load(ContentFiles.Shipped);
        // The loaded content is asked first and the registry only when it has no such asset, so
        // both readers below resolve a reference in the same way.
        AssetFinder find = (type, name) => content.Find(type, name) ?? AssetRegistry.Find(type, name);
        foreach (var entry in content.Entries)
        {
            // Two separate records, because both readers write into the one they are given; a
            // shared record would hide a field that the second reader missed.
            var (old, read) = (Fresh(entry), Fresh(entry));
            Json.Read(entry.Text, old.GetType(), RecordContract.Content, new JsonCall { Find = find, Target = old });
            ContentJson.Overwrite(entry.Text, read, find);
            // The records are compared by their written JSON, which needs no equality on the
            // record types; the file name tells which entry differs.
            Assert.True(Json.Write(old) == Json.Write(read), entry.File);
        }

        static object Fresh(ContentEntry entry)
        {
            // The name comes from the entry and not from its text, so it is set before reading. A
            // record that is neither of the two types simply skips the assignments.
            var record = Activator.CreateInstance(entry.Record.GetType())!;
            (record as DataAsset)?.Name = entry.Name;
            (record as LevelMaster)?.levelName = entry.Name;
            return record;
        }
    }

    [Fact]
    public void References_go_by_file_name_or_guid_and_may_form_a_cycle()
    {
        // a names b by GUID and b names a by file name, so whichever is read first refers to one
        // not yet read. This covers both kinds of reference and the cycle at once.
        var content = GameContent.Load(
            ContentFiles
                .Empty.Mech(
                    "a",
                    7,
                    $$""" "letter": "a", "hp": 0, "editColor": "#ff0000", "shufflePartner": "{{Id(2)}}" """
                )
                .Mech("b", 2, """ "letter": "c", "layer": "Back", "layerStr": "Front", "shufflePartner": "a" """)
        );

        var (a, b) = (content.Get<MechMaster>("a"), content.Get<MechMaster>("b"));
        // b is listed first although it was added second: its number is 2 and that of a is 7.
        Assert.Equal([b, a], content.Loader.mechMasters);
        Assert.Equal((b, a), (a.shufflePartner, b.shufflePartner));
        // An hp of 0 in the file is read as infinity, and a mech without a group gets the group
        // "None".
        Assert.Equal((float.PositiveInfinity, Color.Red, "None"), (a.hp, a.editColor, a.group.groupStr));
        // b gives both layer and layerStr, and the value of layerStr wins.
        Assert.Equal(MapLayer.Front, b.layer);

        // The copy must keep the converted values, such as the infinite hp, and still point at b.
        var copy = Json.Copy<MechMaster>(a);
        Assert.Equal(
            (b, a.hp, a.editColor, new MechType("a")),
            (copy.shufflePartner, copy.hp, copy.editColor, copy.type)
        );
    }

    [Fact]
    public void An_edit_in_one_game_does_not_reach_the_next()
    {
        // Both runs share this one set of files. The first is disposed before the second starts,
        // so a 3 in the second could only come from a record or cache that outlived its game.
        var files = Base.Level("one", 8001);
        using (files.Run())
            LevelDesignManager.Instance.EditSetMoves(8001, 3);
        using (files.Run())
            Assert.Equal(20, LevelDesignManager.Instance.GetLevelMoves(8001));
    }

    /// <summary>
    /// Each row gives a file to lay over Base, its text, and the field and part of the reason
    /// expected. "(file)" stands where no single field is to blame, as for JSON that breaks off or
    /// a folder without a record class. The first row's empty reason matches any text.
    /// </summary>
    [Theory]
    [InlineData("masters/units/x.json", """{ "unitId": 1, """, "(file)", "")]
    [InlineData("masters/units/x.json", """{ "unitID": 1 }""", "unitID", "unitID")]
    [InlineData("masters/units/x.json", """{ "spritesA": ["nobody"] }""", "spritesA", "no Picture \"nobody\"")]
    [InlineData("masters/units/x.json", """{ "colorStr": "red" }""", "colorStr", "not a member of Color")]
    [InlineData("masters/shapes/x.json", """{ "typeStr": "8" }""", "typeStr", "not a member of ShapeType")]
    [InlineData("masters/shapes/x.json", """{ "dirStrs": ["Up", "1"] }""", "dirStrs", "not a member of Dir6")]
    [InlineData("masters/units/x.json", """{ "skillData": "Nap" }""", "skillData", "no SkillData")]
    [InlineData(
        "masters/ribbons/x.json",
        """{ "ribbonTemplate": "DataTemplates.No" }""",
        "ribbonTemplate",
        "DataTemplates.No"
    )]
    [InlineData(
        "masters/tuning/ScoreEffects.json",
        """{ "chainTemplate": "DataTemplates.Env" }""",
        "chainTemplate",
        "DataTemplates.Env"
    )]
    [InlineData(
        "masters/tuning/ScoreData.json",
        """{ "スコア誉め言葉": [{ "サウンド": ["hush"] }] }""",
        "スコア誉め言葉[0].サウンド",
        "hush"
    )]
    [InlineData("masters/chapters/x.json", """{ "hudBgColor": "blue" }""", "hudBgColor", "#rrggbb")]
    [InlineData("masters/skills/Nap.json", "{}", "(file)", "no class of record")]
    [InlineData("masters/unit/x.json", "{}", "(file)", "no class of record")]
    [InlineData(
        "levels/x.json",
        """{ "norma": { "vanishs": [{ "target": "Block_Pink" }] } }""",
        "target",
        "Block_Pink"
    )]
    [InlineData("levels/x.json", """{ "levelId": 8001 }""", "guid", "must be a GUID")]
    [InlineData("levels/x.json", """{ "levelId": 8001 }""", "map.mapLines", "nine lines")]
    [InlineData("masters/mechs/x.json", """{ "mechId": 1 }""", "mechId", "mechs/ice.json has the same")]
    [InlineData("masters/mechs/x.json", """{ "letter": "i" }""", "letter", "mechs/ice.json has the same")]
    [InlineData("masters/mechs/x.json", """{ "letter": "赤" }""", "letter", "something else")]
    public void Broken_content_stops_the_start_with_file_field_and_reason(
        string file,
        string json,
        string field,
        string reason
    )
    {
        var options = new HarnessOptions { Game = new GameOptions { Content = Base.With(file, json) } };
        // Launching itself must throw, so broken content never gets as far as a running game. One
        // matching problem is enough here, since a sparse record such as { "levelId": 8001 }
        // breaks several rules at once.
        var error = Assert.Throws<ContentException>(() => GameHarness.Launch(options));
        Assert.Contains(error.Problems, it => (it.File, it.Field) == (file, field) && it.Reason.Contains(reason));
    }

    /// <summary>
    /// Each row adds members to an otherwise sound level and sets the top line of its map. A line
    /// has nine cells, so the row with eight underscores is refused, while a bracketed group counts
    /// as one cell: "[_ir]" and eight underscores pass the map check. Rows about one part of norma
    /// fill in the others, so that only the flaw meant remains.
    /// </summary>
    [Theory]
    [InlineData(""" "levelId": 500 """, "_________", "levelId")]
    [InlineData(""" "Green": 0 """, "_________", "Red")]
    [InlineData("", "o________", "Orange")]
    [InlineData("", "________", "map.mapLines[0]")]
    [InlineData("", "?________", "map.mapLines[0]")]
    [InlineData("", "[i]________", "map.mapLines[0]")]
    [InlineData("", "e________", "map.mapLines")]
    [InlineData(""" "skipStageResult": true """, "_________", "skipStageResult")]
    [InlineData(""" "norma": { "vanishs": [{ "num": 1, "target": "Block_Red" }] } """, "_________", "norma.steps")]
    [InlineData(
        """ "norma": { "steps": 9, "starScores": [1, 3, 2], "vanishs": [{ "num": 1, "target": "Block_Red" }] } """,
        "_________",
        "norma.starScores"
    )]
    [InlineData(""" "norma": { "steps": 9 } """, "_________", "norma.vanishs")]
    [InlineData(
        """ "norma": { "steps": 9, "vanishs": [{ "target": "Mech_Ice" }] } """,
        "_________",
        "norma.vanishs[0]"
    )]
    [InlineData(
        """ "norma": { "steps": 9, "vanishs": [{ "num": 1, "target": "Item_ItemWand" }] } """,
        "_________",
        "permit"
    )]
    [InlineData(
        """ "levelGroup": "league", "norma": { "steps": 8, "vanishs": [{ "target": "Mech_Ice" }] } """,
        "[_ir]________",
        "norma.stepDecH2"
    )]
    public void The_check_finds_the_one_flaw_of_a_level(string members, string topLine, string field)
    {
        // Exit1 gives the letter "e" a meaning for the row that puts an exit on the map.
        var files = Base.Mech("Exit1", 2, """ "letter": "e", "exit": true """).Level("x", 8001, members, topLine);
        // A flaw in levelGroup is left out of the comparison, because the league row sets a group
        // for the sake of its steps rule. Any other extra flaw still fails the test.
        Assert.Equal([field], FlawsOf(files, "levels/x.json").Except(["levelGroup"]));
    }

    /// <summary>
    /// The first three rows each give a Mid mech two of the flags unify, obstacle and antiIncrease
    /// and expect the third to be named, so the three go together. The other rows break one rule
    /// each on a mech that has nothing but its letter and number.
    /// </summary>
    [Theory]
    [InlineData(""" "layer": "Mid", "unify": true, "obstacle": true """, "antiIncrease")]
    [InlineData(""" "layer": "Mid", "obstacle": true, "antiIncrease": true """, "unify")]
    [InlineData(""" "layer": "Mid", "unify": true, "antiIncrease": true """, "obstacle")]
    [InlineData(""" "typeStr": "ice" """, "typeStr")]
    [InlineData(""" "levitate": true """, "levitate")]
    [InlineData(""" "layer": "Back", "puyo": true """, "puyo")]
    [InlineData(""" "appear": "Gravity" """, "appear")]
    [InlineData(""" "yubaku": true """, "countEach")]
    [InlineData(""" "hp": 2 """, "pictures")]
    [InlineData(""" "pictures": ["jack_awake"] """, "pictures[0]")]
    [InlineData(""" "increaseClip": "hush" """, "increaseClip")]
    [InlineData(""" "className": "Nap" """, "className")]
    public void The_check_finds_the_one_flaw_of_an_obstacle(string members, string field) =>
        Assert.Equal([field], FlawsOf(Base.Mech("x", 2, """ "letter": "x", """ + members), "masters/mechs/x.json"));

    /// <summary>
    /// The members are merged over the shipped record, so everything else in it stays valid and the
    /// named field must be its only flaw. Flaws that the change causes in other files are not
    /// looked at here; the next test covers those.
    /// </summary>
    [Theory]
    [InlineData("masters/chapters/0001.json", """ "levelNumberNum": 1000 """, "levelNumberNum")]
    [InlineData("masters/chapters/0001.json", """ "numbers": [2, 1] """, "numbers")]
    [InlineData("masters/chapters/0001.json", """ "chapterNameL": "mas.Nowhere" """, "chapterNameL")]
    [InlineData(
        "masters/tuning/GeneralSettings.json",
        """ "InitialUnits": ["jack", "jack", "neko", "akazukin"] """,
        "InitialUnits"
    )]
    [InlineData("masters/units/jack.json", """ "NetitemId": "unit.neko" """, "NetitemId")]
    [InlineData("masters/units/jack.json", """ "Exp30NetItemId": "unit.neko.exp30" """, "Exp30NetItemId")]
    [InlineData("masters/units/jack.json", """ "blockPicture": "nothing" """, "blockPicture")]
    [InlineData("masters/items/hammer.json", """ "PackItemId": "item.wand.pack" """, "PackItemId")]
    [InlineData("masters/items/hammer.json", """ "skillData": "ItemWand" """, "skillData")]
    [InlineData("masters/items/eraser.json", """ "coinPrice": 241 """, "coinPrice")]
    [InlineData("masters/items/move_dec_1.json", """ "coinPrice": 50 """, "coinPrice")]
    [InlineData("masters/shapes/diamond.json", """ "dirStr": "95" """, "dirStr")]
    [InlineData("masters/shapes/diamond.json", """ "effects": [{ "around": 2 }] """, "effects")]
    [InlineData("masters/shapes/diamond.json", """ "animeState": "" """, "animeState")]
    [InlineData("masters/chapter-groups/league.json", """ "groupId": -1 """, "groupId")]
    [InlineData("masters/leagues/first_season.json", """ "guid": "00000000-0000-0000-0000-000000000007" """, "guid")]
    [InlineData("masters/card-icons/mastery-jack.json", """ "relatedUnit": "" """, "relatedUnit")]
    [InlineData("masters/card-icons/episode-1.json", """ "relatedEpisode": "" """, "relatedEpisode")]
    [InlineData("masters/achievements/videos.json", """ "require": { "type": 6 } """, "require.type")]
    [InlineData("masters/achievements/videos.json", """ "recieveOnMissionList": true """, "recieveOnMissionList")]
    [InlineData("masters/achievements/stars_500.json", """ "requiredValue": 900 """, "requiredValue")]
    [InlineData("masters/achievements/perfect_50.json", """ "requiredValue": 300 """, "requiredValue")]
    [InlineData("masters/achievements/chapter_1_stars.json", """ "requiredValue": 1000 """, "requiredValue")]
    [InlineData("masters/events/boots.json", """ "trigger": { "type": 5 } """, "trigger.type")]
    [InlineData("levels/0004/main142.json", """ "tutorialEvents": ["boots"] """, "tutorialEvents")]
    public void The_check_finds_a_flaw_put_into_the_shipped_content(string file, string members, string field) =>
        Assert.Equal([field], FlawsOf(ShippedWith(file, members), file));

    /// <summary>
    /// Here the changed file and the one blamed differ. A missing shape belongs to no file, so it
    /// is reported under the folder with the shape type as its field; a catalogue flaw carries the
    /// item's id as its field.
    /// </summary>
    [Theory]
    [InlineData("masters/shapes/remainder.json", """ "disabled": true """, "masters/shapes", "Remainder")]
    [InlineData("masters/shapes/straight_1.json", """ "disabled": true """, "masters/shapes", "Straight1")]
    [InlineData("masters/card-icons/02-jack.json", """ "id": "nobody" """, "masters/units/jack.json", "spritesA")]
    [InlineData("masters/units/jack.json", """ "skillEX": "EX_CoinUp" """, "backend/catalog", "unit.jack")]
    [InlineData("masters/items/hammer.json", """ "NetitemId": "" """, "backend/catalog", "item.hammer")]
    public void The_check_finds_what_a_change_breaks_elsewhere(
        string file,
        string members,
        string broken,
        string field
    ) => Assert.Equal([field], FlawsOf(ShippedWith(file, members), broken));

    [Fact]
    public void The_check_finds_what_only_several_files_show()
    {
        // Each flaw here needs a second record or row to show: two levels, a text key given twice,
        // and an achievement whose target GUID belongs to nothing in the set.
        var files = Base.Level("a", 8001)
            .Level("b", 18001)
            .With(
                "texts/t.tsv",
                Header
                    + "fine\t{0}と{1}\t{1}, {0:N0}\t{0}{1}\t{0}{1}\nhole\t{0}\t{1}\t{0}\t{0}\ngap\ta\t\tc\td\nshort\ta\nfine\ta\tb\tc\td"
            )
            .With(
                "masters/achievements/x.json",
                $$"""{ "achievementId": 1, "guid": "{{Id(1)}}", "require": { "targetGuid": "{{Id(5)}}" }, "reward": { "type": 3 } }"""
            );
        // Contains, not Equal, so other flaws of the second level do not matter.
        Assert.Contains("guid", FlawsOf(files, "levels/b.json"));
        // The first "fine" row passes though its languages order and format {0} and {1}
        // differently. "hole" uses {1} where the Japanese has {0}, "gap" has an empty column,
        // "short" lacks columns, and the last row repeats the key "fine". The order follows the
        // rows, which is why "fine" comes last.
        Assert.Equal(["hole", "gap", "short", "fine"], FlawsOf(files, "texts/t.tsv"));
        Assert.Equal(
            ["reward.type", "require.targetGuid", "reward.targetGuid"],
            FlawsOf(files, "masters/achievements/x.json")
        );
    }

    /// <summary>The readme tells how many stages and chapters there are, and is held to the content here.</summary>
    [Fact]
    public void The_readme_counts_the_stages_and_chapters_that_the_content_has()
    {
        var content = GameContent.Load(ContentFiles.Shipped);
        var main = content.Loader.chapterGroupDatas.Single(group => group.levelGroupName == Level.GroupMain);
        // Indexed by the number of chapters, so words[4] is "four". The list ends at ten, and an
        // eleventh main chapter would need another word here.
        string[] words = ["no", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten"];
        var counted = $"{Campaign.LastStageOf(content.Loader)} stages in {words[main.chapters.Length]} chapters";

        // Line breaks become spaces, so the phrase is found even where the readme wraps in the
        // middle of it.
        Assert.Contains(counted, File.ReadAllText(ContentFolder.PathOf("..", "README.md")).ReplaceLineEndings(" "));
    }

    /// <summary>
    /// The first text writes the stage number out, where it would go stale once stages move; the
    /// second asks for an argument {1} where the shipped text uses {0}.
    /// </summary>
    [Theory, InlineData("Clear stage 52 to unlock Star Drops"), InlineData("Clear stage {1} to unlock Star Drops")]
    public void The_check_refuses_an_achievement_text_that_writes_out_its_stage_or_cannot_be_filled(string text)
    {
        var texts = Shipped("texts/achievements.tsv");
        // The replacement relies on the exact shipped wording. If that text is reworded, nothing
        // is replaced, no flaw arises and this test fails until the wording here follows.
        var files = ContentFiles.Shipped.With(
            "texts/achievements.tsv",
            texts.Replace("Clear stage {0} to unlock Star Drops", text)
        );

        // The blame falls on the achievement that uses the text, not on the texts file.
        Assert.Equal(["descriptionL"], FlawsOf(files, "masters/achievements/unlock_fillhalf.json"));
    }

    [Fact]
    public void The_check_refuses_an_achievement_that_asks_for_and_pays_what_another_does()
    {
        const string Copy = "masters/achievements/perfect_10_again.json";
        // The slash before the name keeps out files whose names merely end in the same words.
        var shipped = ContentFiles.Shipped.In("masters").Single(it => it.Path.EndsWith("/perfect_10.json")).Text;
        // The copy gets its own id and GUID, so that only the shared requirement and reward are
        // left to object to.
        var copy = Merge(shipped, $$""" "achievementId": 99, "guid": "{{Id(99)}}" """);

        Assert.Equal(["require"], FlawsOf(ContentFiles.Shipped.With(Copy, copy), Copy));
        // The same requirement is allowed once the reward differs, so it is the pair that must be
        // unique.
        var otherReward = Merge(copy, """ "reward": { "type": "コインをゲット", "count": 301 } """);
        Assert.Empty(FlawsOf(ContentFiles.Shipped.With(Copy, otherReward), Copy));
    }

    /// <summary>A lettered name comes right after its stem's stage, and a chapter lists its stages in that order.</summary>
    [Theory]
    [InlineData("main009, main009a, main010", "")]
    [InlineData("main009, main010, main009a", "levels")]
    [InlineData("main009a, main009, main010", "levels")]
    public void A_chapter_lists_its_stages_in_the_order_of_their_numbers(string listed, string flaw)
    {
        var levels = string.Join(", ", listed.Split(", ").Select(name => $"\"{name}\""));
        // The levels are added out of order, and main009a has the highest id, 8999. Only sorting
        // by name puts it between 8009 and 8010, so neither the order of adding nor the id can
        // pass for the right rule.
        var files = Base.Level("main010", 8010)
            .Level("main009a", 8999)
            .Level("main009", 8009)
            .With("masters/chapter-groups/main.json", """{ "groupId": 1, "chapters": [{ "chapterMaster": "one" }] }""")
            .With(
                "masters/chapters/one.json",
                $$"""{ "guid": "{{Id(1)}}", "levelNumberNum": 3, "levels": [{{levels}}] }"""
            );

        // The ranking must come out the same for all three rows, however the chapter lists its
        // stages; only the check depends on the listing.
        var ranked = GameContent.Load(files).Loader.levelMasters.InEditorOrder(level => level);

        Assert.Equal(["main009", "main009a", "main010"], ranked.Select(level => level.levelName));
        Assert.Equal(flaw == "" ? [] : [flaw], FlawsOf(files, "masters/chapters/one.json"));
    }

    [Fact]
    public void A_stage_added_to_an_earlier_chapter_names_every_place_that_its_successors_held()
    {
        const string Chapter = "masters/chapters/0001.json";
        var files = ContentFiles.Shipped.WithStageAfter("0001", "main045");
        // Stage names in campaign order before and after the insertion. Stage numbers count from
        // 1, so stage n is at index n - 1 in both.
        var (before, now) = (ContentFiles.Shipped.MainStages(), files.MainStages());

        var problems = ContentRule.CheckAll(GameContent.Load(files));

        var daily = Assert.Single(
            problems,
            it => it.File == "online/remote-settings.json" && it.Field == "dailylevel.1"
        );
        // The setting still holds the old number. If it were 50, before[49] is the stage it meant,
        // now[49] is the one that used to be 49th, and the stage it meant has become stage 51.
        var number = (int)JsonNode.Parse(Shipped("online/remote-settings.json"))!["dailylevel.1"]!;
        var meant = before[number - 1];
        Assert.Equal(
            $"stage {number} was {meant} and is now {now[number - 1]}; {meant} is stage {number + 1}.",
            daily.Reason
        );
        Assert.Contains(problems, it => it.File == "backend/title-data.json" && it.Field == "LevelUnlockCondition");
        Assert.Contains(problems, it => it.File == "masters/achievements/perfect_225.json");
        Assert.Contains(problems, it => it.File == "backend/stages.json" && it.Field == "campaign");
        // Single also asserts that the chapter file has no second problem: the new stage is listed
        // in its right place, and only the count is out of date.
        Assert.Equal("levelNumberNum", Assert.Single(problems, it => it.File == Chapter).Field);
    }

    /// <summary>A stage after the last one leaves no other moved, but the achievement for the last stage must follow it.</summary>
    [Fact]
    public void A_stage_added_at_the_end_of_the_campaign_names_the_achievement_for_the_last_stage()
    {
        var last = ContentFiles.Shipped.MainStages()[^1];
        // The chapter is the name of the folder that holds the level, as "0004" in
        // levels/0004/main142.json.
        var chapter = Path.GetFileName(
            Path.GetDirectoryName(
                ContentFiles.Shipped.In("levels").Single(it => it.Path.EndsWith($"/{last}.json")).Path
            )
        )!;
        var files = ContentFiles.Shipped.WithStageAfter(chapter, last, out var added);

        var problems = ContentRule.CheckAll(GameContent.Load(files));

        var ending = Assert.Single(problems, it => it.File == "masters/achievements/ending.json");
        Assert.Equal(
            ("require.targetGuid", $"it asks for the last stage, which is {added} now."),
            (ending.Field, ending.Reason)
        );
        // No existing stage changed its number, so the daily levels still point where they did.
        Assert.DoesNotContain(problems, it => it.File.StartsWith("online/"));
    }

    /// <summary>
    /// A stage after chapter 2's tenth moves every later one up: the check names each place that still holds the
    /// number of a moved stage, whichever have been mended already, and says that a daily level's lessons follow.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_stage_added_within_a_chapter_names_every_place_left_to_mend_in_any_order(bool stages, bool dailies)
    {
        // The two flags tell which files have been mended by hand already: stages for the campaign
        // list in the backend, dailies for the daily numbers. The four rows show that mending one
        // neither hides nor adds a report about the other.
        var files = ContentFiles.Shipped.WithStageAfter("0002", "main055", out var added);
        var (before, main) = (ContentFiles.Shipped.MainStages(), files.MainStages());
        // The number of the new stage, counted from 1. Its predecessor is therefore main[landed -
        // 2], and the first landed - 1 stages are those that did not move.
        var landed = Array.IndexOf(main, added) + 1;
        // It comes right after main055, or after the lettered stages that already follow it, and moves no stage before.
        Assert.StartsWith("main055", main[landed - 2]);
        // The stages before the new one keep their places, so a number below landed needs no
        // mending.
        Assert.Equal(before[..(landed - 1)], main[..(landed - 1)]);
        var settings = JsonNode.Parse(Shipped("online/remote-settings.json"))!.AsObject();
        // Taken into an array at once, because the loop further down changes the settings that
        // this query reads. A daily number equal to landed counts as moved, since the new stage
        // now holds that number.
        string[] moved =
        [
            .. settings.Where(it => it.Key.StartsWith("dailylevel.") && (int)it.Value! >= landed).Select(it => it.Key),
        ];
        // Each daily place left unmended now points at the stage before the one it means, whose lessons follow.
        int[] unmended =
        [
            .. dailies ? [] : moved.Select(key => (int)settings[key]!),
            HandleRemoteSettings.DefaultDailyLevelNumber,
        ];
        // Mends the campaign list by writing the sids of the main stages in their new order.
        if (stages)
        {
            var backend = JsonNode.Parse(Shipped("backend/stages.json"))!.AsObject();
            var content = GameContent.Load(files).Loader.levelMasters;
            backend["campaign"] = new JsonArray([
                .. main.Select(name => JsonValue.Create(content.Single(level => level.levelName == name).sid)),
            ]);
            files = files.With("backend/stages.json", backend.ToJsonString());
        }
        // One stage was inserted, so each moved daily number goes up by exactly one.
        if (dailies)
        {
            foreach (var key in moved)
                settings[key] = (int)settings[key]! + 1;
            files = files.With("online/remote-settings.json", settings.ToJsonString());
        }

        // Loaded again only now, so that the check sees the mended files.
        var loaded = GameContent.Load(files);
        var problems = ContentRule.CheckAll(loaded);

        // The full list of reports expected. The constant DefaultDailyLevelNumber, the unlock
        // condition, the achievement and the chapter's count are left unmended in all four rows,
        // so they appear whatever the flags say.
        string[] places =
        [
            .. dailies ? [] : moved.Select(key => $"online/remote-settings.json: {key}"),
            "online/remote-settings.json: none given, so HandleRemoteSettings.DefaultDailyLevelNumber",
            .. stages ? [] : new[] { "backend/stages.json: campaign" },
            "backend/title-data.json: LevelUnlockCondition",
            "masters/achievements/perfect_225.json: requiredValue",
            "masters/chapters/0002.json: levelNumberNum",
        ];
        // Lesson problems are consequences of a daily number that is off by one, not places to
        // mend, so they are set apart before the lists are compared.
        var knockOns = problems.Where(it => it.Field == "tutorialEvents").ToArray();
        // Both sides are sorted and repeats dropped, so neither the order of the reports nor
        // several reports about one field matter.
        Assert.Equal(
            places.Order(),
            problems.Except(knockOns).Select(it => $"{it.File}: {it.Field}").Distinct().Order()
        );
        var taught = loaded
            .Loader.levelMasters.Where(level => level.tutorialEvents.Length > 0)
            .Select(level => level.levelName);
        // Without this, two empty lists would count as equal and the check of the reasons at the
        // end would pass with nothing to look at.
        Assert.NotEmpty(knockOns);
        // With landed at 60, an unmended daily number 75 now points at main[74], the stage that
        // was 74th before. A problem is expected only if that stage gives lessons. Numbers below
        // landed, which the default could be, still mean the same stage and are dropped.
        Assert.Equal(
            unmended.Where(number => number >= landed).Select(number => main[number - 1]).Intersect(taught).Order(),
            knockOns.Select(it => Path.GetFileNameWithoutExtension(it.File)).Distinct().Order()
        );
        Assert.All(knockOns, it => Assert.StartsWith("this follows from online/remote-settings.json", it.Reason));
    }

    /// <summary>
    /// The first part of the path picks the folder to search, as "online" for
    /// online/remote-settings.json. Single throws if the path is not found, so a renamed file fails
    /// loudly.
    /// </summary>
    static string Shipped(string file) =>
        ContentFiles.Shipped.In(file.Split('/')[0]).Single(it => it.Path == file).Text;

    /// <summary>
    /// Takes the members without their outer braces and merges them into the shipped text, so one
    /// field can be spoilt while the rest of the file stays as shipped.
    /// </summary>
    static ContentFiles ShippedWith(string file, string members)
    {
        var shipped = ContentFiles.Shipped.In(file.Split('/')[0]).Single(it => it.Path == file).Text;
        return ContentFiles.Shipped.With(file, Merge(shipped, members));
    }

    /// <summary>
    /// Runs the whole check and keeps the fields blamed in one file, each once and in the order
    /// first reported. Tests that list several fields rely on that order, and flaws in other files
    /// go unseen here.
    /// </summary>
    static string[] FlawsOf(ContentFiles files, string file) =>
        [
            .. ContentRule
                .CheckAll(GameContent.Load(files))
                .Where(it => it.File == file)
                .Select(it => it.Field)
                .Distinct(),
        ];
}
