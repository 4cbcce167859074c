/*
 * Builds the friend tab, its two kinds of row, its windows and the mark on the footer's tab. Area
 * creates the window object, hands it the row templates and collects the controls it works with,
 * then hangs the other windows under the tab's node. What is shown is kept current in two ways:
 * state machines answer events for the lock and the mark, while simple conditions, such as an
 * answered request or an empty field, are tested every frame. Closing the window for adding
 * friends reloads the tab.
 */
using System;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Menus.UnitParts;
using static Hexfable.Shell.Kit;
using Tab = QuendraStates.TopMenuState.State;

namespace Hexfable.Menus;

/// <summary>The friend tab, its rows and its windows.</summary>
public static class FriendTemplates
{
    /// <summary>The backend cuts a longer one.</summary>
    const int LongestName = 20;

    public static readonly Template<FriendData> FriendRow = new(nameof(FriendRow), BuildFriendRow);
    public static readonly Template<HeartRequest> RequestRow = new(nameof(RequestRow), BuildRequestRow);

    public static Node Area()
    {
        // Both templates are given at creation, one for friends and one for heart requests, and
        // the window takes its rows from them.
        var area = new AreaFriendWindow { friendDataTemplate = FriendRow, heartRequestTemplate = RequestRow };
        var ask = Buttons
            .Pill(Hue.Green, Icon("icon_heart", 52), Buttons.Lettering("friend.Ask"))
            .Width(440)
            .WithLock("friend.Ask")
            .Ref(out area.request)
            .CoolingDown();
        var reason = Row(Icon("icon_heart", 32), Label(out area.heartRequestLockTime, 26));
        var hint = Row(
            Icon("owl_post", 140).Swaying(),
            Label("friend.Hint", 26).Tinted(Theme.SoftInk).Aligned(Anchor.Left).Width(460)
        );
        // The second argument names the text shown for loading.
        var list = ScrollList(out area.contentsTop, "friend.Loading").Backed("panel_inset").Height(0).Wide().Tall();
        // The line with the waiting time is made transparent instead of inactive when its text is
        // empty. It goes on taking up its height of 32, so the button above does not jump when the
        // text comes or goes.
        var panel = Panel(
            Heading("map.Tab_Friends", IconPill(Hue.Purple, "icon_plus", "friend.Add").Opening<FriendPlusWindow>()),
            list,
            hint.Padded(0, 10).Ref(out area.PlzAddFriendText),
            Column(
                    ask,
                    reason
                        .Gap(4)
                        .Height(32)
                        .EveryFrame(() => reason.Opacity = area.heartRequestLockTime.Content == "" ? 0 : 1)
                )
                .Gap(0)
        );
        var node = TopMenuTemplates
            .Area(Tab.フレンド, panel.Gap(10).Stretch(14, 4, 14, 14))
            .With(
                Detail(),
                AddFriend(area),
                FollowBack(out area.confirmFriendMessage),
                CardTemplates.Editor(),
                CardTemplates.IconPicker()
            );

        // On the tab's own node, the machine hears of a change while the page is still hidden.
        var machine = area.heartRequestFsm = node.AddMachine(FsmNames.FSM_Button);
        // The variable is read when the event arrives, so it has to be set first. The
        // ButtonDependencies required here are there because the button was built with WithLock.
        machine.On(
            nameof(AreaFriendWindow.Events.SwitchState),
            () => ask.Require<ButtonDependencies>().SetLock(machine.Get<bool>(nameof(AreaFriendWindow.Vars.LockIsOn)))
        );
        return node.Having(area);
    }

    /// <summary>Gives the footer's tab its mark for waiting requests.</summary>
    public static Node WithRequestMark(this Node tab)
    {
        // The mark is hidden from the start and changes only on CheckNewIcon, with Switch_NewIsOn
        // set beforehand. The tab itself is returned, so the call fits into the chain that builds
        // the footer.
        var footer = new FooterFriendButton();
        var mark = Icon("badge_red", 44).With(Icon("icon_exclaim", 30)).Pulsing(0.1f).Pinned(Anchor.Top, 44, -14);
        var machine = tab.AddMachine(FsmNames.FSM_NewIcon, out footer.gwNewIcon);
        machine.On(FsmEvents.CheckNewIcon, () => mark.SetActive(machine.Get<bool>(FsmVars.Switch_NewIsOn)));
        return tab.With(mark.Named("RequestMark").Hidden()).Having(footer);
    }

