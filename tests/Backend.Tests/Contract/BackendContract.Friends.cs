using System;
using System.Linq;
using Hexfable.Backend.Protocol;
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
        ann.Follow(bob.Rename("Bob"));
        Assert.Equal(("follow", "follower"), (ann.TagsFor(bob), bob.TagsFor(ann)));

        Assert.True(bob.Ask(new AddFriendRequest(ann.Rename("Ann"))).Created);
        Assert.True((bool)ann.Run("UnfollowFriend", new { targetBackendId = bob.Id })["Unfollowed"]!);
        Assert.Equal(("follower", "follow"), (ann.TagsFor(bob), bob.TagsFor(ann)));

        bob.Run("UnfollowFriend", new { targetBackendId = ann.Id });
        Assert.Equal((null, null), (ann.TagsFor(bob), bob.TagsFor(ann)));
    }

    [Fact]
    public void A_follow_needs_the_whole_code_of_another_player_and_a_free_place()
    {
        var ann = Join();
        var codes = Enumerable.Range(0, 17).Select(_ => Join().Rename("Dwarf")).ToList();
        BackendErrorCode Failure(string code) => ann.ScriptFailure("FollowFriend", new { targetDisplayName = code });

        Assert.Equal(1001, (int)Failure("Dwarf"));
        Assert.Equal(BadRequest, Failure(ann.Rename("Ann")));
        codes[..16].ForEach(ann.Follow);
        Assert.Equal(TooManyFriends, Failure(codes[16]));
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

        int now = (int)(time.GetUtcNow().ToUnixTimeSeconds() / 10);
        Assert.Equal([new("GetStar", 4, 0), new("HeartRequest", now, 0)], profile.Statistics!);
        Assert.Empty(profile.Tags!);
    }

    [Fact]
    public void A_stranger_sends_one_heart_for_each_request()
    {
        var (ann, bob) = (Join(), Join());
        void Answer() =>
            Assert.True((bool)bob.Run("AnswerHeartRequest", new { targetBackendId = ann.Id })["Answered"]!);

        bob.Run("SendHeartRequest");
        time.Advance(TimeSpan.FromMinutes(1));
        ann.Run("SendHeartRequest");
        var requests = bob.Ask(new GetLeaderboardRequest("HeartRequest", 0, 5, null, ProfileParts.All));
        Assert.Equal([ann.Id, bob.Id], requests.Entries.Select(entry => entry.PlayerId));

        Answer();
        Assert.Equal(("heart", null), (ann.TagsFor(bob), bob.TagsFor(ann)));
        ann.Run("ClearHeartAnswers", new { targetBackendIds = new[] { bob.Id } });
        Answer();
        Assert.Null(ann.TagsFor(bob));

        ann.Run("SendHeartRequest");
        Answer();
        Assert.Equal("heart", ann.TagsFor(bob));
        Assert.Equal(BadRequest, ann.ScriptFailure("AnswerHeartRequest", new { targetBackendId = ann.Id }));
    }
}
