/*
 * Checks a one-shot banner whose animator runs In, then a tagged waiting Loop, then Out. The
 * constructor wires these states, and Run moves the world in steps of 0.1 so that the tests can
 * look at the banner in a known state.
 */
using System;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Shell;

public sealed class OneShotAnimatorTests : IDisposable
{
    readonly World world = new();
    readonly OneShotAnimator banner = new();

    public OneShotAnimatorTests()
    {
        var node = new Node();
        node.Add(banner);
        var animator = node.Add<Animator>();
        animator.State("In", new Clip(0.3f)).Then("Loop");
        animator.State("Loop").Tagged(OneShotAnimator.WaitLoopTag).On("TrgIn", "In").On("TrgOut", "Out");
        // The end of Out calls back into the banner, which is how the animated path reaches the
        // destroy action.
        animator.State("Out", new Clip(0.1f).AtEnd(banner.EventTrigger_Destroy));
        node.Spawn();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_event_is_polled_once_however_often_it_came()
    {
        banner.EventTrigger("TrgBom");
        banner.EventTrigger("TrgBom");
        Assert.True(banner.CheckEventTrigger("TrgBom"));
        Assert.False(banner.CheckEventTrigger("TrgBom"));
        banner.EventTrigger("TrgBom");
        Assert.True(banner.CheckEventTrigger("TrgBom"));
    }

    [Fact]
    public void A_restart_does_not_see_the_old_waiting_loop()
    {
        // Five steps make 0.5, past the 0.3 of In, so the loop is reached. After the restart two
        // steps, 0.2, are still within In, and four more pass it.
        Run(5);
        Assert.True(banner.isWaitLoop);
        banner.AnimeRestart("TrgIn");
        Run(2);
        Assert.False(banner.isWaitLoop);
        Run(4);
        Assert.True(banner.isWaitLoop);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void The_destroy_action_runs_once_whoever_ends_it(bool byAnimation)
    {
        var runs = 0;
        banner.SetDestroyAction(() => runs++);
        if (byAnimation)
            banner.SetTrigger(AnimeTrigger.TrgOut);
        else
            banner.Node.Destroy();
        Run(10);
        Assert.Equal((1, false), (runs, banner.IsAlive));
    }

    void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            world.Step(0.1f);
    }
}
