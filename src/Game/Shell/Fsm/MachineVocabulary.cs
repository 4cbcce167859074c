/*
 * Turns enumeration members into the strings that machines use for their names, variables, states
 * and events, so a member's spelling is its name in the machine. AddMachine sets up a machine with
 * its gateway, and the other methods convert and pass the call on. Renaming a member also renames
 * what it refers to, and strings written elsewhere must follow.
 */
using System;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Lets templates speak to machines in the enumerations that code uses through the gateway.</summary>
public static class MachineVocabulary
{
    /// <summary>Adds a machine together with the gateway that serves it.</summary>
    public static StateMachine AddMachine(this Node node, FsmNames name, out FsmGateway gateway)
    {
        var machine = node.Add(new StateMachine(name.ToString()));
        // Gets the same name as the machine, which is how the gateway finds it. FSM instead takes
        // the node's first machine, so a machine added under that name should come before others.
        gateway = node.Add(new FsmGateway { fsmName = name });
        return machine;
    }

    /// <summary>
    /// The gateway is still added, and GetGateway can find it later.
    /// </summary>
    public static StateMachine AddMachine(this Node node, FsmNames name = FsmNames.FSM) => node.AddMachine(name, out _);

    /// <summary>
    /// The variable must be a declared member, because GetName gives null for any other number.
    /// </summary>
    public static T? Get<T>(this IStateMachine machine, FsmVars variable) => machine.Get<T>(Enum.GetName(variable)!);

    public static void Set<T>(this IStateMachine machine, FsmVars variable, T value) =>
        machine.Set(Enum.GetName(variable)!, value);

    public static void Send(this IStateMachine machine, FsmEvents sent) => machine.Send(sent.ToString());

    public static MachineState State(this StateMachine machine, FsmStates state) => machine.State(state.ToString());

    public static StateMachine On(this StateMachine machine, FsmEvents sent, Action handler) =>
        machine.On(sent.ToString(), handler);

    /// <summary>
    /// The target is a plain string, so it can name a state that FsmStates does not list.
    /// </summary>
    public static StateMachine On(this StateMachine machine, FsmEvents sent, string target) =>
        machine.On(sent.ToString(), target);

    public static MachineState On(this MachineState state, FsmEvents sent, string target) =>
        state.On(sent.ToString(), target);

    public static MachineState Then(this MachineState state, FsmStates target) => state.Then(target.ToString());
}
