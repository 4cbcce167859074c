using System;
using System.Collections.Generic;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Makes parts of a screen follow the variables of its machine, whichever event comes with them.</summary>
public static class MachineBindings
{
    /// <summary>A number or a badge that follows an integer.</summary>
    public static StateMachine Shows(this StateMachine machine, FsmVars variable, Number number) =>
        machine.Follow(() => machine.Get<int>(variable), value => number.SetValue(value));

    /// <summary>A node that is active while a switch has the given value.</summary>
    public static StateMachine Shows(this StateMachine machine, FsmVars variable, Node node, bool when = true) =>
        machine.Follow(() => machine.Get<bool>(variable), value => node.SetActive(value == when));

    /// <summary>A gauge that follows two integers.</summary>
    public static StateMachine Shows(this StateMachine machine, FsmVars now, FsmVars max, GaugeView gauge) =>
        machine.Follow(
            () => (Now: machine.Get<int>(now), Max: machine.Get<int>(max)),
            value => gauge.Show(value.Now, value.Max)
        );

    /// <summary>Shows a value in the machine's first frame, and again whenever it has changed.</summary>
    public static StateMachine Follow<T>(this StateMachine machine, Func<T> read, Action<T> show)
    {
        var (isShown, shown) = (false, default(T));
        machine.Node.EveryFrame(() =>
        {
            var value = read();
            if (isShown && EqualityComparer<T>.Default.Equals(value, shown))
                return;
            (isShown, shown) = (true, value);
            show(value);
        });
        return machine;
    }
}
