using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Quendra;

namespace Hexfable.Player;

// Maintenance and newer versions of the game.
public sealed partial class PlayerDataManager
{
    // The newest versions heard of. An address is empty unless its version is newer than the running one.
    public string? targetVersionFromStore => Session.storeVersion?.Version;
    public string? targetVersionUrlFromStore => Session.storeVersion?.Url;
    public string? targetVersionFromBackend => Session.backendVersion?.Version;
    public string? targetVersionUrlFromBackend => Session.backendVersion?.Url;

    /// <summary>The backend's word counts; the store's only while the backend has named no version.</summary>
    public bool hasNewVersion =>
        (string.IsNullOrEmpty(targetVersionFromBackend) ? Session.storeVersion : Session.backendVersion)
            is { IsNewer: true };

    public void SetTargetVersion(string version, bool fromBackend)
    {
        if (!VersionChecker.isValidVersionStr(version))
            Log.Warn($"SetTargetVersion:version str error:{version}");
        var isNew = VersionChecker.VersionComparative(version);
        Log.Info($"SetTargetVersion:{version}:fromBackend={fromBackend}:isNew={isNew}");
        var target = new KnownVersion(version, isNew, isNew ? OpenURL.GetStoreUrl() : "");
        if (fromBackend)
            Session.backendVersion = target;
        else
            Session.storeVersion = target;
    }

    public bool IsMaintenanceNow() => IsTempMaintenanceNow() || IsRegularMaintenanceNow();

    /// <summary>Whether an announced maintenance is under way.</summary>
    public bool IsTempMaintenanceNow()
    {
        if (playerNetworkData?.MaintenanceTime is not { } window || !window.Within(Now))
            return false;
        Log.Warn($"IsMaintenanceNow:MaintenanceTime:{window.ToPrettyPrint()}");
        return true;
    }

    /// <summary>Whether the ranking is changing over to a new week.</summary>
    public bool IsRegularMaintenanceNow()
    {
        var windows = playerNetworkData?.LeaderboardIntervalTimeArray ?? [];
        var underWay = false;
        foreach (var window in windows)
            underWay |= window?.Within(Now) == true;
        if (!underWay)
            return false;
        foreach (var window in windows)
            Log.Warn($"IsMaintenanceNow:LeaderboardIntervalTimeArray:{window?.ToPrettyPrint()}");
        return true;
    }
}
