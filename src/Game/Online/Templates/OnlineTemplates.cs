using Hexfable.Engine.Scenes;

namespace Hexfable.Online;

/// <summary>The online layer's part of the puzzle scene.</summary>
public static class OnlineTemplates
{
    /// <summary>The request queue and the small services. They go with their scene.</summary>
    public static readonly Template<BackendManager> Services = new(
        "OnlineServices",
        () =>
        {
            var node = new Node();
            var settings = ServiceSettings.Current;
            node.Add<BackendManager>();
            node.Add<AnalyticsManager>();
            node.Add<NotificationManager>();
            node.Add<FacebookManager>();
            node.Add<VersionChecker>();
            node.Add(new ReviewManager { _androidID = settings.androidID, _iosID = settings.iosID });
            return node;
        }
    );

    /// <summary>Survives scene loads; a second copy removes itself.</summary>
    public static readonly Template<HandleRemoteSettings> RemoteSettings = new(
        "HandleRemoteSettings",
        () => new Node().Add<HandleRemoteSettings>().Node
    );
}
