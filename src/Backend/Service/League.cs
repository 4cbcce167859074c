using System;

namespace Hexfable.Backend.Service;

/// <summary>The weekly roll-over, on Monday at 00:00 UTC. The first request of a new week carries it out.</summary>
static class League
{
    static readonly DateTimeOffset AMonday = new(1, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Closes the stored week when it is over, and gives the call its league version.</summary>
    public static Call CatchUp(Call call)
    {
        if (Current(call) is { } current)
            return current;
        int week = (call.Now - AMonday).Days / 7;
        var (storedWeek, version) = call.Db.One<(int?, int)>("SELECT week, version FROM league WHERE id = 1");

        if (storedWeek is { } ended)
        {
            PayPrizes(call, version);
            version += week - ended;
            foreach (string name in Statistics.Weekly)
                call.Db.Run(
                    "DELETE FROM statistics WHERE name = @name AND version < @version - 1",
                    new { name, version }
                );
        }
        call.Db.Run("REPLACE INTO league VALUES (1, @week, @version)", new { week, version });
        return call with { LeagueVersion = version };
    }

    /// <summary>The call with its league version, or null when the stored week is over and must be closed first.</summary>
    public static Call? Current(Call call)
    {
        int week = (call.Now - AMonday).Days / 7;
        var (storedWeek, version) = call.Db.One<(int?, int)>("SELECT week, version FROM league WHERE id = 1");
        return week <= storedWeek ? call with { LeagueVersion = version } : null;
    }

    static void PayPrizes(Call call, int version)
    {
        foreach (var (first, last, prize) in call.Catalog.LeaguePrizes)
        {
            var winners = Leaderboards.Rows(call, Statistics.LimitedGetStar, version, first - 1, last - first + 1);
            foreach (var (player, _) in winners)
                call.As(player).Inventory.Grant(prize.Id);
        }
    }
}
