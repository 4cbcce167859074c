/*
 * Forwards the game's requests to the host that World.Shared supplies, so callers need no
 * reference to a host. Language and OpenAddress add logic of their own: one maps the device's
 * culture to a language, the other filters addresses before the host sees them.
 */
using System;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Hosting;

/// <summary>The services of the machine that the game runs on.</summary>
public static class Platform
{
    public static DeviceInfo Device => Host.Device;

    /// <summary>
    /// The order of the cases matters: "zh-TW" and "zh-Hant-HK" must meet the Traditional case
    /// before the general "zh" one, which takes "zh-CN" and plain "zh".
    /// </summary>
    public static SystemLanguage Language =>
        Device.Culture.Name.Split('-') switch
        {
            ["en", ..] => SystemLanguage.English,
            ["ja", ..] => SystemLanguage.Japanese,
            ["zh", "Hant" or "TW" or "HK" or "MO", ..] => SystemLanguage.ChineseTraditional,
            ["zh", ..] => SystemLanguage.ChineseSimplified,
            _ => SystemLanguage.Unknown,
        };

    /// <summary>The program's version, such as "1.0.0".</summary>
    public static string Version { get; } = typeof(Platform).Assembly.GetName().Version!.ToString(3);

    public static int TargetFrameRate
    {
        get => Host.TargetFrameRate;
        set => Host.TargetFrameRate = value;
    }

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    /// <summary>
    /// Looked up on each use and not kept in a field here.
    /// </summary>
    static IHost Host => World.Shared<IHost>(static () => new HeadlessHost());

    /// <summary>Opens an absolute http, https or mailto address. Anything else is refused.</summary>
    public static bool OpenAddress(string? address)
    {
        // A null or relative address fails TryCreate, so the scheme is read only from a parsed
        // address. Uri lowers the scheme's case, so "HTTPS" passes too.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warn("Refused to open an address that is not http, https or mailto.");
            return false;
        }
        Host.Open(uri);
        return true;
    }

    public static void CollectGarbage() => Host.CollectGarbage();

    public static void Quit() => Host.Quit();
}
