/*
 * Builds the window of the weekly league ranking: last week's three winners on a podium, this
 * week's list, and the player's own row below it. Build creates the LeagueRankingWindow and hands
 * it the row template, the list's container and the FriendData of each fixed view. The podium and
 * the own row exist from the start, and OrElse covers them with a text until they have a player.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The league's weekly ranking.</summary>
public static class RankingTemplates
{
    const int Winners = 3;

    public static readonly Template<FriendData> RankingRow = new(nameof(RankingRow), PlayerParts.RankingRow);
    public static readonly Template<LeagueRankingWindow> Window = new(nameof(LeagueRankingWindow), Build);

    static Node Build()
    {
        // The array is made here, because the loop below writes each winner's data directly into
        // its elements.
        var window = new LeagueRankingWindow
        {
            friendDataBase = RankingRow,
            LastWeekTop3Data = new FriendData[Winners],
        };
        var list = ScrollList(out window.contentsTop, "friend.Loading").Backed("panel_inset").Size(584, 500);
        // The heading is a child of the list's container, so it scrolls with the rows and shares
        // their parent.
        window.contentsTop.With(Caption("friend.Ranking_ThisWeek").Ref(out window.childHead));

        var podium = Row().Gap(16);
        // The index is the place on the podium, counted from 0 for the first.
        for (var i = 0; i < Winners; i++)
            podium.With(PlayerParts.Winner(out window.LastWeekTop3Data[i]));
        // Built from the same template as the list's rows, but kept outside the list, so it stays
        // in view while that scrolls.
        var own = RankingRow.Build().Width(560).Ref(out window.myFriendData);

        // Only a sideways window has room for it.
        var trophy = Box(Radiance(380), Icon("icon_trophy", 230))
            .Size(0)
            .Scaled(0)
            .Sideways(n => n.Size(270).Scaled(1));
        // The first winner stands for the whole podium: while that place is empty, the text
        // replaces all three. HasHalves goes with the two columns passed to Halves.
        var root = Modal(
            new WindowStyle("friend.Ranking")
            {
                Hue = Hue.Purple,
                Width = 660,
                HasHalves = true,
            },
            out window.modalWindow,
            Halves(
                Column(
                        trophy,
                        Caption("friend.Ranking_LastWeek"),
                        OrElse(podium, window.LastWeekTop3Data[0], "friend.Ranking_NoWinners").Size(584, 166)
                    )
                    .Gap(10),
                Column(
                        list,
                        OrElse(own, window.myFriendData, "friend.Ranking_Unranked").Size(584, PlayerParts.RowHeight)
                    )
                    .Gap(10)
            )
        );
        return root.Ref(out window.gw).Having(window);
    }

    /// <summary>Shows a text in place of a view until that has been given a player.</summary>
    static Node OrElse(Node view, FriendData player, string textId)
    {
        var note = Label(textId, 26).Tinted(Theme.SoftInk).Stretch(10);
        return Box(view, note)
            .EveryFrame(() =>
            {
                // An empty PlayerId means that no player has been set. The check runs on the
                // surrounding box, which stays active while it hides the view, so the view can
                // come back once a player arrives.
                note.SetActive(player.PlayerId == "");
                view.SetActive(!note.ActiveSelf);
            });
    }
}
