/*
 * Covers the services around the game: the analytics journal, remote settings, the store version
 * check, form posts, reviews and the social login. Services are driven through their managers and
 * then given frames with Game.Step, since much of their work runs as routines. Web access is
 * replaced by the nested Store handler, which OpenStore installs and which remembers the addresses
 * asked for. Settings objects are shared, so a test changes them after OpenStore has put its
 * defaults in place.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Text.Json.Nodes;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Online;

public sealed class ServiceTests : OnlineFixture
{
    /// <summary>
    /// Of the three spans only the last is to be taken: it is reached despite the unquoted class
    /// and the nested tag, and both "Varies" and 9.9 must be passed over.
    /// </summary>
    const string Page =
        """<p><span class="htlgb">Varies</span><span class="x htlgb">9.9</span><span class=htlgb><b>2.1.0</b>""";

    [Fact]
    public void Analytics_go_to_the_local_file_and_the_player_summary_is_throttled()
    {
        var analytics = AnalyticsManager.Instance;
        var level = DataAssetLoader.GetLevelMasters()!.First();
        var record = Player.GetClearInfo(level.guid);
        (record.useHammer, record.useWand) = (2, 1);
        // Reads the file again on each call, so the events counted are those written up to that
        // moment.
        List<JsonNode> Events() =>
            [.. File.ReadLines(Game.Folder.PathOf(AnalyticsJournal.FileName)).Select(line => JsonNode.Parse(line)!)];

        analytics.UpdatePlayerInfo();
        analytics.UpdateStageInfo(level.levelId);
        analytics.UpdateUnitInfo();
        // Exactly this many frames is still too soon, so the next player update writes nothing.
        // One more frame, further down, lets it through.
        Game.Step(AnalyticsManager.step);
        analytics.UpdatePlayerInfo();

        string[] names =
        [
            "player",
            "movie",
            $"l_{level.guid}",
            .. Player.GetEquipUnitGuids().Select(guid => $"u_{guid}"),
        ];
        Assert.Equal(names, Events().Select(line => (string)line["event"]!));
        // The third event is the stage, and its cheat item count is the sum of 2 hammers and 1
        // wand.
        Assert.Equal(3, (int)Events()[2]["values"]!["useCheatItem"]!);

        Game.Step();
        analytics.UpdatePlayerInfo();
        // A player update adds two lines, "player" and "movie".
        Assert.Equal(names.Length + 2, Events().Count);
    }

    [Fact]
    public void An_analytics_line_is_written_in_the_stored_form_and_one_that_fails_is_dropped_with_one_warning()
    {
        var analytics = AnalyticsManager.Instance;
        var level = DataAssetLoader.GetLevelMasters()!.First();
        var journal = World.Shared<AnalyticsJournal>();
        Assert.Equal(AnalyticsOutcome.Written, journal.Send("名前", new() { ["値"] = "お知らせ" }));
        // The stored form writes the text as it is, where the serialiser's defaults would escape it.
        Assert.Contains("\"名前\"", File.ReadAllText(Game.Folder.PathOf(AnalyticsJournal.FileName)));

        // Takes the place of the shared journal with one whose writer throws. The calls below must
        // return normally all the same.
        World.Current.Provide(new AnalyticsJournal(_ => throw new NullReferenceException()));
        analytics.UpdatePlayerInfo();
        analytics.UpdateStageInfo(level.levelId);
        Game.Step();

        var dropped = Game.LogLines.Where(line => line.Contains("analytics event")).ToList();
        // The fourth word of a warning is the event name. Comparing the whole list shows one
        // warning per event and no repeats.
        Assert.Equal(["\"player\"", "\"movie\"", $"\"l_{level.guid}\""], dropped.Select(line => line.Split(' ')[3]));
        Assert.All(dropped, line => Assert.Contains(nameof(NullReferenceException), line));
    }

    [Fact]
    public void Remote_settings_are_read_past_a_bad_date_and_the_news_follow_the_language()
    {
        var remote = OnlineTemplates.RemoteSettings.Create();
        Game.Step();
        // Removes the texts already loaded, so what is asserted below comes from the JSON alone.
        remote.remoteTextDic.Clear();
        World
            .Shared<RemoteSettingsStore>()
            .Receive(
                """
                { "news_update_date": "some day", "dailylevel.0": 12, "dailylevel.1": 0, "dailylevel.2": 30, "lt": "",
                  "NewsAndNotice_url5": "https://news.example \r\n",
                  "lt_NewsAndNotice_title2": "お知らせ", "lt_NewsAndNotice_title2.zhtw": "公告",
                  "lt_NewsAndNotice_text2.enus": "One\r\ntwo\n", "lt_NewsAndNotice_url5": "https://news.example" }
                """
            );
        // The language changes after the settings have arrived, so it is UpdateLanguage that has
        // to pick the texts again.
        Player.SetUserLang(SystemLanguage.ChineseTraditional);
        remote.UpdateLanguage();

        // The unreadable date doesn't stop the keys after it, and the daily level of 0 is dropped.
        Assert.Equal([12, 30], remote.DailyLevelNumbers);
        // A plain news entry with an address but no title is kept with an empty title, and the
        // trailing space and line break are trimmed off the address.
        Assert.Equal(
            ("", "https://news.example"),
            (Assert.Single(remote.NewsAndNotice_titles), remote.NewsAndNotice_urls[0])
        );
        Assert.Equal("公告", Assert.Single(remote.NewsAndNotice_titleLTTs).mainText);
        // Only an English text exists, so it is shown to the Chinese player, with its line breaks
        // normalised and the last one trimmed. The localised address under number 5 has no title
        // and makes no entry, so entry 2 has no address.
        Assert.Equal(("One\ntwo", null), (remote.NewsAndNotice_textLTTs[0].mainText, remote.NewsAndNotice_urlLTTs[0]));
        Assert.Equal("お知らせ", remote.GetLocaleText("NewsAndNotice_title2", FileTagKind.none)!.mainText);
    }

    /// <summary>
    /// 2.1.0 is both the target and new, 1.0.0 is a target but not new, and 3.0 is the refused
    /// version and leaves no target. A missing page or an empty address gives none either.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/{0}", Page, "2.1.0", true)]
    [InlineData("https://store.example/{0}", """<span class="htlgb">1.0.0</span>""", "1.0.0", false)]
    [InlineData("https://store.example/{0}", """<span class="htlgb">3.0</span>""", null, false)]
    [InlineData("https://store.example/{0}", null, null, false)]
    [InlineData("", Page, null, false)]
    public void The_store_page_names_the_target_version_unless_refused(
        string address,
        string? page,
        string? target,
        bool isNew
    )
    {
        var store = OpenStore(page);
        // Has to follow OpenStore, which sets an address of its own.
        ExternalAddresses.Current.Store = address;
        Player.SetRefusedVersion("3.0");

        new Node().Spawn().Add<VersionChecker>();
        Game.Step(3);

        Assert.Equal((target, isNew), (Player.targetVersionFromStore, Player.hasNewVersion));
        Assert.Equal(address == "" ? [] : ["https://store.example/game.id"], store.Asked);
    }

    /// <summary>
    /// A result without its page address and price is not accepted, and an answer that isn't JSON
    /// leaves the target unset without failing the test.
    /// </summary>
    [Theory]
    [InlineData(
        """{"resultCount":1,"results":[{"version":"2.0","trackViewUrl":"https://store.example","price":0}]}""",
        "2.0"
    )]
    [InlineData("""{"resultCount":1,"results":[{"version":"2.0"}]}""", null)]
    [InlineData("<html>", null)]
    public void The_lookup_service_names_the_target_version(string answer, string? target)
    {
        OpenStore(answer);
        ServiceSettings.Current.storeLookupAddress = "https://store.example/lookup?id={0}";

        var checker = World.Find<VersionChecker>()!;
        // Starts the iOS routine by hand, so the lookup is tested whatever platform the tests run
        // on.
        checker.StartRoutine(checker.VersionCheckIOS());
        Game.Step(3);

        Assert.Equal(target, Player.targetVersionFromStore);
    }

    [Fact]
    public async Task A_form_is_escaped_even_across_its_pieces()
    {
        // The wolf is a surrogate pair, and 1,999 letters before it put its two halves on either
        // side of the 2,000 character mark. Escaping them separately would lose the character.
        string padding = new('a', 1999);
        using var request = WebReqUtil.Post(
            "https://form.example",
            new Dictionary<string, string>
            {
                ["a"] = "x y",
                ["b"] = "ü&",
                ["c"] = padding + "🐺",
            }
        );

        Assert.Equal($"a=x%20y&b=%C3%BC%26&c={padding}%F0%9F%90%BA", await request.Content!.ReadAsStringAsync());
        Assert.Equal("application/x-www-form-urlencoded", request.Content.Headers.ContentType!.MediaType);
    }

    [Fact]
    public void The_review_page_and_the_social_login_stay_off_until_they_are_set_up()
    {
        // With no review address configured the request must open nothing.
        ReviewManager.Instance.RequestReview();
        Assert.False(FacebookManager.FacebookLoginLogout());
        Assert.Empty(Game.Host.Opened);

        ServiceSettings.Current.reviewPageAddress = "https://store.example/review?id={0}";
        ReviewManager.Instance._androidID = "game.id";
        ReviewManager.Instance.RequestReview();
        Assert.Equal("https://store.example/review?id=game.id", Assert.Single(Game.Host.Opened).ToString());

        var social = FacebookManager.Instance;
        // With the switch off the same call as above now starts a login, which stays pending until
        // a result arrives.
        social.facebookDisable = false;
        Assert.True(FacebookManager.FacebookLoginLogout());
        Game.Step(3);
        Assert.NotNull(social.fbInitDisposable);
        // Setting a result by hand ends the wait, and the routine then releases its subscription.
        social.lastResult = FacebookManager.LastResult.Canceled;
        Game.Step(2);
        Assert.Null(social.fbInitDisposable);
    }

    Store OpenStore(string? page)
    {
        var store = new Store(page);
        Game.World.Provide(new WebDownloads(store));
        ExternalAddresses.Current.Store = "https://store.example";
        ServiceSettings.Current.androidID = "game.id";
        return store;
    }

    /// <summary>
    /// Answers any request with the same page and never touches the network.
    /// </summary>
    sealed class Store(string? page) : HttpMessageHandler
    {
        public List<string> Asked { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Asked.Add(request.RequestUri!.ToString());
            var status = page is null ? HttpStatusCode.NotFound : HttpStatusCode.OK;
            // A missing page still carries a valid body beside its 404, so a test that finds no
            // version shows that the status was checked.
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(page ?? Page) });
        }
    }
}
