/*
 * Drives the friends tab, the friend panel and the heart requests through a game harness, then
 * checks what the screen says against what the server holds for the other side. A test starts the
 * game at the map, lets other accounts act with OtherPlayer, clicks through the windows and reads
 * the result from the rows, the passing notice or the error dialog. The static properties look up
 * the live windows at each read, so they go on working after a restart. Whatever other players do
 * before the tab opens is part of the list it first shows; friends and requests wanted from the
 * start are set up by the prepare callbacks.
 */
using System;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Tests.Menus.MenuSteps;

namespace Hexfable.Tests.Menus;

public class FriendTests : MapFixture
{
    /// <summary>
    /// Looked up anew at each use, because a restart in the middle of a test replaces the window.
    /// The tab has to have been opened before this is read.
    /// </summary>
    static AreaFriendWindow Friends => AreaFriendWindow.Instance!;
    static FriendPlusWindow Panel => The<FriendPlusWindow>();
    /// <summary>
    /// A mark that is missing and one that is hidden both count as not marked, since the pattern
    /// fails on null as well.
    /// </summary>
    static bool IsMarked => World.FindNamed("RequestMark") is { IsActive: true };
    static bool IsAskingLocked => Friends.request!.Node.Require<ButtonDependencies>().lockObject!.IsActive;

    /// <summary>The names in the list from the top; one who asks for a heart has a question mark.</summary>
    static string[] Listed =>
        [
            .. Friends
                .contentsTop.Children.Where(row => row.ActiveSelf)
                .Select(row =>
                    row.Get<FriendData>()?.displayName.Content ?? $"{row.Require<HeartRequest>().friendName1.Content}?"
                ),
        ];

    /// <summary>
    /// Goes through name, follow and card in one session, and then asks Bob's account for his
    /// friends, so that the changes are shown to have reached the server and not just the player's
    /// own screen.
    /// </summary>
    [Fact]
    public void A_second_player_sees_the_new_name_the_follow_and_the_edited_card()
    {
        using var game = GameHarness.AtMap().Tab("Friends");
        var bob = game.OtherPlayer("Bob").ClearLevels(1);
        Assert.True(Friends.PlzAddFriendText!.IsActive);

        // The name holds markup and a format placeholder on purpose. It must come back letter for
        // letter from the list and from the server, so a text that was parsed or formatted on the
        // way would fail the checks below.
        Write(game.Click("friend.Add"), Panel.myName!, "<b>{0}").Click("friend.Rename").Rest();
        Write(game, Panel.followName!, bob.Code).Click("friend.Follow").Rest();
        // Success empties the code field. A failed follow keeps it, as the next test checks.
        Assert.Equal(("Done!", ""), (NetworkNoticeMessageWindow.Instance.text.text, Panel.followName!.Value));
        game.Click("friend.Card")
            .Click<MyCardEditIconGroup>(it => it.compos.FirstOrDefault(row => row.sortKey == "owl"));
        game.Click("Frames").Click<MyCardEditFrameGroup>(it => it.compos.Single(row => row.sortKey == "gold"));
        game.Click(MyCardEditWindow.Instance!.decide).Rest();
        Assert.Equal("owl_post", Panel.avatar!.Picture!.Name);
        game.Click("friend.Copy").Escape();

        // The player's own row is in the list as well, under the new name.
        Assert.Equal(["Bob", "<b>{0}"], Listed);
        Assert.False(Friends.PlzAddFriendText.IsActive);
        // Bob followed nobody, yet his list holds the player: a follow from one side shows on
        // both. Single also fails if the player were listed twice.
        var seen = Assert.Single(bob.Ask(new GetFriendsListRequest(ProfileParts.All)).Friends);
        // The copied code is the same text that Bob sees as the display name. In the card's
        // address the owl and the gold frame are the two parts picked above, and meadow is the
        // part the test left alone.
        Assert.Equal((Platform.Clipboard, "owl/meadow/gold"), (seen.DisplayName, seen.Profile!.AvatarUrl));
        Assert.StartsWith("<b>{0}#", seen.DisplayName);
    }

