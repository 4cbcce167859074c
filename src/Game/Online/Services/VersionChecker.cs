/*
 * Finds a store's published version and offers it to the player. Both checks run through Download,
 * which waits for the text and hands it to a reader: one searches a web page, the other parses a
 * JSON answer. Either way the version goes to Offer, which drops those the player has refused, and
 * ShowUpdatePopup then stores it in the player's data. Only the web page check starts by itself.
 */
using System;
using System.Collections;
using System.Linq;
using System.Text.Json;
using AngleSharp.Html.Parser;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Player;
using Quendra;

namespace Hexfable.Online;

/// <summary>Looks up the newest published version in a store. It asks nothing while the store's address is empty.</summary>
public sealed partial class VersionChecker : Component
{
    public static void ShowUpdatePopup(string version, string? url)
    {
        // Without an address the player could not be led to the update, so no target version is
        // set.
        if (!string.IsNullOrEmpty(url))
            PlayerDataManager.Instance.SetTargetVersion(version, fromBackend: false);
    }

    /// <summary>Reads the version from the store's web page.</summary>
    public IEnumerator VersionCheckAndroid()
    {
        string address = OpenURL.GetStoreUrl();
        return Download(address, page => Offer(VersionOnPage(page), address));
    }

    /// <summary>Reads the version from the store's lookup service.</summary>
    public IEnumerator VersionCheckIOS() =>
        Download(
            ServiceSettings.Address(ServiceSettings.Current.storeLookupAddress, ServiceSettings.Current.iosID),
            answer =>
            {
                // The count alone does not prove an entry is there; the list pattern also rejects
                // an empty or null array before first is read.
                if (ReadLookup(answer) is { resultCount: > 0, results: [var first, ..] })
                    Offer(first.version, first.trackViewUrl);
            }
        );

    protected override void OnStart() => StartRoutine(VersionCheckAndroid());

    static IEnumerator Download(string address, Action<string> read)
    {
        if (address == "")
            yield break;
        var download = World.Shared<WebDownloads>().GetText(address);
        // Polling keeps the frame loop running, and read is then called from this routine instead
        // of a download thread.
        while (!download.IsCompleted)
            yield return null;
        // A failed download gives null, which ends the check quietly just as an empty page does.
        if (download.Result is { Length: > 0 } text)
            read(text);
    }

    /// <summary>
    /// The class attribute must equal this text exactly. Of spans reading "Varies", "5" and
    /// "1.4.2", the last is taken, because a version needs at least two numbers.
    /// </summary>
    static string? VersionOnPage(string page) =>
        new HtmlParser()
            .ParseDocument(page)
            .QuerySelectorAll("span[class='htlgb']")
            .Select(span => span.TextContent)
            .FirstOrDefault(text => Version.TryParse(text, out _));

    static AppLookupData? ReadLookup(string answer)
    {
        try
        {
            return Json.Read<AppLookupData>(answer, OnlineRecords.Default);
        }
        catch (JsonException)
        {
            // Malformed JSON counts as no answer, so the caller's pattern fails and nothing is
            // offered.
            return null;
        }
    }

    static void Offer(string? version, string url)
    {
        if (version is null)
            return;
        Log.Info($"checked version:{version}");
        if (PlayerDataManager.Instance.IsNotRefusedVersion(version))
            ShowUpdatePopup(version, url);
    }
}

/// <summary>The answer of the store's lookup service.</summary>
public sealed class AppLookupData
{
    public int resultCount;
    public AppLookupResult[] results = [];
}

public sealed class AppLookupResult
{
    public string version = "";
    public string trackViewUrl = "";
}