    static Node BuildFriendRow()
    {
        // The row and its data are made together, and the handlers below hold on to that data
        // object, not to the player it describes at the time.
        var row = PlayerParts.FriendRow().Sounding(Theme.ListSound).Ref(out FriendData data);
        // The player's id is recorded by the first handler, so it is already known when the second
        // opens a window.
        return row.OnClick(data.RecordLastClickPlayerId)
            .OnClick(() =>
            {
                // Asked at the tap and not while building, when the row has no player yet. The
                // player's own row leads to editing the card, any other to the friend's details.
                if (data.IsMe)
                    Open<MyCardEditWindow>();
                else
                    Open<FriendEditWindow>();
            });
    }

    /// <summary>
    /// Holds two versions of the row's content, one with the send button and one with a check mark,
    /// each with a name label of its own that the request has to fill.
    /// </summary>
    static Node BuildRequestRow()
    {
        var request = new HeartRequest();
        var asking = Row(
            Words(out request.friendName1, "friend.Request"),
            IconPill(Hue.Green, "icon_heart", "friend.Send").Ref(out request.send).CoolingDown()
        );
        var answered = Row(Words(out request.friendName2, "friend.Sent"), Icon("icon_check", 64).StampsIn(), Space(24));
        var portrait = Icon("plate_socket", 92)
            .With(Slot(out request.itemImage, 80), Icon("icon_heart_empty", 40).At(34, -28));
        return Card(portrait, asking.Width(0).Wide(), answered.Width(0).Wide().Hidden())
            .Named(nameof(HeartRequest))
            .Padded(16, 4, 12, 10)
            .Height(PlayerParts.RowHeight)
            .Having(request)
            .EveryFrame(() =>
            {
                // The second line takes the opposite of the first, so exactly one version shows;
                // once IsAnswered is true the send button is gone.
                answered.SetActive(request.IsAnswered);
                asking.SetActive(!answered.ActiveSelf);
            });

        // The name is handed out through the parameter, so both versions share one layout while
        // their labels stay separate.
        static Node Words(out Text name, string textId) =>
            Column(
                    PlayerParts.Name(out name, 28).Aligned(Anchor.Left).Size(0, 42).Wide(),
                    Caption(textId).OneLine().Aligned(Anchor.Left).Size(0, 34).Wide()
                )
                .Gap(0)
                .Width(0)
                .Wide();
    }

    static Node Detail()
    {
        // No action is bound to the unfollow button here; it is only passed to the window as
        // removeButton. The other button closes the dialog by itself.
        var window = new FriendEditWindow();
        return Modal(
                new WindowStyle("friend.Friend") { Hue = Hue.Blue },
                out window.ModalWindow,
                PlayerParts.Showcase(out window.friendDataArea),
                Row(
                    Buttons.Red("friend.Unfollow", out window.removeButton).CoolingDown(),
                    Buttons.Purple("ui.Kit_Close", out window.cancelButton).Sounding(Theme.CancelSound).Closing()
                )
            )
            .Named(nameof(FriendEditWindow))
            .Having(window);
    }