    [Fact]
    public void A_follow_that_does_not_happen_is_no_success_and_keeps_the_code()
    {
        using var game = GameHarness.AtMap().Tab("Friends");
        // No account has this code, so the server's refusal comes up as an error, and the success
        // notice must stay hidden.
        Write(game.Click("friend.Add"), Panel.followName!, "Nobody#0000").Click("friend.Follow").DismissError();
        Assert.False(NetworkNoticeMessageWindow.Instance.text.Node.IsActive);

        // Here the call itself succeeds and just its result says that nothing was followed. The
        // game has to read Followed; taking the lack of an error for success would show "Done!".
        // The code is still in the field, so the second click needs no typing.
        game.Network.Answer("FollowFriend", new RunFunctionResult(new() { ["Followed"] = false }, null, []));
        game.Click("friend.Follow").Rest();

        Assert.Equal(
            ("That didn't work", "Nobody#0000"),
            (NetworkNoticeMessageWindow.Instance.text.text, Panel.followName!.Value)
        );
    }

    [Fact]
    public void Requests_come_first_and_newest_first_then_friends_by_stars_and_by_when_they_were_seen()
    {
        using var game = GameHarness.AtMap(WithFriends("Old", "Star", "Recent"));
        // Star gets ahead by two cleared levels. Old and Recent tie with one each, and the minute
        // skipped between them decides both orders: Recent asked later and was seen later.
        game.OtherPlayer("Star").ClearLevels(2);
        game.OtherPlayer("Old").ClearLevels(1).AskForHearts();
        game.Skip(TimeSpan.FromMinutes(1)).OtherPlayer("Recent").ClearLevels(1).AskForHearts();

        game.Tab("Friends");

        Assert.Equal(["Recent?", "Old?", "Star", "Recent", "Old", "Tester"], Listed);
        // Equal stars share a place and the next place is skipped: Star is 1, Recent and Old are
        // both 2, and the player is 4, not 3. Sorting the positions keeps this check apart from
        // the order of the rows.
        Assert.Equal([1, 2, 2, 4], Friends.fds.Select(row => row.Position).Order());
    }

    [Fact]
    public void Answering_offers_to_follow_a_stranger_only_and_clears_the_footers_mark()
    {
        using var game = GameHarness.AtMap(WithFriends("Bob"));
        Assert.False(IsMarked);
        // Bob is followed already, while Shy and Eve are strangers. Bob's answer must bring no
        // offer, Shy's offer is declined with Escape, and Eve's is accepted.
        string[] askers = ["Bob", "Shy", "Eve"];
        foreach (var name in askers)
            game.OtherPlayer(name).AskForHearts();
        game.Tab("Friends");
        Assert.True(IsMarked);

        Answer("Bob");
        Assert.False(IsOpen<ConfirmFriendMessage>());
        Answer("Shy").Escape();
        Answer("Eve");
        Assert.StartsWith("Your heart is on its way to Eve.", ConfirmFriendMessage.Instance!.textInject.text);
        game.Click(ConfirmFriendMessage.Instance.btnDecide).Rest();

        // Eve has joined the list and Shy has not. No name with a question mark is left, so all
        // three requests are gone.
        Assert.Equal(["Bob", "Eve", "Tester"], Listed.Order());
        Assert.False(IsMarked || IsOpen<ConfirmFriendMessage>());
        // Asks the server from the askers' side. Shy too finds the player with a heart, which
        // shows that declining the offer to follow does not take the heart back.
        Assert.All(
            askers,
            name =>
                Assert.Contains(
                    "heart",
                    game.OtherPlayer(name).Ask(new GetFriendsListRequest(ProfileParts.All)).Friends.Single().Tags!
                )
        );

        // Single makes the helper fail if the asker has no request row, or more than one, instead
        // of pressing the wrong button.
        GameHarness Answer(string name) =>
            game.Click(Friends.hrs.Single(row => row.friendName1.Content == name).send!).Rest();
    }

