/*
 * Covers following by friend code and the hearts that players send each other. Both are read back
 * through TagsFor, which gives the tags one player holds for another, so the two directions are
 * checked separately. A heart needs an open request that the giver could see, either by following
 * the asker or by reading the HeartRequest board after the request was made. The tests therefore
 * depend on the order of board reads, requests and clock steps.
 */
using System;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Tests.Support;
using Xunit;
using static Hexfable.Backend.Protocol.BackendErrorCode;

namespace Hexfable.Backend.Tests.Contract;

public abstract partial class BackendContract
{
    [Fact]
    public void Following_tags_both_sides_and_unfollowing_removes_only_those_tags()
    {
        var (ann, bob) = (Join(), Join());
        ann.Follow(bob.Rename("Bob"));
        // A second follow must not add the tag twice.
        ann.Follow(bob.Rename("Bob"));
        Assert.Equal(("follow", "follower"), (ann.TagsFor(bob), bob.TagsFor(ann)));

        Assert.True(bob.Ask(new AddFriendRequest(ann.Rename("Ann"))).Created);
        // At this point each follows the other. Ann's unfollow takes away her follow and Bob's
        // follower, and leaves the two tags that come from Bob's own follow.
        Assert.True((bool)ann.Run("UnfollowFriend", new { targetBackendId = bob.Id })["Unfollowed"]!);
        Assert.Equal(("follower", "follow"), (ann.TagsFor(bob), bob.TagsFor(ann)));

        bob.Run("UnfollowFriend", new { targetBackendId = ann.Id });
        Assert.Equal((null, null), (ann.TagsFor(bob), bob.TagsFor(ann)));
    }

    [Fact]
    public void A_follow_needs_the_whole_code_of_another_player_and_a_free_place()
    {
        var ann = Join();
        // The seventeen share a name and differ in their suffix, so the bare name is not enough to
        // find one of them.
        var codes = Enumerable.Range(0, 17).Select(_ => Join().Rename("Dwarf")).ToList();
        BackendErrorCode Failure(string code) => ann.ScriptFailure("FollowFriend", new { targetDisplayName = code });

        Assert.Equal(1001, (int)Failure("Dwarf"));
        string own = ann.Rename("Ann");
        // The player's own code is recognised in lower case too.
        Assert.Equal((FollowSelf, FollowSelf), (Failure(own), Failure(own.ToLowerInvariant())));
        codes[..16].ForEach(ann.Follow);
        Assert.Equal(TooManyFriends, Failure(codes[16]));
        // With 16 places taken, following someone already followed still works, because it needs
        // no new place.
        ann.Follow(codes[0]);
    }

    [Fact]
    public void A_friends_profile_carries_stars_and_the_heart_request()
    {
        var (ann, bob) = (Join(), Join());
        ann.Follow(bob.Rename("Bob"));
        bob.ClearNewLevels(2, stars: 2);
        bob.Run("SendHeartRequest");

        var profile = Assert.Single(ann.Ask(new GetFriendsListRequest(ProfileParts.All)).Friends).Profile!;

        // The request time is kept in tens of seconds. Unix seconds in 2040, a year the league
        // test uses, are about 2.2 billion and would not fit an int, while a tenth of that does.
        int now = (int)(time.GetUtcNow().ToUnixTimeSeconds() / 10);
        Assert.Equal([new("GetStar", 4, 0), new("HeartRequest", now, 0)], profile.Statistics!);
        Assert.Empty(profile.Tags!);
    }

    [Fact]
    public void A_stranger_sends_one_heart_for_each_request_on_the_board()
    {
        var (ann, bob) = (Join(), Join());
        bool Answer() => (bool)bob.Run("AnswerHeartRequest", new { targetBackendId = ann.Id })["Answered"]!;

        bob.Run("SendHeartRequest");
        // The minute gives the two requests different values, so the board can put Ann's, the
        // newer one, first.
        time.Advance(TimeSpan.FromMinutes(1));
        ann.Run("SendHeartRequest");
        var requests = bob.Ask(new GetLeaderboardRequest("HeartRequest", 0, 5, null, ProfileParts.All));
        Assert.Equal([ann.Id, bob.Id], requests.Entries.Select(entry => entry.PlayerId));

        Assert.True(Answer());
        Assert.Equal(("heart", null), (ann.TagsFor(bob), bob.TagsFor(ann)));
        ann.Run("ClearHeartAnswers", new { targetBackendIds = new[] { bob.Id } });
        // Clearing removes the tag but does not reopen the request: Bob has answered it and cannot
        // send a second heart.
        Assert.False(Answer());
        Assert.Null(ann.TagsFor(bob));

        // A new request, once the game's wait has passed, is shown anew.
        time.Advance(TimeSpan.FromHours(4));
        ann.Run("SendHeartRequest");
        // Bob's earlier look at the board does not count for Ann's new request. He has to read the
        // board again, where a single entry is enough since hers is the newest.
        Assert.Equal(HeartRequestClosed, bob.ScriptFailure("AnswerHeartRequest", new { targetBackendId = ann.Id }));
        bob.Ask(new GetLeaderboardRequest("HeartRequest", 0, 1, null, ProfileParts.All));
        Assert.True(Answer());
        Assert.Equal("heart", ann.TagsFor(bob));
        Assert.Equal(BadRequest, ann.ScriptFailure("AnswerHeartRequest", new { targetBackendId = ann.Id }));
    }

    [Fact]
    public void A_heart_answers_only_an_open_request_that_the_game_showed()
    {
        var (ann, friend, stranger, late) = (Join(), Join(), Join(), Join());
        friend.Follow(ann.Rename("Ann"));
        BackendErrorCode Failure(Player giver) =>
            giver.ScriptFailure("AnswerHeartRequest", new { targetBackendId = ann.Id });
        void ReadBoard(Player reader) =>
            reader.Ask(new GetLeaderboardRequest("HeartRequest", 0, 3, null, ProfileParts.All));

        Assert.Equal(HeartRequestClosed, Failure(friend));
        // This read comes before the request exists, so it gives the stranger no right to answer
        // it.
        ReadBoard(stranger);
        ann.Run("SendHeartRequest");
        Assert.Equal(HeartRequestClosed, Failure(stranger));
        Assert.Equal(HeartRequestClosed, Failure(late));
        Assert.Equal(AccountNotFound, friend.ScriptFailure("AnswerHeartRequest", new { targetBackendId = "F00D" }));

        ReadBoard(stranger);
        // Ten seconds before the request turns six hours old the friend can still answer, without
        // having read the board, because he follows Ann. At six hours it is closed, even to the
        // two who saw it in time.
        time.Advance(TimeSpan.FromHours(6) - TimeSpan.FromSeconds(10));
        friend.Run("AnswerHeartRequest", new { targetBackendId = ann.Id });
        ReadBoard(late);
        time.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(HeartRequestClosed, Failure(stranger));
        Assert.Equal(HeartRequestClosed, Failure(late));
        Assert.Equal("follower heart", ann.TagsFor(friend));
        Assert.Null(ann.TagsFor(stranger));
    }
}
