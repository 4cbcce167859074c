using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>The home tab, with its three pots.</summary>
public sealed partial class AreaHomeWindow : Component, IEpisodeRefresh
{
    FsmGateway gw = null!;
    FsmGateway gwCSP = null!;

    public static AreaHomeWindow? Instance => Registered<AreaHomeWindow>.Instance;

    // TODO: the pots
    public bool IsStartIdle => true;
    public bool IsPotActiveNow { get; private set; }

    public void TakeOutStarGetParam(
        out int star,
        out int mainLevel,
        out int addStar,
        out int leagueLevel,
        out int newStamp
    )
    {
        GameEnv.Instance.TakeOutStarGetParam(out star, out mainLevel, out addStar, out leagueLevel, out _);
        newStamp = 0;
    }

    public void EpisodeRefresh()
    {
        var group = DataAssetLoader.GetChapterGroupData(GameEnv.Instance.GetLevelIdForChapter());
        gw.SetBoolValue(FsmVars.Switch_LeagueIsOn, group is { league: true });
        gw.SendEvent(FsmEvents.SetParameter);
    }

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
    }

    protected override void OnStart() => ChapterMapUICanvas.Instance?.RequireEpisodeRefresh(this);
}
