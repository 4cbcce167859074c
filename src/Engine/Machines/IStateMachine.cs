namespace Hexfable.Engine.Machines;

/// <summary>The face that the machine of a screen or an effect shows to code.</summary>
public interface IStateMachine
{
    string Name { get; }
    bool Started { get; }

    /// <summary>The name of the active state; empty before the start.</summary>
    string ActiveState { get; }

    /// <summary>A variable; the default value when there is none of that name and type.</summary>
    T? Get<T>(string variable);

    void Set<T>(string variable, T value);

    /// <summary>Acts on an event at once. One that the machine does not know is ignored.</summary>
    void Send(string eventName);
}
