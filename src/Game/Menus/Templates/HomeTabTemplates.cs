/*
 * Assembles the home tab from the pieces that the map, map button and pot templates make, and adds
 * the ranking, achievement and challenge buttons. Area puts the chapter path and the league ground
 * in one panorama and the controls in a second one. Two state machines on the area then answer
 * events from elsewhere: one swaps path and league, the other scrolls the path to a node. A
 * handler run every frame shows the tab only while it is the current one.
 */
using System;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;
using Tab = QuendraStates.TopMenuState.State;

namespace Hexfable.Menus;

/// <summary>The home tab: the map or the league's ground, with the buttons at its sides and the pots below.</summary>
public static class HomeTabTemplates
{
    /// <summary>
    /// Negative because the offset runs down from the top anchor: past the header and 112 units
    /// further.
    /// </summary>
    const float SideTop = -(TopMenuTemplates.HeaderHeight + 112);

    /// <summary>A tablet is too short for the buttons to end above the path otherwise.</summary>
    const float TabletSideTop = SideTop + 30;
    const float SidewaysScale = 1.2f;

    public static Node Area(ChapterMapUICanvas map, ScrollView scroll)
    {
        var home = new AreaHomeWindow();
        var path = MapTemplates.Path(map, scroll);
        // The league starts hidden and the path visible, which matches a switch that is off.
        var league = MapTemplates.LeagueGround(map).Hidden();
        var daily = MapButtonTemplates.DailyLevel(map);
        var area = Box(
                Panorama(path, league),
                Panorama(
                    MapButtonTemplates.Heading(map).At(Anchor.Top, 0, -TopMenuTemplates.HeaderHeight),
                    Column(MapButtonTemplates.Episodes(), daily, MapButtonTemplates.Balloon(map))
                        .Gap(6)
                        .At(Anchor.TopLeft, 8, SideTop)
                        .InLayouts(n => n.At(Anchor.TopLeft, 8, TabletSideTop), AspectType.ATabP)
                        .Sideways(n => n.At(Anchor.TopLeft, 24, -20).Scaled(SidewaysScale)),
                    Column(Ranking(home), Achievements(), Challenge(home))
                        .Gap(6)
                        .At(Anchor.TopRight, -8, SideTop)
                        .InLayouts(n => n.At(Anchor.TopRight, -8, TabletSideTop), AspectType.ATabP)
                        .Sideways(n => n.At(Anchor.TopRight, -24, -20).Scaled(SidewaysScale)),
                    PotTemplates.Strip(home).At(Anchor.Bottom, 0, TopMenuTemplates.FooterHeight + 28),
                    MapButtonTemplates.Developer(map).At(Anchor.Top, 0, SideTop - 60)
                )
            )
            .Named(nameof(Tab.ホーム))
            .Stretch()
            .Having(home);

        var views = area.AddMachine(FsmNames.FSM);
        views.On(
            FsmEvents.SetParameter,
            () =>
            {
                // When the switch is on, the league replaces both the path and the daily level
                // button; when it is off, those two return. The variable must be set before
                // SetParameter is sent.
                var isLeague = views.Get<bool>(FsmVars.Switch_LeagueIsOn);
                league.SetActive(isLeague);
                path.SetActive(!isLeague);
                daily.SetActive(!isLeague);
            }
        );
        var scroller = area.AddMachine(FsmNames.FSM_ChangeScrollPosition);
        // The path glides only once loading has finished; before that it jumps straight to its
        // place.
        scroller.On(FsmEvents.ChangePosition, () => ShowPlace(glides: LoadScreen.CheckLoadFinished()));
        // A new viewport width changes how far the path can scroll, so the current node is placed
        // again, without a glide. Rounding keeps fractions of a unit from counting as a change.
        scroller.Follow(() => MathF.Round(scroll.Viewport.Size.X), _ => ShowPlace(glides: false));
        return area.Also(ShowAtHomeOnly);

        void ShowPlace(bool glides) =>
            MapTemplates.ScrollTo(scroll, map.chapterMapManager, scroller.Get<int>(FsmVars.Input_MoveNumber), glides);
    }

    static Node Ranking(AreaHomeWindow home)
    {
        // The rank is a small badge pinned to the trophy's lower right corner, and the window
        // object fills in its text.
        var rank = Row(Label(out home.rankingRank, Theme.SmallText).Light())
            .Backed("badge_green")
            .Padded(14, 0, 14, 2)
            .Height(36)
            .Pinned(Anchor.BottomRight, -14, 24);
        return MapButtonTemplates
            .Side(Icon("icon_trophy", 92).With(rank), Label("home.Rank", Theme.SmallText))
            .Named("Ranking")
            .Opening<LeagueRankingWindow>();
    }

    static Node Achievements() =>
        OpeningAchievements(Icon("icon_medal", 92), Label("home.Achievements", Theme.SmallText)).Named("Achievements");

    /// <summary>
    /// Starts hidden, and the window object gets both the button and its term label, so that it can
    /// reveal and fill them.
    /// </summary>
    static Node Challenge(AreaHomeWindow home) =>
        OpeningAchievements(Icon("icon_flag", 92), Label(out home.challengeTerm, Theme.SmallText))
            .Named("Challenge")
            .WithLock()
            .Ref(out home.btnChallenge)
            .Hidden();

    static Node OpeningAchievements(Node picture, Node caption)
    {
        // The handler belongs to the button's own ButtonDependencies, so the button has to exist
        // before the click can be bound.
        var button = MapButtonTemplates.Side(picture, caption);
        return button.OnClick(button.Require<ButtonDependencies>().OpenAchievementWindow);
    }

    /// <summary>Out of sight, the tab stays active: its machines have to go on answering.</summary>
    static void ShowAtHomeOnly(Node area)
    {
        var group = area.Add<CanvasGroup>();
        area.EveryFrame(() =>
        {
            // One test drives both values, so the tab takes the pointer exactly when it is
            // visible. Alpha is used in place of SetActive to keep the machines running.
            group.BlocksPointer = TopMenuTemplates.IsCurrent(Tab.ホーム);
            group.Alpha = group.BlocksPointer ? 1 : 0;
        });
    }
}
