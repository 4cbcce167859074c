using System;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;

namespace Hexfable.Backend.Functions;

/// <summary>Turns reports of cleared levels into stars and experience. A resent report gains nothing again.</summary>
static class LevelClears
{
    const int HighestLevelNumber = 99_999;

    public static SendLevelClearInfoAnswer Report(Call call, SendLevelClearInfoArgument report)
    {
        Check(call, report);
        if (ClearAnswers.Recall(call, report.reportId) is { } answered)
            return answered;
        var gain = report.leagueDifficulty < 0 ? ClearNormal(call, report) : ClearLeague(call, report);

        var statistics = call.Statistics;
        statistics[Statistics.GetStar] += gain.NewStar;
        statistics[Statistics.TotalGetStar] += gain.NewStar;
        if (gain.LevelUp)
            statistics[Statistics.TotalClearLevelCount]++;
        foreach (string experience in report.unitList.Distinct())
            call.Inventory.Grant(experience, gain.NewStar);
        ClearAnswers.Remember(call, report.reportId, gain);
        return gain;
    }

    // Ownership is not checked: a unit bought with the player's own coins is unknown here.
    static void Check(Call call, SendLevelClearInfoArgument report)
    {
        Refusal.Unless(report.sid.Length == 4 && report.sid.All(char.IsAsciiLetterOrDigit), "This is no level id.");
        Refusal.Unless(report.starLevel is >= 0 and <= 3, "A level gives 0 to 3 stars.");
        Refusal.Unless(report.levelNumber is >= 0 and <= HighestLevelNumber, "This is no level number.");
        Refusal.Unless(report.leagueDifficulty is >= -1 and <= 2, "This is no league difficulty.");
        Refusal.Unless(report.unitList.All(call.Catalog.IsExperience), "Only experience items can gain from a clear.");
        if (report.leagueDifficulty < 0)
            Refusal.Unless(
                call.Content.Stages.IsCampaignLevel(report.sid, report.levelNumber),
                "The campaign has no such level."
            );
        else
            CheckLeague(call, report);
    }

    /// <summary>
    /// The league is open to those who have reached the last released main level, and plays the levels of the season
    /// that the game was shown. A clear in a week that has ended is answered as not sent, further on.
    /// </summary>
    static void CheckLeague(Call call, SendLevelClearInfoArgument report)
    {
        bool isOpen = call.Statistics[Statistics.Tidemark] >= call.Content.LeagueOpensAt;
        Refusal.Unless(isOpen, "The league is not open to this player yet.");
        bool isInSeason =
            call.Content.SeasonAt(report.leagueVersion) is { } season
            && call.Content.Stages.IsLeagueLevel(season, report.sid, report.levelNumber);
        Refusal.Unless(isInSeason, "The season has no such league level.");
    }

    static SendLevelClearInfoAnswer ClearNormal(Call call, SendLevelClearInfoArgument report)
    {
        var level = new
        {
            call.Player,
            report.sid,
            report.starLevel,
        };
        int? best = call.Db.One<int?>("SELECT stars FROM level_stars WHERE player = @Player AND sid = @sid", level);
        if (best is null || report.starLevel > best)
            call.Db.Run("REPLACE INTO level_stars VALUES (@Player, @sid, @starLevel)", level);

        call.Statistics[Statistics.Tidemark] = Math.Max(call.Statistics[Statistics.Tidemark], report.levelNumber);
        return new SendLevelClearInfoAnswer(
            Sended: true,
            NewStar: Math.Max(0, report.starLevel - (best ?? 0)),
            LevelUp: best is null
        );
    }

    // The level's stars are not stored, or its base level would count as cleared.
    static SendLevelClearInfoAnswer ClearLeague(Call call, SendLevelClearInfoArgument report)
    {
        var statistics = call.Statistics;
        int next = statistics[Statistics.LeagueLevel] + 1;
        if (report.leagueVersion != call.LeagueVersion || report.levelNumber < 1 || report.levelNumber > next)
            return new SendLevelClearInfoAnswer(Sended: false);
        if (report.levelNumber < next)
            return new SendLevelClearInfoAnswer(Sended: true);

        int stars = report.starLevel + report.leagueDifficulty;
        statistics[Statistics.LeagueLevel] = next;
        statistics[Statistics.LimitedGetStar] += stars;
        return new SendLevelClearInfoAnswer(Sended: true, stars, AddStar: report.leagueDifficulty, LevelUp: true);
    }
}
