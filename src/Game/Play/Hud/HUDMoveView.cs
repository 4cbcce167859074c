/*
 * Hands the number of moves to a state machine, or straight to a Number if there is no machine.
 * The animator is separate from both: PlayMovesAnime fires whatever trigger it is given, and does
 * nothing without an animator.
 */
using Hexfable.Engine.Animation;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using QuendraStates;
using Tamber;

namespace Hexfable.Play;

/// <summary>Shows the moves left.</summary>
public sealed class HUDMoveView : Component
{
    public enum Variables
    {
        Input_MoveNumber,
        HUDCanvasMoves,
    }

    public enum Events
    {
        kick,
    }

    public StateMachine? fsm;

    /// <summary>Used when there is no machine.</summary>
    public Number? movesNumber;
    public Animator? movesAnimator;
    public string movesTrgLastCount = "TrgLastCount";
    public string movesTrgCountNext = "TrgCountNext";
    public string movesTrgCountReset = "TrgCountReset";

    public static HUDMoveView? Instance => Registered<HUDMoveView>.Instance;

    public void SetMovesNumber(int num, bool infinity)
    {
        if (fsm is null)
        {
            movesNumber?.SetValue(num, infinity: infinity);
            return;
        }

        // With infinite moves the number variable keeps its last value, and only the state below
        // changes.
        if (!infinity)
            fsm.Set(nameof(Variables.Input_MoveNumber), num);
        fsm.Set(
            nameof(Variables.HUDCanvasMoves),
            infinity ? HUDCanvasMoves.State.Infinite : HUDCanvasMoves.State.Standard
        );
        // The event goes last, so that a machine reacting to it finds both variables already set.
        fsm.Send(nameof(Events.kick));
    }

    public void PlayMovesAnime(string trigger) => movesAnimator?.SetTrigger(trigger);

    protected override void OnCreate() => Registered<HUDMoveView>.Instance = this;
}
