/*
 * Reads and writes the statistics rows of the player that the call acts for, by name and version.
 * The indexer, Row and All get their version from VersionOf, which refuses unknown names and gives
 * 0 or, for weekly ones, the call's league version. League raises that version when a week has
 * ended, so weekly values read 0 again without being reset, and the rows of the version before
 * stay readable for the boards.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>One player's counters. Every player has every statistic, at 0 until it is raised.</summary>
sealed class Statistics(Call call)
{
    /// <summary>
    /// These texts are stored in the name column, so a changed one would no longer find the rows
    /// already written.
    /// </summary>
    public const string GetStar = "GetStar";
    public const string TotalGetStar = "TotalGetStar";
    public const string Tidemark = "Tidemark";
    public const string TotalClearLevelCount = "TotalClearLevelCount";
    public const string SettledFriendStar = "SettledFriendStar";
    public const string SettledTotalGetStar = "SettledTotalGetStar";
    public const string SettledTidemark = "SettledTidemark";
    public const string LeagueLevel = "LeagueLevel";
    public const string LimitedGetStar = "LimitedGetStar";
    public const string DailyBonus = "DailyBonus";
    public const string HeartRequest = "HeartRequest";

    /// <summary>These start again every week; the others stay at version 0.</summary>
    public static readonly string[] Weekly = [LeagueLevel, LimitedGetStar];

    static readonly string[] Names =
    [
        GetStar,
        TotalGetStar,
        Tidemark,
        TotalClearLevelCount,
        SettledFriendStar,
        SettledTotalGetStar,
        SettledTidemark,
        DailyBonus,
        HeartRequest,
        .. Weekly,
    ];

    /// <summary>The value in the current version. None returns to 0.</summary>
    public int this[string name]
    {
        get =>
            call.Db.One<int>(
                "SELECT value FROM statistics WHERE player = @Player AND name = @name AND version = @version",
                Row(name)
            );
        set
        {
            // A value of 0 or less is ignored, and so is an equal one: REPLACE would write a new
            // row without the old reached, by which boards rank equal values.
            if (value > 0 && value != this[name])
                call.Db.Run(
                    "REPLACE INTO statistics (player, name, version, value) VALUES (@Player, @name, @version, @value)",
                    Row(name, value)
                );
        }
    }

    /// <summary>A time as a statistic: Unix seconds ÷ 10, which fits 32 bits for six more centuries.</summary>
    public static int FromTime(long unixSeconds) => (int)Math.Clamp(unixSeconds / 10, 0, int.MaxValue);

    public int VersionOf(string name)
    {
        Refusal.Unless(Names.Contains(name), "There is no such statistic.");
        return Weekly.Contains(name) ? call.LeagueVersion : 0;
    }

    /// <summary>The current version and the one before it.</summary>
    public List<StatisticVersion> ReadableVersions(string name)
    {
        // At version 7 this gives 6 and 7. At 0 there is none before, and the unsigned subtraction
        // would wrap around.
        uint current = (uint)VersionOf(name);
        return current == 0 ? [new(name, 0)] : [new(name, current - 1), new(name, current)];
    }

    public List<Statistic> All()
    {
        // The query returns older weekly versions too; the filter leaves one row per name, as
        // ToDictionary needs. A stored name that is missing from Names makes VersionOf throw here.
        var values = call
            .Db.All<(string Name, int Version, int Value)>(
                "SELECT name, version, value FROM statistics WHERE player = @Player",
                new { call.Player }
            )
            .Where(row => row.Version == VersionOf(row.Name))
            .ToDictionary(row => row.Name, row => row.Value);
        return [.. Names.Select(name => new Statistic(name, values.GetValueOrDefault(name), (uint)VersionOf(name)))];
    }

    object Row(string name, int value = 0) =>
        new
        {
            call.Player,
            name,
            version = VersionOf(name),
            value,
        };
}
