using System.Linq;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>
/// The machine of a window. "Open" and "Close" work from any state, and an open window rests in "StartIdle". It also
/// follows code that switches the window's node on or off directly.
/// </summary>
public sealed class ModalMachine : StateMachine
{
    const string Shut = "Closed";
    const string Appearing = "Opening";
    const string Vanishing = "Closing";
    const string Gone = "Gone";
    const int LayerDepth = 100;

    readonly Node window;
    readonly CanvasGroup input;
    float opacityBefore;

    public ModalMachine(FsmNames name, Node window, Node body)
        : base(name.ToString())
    {
        this.window = window;
        input = window.Add<CanvasGroup>();
        window.Add<BackKeyTarget>().Pressed.Bind(() => CloseButton?.Press());
        window.Opacity = 0;

        var popIn = new Clip(Theme.PopSeconds)
            .Scale(body, 0.75f, 1, Ease.OutBack)
            .During(0, Theme.VanishSeconds)
            .Track(t => FadeTowards(1, t));
        var popOut = new Clip(Theme.VanishSeconds).Scale(body, 1, 0.85f, Ease.InQuad).Track(t => FadeTowards(0, t));
        State(Shut).On(nameof(FsmEvents.Close), () => window.SetActive(false));
        State(Appearing).Enter(BeginOpening).Play(popIn).Then(FsmStates.StartIdle);
        this.State(FsmStates.StartIdle);
        State(Vanishing).On(nameof(FsmEvents.Close), () => { }).Enter(BeginClosing).Play(popOut).Then(Gone);
        State(Gone).Enter(FinishClosing).Then(Shut);
        this.On(FsmEvents.Open, Appearing).On(FsmEvents.Close, Vanishing);
    }

    public bool StartsOpen { get; set; }

    /// <summary>The button that Escape presses. Without one the window swallows the key.</summary>
    public Button? CloseButton { get; set; }

    /// <summary>The sound of opening, named by its field of the audio manager; null for none.</summary>
    public string? OpenSound { get; set; } = Theme.OpenSound;

    /// <summary>Raised as the window begins to appear.</summary>
    public Signal Opened { get; } = new();

    /// <summary>Raised once the window has gone.</summary>
    public Signal Closed { get; } = new();

    /// <summary>The window is showing and not on its way out.</summary>
    public bool IsOpen => window.ActiveSelf && input.Interactable;

    /// <summary>The window is on the screen, on its way in or out too.</summary>
    public bool IsShowing => window.ActiveSelf;

    public void Open() => this.Send(FsmEvents.Open);

    public void Close() => this.Send(FsmEvents.Close);

    protected override void OnStart()
    {
        var hadEvents = Started;
        base.OnStart();
        if (StartsOpen && !hadEvents)
            Open();
    }

    protected override void OnUpdate()
    {
        var isShut = !Started || ActiveState == Shut;
        if (isShut && (window.ActiveSelf || (StartsOpen && !Started)))
            Open();
        else if (!isShut && !window.ActiveSelf)
            GoTo(Gone);
        base.OnUpdate();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    void FadeTowards(float opacity, float t) => window.Opacity = float.Lerp(opacityBefore, opacity, t);

    void BeginOpening()
    {
        // A window opened again on its way out pops in anew, and its controls take no press until it has.
        if (window.ActiveSelf && !input.Interactable)
            foreach (var control in window.GetAllInChildren<Selectable>())
                control.Reappear();
        BeginMotion(takesInput: true);
        window.SetActive(true);
        RiseAboveOpenWindows();
        if (OpenSound is not null)
            AudioManager.PlayOneShot(OpenSound);
        Opened.Invoke();
    }

    void BeginClosing() => BeginMotion(takesInput: false);

    void BeginMotion(bool takesInput)
    {
        (opacityBefore, input.Interactable) = (window.Opacity, takesInput);
        GameEnv.KeepFps60(2 * Theme.PopSeconds);
    }

    void FinishClosing()
    {
        Hide();
        Closed.Invoke();
    }

    void Hide()
    {
        window.SetActive(false);
        (window.Opacity, input.Interactable) = (0, true);
    }

    /// <summary>Within its layer, the window opened last is in front.</summary>
    void RiseAboveOpenWindows()
    {
        if (Node.Get<Canvas>() is not { } canvas)
            return;
        var floor = canvas.SortingOrder / LayerDepth * LayerDepth;
        var top = World
            .FindAll<ModalMachine>()
            .Where(other => other != this && other.window.ActiveSelf)
            .Select(other => other.Node.Get<Canvas>()?.SortingOrder ?? 0)
            .Where(order => order < floor + LayerDepth - 1)
            .Append(floor)
            .Max();
        canvas.SortingOrder = top + 1;
    }
}
