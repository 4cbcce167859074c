using System.Globalization;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using QuendraStates;
using Tamber;

namespace Hexfable.Menus;

/// <summary>The home tab: its three pots, the player's rank and the time left in the challenge.</summary>
public sealed partial class AreaHomeWindow() : AreaWindow(TopMenuState.State.ホーム), IEpisodeRefresh
{
    public FsmGateway gw = null!;
    public FsmGateway gwCSP = null!;

    // A template names each pot by any gateway on its node; these become the gateways of the pots' state machines.
    public FsmGateway gwStarPotAreaS = null!;
    public FsmGateway gwFriendPotAreaS = null!;
    public FsmGateway gwVellaStampAreaS = null!;

    public Button btnStarPot = null!;
    public Button btnFriendPot = null!;
    public Button btnVellaStampPot = null!;
    public Text? rankingRank;
    public ButtonDependencies? btnChallenge;
    public LocaleTextInject? challengeTerm;

    FsmGateway gwStarPotAreaM = null!;
    FsmGateway gwFriendPotAreaM = null!;
    FsmGateway gwVellaStampAreaM = null!;
    FsmGateway gwFriendPotAreaL = null!;
    int setParamFrame;
    int GetStar;
    int MainLevel;
    int AddStar;
    int LeagueLevel;
    int NewStamp;

    public static AreaHomeWindow? Instance => Registered<AreaHomeWindow>.Instance;

    /// <summary>The stars or the clear handed over at the last refresh have filled a pot.</summary>
    public bool IsPotActiveNow { get; private set; }

    /// <summary>All three pots have taken in the last refresh and are at rest.</summary>
    public bool IsStartIdle =>
        Clock.Frame > setParamFrame
        && gwStarPotAreaM.IsStableState(FsmStates.StartIdle)
        && gwFriendPotAreaM.IsStableState(FsmStates.StartIdle)
        && gwVellaStampAreaM.IsStableState(FsmStates.StartIdle);

    static PlayerDataManager Player => PlayerDataManager.Instance;

    public void EpisodeRefresh() => HomeRefresh();

    /// <summary>Shows the pots as they stood before the last stage's gain.</summary>
    public void HomeRefresh()
    {
        var group = DataAssetLoader.GetChapterGroupData(GameEnv.Instance.GetLevelIdForChapter());
        gw.SetBoolValue(FsmVars.Switch_LeagueIsOn, group is { league: true });
        gw.SendEvent(FsmEvents.SetParameter);

        IsPotActiveNow = false;
        GameEnv.Instance.TakeOutStarGetParam(out GetStar, out MainLevel, out AddStar, out LeagueLevel, out var levelUp);
        RefreshStarPot();
        RefreshFriendPot();
        RefreshStampCard(levelUp);
        setParamFrame = Clock.Frame;
        RankingRefresh();
    }

    public void RankingRefresh() =>
        rankingRank?.Content =
            (Player.GetPlayerNetworkData().LimitedGetStarPorision + 1)?.ToString(CultureInfo.InvariantCulture) ?? "-";

    public void ChallengeRefresh()
    {
        var now = Player.GetNowSafety();
        var term = Player.GetPlayerNetworkData().ChallengeTime is { IsValid: true } valid ? valid : null;
        challengeTerm?.SetTextTimeLeft((term?.end ?? now.Date.AddYears(1)) - now);
        btnChallenge?.SetActive(term is not null);
        if (term is not null)
            btnChallenge?.SetLock(!term.Within(now));
    }

    public void TakeOutStarGetParam(
        out int star,
        out int mainLevel,
        out int addStar,
        out int leagueLevel,
        out int newStamp
    ) => (star, mainLevel, addStar, leagueLevel, newStamp) = (GetStar, MainLevel, AddStar, LeagueLevel, NewStamp);

    /// <summary>Scrolls the map to a stage. <paramref name="start"/> is 1 when a portal comes before the first.</summary>
    public void ChangeScrollPosition(int index, int start)
    {
        gwCSP.SetIntValue(FsmVars.Input_MoveNumber, index + start);
        gwCSP.SendEvent(FsmEvents.ChangePosition);
    }

    protected override void OnCreate()
    {
        Registered<AreaHomeWindow>.Instance = this;
        gw = FsmGateway.GetGateway(this, FsmNames.FSM)!;
        gwCSP = FsmGateway.GetGateway(this, FsmNames.FSM_ChangeScrollPosition)!;
        (gwStarPotAreaM, gwStarPotAreaS) = GatewaysOf(gwStarPotAreaS);
        (gwFriendPotAreaM, gwFriendPotAreaS) = GatewaysOf(gwFriendPotAreaS);
        (gwVellaStampAreaM, gwVellaStampAreaS) = GatewaysOf(gwVellaStampAreaS);
        gwFriendPotAreaL = FsmGateway.GetGateway(gwFriendPotAreaS, FsmNames.FSM_BoxLock)!;
    }

    protected override void OnStart() => ChapterMapUICanvas.Instance?.RequireEpisodeRefresh(this);

    protected override void OnOpened()
    {
        HomeRefresh();
        ChapterMapUICanvas.Instance?.TrgChildCloseToInspectAchievement = true;
        ChallengeRefresh();
    }

    protected override void WhileOpen() => ChallengeRefresh();

    static (FsmGateway Manager, FsmGateway State) GatewaysOf(FsmGateway pot) =>
        (FsmGateway.GetGateway(pot, FsmNames.FSM_BoxManager)!, FsmGateway.GetGateway(pot, FsmNames.FSM_BoxState)!);
}
