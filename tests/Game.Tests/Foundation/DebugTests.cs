/*
 * Covers the in-game debug component: its log lines, its singleton rule, its overlay text and its
 * debug lines. Most tests spawn a Debug and step the world by hand, because the results depend on
 * which frame a call falls in.
 */
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Tamber;
using Xunit;

namespace Hexfable.Tests.Foundation;

public sealed class DebugTests : FoundationFixture
{
    [Fact]
    public void Lines_carry_the_frame_and_one_without_arguments_stands_as_it_is()
    {
        Step(3);
        Debug.Instance.Log("{0}+{1:0.0}", "a", 2f);
        // The braces would break a format string, so a text without arguments must not go through
        // formatting.
        Debug.Instance.Warn("""{"v":1}""");
        Assert.Equal(["3:a+2.0", """3:{"v":1}"""], LogLines);
    }

    [Fact]
    public void The_first_living_instance_is_the_singleton_and_a_second_removes_itself()
    {
        Assert.Null(Debug.InstanceOrNull);
        var (first, second) = (Spawn(new Debug()), Spawn(new Debug()));
        Step();
        // The second component removes only itself and leaves its node alive.
        Assert.Equal((first, false, true), (Debug.Instance, second.IsAlive, second.Node.IsAlive));

        first.Node.Destroy();
        Step();
        Assert.Same(Spawn(new Debug()), Debug.Instance);
    }

    [Fact]
    public void The_overlay_text_lasts_until_a_later_frame_adds_a_line()
    {
        var debug = Spawn(new Debug());
        Step(2);
        debug.Dputs("one");
        debug.Dlog("{0}", 2);
        Step();
        Assert.Equal("one\n2\n", debug.dputBuffer.ToString());
        // The step before this call makes the old text stale, and the first new line replaces it.
        debug.Dputs("three");
        Assert.Equal("three\n", debug.dputBuffer.ToString());
    }

    [Fact]
    public void Joined_segments_of_one_colour_make_one_polyline_within_the_limits()
    {
        var debug = Spawn(new Debug());
        Step();
        debug.InitDebugLine(new Template("Line", () => new Node().Add<LineRenderer>().Node), max: 2);
        // Three red segments are followed by 62 blue ones, each starting where the last ended.
        // Joined without a limit, the blue ones would need 63 positions, not 17.
        for (var x = 0; x < 65; x++)
        {
            debug.DrawDebugLine(new Vector2(x, 0), new Vector2(x + 1, 0), x < 3 ? Color.Red : Color.Blue);
            debug.DrawLine(Vector2.Zero, Vector2.One, Color.Red);
        }
        Assert.Equal([5, 17], World.FindAll<LineRenderer>().Select(line => line.PositionCount));
        Assert.Equal(128, debug.drawLineMax);

        debug.DrawDebugLineClear();
        Assert.Empty(World.FindAll<LineRenderer>());
    }
}
