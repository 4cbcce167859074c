/*
 * Covers the life of an account: creation at login, sign-out, names and friend codes, contact
 * details, and the one-time hand-over of earlier progress. Players made by Stranger have not
 * logged in yet, while those from Join can send requests straight away. Tests move the shared
 * clock, time, by hand, so dates and expiry are exact. Refusals are paired with a second look at
 * the account, to show that the old state survived.
 */
using System;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Tests.Support;
using Xunit;
using static Hexfable.Backend.Protocol.BackendErrorCode;
using static Hexfable.Backend.Tests.Support.TestContent;

namespace Hexfable.Backend.Tests.Contract;

public abstract partial class BackendContract
{
    [Fact]
    public void An_unknown_device_gets_an_account_only_when_it_asks_for_one()
    {
        var player = Stranger();
        // Without the wish to create an account, an unknown device gets code 1001 and the client
        // stays signed out, so reading its coins throws.
        Assert.Equal(1001, (int)player.Refused(new LoginRequest(Title, player.Device, false, InfoParts.All)));
        Assert.Throws<NotSignedInException>(() => player.Coins);

        var first = player.Login();
        // The clock stands still until it is advanced, so this is the exact moment of the first
        // login. The second login must give it back as PreviousLogin and as the creation date.
        var created = time.GetUtcNow().UtcDateTime;
        time.Advance(TimeSpan.FromHours(1));
        var second = player.Login();

        Assert.Equal((true, null), (first.NewlyCreated, first.PreviousLogin));
        Assert.Equal((first.PlayerId, false, created), (second.PlayerId, second.NewlyCreated, second.PreviousLogin));
        Assert.Equal(created, second.Info!.Profile!.Created);
        Assert.Equal(player.Device, second.Info.Account!.CustomId);
        Assert.Equal("5,9", second.Info.TitleData!["FriendPotStarArray"]);
    }

    [Fact]
    public void A_new_account_has_its_starters_coins_boosters_and_every_statistic_at_zero()
    {
        var player = Stranger();
        var statistics = player.Login().Info!.Statistics!;

        Assert.Equal(11, statistics.Count);
        Assert.All(statistics, statistic => Assert.Equal(0, statistic.Value));
        Assert.Equal(StarterGuid.ToString(), player.Held(Starter)!.Class);
        Assert.Null(player.Held(King));
        // Other tests count from these starting amounts of 3 hammers and 300 coins.
        Assert.Equal((3, 300), (player.Held(Hammer)!.RemainingUses, player.Coins));
    }

    [Fact]
    public void An_expired_ticket_signs_the_client_out_and_a_sign_out_outlasts_a_login_under_way()
    {
        var player = Join();
        time.Advance(TimeSpan.FromDays(31));
        Assert.Equal(BadTicket, player.Refused(new GetTitleDataRequest()));
        Assert.False(player.Client.IsSignedIn);

        // The login is sent but its reply has not been handled when the credentials are dropped.
        // NextFrame then lets the reply in, and it must not sign the client in again.
        player.Client.Send(new LoginRequest(Title, player.Device, false, InfoParts.None), _ => { }, _ => { });
        player.Client.ForgetCredentials();
        player.NextFrame();
        Assert.False(player.Client.IsSignedIn);
    }

    /// <summary>
    /// Line breaks, direction marks and null characters are dropped and outer spaces trimmed, while
    /// quotes stay as plain text. The last name has 19 characters before its wolves: the first wolf
    /// is the 20th and stays, the second is cut. In UTF-16 units the kept name is 21 long, so the
    /// limit counts whole characters.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("  A\n\u202En\u0000n ", "Ann")]
    [InlineData("'; DROP TABLE x --", "'; DROP TABLE x --")]
    [InlineData("赤ずきん456789012345678🐺🐺", "赤ずきん456789012345678🐺")]
    public void A_name_is_cleaned_and_gets_a_five_character_suffix(string typed, string shown)
    {
        var player = Join();
        string code = player.Rename(typed);

        // The last five characters are the sign and four digits, so the rest is the cleaned name.
        Assert.Equal(shown, code[..^5]);
        Assert.Matches(@"^#\d{4}$", code[^5..]);
        // Typing the same name again keeps the suffix, so a friend code already handed out stays
        // valid.
        Assert.Equal(code, player.Rename(typed));
        Assert.Equal(code, player.Ask(new GetPlayerProfileRequest()).Profile.DisplayName);
    }

