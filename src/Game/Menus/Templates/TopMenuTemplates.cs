using System;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;
using Tab = QuendraStates.TopMenuState.State;

namespace Hexfable.Menus;

/// <summary>The screen between plays: a landscape, a header, the page of one of four tabs, a footer, and their windows.</summary>
public static class TopMenuTemplates
{
    public const float HeaderHeight = 104;
    public const float FooterHeight = 124;

    public static readonly Template<ChapterMapUICanvas> TopMenu = new(nameof(TopMenu), Build);

    /// <summary>The node of a tab. It stays active for the tab's window, while its page shows on that tab only.</summary>
    public static Node Area(Tab tab, params ReadOnlySpan<Node> content)
    {
        var page = Box(content).Named("Content").Stretch(0, HeaderHeight, 0, FooterHeight + 20).FadesIn();
        page.InLayouts(n => Spread(n, 916), AspectType.iPadL).InLayouts(n => Spread(n, 1130), AspectType.iPhoneL);
        var shown = Box(Wash(Theme.Dim).Blocking(), Page(page)).Stretch().Hidden();
        return Box(shown).Named(tab.ToString()).Stretch().EveryFrame(() => shown.SetActive(IsCurrent(tab)));
    }

    public static bool IsCurrent(Tab tab) => UIContentsWindow.Instance?.IsTopMenuState(tab) == true;

    /// <summary>A sideways page is drawn small. Its content makes up for that, and takes in width what it loses in height.</summary>
    static void Spread(Node content, float width)
    {
        const float Scale = 1.25f;
        const float Foot = FooterHeight + 20;
        content
            .Pinned(Anchor.Center, 0, (Foot - HeaderHeight) / 2)
            .Size(width, (Theme.PageHeight - HeaderHeight - Foot) / Scale)
            .Scaled(Scale);
    }

    static Node Build()
    {
        var map = new ChapterMapUICanvas();
        var scroll = new ScrollRectEx
        {
            Horizontal = true,
            Vertical = false,
            Movement = ScrollMovement.Clamped,
        };
        var tabs = new StateMachine(nameof(FsmNames.FSM_Manager));
        tabs.On(nameof(CharacterSelectWindow), Open<CharacterSelectWindow>);
        return ScreenCanvas(
                Layer.Screen,
                LandscapeTemplates.Day(scroll),
                HomeTabTemplates.Area(map, scroll),
                FriendTemplates.Area(),
                CharacterTemplates.Area(),
                Area(Tab.オプション, OptionsTabTemplates.Content()),
                HeaderTemplates.Header(map),
                FooterTemplates.Footer(tabs),
                PreviewTemplates.Preview(map),
                EpisodeTemplates.List.Build(),
                RankingTemplates.Window.Build(),
                StarGetTemplates.Window.Build(),
                RewardTemplates.ClaimBox.Build(),
                RewardTemplates.Getting.Build(),
                HeartTemplates.NoLife.Build(),
                HeartTemplates.Gift.Build(),
                ReadingTemplates.News.Build(),
                SettingsTemplates.Notices.Build(),
                NoticeTemplates.RatePlease.Build()
            )
            .Having(map)
            .Having(tabs)
            .Having(new UIContentsWindow { fsm = tabs });
    }
}
