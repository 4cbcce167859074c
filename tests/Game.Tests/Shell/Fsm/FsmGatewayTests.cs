/*
 * Checks how FsmGateway hands values and events to a state machine, and how the remote relays find
 * the machine or animator they act on. The tests use the world and node fields, which xUnit
 * creates anew for each case, and Dispose ends that world afterwards. Requests go in through a
 * gateway or relay, and the result is read from the machine, the animator or a list filled by an
 * event handler.
 */
using System;
using System.Collections.Generic;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using QuendraStates;
using Xunit;

namespace Hexfable.Tests.Shell;

public sealed class FsmGatewayTests : IDisposable
{
    readonly World world = new();
    readonly Node node = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Requests_wait_for_the_machine_and_an_event_sees_the_values_before_it()
    {
        // Holds the two variables as they stood at the moment the event ran, which shows the order
        // in which requests were carried out.
        var seen = new List<(int, LeagueHard.State)>();
        var machine = node.AddMachine(FsmNames.FSM_Manager, out var gateway);
        machine.State(FsmStates.Idle);
        machine.On(
            FsmEvents.kick,
            () =>
                seen.Add((machine.Get<int>(FsmVars.Input_CoinValue), machine.Get<LeagueHard.State>(FsmVars.State_Hard)))
        );
        // Switched off before it is spawned, so the machine is not running and the requests below
        // have to queue.
        node.SetActive(false);
        node.Spawn();

        gateway.SetIntValue(FsmVars.Input_CoinValue, 1);
        gateway.SendEvent(FsmEvents.kick);
        gateway.SetIntValue(FsmVars.Input_CoinValue, 2);
        gateway.SetEnumValue(FsmVars.State_Hard, LeagueHard.State.ハード２段階);
        // This event goes by its text name, the earlier one by its enum value, and both reach the
        // same handler.
        gateway.SendEvent("kick");
        world.Step(0.1f);
        Assert.Empty(seen);

        node.SetActive(true);
        world.Step(0.1f);
        // The queue is replayed in the order of the calls: coin 1, kick, coin 2, hard state, kick.
        // Were the values written ahead of the events, the first pair would already hold 2.
        Assert.Equal([(1, LeagueHard.State.ハードなし), (2, LeagueHard.State.ハード２段階)], seen);
        Assert.True(gateway.IsStableState(FsmStates.Idle));

        // Sending None is enough to make the state count as unstable, even though no step has run
        // since.
        gateway.SendEvent(FsmEvents.None);
        Assert.False(gateway.IsStableState(FsmStates.Idle));
    }

    /// <summary>
    /// FSM takes the first machine on the node although that one is called Other, FSM_Manager is
    /// matched by name, and FSM_Tab matches neither, so its text reads as empty.
    /// </summary>
    [
        Theory,
        InlineData(FsmNames.FSM, "first"),
        InlineData(FsmNames.FSM_Manager, "second"),
        InlineData(FsmNames.FSM_Tab, "")
    ]
    public void A_gateway_serves_the_machine_of_its_name(FsmNames name, string expected)
    {
        node.Add(new StateMachine("Other")).Set(FsmVars.Input_Text, "first");
        node.Add(new StateMachine("FSM_Manager")).Set(FsmVars.Input_Text, "second");
        var gateway = node.Add(new FsmGateway { fsmName = name });

        Assert.Equal(expected, gateway.GetStringValueDirect(FsmVars.Input_Text));
        Assert.Same(gateway, FsmGateway.GetGateway(gateway, name));
        Assert.Null(FsmGateway.GetGateway(gateway, FsmNames.FSM_Level));
    }

    [Fact]
    public void A_relay_without_its_direct_target_falls_back_on_the_named_node()
    {
        node.Name = "Door";
        var machine = node.Spawn().AddMachine().On(FsmEvents.Open, "Wide");
        machine.State("Shut");
        machine.State("Wide");
        // The second slot asks for a direct target but has none, so it looks up the node called
        // Door. The first slot has neither a target nor a name, and its event reaches no machine.
        var relay = new Node().Spawn().Add(new EventRemoteFsm { useDirect2 = true, name2 = "Door" });

        relay.SendEvent1("Open");
        Assert.NotEqual("Wide", machine.ActiveState);
        relay.SendEvent2("Open");
        Assert.Equal("Wide", machine.ActiveState);
    }

    [Fact]
    public void An_animator_relay_sets_its_flag_only_when_it_names_one_and_then_fires()
    {
        node.Name = "Curtain";
        var animator = node.Spawn().Add<Animator>();
        var relay = new Node()
            .Spawn()
            .Add(
                new EventRemoteAnimator
                {
                    useDirect1 = true,
                    target1 = animator,
                    boolName1 = "wide",
                    bool1 = true,
                    useDirect2 = true,
                    name2 = "Curtain",
                }
            );

        // The second slot names no flag, so "wide" stays false while the trigger still fires.
        // ResetTrigger returns whether the trigger was set.
        relay.SetTrigger2("Rise");
        Assert.Equal((false, true), (animator.GetBool("wide"), animator.ResetTrigger("Rise")));

        relay.SetTrigger1("Fall");
        Assert.Equal((true, true), (animator.GetBool("wide"), animator.ResetTrigger("Fall")));
    }
}
