using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Content;
using Hexfable.Online;
using Hexfable.Player;

namespace Hexfable.Data;

/// <summary>
/// A stage's number is its rank, so a stage that is added, moved or taken out renumbers every stage after it. The
/// backend's list of stages holds them as last shipped, in order; where the ranks have moved from it, this names each
/// place that holds a stage's number, so that none moves onto another stage unseen.
/// </summary>
sealed class StageOrderRule : ContentRule
{
    protected override void Check()
    {
        var backend = BackendLine.LoadContent();
        var shipped = backend.Stages.Campaign;
        var ranked = Content
            .Loader.levelMasters.Where(level => level.levelGroup == Level.GroupMain)
            .InEditorOrder(level => level)
            .ToArray();
        if (shipped.SequenceEqual(ranked.Select(level => level.sid)))
            return;

        string NameOf(string? sid) =>
            sid is null ? "none"
            : Array.Find(ranked, level => level.sid == sid) is { } level ? level.levelName
            : $"the stage {sid}, which is gone";
        foreach (var (file, field, number) in StageNumbers(backend))
        {
            var (was, now) = (shipped.ElementAtOrDefault(number - 1), ranked.ElementAtOrDefault(number - 1)?.sid);
            ExpectIn(was == now, file, field, $"stage {number} was {NameOf(was)} and is now {NameOf(now)}.");
        }
        if (shipped.Length != ranked.Length)
            foreach (var achievement in Content.All<AchievementMaster>())
                Expect(
                    achievement.requiredValue != AllStages(achievement.require.type, shipped.Length),
                    achievement,
                    "requiredValue",
                    $"it asks for all {shipped.Length} stages that there were; there are {ranked.Length} now."
                );
    }

    /// <summary>Every place that names a main stage by its number.</summary>
    IEnumerable<(string File, string Field, int Number)> StageNumbers(BackendContent backend)
    {
        foreach (var (key, number) in BackendRule.RemoteDailyStages())
            yield return (BackendRule.RemoteSettingsFile, key, number);
        // The daily stage while these settings name none is written in the code.
        yield return (
            BackendRule.RemoteSettingsFile,
            $"none given, so {nameof(HandleRemoteSettings)}.{nameof(HandleRemoteSettings.DefaultDailyLevelNumber)}",
            HandleRemoteSettings.DefaultDailyLevelNumber
        );
        yield return (
            "masters/tuning/GeneralSettings.json",
            nameof(GeneralSettings.RequestReviewLevel),
            Content.GeneralSettings.RequestReviewLevel
        );
        var unlocks = BackendMisc.TD_LevelUnlockCondition;
        foreach (var limit in BackendRule.Values(backend, unlocks))
            if (int.TryParse(limit, out var number))
                yield return (BackendRule.TitleDataFile, unlocks, number);
    }

    /// <summary>The value with which an achievement of this kind asks for every stage; none for a kind that counts no stages.</summary>
    static int? AllStages(Require.Type type, int stages) =>
        type switch
        {
            Require.Type.星3獲得レベル個数 => stages,
            Require.Type.累計星獲得数 => stages * 3,
            _ => null,
        };
}
