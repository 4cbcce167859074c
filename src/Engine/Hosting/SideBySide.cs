using System;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace Hexfable.Engine.Hosting;

/// <summary>
/// Runs many small pieces of work on the threads of the pool. At start the runtime's parallel loops cost more to set up
/// than the work takes, and a thread of one's own takes longer to start than a piece of work does, so this keeps to
/// plain items of the pool.
/// </summary>
public static class SideBySide
{
    const int MostThreads = 8;

    /// <summary>Calls <paramref name="work"/> once for each index below <paramref name="count"/>, in no set order.</summary>
    /// <remarks>The calling thread works too. The first failure stops what has not begun and is thrown again here.</remarks>
    public static void For(int count, Action<int> work)
    {
        var (next, failure) = (-1, (ExceptionDispatchInfo?)null);
        var helpers = Math.Clamp(Math.Min(Environment.ProcessorCount, count) - 1, 0, MostThreads - 1);
        using var done = new CountdownEvent(helpers);
        for (var i = 0; i < helpers; i++)
            ThreadPool.QueueUserWorkItem(_ =>
            {
                Work();
                done.Signal();
            });
        Work();
        done.Wait();
        failure?.Throw();

        void Work()
        {
            for (var index = Interlocked.Increment(ref next); index < count; index = Interlocked.Increment(ref next))
            {
                try
                {
                    work(index);
                }
                catch (Exception error)
                {
                    Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(error), null);
                    next = count;
                }
            }
        }
    }

    /// <summary>Starts the jobs side by side, and gives the wait for them all, which throws the first failure again.</summary>
    /// <remarks>The wait may be called more than once.</remarks>
    public static Action Begin(params Action[] jobs)
    {
        var failures = new ExceptionDispatchInfo?[jobs.Length];
        var done = new CountdownEvent(jobs.Length);
        for (var i = 0; i < jobs.Length; i++)
        {
            var job = i;
            ThreadPool.QueueUserWorkItem(_ =>
            {
                try
                {
                    jobs[job]();
                }
                catch (Exception error)
                {
                    failures[job] = ExceptionDispatchInfo.Capture(error);
                }
                done.Signal();
            });
        }
        return () =>
        {
            done.Wait();
            Array.Find(failures, failure => failure is not null)?.Throw();
        };
    }
}
