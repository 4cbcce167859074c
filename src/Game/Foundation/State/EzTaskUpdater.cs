using System;
using System.Collections.Generic;

namespace Tamber.State;

/// <summary>Steps chains of tasks side by side. Every task it makes reports to the one error callback.</summary>
public sealed class EzTaskUpdater(Action<object>? error)
{
    readonly List<EzTask?> tasks = [];
    readonly Action<object>? errorAction = error;

    public Action<object>? GetErrorAction() => errorAction;

    /// <summary>Makes a task and, unless it has no work, starts it.</summary>
    public EzTask AddNewTask(IEzTask? work, Action<IEzTask>? finish = null)
    {
        var task = new EzTask(work, finish, errorAction);
        if (work is not null)
            tasks.Add(task);
        return task;
    }

    public EzTaskChain AddTask(IEzTask? work, Action<IEzTask>? finish = null) => new(this, AddNewTask(work, finish));

    /// <summary>Whether work of exactly this type is running or queued.</summary>
    public bool ContainTask(Type type) => tasks.Exists(task => task?.ContainTask(type) == true);

    /// <summary>Steps every chain once, those added meanwhile too, and returns how many are left.</summary>
    public int Update()
    {
        for (var i = 0; i < tasks.Count; i++)
            if (tasks[i] is { } task && !task.updateState())
                tasks[i] = task.nextTask;
        tasks.RemoveAll(static task => task is null);
        return tasks.Count;
    }
}
