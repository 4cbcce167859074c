/*
 * Drives tweens, eases and curves by hand: a test builds a tween, steps the world by a fixed time
 * and reads the value the tween wrote. Time moves just through World.Step, so the expected numbers
 * follow from the step lengths. xUnit makes a new instance for each case, which gives it its own
 * world.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory, InlineData(true, 10, 1), InlineData(false, 1, 0)]
    public void A_tween_ended_early_completes_at_once_only_when_asked(bool complete, float endValue, int callbacks)
    {
        var (value, completions) = (0f, 0);
        var tween = Tween.To(0, 10, 1, v => value = v).Eased(Ease.Linear).OnComplete(() => completions++);
        world.Step(0.1f);

        tween.Kill(complete);
        // The second call shows that killing a dead tween completes nothing again: callbacks stays
        // at 1 or 0.
        tween.Kill(complete);
        Assert.Equal(callbacks, completions);
        world.Step(0.1f);

        Assert.Equal(endValue, value, 0.001f);
    }

    [Fact]
    public void A_path_is_walked_at_one_speed_from_where_the_node_stands_and_ends_with_the_node()
    {
        var node = new Node().Spawn();
        var tween = node.MoveLocalAlong([new(1, 0), new(1, 3)], 0.4f).Eased(Ease.Linear).Delayed(0.1f);
        for (var i = 0; i < 3; i++)
            world.Step(0.1f);
        // The path is 1 + 3 = 4 units in 0.4 s. Three steps less the delay leave 0.2 s, so 2
        // units: one to the corner, one up.
        Assert.InRange(Vector2.Distance(new Vector2(1, 1), node.LocalPosition), 0, 0.001f);

        node.Destroy();
        world.Step(0.01f);
        Assert.False(tween.IsAlive);
    }

    [
        Theory,
        InlineData(LoopType.Restart, 0.25f),
        InlineData(LoopType.BackAndForth, 0.75f),
        InlineData(LoopType.Incremental, 1.25f)
    ]
    public void Loops_go_on_by_their_kind(LoopType type, float expected)
    {
        var value = 0f;
        Tween.Over(0.08f, t => value = t).Eased(Ease.Linear).Looped(-1, type);
        world.Step(0.1f);
        // 0.1 s over 0.08 s is 1.25 passes: 0.25 into the second, 0.75 on the way back, or 1.25
        // added up.
        Assert.Equal(expected, value, 0.001f);
    }

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump() =>
        Assert.All(
            Enum.GetValues<Ease>(),
            ease =>
            {
                for (var i = 0; i < 1000; i++)
                    Assert.InRange(ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f), -0.02f, 0.02f);
            }
        );

    [Fact]
    public void A_curve_passes_through_its_points_and_never_beyond()
    {
        var curve = new Curve((0, 0), (0.1f, 1.2f), (0.9f, 1.2f), (1, 1));
        // Times outside the keys, -1 and 2, give the end values 0 and 1.
        Assert.Equal([0, 1.2f, 1], new[] { -1, 0.1f, 2 }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1.2001f));
        Assert.Equal(0.3f, Curve.Linear.Evaluate(0.3f), 0.0001f);
    }
}