    /// <summary>
    /// A name is refused when it ends, to the eye, in a number sign and four letters or digits.
    /// Lookalikes are folded and invisible marks skipped before the comparison: a sharp sign counts
    /// as the number sign, and a Kelvin sign as K. Two or five characters after the sign do not
    /// match, nor does a space between them.
    /// </summary>
    [Theory]
    [InlineData("Ann#2634", true)]
    [InlineData(" ann#ab12 ", true)]
    [InlineData("Ann#26", false)]
    [InlineData("#1 fan", false)]
    [InlineData("Ann#2634x", false)]
    [InlineData("Ann#26 4", false)]
    [InlineData("Ann\uFF032634", true)] // full-width sign
    [InlineData("Ann\uFE5F2634", true)] // small sign
    [InlineData("Ann\u266F2634", true)] // sharp sign
    [InlineData("Ann#\uFF12\uFF16\uFF13\uFF14", true)] // full-width digits
    [InlineData("Ann#\U0001D7D0\U0001D7D4\U0001D7D1\U0001D7D2", true)] // mathematical digits
    [InlineData("Ann#\u0662\u0666\u0663\u0664", true)] // Arabic-Indic digits
    [InlineData("Ann#\u04210D\u0415", true)] // Cyrillic letters that look Latin
    [InlineData("Ann#\u039112\u0392", true)] // Greek ones
    [InlineData("Ann#\u212A123", true)] // the Kelvin sign
    [InlineData("Ann#2634\u034F", true)] // combining grapheme joiner
    [InlineData("Ann#2634\uFE0F", true)] // variation selector
    [InlineData("Ann#2634\u2800", true)] // braille blank
    [InlineData("Ann#2634\u3164", true)] // Hangul filler
    [InlineData("Ann#26\u200B34", true)] // zero-width space
    [InlineData("Ann#2634\u0301", true)] // an accent over the last digit
    [InlineData("\uFF21\uFF4E\uFF4E", false)] // a full-width name is kept as it was typed
    [InlineData("Ann\u266A2634", false)]
    public void A_name_that_would_read_as_a_friend_code_is_refused_and_the_old_name_kept(string typed, bool refused)
    {
        var player = Join();
        string code = player.Rename("Bob");
        var rename = new UpdateDisplayNameRequest(typed);

        if (refused)
            Assert.Equal(NameLikeCode, player.Refused(rename));
        else
            Assert.Equal(typed.Trim(), player.Ask(rename).DisplayName[..^5]);
        // This works in both directions: after a refusal Bob's code is still there, and after an
        // accepted name it must have been replaced.
        Assert.Equal(refused, code == player.Ask(new GetPlayerProfileRequest()).Profile.DisplayName);
    }

    /// <summary>
    /// These names hold nothing but white space and characters that draw nothing, so no visible
    /// name is left after cleaning.
    /// </summary>
    [Theory]
    [InlineData(" \n\u200B ")]
    [InlineData("\u3164\u3164")]
    [InlineData("\u2800\u034F\uFE0F")]
    public void A_name_that_shows_nothing_is_refused(string typed)
    {
        var player = Join();
        string code = player.Rename("Bob");

        Assert.Equal(BadRequest, player.Refused(new UpdateDisplayNameRequest(typed)));
        Assert.Equal(code, player.Ask(new GetPlayerProfileRequest()).Profile.DisplayName);
    }