    [Fact]
    public void A_heart_sent_stays_sent_after_a_restart_and_one_that_the_server_does_not_take_is_no_success()
    {
        using var game = GameHarness.AtMap(WithFriends("Bob", "Eve"));
        game.OtherPlayer("Bob").AskForHearts();
        game.OtherPlayer("Eve").AskForHearts();
        game.Tab("Friends");

        // The server answers without an error but says that the heart was not taken. The game must
        // go by Answered, and tell the player so.
        game.Network.Answer("AnswerHeartRequest", new RunFunctionResult(new() { ["Answered"] = false }, null, []));
        // The row is held from before the click, so its state can be read afterwards without
        // looking for it in the list again.
        var eve = Row("Eve");
        game.Click(eve.send!).Rest();
        Assert.False(eve.IsAnswered);
        Assert.Equal(
            "You have already sent Eve\na heart for this request.",
            NetworkNoticeMessageWindow.Instance.text.text
        );
        // Eve's request has left the list although her row does not count as answered; her row as
        // a friend stays. Bob's request is untouched by this.
        Assert.Equal(["Bob", "Bob?", "Eve", "Tester"], Listed.Order());

        var bob = Row("Bob");
        game.Click(bob.send!).Rest();
        Assert.True(bob.IsAnswered);

        // The restart makes the game build the list again. An answer remembered just by the row
        // would let the question marks and the footer's mark come back.
        game.Restart().Tab("Friends");
        Assert.Equal(["Bob", "Eve", "Tester"], Listed.Order());
        Assert.False(IsMarked);

        static HeartRequest Row(string name) => Friends.hrs.Single(row => row.friendName1.Content == name);
    }

    [Fact]
    public void A_new_name_shows_at_once_on_the_players_own_league_row()
    {
        // The ranking is opened once before the rename, so that the old name has been shown there.
        // The second visit then proves that the name is refreshed and not merely read for the
        // first time.
        using var game = GameHarness.AtMap(Champion()).Click("Ranking").Rest();
        Assert.Equal("Tester", LeagueRankingWindow.Instance!.myFriendData.displayName.Content);
        game.Escape().Tab("Friends");

        Write(game.Click("friend.Add"), Panel.myName!, "Ann").Click("friend.Rename").Rest();
        game.Escape().Tab("Home").Click("Ranking").Rest();

        var ranking = LeagueRankingWindow.Instance!;
        Assert.Equal("Ann", ranking.myFriendData.displayName.Content);
        // The player's name stands in two places, the separate row of their own and the league's
        // list, and both must have changed.
        Assert.Contains("Ann", ranking.fds.Select(row => row.displayName.Content));
    }

    [Fact]
    public void Following_ones_own_code_in_any_case_is_refused_in_words()
    {
        using var game = GameHarness.AtMap().Tab("Friends");
        // The player's own code in lower case still has to be recognised as their own. A
        // comparison that minds case would let it pass as somebody else's.
        Write(game.Click("friend.Add"), Panel.followName!, Mirror.DisplayName!.ToLowerInvariant())
            .Click("friend.Follow")
            .Rest();
        Assert.StartsWith("That is your own friend code.", Said);
    }

    [Fact]
    public void A_friend_code_typed_in_another_case_finds_its_player()
    {
        using var game = GameHarness.AtMap().Tab("Friends");
        var bob = game.OtherPlayer("Bob");
        Write(game.Click("friend.Add"), Panel.followName!, bob.Code.ToLowerInvariant()).Click("friend.Follow").Rest();
        var notice = NetworkNoticeMessageWindow.Instance.text;
        Assert.Equal(("Done!", true), (notice.text, notice.Node.IsActive));
        // The caption is found by its words, and Single demands that exactly one text in the world
        // has them.
        var caption = World
            .FindAll<Text>()
            .Single(text => text.Content == "Follow by friend code")
            .Node.Frame.WorldRect;
        // The text's grandparent is measured, since the card around the words covers more of the
        // panel than the words do.
        var card = notice.Node.Parent!.Parent!.Frame.WorldRect;
        // Two boxes are apart when one ends before the other begins in height; touching edges are
        // allowed. With a caption from 200 to 240, a card from 100 to 200 passes, and one from 190
        // to 260 fails both comparisons. Width is left out, so a card beside the caption at the
        // same height fails too.
        bool apart = card.Max.Y <= caption.Min.Y || card.Min.Y >= caption.Max.Y;
        Assert.True(apart, $"The notice {card} hides the caption {caption}.");

        game.Escape();
        Assert.Contains("Bob", Listed);
        Assert.Equal("Seen today", Friends.fds.Single(row => row.displayName.Content == "Bob").lastLoginText!.text);
    }

