using System;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace Hexfable.Engine.Hosting;

/// <summary>
/// Runs many small pieces of work on threads of their own. At start the thread pool has hardly begun and the runtime's
/// parallel loops cost more to set up than the work takes, so this keeps to plain threads.
/// </summary>
public static class SideBySide
{
    const int MostThreads = 8;

    /// <summary>Starts each job on a thread of its own, and gives the wait for them all, which throws the first failure again.</summary>
    public static Action Begin(params Action[] jobs)
    {
        var failures = new ExceptionDispatchInfo?[jobs.Length];
        var threads = new Thread[jobs.Length];
        for (var i = 0; i < jobs.Length; i++)
        {
            var job = i;
            threads[job] = new Thread(() =>
            {
                try
                {
                    jobs[job]();
                }
                catch (Exception error)
                {
                    failures[job] = ExceptionDispatchInfo.Capture(error);
                }
            })
            {
                IsBackground = true,
                Name = "Side by side",
            };
            threads[job].Start();
        }
        return () =>
        {
            foreach (var thread in threads)
                thread.Join();
            Array.Find(failures, failure => failure is not null)?.Throw();
        };
    }

    /// <summary>Calls <paramref name="work"/> once for each index below <paramref name="count"/>, in no set order.</summary>
    /// <remarks>The first failure stops what has not begun and is thrown again here.</remarks>
    public static void For(int count, Action<int> work)
    {
        var (next, failure) = (-1, (ExceptionDispatchInfo?)null);
        var helpers = new Thread[Math.Clamp(Math.Min(Environment.ProcessorCount, count) - 1, 0, MostThreads - 1)];
        for (var i = 0; i < helpers.Length; i++)
        {
            helpers[i] = new Thread(Work) { IsBackground = true, Name = "Side by side" };
            helpers[i].Start();
        }
        Work();
        foreach (var helper in helpers)
            helper.Join();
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
}