    [Fact]
    public void Account_details_are_kept_and_a_user_name_belongs_to_one_account()
    {
        var (ann, bob) = (Join(), Join());
        ann.Ask(new UpdateAvatarUrlRequest("hood/base/frame"));
        ann.Ask(new AddOrUpdateContactEmailRequest("ann@forest.example"));
        ann.Ask(new AddUsernamePasswordRequest("ann@forest.example", "a long secret", "ann"));

        var account = ann.Ask(new GetAccountInfoRequest()).Account;
        Assert.Equal(("hood/base/frame", "ann@forest.example"), (account.AvatarUrl, account.ContactEmail));
        // User names are compared without regard to case: ANN collides with ann, though the email
        // and password differ.
        Assert.Equal(NameTaken, bob.Refused(new AddUsernamePasswordRequest("b@forest.example", "another one", "ANN")));
    }

    [Fact]
    public void A_hand_over_is_applied_once_and_only_to_the_caller()
    {
        var (ann, bob) = (Join(), Join());
        // A new game names its account, and may follow a friend, beside its hand-over: neither counts as play.
        ann.Rename("Ann");
        ann.Ask(new UpdateAvatarUrlRequest("hood/base/frame"));
        ann.Follow(bob.Rename("Bob"));
        // The progress is deliberately greedy. The coins are capped at 9999, the king is granted,
        // the hammer in the unit list adds nothing to the 3 held, and the unknown unit does not
        // spoil the call. The userId names Bob's device, yet Bob's coins stay at 300.
        var progress = new
        {
            coin = int.MaxValue,
            unitList = new[] { King, Starter, Hammer, "unit.unknown" },
            userId = bob.Device,
            wc = "VG",
        };

        Assert.True((bool)ann.Run("Handover", progress)["Handovered"]!);
        Assert.Equal((9999, 300), (ann.Coins, bob.Coins));
        Assert.NotNull(ann.Held(King));
        Assert.Equal(3, ann.Held(Hammer)!.RemainingUses);

        // Spending 160 first makes a second hand-over visible: 9999 - 160 = 9839 must remain, not
        // be raised to 9999 again.
        ann.Buy("itemExtraMove", 160);
        Assert.False((bool)ann.Run("Handover", progress)["Handovered"]!);
        Assert.Equal(9839, ann.Coins);
    }

    [Fact]
    public void Only_an_account_that_has_done_nothing_yet_takes_a_hand_over()
    {
        var progress = new { coin = 9999, unitList = new[] { King } };
        // Each step alone must close the hand-over, even a clear without stars or a request for
        // hearts. A fresh player is made for each, so one step cannot hide the effect of another.
        Action<Player>[] firstSteps =
        [
            player => player.ClearNewLevels(1, stars: 0),
            player => player.Buy("itemExtraMove", 160),
            player => player.Ask(new ConsumeItemRequest(player.Held(Hammer)!.ItemInstanceId, 1)),
            player => player.Run("ValidateDailyMovieGooglePlay"),
            player => player.Run("SendHeartRequest"),
        ];

        foreach (var step in firstSteps)
        {
            var player = Join();
            step(player);
            // Taken after the step, so the comparison shows what the refused hand-over did and not
            // what the step did.
            string before = player.Snapshot;
            Assert.False((bool)player.Run("Handover", progress)["Handovered"]!);
            Assert.Equal(before, player.Snapshot);
        }
        var newcomer = Join();
        // Renaming is not play, so this account may still take its hand-over.
        newcomer.Rename("New");
        Assert.True((bool)newcomer.Run("Handover", progress)["Handovered"]!);
        Assert.Equal(9999, newcomer.Coins);
    }

    [Fact]
    public void The_test_function_greets() =>
        Assert.Contains("Ann", (string)Join().Run("helloWorld", new { inputValue = "Ann" })["messageValue"]!);
}
