using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;

namespace Hexfable.Backend.Functions;

/// <summary>
/// The answer to each player's latest counted clear report, kept by the report's name. A game whose answer was lost
/// sends the same report again, and must hear what it would have heard: measured again, the stars it has just stored
/// would look old.
/// </summary>
static class ClearAnswers
{
    const int LongestName = 64;

    /// <summary>The answer that this report was given already, if it is the latest one counted.</summary>
    public static SendLevelClearInfoAnswer? Recall(Call call, string reportId)
    {
        Refusal.Unless(reportId.Length <= LongestName, "This is no report name.");
        if (reportId == "")
            return null;
        var (newStar, addStar, levelUp) = call.Db.One<(int?, int, int)>(
            "SELECT new_star, add_star, level_up FROM clear_answers WHERE player = @Player AND report = @reportId",
            new { call.Player, reportId }
        );
        return newStar is null ? null : new(Sended: true, newStar.Value, addStar, levelUp != 0);
    }

    /// <summary>Keeps the answer of a counted report, in place of the one before.</summary>
    public static void Remember(Call call, string reportId, SendLevelClearInfoAnswer answer)
    {
        if (reportId == "" || !answer.Sended)
            return;
        call.Db.Run(
            "REPLACE INTO clear_answers VALUES (@Player, @reportId, @NewStar, @AddStar, @LevelUp)",
            new
            {
                call.Player,
                reportId,
                answer.NewStar,
                answer.AddStar,
                LevelUp = answer.LevelUp ? 1 : 0,
            }
        );
    }
}
