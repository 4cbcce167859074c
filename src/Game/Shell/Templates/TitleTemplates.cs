/*
 * Builds the title screen around a TitleCanvas, with one named view on the page for each state it
 * can be in. Shows ties a view to a state, and the manager turns events into jumps: kick leads to
 * Connecting, and SetParameter to the state named after the value in State_PushToStart. A touch
 * anywhere goes to the state machine, where the two start states answer it and the others let it
 * pass. Both lead to Leaving, the first start by way of the terms.
 */
using System;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Quendra;
using static Hexfable.Shell.Kit;
using StartState = QuendraStates.TitleStartState.State;

namespace Hexfable.Shell;

/// <summary>
/// The title screen. Its manager machine hears from the canvas; its state machine shows the progress of the refresh,
/// or the start that came of it.
/// </summary>
public static class TitleTemplates
{
    const string Connecting = "Connecting";
    /// <summary>
    /// Both a state and an event: accepting the terms sends it, and the first-start state answers
    /// by going to the state of that name.
    /// </summary>
    const string Leaving = "Leaving";
    const string Touched = "Touched";
    const float PromptY = -480;
    const float NoticeUprightY = -440;
    const float NoticeSidewaysY = -470;
    const float NoticeSidewaysWidth = 860;
    static readonly AspectType[] Upright = [AspectType.iPhoneXP, AspectType.ATabP];

    public static readonly Template<TitleCanvas> Title = new(nameof(TitleCanvas), Build);

    static Node Build()
    {
        var title = new TitleCanvas();
        var root = ScreenCanvas(Layer.Screen, TitleScenery.Build()).Having(title);
        var manager = root.AddMachine(FsmNames.FSM_Manager);
        var state = root.AddMachine(FsmNames.FSM_State);
        // Sends an event where a jump would also be possible, so that acceptance counts just in
        // the state that listens for it.
        var terms = Terms(accepted: () => state.Send(Leaving));
        var update = NoticeTemplates.UpdateNotice.Build();
        var page = Page();

        Shows(Connecting, Row(Label(out title.connect, 30).Light()).Backed("pill_night").Size(400, 76).At(0, PromptY));
        Shows(nameof(StartState.スタート), Prompt("title.Start")).On(Touched, Leaving);
        // A touch opens the terms and stays in this state; leaving waits for their acceptance.
        Shows(nameof(StartState.初回起動), Prompt("title.Begin"))
            .On(Touched, terms.Require<ModalMachine>().Open)
            .On(Leaving, Leaving);
        ShowsUpdateNotice();
        // Neither maintenance state listens for touches, so its button is the way on.
        Shows(nameof(StartState.メンテナンス), Notice("title.Maintenance", "icon_trophy", TryAgain()));
        Shows(nameof(StartState.臨時メンテナンス), Notice("title.TempMaintenance", "item_hammer", TryAgain()));
        state.State(Leaving).Enter(title.GoTopMenu).EveryFrame(OfferAgainWhenRestarted);

        // A state to rest in; the handlers below belong to the machine as a whole.
        manager.State(FsmStates.Idle);
        manager.On(FsmEvents.kick, () => state.GoTo(Connecting));
        // The enum member's name is the state's name, so a new member needs a state of the same
        // name on this screen.
        manager.On(
            FsmEvents.SetParameter,
            () => state.GoTo(manager.Get<StartState>(FsmVars.State_PushToStart).ToString())
        );

        var anywhere = Box().Named("Enter").Stretch().Having(title.EnterButton = new Button());
        // The touch area lies behind the page, the corners and the windows, so their buttons get a
        // touch before it does.
        return root.With(anywhere.OnClick(() => state.Send(Touched)), page, Corners(title), terms, update);

        // Entering and leaving switch the view, so one is up at a time. The state is returned for
        // the caller to add its own transitions.
        MachineState Shows(string name, Node view)
        {
            page.With(view.Named(name).PopsIn().Hidden());
            return state.State(name).Enter(() => view.SetActive(true)).Exit(() => view.SetActive(false));
        }

        // The window can be put off; a reminder then takes the place of the start button.
        void ShowsUpdateNotice()
        {
            var window = update.Require<ModalMachine>();
            var toStore = Buttons.Pill(Hue.Green, "title.UpdateButton").Linking(OpenURL.Type.Store);
            var reminder = Notice("title.Update", "icon_gift", toStore);
            // The check in each frame overrules the activation by Shows for as long as the window
            // is open, and the exit closes the window so that it does not outlast the state.
            Shows(nameof(StartState.アップデート), reminder)
                .Enter(update.Require<UpdateNoticeWindow>().OpenNewVersionPlease)
                .EveryFrame(() => reminder.SetActive(!window.IsOpen))
                .Exit(window.Close);
        }

        // A null result while leaving means that the title is wanted again, and the event brings
        // back the view for the current value. GoTopMenu has to have left a result by the first
        // check, or the screen would fall back at once.
        void OfferAgainWhenRestarted()
        {
            if (title.GetTitleResult is null)
                manager.Send(FsmEvents.SetParameter);
        }

        // A function and not a shared node, because each notice needs a button of its own to hold.
        Node TryAgain() =>
            Buttons
                .Pill(Hue.Purple, "title.Again")
                .OnClick(() =>
                {
                    // Goes to Connecting before the refresh starts; the other way round, a quick
                    // result could be covered by it.
                    manager.Send(FsmEvents.kick);
                    title.ExecUpdateUserDatas();
                });
    }

