using System;
using System.Diagnostics.CodeAnalysis;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Tamber;

namespace Hexfable.Online;

/// <summary>Where the game asks for notifications. It sends none, so every operation is empty.</summary>
public sealed class NotificationManager : SingletonComponent<NotificationManager>
{
    /// <summary>The id of the notification channel.</summary>
    public const string chennelId = "channelId";
    public const bool isInitialized = false;

    public string pushToken = "";
    public string backendId = "";
    public LocaleTextID notificationTitle = new();
    public LocaleTextID notificationBody = new();

    /// <param name="time">How long it is until the hearts are full.</param>
    [SuppressMessage("Style", "IDE0060", Justification = "Notifications are left off: nothing is scheduled.")]
    public void Localnotification(TimeSpan time) { }

    public void RegisterNotificationChannel() { }

    public void InitializeRemoteNotification() { }

    [SuppressMessage("Style", "IDE0060", Justification = "Notifications are left off: a login registers nothing.")]
    public void OnBackendLogin(LoginResult result) { }
}
