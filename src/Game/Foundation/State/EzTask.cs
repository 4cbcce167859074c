using System;
using System.Collections;
using Hexfable.Engine.Scenes;

namespace Tamber.State;

/// <summary>A unit of work that runs as a resumable routine.</summary>
public interface IEzTask
{
    IEnumerator GetEnumerator();
}

/// <summary>
/// Runs one piece of work a step at a time. Its routine yields null, a number of seconds, a
/// <see cref="WaitWithCondition"/>, an <see cref="Error"/>, or another routine, which replaces it for good.
/// </summary>
public sealed class EzTask(IEzTask? work, IEnumerator? routine, Action<IEzTask>? finish, Action<object>? error)
{
    public enum StateState
    {
        Normal = 0,
        WaitForSeconds = 1,
        WaitForSecondsWithCondition = 2,
        Finished = 3,
    }

    /// <summary>Yielded by a routine to stop its task, and the rest of its chain, with an error.</summary>
    public sealed class Error(object errorObject)
    {
        public object errorObject = errorObject;
    }

    /// <summary>The running routine (enumerator); none once the task has stopped.</summary>
    IEnumerator? updateEnumrator = routine;
    readonly IEzTask? taskWork = work;
    readonly Action<IEzTask>? finishAction = finish;
    readonly Action<object>? errorAction = error;
    StateState stateState;
    float stateTimeWait;
    WaitFunc? stateWaitFunc;

    /// <summary>Whether the last conditional wait was ended by its condition rather than by its time.</summary>
    public bool isWaitSkip;

    /// <summary>Hand-overs to a yielded routine in this task's whole life.</summary>
    int loopCounter;

    public EzTask(IEzTask? work, Action<IEzTask>? finish, Action<object>? error)
        : this(work, work?.GetEnumerator(), finish, error) { }

    /// <summary>The task that takes this one's place when it finishes.</summary>
    public EzTask? nextTask { get; set; }

    /// <summary>A task that must finish first. Whoever steps this task honours it.</summary>
    public EzTask? dependTask { get; set; }

    /// <summary>Makes the next task, replacing any earlier one, and returns it.</summary>
    public EzTask Concat(IEzTask? work, Action<IEzTask>? finish = null, Action<object>? error = null) =>
        nextTask = new EzTask(work, finish, error);

    public void SetDependTask(EzTask? task) => dependTask = task;

    /// <summary>Whether the depend task has yet to finish. One that failed never does.</summary>
    public bool HasDependTask() => dependTask?.IsFinished() == false;

    public bool IsFinished() => stateState == StateState.Finished;

    public IEzTask? GetWorkObject() => taskWork;

    /// <summary>Whether this task or a later one of its chain has work of exactly this type.</summary>
    public bool ContainTask(Type type)
    {
        for (var task = this; task is not null; task = task.nextTask)
            if (task.taskWork?.GetType() == type)
                return true;
        return false;
    }

    /// <summary>One step, of <paramref name="routine"/> if one takes over. False once the task has finished or failed.</summary>
    public bool updateState(IEnumerator? routine = null)
    {
        updateEnumrator = routine ?? updateEnumrator;
        switch (stateState)
        {
            case StateState.WaitForSecondsWithCondition:
                if (Waiting.Poll(ref stateTimeWait, stateWaitFunc!, ref isWaitSkip))
                    stateState = StateState.Normal;
                return true;
            case StateState.WaitForSeconds:
                if (Waiting.CountDown(ref stateTimeWait))
                    stateState = StateState.Normal;
                return true;
            case StateState.Finished:
                return false;
            default:
                return Advance();
        }
    }

    bool Advance()
    {
        if (updateEnumrator is not { } running)
            return Finish();
        bool goesOn;
        try
        {
            goesOn = running.MoveNext();
        }
        catch (Exception exception)
        {
            return Fail(exception);
        }
        return goesOn ? Obey(running.Current) : Finish();
    }

    bool Obey(object? yielded)
    {
        switch (yielded)
        {
            case null:
                return true;
            case Error failure:
                return Fail(failure.errorObject);
            case float seconds:
                return Wait(StateState.WaitForSeconds, seconds);
            case int seconds:
                return Wait(StateState.WaitForSeconds, seconds);
            case WaitWithCondition condition:
                stateWaitFunc = condition.waitFunc;
                isWaitSkip = false;
                return Wait(StateState.WaitForSecondsWithCondition, condition.wait);
            case IEnumerator successor:
                return Waiting.MayJump(ref loopCounter) ? updateState(successor) : Finish();
            default:
                Log.Info(
                    $"Tamber.State:{yielded}:{yielded.GetType().Name} はサポートしていません({updateEnumrator?.GetType()})"
                );
                return true;
        }
    }

    bool Wait(StateState kind, float seconds)
    {
        stateState = kind;
        stateTimeWait = seconds;
        return true;
    }

    bool Fail(object errorObject)
    {
        errorAction?.Invoke(errorObject);
        nextTask = null;
        updateEnumrator = null;
        return false;
    }

    bool Finish()
    {
        updateEnumrator = null;
        finishAction?.Invoke(taskWork!);
        stateState = StateState.Finished;
        return false;
    }
}
