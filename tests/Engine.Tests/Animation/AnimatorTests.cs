/*
 * Checks Animator and Clip by stepping a world by hand, so that time passes only in the steps a
 * test chooses. The first two tests spawn a node with an animator and follow its events and
 * states; the last samples a clip directly.
 */
using System;
using System.Collections.Generic;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    readonly World world = new();
    readonly Node node = new();

    public void Dispose() => world.Dispose();

    [Theory, InlineData(10), InlineData(24), InlineData(240)]
    public void Events_fire_once_and_in_order_at_any_frame_rate(int framesPerSecond)
    {
        var heard = "";
        var animator = node.Add<Animator>();
        // The events are added out of order on purpose; their times alone must decide when they
        // fire.
        var opening = new Clip(0.04f).AtEnd(() => heard += "c").At(0, () => heard += "a").At(0.02f, () => heard += "b");
        animator.State("In", opening).Then("Loop");
        animator.State("Loop", new Clip(0.05f).At(0.03f, () => heard += "x")).Looping();
        node.Spawn();

        for (var i = 0; i < framesPerSecond / 2; i++)
            world.Step(1f / framesPerSecond);

        // The opening takes 0.04 of the 0.5 seconds. The loop then sounds at 0.07 and every 0.05
        // after it, up to 0.47, which makes nine.
        Assert.Equal("abc" + new string('x', 9), heard);
    }

    [Fact]
    public void A_trigger_latches_until_a_state_consumes_it()
    {
        var animator = node.Add<Animator>();
        animator.State("In", new Clip(0.25f)).Then("Wait");
        animator.State("Wait").On("TrgOut", "Out");
        animator.State("Out", new Clip(0.15f)).Then("Wait");
        node.Spawn();
        // The trigger is set during "In", which has no transition for it, so it must be kept until
        // "Wait".
        animator.SetTrigger("TrgOut");

        var seen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            world.Step(0.1f);
            seen.Add(animator.Current!.Name);
        }

        // The third step ends at 0.3, past the clip's 0.25, and goes through "Wait" to "Out" at
        // once.
        Assert.Equal(["In", "In", "Out"], seen[..3]);
        // Resting in "Wait" shows that the trigger was used up, or it would lead to "Out" again.
        Assert.Equal("Wait", seen[^1]);
    }

    [Theory, InlineData(0, 0), InlineData(0.3f, 0.5f), InlineData(0.5f, 1), InlineData(0.9f, 0.5f), InlineData(1, 0)]
    public void Tracks_on_one_property_take_turns(float time, float opacity)
    {
        // At 0 the first fade decides, though the second starts from 1, and at 0.5, between the
        // two, the first one's end value holds.
        new Clip(1).During(0.2f, 0.4f).Fade(node, 0, 1).During(0.8f, 1).Fade(node, 1, 0).Sample(time);
        Assert.Equal(opacity, node.Opacity, 0.001f);
    }
}
