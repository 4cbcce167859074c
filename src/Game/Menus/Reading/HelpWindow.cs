/*
 * Fills the folding rows with the help pages and shows the version, the player id and the coins.
 * WindowRefresh wakes the old rows, prepares one for each page, fills them, and leaves their
 * placing to a routine that runs on into the next frame.
 */
using System.Collections;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using Quendra;

namespace Hexfable.Menus;

/// <summary>The help pages, and what a request for support needs to say about the game and the account.</summary>
public sealed class HelpWindow : ReadingWindow
{
    public Node Help_MainContents = null!;
    public Text VerText = null!;
    public Text PlayerId = null!;

    public override void WindowRefresh()
    {
        // Without help data the list is empty, and the account part is still filled.
        var pages = DataAssetLoader.GetHelpMasters() ?? [];
        WakeRows(Help_MainContents);
        Contents_Top?.SetActive(true);
        newsContents = Rows.Prepare(Help_MainContents, Contents_MIDDLE_ADD, pages.Length);
        Contents_Top?.SetActive(false);
        foreach (var (row, page) in newsContents.Zip(pages))
            Fill(row, page);
        StartRoutine(PlaceRowsAfterHeader());
        ShowAccount();
    }

    static void Fill(NewsContent row, HelpMaster page)
    {
        row.SetSubject(page.titleL);
        row.SetSummary(page.summaryL);
        row.SetDescription(page.textL);
        row.Icon?.Picture = page.image;
        // Either a link type or an address is enough to show the link; only a row with neither has
        // none.
        var linkOn = page.urlType != OpenURL.Type.None || page.url != "";
        row.SetParamater(!page.hideTitle, linkOn, page.urlType, page.url);
        row.SetTabDefault(false);
    }

    /// <summary>
    /// Shows the header again and lets a frame pass before the rows are put behind it.
    /// </summary>
    IEnumerator PlaceRowsAfterHeader()
    {
        Contents_Top?.SetActive(true);
        yield return null;
        PlaceRows();
    }

    void ShowAccount()
    {
        // Until the player's network data has arrived, the coins show as 0 and the id stays empty,
        // while the version always shows.
        var player = PlayerDataManager.Instance is { IsPlayerNetworkDataInitialized: true } online ? online : null;
        gateway.SetIntValue(FsmVars.Input_CoinFree, player?.GetMirelCoin(PlayerDataManager.MirelCoinType.Bonus) ?? 0);
        gateway.SetIntValue(FsmVars.Input_CoinPaying, player?.GetMirelCoin(PlayerDataManager.MirelCoinType.Value) ?? 0);
        VerText.Content = Platform.Version;
        PlayerId.Content = player?.GetPlayerId() ?? "";
    }
}
