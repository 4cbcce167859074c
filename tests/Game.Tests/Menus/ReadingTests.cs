/*
 * Opens the help and news windows as a player would and checks their rows, links and folding. The
 * game comes from the fixture: the first use of Game starts one on the map, unless Start has
 * already put another in its place. Page data, addresses and remote settings are changed while the
 * game runs but before the window opens, since the rows are read after that.
 */
using System;
using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Playtest;
using Hexfable.Shell;
using Quendra;
using Xunit;

namespace Hexfable.Tests.Menus;

public sealed class ReadingTests : WindowFixture
{
    static HelpWindow Help => World.Find<HelpWindow>()!;

    static NewsAndNoticeWindow News => NewsAndNoticeWindow.Instance!;

    [Fact]
    public void The_help_opens_from_the_title_with_folded_illustrated_pages_that_it_reuses()
    {
        Start(GameHarness.Launch(PreparedPlayer.Returning)).Until(() => GameHarness.TitleOffer is not null);
        var pages = DataAssetLoader.GetHelpMasters()!;

        // The second visit proves the reuse: rows added anew would raise the child count beyond
        // one for each page plus one. It also proves that the page unfolded on the first visit is
        // folded again.
        for (var visit = 0; visit < 2; visit++)
        {
            Game.Click(TitleCanvas.Instance!.HelpButton!).Wait(0.5f);
            Assert.Equal(pages.Length + 1, Help.Help_MainContents.Children.Count);
            Assert.Equal(pages.Select(page => page.image), Help.newsContents.Select(row => row.Icon!.Picture));
            Assert.All(Help.newsContents, row => Assert.False(row.BottomTextZone!.Node.IsActive));

            var last = Help.newsContents[^1];
            Game.Click(last.Node.Find("Header")!).Step(2);
            Assert.True(last.Icon!.Node.IsActive && last.BottomTextZone!.text != "");
            Assert.Equal(Player.GetPlayerId(), Help.PlayerId.Content);
            Game.Press(Key.Escape).Wait(0.5f);
        }
    }

    /// <summary>
    /// An address of the page's own is opened as it is, the Official type takes the configured
    /// address, and a page with neither opens nothing.
    /// </summary>
    [Theory]
    [InlineData(OpenURL.Type.None, "", null)]
    [InlineData(OpenURL.Type.None, "https://page.example/", "https://page.example/")]
    [InlineData(OpenURL.Type.Official, "", "https://home.example/")]
    public void A_help_page_links_by_its_type_or_its_address(OpenURL.Type type, string url, string? opened)
    {
        // This first use of Game starts the game, so the address and the page below are changed in
        // a running one.
        Game.Click("map.Tab_Options");
        ExternalAddresses.Current.Official = "https://home.example/";
        var page = DataAssetLoader.GetHelpMasters()![0];
        (page.urlType, page.url, page.hideTitle) = (type, url, true);

        Game.Click("options.Help").Click(page.summaryL.textId).Step(2);
        var row = Help.newsContents[0];
        if (row.goUrl!.Node.IsActive)
            Game.Click(row.goUrl);

        // SingleOrDefault gives null when nothing was opened and throws when more than one address
        // was, so a double opening fails as well.
        Assert.Equal(opened, Game.Host.Opened.SingleOrDefault()?.ToString());
        Assert.False(row.TopTextZone!.Node.IsActive);
    }

    [Fact]
    public void New_news_open_by_themselves_until_they_have_been_closed()
    {
        Start(GameHarness.Launch())
            .PassTitle()
            .Until(() => NewsAndNoticeWindow.Instance is not null && IsOpen<NewsAndNoticeWindow>());
        Game.Wait(0.5f);
        // The news still count as new while their window is open; showing them is not enough to
        // mark them as read.
        Assert.Equal(("Welcome to Hexfable!", true), (News.newsContents[0].SummaryText!.text, Player.IsNewNews()));

        // The relaunch shows that closing the news was stored and not just remembered by the
        // running game.
        Game.Click("ui.Kit_Ok").ReachMap().Relaunch().PassTitle();

        Assert.False(Player.IsNewNews());
    }

    [Fact]
    public void A_reused_news_row_drops_its_link_and_an_unsafe_address_opens_nothing()
    {
        Game.Click("map.Tab_Options");
        // The empty address hides the second row's link. The third row does show a link, but
        // clicking it must leave the host's list of opened addresses unchanged.
        ShowNews("https://one.example/", "", "file:///etc/passwd");
        Assert.Equal([true, false, true], News.newsContents.Select(row => row.goUrl!.Node.IsActive));
        Game.Click(News.newsContents[0].goUrl!).Click(News.newsContents[2].goUrl!).Press(Key.Escape).Wait(0.5f);
        Assert.Equal([new Uri("https://one.example/")], Game.Host.Opened);

        ShowNews("");

        Assert.False(Assert.Single(News.newsContents).goUrl!.Node.IsActive);
        // One news item leaves two active children, so the rows left from the three earlier items
        // must not stay visible.
        Assert.Equal(2, News.Update_NextTime.Children.Count(child => child.IsActive));
    }

    /// <summary>
    /// Replaces the remote news with one item for each address and opens the window. The options
    /// tab must be showing, with no window over its news button.
    /// </summary>
    void ShowNews(params string[] addresses)
    {
        var settings = new JsonObject();
        foreach (var (index, address) in addresses.Index())
        {
            // Keys are numbered from 2, so the first address becomes lt_NewsAndNotice_url2.
            settings[$"lt_NewsAndNotice_title{index + 2}"] = $"Title {index}";
            settings[$"lt_NewsAndNotice_text{index + 2}"] = "Text";
            settings[$"lt_NewsAndNotice_url{index + 2}"] = address;
        }
        // Without this, keys 3 and 4 from a call with three addresses would outlive a later call
        // with one.
        HandleRemoteSettings.Instance.remoteTextDic.Clear();
        World.Shared<RemoteSettingsStore>().Receive(settings.ToJsonString());
        Game.Click("options.News").Wait(0.5f);
    }
}
