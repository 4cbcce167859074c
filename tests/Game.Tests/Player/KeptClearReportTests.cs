/*
 * Checks which unsent clear report the player keeps for a stage, in what order the reports come
 * out, and which account they belong to. A test sets Mirror.PlayerId, passes clears in through
 * Note and reads them back through Drain, which peeks at the oldest report and forgets it by its
 * id until none is left. Since Drain empties the queue of the signed-in player, a test can read
 * that queue just once.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Player;
using Xunit;

namespace Hexfable.Tests.Player;

public sealed class KeptClearReportTests : PlayerFixture
{
    [Fact]
    public void Each_stage_keeps_its_best_report_in_the_place_of_its_first_however_many_stages_there_are()
    {
        Mirror.PlayerId = "me";
        foreach (var stage in Enumerable.Range(1, 40))
            Note(Story(stage, stars: 1));
        Note(Story(2, stars: 3) with { Id = "better" });
        Note(Story(3, stars: 1) with { Id = "no better" });
        // A league clear is told apart by its week as well as its number. Within week 5 the higher
        // difficulty wins with 1 star against 2, and week 6 makes a second entry, so 40 story
        // stages and 2 league entries give 42.
        Note(League(7, stars: 2, difficulty: 0, week: 5) with { Id = "week 5" });
        Note(League(7, stars: 1, difficulty: 2, week: 5) with { Id = "harder" });
        Note(League(7, stars: 3, difficulty: 2, week: 6) with { Id = "week 6" });

        string[] ids = [.. Drain().Select(report => report.reportId)];
        Assert.Equal(42, ids.Length);
        Assert.Equal(["1", "better", "3"], ids[..3]);
        Assert.Equal(["harder", "week 6"], ids[^2..]);
    }

    [Fact]
    public void A_report_made_before_any_account_goes_to_the_first_one_signed_in_and_to_no_other()
    {
        Note(Story(1, stars: 3) with { Id = "before" });
        Note(Story(2, stars: 3) with { Id = "also before" });
        Assert.Null(Player.PeekUnsentClearReport());

        Mirror.PlayerId = "first";
        // Stage 2 already has an ownerless report of 3 stars, which must beat this one of 2 stars
        // when the two meet.
        Note(Story(2, stars: 2) with { Id = "poorer" });
        Player.ClaimUnsentClearReports();
        Mirror.PlayerId = "second";
        Player.ClaimUnsentClearReports();
        Assert.Null(Player.PeekUnsentClearReport());

        Mirror.PlayerId = "first";
        Assert.Equal(["before", "also before"], Drain().Select(report => report.reportId));
    }

    sealed record Cleared(string Id, int Stars, int Number, int Difficulty, int Week)
    {
        /// <summary>
        /// A negative difficulty marks a story stage, so number 7 gives the sid m007. League clears
        /// share one sid and differ by number, difficulty and week.
        /// </summary>
        public UnsentClearReport ToReport() =>
            new()
            {
                sid = Difficulty < 0 ? $"m{Number:D3}" : "lg01",
                starLevel = Stars,
                levelNumber = Number,
                leagueDifficulty = Difficulty,
                reportId = Id,
                leagueVersion = Week,
            };
    }

    static Cleared Story(int number, int stars) => new($"{number}", stars, number, -1, 0);

    static Cleared League(int number, int stars, int difficulty, int week) => new("", stars, number, difficulty, week);

    void Note(Cleared clear) => Player.NoteUnsentClearReport(clear.ToReport());

    /// <summary>The reports of the player who is signed in, oldest first, as they are sent and answered.</summary>
    List<UnsentClearReport> Drain()
    {
        List<UnsentClearReport> sent = [];
        // The cap ends the loop should a forgotten report stay in the queue, so that the test
        // fails instead of hanging.
        while (Player.PeekUnsentClearReport() is { } report && sent.Count < 100)
        {
            sent.Add(report);
            Player.ForgetUnsentClearReport(report.reportId);
        }
        return sent;
    }
}
