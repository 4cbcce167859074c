/*
 * Builds the bar of four tabs and ties it to the top menu's state machine. A tap or the back key
 * only sends an event named after a tab; the look of the buttons and the TopMenuState variable
 * change when the machine enters or leaves a state. Other code can therefore change tabs by
 * sending the same event.
 */
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;
using Tab = QuendraStates.TopMenuState.State;

namespace Hexfable.Menus;

/// <summary>The bar of tabs. Each tab is a state and an event of the top menu's machine, which starts at home.</summary>
public static class FooterTemplates
{
    const string Current = nameof(UIContentsWindow.Variables.TopMenuState);
    const float TabWidth = 178;

    public static Node Footer(StateMachine menu)
    {
        // Home is only the third button to be built, so its state is named here ahead of the
        // others, and the variable is set to agree with it.
        menu.Set(Current, Tab.ホーム);
        menu.State(nameof(Tab.ホーム));
        var tabs = Row(
            TabButton(menu, Tab.フレンド, "footer_friends", "map.Tab_Friends").WithRequestMark(),
            TabButton(menu, Tab.キャラ, "cinderella_awake", "map.Tab_Characters"),
            TabButton(menu, Tab.ホーム, "icon_home", "map.Tab_Home"),
            TabButton(menu, Tab.オプション, "icon_gear", "map.Tab_Options")
        );
        var bar = Art("footer_bar").Across(Anchor.Bottom, 0, -8).Height(TopMenuTemplates.FooterHeight).Blocking();
        // The back key leads home from any tab; at home the event meets the empty handler that
        // TabButton adds.
        bar.Add<BackKeyTarget>().Pressed.Bind(() => menu.Send(nameof(Tab.ホーム)));
        return Panorama(bar, tabs.Gap(0).At(Anchor.Bottom)).Named("Footer");
    }

    static Node TabButton(StateMachine menu, Tab tab, string icon, string textId)
    {
        var name = tab.ToString();
        var plate = Art("tab_on").Size(TabWidth - 8, 176).Pinned(Anchor.Bottom, 0, 56).PopsIn().Hidden();
        var picture = Icon(icon, 68).Pinned(Anchor.Bottom, 0, 78);
        var label = Label(textId, 24).OneLine().Tinted(Color.White).Size(TabWidth - 26, 36).At(Anchor.Bottom, 0, 6);
        // The empty handler takes the tab's own event while it is current, so a second tap does
        // not leave the state and enter it again.
        menu.On(name, name).State(name).On(name, () => { }).Enter(() => Show(true)).Exit(() => Show(false));
        return Buttons
            .Of(Box(plate, picture, label).Size(TabWidth, TopMenuTemplates.FooterHeight))
            .Named(textId)
            .Sounding(Theme.TabSound)
            .OnClick(() => menu.Send(name));

        void Show(bool isCurrent)
        {
            // Only the tab being entered writes the variable, so the one being left cannot
            // overwrite it.
            if (isCurrent)
                menu.Set(Current, tab);
            plate.SetActive(isCurrent);
            // The resting size 68 and height 78 repeat those the picture is built with; change
            // them together.
            picture.Size(isCurrent ? 84 : 68).Pinned(Anchor.Bottom, 0, isCurrent ? 88 : 78);
            label.Tinted(isCurrent ? Theme.Ink : Color.White);
        }
    }
}
