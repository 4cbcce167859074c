using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hexfable.Online;
using Hexfable.Player;

namespace Hexfable.Data;

/// <summary>
/// A stage's number is its rank, so a stage that is added, moved or taken out renumbers every stage after it. Each place
/// that holds a stage's number has the stage that it means written beside it by name, in one file; this names every
/// place whose number holds another stage now, however many of them have been mended already, so that none moves onto
/// another stage unseen.
/// </summary>
sealed class StageOrderRule : ContentRule
{
    internal const string PlacesFile = "settings/stage-places.json";

    /// <summary>The group of the file that holds places written in the code.</summary>
    const string InCode = "code";

    /// <summary>What an achievement's place says when it asks for every stage there is.</summary>
    const string EveryStage = "every stage";

    /// <summary>What an achievement's place says when the stage that it asks to clear is the last one.</summary>
    const string LastStage = "the last stage";

    /// <summary>The field of an achievement that names the stage to clear.</summary>
    const string Target = "require.targetGuid";

    LevelMaster[] ranked = [];
    Dictionary<(string Group, string Key), string> meant = [];

    protected override void Check()
    {
        ranked =
        [
            .. Content
                .Loader.levelMasters.Where(level => level.levelGroup == Level.GroupMain)
                .InEditorOrder(level => level),
        ];
        meant = ReadPlaces();
        HashSet<(string, string)> found = [];
        foreach (var place in StageNumbers())
        {
            found.Add((place.Group, place.Key));
            CheckPlace(place);
        }
        foreach (var achievement in Content.All<AchievementMaster>())
        {
            var group = Content.FileOf(achievement);
            if (meant.TryGetValue((group, Target), out var stage))
            {
                found.Add((group, Target));
                var last = ranked.LastOrDefault();
                if (stage != LastStage)
                    ExpectIn(false, PlacesFile, $"{group}: {Target}", $"only \"{LastStage}\" can be written here.");
                else
                    Expect(
                        last is null || achievement.require.targetGuid == last.guid,
                        achievement,
                        Target,
                        $"it asks for the last stage, which is {NameOf(last)} now."
                    );
            }
            if (AllStages(achievement.require.type, ranked.Length) is { } all)
            {
                if (!meant.TryGetValue((group, nameof(achievement.requiredValue)), out var what))
                    continue;
                found.Add((group, nameof(achievement.requiredValue)));
                Expect(
                    what != EveryStage || achievement.requiredValue == all,
                    achievement,
                    nameof(achievement.requiredValue),
                    $"it asks for every stage, which takes {all} now."
                );
            }
        }
        foreach (var (group, key) in meant.Keys.Where(place => !found.Contains(place)))
            ExpectIn(false, PlacesFile, $"{group}: {key}", "nothing holds a stage's number there.");
        CheckDailyLessons();
    }

    void CheckPlace(Place place)
    {
        var now = ranked.ElementAtOrDefault(place.Number - 1);
        if (!meant.TryGetValue((place.Group, place.Key), out var name))
        {
            ExpectIn(
                false,
                place.File,
                place.Field,
                $"{PlacesFile} must say which stage this means: \"{place.Group}\": {{ \"{place.Key}\": \"{NameOf(now)}\" }}."
            );
            return;
        }
        if (now?.levelName == name)
            return;
        var moved = Array.FindIndex(ranked, level => level.levelName == name) + 1;
        ExpectIn(
            false,
            place.File,
            place.Field,
            moved > 0
                ? $"stage {place.Number} was {name} and is now {NameOf(now)}; {name} is stage {moved}."
                : $"stage {place.Number} was {name}, which is gone, and is now {NameOf(now)}."
        );
    }

    /// <summary>
    /// A daily level is played without its lessons. A daily place whose stage has moved names a stage that it does not
    /// mean, and that stage's lessons are no fault of its own.
    /// </summary>
    void CheckDailyLessons()
    {
        foreach (var place in DailyStages())
            if (ranked.ElementAtOrDefault(place.Number - 1) is { tutorialEvents.Length: > 0 } level)
                Expect(
                    false,
                    level,
                    "tutorialEvents",
                    IsMoved(place)
                        ? $"this follows from {place.File}: {place.Field}, which names stage {place.Number} for a "
                            + "daily level and means another; mend that, and this goes."
                        : "a daily level must have no lessons."
                );
    }

    bool IsMoved(Place place) =>
        meant.TryGetValue((place.Group, place.Key), out var name)
        && ranked.ElementAtOrDefault(place.Number - 1)?.levelName != name;

    string NameOf(LevelMaster? level) => level?.levelName ?? "none";

    /// <summary>Every place that names a main stage by its number.</summary>
    IEnumerable<Place> StageNumbers()
    {
        foreach (var daily in DailyStages())
            yield return daily;
        const string Review = "masters/tuning/GeneralSettings.json";
        yield return new(
            Review,
            $"{nameof(GeneralSettings.RequestReviewLevel)}, {GeneralSettings.DefaultRequestReviewLevel} unless given",
            Content.GeneralSettings.RequestReviewLevel,
            Review,
            nameof(GeneralSettings.RequestReviewLevel)
        );
        // The last release limit must be the last stage, which the backend's rule holds; earlier ones mean a stage.
        var unlocks = BackendMisc.TD_LevelUnlockCondition;
        var limits = BackendRule.Values(Content.Backend, unlocks);
        foreach (var (index, limit) in limits[..^Math.Min(1, limits.Length)].Index())
            if (int.TryParse(limit, out var number))
                yield return new(BackendRule.TitleDataFile, $"{unlocks}.{index}", number);
    }

    IEnumerable<Place> DailyStages()
    {
        foreach (var (key, number) in BackendRule.RemoteDailyStages(Content.Files))
            yield return new(BackendRule.RemoteSettingsFile, key, number);
        // The daily stage while these settings name none is written in the code.
        var name = $"{nameof(HandleRemoteSettings)}.{nameof(HandleRemoteSettings.DefaultDailyLevelNumber)}";
        yield return new(
            BackendRule.RemoteSettingsFile,
            $"none given, so {name}",
            HandleRemoteSettings.DefaultDailyLevelNumber,
            InCode,
            name
        );
    }

    Dictionary<(string, string), string> ReadPlaces()
    {
        Dictionary<(string, string), string> places = [];
        var text = Content.Files.In("settings").FirstOrDefault(file => file.Path == PlacesFile).Text;
        if (text is null)
            return places;
        var options = new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        foreach (var (group, keys) in JsonNode.Parse(text, documentOptions: options)!.AsObject())
        foreach (var (key, stage) in keys!.AsObject())
            places[(group, key)] = stage!.GetValue<string>();
        return places;
    }

    /// <summary>The value with which an achievement of this kind asks for every stage; none for a kind that counts no stages.</summary>
    static int? AllStages(Require.Type type, int stages) =>
        type switch
        {
            Require.Type.星3獲得レベル個数 => stages,
            Require.Type.累計星獲得数 => stages * 3,
            _ => null,
        };

    /// <summary>A place that holds a stage's number, and where the stage that it means is written.</summary>
    readonly record struct Place(string File, string Field, int Number, string Group, string Key)
    {
        public Place(string file, string field, int number)
            : this(file, field, number, file, field) { }
    }
}
