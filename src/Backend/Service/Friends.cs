using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>One player's list of other players. An entry exists as long as it has a tag.</summary>
sealed class Friends(Call call)
{
    const int MostFollowed = 16;
    const string FollowTag = "follow";
    const string FollowerTag = "follower";
    const string HeartTag = "heart";

    public List<string> Followed() =>
        call.Db.All<string>(
            "SELECT other FROM friend_tags WHERE player = @Player AND tag = @FollowTag ORDER BY rowid",
            new { call.Player, FollowTag }
        );

    public List<Friend> List(ProfileParts parts)
    {
        var entries = call
            .Db.All<(string Other, string Tag)>(
                "SELECT other, tag FROM friend_tags WHERE player = @Player ORDER BY rowid",
                new { call.Player }
            )
            .ToLookup(row => row.Other, row => row.Tag);
        var profiles = Profiles.Read(call, entries.Select(entry => entry.Key));
        return
        [
            .. from tags in entries
            let profile = profiles[tags.Key]
            select new Friend(tags.Key, profile.DisplayName, [.. tags], profile.Only(parts)),
        ];
    }

    /// <returns>False when the player was followed already.</returns>
    public bool Follow(string displayName)
    {
        string? target = DisplayNames.OwnerOf(call, displayName.Trim());
        Refusal.Unless(target is not null, "Nobody has this friend code.", BackendErrorCode.AccountNotFound);
        Refusal.Unless(target != call.Player, "Players cannot follow themselves.");

        var followed = Followed();
        if (followed.Contains(target))
            return false;
        Refusal.Unless(followed.Count < MostFollowed, "The friend list is full.", BackendErrorCode.TooManyFriends);
        Tag(call.Player, FollowTag, target);
        Tag(target, FollowerTag, call.Player);
        return true;
    }

    public bool Unfollow(string target)
    {
        Untag(target, FollowerTag, call.Player);
        return Untag(call.Player, FollowTag, target);
    }

    public void RequestHearts()
    {
        call.Statistics[Statistics.HeartRequest] = Statistics.FromTime(call.UnixNow);
        call.Db.Run("DELETE FROM heart_answers WHERE player = @Player", new { call.Player });
    }

    /// <summary>Each player answers a request once, even after the heart has been collected.</summary>
    public void SendHeart(string requester)
    {
        Refusal.Unless(Accounts.Exists(call, requester), "There is no such player.", BackendErrorCode.AccountNotFound);
        Refusal.Unless(requester != call.Player, "Players cannot answer themselves.");
        var pair = new { requester, call.Player };
        if (call.Db.Run("INSERT OR IGNORE INTO heart_answers VALUES (@requester, @Player)", pair) > 0)
            Tag(requester, HeartTag, call.Player);
    }

    public void CollectHeart(string giver) => Untag(call.Player, HeartTag, giver);

    void Tag(string player, string tag, string other) =>
        call.Db.Run("INSERT OR IGNORE INTO friend_tags VALUES (@Player, @Tag, @Other)", new Row(player, tag, other));

    bool Untag(string player, string tag, string other) =>
        call.Db.Run(
            "DELETE FROM friend_tags WHERE player = @Player AND tag = @Tag AND other = @Other",
            new Row(player, tag, other)
        ) > 0;

    sealed record Row(string Player, string Tag, string Other);
}
