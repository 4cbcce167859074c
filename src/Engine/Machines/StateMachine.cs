using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Machines;

/// <summary>
/// The machine of a screen or an effect. It starts in its first state when the component starts or the first event
/// arrives, and starts over after its node has been inactive. Variables outlast that; events sent meanwhile are lost.
/// </summary>
public class StateMachine(string name = "FSM") : Component, IStateMachine
{
    const int MaxChangesInARow = 100;

    readonly OrderedDictionary<string, MachineState> states = [];
    readonly Dictionary<string, Action> handlers = [];
    readonly Dictionary<string, IStrongBox> variables = [];
    MachineState? active;
    MachineState? pending;
    bool busy;

    public string Name => name;
    public bool Started { get; private set; }
    public string ActiveState => active?.Name ?? "";

    /// <summary>The machine of that name on a node.</summary>
    public static StateMachine? Find(Node? node, string name) =>
        node?.GetAll<StateMachine>().Find(machine => machine.Name == name);

    /// <summary>The state of that name, added if it is new.</summary>
    public MachineState State(string state) =>
        states.TryGetValue(state, out var known) ? known : states[state] = new MachineState(this, state);

    /// <summary>Lets an event lead to <paramref name="target"/> from every state.</summary>
    public StateMachine On(string eventName, string target) => On(eventName, () => GoTo(target));

    /// <summary>Answers an event in every state that has no answer of its own.</summary>
    public StateMachine On(string eventName, Action handler)
    {
        handlers[eventName] = handlers.GetValueOrDefault(eventName) + handler;
        return this;
    }

    public bool Has(string variable) => variables.ContainsKey(variable);

    public T? Get<T>(string variable) =>
        variables.GetValueOrDefault(variable) switch
        {
            StrongBox<T> box => box.Value,
            { Value: T value } => value,
            _ => default,
        };

    public void Set<T>(string variable, T value)
    {
        if (variables.GetValueOrDefault(variable) is StrongBox<T> box)
            box.Value = value;
        else
            variables[variable] = new StrongBox<T>(value);
    }

    public void Send(string eventName)
    {
        if (!Enabled || !Node.IsActive)
            return;
        Start();
        var handler =
            (pending ?? active)?.Handlers.GetValueOrDefault(eventName) ?? handlers.GetValueOrDefault(eventName);
        handler?.Invoke();
    }

    /// <summary>Changes state at once; from inside one of the machine's own actions, as soon as that action returns.</summary>
    public void GoTo(string state)
    {
        pending = states.GetValueOrDefault(state) ?? throw new ArgumentException($"'{Node}' has no state '{state}'.");
        if (!busy)
            Work(update: false);
    }

    protected override void OnUpdate()
    {
        Start();
        Work(update: true);
    }

    protected override void OnStart() => Start();

    protected override void OnDisable()
    {
        Leave();
        (pending, Started) = (null, false);
    }

    void Start()
    {
        if (Started)
            return;
        Started = true;
        if (states.Count > 0 && active is null)
            GoTo(states.GetAt(0).Key);
    }

    void Work(bool update)
    {
        busy = true;
        try
        {
            if (update && active is not null)
                RunActions(active, entering: false);
            for (var changes = 0; pending is { } target; changes++)
            {
                if (changes == MaxChangesInARow)
                    throw new InvalidOperationException($"The machine of '{Node}' never rests around '{target.Name}'.");
                pending = null;
                Leave();
                active = target;
                RunActions(target, entering: true);
            }
        }
        finally
        {
            (busy, pending) = (false, null);
        }
    }

    void RunActions(MachineState state, bool entering)
    {
        var allFinished = true;
        foreach (var action in state.Actions)
        {
            if (entering)
            {
                action.Finished = false;
                action.OnEnter();
            }
            else if (!action.Finished)
            {
                action.OnUpdate();
            }
            if (pending is not null || active != state)
                return;
            allFinished &= action.Finished;
        }
        if (allFinished && state.Next is { } next)
            GoTo(next);
    }

    void Leave()
    {
        if (active is not { } state)
            return;
        active = null;
        foreach (var action in state.Actions)
            action.OnExit();
    }
}
