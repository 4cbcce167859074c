/*
 * Lets callers append to or test a task reference without checking it for null first.
 */
using System;
using System.Diagnostics.CodeAnalysis;

namespace Tamber.State;

/// <summary>Operations on a task that may be absent.</summary>
public static class EzTaskExtensions
{
    /// <summary>
    /// Without a task the work is dropped and null returned.
    /// </summary>
    public static EzTask? ConcatTask(
        this EzTask? task,
        IEzTask? work,
        Action<IEzTask>? finish = null,
        Action<object>? error = null
    ) => task?.Concat(work, finish, error);

    public static bool IsNullOrEmpty([NotNullWhen(false)] this EzTask? task) => task?.GetWorkObject() is null;
}
