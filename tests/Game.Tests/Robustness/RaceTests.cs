/*
 * Brings two events together on purpose and checks that neither swallows the other. One test taps
 * a stage while a gift window is on its way; the others let a second server call fail while an
 * error dialog is open, whose button must still do what the waiting screen needs.
 */
using Hexfable.Engine.Input;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Shell;
using Hexfable.Tests.Menus;
using Xunit;

namespace Hexfable.Tests.Robustness;

/// <summary>Two things at once, of which either alone is harmless.</summary>
public sealed class RaceTests : WindowFixture
{
    [Fact]
    public void A_stage_tapped_as_a_window_arrives_opens_its_preview_after_that_window()
    {
        Game.OpenStage(1).Press(Key.Escape).Wait(1);
        // The button is taken beforehand so that it can be pressed directly in the very frame in
        // which the state changes.
        var stage = ChapterMapUICanvas.Instance!.chapterMapManager.GetLevelObjs()[0].unclearButton!;
        // The friend's heart and the fresh login give the map a gift window to show once it is
        // told to look again.
        Game.OtherPlayer("Bob").SendHeartTo(Game.OwnAccount().AskForHearts().Id);
        BackendManager.Instance.UpdateUserDatas(createAccount: false, forceReLogin: true);
        Settle();

        ChapterMapUICanvas.Instance.TrgChildCloseToInspectAchievement = true;
        Game.Until(() => Game.State is PuzzleMain.GameState.CommonGetWindowWait);
        stage.Press();
        Game.Wait(1).Click<LifeGetWindow>(window => window.decide);

        // The tap was made before the window opened, so the preview can only come from a tap that
        // was remembered.
        Game.Until(() => IsPreviewOpen, seconds: 5).StartStage();
    }

    [Fact]
    public void A_later_error_does_not_take_away_the_retry_that_the_result_screen_waits_for()
    {
        Start(Playing(Easy)).Network.Fail("SendLevelClearInfo");
        // The second failure is armed only once the first dialog is open, so it strikes the
        // inventory call below.
        Game.PlayOut().Until(IsOpen<NetworkErrorWindow>).Network.Fail("GetUserInventory");

        BackendManager.Instance.GetUserInventory();
        Settle();

        // Reaching the map shows that the button still retried the clear result and not just the
        // later inventory call.
        Game.Click<NetworkErrorWindow>(dialog => dialog.btnRetry).Wait(1).ResultToMap();
    }

    [Fact]
    public void A_later_error_does_not_take_away_the_way_to_the_title_that_the_map_waits_for()
    {
        Game.Step();
        Player.GetPlayerNetworkData().isNewRanking = true;
        ChapterMapUICanvas.Instance!.TrgChildCloseToInspectAchievement = true;
        Game.Until(IsOpen<NetworkErrorWindow>).Network.Fail("GetUserInventory");

        BackendManager.Instance.GetUserInventory();
        Settle();

        // Here the same button must lead to the title, even though the later error on its own
        // would not call for that.
        Game.Click<NetworkErrorWindow>(dialog => dialog.btnRetry).Until(() => GameHarness.TitleOffer is not null);
    }
}
