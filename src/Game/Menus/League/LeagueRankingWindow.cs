using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>This week's ranking, the player's own place in it and last week's winners, read anew at each opening.</summary>
public sealed class LeagueRankingWindow : PollingWindow
{
    public FsmGateway gw = null!;
    public ITemplate<FriendData> friendDataBase = null!;
    public Node contentsTop = null!;

    /// <summary>The child that the rows follow.</summary>
    public Node childHead = null!;
    public Node modalWindow = null!;
    public FriendData myFriendData = null!;
    public FriendData[] LastWeekTop3Data = [];

    public static LeagueRankingWindow? Instance => Registered<LeagueRankingWindow>.Instance;

    /// <summary>The rows of the last refresh.</summary>
    public FriendData[] fds { get; private set; } = [];

    protected override bool IsShowing => modalWindow.ActiveSelf;

    static PlayerNetworkData? Mirror => PlayerDataManager.InstanceOrNull?.GetPlayerNetworkData();

    public void WindowRefresh()
    {
        var ranking = Mirror?.GetLimitedGetStarRanking() ?? [];
        Rows.ShowAll(contentsTop, true);
        fds = PrepareComponents(contentsTop, friendDataBase, ranking.Count);
        // Tied ranks are pushed apart.
        var bestRankLeft = 1;
        foreach (var (row, entry) in fds.Zip(ranking))
        {
            row.UpdateFriendInfo(entry, bestRankLeft);
            bestRankLeft = row.Position + 1;
        }
        SortFriendList();
        UpdateMyData();
        ShowLastWeek();
    }

    public void UpdateMyData()
    {
        if (Mirror?.GetLimitedGetStarRankingInfo(Mirror.PlayerId) is { } entry)
            myFriendData.UpdateFriendInfo(entry, 1);
    }

    public void SortFriendList() => Rows.Place(FriendData.InRankOrder(fds), childHead.SiblingIndex + 1);

    public T[] PrepareComponents<T>(Node parent, ITemplate<T> rowTemplate, int requestCount)
        where T : Component => Rows.Prepare(parent, rowTemplate, requestCount);

    protected override void OnCreate() => Registered<LeagueRankingWindow>.Instance = this;

    protected override void OnStart() => Rows.ShowAll(contentsTop, false);

    protected override void OnOpened()
    {
        if (ServiceNotice.ShowIfDue())
            return;
        UpdateMyData();
        BackendManager.Instance.GetLeaderboardCustom(
            BackendMisc.LB_LimitedGetStar,
            () =>
            {
                WindowRefresh();
                AreaHomeWindow.Instance?.RankingRefresh();
            }
        );
    }

    void ShowLastWeek()
    {
        var version = Mirror?.LimitedGetStarVersion - 1;
        var last = Mirror?.GetLimitedGetStarRanking(version) ?? [];
        Debug.Instance.Log("ranks:{0}:V:{1}", last.ToArrayDump(), version);
        // When the week turned while the game ran, the mirror also holds places that were read before its end.
        // None of those has more stars than a winner.
        foreach (var (slot, entry) in LastWeekTop3Data.Zip(last.OrderByDescending(entry => entry.Star)))
            slot.UpdateFriendInfo(entry, 1);
    }
}
