using System.IO;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Rules;
using Xunit;

namespace Hexfable.Tests.Playtest;

public class MonkeyTests
{
    [Fact]
    public void A_worker_plays_a_seed_exactly_as_this_process_does()
    {
        var (output, first, second) = (new StringWriter(), new StringWriter(), new StringWriter());

        var exitCode = MonkeyCommand.Create().Parse("--seed 2 --frames 2500").Invoke(new() { Output = output });
        var result = new Spree(Seed: 2, Frames: 2500).Run(first, picture: null);
        new Spree(Seed: 2, Frames: 2500).Run(second, picture: null);

        Assert.Equal($"{first}", $"{second}");
        Assert.Contains($"seed 2: {result.Frames} frames, {result.Moves} moves", $"{output}");
        Assert.EndsWith($"monkey: {result.Frames} frames, 0 faults, 0 stalls", $"{output}".TrimEnd());
        Assert.Equal(0, exitCode);
    }

    [Fact]
    public void A_board_that_never_comes_to_rest_is_a_stall_although_its_menu_still_works()
    {
        using var game = GameHarness.Playing(
            BoardSetup.Random with
            {
                Options = new() { Seed = 2, TopFrameRate = 5 },
            }
        );
        game.World.On(FramePhase.Input, () => StageManager.Instance?.Enabled = false);
        var monkey = new Monkey(game);

        var failure = Assert.Throws<PlaytestFailure>(() =>
        {
            while (monkey.Frames < 5000)
                monkey.Act();
        });

        Assert.StartsWith("No input leads on", failure.Message);
        Assert.True(monkey.IsStalled);
    }
}
