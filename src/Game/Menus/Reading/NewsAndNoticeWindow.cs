using System;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Quendra;
using Tamber;

namespace Hexfable.Menus;

/// <summary>The news of the remote settings. Closing the window marks them as read.</summary>
public sealed class NewsAndNoticeWindow : ReadingWindow
{
    /// <summary>The parent of the rows.</summary>
    public Node Update_NextTime = null!;

    Action? finishAction;

    public static NewsAndNoticeWindow? Instance => Registered<NewsAndNoticeWindow>.Instance;

    /// <param name="finish">Runs once, when the window has closed.</param>
    public void OpenWindow(Action? finish = null)
    {
        finishAction = finish;
        gateway = FsmGateway.GetGateway(this, FsmNames.FSM)!;
        gateway.SendEvent(FsmEvents.Open);
    }

    public override void WindowRefresh()
    {
        var news = HandleRemoteSettings.Instance;
        news.UpdateLanguage();
        WakeRows(Update_NextTime);
        newsContents = Rows.Prepare(Update_NextTime, Contents_MIDDLE_ADD, news.NewsAndNotice_titleLTTs.Length);
        foreach (var (index, row) in newsContents.Index())
        {
            row.SetSummary(news.NewsAndNotice_titleLTTs[index]);
            row.SetDescription(news.NewsAndNotice_textLTTs[index]);
            // Also without an address, so that a reused row drops the link that it had.
            var address = news.NewsAndNotice_urlLTTs.ElementAtOrDefault(index)?.mainText ?? "";
            row.SetParamater(titleOn: false, linkOn: address != "", OpenURL.Type.None, address);
            row.SetTabDefault(open: true);
        }
        PlaceRows();
    }

    protected override void OnCreate() => Registered<NewsAndNoticeWindow>.Instance = this;

    protected override void OnClosed()
    {
        if (PlayerDataManager.InstanceOrNull is { } player && player.IsNewNews())
            player.SetNewsRead();
        (var finish, finishAction) = (finishAction, null);
        finish?.Invoke();
    }
}
