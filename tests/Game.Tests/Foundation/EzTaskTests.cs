/*
 * Runs chains of tasks through an EzTaskUpdater and records what happens as "name@pass". Callbacks
 * from Note and the updater's error handler write to the shared events list, and RunOut steps the
 * world and the updater together until no work is left. Expected strings therefore check both the
 * order of events and the pass they fall in.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Tamber.State;
using Xunit;

namespace Hexfable.Tests.Foundation;

public sealed class EzTaskTests : FoundationFixture
{
    /// <summary>Yields the values, and throws one that is an exception.</summary>
    class Work(params object?[] values) : IEzTask
    {
        /// <summary>
        /// Select is lazy, so an exception is thrown when the updater steps the routine, not when
        /// the work is built.
        /// </summary>
        public IEnumerator GetEnumerator() =>
            values.Select(value => value is Exception error ? throw error : value).GetEnumerator();
    }

    sealed class OtherWork : Work;

    readonly List<string> events = [];
    readonly EzTaskUpdater updater;
    int pass;

    public EzTaskTests() => updater = new(error => events.Add($"{(error as Exception)?.Message ?? error}@{pass}"));

    /// <summary>
    /// A yielded null resumes the task in the next pass, a wait of 0 costs one pass more and a wait
    /// of two frames two more. A nested routine is stepped in the same pass, and an error drops the
    /// rest of the chain.
    /// </summary>
    public static TheoryData<object?, string> Yields =>
        new()
        {
            { null, "first@2 next@3" },
            { 0, "first@3 next@4" },
            { 2 * Frame, "first@4 next@5" },
            { new WaitWithCondition(100, () => true), "first@3 next@4" },
            { new EzTask.Error("refused"), "refused@1" },
            { new InvalidOperationException("thrown"), "thrown@1" },
            { new Work().GetEnumerator(), "first@1 next@2" },
            { new Work(new EzTask.Error("inner")).GetEnumerator(), "inner@1" },
        };

    [Theory, MemberData(nameof(Yields), DisableDiscoveryEnumeration = true)]
    public void What_a_task_yields_decides_when_and_whether_its_chain_goes_on(object? yielded, string expected)
    {
        updater.AddTask(new Work([yielded]), Note("first")).Concat(new Work(), Note("next"));
        Assert.Equal(expected, RunOut());
    }

    [Theory, InlineData(20, "end@1"), InlineData(21, "done@1")]
    public void A_yielded_routine_replaces_the_yielder_at_most_twenty_times(int handOvers, string expected)
    {
        var work = new Work(new EzTask.Error("end"));
        // Each layer yields the one inside it. The "resumed" error would show up if a yielder were
        // ever continued after handing over.
        for (var i = 0; i < handOvers; i++)
            work = new Work(work.GetEnumerator(), new EzTask.Error("resumed"));
        updater.AddTask(work, Note("done"));
        Assert.Equal((expected, handOvers > 20), (RunOut(), LogLines.Contains("force loop break")));
    }

    [Fact]
    public void Chains_run_side_by_side_and_one_added_in_a_pass_is_stepped_in_it()
    {
        // The callback adds its chain during pass 1, behind "beside", and it is still stepped in
        // that pass. A chain begun with a null task never runs what follows.
        updater
            .AddTask(new Work(), _ => updater.AddTask(new Work(), Note("added")))
            .Concat(new OtherWork(), Note("next"));
        new EzTaskChain(updater, null).Concat(new Work(), Note("beside"));
        updater.AddTask(null).Concat(new Work(), Note("never"));
        Assert.True(updater.ContainTask(typeof(OtherWork)));
        Assert.Equal("beside@1 added@1 next@2", RunOut());
        Assert.False(updater.ContainTask(typeof(OtherWork)));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_task_is_freed_only_by_a_depend_task_that_finishes(bool fails)
    {
        var task = new EzTask(new Work(), null, null);
        // The string "odd" is an unsupported yield: it is logged, but the task still finishes and
        // frees the dependent one.
        task.SetDependTask(updater.AddNewTask(new Work(fails ? new EzTask.Error("no") : "odd")));
        Assert.True(task.HasDependTask());
        RunOut();
        Assert.Equal(fails, task.HasDependTask());
        Assert.Equal(
            !fails,
            LogLines.Exists(line => line.StartsWith("Tamber.State:odd:String はサポートしていません("))
        );
    }

    Action<IEzTask> Note(string name) => _ => events.Add($"{name}@{pass}");

    string RunOut()
    {
        do
        {
            Step();
            // The count goes up before Update, so callbacks report the running pass. The range
            // stops a chain that never ends.
            Assert.InRange(++pass, 1, 100);
        } while (updater.Update() > 0);
        return string.Join(' ', events);
    }
}
