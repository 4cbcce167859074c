/*
 * Checks StateMachine through a door that goes from Shut over Opening to Wide. The constructor
 * declares the states and spawns the machine on a node, so a test can send events at once. The
 * trail list records the enter and exit actions in the order they run.
 */
using System;
using System.Collections.Generic;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Machines;

public sealed class StateMachineTests : IDisposable
{
    readonly World world = new();
    readonly StateMachine door = new();
    readonly List<string> trail = [];

    public StateMachineTests()
    {
        door.State("Shut").On("Open", "Opening");
        door.State("Opening").Enter(() => trail.Add("creak")).Wait(0.25f).Exit(() => trail.Add("still")).Then("Wide");
        door.State("Wide");
        // Declared on the machine and not on a state, so Close leads to Shut from Opening and from
        // Wide alike.
        door.On("Close", "Shut");
        new Node().Spawn().Add(door);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_event_acts_at_once_even_in_the_frame_of_creation()
    {
        door.Send("Nonsense");
        door.Send("Open");
        Assert.Equal("Opening", door.ActiveState);

        // Three steps make 0.3 s, enough to pass the wait of 0.25 s and reach Wide, where a
        // further Open has no transition and is ignored.
        for (var i = 0; i < 3; i++)
            world.Step(0.1f);
        door.Send("Open");
        Assert.Equal("Wide", door.ActiveState);
        Assert.Equal(["creak", "still"], trail);
    }

    [Fact]
    public void Leaving_a_state_cuts_its_work_short()
    {
        door.Send("Open");
        door.Send("Close");
        // Half a second would complete the wait, so staying Shut shows that leaving Opening
        // cancelled it.
        for (var i = 0; i < 5; i++)
            world.Step(0.1f);
        Assert.Equal("Shut", door.ActiveState);
    }

    [Fact]
    public void An_event_from_its_own_action_skips_the_rest_of_the_state()
    {
        // Asking for a declared state by name adds to it, so Wide now has two enter actions in
        // this order.
        door.State("Wide").Enter(() => door.Send("Close")).Enter(() => trail.Add("draught"));
        door.GoTo("Wide");
        Assert.Equal("Shut", door.ActiveState);
        Assert.Empty(trail);
    }

    [Fact]
    public void It_starts_over_after_being_hidden_and_keeps_its_variables()
    {
        door.Set<Enum>("day", DayOfWeek.Friday);
        door.Send("Open");
        door.Node.SetActive(false);
        Assert.False(door.Started);

        door.Node.SetActive(true);
        world.Step(0.1f);
        Assert.Equal("Shut", door.ActiveState);
        Assert.Equal(DayOfWeek.Friday, door.Get<DayOfWeek>("day"));
        Assert.Equal(0, door.Get<int>("missing"));
    }
}
