using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>One player's list of other players. An entry exists as long as it has a tag.</summary>
sealed class Friends(Call call)
{
    const int MostFollowed = 16;

    /// <summary>
    /// Many more than a player meets, and few enough that the list stays small for the game to read: an entry takes
    /// at most about 2 KB, so the fullest list, with the longest names, is about a quarter of what the game accepts.
    /// A follower beyond them displaces another, so that no number of accounts can keep a player from being followed.
    /// </summary>
    public const int MostFollowers = 1000;

    /// <summary>Hearts wait in the list until they are collected, five at a time.</summary>
    public const int MostHeartsHeld = 100;

    /// <summary>As long as the game lists a request.</summary>
    const long RequestOpenSeconds = 6 * 60 * 60;

    /// <summary>The game's own wait between two requests, unless the title data sets another.</summary>
    const int RequestIntervalSeconds = 4 * 60 * 60;

    /// <summary>A game's clock may run a little ahead of the world's.</summary>
    const int RequestIntervalSlackSeconds = 60;

    /// <summary>
    /// The most requests that a game reads from the top of the board at once. No game shows a request further down, or
    /// one that has closed, so reading it there does not let the reader answer it.
    /// </summary>
    public const int MostRequestsShown = 20;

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
        // A list stored before the limits were kept still reads as one within them, its oldest tags first.
        var entries = call
            .Db.All<(string Other, string Tag)>(
                """
                SELECT other, tag FROM (
                    SELECT rowid, other, tag, ROW_NUMBER() OVER (PARTITION BY tag ORDER BY rowid) AS nth
                    FROM friend_tags WHERE player = @Player
                )
                WHERE nth <= CASE tag WHEN @FollowTag THEN @MostFollowed WHEN @FollowerTag THEN @MostFollowers
                    ELSE @MostHeartsHeld END
                ORDER BY rowid
                """,
                new
                {
                    call.Player,
                    FollowTag,
                    FollowerTag,
                    MostFollowed,
                    MostFollowers,
                    MostHeartsHeld,
                }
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
        Refusal.Unless(target != call.Player, "Players cannot follow themselves.", BackendErrorCode.FollowSelf);

        var followed = Followed();
        if (followed.Contains(target))
            return false;
        Refusal.Unless(followed.Count < MostFollowed, "The friend list is full.", BackendErrorCode.TooManyFriends);
        Tag(call.Player, FollowTag, target);
        Tag(target, FollowerTag, call.Player);
        // A follower that was let go is known again once it is followed back.
        if (IsTagged(target, FollowTag, call.Player))
            Tag(call.Player, FollowerTag, target);
        foreach (string player in (string[])[target, call.Player])
            if (Count(player, FollowerTag) > MostFollowers)
                KeepFollowers(player);
        return true;
    }

    /// <summary>
    /// Lets go of the stalest followers beyond the most that a list holds. The game shows a follower only on the entry
    /// of a player that it follows back, so those are kept; of the others, the ones who signed in last stay. The follow
    /// itself stays on the follower's own list.
    /// </summary>
    void KeepFollowers(string player) =>
        call.Db.Run(
            """
            DELETE FROM friend_tags WHERE rowid IN (
                SELECT tagged.rowid FROM friend_tags AS tagged JOIN players ON players.id = tagged.other
                WHERE tagged.player = @player AND tagged.tag = @FollowerTag
                ORDER BY EXISTS (
                    SELECT 1 FROM friend_tags AS back
                    WHERE back.player = @player AND back.tag = @FollowTag AND back.other = tagged.other
                ) DESC, players.last_login DESC, tagged.rowid DESC
                LIMIT -1 OFFSET @MostFollowers
            )
            """,
            new
            {
                player,
                FollowerTag,
                FollowTag,
                MostFollowers,
            }
        );

    public bool Unfollow(string target)
    {
        Untag(target, FollowerTag, call.Player);
        return Untag(call.Player, FollowTag, target);
    }

