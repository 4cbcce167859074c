using System.Collections.Generic;
using System.IO;
using System.Linq;
using Hexfable.Engine.Hosting;
using Hexfable.Online;
using Hexfable.Player;

namespace Hexfable.Data;

/// <summary>
/// A stage's number is its rank, so a stage that is added, moved or taken out renumbers every stage after it. The
/// stages as last shipped are listed, in order, in <c>levels/stage-order.txt</c>; where the ranks have moved from it,
/// this names each place that holds a stage's number, so that none moves onto another stage unseen.
/// </summary>
sealed class StageOrderRule : ContentRule
{
    const string OrderFile = "levels/stage-order.txt";

    protected override void Check()
    {
        var shipped = ShippedOrder();
        string[] ranked =
        [
            .. Content
                .Loader.levelMasters.Where(level => level.levelGroup == Level.GroupMain)
                .InEditorOrder(level => level)
                .Select(level => level.levelName),
        ];
        if (shipped.SequenceEqual(ranked))
            return;

        foreach (var (file, field, number) in StageNumbers())
        {
            var (was, now) = (shipped.ElementAtOrDefault(number - 1), ranked.ElementAtOrDefault(number - 1));
            ExpectIn(was == now, file, field, $"stage {number} was {was ?? "none"} and is now {now ?? "none"}.");
        }
        if (shipped.Length != ranked.Length)
            foreach (var achievement in Content.All<AchievementMaster>())
                Expect(
                    achievement.requiredValue != AllStages(achievement.require.type, shipped.Length),
                    achievement,
                    "requiredValue",
                    $"it asks for all {shipped.Length} stages that there were; there are {ranked.Length} now."
                );

        var first = shipped.Zip(ranked).TakeWhile(pair => pair.First == pair.Second).Count();
        ExpectIn(
            false,
            OrderFile,
            "",
            $"the stages have moved from stage {first + 1} on ({shipped.ElementAtOrDefault(first) ?? "none"} is now "
                + $"{ranked.ElementAtOrDefault(first) ?? "none"}). Once the places named here are right, list the "
                + "stages anew in it."
        );
    }

    static string[] ShippedOrder()
    {
        var path = ContentFolder.PathOf(OrderFile);
        return File.Exists(path)
            ? [.. File.ReadLines(path).Select(line => line.Trim()).Where(line => line != "" && !line.StartsWith('#'))]
            : [];
    }

    /// <summary>Every place that names a main stage by its number.</summary>
    IEnumerable<(string File, string Field, int Number)> StageNumbers()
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
        foreach (var limit in BackendRule.Values(BackendLine.LoadContent(), unlocks))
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
