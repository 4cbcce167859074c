using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Playtest;

namespace Hexfable.Tests.Data;

/// <summary>Small content written in the test itself, and a game with the data managers running on it.</summary>
static class TinyContent
{
    /// <summary>Ice, letter i on the back layer, and one lesson.</summary>
    public static ContentFiles Base =>
        ContentFiles
            .Empty.With("masters/events/hello.json", $$"""{ "tutorialId": 1, "guid": "{{Id(1)}}" }""")
            .Mech("ice", 1, """ "letter": "i", "groupStr": "Ice", "layer": "Back" """);

    static string AnyObstacle => Pictures.In("obstacles").First().Name;

    public static string Id(int number) => $"00000000-0000-0000-0000-{number:D12}";

    public static ContentFiles Mech(this ContentFiles files, string name, int id, string members) =>
        files.With(
            $"masters/mechs/{name}.json",
            Merge(
                $$"""{ "mechId": {{id}}, "guid": "{{Id(id)}}", "mechName": "{{name}}", "typeStr": "{{name}}", "hp": 1, "pictures": ["{{AnyObstacle}}"] }""",
                members
            )
        );

    /// <summary>Adds a playable main level, whose map is <paramref name="topLine"/> over eight open lines.</summary>
    public static ContentFiles Level(
        this ContentFiles files,
        string name,
        int id,
        string members = "",
        string topLine = "_________"
    )
    {
        var lines = string.Join(",", Enumerable.Repeat("_________", 8).Prepend(topLine).Select(line => $"\"{line}\""));
        var level = $$"""
            { "levelId": {{id}}, "guid": "{{Id(id)}}", "dir": "0001", "map": { "mapLines": [{{lines}}] },
              "norma": { "steps": 20, "gaugeMaxScore": 999, "vanishs": [{ "num": 9, "target": "Block_Red" }] } }
            """;
        return files.With($"levels/{name}.json", Merge(level, members));
    }

    /// <summary>
    /// These files with a copy of <paramref name="stage"/>, named after it with the next free letter as the docs say,
    /// listed in <paramref name="chapter"/> right after it and the lettered stages already named after it: so the stage
    /// after those and all that follow move up by one.
    /// </summary>
    public static ContentFiles WithStageAfter(this ContentFiles files, string chapter, string stage) =>
        files.WithStageAfter(chapter, stage, out _);

    /// <inheritdoc cref="WithStageAfter(ContentFiles, string, string)"/>
    public static ContentFiles WithStageAfter(this ContentFiles files, string chapter, string stage, out string added)
    {
        var levels = files.In("levels");
        bool Has(string name) => levels.Any(it => it.Path.EndsWith($"/{name}.json"));
        var (chapterFile, copied) = (
            $"masters/chapters/{chapter}.json",
            levels.Single(it => it.Path.EndsWith($"/{stage}.json"))
        );
        var (last, letter) = (stage, 'a');
        for (; Has($"{stage}{letter}"); letter++)
            last = $"{stage}{letter}";
        added = $"{stage}{letter}";
        var level = JsonNode.Parse(copied.Text)!.AsObject();
        (level["levelId"], level["guid"]) = (8999, Id(8999));
        var listing = files.In("masters").Single(it => it.Path == chapterFile).Text;
        return files
            .With(copied.Path.Replace($"/{stage}.json", $"/{added}.json"), level.ToJsonString())
            .With(chapterFile, listing.Replace($"\"{last}\"", $"\"{last}\", \"{added}\""));
    }

    /// <summary>The names of the main stages of these files, in the order of their numbers.</summary>
    public static string[] MainStages(this ContentFiles files) =>
        [
            .. GameContent
                .Load(files)
                .Loader.levelMasters.Where(level => level.levelGroup == Hexfable.Data.Level.GroupMain)
                .InEditorOrder(level => level)
                .Select(level => level.levelName),
        ];

    public static GameHarness Run(this ContentFiles files)
    {
        var game = GameHarness.Empty(new HarnessOptions { Game = new GameOptions { Content = files } });
        DataTemplates.Masters.Create();
        DataTemplates.Env.Create();
        DataTemplates.Levels.Create();
        game.Step();
        return game;
    }

    /// <summary>The object with the given members added or replaced.</summary>
    public static string Merge(string json, string members)
    {
        var merged = JsonNode.Parse(json)!.AsObject();
        foreach (var (name, value) in JsonNode.Parse($"{{{members}}}")!.AsObject())
            merged[name] = value?.DeepClone();
        return merged.ToJsonString();
    }
}
