/*
 * Checks two small pieces of the shell: the hand game's verdicts and the frame loop of
 * VopGameMain. The loop test drives a bare world with a fixed time step, so the state, the counter
 * and the printed frame rate can be predicted exactly.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;
using Xunit;
using static Hexfable.Shell.Janken.Type;

namespace Hexfable.Tests.Shell;

public sealed class SkeletonTests
{
    [Theory]
    [InlineData(グー, チョキ)]
    [InlineData(チョキ, パー)]
    [InlineData(パー, グー)]
    [InlineData(Almighty, パー)]
    [InlineData(Almighty, None)]
    [InlineData(グー, None)]
    public void The_stronger_hand_wins_from_either_side(Janken.Type stronger, Janken.Type weaker)
    {
        // Swapping the arguments must swap the verdict, and a hand against itself is a draw.
        Assert.Equal(Janken.Result.Win, Janken.Showdown(stronger, weaker));
        Assert.Equal(Janken.Result.Lose, Janken.Showdown(weaker, stronger));
        Assert.Equal(Janken.Result.Aiko, Janken.Showdown(weaker, weaker));
    }

    [Fact]
    public void The_least_loop_settles_in_play_and_averages_over_64_frames()
    {
        using var world = new World();
        var loop = new Node().Spawn().Add<VopGameMain>();
        world.Step(1 / 32f);
        Assert.Equal(VopGameMain.GameState.GameStart, loop.State);
        for (var frame = 1; frame < 16; frame++)
            world.Step(1 / 32f);

        var shown = "";
        loop.NextFrame(() => shown = Debug.Instance.dputBuffer.ToString());
        world.Step(1 / 32f);
        Assert.Equal(17, loop.GameCounter);
        // This is the 17th step. Now runs at 32 frames a second, while the average divides by 64
        // even before 64 frames have passed: 17 * 32 / 64 = 8.5.
        Assert.Contains("32.0/08.5:state:GameMove", shown);
    }
}
