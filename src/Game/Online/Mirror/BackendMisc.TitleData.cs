/*
 * Translates the title data, a dictionary of plain strings, into typed settings in the mirror.
 * ReflectTitleData takes the keys in a fixed order and writes each result at once, so an exception
 * part way leaves the earlier settings new and the later ones old. Some settings keep their old
 * value when their key is missing, while experience tables and time windows are reset. Table,
 * ByVersion, Window and Moment do the parsing, and RankingChangeovers derives three windows from
 * one time of day and a length.
 */
using System;
using System.Collections.Generic;
using System.Collections.ObjectModel;
using System.Globalization;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;
using Tamber.TimeUtil;
using TitleData = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Hexfable.Online;

// Copies the switches and schedules that the backend publishes for all players into the mirror.
public static partial class BackendMisc
{
    /// <summary>
    /// The offset is required, and Moment uses it to convert to UTC: 03:00:00 +09:00 becomes 18:00
    /// of the day before.
    /// </summary>
    const string MomentFormat = "yyyy-MM-dd HH:mm:ss zzz";

    /// <summary>A pair without a colon or a ribbon that is no GUID throws; the keys before it are kept.</summary>
    public static void ReflectTitleData(TitleData? data)
    {
        // Missing data is treated as data without keys, so the settings that fall back to a
        // default are still reset.
        data ??= ReadOnlyDictionary<string, string>.Empty;
        var mirror = Mirror;
        ReflectFriendPot(mirror, data);
        ReflectSeasons(mirror, data);
        mirror.ChrExpArrayEarly = ExperienceTable(data, TD_ChrExpArrayEarly);
        mirror.ChrExpArrayNormal = ExperienceTable(data, TD_ChrExpArrayNormal);
        mirror.ChrExpArrayLate = ExperienceTable(data, TD_ChrExpArrayLate);

        // An invalid maintenance window is stored as null, whereas the challenge window further
        // down is stored as it was read, valid or not.
        var maintenance = Window(data, TD_MaintenanceStart, TD_MaintenanceEnd, nameof(mirror.MaintenanceTime));
        mirror.MaintenanceTime = maintenance.IsValid ? maintenance : null;
        // Without changeovers the array still has its three places, for last, this and next week,
        // each of them null.
        mirror.LeaderboardIntervalTimeArray = RankingChangeovers(data) ?? new TimeTerm?[3];

        Log.Info($"VersionLimit:{data.GetValueOrDefault(TD_VersionLimit)}");
        if (data.TryGetValue(TD_VersionLimit, out string? version))
            PlayerDataManager.Instance.SetTargetVersion(version, fromBackend: true);

        mirror.ChallengeTime = Window(data, TD_ChallengeStart, TD_ChallengeEnd, nameof(mirror.ChallengeTime));
        if (data.TryGetValue(TD_ChallengeRibbonId, out string? ribbon))
            mirror.ChallengeRibbonId = Guid.Parse(ribbon);

        // A missing key or a text that is no number keeps the interval already in the mirror.
        mirror.StaminaRecoverySeconds =
            ToInt(data.GetValueOrDefault(TD_StaminaRecoverySeconds)) ?? mirror.StaminaRecoverySeconds;
        mirror.RequestHeartRecoverySeconds =
            ToInt(data.GetValueOrDefault(TD_RequestHeartRecoverySeconds)) ?? mirror.RequestHeartRecoverySeconds;

        // Set last, so that data which threw on the way does not count as an update.
        mirror.LastUpdateTitleDataTime = Clock.RealSeconds;
        Log.Info($"ReflectTitleData:time={mirror.LastUpdateTitleDataTime}");
    }

    static void ReflectFriendPot(PlayerNetworkData mirror, TitleData data)
    {
        // An empty coin list keeps the old table. The star list below is read whenever its key
        // exists, and an empty one becomes 0 followed by two int.MaxValue.
        if (data.GetValueOrDefault(TD_FriendPotCoinArray) is { Length: > 0 } coins)
            mirror.FriendPotCoinArray = Table(coins, end: 0);
        if (data.TryGetValue(TD_FriendPotStarArray, out string? stars))
            mirror.FriendPotStarArray = Table(stars, end: int.MaxValue);
    }

