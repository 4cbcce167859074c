/*
 * Builds the windows that the system itself puts up: errors, short notices, the connecting veil, a
 * yes-or-no question and storage trouble. Each template makes a fresh window component and passes
 * it to a builder, which fills the component's fields while laying out the nodes and attaches it
 * last. Windows that need an answer are modals; the notice and the veil go through Passing, whose
 * state machine delays, shows and fades them on events that reach it through a gateway.
 */
using Hexfable.Engine.Animation;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using static Hexfable.Shell.Kit;

namespace Hexfable.Shell;

/// <summary>The system's own dialogs, which lie over every screen.</summary>
public static class DialogTemplates
{
    /// <summary>
    /// Counted from the moment the notice is shown; the fade comes on top of it.
    /// </summary>
    const float NoticeSeconds = 1.6f;

    /// <summary>Most answers come sooner than this, and then the player never sees the overlay.</summary>
    const float ConnectingDelay = 0.4f;

    public static readonly Template<NetworkErrorWindow> NetworkError = new(
        "NetworkErrorWindow",
        () => ErrorWindow(new())
    );

    public static readonly Template<NetworkNoticeMessageWindow> Notice = new(
        "NetworkNoticeMessageWindow",
        () => NoticeWindow(new())
    );

    public static readonly Template<ConnectingAreaWindow> Connecting = new(
        "ConnectingAreaWindow",
        () => ConnectingWindow(new())
    );

    public static readonly Template<FoolProofModal> Confirmation = new("FoolProofModal", () => Question(new()));

    public static readonly Template<StorageTroubleWindow> Storage = new(
        "StorageTroubleWindow",
        () => StorageWindow(new())
    );

    /// <summary>
    /// The one button has two jobs: its click calls Confirm, and the modal machine takes it as the
    /// close button.
    /// </summary>
    static Node StorageWindow(StorageTroubleWindow window) =>
        Modal(
                Alert("ui.Storage_Title"),
                out _,
                Icon("icon_warning", 140),
                Label(out window.message).Wide(),
                Buttons.Green("ui.Kit_Ok", out Button ok).OnClick(window.Confirm)
            )
            .Ref(out window.modal)
            .Set<ModalMachine>(machine => machine.CloseButton = ok)
            .Having(window);

    /// <summary>
    /// Shared by the error and the storage window, so a change here reaches both. Question has a
    /// style of its own, without a title and open from the start.
    /// </summary>
    static WindowStyle Alert(string titleId) =>
        new(titleId)
        {
            Hue = Hue.Purple,
            Layer = Layer.Dialog,
            Closable = false,
        };

    /// <summary>
    /// The left button starts hidden, so the player has a single answer until something shows the
    /// other through btnLater.
    /// </summary>
    static Node ErrorWindow(NetworkErrorWindow window) =>
        Modal(
                Alert("net.Error_Title"),
                out _,
                Art("owl_post").Size(220).Swaying(degrees: 3),
                Label(out window.errorMessageLTI).Wide(),
                Row(
                    Buttons.Purple("net.Later", out window.btnLater).Hidden(),
                    Buttons.Green("ui.Kit_Ok", out window.btnRetry).Ref(out window.btnRetryLTI)
                )
            )
            .Ref(out window.gateway)
            .Having(window);

    static Node NoticeWindow(NetworkNoticeMessageWindow window)
    {
        // Over the counters at the top, above the title of any window, so that it hides none of a window's fields.
        var card = Panel(Row(Icon("icon_mail", 72), Label(out window.text, Theme.ButtonText))).At(Anchor.Top, 0, -12);
        // Fades by itself after its stay, so no Close event is needed.
        return Passing(Layer.Dialog, card.PopsIn(), delay: 0, stay: NoticeSeconds)
            .Ref(out window.gateway)
            .Having(window);
    }

    static Node ConnectingWindow(ConnectingAreaWindow window)
    {
        // The row lays out the outer box of fixed size, not the owl that moves inside it.
        var owl = Box(Art("owl_post").Size(96).Bobbing(height: 5, seconds: 0.7f)).Size(96);
        var plate = Row(owl, Label(out window.textLTI, Theme.ButtonText).Light())
            .Backed("panel_night")
            .Padded(32, 18, 44, 22);
        var veil = Wash(Theme.Dim.WithAlpha(0.3f)).Blocking().With(plate.At(0, 0)).FadesIn();
        // Without a stay, a Close event is what takes the veil down.
        return Passing(Layer.Busy, veil, ConnectingDelay, stay: null).Ref(out window.gateway).Having(window);
    }

    /// <summary>
    /// Both buttons answer through ButtonDown. The refusing one is also the modal machine's close
    /// button.
    /// </summary>
    static Node Question(FoolProofModal modal) =>
        Modal(
                new WindowStyle("")
                {
                    Layer = Layer.Dialog,
                    Closable = false,
                    StartsOpen = true,
                },
                out _,
                Label("net.AreYouSure", Theme.ButtonText).Wide().Ref(out modal.MessageText),
                Row(
                    Buttons.Purple("ui.Kit_No", out modal.NoButton).OnClick(() => modal.ButtonDown(false)),
                    Buttons.Green("ui.Kit_Yes", out modal.YesButton).OnClick(() => modal.ButtonDown(true))
                )
            )
            .Set<ModalMachine>(machine => machine.CloseButton = modal.NoButton)
            .Having(modal);

    /// <summary>Shows its content a while after "Open", and fades it on "Close" or when it has stayed long enough.</summary>
    static Node Passing(Layer layer, Node content, float delay, float? stay)
    {
        // The machine sits on the canvas around this view, so hiding the view does not switch off
        // the machine that has to show it again.
        var view = Box(content).Named("View").Stretch().Hidden();
        // The gateway below names the same machine; the two names must agree for events to arrive.
        var machine = new StateMachine(nameof(FsmNames.FSM_Manager));
        machine.State("Closed").Enter(() => view.SetActive(false));
        // A Close during the wait goes straight to Closed. With a delay of 0.4 seconds, a Close
        // after 0.3 leaves nothing shown, while one after 0.5 finds the view up and fades it.
        machine
            .State("Waiting")
            .Enter(() => view.SetActive(false))
            .Wait(delay)
            .Then("Shown")
            .On(nameof(FsmEvents.Close), "Closed");
        // The last fade left the view at opacity 0, so it has to be made opaque again or it would
        // be active but invisible.
        var shown = machine
            .State("Shown")
            .Enter(() => view.Faded(1).SetActive(true))
            .On(nameof(FsmEvents.Close), "Fading");
        if (stay is { } seconds)
            shown.Wait(seconds).Then("Fading");
        machine.State("Fading").Play(new Clip(Theme.VanishSeconds).Fade(view, 1, 0)).Then("Closed");
        // Set on the machine and not on one state, so an Open while the view is shown or fading
        // hides it and starts the delay and the stay afresh.
        machine.On(FsmEvents.Open, "Waiting");
        return ScreenCanvas(layer, view).Having(machine).Having(new FsmGateway { fsmName = FsmNames.FSM_Manager });
    }
}
