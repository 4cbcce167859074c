/*
 * Builds the node trees that present one player: list rows, a large card and a podium place. Each
 * public builder except Name makes one private View, asks it for pieces and hands the finished
 * layout to Finish. The pieces share the View's FriendData, whose fields receive the widgets as
 * they are created, and its state machine, whose variables drive the stars, the marks, the rank
 * and the row's backing. Numbers are therefore not arguments: a view redraws itself from whatever
 * its machine's variables hold.
 */
using System;
using System.Globalization;
using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The ways to show a player: as a row of a list, as a large card, or on the podium.</summary>
public static class PlayerParts
{
    public const float RowHeight = 116;

    /// <summary>The height of a card's base and frame, for a width of 1.</summary>
    public const float CardShape = 200f / 360;

    /// <summary>
    /// The index is the rank minus one, so the order of the names decides which rank gets which
    /// medal.
    /// </summary>
    static readonly string[] Medals = ["medal_gold", "medal_silver", "medal_bronze"];

    /// <summary>A name that a player has chosen. It may shrink further than other texts, since it can be long.</summary>
    public static Node Name(out Text name, float size) =>
        Label(out name, size).OneLine().Set<Text>(text => text.Style = text.Style with { MinSize = 8 });

    /// <summary>A row that tells when the player was last seen.</summary>
    public static Node FriendRow()
    {
        var view = new View();
        var seen = Label(out view.Data.lastLoginText, 22)
            .Tinted(Theme.SoftInk)
            .OneLine()
            .Aligned(Anchor.Right)
            .Size(0, 36)
            .Wide();
        // The login time belongs to other players' rows, so it is shown while the switch that
        // marks the player's own row is off.
        view.Machine.Shows(FsmVars.Switch_MyDataIsOn, seen, when: false);
        return view.Finish(Buttons.Of(view.Row(176, seen)));
    }

    /// <summary>A row that shows what the rank wins.</summary>
    public static Node RankingRow()
    {
        var view = new View();
        // The prize starts hidden; rewardArea is the handle for showing the picture and the count
        // together.
        var prize = Column(Slot(out view.Data.reward, 52), Label(out view.Data.rewardCount, 24)).Gap(-4).Width(60);
        return view.Finish(Row(view.Row(150).With(prize.Ref(out view.Data.rewardArea).Hidden()).Wide()));
    }

    public static Node Showcase(out FriendData data)
    {
        var view = new View();
        data = view.Data;
        var name = view.Name(34).Size(520, 48);
        return view.Finish(Column(view.Card(360), name, Row(view.Stars(), view.Mutual())).Gap(2));
    }

    public static Node Winner(out FriendData data)
    {
        var view = new View();
        data = view.Data;
        // A width of 164 gives a card about 91 high, since the height is the width times 200/360.
        // The medal is scaled down to suit this small card.
        var card = view.Card(164).With(view.Rank().Scaled(0.8f).Pinned(Anchor.TopLeft, 14, -14));
        var shown = Column(card, view.Name(22).Size(172, 32), view.Stars()).Gap(0);
        // An empty PlayerId means that nobody holds this place. The machine sits on the outer box,
        // not on the column it switches, so hiding the column leaves the watcher's own node alone.
        view.Machine.Follow(() => view.Data.PlayerId != "", shown.SetActive);
        return view.Finish(Box(shown.Hidden()).Size(176, 162));
    }

    /// <summary>Hands out the pieces of one player's view, each wired to its machine.</summary>
    sealed class View
    {
        readonly Node root = new("Machine");

        /// <summary>
        /// Property initializers run before the constructor body, so Data already exists when its
        /// gateway is written here.
        /// </summary>
        public View() => Machine = root.AddMachine(FsmNames.FSM_Manager, out Data.fsmGateway);

        public FriendData Data { get; } = new();
        public StateMachine Machine { get; }

        /// <summary>
        /// Must come last and once per View: it attaches the machine's node, without which the
        /// watchers belong to no tree, and puts the data on the node that callers receive.
        /// </summary>
        public Node Finish(Node node) => node.Named(nameof(FriendData)).With(root.Loose()).Having(Data);

        /// <summary>
        /// The notes end up on the line of facts, after the stars and the mutual mark. The card
        /// must fit into RowHeight: a width of 176 makes it about 98 high, against 116.
        /// </summary>
        public Node Row(float cardWidth, params ReadOnlySpan<Node> notes)
        {
            var facts = Kit.Row(Stars(), Mutual()).With(notes).Gap(8).Aligned(Anchor.Left).Wide();
            var words = Column(Name(28).Aligned(Anchor.Left).Size(0, 42).Wide(), facts).Gap(0).Width(0).Wide();
            var row = Kit.Card(Rank(), Card(cardWidth), words).Gap(8).Padded(10, 4, 16, 10).Height(RowHeight);
            // The backing follows the switch, so a row can turn into the player's own, or back,
            // after it was built.
            Machine.Follow(
                () => Machine.Get<bool>(FsmVars.Switch_MyDataIsOn),
                isMine => row.Backed(isMine ? "panel_card_chosen" : "panel_card")
            );
            return row;
        }

        public Node Card(float width)
        {
            var height = width * CardShape;
            return Box(
                    Slot(out Data.cardBase).Stretch(),
                    Slot(out Data.userImage, height * 0.8f),
                    Slot(out Data.cardFrame).Stretch()
                )
                .Size(width, height);
        }

        public Node Name(float size) => PlayerParts.Name(out Data.displayName, size);

        public Node Stars()
        {
            var stars = Kit.Row(Icon("icon_star", 36), InkDigits(out var count, 30)).Gap(2);
            Machine.Shows(FsmVars.Input_FriendStarValue, count);
            return stars;
        }

        public Node Mutual()
        {
            var mark = Icon("icon_mutual", 40).Hidden();
            Machine.Shows(FsmVars.Switch_MutualIsOn, mark);
            return mark;
        }

        public Node Rank()
        {
            var number = Label(out Text text, 28).OneLine().Size(60, 40).At(0, -7);
            text.Style = text.Style with { MinSize = 12 };
            var medal = Slot(out Image picture, 68).With(number);
            // Rank and stars are read as a pair, because the medal depends on both.
            Machine.Follow(
                () =>
                    (
                        Rank: Machine.Get<int>(FsmVars.Input_RankingNumber),
                        Stars: Machine.Get<int>(FsmVars.Input_FriendStarValue)
                    ),
                now =>
                {
                    text.Content = now.Rank.ToString(CultureInfo.InvariantCulture);
                    // Rank 1 with 5 stars takes index 0, the gold medal. Rank 4 gives index 3 and
                    // rank 0 gives -1; both lie outside the array and yield null, as does a rank
                    // without stars. The picture is then cleared, but the number stays.
                    var won = now.Stars > 0 ? Medals.ElementAtOrDefault(now.Rank - 1) : null;
                    picture.Picture = won is null ? null : Pictures.Get(won);
                }
            );
            return medal;
        }
    }
}
