/*
 * Reads the player's statistics, their versions and the game's title data, and hands each answer
 * to BackendMisc to be applied locally. Most tasks here send one backend operation through
 * DirectTask; GetPlayerStatisticsVersions runs a server function instead, because it asks about
 * several statistics at once. GetTitleData can also end without sending anything, when the
 * mirror's copy is still fresh.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;

namespace Hexfable.Online;

/// <summary>Reads all the player's statistics in their current versions.</summary>
public sealed class GetPlayerStatistics(int timeoutFrame) : DirectTask<GetPlayerStatisticsResult>(timeoutFrame)
{
    protected override IRequest<GetPlayerStatisticsResult> Request => new GetPlayerStatisticsRequest();

    protected override void OnSuccess(GetPlayerStatisticsResult answer)
    {
        Log.Info("GetPlayerStatistics success!");
        BackendMisc.ReflectPlayerStatistics(answer.Statistics);
    }
}

/// <summary>Reads the versions of one statistic.</summary>
public sealed class GetPlayerStatisticVersions(string StatisticName, int timeoutFrame)
    : DirectTask<GetPlayerStatisticVersionsResult>(timeoutFrame)
{
    /// <summary>
    /// Read when the request is built, so it may still change while the task is queued.
    /// </summary>
    public string StatisticName = StatisticName;

    protected override IRequest<GetPlayerStatisticVersionsResult> Request =>
        new GetPlayerStatisticVersionsRequest(StatisticName);

    protected override void OnSuccess(GetPlayerStatisticVersionsResult answer)
    {
        Log.Info($"GetPlayerStatisticVersions success! : {StatisticName} : {Wire.Write(answer.Versions)} ~");
        // Hands over the whole list of versions, without the statistic's name.
        BackendMisc.ReflectStatisticVersions(answer.Versions);
    }
}

public sealed record GetPlayerStatisticsVersionsResult : FunctionResult
{
    /// <summary>
    /// Current version by statistic name. Null when the function returned no value.
    /// </summary>
    public OrderedDictionary<string, uint>? StatisticsVersions { get; init; }
}

/// <summary>Reads the current version of each of several statistics.</summary>
public sealed class GetPlayerStatisticsVersions(string[] Statistics, int timeoutFrame)
    : FunctionTask<GetPlayerStatisticsVersionsResult>(
        "GetPlayerStatisticsVersions",
        OnGetPlayerStatisticsVersions,
        timeoutFrame
    )
{
    public string[] Statistics = Statistics;

    /// <summary>
    /// Built from the field at sending, so the array must hold the wanted names by then.
    /// </summary>
    protected override object Argument => new GetPlayerStatisticsVersionsArgument(Statistics);

    public static GetPlayerStatisticsVersionsResult OnGetPlayerStatisticsVersions(RunFunctionResult answer) =>
        Parse(answer, (GetPlayerStatisticsVersionsAnswer value) => new() { StatisticsVersions = value });

    protected override void OnSuccess(GetPlayerStatisticsVersionsResult answer)
    {
        Log.Info("GetPlayerStatisticsVersions success!");
        BackendMisc.ReflectStatisticsVersion(answer.StatisticsVersions);
        // Must follow the reflection above, so that the log shows the versions just applied.
        Log.Info($"GetStarVersion:{Mirror.GetStarVersion}, LeagueLevelVersion:{Mirror.LeagueLevelVersion}");
    }
}

/// <summary>Reads the title data, unless the mirror's is less than a minute old.</summary>
public sealed class GetTitleData(int timeoutFrame) : DirectTask<GetTitleDataResult>(timeoutFrame)
{
    protected override IRequest<GetTitleDataResult> Request => new GetTitleDataRequest();

    /// <summary>
    /// The age is checked when the task starts, not when it is queued.
    /// </summary>
    public override IEnumerator GetEnumerator()
    {
        float last = Mirror.LastUpdateTitleDataTime;
        // With a last update at second 100 and an interval of 60, a run at 159 is skipped and one
        // at 160 sends. A skipped run yields nothing and leaves both result and error null, so
        // those who wait for it must not take a null result for a failure.
        if (Clock.RealSeconds - last < BackendMisc.UpdateIntervalSec)
            Log.Info($"GetTitleData:連続で呼ばれたのでスルー:{Clock.RealSeconds}:{last}");
        else
            yield return base.GetEnumerator();
    }

    protected override void OnSuccess(GetTitleDataResult answer)
    {
        Log.Info($"GetTitleData success!, time={SecondsSinceSending}");
        BackendMisc.ReflectTitleData(answer.Data);
    }
}
