using System;
using System.Linq;
using Hexfable.Online;
using Hexfable.Rules;
using Hexfable.Shell;
using QuendraStates;
using Tamber;

namespace Hexfable.Play;

// The report of a clear to the backend, whose answer says how many of its stars are new.
public partial class PuzzleMain
{
    /// <summary>A clear report, kept so that it can be sent again.</summary>
    /// <param name="sid">The level's short identifier.</param>
    /// <param name="starLevel">The stars of this clear.</param>
    /// <param name="levelNumber">In the main group or in the league; 0 for any other level.</param>
    /// <param name="unitList">The experience items of the player's own units in this play.</param>
    /// <param name="resultCallback">Takes the answer.</param>
    /// <param name="error">Hears of a failure, after the error dialog.</param>
    /// <param name="leagueDifficulty">Null outside the league.</param>
    /// <param name="reportId">Names this clear at every sending.</param>
    /// <param name="leagueVersion">The league week that the clear was played in, which it counts in or not at all.</param>
    public sealed record SendLevelClearInfoRequest(
        string sid,
        int starLevel,
        int levelNumber,
        string[] unitList,
        Action<SendLevelClearInfoResult?> resultCallback,
        NetworkErrorCallback error,
        LeagueHard.State? leagueDifficulty,
        string reportId,
        int leagueVersion
    );

    SendLevelClearInfoRequest? sendLevelClearInfoRequest;

    /// <param name="level">The level as the backend knows it.</param>
    /// <param name="number">Its number.</param>
    /// <param name="difficulty">Null outside the league.</param>
    /// <param name="handToMap">Runs once the statistics that the map's pots show are fresh.</param>
    void ReportClear(
        SerializableGuid level,
        int number,
        LeagueHard.State? difficulty,
        Action<SendLevelClearInfoResult> handToMap
    )
    {
        env.numNewStar = null;
        var reportId = Guid.NewGuid().ToString("N");
        var report = new SendLevelClearInfoRequest(
            level.ssid4,
            LastStarLevel,
            number,
            OwnedUnitsInPlay(),
            OnAnswer,
            OnFailure,
            difficulty,
            reportId,
            Player.GetLeagueLevelVersion()
        );
        Player.NoteUnsentClearReport(
            new()
            {
                sid = report.sid,
                starLevel = report.starLevel,
                levelNumber = report.levelNumber,
                leagueDifficulty = (int?)difficulty ?? -1,
                unitList = report.unitList,
                reportId = reportId,
                leagueVersion = report.leagueVersion,
            }
        );
        SendLevelClearInfo(report);

        void OnAnswer(SendLevelClearInfoResult? answer)
        {
            if (answer is not { Sended: true })
                return;
            Player.ForgetUnsentClearReport(reportId);
            env.numNewStar = answer.NewStar;
            BackendManager.Instance.GetPlayerStatistics(() =>
            {
                handToMap(answer);
                // The server is there, so what waits from earlier clears can go too.
                BackendManager.Instance.SendUnsentClearReports();
            });
        }

        // A report that the server has read and turned down would be turned down again, or counted where it does not
        // belong; the error dialog says so and leads back to the title.
        void OnFailure(NetworkError failure)
        {
            if (BackendManager.IsRefusalOfTheReport(failure))
                Player.ForgetUnsentClearReport(reportId);
            NetworkErrorWindow.InstanceOrNull?.OfferLater(PutOffReport);
        }
    }

    /// <summary>
    /// The player goes on without the answer. The clear is recorded and its report stays noted, to be sent from the map
    /// later; only the stars that the answer would have brought to the map are not shown.
    /// </summary>
    void PutOffReport() => env.numNewStar ??= 0;

    static string[] OwnedUnitsInPlay() =>
        [
            .. DeckManager
                .Instance!.GetBaseUnits()
                .Select(unit => unit.unitMaster!)
                .Where(unit => Player.GetUnitInfo(unit.guid) is { have: true })
                .Select(unit => unit.ExpNetItemId)
                // A trial character has no experience item, and the backend would refuse the whole report for it.
                .Where(id => id != "")
                .Distinct(),
        ];

    void SendLevelClearInfo(SendLevelClearInfoRequest req)
    {
        var kept = sendLevelClearInfoRequest ??= req;
        BackendManager.Instance.SendLevelClearInfo(
            kept.sid,
            kept.starLevel,
            kept.levelNumber,
            kept.unitList,
            kept.resultCallback,
            kept.error,
            retry: () => SendLevelClearInfo(kept),
            kept.leagueDifficulty,
            kept.reportId,
            kept.leagueVersion
        );
    }
}
