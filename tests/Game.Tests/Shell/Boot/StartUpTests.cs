/*
 * Drives the launched game by waiting for what the title offers, then passing it or asking for a
 * reboot. GameHarness.TitleOffer tells how far the start has come, and stays null while the login
 * has not got through.
 */
using System.Collections.Generic;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using StartState = QuendraStates.TitleStartState.State;

namespace Hexfable.Tests.Shell;

/// <summary>The game as it is launched, with its controller.</summary>
public sealed class StartUpTests
{
    [Fact]
    public void An_empty_folder_leads_through_the_terms_and_back_to_a_title_that_remembers_them()
    {
        using var game = GameHarness.Launch();
        List<AudioCommand> sounds = [];
        // Hooked before the first step, so that the title music is caught.
        World.Shared<Speaker>().Sent += sounds.Add;
        game.Until(() => GameHarness.TitleOffer is StartState.初回起動).Until(LoadScreen.CheckLoadFinished);
        Assert.Contains(sounds, sound => sound.Clip == AudioManager.Instance.titleBgm);

        game.PassTitle().Until(() => FrontCanvas.Instance!.IsMode(FrontCanvas.Mode.ChapterMapUI));
        Assert.Contains(sounds, sound => sound.Clip == AudioManager.Instance.タイトルコール音声);

        // The first launch offered 初回起動; coming back must offer スタート, as the terms are now
        // accepted.
        new ReturnTitleSystem().OnClick();
        game.Until(() => GameHarness.TitleOffer is StartState.スタート).Until(LoadScreen.CheckLoadFinished);
        Assert.Equal(PuzzleMain.GameState.Title, PuzzleMain.Instance!.State);
    }

    [Fact]
    public void A_reboot_passes_the_attention_screen_in_plain_view()
    {
        using var game = GameHarness.AtMap().Until(LoadScreen.CheckLoadFinished);

        GameEnv.Instance.OnRebootButton();
        // The mode alone is not enough: the fade plane must be almost clear as well, or the screen
        // would pass unseen behind it.
        game.Until(() => FrontCanvas.Instance is { mode: FrontCanvas.Mode.Attention, fadePlaneCompo.Alpha: < 0.1f });

        Assert.True(FrontCanvas.Instance!.ezAttentionCompo.Node.IsActive && LoadScreen.CheckLoadFinished());
        game.Until(() => GameHarness.TitleOffer is StartState.スタート);
    }

    [Fact]
    public void A_failing_backend_holds_the_title_until_a_retry_gets_through()
    {
        using var game = GameHarness.Launch(PreparedPlayer.Returning);
        game.Network.Fail("Login", times: 2);
        // The two failures are used up by logins 1 and 2, and each retry click sends the next, so
        // the third gets through. The extra second gives the error window time to open.
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            game.Until(() => game.Network.Count("Login") == attempt).Wait(1);
            Assert.Null(GameHarness.TitleOffer);
            game.Click(NetworkErrorWindow.Instance.btnRetry);
        }
        game.Until(() => GameHarness.TitleOffer is StartState.スタート).PassTitle();
    }
}
