/*
 * Drives a two-state machine whose routines are scripted lists of yields and checks in which frame
 * each routine resumes. Start builds a Machine from two lists, Step advances the world, and Script
 * leaves a mark such as "Ping@1" each time a routine reaches its next value. The tests compare
 * these marks, and in some cases the log, with the expected frames.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Hexfable.Engine.Scenes;
using Tamber.State;
using Xunit;

namespace Hexfable.Tests.Foundation;

public sealed class StateComponentTests : FoundationFixture
{
    enum Side
    {
        Ping,
        Pong,
    }

    sealed class Machine(Func<Machine, IEnumerator> ping, Func<Machine, IEnumerator> pong) : StateComponent<Side>
    {
        Side side;

        public List<string> Marks { get; } = [];
        public bool EndedByCondition => isWaitSkip;

        /// <summary>
        /// Sets the field that OnUpdate passes on and returns the same value, so a script changes
        /// the state and yields it in one go.
        /// </summary>
        public Side GoTo(Side next) => side = next;

        /// <summary>
        /// Drops the running routine and changes the state from outside, without the routine
        /// yielding anything.
        /// </summary>
        public void Interrupt(Side next) => (updateEnumrator, side) = (null, next);

        /// <summary>Yields the values, marking the frame at every step.</summary>
        public IEnumerator Script(params object?[] values)
        {
            foreach (var value in values)
            {
                // The mark comes before the yield and before GoTo, so it names the state being
                // left and the frame of resumption.
                Marks.Add($"{side}@{Clock.Frame}");
                yield return value is Side next ? GoTo(next) : value;
            }
        }

        protected override void OnStart() =>
            initState(() =>
            {
                addState(Side.Ping, () => ping(this));
                addState(Side.Pong, () => pong(this));
            });

        protected override void OnUpdate() => updateState(side);
    }

    [
        Theory,
        InlineData(null, 2),
        InlineData(0, 2),
        InlineData(-1f, 2),
        InlineData("?", 2),
        InlineData(0.5f, 10),
        InlineData(2, 34)
    ]
    public void A_routine_resumes_one_step_after_its_wait_ran_out(object? yielded, int frame)
    {
        // The long second wait holds the routine after its second mark. With 16 frames a second,
        // 0.5f waits 8 frames and resumes at 1 + 8 + 1 = 10, and 2 resumes at 1 + 32 + 1 = 34.
        var machine = Start([yielded, 100], []);
        Step(40);
        Assert.Equal(["Ping@1", $"Ping@{frame}"], machine.Marks);
    }

    [Theory, InlineData(3, true, 4), InlineData(5, true, 6), InlineData(6, false, 6)]
    public void A_condition_ends_a_wait_and_wins_a_tie_with_the_time(int trueFrom, bool byCondition, int frame)
    {
        // The time runs out in frame 5, four frames after the yield in frame 1. A condition true
        // from frame 5 ties with it and is the one reported.
        var machine = Start([new WaitWithCondition(4 * Frame, () => Clock.Frame >= trueFrom), 100], []);
        Step(10);
        Assert.Equal(($"Ping@{frame}", byCondition), (machine.Marks[1], machine.EndedByCondition));
    }

    [Fact]
    public void Switches_are_immediate_until_twenty_have_passed_without_a_routine_ending()
    {
        var machine = Start([Side.Pong], [Side.Ping]);
        Step(3);
        // The first step makes 21 marks, the start and twenty switches; later steps make one each.
        Assert.Equal(["Ping@1", "Pong@2", "Ping@3"], machine.Marks[20..]);
        Assert.Equal(3, LogLines.Count(line => line == "force loop break"));
    }

    [Fact]
    public void A_routine_that_ends_starts_afresh_and_earns_the_switches_back()
    {
        var machine = Start([Side.Pong], [null]);
        for (var round = 0; round < 30; round++)
        {
            machine.Interrupt(Side.Ping);
            Step(2);
        }
        Step();
        // Thirty switches pass without a log line, because Pong ends in every second step and the
        // allowance starts again. It ends in frame 60 and begins anew in 61.
        Assert.Equal(["Ping@59", "Pong@59", "Pong@61"], machine.Marks[^3..]);
        Assert.Empty(LogLines);
    }

    [Fact]
    public void Leaving_a_state_from_outside_does_not_cut_its_wait_short()
    {
        var machine = Start([4 * Frame, null], [100]);
        Step();
        machine.Interrupt(Side.Pong);
        Step(10);
        // The wait begun in frame 1 still counts, so Pong starts at 1 + 4 + 1 = 6.
        Assert.Equal(["Ping@1", "Pong@6"], machine.Marks);
    }

    [Fact]
    public void The_waits_of_the_engine_are_refused_with_a_log_line()
    {
        var machine = Start([() => false, Task.CompletedTask, 100], []);
        Step(3);
        Assert.Equal((3, 2), (machine.Marks.Count, LogLines.Count));
    }

    static Machine Start(object?[] ping, object?[] pong) =>
        Spawn(new Machine(m => m.Script(ping), m => m.Script(pong)));
}
