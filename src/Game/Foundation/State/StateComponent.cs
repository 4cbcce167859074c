using System;
using System.Collections;
using System.Collections.Generic;
using System.Threading.Tasks;
using Hexfable.Engine.Scenes;

namespace Tamber.State;

/// <summary>
/// A scene controller made of one resumable routine per state. A routine yields null for the next frame, a number of
/// seconds, a <see cref="WaitWithCondition"/>, or a state to switch to at once. The owner keeps the state field.
/// </summary>
public abstract class StateComponent<sTate> : Component
    where sTate : notnull
{
    public delegate IEnumerator? yieldFunc();

    public enum StateState
    {
        Normal = 0,
        WaitForSeconds = 1,
        WaitForSecondsWithCondition = 2,
    }

    /// <summary>The running routine (enumerator). Set it to null to leave a state from outside; a wait goes on.</summary>
    protected IEnumerator? updateEnumrator;
    protected StateState stateState;
    protected float stateTimeWait;
    protected WaitFunc? stateWaitFunc;

    /// <summary>Whether the last conditional wait was ended by its condition rather than by its time.</summary>
    protected bool isWaitSkip;
    Dictionary<sTate, yieldFunc> stateDic = [];

    /// <summary>Immediate switches since a routine last ran off its end.</summary>
    int loopCounter;

    /// <summary>Sets the owner's state field.</summary>
    Action<sTate>? keepState;

    /// <summary>The routine of a state that has done this frame's work in one pass, and so runs again in the next.</summary>
    protected static readonly IEnumerator Done = Array.Empty<object>().GetEnumerator();

    /// <summary>
    /// Forgets all states, then lets <paramref name="initDicFunc"/> add them. An owner that hands over from within its
    /// routines gives the setter of its state field as <paramref name="setState"/>.
    /// </summary>
    protected void initState(Action initDicFunc, Action<sTate>? setState = null)
    {
        keepState = setState;
        isWaitSkip = false;
        stateState = StateState.Normal;
        stateTimeWait = 0;
        stateWaitFunc = null;
        stateDic = [];
        initDicFunc();
    }

    protected void addState(sTate state, yieldFunc func) => stateDic.Add(state, func);

    /// <summary>Sets the state. A routine that yields the result starts that state within the same frame.</summary>
    protected sTate HandOverTo(sTate next)
    {
        (keepState ?? throw new InvalidOperationException("This machine was given no setter of its state."))(next);
        return next;
    }

    /// <summary>One step: counts a wait down or advances the routine, starting that of <paramref name="State"/> if none runs.</summary>
    protected void updateState(sTate State)
    {
        updateEnumrator ??= stateDic[State]();
        switch (stateState)
        {
            case StateState.WaitForSecondsWithCondition:
                if (Waiting.Poll(ref stateTimeWait, stateWaitFunc!, ref isWaitSkip))
                    stateState = StateState.Normal;
                break;
            case StateState.WaitForSeconds:
                if (Waiting.CountDown(ref stateTimeWait))
                    stateState = StateState.Normal;
                break;
            default:
                Advance();
                break;
        }
    }

    void Advance()
    {
        if (updateEnumrator is not { } routine)
            return;
        if (routine.MoveNext())
        {
            Obey(routine.Current);
            return;
        }
        loopCounter = 0;
        updateEnumrator = null;
    }

    void Obey(object? yielded)
    {
        switch (yielded)
        {
            case Routine or Func<bool>:
                Log.Info("The engine's waits cannot be used in a state: yield seconds or a WaitWithCondition.");
                break;
            case Task:
                Log.Info("A pending request cannot be used in a state: yield a WaitWithCondition on it.");
                break;
            case float seconds:
                WaitFor(seconds);
                break;
            case int seconds:
                WaitFor(seconds);
                break;
            case WaitWithCondition condition:
                stateState = StateState.WaitForSecondsWithCondition;
                stateTimeWait = condition.wait;
                stateWaitFunc = condition.waitFunc;
                isWaitSkip = false;
                break;
            case sTate next:
                updateEnumrator = null;
                if (Waiting.MayJump(ref loopCounter))
                    updateState(next);
                break;
        }
    }

    void WaitFor(float seconds)
    {
        if (seconds <= 0)
            return;
        stateState = StateState.WaitForSeconds;
        stateTimeWait = seconds;
    }
}
