using System;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Playtest;

public class KillsTests
{
    const int MostFrames = 60;

    /// <summary>The game ends after each frame in turn of buying a heart refill and using it.</summary>
    [Fact]
    public void A_game_ended_in_any_frame_of_a_refill_starts_again_with_all_that_the_frame_showed() =>
        EndAfterEachFrame(
            "refill",
            () =>
                GameHarness
                    .AtMap(PreparedPlayer.Returning.WithHearts(2))
                    .Click("HeartArea")
                    .Click<NoLifeWindow>(window => window.Btn_BuyHeart),
            () => !World.Find<NoLifeWindow>()!.ModalWindow.ActiveSelf,
            // The coins that the player agreed to pay may be gone.
            shown => shown with { Worth = shown.Worth - ServerPrice.Of(Ledger.HeartRefill) }
        );

    /// <summary>The game ends after each frame in turn of taking three hearts that friends sent.</summary>
    [Fact]
    public void A_game_ended_in_any_frame_of_a_gift_of_hearts_starts_again_with_the_hearts()
    {
        var options = new HarnessOptions
        {
            Prepare = game =>
            {
                PreparedPlayer.Returning.WithHearts(2).Store();
                var own = game.OwnAccount().AskForHearts();
                for (var i = 0; i < 3; i++)
                    game.OtherPlayer($"Friend{i}").SendHeartTo(own.Id);
            },
        };
        EndAfterEachFrame(
            "gift",
            () => GameHarness.Launch(options).PassTitle().Click<LifeGetWindow>(window => window.decide),
            () => PlayerDataManager.Instance.GetStaminaNow() == 5,
            // Accepted, the hearts are the player's.
            shown => shown with { Hearts = 5 }
        );
    }

    /// <summary>Ends the game after each frame in turn of an errand, until it is done, and starts it again.</summary>
    /// <param name="begin">Starts the errand; the game counts frames from there.</param>
    /// <param name="asShown">What the player may count on, from what the frame showed.</param>
    static void EndAfterEachFrame(
        string errand,
        Func<GameHarness> begin,
        Func<bool> isDone,
        Func<Ledger, Ledger> asShown
    )
    {
        for (var frames = 0; frames < MostFrames; frames++)
        {
            using var game = begin().Step(frames);
            var wasDone = !BackendManager.Instance.IsBusy && isDone();
            var shown = asShown(Ledger.Read());

            game.Relaunch().PassTitle().ReachMap();
            var found = Ledger.Read();

            Assert.True(found.Covers(shown), $"After {frames} frames it showed {shown}, and came back with {found}.");
            if (wasDone)
                return;
        }
        Assert.Fail($"The {errand} took more than {MostFrames} frames.");
    }
}
