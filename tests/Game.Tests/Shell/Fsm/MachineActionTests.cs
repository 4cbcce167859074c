/*
 * Runs single machine actions inside a real state machine and checks their effect on variables,
 * nodes, sprites and rotation. The constructor gives the shared machine a Rest state and spawns
 * its node; a test then calls Enter, which puts the action into the state Work and goes there.
 * Tests that look at leaving or finishing go back to Rest or step the world. xUnit builds a new
 * instance for each case, so machine and world start fresh.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Shell;

public sealed class MachineActionTests : IDisposable
{
    readonly World world = new();
    readonly StateMachine machine = new();

    public MachineActionTests()
    {
        machine.State("Rest");
        new Node().Spawn().Add(machine);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Division cuts towards zero, so -7 / 2 is -3, and a zero divisor gives 0. Results outside the
    /// int range wrap round instead of throwing: the largest int plus 1, and the smallest divided
    /// by -1, both end at int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(FsmIntOperator.Operation.Subtract, 7, 2, 5)]
    [InlineData(FsmIntOperator.Operation.Divide, -7, 2, -3)]
    [InlineData(FsmIntOperator.Operation.Divide, 7, 0, 0)]
    [InlineData(FsmIntOperator.Operation.Divide, int.MinValue, -1, int.MinValue)]
    [InlineData(FsmIntOperator.Operation.Add, int.MaxValue, 1, int.MinValue)]
    public void An_integer_of_another_machine_is_combined_and_written_back(
        FsmIntOperator.Operation operation,
        int value,
        int operand,
        int result
    )
    {
        var other = new Node().Spawn().Add(new StateMachine("Purse"));
        other.Set("coins", value);

        // The operand is combined with "coins" of the Purse machine, while "result" belongs to the
        // machine that runs the action.
        Enter(
            new FsmIntOperator
            {
                gameObject = other.Node,
                fsmName = "Purse",
                variableName = "coins",
                Value = operand,
                operation = operation,
                ModifyFsmValue = true,
                StoreResult = Holder<int>.Variable("result"),
            }
        );

        Assert.Equal((result, result), (other.Get<int>("coins"), machine.Get<int>("result")));
    }

    /// <summary>
    /// The missing variable counts as 0, so combining it with 5 stores 5. With a write back the
    /// write finds no variable to change, and the stored result is the default 0. Neither case
    /// creates "gems".
    /// </summary>
    [Theory, InlineData(false, 5), InlineData(true, 0)]
    public void A_variable_the_other_machine_lacks_stays_missing_and_only_a_write_back_stores_its_default(
        bool modify,
        int stored
    )
    {
        var other = new Node().Spawn().Add(new StateMachine("Purse"));

        Enter(
            new FsmIntOperator
            {
                gameObject = other.Node,
                fsmName = "Purse",
                variableName = "gems",
                Value = 5,
                ModifyFsmValue = modify,
                StoreResult = Holder<int>.Variable("result"),
            }
        );

        Assert.Equal((false, stored), (other.Has("gems"), machine.Get<int>("result")));
    }

    /// <summary>
    /// The index is inclusive and counts the empty slot: 2 covers slots 0, 1 and 2, which switches
    /// off two real nodes, and 0 still switches off the first.
    /// </summary>
    [Theory, InlineData(2, "--+"), InlineData(0, "-++")]
    public void The_first_nodes_are_switched_and_restored(int count, string expected)
    {
        Node?[] nodes = [new(), null, new(), new()];
        // Leaves the null out, so the three signs stand for slots 0, 2 and 3.
        string Switches() => string.Concat(nodes.OfType<Node>().Select(node => node.ActiveSelf ? '+' : '-'));

        Enter(
            new ArrayActivateObjectsUntil
            {
                array = nodes,
                untilIndex = count,
                activate = false,
                resetOnExit = true,
            }
        );
        Assert.Equal(expected, Switches());

        // Leaving Work is what triggers resetOnExit.
        machine.GoTo("Rest");
        Assert.Equal("+++", Switches());
    }

    [Fact]
    public void Editing_a_sprite_leaves_what_is_unset()
    {
        var sprite = machine.Node.Add(new SpriteRenderer { Size = new Vector2(2, 3), FlipY = true });
        Enter(new EditSpriteRenderer { width = 5 });
        Assert.Equal((new Vector2(5, 3), true), (sprite.Size, sprite.FlipY));
    }

    [Theory, InlineData(0, "Rest"), InlineData(-1, "Work")]
    public void A_rotation_finishes_its_action_unless_it_loops_for_ever(int loops, string endState)
    {
        // Enter asks for Work again and adds the action to this same state, so the way to Rest
        // stays in place and is taken once the action finishes.
        machine.State("Work").Then("Rest");
        Enter(
            new TweenTransformRotateZAction
            {
                to = 90,
                duration = 0.2f,
                loops = loops,
            }
        );
        // Half of the 0.2 seconds gives half of the 90 degrees.
        world.Step(0.1f);
        Assert.Equal(45, machine.Node.Rotation, 0.01f);

        // With the first step this makes 0.4 seconds, twice the duration: a single turn is over by
        // then, while -1 keeps the machine in Work.
        for (var i = 0; i < 3; i++)
            world.Step(0.1f);
        Assert.Equal(endState, machine.ActiveState);
    }

    /// <summary>
    /// The action runs during GoTo itself, so callers can check its immediate effects without
    /// stepping the world.
    /// </summary>
    void Enter(MachineAction action)
    {
        machine.State("Work").Do(action);
        machine.GoTo("Work");
    }
}
