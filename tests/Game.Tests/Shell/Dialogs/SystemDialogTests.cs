/*
 * Covers the dialogs the game opens by itself: network errors, the connecting overlay, notices and
 * confirmations. The fixture's Network is told to fail or stall, Backend then makes a request, and
 * the test steps the game until the dialog reacts. Other tests open a dialog directly with a
 * chosen error or text. Answers are given through the buttons or the Escape key, and the result is
 * read from callbacks, labels and GameEnv.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Input;
using Hexfable.Online;
using Hexfable.Playtest;
using Hexfable.Shell;
using Hexfable.Tests.Online;
using Xunit;
using static Hexfable.Online.NetworkError;

namespace Hexfable.Tests.Shell.Dialogs;

public sealed class SystemDialogTests : OnlineFixture
{
    /// <summary>
    /// Not readonly, because the test that goes through the errors destroys the window and creates
    /// a new one each time.
    /// </summary>
    NetworkErrorWindow errors;
    readonly ConnectingAreaWindow connecting;

    public SystemDialogTests() =>
        (errors, connecting) = (DialogTemplates.NetworkError.Create(), DialogTemplates.Connecting.Create());

    /// <summary>
    /// The machine on the window's node decides whether it is open; the node itself stays alive
    /// when the window closes.
    /// </summary>
    bool ErrorShows => errors.Node.Require<ModalMachine>().IsOpen;

    [Theory]
    [InlineData(false, "The server cannot be reached.")]
    [InlineData(true, "The server is taking too long")]
    public void A_server_that_is_down_or_slow_opens_the_dialog_and_its_retry_works(bool slow, string message)
    {
        if (slow)
            Network.Stall("GetUserInventory");
        else
            Network.Fail("GetUserInventory");
        int successes = 0;
        // Passes itself as the retry, so the button repeats the very same request. Only the second
        // try succeeds, hence one success and 300 coins in the mirror.
        void Refresh() => Backend.UpdateUserDatas(true, false, () => successes++, retry: Refresh);

        Refresh();
        Game.Until(() => ErrorShows);
        Assert.StartsWith(message, errors.errorMessageLTI.text);
        Assert.Equal("Try again", errors.btnRetryLTI.text);

        Game.Click(errors.btnRetry);
        Settle();
        Assert.Equal((1, false, 300), (successes, ErrorShows, Mirror.MirelCoin));
    }

    [Fact]
    public void A_refresh_without_a_retry_fails_quietly_and_a_refusal_is_named_and_acknowledged()
    {
        Network.Fail();
        // With no retry to offer, the failure is dropped and no dialog opens.
        Backend.UpdateUserDatas(true, false);
        Settle();
        Game.Step(2);
        Assert.False(ErrorShows);

        // A refusal by the server is put in the dialog with its code in brackets, and its button
        // merely closes it.
        errors.OpenErrorWindow(new BackendError(BackendErrorCode.NotEnoughCoins, "").ToNetworkError());
        Game.Click(errors.btnRetry).Step(2);
        Assert.Contains("(NotEnoughCoins)", errors.errorMessageLTI.text);
        Assert.Equal(("OK", false), (errors.btnRetryLTI.text, ErrorShows));
    }

    [Fact]
    public void An_error_that_only_the_title_can_mend_reboots_and_never_retries()
    {
        // Set beforehand so that finding it false afterwards proves the reboot ran. The retry
        // passed in fails the test if it is called.
        GameEnv.Instance.isRestart = true;
        errors.OpenErrorWindow(new NetworkError(ErrorType.NewRanking), () => Assert.Fail("No retry here."));

        Game.Click(errors.btnRetry).Until(() => !errors.IsAlive);

        Assert.Equal(("To the title", false), (errors.btnRetryLTI.text, GameEnv.Instance.isRestart));
    }

    [Theory]
    [InlineData(ErrorType.Timeout, false, false)]
    [InlineData(ErrorType.Timeout, true, true)]
    [InlineData(ErrorType.NewRanking, false, true)]
    public void Escape_closes_an_error_whose_one_button_only_acknowledges_it(ErrorType type, bool retries, bool stays)
    {
        GameEnv.Instance.isRestart = true;
        var retried = 0;
        errors.OpenErrorWindow(new NetworkError(type), retries ? () => retried++ : null);

        // Escape stands for the button only where that just closes the window. With a retry or a
        // reboot behind it, the window stays, nothing is retried, and isRestart keeps its value.
        Game.Step(2).Press(Key.Escape).Step(2);

        Assert.Equal((stays, 0, true), (ErrorShows, retried, GameEnv.Instance.isRestart));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.ChineseTraditional)]
    public void Every_error_has_a_message_that_fits(SystemLanguage language)
    {
        Player.SetUserLang(language);
        var messages = new HashSet<string>();
        foreach (var type in Enum.GetValues<ErrorType>())
        {
            // The steps let the text be laid out before it is measured. A fresh window for each
            // type keeps one message from carrying over to the next.
            errors.OpenErrorWindow(new NetworkError(type));
            Game.Step(3);
            messages.Add(errors.errorMessageLTI.text);
            Assert.Empty(GameHarness.OverflowingTexts());
            errors.Node.Destroy();
            Game.Step();
            errors = DialogTemplates.NetworkError.Create();
        }

        // Only Ignore and Unknown share their words.
        Assert.Equal(Enum.GetValues<ErrorType>().Length - 1, messages.Count);
    }

    [Fact]
    public void The_overlay_closes_two_steps_after_the_last_request_and_shows_only_for_slow_ones()
    {
        var view = connecting.Node.Find("View")!;
        Game.Step();
        connecting.UpdateConnecting(3);
        // With no request running, the overlay stays open for two steps and is closed at the
        // third.
        foreach (bool open in (bool[])[true, true, false])
        {
            Game.Step();
            Assert.Equal(open, connecting.open);
        }

        Backend.StartLogin(createAccount: true);
        // The wait ends when the view appears or the overlay closes. A quick login must end it the
        // second way, so the player sees no flicker.
        Game.Step().Until(() => view.ActiveSelf || !connecting.open);
        Assert.False(view.ActiveSelf);

        // A hundred frames of delay are long enough for the view to appear, and it goes once the
        // request has settled.
        Network.Stall(frames: 100);
        Backend.GetFriendsList();
        Game.Until(() => view.ActiveSelf, seconds: 1);
        Settle();
        Game.Until(() => !view.ActiveSelf, seconds: 1);
    }

    [Fact]
    public void A_notice_goes_away_by_itself()
    {
        var notice = DialogTemplates.Notice.Create();
        notice.OpenNotice((NetworkNoticeMessageWindow.NoticeType)5);

        // The text appears within a second and leaves within three more, with no input.
        Game.Until(() => notice.text.Node.IsActive, seconds: 1).Step();
        Assert.Equal("Done!", notice.text.text);
        Game.Until(() => !notice.text.Node.IsActive, seconds: 3);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_confirmation_waits_hidden_and_is_answered_once(bool yes)
    {
        var answers = new List<bool>();
        var modal = DialogTemplates.Confirmation.Create();
        modal.SetText("Throw the beans away?", yes: "Throw");
        // Show stores the two answers but leaves the node inactive; the dialog opens when its node
        // is activated.
        modal.Show(() => answers.Add(true), () => answers.Add(false));
        Assert.False(modal.Node.ActiveSelf);

        modal.Node.SetActive(true);
        Game.Wait(0.5f);
        // The labels come in the order of the tree. The text for no was not given, so it has its
        // default.
        Assert.Equal(
            ["Throw the beans away?", "No", "Throw"],
            modal.Node.GetAllInChildren<LocaleTextInject>().Select(label => label.text)
        );
        (yes ? Game.Click(modal.YesButton) : Game.Press(Key.Escape)).Step();

        // Escape counts as no. The list holds a single entry, so neither callback ran twice nor
        // did both run, and the dialog is destroyed after answering.
        Assert.Equal([yes], answers);
        Assert.False(modal.IsAlive);
    }
}
