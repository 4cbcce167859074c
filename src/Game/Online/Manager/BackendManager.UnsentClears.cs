using System;
using System.Collections;
using Hexfable.Backend.Protocol;
using Hexfable.Player;
using QuendraStates;
using Tamber.State;

namespace Hexfable.Online;

// Clears whose reports went unanswered are sent again from the map, one at each arrival, unheard: no dialog opens for
// them, and a failure leaves the report to a later arrival. Being named, a report that did arrive is counted once.
public sealed partial class BackendManager
{
    /// <summary>Sends the oldest unanswered clear report, while the player is signed in.</summary>
    public void SendUnsentClearReport()
    {
        var records = PlayerDataManager.Instance;
        if (!IsLogin || records.PeekUnsentClearReport() is not { } report)
            return;
        var task = new SendLevelClearInfo(
            report.sid,
            report.starLevel,
            report.levelNumber,
            report.leagueDifficulty < 0 ? null : (LeagueHard.State)report.leagueDifficulty,
            report.unitList,
            TimeoutFrames,
            report.reportId
        );
        AddTask(new Unheard(task, Ended));

        void Ended(NetworkError? error)
        {
            if (error is null || IsRefusalOfTheReport(error))
                records.ForgetUnsentClearReport(report.reportId);
        }
    }

    /// <summary>The server read the report and will never take it, as when its league week is over.</summary>
    static bool IsRefusalOfTheReport(NetworkError error) =>
        error.type == NetworkError.ErrorType.CantSendLevelClear
        || error.BackendError?.Code == BackendErrorCode.BadRequest;

    /// <summary>A request whose failure goes to its caller alone.</summary>
    sealed class Unheard(IEzTask request, Action<NetworkError?> ended) : IEzTask
    {
        public IEnumerator GetEnumerator()
        {
            var steps = request.GetEnumerator();
            while (steps.MoveNext())
            {
                if (steps.Current is EzTask.Error failure)
                {
                    ended(failure.errorObject as NetworkError ?? new(NetworkError.ErrorType.Unknown));
                    yield break;
                }
                yield return steps.Current;
            }
            ended(null);
        }
    }
}
