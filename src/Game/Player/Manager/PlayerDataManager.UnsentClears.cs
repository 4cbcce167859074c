using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Storage;

namespace Hexfable.Player;

// A clear is noted as unsent in the save that records it, and forgotten once the server has answered its report. So a
// report whose answer never came, because the server was down or the game ended, is still there to be sent later.
// Each stage keeps one report, its best: the server counts a stage by its best clear, so the others would gain nothing,
// and the notes can never outgrow the stages there are.
public sealed partial class PlayerDataManager
{
    const string UnsentClearReportsKey = "UnsentClearReports";

    /// <summary>
    /// Notes the report of a clear for the next save, for the player who is signed in, or for the account that the
    /// record signs in to first. It takes the place of a poorer report of the same stage, and gives way to a better one.
    /// </summary>
    public void NoteUnsentClearReport(UnsentClearReport report)
    {
        report.account = GetPlayerId();
        WriteUnsentClearReports(Kept(ReadUnsentClearReports(), report));
    }

    /// <summary>Gives the reports noted before the record had an account to the player who is signed in; saves.</summary>
    public void ClaimUnsentClearReports()
    {
        if (GetPlayerId() is not { Length: > 0 } player)
            return;
        var reports = ReadUnsentClearReports();
        if (!reports.Any(report => report.account == ""))
            return;
        UnsentClearReport[] claimed = [];
        foreach (var report in reports)
        {
            if (report.account == "")
                report.account = player;
            claimed = Kept(claimed, report);
        }
        WriteUnsentClearReports(claimed);
        SaveCore();
    }

    /// <summary>The oldest unsent report of the player who is signed in, if any, other than the one named.</summary>
    public UnsentClearReport? PeekUnsentClearReport(string? except = null) =>
        GetPlayerId() is { Length: > 0 } player
            ? ReadUnsentClearReports().FirstOrDefault(report => report.account == player && report.reportId != except)
            : null;

    /// <summary>The server has answered this report, or will never take it; saves.</summary>
    public void ForgetUnsentClearReport(string reportId)
    {
        var reports = ReadUnsentClearReports();
        if (!reports.Any(report => report.reportId == reportId))
            return;
        WriteUnsentClearReports([.. reports.Where(report => report.reportId != reportId)]);
        SaveCore();
    }

    /// <summary>The reports with this one noted: in the place of its stage's report when it is the better.</summary>
    static UnsentClearReport[] Kept(IReadOnlyList<UnsentClearReport> reports, UnsentClearReport report)
    {
        var index = reports.ToList().FindIndex(kept => IsOfTheSameStage(kept, report));
        if (index < 0)
            return [.. reports, report];
        return Worth(report) > Worth(reports[index])
            ? [.. reports.Select((kept, i) => i == index ? report : kept)]
            : [.. reports];
    }

    /// <summary>Both report one stage of one player: a main level, or a league level in one week.</summary>
    static bool IsOfTheSameStage(UnsentClearReport one, UnsentClearReport other) =>
        one.account == other.account
        && one.sid == other.sid
        && one.levelNumber == other.levelNumber
        && IsLeague(one) == IsLeague(other)
        && (!IsLeague(one) || one.leagueVersion == other.leagueVersion);

    static bool IsLeague(UnsentClearReport report) => report.leagueDifficulty >= 0;

    /// <summary>What the server gains from the report: in the league, its difficulty adds to its stars.</summary>
    static int Worth(UnsentClearReport report) => report.starLevel + (IsLeague(report) ? report.leagueDifficulty : 0);

    static UnsentClearReport[] ReadUnsentClearReports() =>
        Parse<UnsentClearReports>(Preferences.GetString(UnsentClearReportsKey))?.reports ?? [];

    static void WriteUnsentClearReports(UnsentClearReport[] reports) =>
        Preferences.SetString(
            UnsentClearReportsKey,
            reports.Length == 0 ? "" : Json.Write(new UnsentClearReports { reports = reports }, StoredRecords.Default)
        );
}