    /// <summary>
    /// Opens a new request, which everyone may answer again, once the game's wait since the last one has passed.
    /// </summary>
    /// <returns>False when it is too early: the request before stays as it was.</returns>
    public bool RequestHearts()
    {
        long asked = call.Statistics[Statistics.HeartRequest] * 10L;
        string? setting = call.Content.TitleData.GetValueOrDefault("RequestHeartRecoverySeconds");
        int interval = int.TryParse(setting, out int seconds) ? seconds : RequestIntervalSeconds;
        if (asked > 0 && call.UnixNow - asked < interval - RequestIntervalSlackSeconds)
            return false;
        call.Statistics[Statistics.HeartRequest] = Statistics.FromTime(call.UnixNow);
        call.Db.Run("DELETE FROM heart_answers WHERE player = @Player", new { call.Player });
        call.Db.Run("DELETE FROM heart_views WHERE player = @Player", new { call.Player });
        return true;
    }

    /// <summary>
    /// Notes that the caller has seen the open requests among these rows of the board, which lets the caller answer
    /// them.
    /// </summary>
    /// <param name="start">The position of the first row.</param>
    public void ShowRequests(int start, IEnumerable<(string Player, int Value)> rows)
    {
        var shown = rows.Take(Math.Max(0, MostRequestsShown - start))
            .Where(row => IsOpen(row.Value) && row.Player != call.Player)
            .Select(row => row.Player);
        foreach (string requester in shown)
            call.Db.Run(
                "INSERT OR IGNORE INTO heart_views VALUES (@requester, @Player)",
                new { requester, call.Player }
            );
    }

    /// <summary>
    /// A heart answers an open request that the game showed the caller: one of a player that the caller follows, or
    /// one on the board of requests that the caller read. Each player answers a request once, even after the heart
    /// has been collected.
    /// </summary>
    /// <returns>False when the caller had answered this request already.</returns>
    public bool SendHeart(string requester)
    {
        Refusal.Unless(Accounts.Exists(call, requester), "There is no such player.", BackendErrorCode.AccountNotFound);
        Refusal.Unless(requester != call.Player, "Players cannot answer themselves.");
        Refusal.Unless(
            IsOpen(call.As(requester).Statistics[Statistics.HeartRequest]),
            "This player has no open request for hearts.",
            BackendErrorCode.HeartRequestClosed
        );
        var pair = new { requester, call.Player };
        Refusal.Unless(
            Followed().Contains(requester)
                || call.Db.One<bool>("SELECT 1 FROM heart_views WHERE player = @requester AND viewer = @Player", pair),
            "This request was not shown to the player.",
            BackendErrorCode.HeartRequestClosed
        );
        if (call.Db.One<bool>("SELECT 1 FROM heart_answers WHERE player = @requester AND giver = @Player", pair))
            return false;
        Refusal.Unless(
            Count(requester, HeartTag) < MostHeartsHeld,
            "This player holds as many hearts as a player can.",
            BackendErrorCode.HeartRequestClosed
        );
        call.Db.Run("INSERT INTO heart_answers VALUES (@requester, @Player)", pair);
        Tag(requester, HeartTag, call.Player);
        return true;
    }

    /// <param name="asked">The time of a request, as its statistic holds it.</param>
    bool IsOpen(int asked) => asked > 0 && call.UnixNow - asked * 10L < RequestOpenSeconds;

    public void CollectHeart(string giver) => Untag(call.Player, HeartTag, giver);

    bool IsTagged(string player, string tag, string other) =>
        call.Db.One<bool>(
            "SELECT 1 FROM friend_tags WHERE player = @Player AND tag = @Tag AND other = @Other",
            new Row(player, tag, other)
        );

    int Count(string player, string tag) =>
        call.Db.One<int>("SELECT COUNT(*) FROM friend_tags WHERE player = @player AND tag = @tag", new { player, tag });

    void Tag(string player, string tag, string other) =>
        call.Db.Run("INSERT OR IGNORE INTO friend_tags VALUES (@Player, @Tag, @Other)", new Row(player, tag, other));

    bool Untag(string player, string tag, string other) =>
        call.Db.Run(
            "DELETE FROM friend_tags WHERE player = @Player AND tag = @Tag AND other = @Other",
            new Row(player, tag, other)
        ) > 0;

    sealed record Row(string Player, string Tag, string Other);
}
