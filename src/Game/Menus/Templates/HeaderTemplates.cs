/*
 * Builds the strip of counters that tops the tabs: one for hearts and two for coins, laid side by
 * side. Header calls Hearts once and Coins twice, and both put their label and icon into the same
 * paper pill through Counter. Each of the two creates an injector, lets the label helpers fill its
 * text fields, and attaches it to the finished node. Hearts also shares its texts with the map
 * canvas it is given.
 */
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The top of every tab: the hearts and the two purses.</summary>
public static class HeaderTemplates
{
    public static Node Header(ChapterMapUICanvas map) =>
        Page(
                Row(Hearts(map), Coins("icon_coin_gold", own: false), Coins("icon_coin_silver", own: true))
                    .Gap(18)
                    .At(Anchor.Top, 4, -18)
            )
            .Named("Header");

    static Node Hearts(ChapterMapUICanvas map)
    {
        var inject = new HeartInject();
        var window = new HeartAreaWindow();
        var heart = Icon("icon_heart", 88).With(Digits(out inject.heartNumber, 40).Width(52).At(0, 4));
        var more = Icon("badge_green", 36).With(Icon("icon_plus", 26)).Pinned(Anchor.BottomLeft, 62, 8);
        var face = Counter(Label(out inject.heart_time), heart).With(more);
        (map.heartNumber, map.heart_time) = (inject.heartNumber, inject.heart_time);

        var area = Buttons.Of(face).Named("HeartArea").Opening<NoLifeWindow>().Having(inject).Having(window);
        // GetHeart leads to Beating, whose 0.7 second clip scales the heart through 1, 1.4, 1,
        // 1.25 and 1. It ends at scale 1, so the return to Idle needs no reset.
        var machine = area.AddMachine(FsmNames.FSM, out window.gateway).On(FsmEvents.GetHeart, "Beating");
        machine.State(FsmStates.Idle);
        machine
            .State("Beating")
            .Play(new Clip(0.7f).Scale(heart, Curve.Through(1, 1.4f, 1, 1.25f, 1)))
            .Then(FsmStates.Idle);
        return area;
    }

    /// <param name="own">The coins of the player's record, not those that the backend keeps.</param>
    static Node Coins(string icon, bool own)
    {
        var inject = new CoinInject
        {
            noMirelCoin = own,
            normalTextColor = Theme.Ink,
            duration = Theme.RollSeconds,
        };
        // The icon's name also names the node, which tells the two purses apart in the tree.
        return Counter(Label(out inject.coinText), Icon(icon, 76)).Named(icon).Having(inject);
    }

    static Node Counter(Node label, Node icon) =>
        Art("pill_paper")
            .Size(216, 72)
            .With(
                label.OneLine().Set<Text>(text => text.Style = text.Style with { Size = 32 }).Stretch(74, 0, 18, 7),
                icon.Pinned(Anchor.Left, 32, 2)
            );
}
