using Hexfable.Online;
using Hexfable.Player;

namespace Hexfable.Menus;

/// <summary>The notification that the hearts are full again.</summary>
static class HeartNotice
{
    public static void Schedule() =>
        NotificationManager.Instance.Localnotification(
            PlayerDataManager.Instance.GetStaminaRecoveryTimeSpan(toFull: true)
        );
}
