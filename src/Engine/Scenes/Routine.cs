using System;
using System.Collections;
using System.Collections.Generic;

namespace Hexfable.Engine.Scenes;

/// <summary>
/// A procedure spread over frames. It yields null for the next frame, a number for that many seconds, a
/// <see cref="Func{Boolean}"/> to wait until it holds, another enumerator to run it to its end, or a started
/// <see cref="Routine"/> to wait for it.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> calls = new();
    int yieldedInFrame = -1;
    double wakeAt;
    Func<bool>? condition;

    public Routine(IEnumerator steps) => calls.Push(steps);

    public bool IsDone => calls.Count == 0;

    public void Stop() => calls.Clear();

    /// <summary>Runs on to the next yield if the wait is over, at most once a frame. A fault ends the routine.</summary>
    public void Step()
    {
        if (IsDone || yieldedInFrame == Clock.Frame || !Clock.HasReached(wakeAt))
            return;
        yieldedInFrame = Clock.Frame;
        try
        {
            if (condition?.Invoke() ?? true)
                Resume();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Fault(exception, "a routine");
        }
    }

    void Resume()
    {
        condition = null;
        while (calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                calls.TryPop(out _);
            else if (!IsDone && BeginWait(steps.Current))
                return;
        }
    }

    /// <summary>Takes up a yielded value, and tells whether the routine has to pause for it.</summary>
    bool BeginWait(object? yielded)
    {
        switch (yielded)
        {
            case IEnumerator inner:
                calls.Push(inner);
                return false;
            case Routine other:
                return BeginWait(() => other.IsDone);
            case Func<bool> until:
                condition = until() ? null : until;
                return condition is not null;
            case float or double or int:
                wakeAt = Clock.Elapsed + Convert.ToDouble(yielded);
                return true;
            case null:
                return true;
            default:
                throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}.");
        }
    }
}
