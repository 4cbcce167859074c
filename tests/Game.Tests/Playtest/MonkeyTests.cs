using System.IO;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;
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

    /// <summary>
    /// The title read the player's data before the server went down for good, so it let the player on to the map. A
    /// change of language brings a new title, which must read again: its dialog can only try once more, in front of the
    /// help that the player opened as the title came. That is where the game ends without a server, not a stall.
    /// </summary>
    [Fact]
    public void A_title_that_cannot_read_the_players_data_without_a_server_is_the_end_of_the_road()
    {
        using var game = GameHarness.AtMap();
        game.Network.GoDown(silently: false);
        game.Tolerate("ServiceUnavailable").Tolerate("Nothing answers");
        game.Click("map.Tab_Options").Click("options.Title").Wait(0.5f).Click("options.Language").Click("JAJP");
        game.Until(() => TitleCanvas.Instance is not null);
        World.Find<HelpWindow>()!.Node.Require<ModalMachine>().Open();
        game.Until(() => GameHarness.TopWindow?.Node.Get<NetworkErrorWindow>() is not null);
        var monkey = new Monkey(game);

        for (var end = Clock.RealSeconds + 500; Clock.RealSeconds < end; )
            monkey.Act();

        Assert.Equal((PuzzleMain.GameState.Title, null), (game.State, GameHarness.TitleOffer));
        Assert.False(monkey.IsStalled);
    }
}