    static void ReflectSeasons(PlayerNetworkData mirror, TitleData data)
    {
        // A limit that is no number falls back to RenewalReleaseLimitLevelNumber, so the condition
        // itself is kept.
        if (data.GetValueOrDefault(TD_LevelUnlockCondition) is { Length: > 0 } conditions)
            mirror.levelUnlockConditions = ByVersion<PlayerNetworkData.LevelUnlockCondition>(
                conditions,
                (version, limit) => new(version, ToInt(limit) ?? RenewalReleaseLimitLevelNumber)
            );
        if (data.GetValueOrDefault(TD_LeagueSeasonArray) is { Length: > 0 } seasons)
            mirror.LeagueSeasonArray = ByVersion<PlayerNetworkData.LeagueSeason>(
                seasons,
                (version, guid) => new(version, new SerializableGuid(guid))
            );
    }

    // The readers below are plain loops: query code that yields value types would be compiled in a frame of the title.

    /// <summary>Reads "version:value,version:value…".</summary>
    static T[] ByVersion<T>(string list, Func<int, string, T> make)
    {
        // "3:20,x:40" gives version 3 with 20 and version int.MaxValue with 40. Anything after a
        // second colon is ignored. The array is handed over only when complete, so a bad item
        // leaves the caller's old one in place.
        var items = list.Split(',');
        var read = new T[items.Length];
        for (var i = 0; i < items.Length; i++)
            read[i] = items[i].Split(':') is [var version, var value, ..]
                ? make(ToInt(version) ?? int.MaxValue, value)
                : throw new FormatException($"The title data item '{items[i]}' has no colon.");
        return read;
    }

    /// <summary>The listed numbers between 0 and <paramref name="end"/>, which also stands for what is no number.</summary>
    static int[] Table(string list, int end)
    {
        var pieces = list.Split(',');
        // Two places more than the list has: the first keeps the 0 of a new array, the last takes
        // the end. "10,x,30" with the end int.MaxValue gives 0, 10, int.MaxValue, 30,
        // int.MaxValue.
        var table = new int[pieces.Length + 2];
        for (var i = 0; i < pieces.Length; i++)
            table[i + 1] = ToInt(pieces[i]) ?? end;
        table[^1] = end;
        return table;
    }

    /// <summary>
    /// Without the key the table has one step from 0 to int.MaxValue, the same bounds that a listed
    /// table has.
    /// </summary>
    static int[] ExperienceTable(TitleData data, string key) =>
        data.TryGetValue(key, out string? list) ? Table(list, end: int.MaxValue) : [0, int.MaxValue];

    /// <summary>
    /// A missing or unreadable moment becomes the default DateTime, and IsValid then tells whether
    /// the window can be used. The name serves only the log.
    /// </summary>
    static TimeTerm Window(TitleData data, string startKey, string endKey, string name)
    {
        var window = new TimeTerm(
            Moment(data.GetValueOrDefault(startKey)) ?? default,
            Moment(data.GetValueOrDefault(endKey)) ?? default
        );
        Log.Info($"{name}:{(window.IsValid ? window.ToPrettyPrint() : "none")}");
        return window;
    }

    // Not the device's culture: one with another calendar or time separator would misread the backend's dates.
    static DateTime? Moment(string? text) =>
        DateTimeOffset.TryParseExact(
            text,
            MomentFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var moment
        )
            ? moment.UtcDateTime
            : null;

    /// <summary>The windows in which the ranking changes over, on last, this and next week's Monday.</summary>
    static TimeTerm?[]? RankingChangeovers(TitleData data)
    {
        // Each condition that fails writes its own log line and falls through to the null at the
        // end. The published time has no date but does carry an offset, so today's UTC date is put
        // before it to suit MomentFormat.
        if (
            !data.TryGetValue(TD_LeaderboardIntervalTimeStart, out string? time)
            || !data.TryGetValue(TD_LeaderboardIntervalTimeTermMin, out string? term)
        )
            Log.Info("LeaderboardIntervalTimeStart:not found");
        else if (ToInt(term) is not { } minutes)
            Log.Info($"LeaderboardIntervalTimeTermMin:{term}");
        else if (Moment($"{Clock.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)} {time}") is not { } today)
            Log.Info($"LeaderboardIntervalTimeStart:tryResult:{false}");
        else
        {
            var monday = today.FirstDayOfWeek(DayOfWeek.Monday);
            // The starts lie seven days apart and each window lasts the published number of
            // minutes: a term of 30 closes every one half an hour after its start.
            DateTime[] starts = [monday.AddDays(-7), monday, monday.AddDays(7)];
            return [.. starts.Select(start => new TimeTerm(start, start.AddMinutes(minutes)))];
        }
        return null;
    }
}
