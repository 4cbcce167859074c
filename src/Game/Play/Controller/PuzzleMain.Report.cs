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

    /// <summary>What the announcement of a clear fixed of its report: the stage, the report's name and its week.</summary>
    /// <param name="sid">The level's short identifier.</param>
    /// <param name="number">In the main group or in the league; 0 for any other level.</param>
    /// <param name="difficulty">Null outside the league.</param>
    /// <param name="reportId">Names the clear in the note made at the announcement and in the report after the bonus.</param>
    /// <param name="leagueVersion">The league week that the clear was played in.</param>
    sealed record AnnouncedReport(
        string sid,
        int number,
        LeagueHard.State? difficulty,
        string reportId,
        int leagueVersion
    );

    AnnouncedReport? announcedReport;

    /// <summary>
    /// The league level and week that the play began in. Its clear counts there or nowhere, even when a sign-in during
    /// the play has brought the next week's league to the mirror.
    /// </summary>
    (int number, int version)? leagueAtStart;

    (int number, int version) LeagueOfThePlay =>
        leagueAtStart ?? (Player.GetLeagueLevelNumber(), Player.GetLeagueLevelVersion());

    void NoteLeagueAtStart() => leagueAtStart = (Player.GetLeagueLevelNumber(), Player.GetLeagueLevelVersion());

    /// <summary>
    /// Notes the report of the clear just announced, with the stars reached so far, for the save that records the clear:
    /// a close or a kill before the result leaves it to be sent from the next start. After the bonus the scene sends it
    /// itself, under the same name, so until the player is back on the map no kept report goes out for it: sent early,
    /// its fewer stars would be counted in place of the bonus's.
    /// </summary>
    /// <param name="level">The level as the backend knows it.</param>
    /// <param name="number">Its number.</param>
    /// <param name="difficulty">Null outside the league.</param>
    void NoteAnnouncedReport(SerializableGuid level, int number, LeagueHard.State? difficulty)
    {
        var announced = new AnnouncedReport(
            level.ssid4,
            number,
            difficulty,
            Guid.NewGuid().ToString("N"),
            LeagueOfThePlay.version
        );
        announcedReport = announced;
        BackendManager.Instance.ReportInHand = announced.reportId;
        NoteUnsentReport(announced, OwnedUnitsInPlay());
    }

    /// <summary>The scene is done with its clear's report, which is left to the map if it is still kept.</summary>
    void LetGoOfReport()
    {
        var backend = BackendManager.InstanceOrNull;
        if (backend is not null && backend.ReportInHand == announcedReport?.reportId)
            backend.ReportInHand = null;
    }

    /// <summary>Notes the report with the stars of the clear so far; noted again, it takes the place of its first note.</summary>
    void NoteUnsentReport(AnnouncedReport announced, string[] units) =>
        Player.NoteUnsentClearReport(
            new()
            {
                sid = announced.sid,
                starLevel = LastStarLevel,
                levelNumber = announced.number,
                leagueDifficulty = (int?)announced.difficulty ?? -1,
                unitList = units,
                reportId = announced.reportId,
                leagueVersion = announced.leagueVersion,
            }
        );

    /// <summary>Sends the report of the clear that was announced, with the stars that the bonus brought.</summary>
    /// <param name="handToMap">Runs once the statistics that the map's pots show are fresh.</param>
    void ReportClear(Action<SendLevelClearInfoResult> handToMap)
    {
        env.numNewStar = null;
        var announced = announcedReport!;
        var reportId = announced.reportId;
        var report = new SendLevelClearInfoRequest(
            announced.sid,
            LastStarLevel,
            announced.number,
            OwnedUnitsInPlay(),
            OnAnswer,
            OnFailure,
            announced.difficulty,
            reportId,
            announced.leagueVersion
        );
        NoteUnsentReport(announced, report.unitList);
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
