using System.Collections.Generic;
using Hexfable.Engine.Machines;
using Hexfable.Shell;
using QuendraStates;

namespace Hexfable.Play;

/// <summary>
/// The machine of a button that a click arms and another disarms: an item, or the skill gauge. "kick" disarms it too,
/// and so does arming any of its rivals.
/// </summary>
public sealed class ArmingMachine : StateMachine
{
    const string Standard = nameof(MagicItemBtnState.State.Standard);
    const string Armed = nameof(MagicItemBtnState.State.Toggle);
    const string Clicked = "Clicked";

    /// <param name="rivals">The machines of which only one is armed at a time. This one joins them.</param>
    public ArmingMachine(List<ArmingMachine> rivals)
        : base(nameof(FsmNames.FSM_Button))
    {
        rivals.Add(this);
        State(Standard).Enter(() => Publish(false)).On(Clicked, Armed);
        State(Armed)
            .Enter(() => rivals.FindAll(rival => rival != this).ForEach(rival => rival.Disarm()))
            .Enter(() => Publish(true))
            .On(Clicked, Standard);
        this.On(FsmEvents.kick, Standard);
    }

    public bool IsArmed => ActiveState == Armed;

    public void Click() => Send(Clicked);

    public void Disarm() => this.Send(FsmEvents.kick);

    void Publish(bool isArmed)
    {
        Set(nameof(BoosterButtonCtrl.Variables.Switch_ButtonIsOn), isArmed);
        Set(
            nameof(BoosterButtonCtrl.Variables.MagicItemBtnState),
            isArmed ? MagicItemBtnState.State.Toggle : MagicItemBtnState.State.Standard
        );
    }
}