    [Fact]
    public void A_name_that_would_pass_for_a_code_is_refused_in_words_and_the_old_name_stays()
    {
        using var game = GameHarness.AtMap().Tab("Friends");
        // Kept from before the attempt, so that the last check compares with the old code and not
        // with whatever the rename left behind.
        string code = Mirror.DisplayName!;
        Write(game.Click("friend.Add"), Panel.myName!, "Ann#2634").Click("friend.Rename").Rest();
        Assert.StartsWith("That name would pass for a friend code.", Said);
        game.DismissError().Rest();
        // After the refusal the field has gone back to the old user name as well; the rejected
        // text does not stay in it.
        Assert.Equal((code, code.ToUserName()), (Mirror.DisplayName, Panel.myName!.Value));
    }

    [Fact]
    public void Out_of_hearts_the_player_asks_once_an_interval_and_a_friends_answer_brings_one()
    {
        using var game = GameHarness.AtMap(Story(PreparedPlayer.Returning.WithHearts(0))).Tab("Friends");
        // The failure strikes the first request. Since nothing was asked, the button must not
        // lock, or the player would wait out an interval for nothing.
        game.Network.Fail("SendHeartRequest");
        game.Click(Friends.request!).DismissError();
        Assert.False(IsAskingLocked);

        game.Click(Friends.request!).Rest();
        // Presses the button's place on the screen while it is locked. The count stays at 2, the
        // failed call and the one that went through, so this press sent nothing.
        game.ClickAt(GameHarness.PointOf(Friends.request!.Node)).Rest();
        Assert.Equal(2, game.Network.Count("SendHeartRequest"));
        // A countdown with at least two parts, such as 59:59 or 5:59:59; a bare number does not
        // match.
        Assert.Matches(@"^\d+(:\d\d)+$", Friends.heartRequestLockTime.Content);

        game.OtherPlayer("Bob").SendHeartTo(Player.GetPlayerId());
        game.Restart().Tab("Friends");
        // Bob's heart arrives with the restart, and the wait goes on: neither a received heart nor
        // a new start opens the button early.
        Assert.Equal((1, true), (Player.GetStaminaNow(), IsAskingLocked));
    }

    [Fact]
    public void With_full_hearts_nothing_can_be_asked_for()
    {
        // The harness's usual player has full hearts. The same lock as during the wait is shown,
        // with a word in place of the countdown.
        using var game = GameHarness.AtMap().Tab("Friends");

        Assert.Equal(
            (true, false, "Full"),
            (IsAskingLocked, Friends.request!.Interactable, Friends.heartRequestLockTime.Content)
        );
    }

    [Fact]
    public void A_friends_row_leads_to_unfollowing_and_a_failure_leaves_the_window_open()
    {
        using var game = GameHarness.AtMap(WithFriends("Bob", "Eve")).Tab("Friends");
        // Hits the first click alone. The window must stay open after it, because the second click
        // is made on the same button without opening the row again.
        game.Network.Fail("UnfollowFriend");

        game.Click(Friends.fds.Single(row => row.displayName.Content == "Eve")).Click("friend.Unfollow").DismissError();
        Assert.True(IsOpen<FriendEditWindow>());
        game.Click("friend.Unfollow").Rest();

        Assert.False(IsOpen<FriendEditWindow>());
        Assert.Equal(["Bob", "Tester"], Listed.Order());
    }

    [Fact]
    public void The_invitation_carries_the_code_even_without_its_text()
    {
        using var game = GameHarness.AtMap().Tab("Friends").Click("friend.Add").Click("friend.Share");
        Assert.StartsWith(
            $"Come and play Hexfable with me! My friend code is {Mirror.DisplayName}",
            Platform.Clipboard
        );

        // Takes away the configured message. The code has to be added apart from the message, so
        // that an invitation without words can still be used.
        Panel.shareMessage = new();
        game.Click("friend.Share");
        Assert.Contains($" \n{Mirror.DisplayName}", Platform.Clipboard);
    }

