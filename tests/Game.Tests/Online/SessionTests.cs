/*
 * Follows the life of a session: the first refresh and account creation, skipped refreshes,
 * expiry, logout, time-outs and failures. The tests queue requests on BackendManager, let frames
 * run and then look at the callbacks, LastError and how often each function was called. Error
 * handlers are kept in slots on the manager, shared between requests, so several tests check when
 * a slot is filled and when it is emptied. Game time and failures are controlled through the
 * calendar and the network of the harness.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Online;
using Hexfable.Player;
using Xunit;
using static Hexfable.Online.NetworkError;

namespace Hexfable.Tests.Online;

public sealed class SessionTests : OnlineFixture
{
    [Fact]
    public void The_first_refresh_makes_an_account_named_after_a_starter_and_fills_the_mirror()
    {
        var progress = new List<float>();
        int successes = 0;
        Backend.UpdateUserDatas(true, false, () => successes++, progress: progress.Add);
        Settle();

        // Comparing the whole list shows that progress only rises, that no step reports twice and
        // that it ends at 1.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.7f, 0.8f, 0.9f, 1], progress);
        Assert.Equal((1, null), (successes, Backend.LastError));
        Assert.Matches(@"^[A-Za-z]+#\d{4}$", Mirror.DisplayName);
        // The address must survive being parsed as an Avatar and written out again.
        Assert.Equal(new Avatar(Mirror.AvatarUrl).ToString(), Mirror.AvatarUrl);
        Assert.Equal((Game.BackendContent.Economy.StartingCoins, 1), (Mirror.MirelCoin, Network.Count("Handover")));
        Assert.Equal(Mirror.DisplayName, Assert.Single(Mirror.friendInfos!).DisplayName);
        Assert.Equal(10, Mirror.LimitedGetStarPrizeRankMax());
        Assert.All(
            GameContent.Current.GeneralSettings.InitialUnits,
            unit => Assert.True(Player.HasItem(unit.NetitemId))
        );
        Assert.Contains($"\"Count\":{Backend.GetHeartRequestMaxResultsCount()},", Network.Calls.Last().Body);
    }

    [Fact]
    public void No_log_line_holds_the_device_identifier_the_ticket_or_a_password()
    {
        string device = MasterManager.GetOrCreateUUID().ToString();
        // Puts the identifier into the handover data as well, so the logged Handover line would
        // show it if it weren't masked.
        Player.GetHandoverInfo().userId = device;
        SignIn();
        Backend.AddUsernamePassword("not an address", "my-own-password", "ann");
        Settle();

        string log = string.Join('\n', Game.LogLines);
        Assert.Equal(device, Mirror.CustomId);
        // These lines must be present, otherwise the absence of the secrets below would prove
        // nothing.
        Assert.All(["ログイン開始", "ログイン成功", "Handover:{", "\"PlayerId\""], line => Assert.Contains(line, log));
        Assert.All(
            [device, Backend.LoginResult!.Ticket, "my-own-password"],
            secret => Assert.DoesNotContain(secret, log)
        );
    }

    [Fact]
    public void A_refresh_is_skipped_only_within_a_minute_of_this_managers_last_one()
    {
        int successes = 0;
        // Returns the total of catalogue reads so far, which grows by one for a real refresh and
        // stays the same for a skipped one.
        int RefreshesAfterAsking()
        {
            Backend.UpdateUserDatas(false, false, () => successes++);
            Settle();
            return Network.Count("GetCatalogItems");
        }

        SignIn();
        Assert.Equal(1, RefreshesAfterAsking());

        // The time of the last refresh lives in the manager, so a new one refreshes at once
        // although the minute isn't over. The step lets the old node go before its successor is
        // created.
        Backend.Node.Destroy();
        Game.Step();
        OnlineTemplates.Services.Create();
        Assert.Equal(2, RefreshesAfterAsking());
        Assert.Equal(0, Network.Count("GetTitleData"));

        Game.Wait(60);
        Assert.Equal(3, RefreshesAfterAsking());
        // All three asks report success, the skipped one included. The login is still valid
        // throughout, and only the last refresh reads the title data on its own.
        Assert.Equal((3, 1, 1), (successes, Network.Count("Login"), Network.Count("GetTitleData")));
    }

    [Fact]
    public void A_request_signs_in_again_after_six_hours_or_a_logout()
    {
        SignIn();
        // One second short of the 21,600 that a login lasts; the next two seconds pass that limit.
        Game.Calendar.Advance(TimeSpan.FromSeconds(21_599));
        Assert.True(Backend.IsLogin);
        Game.Calendar.Advance(TimeSpan.FromSeconds(2));
        Assert.False(Backend.IsLogin);
        Backend.GetAccountInfo();
        Settle();

        Backend.Logout();
        Backend.GetPlayerProfile();
        Backend.GetPlayerCombinedInfo();
        Settle();

        // One login from the start, one after the expiry and one after the logout.
        Assert.Equal(3, Network.Count("Login"));
        Assert.Equal(Mirror.PlayerId, Backend.GetAccountInfoResult!.Account.PlayerId);
        Assert.Equal(Mirror.DisplayName, Backend.GetPlayerProfileResult!.Profile.DisplayName);
        // The second request did not wait for the login that the first had queued.
        Assert.Equal((ErrorType.NotLogin, null), (Backend.LastError!.type, Backend.GetPlayerCombinedInfoResult));
    }

    /// <summary>
    /// The ignore function claims the error, so neither callback runs and the refresh stops after
    /// the login. LastError still records it, and the error, ignore and retry slots are all
    /// cleared.
    /// </summary>
    [Fact]
    public void An_ignored_error_reaches_no_handler_but_empties_the_slot()
    {
        Backend.UpdateUserDatas(
            createAccount: false,
            forceReLogin: true,
            success: () => Assert.Fail("There is no account."),
            error: _ => Assert.Fail("The error is ignored."),
            ignore: error => error.BackendError?.Code == BackendErrorCode.AccountNotFound,
            retry: () => { }
        );
        Settle();

        Assert.Equal("Login", Assert.Single(Network.Calls).Name);
        Assert.Equal("<ByBackend,AccountNotFound,There is no such account.>", Backend.LastError!.ToString());
        Assert.Equal((null, null, null), (Backend.ErrorAction, Backend.IgnoreErrorFunc, Backend.PopupRetryAction));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void After_a_failed_first_sign_in_a_later_request_makes_the_account_once_the_terms_are_accepted(
        bool accepted
    )
    {
        if (accepted)
            Player.SetAccept();
        // The one failure uses up the first login, so no account exists when the inventory is
        // requested below.
        Network.Fail(times: 1);
        Backend.UpdateUserDatas(createAccount: true, forceReLogin: false);
        Settle();
        Assert.Equal(ErrorType.ServiceUnavailable, Backend.LastError!.type);

        // This request has to sign in first. It may create the account only if the terms were
        // accepted, otherwise the login ends in AccountNotFound and the inventory is not read.
        Backend.GetUserInventory();
        Settle();

        Assert.Equal(accepted, Backend.GetUserInventoryResult is not null);
        Assert.Equal(accepted, Mirror.PlayerId is { Length: > 0 });
        if (!accepted)
            Assert.Equal("<ByBackend,AccountNotFound,There is no such account.>", Backend.LastError!.ToString());
    }

    [Fact]
    public void A_plain_request_fails_into_the_handler_that_an_earlier_one_left()
    {
        SignIn();
        var heard = new List<ErrorType>();
        // Unfollowing a stranger succeeds with Unfollowed false, so the handler isn't used and
        // stays in its slot.
        Backend.UnfollowFriend("nobody", error: error => heard.Add(error.type));
        Settle();
        Assert.False(Backend.UnfollowFriendResult!.Unfollowed);

        // Both requests fail, but the first failure takes the handler out of the slot, so it is
        // heard once.
        Network.Fail(times: 2);
        Backend.GetFriendsList();
        Backend.GetUserInventory();
        Settle();

        Assert.Equal([ErrorType.ServiceUnavailable], heard);
    }

    [Theory, InlineData(179, false), InlineData(180, true)]
    public void A_request_times_out_on_its_180th_step(int framesLate, bool timesOut)
    {
        // An answer 179 frames late still counts on the 180th step; one frame more and the
        // time-out comes first.
        Network.Stall("Login", framesLate);
        bool signedIn = false;
        Backend.StartLogin(createAccount: true, success: () => signedIn = true);

        // In both cases nothing has been decided after 179 steps.
        Game.Step(179);
        Assert.Equal((false, null), (signedIn, Backend.LastError));
        Game.Step();
        Assert.Equal((!timesOut, timesOut ? "<Timeout,,>" : null), (signedIn, Backend.LastError?.ToString()));
    }

    [Fact]
    public void A_step_that_throws_is_an_unknown_error()
    {
        SignIn();
        Game.Tolerate(nameof(ArgumentNullException));
        // The null list makes the request throw. The exception must not escape to the caller or
        // block the queue, or Settle would not finish.
        Backend.ClearHeartAnswers(null!);
        Settle();

        Assert.Equal(ErrorType.Unknown, Backend.LastError!.type);
    }

    [Fact]
    public void A_callback_that_throws_is_reported_and_the_queue_goes_on()
    {
        SignIn();
        Game.Tolerate("a careless caller");
        int calls = 0;
        Backend.StartLogin(
            forceReLogin: true,
            success: () => throw new InvalidOperationException($"a careless caller {++calls}")
        );
        Settle();

        Assert.Equal(1, calls);
    }
}
