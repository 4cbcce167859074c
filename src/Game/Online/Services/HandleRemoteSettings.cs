using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Online;

/// <summary>Holds the news, the texts and the daily levels that the remote settings deliver. It survives scene loads.</summary>
public sealed class HandleRemoteSettings : SingletonComponent<HandleRemoteSettings>
{
    const string Title = "NewsAndNotice_title";
    const string Text = "NewsAndNotice_text";
    const string Url = "NewsAndNotice_url";

    /// <summary>The news date is written as it is in Japan.</summary>
    static readonly CultureInfo NewsCulture = CultureInfo.GetCultureInfo("ja-JP");

    /// <summary>A text's key is this, one separator, the text's id and perhaps a language tag: "lt_Greeting.enus".</summary>
    const string TextPrefix = "lt";

    public Dictionary<string, RemoteLocaleText> remoteTextDic = [];

    // The first news entry: plain, and in the player's language.
    public string NewsAndNotice_title = "";
    public string NewsAndNotice_text = "";
    public string NewsAndNotice_url = "";
    public LocaleTextText? NewsAndNotice_titleLTT;
    public LocaleTextText? NewsAndNotice_textLTT;
    public LocaleTextText? NewsAndNotice_urlLTT;

    // The further entries, whose keys are numbered from 2.
    public string[] NewsAndNotice_titles = [];
    public string[] NewsAndNotice_texts = [];
    public string[] NewsAndNotice_urls = [];
    public LocaleTextText[] NewsAndNotice_titleLTTs = [];
    public LocaleTextText[] NewsAndNotice_textLTTs = [];
    public LocaleTextText?[] NewsAndNotice_urlLTTs = [];
    public int NewsAndNotice_Max = 16;

    /// <summary>The news count as new while this differs from what the player last read.</summary>
    public string news_update_date = "";
    public DateTime newsUpdateDate;

    /// <summary>The main level that the daily one is made from while the remote settings name none.</summary>
    public const int DefaultDailyLevelNumber = 142;

    /// <summary>The numbers of the main levels that the daily level is made from.</summary>
    public int[] DailyLevelNumbers = [];
    public int DailyLevelNumber_Max = 32;
    public bool dbgNetworkDownEmulate;

    public bool hasNewsUpdateDate => !string.IsNullOrEmpty(news_update_date);

    protected override int UpdateOrder => UpdateOrders.Services;

    static RemoteSettingsStore Store => World.Shared<RemoteSettingsStore>();

    IEnumerable<int> FurtherEntries => Enumerable.Range(2, NewsAndNotice_Max - 1);

    public LocaleTextText? GetLocaleText(string textid, FileTagKind lang) =>
        remoteTextDic.GetValueOrDefault(textid)?.GetText(lang);

    /// <summary>Picks the news in the player's language. A further entry needs a title and a text.</summary>
    public void UpdateLanguage()
    {
        var lang = PlayerDataManager.Instance.GetUserLangTag();
        (LocaleTextText? Title, LocaleTextText? Text, LocaleTextText? Url) Entry(int? number) =>
            (
                GetLocaleText(Title + number, lang),
                GetLocaleText(Text + number, lang),
                GetLocaleText(Url + number, lang)
            );

        (NewsAndNotice_titleLTT, NewsAndNotice_textLTT, NewsAndNotice_urlLTT) = Entry(null);
        var further = FurtherEntries
            .Select(number => Entry(number))
            .Where(entry => entry is (not null, not null, _))
            .ToList();
        NewsAndNotice_titleLTTs = [.. further.Select(entry => entry.Title!)];
        NewsAndNotice_textLTTs = [.. further.Select(entry => entry.Text!)];
        NewsAndNotice_urlLTTs = [.. further.Select(entry => entry.Url)];
    }

    protected override void OnCreate()
    {
        if (IsSecondCopy)
            Node.Destroy();
        else
            Node.SurviveSceneLoads();
    }

    protected override void OnStart()
    {
        if (IsSecondCopy)
            return;
        Store.Updated += ReadSettings;
        Store.Completed += OnFetched;
        Log.Info("HandleRemoteSettings:Start");
        Store.Fetch();
    }

    protected override void OnDestroy()
    {
        Store.Updated -= ReadSettings;
        Store.Completed -= OnFetched;
    }

    void OnFetched(bool fromServer, bool changed, int response)
    {
        Log.Info(
            $"HandleRemoteSettings:wasUpdatedFromServer{fromServer}:settingsChanged{changed}:serverResponse{response}"
        );
        if (fromServer && !changed)
            ReadSettings();
    }

    void ReadSettings()
    {
        Log.Info("***** GOT NEW REMOTE SETTINGS ******");
        ReadNewsDate();
        ReadTexts();
        ReadPlainNews();
        DailyLevelNumbers =
        [
            .. Enumerable.Range(0, DailyLevelNumber_Max).Select(i => Store.GetInt($"dailylevel.{i}")).Where(n => n > 0),
        ];
    }

    /// <summary>
    /// The first date read in that culture loads its tables, which takes a fifth of a second; this has it done where
    /// no frame waits.
    /// </summary>
    public static void Prepare() => DateTime.TryParse("2000/01/01", NewsCulture, out _);

    void ReadNewsDate()
    {
        news_update_date = Store.GetString("news_update_date");
        if (DateTime.TryParse(news_update_date, NewsCulture, out var date))
            newsUpdateDate = date;
        else if (hasNewsUpdateDate)
            Log.Warn($"HandleRemoteSettings:news_update_date is no date:{news_update_date}");
    }

    void ReadTexts()
    {
        foreach (string key in Store.Keys.Where(key => key.StartsWith(TextPrefix, StringComparison.Ordinal)))
        {
            var tag = new FileTag(key);
            string id = tag.baseName[Math.Min(TextPrefix.Length + 1, tag.baseName.Length)..];
            remoteTextDic.TryAdd(id, new RemoteLocaleText(id));
            remoteTextDic[id].AddText(Read(key), tag.GetLang());
        }
    }

    void ReadPlainNews()
    {
        (NewsAndNotice_title, NewsAndNotice_text, NewsAndNotice_url) = (Read(Title), Read(Text), Read(Url));
        string[] keys = [Title, Text, Url];
        var given = FurtherEntries.Where(number => keys.Any(key => Store.GetString(key + number) != "")).ToList();
        NewsAndNotice_titles = [.. given.Select(number => Read(Title + number))];
        NewsAndNotice_texts = [.. given.Select(number => Read(Text + number))];
        NewsAndNotice_urls = [.. given.Select(number => Read(Url + number))];
    }

    static string Read(string key) => Store.GetString(key).TrimEndUnifyLF();
}
