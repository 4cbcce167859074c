/*
 * Compares the title data and stage lists of the shipped backend with the masters that the game
 * loads, and reports each difference as a content problem. Check runs its comparisons one after
 * another, and none needs the result of an earlier one. Title-data lists are compact text, so they
 * pass through Values, which keeps what follows the colon. Differences are reported against the
 * backend's file, except for an unannounced season, which is reported against its own record.
 * RemoteDailyStages takes its files as an argument and uses no state of the rule.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Backend.Content;
using Hexfable.Engine.Hosting;
using Hexfable.Online;
using Hexfable.Player;

namespace Hexfable.Data;

/// <summary>The masters agree with what the shipped backend announces.</summary>
sealed class BackendRule : ContentRule
{
    internal const string TitleDataFile = "backend/title-data.json";
    internal const string RemoteSettingsFile = "online/remote-settings.json";
    internal const string StagesFile = "backend/stages.json";

    BackendContent Backend => Content.Backend;

    protected override void Check()
    {
        // Kept as text because Values returns text. An empty or missing list has no last value, so
        // it fails too.
        var limit = $"{Campaign.LastStageOf(Content.Loader)}";
        var unlocks = BackendMisc.TD_LevelUnlockCondition;
        ExpectIn(Values(unlocks).LastOrDefault() == limit, TitleDataFile, unlocks, $"must end at level {limit}.");
        CheckVersionAndExperience();
        CheckSeasons();
        CheckStages();
    }

    void CheckVersionAndExperience()
    {
        var field = BackendMisc.TD_VersionLimit;
        var isRunning = Backend.TitleData.GetValueOrDefault(field) == Platform.Version;
        ExpectIn(isRunning, TitleDataFile, field, $"must be the game's version, {Platform.Version}.");

        string[] tables =
        [
            BackendMisc.TD_ChrExpArrayEarly,
            BackendMisc.TD_ChrExpArrayNormal,
            BackendMisc.TD_ChrExpArrayLate,
        ];
        foreach (var table in tables)
        {
            // The leading 0 stands for the first level, so a table lists one total fewer than
            // there are levels: "1:50,2:120" becomes 0, 50, 120. A text that is no number becomes
            // 0, which cannot be above the total before it and so fails the rising test below.
            int[] totals = [0, .. Values(table).Select(text => int.TryParse(text, out var total) ? total : 0)];
            // Each total is paired with its successor and must be strictly lower, so two equal
            // totals fail as well.
            var rises = totals.Length == Unit.LevelMax && totals.Zip(totals[1..]).All(pair => pair.First < pair.Second);
            ExpectIn(rises, TitleDataFile, table, $"needs {Unit.LevelMax - 1} rising totals.");
        }
    }

    void CheckSeasons()
    {
        var field = BackendMisc.TD_LeagueSeasonArray;
        // An entry with nothing after its colon announces no season and is dropped. The loops
        // below then compare both ways: seasons that are not announced, and announced guids
        // without a season.
        var announced = Values(field).Where(guid => guid != "").ToArray();
        var seasons = Content.All<LeagueMaster>().ToArray();
        foreach (var season in seasons)
            Expect(announced.Contains(season.guid.v), season, "guid", $"{field} does not announce it.");
        foreach (var guid in announced)
            ExpectIn(seasons.Any(season => season.guid.v == guid), TitleDataFile, field, $"there is no season {guid}.");
    }

    /// <summary>The backend counts the clears of these levels only, by the ids and numbers that the game sends.</summary>
    void CheckStages()
    {
        var stages = Backend.Stages;
        ExpectSame(stages.Campaign, MainLevels().Select(level => level.sid), "campaign", "the main levels");
        foreach (var season in Content.All<LeagueMaster>())
        {
            // A season without an entry counts as an empty list, so it is reported as soon as the
            // season has levels.
            var levels = stages.Seasons.GetValueOrDefault(season.guid.v ?? "") ?? [];
            ExpectSame(
                levels,
                season.leagueLevelMasters.Select(level => level.sid),
                $"seasons.{season.guid.v}",
                "its levels"
            );
        }
    }

    void ExpectSame(string[] listed, IEnumerable<string> wanted, string field, string what)
    {
        // Order counts as well as content. The message quotes the whole wanted list, ready to be
        // put into the JSON file.
        string[] ids = [.. wanted];
        var quoted = string.Join(", ", ids.Select(id => $"\"{id}\""));
        ExpectIn(
            listed.SequenceEqual(ids),
            StagesFile,
            field,
            $"must list the last four characters of {what} in order: {quoted}."
        );
    }

    LevelMaster[] MainLevels() =>
        [.. Content.Loader.levelMasters.Where(it => it.levelGroup == Level.GroupMain).InEditorOrder(it => it)];

    /// <summary>The main levels that the remote settings of these files make daily ones of, under their keys.</summary>
    internal static IEnumerable<(string Key, int Number)> RemoteDailyStages(ContentFiles files)
    {
        // Without the settings file there are no daily stages, and the result is empty. Malformed
        // JSON throws at the call, but GetInt runs only when the result is enumerated.
        var text = files.In("online").FirstOrDefault(file => file.Path == RemoteSettingsFile).Text;
        var settings = text is null ? [] : JsonNode.Parse(text)!.AsObject();
        return settings
            .Select(it => it.Key)
            .Where(key => key.StartsWith("dailylevel."))
            .Select(key => (key, settings.GetInt(key)));
    }

    /// <summary>The second halves of a title-data list such as "0:45,3:90".</summary>
    string[] Values(string key) => Values(Backend, key);

    /// <summary>
    /// "0:45,3:90" gives "45" and "90". A missing key gives an empty array, an entry without a
    /// colon is kept whole, and "0:" gives an empty text that callers have to expect.
    /// </summary>
    internal static string[] Values(BackendContent backend, string key) =>
        [
            .. backend
                .TitleData.GetValueOrDefault(key, "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split(':')[^1]),
        ];
}
