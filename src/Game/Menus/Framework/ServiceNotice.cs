using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using static Hexfable.Online.NetworkError;

namespace Hexfable.Menus;

/// <summary>The news from the backend after which the player has to go back to the title.</summary>
public static class ServiceNotice
{
    /// <summary>Opens the dialog for maintenance, a new version or a new ranking. False when there is none.</summary>
    public static bool ShowIfDue()
    {
        var player = PlayerDataManager.Instance;
        ErrorType? due =
            player.IsMaintenanceNow() ? ErrorType.MaintenanceNow
            : player.hasNewVersion ? ErrorType.NewVersion
            : player.IsNewRanking() ? ErrorType.NewRanking
            : null;
        if (due is { } type)
            NetworkErrorWindow.Instance.OpenErrorWindow(new NetworkError(type));
        return due is not null;
    }
}
