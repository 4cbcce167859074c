/*
 * Work for the states of a StateMachine, either as plain callbacks or as a stepped Routine. The
 * machine clears Finished and calls OnEnter, then OnUpdate in each frame until Finished is set;
 * OnExit follows when the state is left, finished or not.
 */
using System;
using System.Collections;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Machines;

/// <summary>Work that a state does: from its entry, in every frame, until it finishes or the state is left.</summary>
public abstract class MachineAction
{
    public StateMachine Machine { get; internal set; } = null!;

    public bool Finished { get; internal set; }

    public void Finish() => Finished = true;

    /// <summary>Gives every setting its default.</summary>
    public virtual void Reset() { }

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }
}

sealed class CallbackAction(Action? enter = null, Action? update = null, Action? exit = null) : MachineAction
{
    public override void OnEnter()
    {
        // Without an update callback nothing is left to wait for, so an action with only an exit
        // does not hold up the state's Next.
        Finished = update is null;
        enter?.Invoke();
    }

    public override void OnUpdate() => update?.Invoke();

    public override void OnExit() => exit?.Invoke();
}

sealed class RoutineAction(Func<IEnumerator> steps) : MachineAction
{
    Routine? routine;

    public override void OnEnter()
    {
        routine = new Routine(steps());
        // The first step belongs to the entry, so a routine already done then lets the state go on
        // at once.
        OnUpdate();
    }

    public override void OnUpdate()
    {
        routine!.Step();
        Finished = routine.IsDone;
    }

    public override void OnExit() => routine?.Stop();
}
