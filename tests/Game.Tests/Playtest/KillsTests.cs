using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Playtest;
using Hexfable.Shell;

namespace Hexfable.Tests.Playtest;

public class KillsTests
{
    const int MostFrames = 60;

    /// <summary>The game ends after each frame in turn of buying a heart refill and using it.</summary>
    [Fact]
    public void A_game_ended_in_any_frame_of_a_refill_starts_again_with_all_that_the_frame_showed()
    {
        for (var frames = 0; frames < MostFrames; frames++)
        {
            using var game = GameHarness.AtMap(PreparedPlayer.Returning.WithHearts(2));
            game.Click("HeartArea").Click<NoLifeWindow>(window => window.Btn_BuyHeart).Step(frames);
            var isDone = !BackendManager.Instance.IsBusy && !World.Find<NoLifeWindow>()!.ModalWindow.ActiveSelf;
            // The coins that the player agreed to pay may be gone.
            var shown = Ledger.Read() with
            {
                Worth = Ledger.Read().Worth - ServerPrice.Of(Ledger.HeartRefill),
            };

            game.Relaunch().PassTitle().ReachMap();
            var found = Ledger.Read();

            Assert.True(found.Covers(shown), $"After {frames} frames it showed {shown}, and came back with {found}.");
            if (isDone)
                return;
        }
        Assert.Fail($"The refill took more than {MostFrames} frames.");
    }
}
