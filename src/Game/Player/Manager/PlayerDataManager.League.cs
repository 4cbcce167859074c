using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Player;

public sealed partial class PlayerDataManager
{
    /// <summary>The newest season that has begun for this player; empty when that can't be told.</summary>
    public SerializableGuid GetLeagueSeasonGuidByNetwork()
    {
        if (playerNetworkData is not { LeagueSeasonArray: { Length: > 0 } seasons } mirror)
            return SerializableGuid.Empty;
        if (mirror.LeagueLevelVersion is null)
            Log.Warn("先にLeagueLevelVersionが必要");
        return seasons
            .Where(season => season.LeagueLevelVersion <= mirror.LeagueLevelVersion)
            .OrderByDescending(season => season.LeagueLevelVersion)
            .Select(season => season.Guid)
            .FirstOrDefault(SerializableGuid.Empty);
    }

    public LeagueMaster? GetLeagueMasterByNetwork()
    {
        var season = GetLeagueSeasonGuidByNetwork();
        return season ? DataAssetLoader.GetLeagueMasters()?.FirstOrDefault(league => league.guid == season) : null;
    }

    public int GetLeagueLevelVersion() => playerNetworkData?.LeagueLevelVersion ?? 0;

    public int GetLeagueLevelNumber() => (playerNetworkData?.LeagueLevel ?? 0) + 1;

    /// <summary>The level that a league level is a copy of; the season's levels come round in turn.</summary>
    public SerializableGuid GetLeagueLevelBaseGuid(int levelNumber) =>
        levelNumber >= 1 && GetLeagueMasterByNetwork()?.leagueLevelMasters is { Length: > 0 } levels
            ? levels[(levelNumber - 1) % levels.Length].guid
            : SerializableGuid.Empty;

    /// <summary>The league is open, while a season runs, to those who have played every released level.</summary>
    public bool IsEligibleToParticipateInLeague()
    {
        if (playerNetworkData is not { } mirror)
            return false;
        var inSeason = GetLeagueMasterByNetwork() is not null;
        var reachedLimit = mirror.Tidemark >= LimitLevelNumberByNetwork();
        Log.Warn($"参加資格:リーグ開催:{inSeason}:リミット到達:{reachedLimit}");
        return inSeason && reachedLimit;
    }

    public bool IsNewRanking() => playerNetworkData is { isNewRanking: true };

    public void ResetNewRanking()
    {
        if (playerNetworkData is not { } mirror)
            return;
        mirror.isNewRanking = false;
        mirror.LimitedGetStarVersion = null;
    }

    /// <summary>The ribbon of the current challenge, else the first there is.</summary>
    public RibbonMaster? GetNowRibbonMaster()
    {
        var ribbons = DataAssetLoader.GetRibbonMasters() ?? [];
        var challenge = playerNetworkData?.ChallengeRibbonId ?? SerializableGuid.Empty;
        return ribbons.FirstOrDefault(ribbon => ribbon.guid == challenge) ?? ribbons.FirstOrDefault();
    }
}