    [Fact]
    public void A_request_that_closed_and_a_player_full_of_followers_are_told_in_words_and_the_tab_goes_on()
    {
        using var game = GameHarness.AtMap(Story(PreparedPlayer.Returning, prepare: Asks("Eve"))).Tab("Friends");
        // Six hours pass while the tab stays open, so Eve's row can still be pressed although the
        // server has closed her request.
        game.Skip(TimeSpan.FromHours(6));
        game.Click(Friends.hrs.Single(row => row.friendName1.Content == "Eve").send!).Rest();
        Assert.Equal("That request for hearts is closed.", Said);
        game.DismissError().Escape();
        // No heart went out, so the offer to follow Eve must not appear either.
        Assert.False(IsOpen<NetworkErrorWindow>() || IsOpen<ConfirmFriendMessage>());

        game.Network.Answer("FollowFriend", ScriptRefusal(BackendErrorCode.TooManyFollowers));
        Write(game.Click("friend.Add"), Panel.followName!, "Star#1234").Click("friend.Follow").Rest();
        Assert.StartsWith("This player has all the followers they can have.", Said);
        game.DismissError();
        // The refused code stays in the field, and dismissing the dialog closes it without
        // bringing up another.
        Assert.Equal(("Star#1234", false), (Panel.followName!.Value, IsOpen<NetworkErrorWindow>()));
    }

    [Fact]
    public void A_server_that_takes_no_old_progress_says_so_once_and_the_game_goes_on()
    {
        var oldSave = PreparedPlayer.Returning.With(record => record.handoverInfo.coin = 800);
        // Launch is used instead of AtMap because the refusal comes up before the title is passed.
        // The answer is set in prepare so that it is in place before the game sends its old
        // progress.
        using var game = GameHarness.Launch(
            Story(
                oldSave,
                prepare: game => game.Network.Answer("Handover", ScriptRefusal(BackendErrorCode.HandoverClosed))
            )
        );
        // The window may not exist yet in the first frames, so its existence is checked before
        // whether it is open.
        game.Until(() => World.Find<NetworkErrorWindow>() is not null && IsOpen<NetworkErrorWindow>());

        Assert.StartsWith("On this server you start afresh.", Said);
        // The button offers no retry, as asking again would bring the same refusal.
        Assert.Equal("OK", NetworkErrorWindow.Instance.btnRetryLTI.text);
        game.DismissError().PassTitle().ReachMap().Tab("Friends");
        // One call in all: passing the title and reaching the map do not send the old progress a
        // second time.
        Assert.Equal((false, 1), (IsOpen<NetworkErrorWindow>(), game.Network.Count("Handover")));
        Assert.Single(Listed);
    }

    /// <summary>
    /// Reads the dialog's text without asking whether it is open; tests that care follow it with
    /// DismissError or check IsOpen.
    /// </summary>
    static string Said => NetworkErrorWindow.Instance.errorMessageLTI.text;

    /// <summary>
    /// Gives an action to be run later, because the harness does not exist yet when a test puts its
    /// options together.
    /// </summary>
    static Action<GameHarness> Asks(string name) => game => game.OtherPlayer(name).AskForHearts();

    /// <summary>A server function's refusal, as the backend writes it into the function's log.</summary>
    static RunFunctionResult ScriptRefusal(BackendErrorCode code) =>
        new(
            null,
            new ScriptError("Refused", "No.", "No."),
            [
                new(
                    "Error",
                    Wire.Write(
                        new { apiErrorInfo = new { apiError = new { errorCode = (int)code, errorMessage = "No." } } }
                    )
                ),
            ]
        );

    static HarnessOptions WithFriends(params string[] names) =>
        Story(
            PreparedPlayer.Returning,
            prepare: game =>
            {
                // The follow is made on the server by the player's own account, before the game
                // starts, so the list has these friends when it is first read. Nobody asks for
                // hearts here.
                foreach (var name in names)
                    game.OwnAccount().Follow(game.OtherPlayer(name).Code);
            }
        );

    /// <summary>
    /// Replaces a field's text by clicks and keys as a player would, and returns the harness so
    /// that the caller can press the next button in the same chain.
    /// </summary>
    static GameHarness Write(GameHarness game, TextField field, string text)
    {
        // The caret must stand at the end, since Backspace removes what is before it; from the
        // middle, the rest of the text would stay and the loop below would not finish.
        game.Click(field).Press(Key.End);
        // Goes by the field's value and not by a count of letters, so an empty field is skipped.
        // The field has to be on screen and take the keys, or the loop does not end.
        while (field.Value != "")
            game.Press(Key.Backspace);
        return game.Type(text);
    }
}
