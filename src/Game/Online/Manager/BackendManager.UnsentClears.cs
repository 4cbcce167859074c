using System;
using System.Collections;
using System.Collections.Generic;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using QuendraStates;
using Tamber.State;

namespace Hexfable.Online;

// Clears whose reports went unanswered are sent again, unheard: no dialog opens for them. They go one after another,
// oldest first, for as long as the server answers; a failure leaves the rest for the next arrival on the map or the
// next sign-in. Being named, a report that did arrive is counted once. Once the server has counted some, the player's
// statistics and friends are read again, so that the pots and the friend list show what the server now counts.
public sealed partial class BackendManager
{
    /// <summary>
    /// The kept report of the clear that the stage in play has announced, which none of these sends: the stage sends it
    /// itself once its bonus is over, with the stars that the bonus brought.
    /// </summary>
    public string? ReportInHand { get; set; }

    /// <summary>Heard once kept clear reports were counted and the totals that they moved were read again.</summary>
    public event Action? KeptClearReportsCounted;

    /// <summary>Sends the kept clear reports of the player who is signed in, unless they are on their way already.</summary>
    public void SendUnsentClearReports()
    {
        // While a clear is being reported, its own report is in hand there, and this waits for the answer.
        if (!IsLogin || PlayerDataManager.Instance.PeekUnsentClearReport(ReportInHand) is null || IsReportingAClear)
            return;
        AddTask(new KeptClearReports(this));
    }

    /// <summary>The server read the report and will never take it, as when its league week is over.</summary>
    public static bool IsRefusalOfTheReport(NetworkError error) =>
        error.type == NetworkError.ErrorType.CantSendLevelClear
        || error.BackendError?.Code == BackendErrorCode.BadRequest;

    bool IsReportingAClear => taskUpdater.ContainTask(typeof(SendLevelClearInfo));

    void OnKeptClearReportsCounted() => Log.Guard(KeptClearReportsCounted, "the totals of kept clear reports");

    static SendLevelClearInfo ToRequest(UnsentClearReport report) =>
        new(
            report.sid,
            report.starLevel,
            report.levelNumber,
            report.leagueDifficulty < 0 ? null : (LeagueHard.State)report.leagueDifficulty,
            report.unitList,
            TimeoutFrames,
            report.reportId,
            report.leagueVersion
        );

    /// <summary>Sends every kept report in turn, then reads the totals again when any was counted.</summary>
    sealed class KeptClearReports(BackendManager backend) : IEzTask
    {
        public IEnumerator GetEnumerator()
        {
            var records = PlayerDataManager.Instance;
            var isAnyCounted = false;
            string? last = null;
            while (
                backend.IsLogin
                && records.PeekUnsentClearReport(backend.ReportInHand) is { } report
                && report.reportId != last
            )
            {
                last = report.reportId;
                var sending = new Unheard(ToRequest(report));
                foreach (var step in sending.Steps())
                    yield return step;
                if (sending.Failure is { } failure && !IsRefusalOfTheReport(failure))
                    break;
                records.ForgetUnsentClearReport(report.reportId);
                isAnyCounted |= sending.Failure is null;
            }
            if (!isAnyCounted)
                yield break;

            foreach (var step in new Unheard(new GetPlayerStatistics(TimeoutFrames)).Steps())
                yield return step;
            foreach (var step in new Unheard(new GetFriendsList(TimeoutFrames)).Steps())
                yield return step;
            backend.OnKeptClearReportsCounted();
        }
    }

    /// <summary>A request run within another task, whose failure goes to that task alone.</summary>
    sealed class Unheard(IEzTask request)
    {
        public NetworkError? Failure { get; private set; }

        public IEnumerable<object?> Steps()
        {
            var steps = request.GetEnumerator();
            while (steps.MoveNext())
            {
                if (steps.Current is EzTask.Error failure)
                {
                    Failure = failure.errorObject as NetworkError ?? new(NetworkError.ErrorType.Unknown);
                    yield break;
                }
                yield return steps.Current;
            }
        }
    }
}
