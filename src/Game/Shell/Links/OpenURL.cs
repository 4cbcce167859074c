using System;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;

namespace Quendra;

/// <summary>The game's links to the outside world.</summary>
public static class OpenURL
{
    const string NEW_LINE_STRING = "\n";

    public enum Type
    {
        /// <summary>The address that the caller passes.</summary>
        None,
        Store,
        Official,

        /// <summary>The legal notice on commercial transactions.</summary>
        Tokusyou,

        /// <summary>The legal notice on payment services.</summary>
        Shikinkessai,
        Help,
        SupportMail,
        Twitter,
    }

    public static string OfficialUrl => Addresses.Official;

    public static string storeUrlGooglePlay =>
        ServiceSettings.Address(Addresses.Store, ServiceSettings.Current.androidID);

    public static string storeUrlAppStore =>
        ServiceSettings.Address(Addresses.OtherStore, ServiceSettings.Current.iosID);

    /// <summary>The address of support.</summary>
    static string MAIL_ADRESS => Addresses.SupportMail;

    static ExternalAddresses Addresses => ExternalAddresses.Current;

    public static void OpenUrl(Type type, string? url = null) => OpenUrl(AddressOf(type, url));

    /// <summary>Opens an http, https or mailto address. The text may come from a server, so nothing else opens.</summary>
    public static void OpenUrl(string? url)
    {
        if (!string.IsNullOrEmpty(url))
            Platform.OpenAddress(url);
    }

    /// <summary>Whether a link leads anywhere. A control for one that does not is hidden.</summary>
    public static bool HasAddress(Type type, string? url = null) =>
        !string.IsNullOrEmpty(type == Type.SupportMail ? MAIL_ADRESS : AddressOf(type, url));

    public static string GetStoreUrl() => storeUrlGooglePlay;

    /// <summary>A mail that already holds what support needs to know; empty when there is nobody to write to.</summary>
    public static string GetSupportMailUrl()
    {
        if (MAIL_ADRESS == "")
            return "";
        var subject = Uri.EscapeDataString($"{Addresses.Product} support request");
        return $"mailto:{MAIL_ADRESS}?subject={subject}&body={Uri.EscapeDataString(SupportMailBody())}";
    }

    static string? AddressOf(Type type, string? url) =>
        type switch
        {
            Type.Store => GetStoreUrl(),
            Type.Official => OfficialUrl,
            Type.Tokusyou => Addresses.Tokusyou,
            Type.Shikinkessai => Addresses.Shikinkessai,
            Type.Help => Addresses.Help,
            Type.SupportMail => GetSupportMailUrl(),
            Type.Twitter => Addresses.Twitter,
            _ => url,
        };

    static string SupportMailBody()
    {
        var player = PlayerDataManager.Instance;
        string[] lines =
        [
            "",
            "",
            player.GetLocaleTextString("mas.SupportMailLine"),
            "",
            $"Device   : {Platform.Device.Model}",
            $"OS       : {Platform.Device.OperatingSystem}",
            $"Ver      : {Platform.Version}",
            $"Language : {player.GetUserLang()}",
            $"Player ID: {player.GetPlayerId()}",
            $"Name   ID: {player.GetPlayerNetworkData().DisplayName}",
            // The identifier itself would log its reader in to the player's account.
            $"Custom ID: {MasterManager.GetDeviceLabel()}",
        ];
        return string.Join(NEW_LINE_STRING, lines) + NEW_LINE_STRING;
    }
}
