using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;
using Tab = QuendraStates.TopMenuState.State;

namespace Hexfable.Menus;

/// <summary>The home tab: the map or the league's ground, with the buttons at its sides and the pots below.</summary>
public static class HomeTabTemplates
{
    const float SideTop = -(TopMenuTemplates.HeaderHeight + 112);

    public static Node Area(ChapterMapUICanvas map, ScrollView scroll)
    {
        var path = MapTemplates.Path(map, scroll);
        var league = MapTemplates.LeagueGround(map).Hidden();
        var daily = MapButtonTemplates.DailyLevel(map);
        var area = Box(
                Panorama(path, league),
                Page(
                    MapButtonTemplates.Heading(map).At(Anchor.Top, 0, -TopMenuTemplates.HeaderHeight),
                    Column(MapButtonTemplates.Episodes(), daily, MapButtonTemplates.Balloon(map))
                        .Gap(6)
                        .At(Anchor.TopLeft, 8, SideTop),
                    // TODO: the buttons of the ranking, the achievements and the challenge (MapButtonTemplates.Side)
                    Column().Gap(6).At(Anchor.TopRight, -8, SideTop),
                    // TODO: the three pots, 110 high
                    Row().At(Anchor.Bottom, 0, TopMenuTemplates.FooterHeight + 28),
                    MapButtonTemplates.Developer(map).At(Anchor.Top, 0, SideTop - 60)
                )
            )
            .Named(nameof(Tab.ホーム))
            .Stretch()
            .Having(new AreaHomeWindow());

        var views = area.AddMachine(FsmNames.FSM);
        views.On(
            FsmEvents.SetParameter,
            () =>
            {
                var isLeague = views.Get<bool>(FsmVars.Switch_LeagueIsOn);
                league.SetActive(isLeague);
                path.SetActive(!isLeague);
                daily.SetActive(!isLeague);
            }
        );
        var scroller = area.AddMachine(FsmNames.FSM_ChangeScrollPosition);
        scroller.On(
            FsmEvents.ChangePosition,
            () => MapTemplates.ScrollTo(scroll, map.chapterMapManager, scroller.Get<int>(FsmVars.Input_MoveNumber))
        );
        return area.Also(ShowAtHomeOnly);
    }

    /// <summary>Out of sight, the tab stays active: its machines have to go on answering.</summary>
    static void ShowAtHomeOnly(Node area)
    {
        var group = area.Add<CanvasGroup>();
        area.EveryFrame(() =>
        {
            group.BlocksPointer = TopMenuTemplates.IsCurrent(Tab.ホーム);
            group.Alpha = group.BlocksPointer ? 1 : 0;
        });
    }
}
