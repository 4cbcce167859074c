using Hexfable.Engine.Machines;

namespace Hexfable.Shell;

/// <summary>A setting of a machine action: a plain value, or a variable of the action's machine. Null means unset.</summary>
public sealed class Holder<T>
{
    string? variable;
    T? plain;

    public static Holder<T> Variable(string name) => new() { variable = name };

    public static implicit operator Holder<T>(T value) => new() { plain = value };

    public T? Read(IStateMachine machine) => variable is null ? plain : machine.Get<T>(variable);

    public void Write(IStateMachine machine, T value)
    {
        if (variable is null)
            plain = value;
        else
            machine.Set(variable, value);
    }
}
