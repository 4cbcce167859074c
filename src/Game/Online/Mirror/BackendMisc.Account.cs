/*
 * Writes what the backend reports about the signed-in player into the PlayerNetworkData that
 * PlayerDataManager holds. The Reflect methods take one part of an answer and overwrite the fields
 * it covers; where a value is missing, the old one stays unless noted. Both methods for lists of
 * versions end in ReflectStatisticVersion, which compares the arriving version with the stored one
 * to decide whether a running total is out of date. OrIfEmpty and ToInt also serve the readers of
 * friends, leaderboards and title data.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Player;

namespace Hexfable.Online;

// Copies the account, its statistics and their versions into the mirror.
public static partial class BackendMisc
{
    const int LevelShortIdLength = 4;

    /// <summary>
    /// Looked up again at each use, so a method that writes several fields takes it into a local
    /// first.
    /// </summary>
    static PlayerNetworkData Mirror => PlayerDataManager.Instance.GetPlayerNetworkData();

    public static void ReflectLoginResult(string playerId, DateTime? lastLogin) =>
        (Mirror.PlayerId, Mirror.LastLogin) = (playerId, lastLogin);

    public static void ReflectPlayerProfile(PlayerProfile? profile)
    {
        Mirror.DisplayName = OrIfEmpty(profile?.DisplayName, Mirror.DisplayName);
        Mirror.Created = profile?.Created ?? Mirror.Created;
    }

    public static void ReflectUserAccountInfo(Account? account)
    {
        Mirror.CustomId = OrIfEmpty(account?.CustomId, Mirror.CustomId);
        Mirror.AvatarUrl = OrIfEmpty(account?.AvatarUrl, Mirror.AvatarUrl);
    }

    /// <summary>A missing "GetStar" or "SettledFriendStar" reads as 0; any other keeps its old value.</summary>
    public static void ReflectPlayerStatistics(IReadOnlyList<Statistic>? statistics)
    {
        // A null list finds nothing, just like an empty one, so both set the two statistics
        // without a fallback to 0.
        Statistic? Find(string name) => statistics?.FirstOrDefault(statistic => statistic.Name == name);

        var mirror = Mirror;
        mirror.GetStar = Find(LB_GetStar)?.Value ?? 0;
        mirror.GetStarVersion = (int?)Find(LB_GetStar)?.Version ?? mirror.GetStarVersion;
        mirror.TotalGetStar = Find(LB_TotalGetStar)?.Value ?? mirror.TotalGetStar;
        mirror.Tidemark = Find(LB_Tidemark)?.Value ?? mirror.Tidemark;
        mirror.TotalClearLevelCount = Find(LB_TotalClearLevelCount)?.Value ?? mirror.TotalClearLevelCount;
        mirror.SettledFriendStar = Find(LB_SettledFriendStar)?.Value ?? 0;
        mirror.SettledTotalGetStar = Find(LB_SettledTotalGetStar)?.Value ?? mirror.SettledTotalGetStar;
        mirror.SettledTidemark = Find(LB_SettledTidemark)?.Value ?? mirror.SettledTidemark;
        // Value and version are taken together or not at all, so that ReflectStatisticVersion does
        // not later compare a new version with an old level's.
        if (Find(LB_LeagueLevel) is { } league)
            (mirror.LeagueLevel, mirror.LeagueLevelVersion) = (league.Value, (int)league.Version);
        if (Find(LB_DailyBonus) is { } daily)
            mirror.DailyBonus = StatisticToTime(daily.Value);
    }

    /// <summary>
    /// The dictionary is replaced before the data is checked: null or empty data leaves no cleared
    /// levels in the mirror, and returns before the offline records are updated.
    /// </summary>
    public static void ReflectUserReadOnlyData(IReadOnlyDictionary<string, string>? data)
    {
        var stars = Mirror.levelClearDic = [];
        if (data is not { Count: > 0 })
            return;
        // The read-only data may hold other keys too. Only a key of exactly four characters whose
        // text is a whole number counts as a level's best stars.
        foreach (var (key, text) in data)
            if (key.Length == LevelShortIdLength && ToInt(text) is { } best)
                stars[key] = best;
        PlayerDataManager.Instance.UpdateOfflineInfosFromNetworkUserData();
    }

    /// <summary>
    /// Reflects just the entry with the highest version; the others in the list are ignored.
    /// </summary>
    public static void ReflectStatisticVersions(IReadOnlyList<StatisticVersion> versions)
    {
        if (versions.MaxBy(version => version.Version) is { } newest)
            ReflectStatisticVersion(newest.Name, (int)newest.Version);
    }

    public static void ReflectStatisticsVersion(IEnumerable<KeyValuePair<string, uint>>? versions)
    {
        foreach (var (name, version) in versions ?? [])
            ReflectStatisticVersion(name, (int)version);
    }

    /// <summary>A newer version starts its statistic again at 0.</summary>
    public static void ReflectStatisticVersion(string name, int version)
    {
        var mirror = Mirror;
        switch (name)
        {
            // With version 3 stored, an arriving 4 sets the stars to 0 and stores 4. If 4 arrives
            // again, the stars collected since then stay. The comparison must come before the
            // assignment, or no change would be seen.
            case LB_GetStar:
                if (mirror.GetStarVersion < version)
                    mirror.GetStar = 0;
                mirror.GetStarVersion = version;
                break;
            case LB_LeagueLevel:
                if (mirror.LeagueLevelVersion < version)
                    mirror.LeagueLevel = 0;
                mirror.LeagueLevelVersion = version;
                break;
            case LB_LimitedGetStar:
                ReflectRankingVersion(mirror, version);
                break;
        }
    }

    /// <summary>The stored ranking keeps its version until the title screen starts the new week.</summary>
    static void ReflectRankingVersion(PlayerNetworkData mirror, int version)
    {
        // With 7 stored, an arriving 8 raises the flag and leaves 7 in place. While the flag is
        // up, later versions are only logged. With nothing stored yet, the arriving version is
        // simply taken over.
        if (mirror.isNewRanking)
            Log.Info("isNewRanking=true(already)");
        else if (mirror.LimitedGetStarVersion is { } stored && stored != version)
        {
            mirror.isNewRanking = true;
            Log.Info($"isNewRanking=true, {stored}!={version}");
        }
        else
        {
            Log.Info($"isNewRanking=false, NewVer={version}");
            mirror.LimitedGetStarVersion = version;
        }
    }

    static string? OrIfEmpty(string? text, string? fallback) => string.IsNullOrEmpty(text) ? fallback : text;

    /// <summary>
    /// Null, empty text, other text and numbers too large for an int all give null, so callers
    /// choose their fallback with ??.
    /// </summary>
    static int? ToInt(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;
}
