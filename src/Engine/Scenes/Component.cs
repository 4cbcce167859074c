using System;
using System.Collections;
using System.Collections.Generic;

namespace Hexfable.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a node. It is created when its node is first active, enabled and disabled with it,
/// started once before its first update, and destroyed with it.
/// </summary>
public abstract partial class Component : IMortal
{
    Node? node;
    bool enabled = true;
    bool created;

    /// <remarks>The fault is raised elsewhere, so that this stays small enough to be inlined: it is read all over every frame.</remarks>
    public Node Node => node ?? NoNode();

    public bool IsAlive { get; private set; } = true;

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    Node NoNode() => throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    /// <summary>The component's own switch. A disabled one is not stepped, but its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            SettleRunning();
        }
    }

    /// <summary>The component is enabled and its node is active.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Lower orders are created, started and stepped first; equal ones go in tree order.</summary>
    protected internal virtual int UpdateOrder => 0;

    internal bool HasStarted { get; private set; }

    /// <summary>Rises whenever the routines are stopped, so that a routine can tell that it is out of date.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first yield now, and on from there once a frame; see
    /// <see cref="Routine"/> for what it may yield. It ends for good when the node becomes inactive.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (IsAlive && node is { IsActive: true, World: { } world })
            world.Routines.Start(this, routine);
        else
            routine.Stop();
        return routine;
    }

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Takes this component off its node at the end of the frame. The node stays.</summary>
    public void RemoveFromNode()
    {
        if (node?.World is { } world)
            world.Graveyard.Schedule(this);
        else
            RemoveNow();
    }

    /// <summary>Sets a value that the layout pass reads, and tells the pass when it changes.</summary>
    private protected void SetLaidOut<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        node?.NoteLayoutChange();
    }

    /// <summary>Runs as soon as the component is put on a node, even one that is still being built.</summary>
    protected virtual void OnAttach() { }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>The step of animators and particles, after updates and routines.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroy() { }
}
