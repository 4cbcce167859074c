using System.Collections.Generic;

namespace Hexfable.Backend.Content;

/// <summary>The levels whose clears count, each by its short id: the last four characters of its GUID.</summary>
/// <param name="Campaign">The main levels by number: the first is level 1.</param>
/// <param name="Seasons">
/// By the GUID of a league season, its levels in order. League level n plays the season's level (n − 1) modulo their
/// count: the levels come round in turn for as long as the week lasts.
/// </param>
public sealed record Stages(string[] Campaign, Dictionary<string, string[]> Seasons)
{
    /// <summary>The main level with this number has this id.</summary>
    public bool IsCampaignLevel(string sid, int number) =>
        number >= 1 && number <= Campaign.Length && Campaign[number - 1] == sid;

    /// <summary>League level <paramref name="number"/> of the season plays the level with this id.</summary>
    public bool IsLeagueLevel(string season, string sid, int number) =>
        number >= 1
        && Seasons.TryGetValue(season, out var levels)
        && levels.Length > 0
        && levels[(number - 1) % levels.Length] == sid;
}