    /// <summary>Only looks like a button: a touch anywhere starts.</summary>
    static Node Prompt(string textId) =>
        Box(
                Row(Label(textId, 40).Light())
                    .Backed("button_green")
                    .Padded(56, 4, 56, 18)
                    .Height(108)
                    .Pulsing(0.03f, 1.6f)
            )
            .At(0, PromptY);

    /// <summary>
    /// Takes the place of the start button and stays under the faces of the front row: upright a little lower, and
    /// sideways, where the screen is short, as one low row with its button beside the text.
    /// </summary>
    static Node Notice(string titleId, string icon, Node button) =>
        Flow(
                Row(
                    Icon(icon, 88),
                    Label($"{titleId}Text")
                        .Size(470, 130)
                        .InLayouts(text => text.Height(84), Upright)
                        .Sideways(text => text.Height(96))
                ),
                button
            )
            .Vertical()
            .Named("Panel")
            .Backed("panel")
            .Blocking()
            .Gap(4)
            .Padded(28, 60, 28, 36)
            .Width(660)
            .At(0, -380)
            .InLayouts(notice => notice.At(0, NoticeUprightY), Upright)
            .Sideways(notice => notice.Vertical(false).Gap(24).Width(NoticeSidewaysWidth).At(0, NoticeSidewaysY))
            .With(Ribbon(titleId, Hue.Blue).Pinned(Anchor.Top, 0, -4));

    /// <summary>
    /// The box is stretched, so the anchors mean the corners of the whole screen. The popup control
    /// sits on the gear button whose click opens it.
    /// </summary>
    static Node Corners(TitleCanvas title)
    {
        var popup = new PopupCanvasCtrl();
        return Box(
                Buttons
                    .Round("icon_gear", out title.ConfigButton)
                    .Having(popup)
                    .OnClick(popup.PopupCanvasOpen)
                    .At(Anchor.TopRight, -16, -16),
                Buttons.Round("icon_question", out title.HelpButton).Opening<HelpWindow>().At(Anchor.TopLeft, 16, -16),
                Buttons.Red("title.Develop", out title.GoDevelopButton).Small().At(Anchor.BottomLeft, 16, 12)
            )
            .Stretch();
    }

    /// <summary>
    /// The accept button closes the window and runs the callback in one click; Consent keeps it
    /// disabled until the box is ticked.
    /// </summary>
    static Node Terms(Action accepted)
    {
        var window = Modal(
            TermsParts.TitleId,
            out _,
            TermsParts.Text(out _),
            TermsParts.Consent(out _, out var accept)
        );
        accept.Node.Closing().OnClick(accepted);
        return window.Named("Terms");
    }
}
