using System;
using System.Collections;
using System.Collections.Generic;
using Hexfable.Engine.Animation;

namespace Hexfable.Engine.Machines;

/// <summary>One state of a <see cref="StateMachine"/>. Its actions begin in order and then run side by side.</summary>
public sealed class MachineState(StateMachine machine, string name)
{
    public string Name => name;

    internal List<MachineAction> Actions { get; } = [];
    internal Dictionary<string, Action> Handlers { get; } = [];
    internal string? Next { get; private set; }

    public MachineState Do(MachineAction action)
    {
        action.Machine = machine;
        Actions.Add(action);
        return this;
    }

    public MachineState Enter(Action action) => Do(new CallbackAction(enter: action));

    /// <summary>Runs in every frame; it never finishes.</summary>
    public MachineState EveryFrame(Action action) => Do(new CallbackAction(update: action));

    public MachineState Exit(Action action) => Do(new CallbackAction(exit: action));

    /// <summary>Runs a routine, which is cut short when the state is left.</summary>
    public MachineState Run(Func<IEnumerator> steps) => Do(new RoutineAction(steps));

    public MachineState Wait(float seconds) => Run(() => Waiting(seconds));

    /// <summary>Plays a clip once, with its events.</summary>
    public MachineState Play(Clip clip) => Run(clip.Play);

    /// <summary>Goes on to another state when every action has finished.</summary>
    public MachineState Then(string target)
    {
        Next = target;
        return this;
    }

    public MachineState On(string eventName, string target) => On(eventName, () => machine.GoTo(target));

    /// <summary>Answers an event in this state, in place of what the machine does for it elsewhere.</summary>
    public MachineState On(string eventName, Action handler)
    {
        Handlers[eventName] = Handlers.GetValueOrDefault(eventName) + handler;
        return this;
    }

    static IEnumerator Waiting(float seconds)
    {
        yield return seconds;
    }
}
