using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using Xunit;

namespace Hexfable.Tests.Playtest;

public class LayoutPassTests
{
    /// <summary>
    /// After each pass that had nothing to do, a whole pass runs every arranger once more; as the pass it stood in
    /// for, it must change no frame, place or size.
    /// </summary>
    [Fact]
    public void A_pass_that_passes_over_the_screens_leaves_them_as_a_whole_pass_would()
    {
        using var game = GameHarness.Launch().PassTitle().ReachMap();
        var world = game.World;
        var (checkedPasses, changedIn) = (0, new System.Collections.Generic.List<int>());
        world.On(
            FramePhase.Layout,
            () =>
            {
                if (!Layout.IsSettled(world))
                    return;
                var before = ++world.LayoutChanges;
                Layout.ArrangeAll();
                checkedPasses++;
                if (world.LayoutChanges != before)
                    changedIn.Add(Clock.Frame);
            }
        );

        new Journey(game).UpTo(3);
        var monkey = new Monkey(game);
        while (monkey.Frames < 4000)
            monkey.Act();

        Assert.Empty(changedIn);
        Assert.True(checkedPasses > 2000, $"{checkedPasses} passes checked");
    }
}