    /// <summary>
    /// Takes the tab's window only to reload it on closing; everything else belongs to the
    /// FriendPlusWindow made here.
    /// </summary>
    static Node AddFriend(AreaFriendWindow area)
    {
        var window = new FriendPlusWindow
        {
            defaultIcon = Pictures.Get("footer_friends"),
            shareMessage = new LocaleTextID("friend.ShareMessage"),
            shareIDMessage = new LocaleTextID("friend.ShareCode"),
        };
        var portrait = Icon("plate_round", 156)
            .With(Slot(out window.avatar, 118), Icon("badge_green", 48).With(Icon("icon_pencil", 34)).At(56, -52));
        // Has to follow the line above, where Slot assigns the avatar. The default picture stands
        // there until another is set.
        window.avatar!.Picture = window.defaultIcon;
        var name = Entry(
            "friend.NameHint",
            out window.myName,
            Buttons.Round("icon_check", Hue.Green, 76).Named("friend.Rename"),
            window.OnUpdateDisplayName
        );
        // The limit is set on the field itself, so the player sees while typing how much of a name
        // will fit.
        window.myName.MaxLength = LongestName;
        var root = Modal(
            new WindowStyle("friend.Add") { Hue = Hue.Blue },
            out _,
            Section(
                "friend.Follow_Title",
                Entry(
                    "friend.CodeHint",
                    out window.followName,
                    Buttons.Pill(Hue.Green, "friend.Follow").Small(),
                    window.OnFollowFriend
                )
            ),
            Section(
                "friend.Code",
                PlayerParts.Name(out window.myFriendCode, 40).Size(520, 56),
                Row(
                        IconPill(Hue.Purple, "icon_copy", "friend.Copy").OnClick(window.OnShareID),
                        IconPill(Hue.Purple, "icon_mail", "friend.Share").OnClick(window.OnShare)
                    )
                    .Gap(10)
            ),
            Section(
                "friend.Profile",
                Row(
                        Buttons.Of(portrait).Named("friend.Icon").Opening<MyIconChangeWindow>(),
                        Column(
                                name,
                                IconPill(Hue.Purple, "icon_pencil", "friend.Card").Opening<MyCardEditWindow>().Wide()
                            )
                            .Gap(8)
                            .Width(0)
                            .Wide()
                    )
                    .Gap(10)
                    .Wide()
            )
        );
        // A new name or portrait reaches the player's own row only with the next reading of the list.
        root.Require<ModalMachine>().Closed.Bind(area.Reload);
        return root.Named(nameof(FriendPlusWindow)).Having(window);

        // The caption goes in first, so each section's content follows below its title.
        static Node Section(string titleId, params ReadOnlySpan<Node> content) =>
            Inset(Caption(titleId)).With(content).Gap(6).Padded(16, 10, 16, 18).Wide();
    }

    /// <summary>A field with a button that hands it on, once something is written in it.</summary>
    static Node Entry(string hintId, out TextField field, Node button, Action<TextField> submit)
    {
        // A lambda cannot capture an out parameter, so the field is kept in a local that both
        // closures use and is copied to the parameter afterwards.
        var row = Row(Field(out TextField typed, hintId).Width(0).Wide(), button.Ref(out Button control).CoolingDown());
        control.Clicked.Bind(() => submit(typed));
        field = typed;
        // This is the only check before submit runs: an empty entry or one of spaces alone keeps
        // the button disabled. The test is repeated every frame and so also notices text that is
        // set or cleared by code.
        return row.Gap(8).Wide().EveryFrame(() => control.Interactable = !string.IsNullOrWhiteSpace(typed.Value));
    }

    /// <summary>
    /// One dialog serves two occasions, after sending a heart and after receiving one. It holds
    /// both texts, and a single label is handed over to show whichever applies.
    /// </summary>
    static Node FollowBack(out ConfirmFriendMessage? message)
    {
        var dialog = message = new ConfirmFriendMessage
        {
            send = new LocaleTextID("friend.FollowAfterSending"),
            resv = new LocaleTextID("friend.FollowAfterReceiving"),
        };
        var root = Modal(
            new WindowStyle("friend.Follow") { Hue = Hue.Blue, Closable = false },
            out _,
            Box(Radiance(280), Icon("icon_mutual", 160).Pulsing()).Size(300, 170),
            Label(out dialog.textInject).Width(540),
            Row(Cancel().Ref(out dialog.btnCancel), Buttons.Green("friend.Follow", out dialog.btnDecide).CoolingDown())
        );
        // The window is built without a close button of its own, so Cancel takes that part. The
        // line must come after Modal, whose arguments assign btnCancel.
        root.Require<ModalMachine>().CloseButton = dialog.btnCancel;
        return root.Named(nameof(ConfirmFriendMessage)).Ref(out dialog.gateway).Having(dialog);
    }
}
