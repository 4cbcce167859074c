using System.Linq;
using Hexfable.Engine.Storage;

namespace Hexfable.Player;

// A clear is noted as unsent in the save that records it, and forgotten once the server has answered its report. So a
// report whose answer never came, because the server was down or the game ended, is still there to be sent later.
public sealed partial class PlayerDataManager
{
    const string UnsentClearReportsKey = "UnsentClearReports";

    /// <summary>Reports beyond these, the oldest, are dropped: a player who has cleared so much offline has moved on.</summary>
    const int UnsentClearReportsKept = 32;

    /// <summary>Notes the report of a clear for the next save, for the player who is signed in.</summary>
    public void NoteUnsentClearReport(UnsentClearReport report)
    {
        report.account = GetPlayerId();
        WriteUnsentClearReports([.. ReadUnsentClearReports().TakeLast(UnsentClearReportsKept - 1), report]);
    }

    /// <summary>The oldest unsent report of the player who is signed in, if any.</summary>
    public UnsentClearReport? PeekUnsentClearReport() =>
        playerNetworkData is { PlayerId: var player }
            ? ReadUnsentClearReports().FirstOrDefault(report => report.account == player)
            : null;

    /// <summary>The server has answered this report; saves.</summary>
    public void ForgetUnsentClearReport(string reportId)
    {
        var reports = ReadUnsentClearReports();
        if (!reports.Any(report => report.reportId == reportId))
            return;
        WriteUnsentClearReports([.. reports.Where(report => report.reportId != reportId)]);
        SaveCore();
    }

    static UnsentClearReport[] ReadUnsentClearReports() =>
        Parse<UnsentClearReports>(Preferences.GetString(UnsentClearReportsKey))?.reports ?? [];

    static void WriteUnsentClearReports(UnsentClearReport[] reports) =>
        Preferences.SetString(
            UnsentClearReportsKey,
            reports.Length == 0 ? "" : Json.Write(new UnsentClearReports { reports = reports }, StoredRecords.Default)
        );
}
