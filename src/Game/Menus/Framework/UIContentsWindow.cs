/*
 * Reads the current tab from a variable of the state machine and keeps it with the frame number.
 * The first question in a frame does the reading, and later ones get the same answer even if the
 * machine has moved on.
 */
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using QuendraStates;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Tells which tab of the top menu is showing. The answer holds for a whole frame.</summary>
public sealed class UIContentsWindow : Component
{
    public enum Variables
    {
        /// <summary>
        /// Its name is the key looked up in the machine, so renaming it changes what is read.
        /// </summary>
        TopMenuState,
    }

    public StateMachine fsm = null!;
    public ModalObjectInject? option;

    TopMenuState.State stateCache;
    int lastCheckFrame;

    public static UIContentsWindow? Instance => Registered<UIContentsWindow>.Instance;

    public TopMenuState.State GetTopMenuState()
    {
        if (lastCheckFrame != Clock.Frame)
            (stateCache, lastCheckFrame) = (fsm.Get<TopMenuState.State>(nameof(Variables.TopMenuState)), Clock.Frame);
        return stateCache;
    }

    public bool IsTopMenuState(TopMenuState.State state) => GetTopMenuState() == state;

    protected override void OnCreate() => Registered<UIContentsWindow>.Instance = this;
}
