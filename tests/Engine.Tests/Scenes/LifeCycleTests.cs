/*
 * Checks the order in which a World creates, enables, starts, updates and destroys components, and
 * how scenes and routines fit into its frames. Probes write their callbacks into the shared calls
 * list, a test steps the world, and Calls returns the list as text and empties it. An assertion on
 * Calls therefore covers what happened since the list was last emptied.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    readonly World world = new();
    readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_tree_is_created_at_once_and_started_before_any_update()
    {
        var root = Probed("parent").With(Probed("child"), Probed("first", order: -1));
        Assert.Equal("", Calls());

        root.Spawn();
        // Every create comes before the first enable, and the child with order -1 goes ahead of
        // its own parent in both passes.
        Assert.Equal("first.create parent.create child.create first.enable parent.enable child.enable", Calls());

        world.Step(0.1f);
        Assert.Equal(
            "first.start parent.start child.start first.update parent.update child.update first.late parent.late child.late",
            Calls()
        );
    }

    [Fact]
    public void Each_frame_callback_steps_only_those_that_have_it_in_their_order()
    {
        var node = new Node().Spawn();
        node.Add(new OnlyUpdate("last", calls, order: 1));
        node.Add(new LateOnly(calls));
        node.Add(new Probe("both", calls));
        node.Add(new OnlyUpdate("first", calls, order: -1));
        world.Step(0.1f);
        // The first step also holds the starts, so its calls are dropped to leave a frame of plain
        // updates.
        calls.Clear();

        world.Step(0.1f);
        // LateOnly and the probe share order 0, so the one added first goes first.
        Assert.Equal("first.update both.update last.update late.late both.late", Calls());
    }

    [Fact]
    public void An_inactive_branch_is_created_when_it_is_first_shown_and_only_then()
    {
        var hidden = Probed("a");
        hidden.SetActive(false);
        new Node().With(hidden).Spawn();
        world.Step(0.1f);
        Assert.Equal("", Calls());
        Assert.Null(World.Find<Probe>());

        hidden.SetActive(true);
        // Hiding and showing again gives disable and enable but no second create.
        hidden.SetActive(false);
        hidden.SetActive(true);
        Assert.Equal("a.create a.enable a.disable a.enable", Calls());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_spares_a_child_that_left()
    {
        var (stays, leaves) = (Probed("stays"), Probed("leaves"));
        var root = new Node().With(stays, leaves).Spawn();
        var probe = stays.Require<Probe>();
        root.Destroy();
        root.Destroy();
        // The child leaves after its parent was condemned but before the frame ends, so it
        // survives and becomes a root.
        leaves.SetParent(null);
        Assert.NotNull(probe.OrNull());
        Calls();

        world.Step(0.1f);
        // The condemned node gets no start or update in its last frame, just disable and destroy
        // once the others have had their late update.
        Assert.Equal("leaves.start leaves.update leaves.late stays.disable stays.destroy", Calls());
        Assert.Null(probe.OrNull());
        // The reference still works after destruction; OrNull is what tells that the component is
        // gone.
        Assert.Equal("stays", probe.Node.Name);
        Assert.Equal([leaves], world.Roots);
    }

    [Fact]
    public void A_delayed_destruction_comes_in_the_frame_that_completes_the_delay()
    {
        var node = new Node().Spawn();
        node.Destroy(0.5f);
        while (node.IsAlive)
            world.Step(1 / 60f);
        // The frame count starts at 0 and 30 steps of 1/60 s make 0.5 s, so rounding in the summed
        // time must not cost a 31st frame.
        Assert.Equal(30, Clock.Frame);
    }

    [Fact]
    public void A_fault_in_one_callback_is_reported_and_the_frame_goes_on()
    {
        var reports = new List<string>();
        void Listen(LogLevel level, string line) => reports.Add($"{level} {line}");
        var node = new Node().Spawn();
        node.Add(new Probe("bad", calls) { Hook = ("update", () => throw new InvalidOperationException("boom")) });
        node.Add(new Probe("good", calls));

        // This does not keep Written from being raised, so Listen still receives the report.
        Log.Enabled = false;
        Log.Written += Listen;
        world.Step(0.1f);
        Log.Written -= Listen;

        Assert.Contains("good.update", calls);
        Assert.Matches("^Fault .*boom", Assert.Single(reports));
    }

    [Fact]
    public void A_single_load_replaces_every_scene_but_spares_marked_nodes_and_their_routines()
    {
        Node? seenOnCreate = null;
        world.Scenes.Define("a", () => [new Node("keeper"), new Node("old")]);
        world.Scenes.Define("extra", () => [new Node("added")]);
        world.Scenes.Define(
            "b",
            () =>
            {
                var seeker = new Node("seeker");
                // The hook runs while seeker is being created and must already find "later", so a
                // scene's nodes all join the world before the first is created.
                seeker.Add(new Probe("s", calls) { Hook = ("create", () => seenOnCreate = World.FindNamed("later")) });
                return [seeker, new Node("later")];
            }
        );
        world.Scenes.Load("a");
        world.Scenes.Load("extra", additive: true);
        world.Step(0.1f);
        Assert.Equal(["keeper", "old", "added"], world.Roots.Select(root => root.Name));

        var keeper = World.FindNamed("keeper")!;
        keeper.SurviveSceneLoads();
        var routine = keeper.Add(new Probe("k", calls)).After(1, () => { });
        var load = world.Scenes.Load("b");
        // A load is carried out by the next step, not by the call.
        Assert.False(load.IsDone);
        world.Step(0.1f);

        Assert.True(load.IsDone);
        // The routine waits 1 s and just 0.1 s has passed, so it must still be pending; had the
        // load ended it, it would be done.
        Assert.False(routine.IsDone);
        Assert.NotNull(seenOnCreate);
        Assert.Equal(["keeper", "seeker", "later"], world.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_routine_waits_for_frames_seconds_conditions_and_inner_routines()
    {
        var frames = new List<int>();
        IEnumerator Inner()
        {
            yield return 0.3f;
            frames.Add(Clock.Frame);
        }
        IEnumerator Outer()
        {
            frames.Add(Clock.Frame);
            yield return null;
            frames.Add(Clock.Frame);
            yield return Inner();
            yield return () => Clock.Frame >= 7;
            frames.Add(Clock.Frame);
        }

        var routine = Probed("a").Spawn().Require<Probe>().StartRoutine(Outer());
        for (var i = 0; i < 10; i++)
            world.Step(0.1f);

        // StartRoutine runs up to the first yield at once, in frame 0, and null resumes it in
        // frame 1. Inner then waits 0.3 s, three steps of 0.1, until frame 4, and the condition
        // holds from frame 7.
        Assert.Equal([0, 1, 4, 7], frames);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Hiding_a_node_ends_its_routines_for_good()
    {
        var node = Probed("a").Spawn();
        node.Require<Probe>().NextFrame(() => calls.Add("ran"));
        node.SetActive(false);
        node.SetActive(true);
        // The node is active again by now, so "ran" would appear if hiding had merely paused the
        // routine.
        world.Step(0.1f);
        Assert.DoesNotContain("ran", calls);
    }

    [Fact]
    public void Each_phase_reaches_the_components_that_join_leave_or_reorder_during_the_frame()
    {
        var late = new Node("late");
        late.Add(new LateOnly(calls));
        var leaving = Probed("leaving");
        var root = new Node().With(leaving);
        root.Add(
            new Probe("root", calls)
            {
                Hook = (
                    "update",
                    () =>
                    {
                        // All three changes happen in the middle of the update phase: one node
                        // joins, one is hidden before its turn, and one arrives with an order that
                        // has already passed.
                        late.SetParent(root);
                        leaving.SetActive(false);
                        root.With(Probed("early", order: -1));
                    }
                ),
            }
        );
        root.Spawn();
        Calls();

        world.Step(0.1f);
        // The early node gets no update this frame, but newcomers are started before the late
        // phase, in their order, and take part in it. The hidden node gets neither update nor
        // late.
        Assert.Equal(
            "root.start leaving.start root.update leaving.disable early.create early.enable early.start "
                + "late.only early.late root.late late.late",
            Calls()
        );
    }

    /// <summary>Overrides a single per-frame callback, so the other phases must pass it over.</summary>
    sealed class LateOnly(List<string> calls) : Component
    {
        protected override void OnStart() => calls.Add("late.only");

        protected override void OnLateUpdate() => calls.Add("late.late");
    }

    /// <summary>
    /// The node is not spawned yet, so nothing is recorded until the caller spawns it or puts it
    /// under a spawned parent.
    /// </summary>
    Node Probed(string name, int order = 0)
    {
        var node = new Node(name);
        node.Add(new Probe(name, calls, order));
        return node;
    }

    string Calls()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    sealed class OnlyUpdate(string name, List<string> calls, int order = 0) : Component
    {
        protected internal override int UpdateOrder => order;

        protected override void OnUpdate() => calls.Add($"{name}.update");
    }
}
