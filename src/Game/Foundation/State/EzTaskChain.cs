using System;

namespace Tamber.State;

/// <summary>Appends tasks to the end of one chain of an updater.</summary>
public sealed class EzTaskChain(EzTaskUpdater updater, EzTask? lastTask)
{
    public EzTaskUpdater updater = updater;
    public EzTask? lastTask = lastTask;

    /// <summary>Queues the work behind the last task, or starts a new chain when there is none.</summary>
    public EzTaskChain Concat(IEzTask? work, Action<IEzTask>? finish = null)
    {
        lastTask = lastTask?.Concat(work, finish, updater.GetErrorAction()) ?? updater.AddNewTask(work, finish);
        return this;
    }
}
