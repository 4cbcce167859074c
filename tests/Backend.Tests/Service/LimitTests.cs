/*
 * Checks the caps and waits that limit what accounts can do to one another: followers, hearts,
 * shown requests, hand-overs and tickets. Each test gets a service without a data folder and a
 * clock that moves only when the test advances it. Join logs in a new account and keeps it for
 * disposal, and JoinLongest makes one that takes the most room in an answer. Most steps go through
 * players; tests call HandleAsync directly to race or replay a letter, and use the database to
 * plant rows or count them.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using System.Threading.Tasks;
using Hexfable.Backend.Client;
using Hexfable.Backend.Content;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;
using Hexfable.Backend.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using Xunit;
using static Hexfable.Backend.Protocol.BackendErrorCode;

namespace Hexfable.Backend.Tests.Service;

/// <summary>What one player, with as many accounts as they like, can do to another.</summary>
public sealed class LimitTests : IDisposable
{
    /// <summary>What the game reads of one answer at most.</summary>
    const int ClientCap = 8 * 1024 * 1024;

    readonly FakeTimeProvider time = new();
    readonly List<Player> players = [];
    readonly BackendService service;

    public LimitTests() => service = Serve(TestContent.Make());

    /// <summary>
    /// Every service made here shares the test's one clock, so advancing it moves time in all of
    /// them.
    /// </summary>
    BackendService Serve(BackendContent content) => new(new BackendOptions(content, DataFolder: null) { Time = time });

    public void Dispose()
    {
        // The players' transports lead to the service, so the players are disposed first.
        players.ForEach(player => player.Dispose());
        service.Dispose();
    }

    Player Join(BackendService? world = null)
    {
        // The player is listed before the login, so it is disposed even if the login throws.
        players.Add(new Player(new EmbeddedTransport(world ?? service)));
        players[^1].Login();
        return players[^1];
    }

    /// <summary>A name and an avatar that are as long as their JSON can be.</summary>
    Player JoinLongest()
    {
        var player = Join();
        // JSON can write this character as two escapes of 6 bytes, so 20 of them take up to 240
        // bytes; 200 escaped "<" take up to 1200.
        player.Rename(string.Concat(Enumerable.Repeat("\U0001F478", 20)));
        player.Ask(new UpdateAvatarUrlRequest(new string('<', 200)));
        return player;
    }

    [Fact]
    public async Task The_fullest_friend_list_is_far_below_what_the_game_reads()
    {
        var star = JoinLongest();
        string code = star.Ask(new GetPlayerProfileRequest()).Profile.DisplayName!;
        // Ten places stay free, and the 25 follows sent together below compete for them. All must
        // succeed, yet the final count must still match the cap exactly.
        for (int i = 0; i < Friends.MostFollowers - 10; i++)
            JoinLongest().Follow(code);
        var follow = RunFunctionRequest.Of("FollowFriend", new { targetDisplayName = code });
        // ToList finishes all the logins first, so that only the follow requests race.
        var last = Enumerable.Range(0, 25).Select(_ => Letter.Of(follow, JoinLongest().Ticket)).ToList();
        var replies = await Task.WhenAll(last.Select(letter => Task.Run(() => service.HandleAsync(letter))));
        Assert.All(replies, reply => Assert.Null(Wire.Read<RunFunctionResult>(reply.Body!).Error));

        star.Run("SendHeartRequest");
        for (int i = 0; i < Friends.MostHeartsHeld; i++)
        {
            var stranger = JoinLongest();
            // A stranger may answer only a request that the board has shown them, so each one
            // reads the board first.
            stranger.Ask(new GetLeaderboardRequest("HeartRequest", 0, 1, null, ProfileParts.All));
            stranger.Run("AnswerHeartRequest", new { targetBackendId = star.Id });
        }
        // This account has seen the request too, so what closes it is the number of hearts already
        // held.
        var late = Join();
        late.Ask(new GetLeaderboardRequest("HeartRequest", 0, 1, null, ProfileParts.All));
        Assert.Equal(HeartRequestClosed, late.ScriptFailure("AnswerHeartRequest", new { targetBackendId = star.Id }));
        for (int i = 0; i < 16; i++)
            star.Follow(JoinLongest().Ask(new GetPlayerProfileRequest()).Profile.DisplayName!);

        var list = star.Ask(new GetFriendsListRequest(ProfileParts.All));
        int bytes = Encoding.UTF8.GetByteCount(Wire.Write(list));
        // Followers, heart givers and the 16 followed players are all different accounts, so the
        // three groups simply add up.
        Assert.Equal(Friends.MostFollowers + Friends.MostHeartsHeld + 16, list.Friends.Count);
        // A third of the cap is 2796202 bytes, which leaves ample room for growth.
        Assert.InRange(bytes, 1, ClientCap / 3);
    }

    [Fact]
    public void Puppets_neither_keep_a_player_from_being_followed_nor_hide_a_follower_followed_back()
    {
        var (star, friend, fan) = (Join(), Join(), Join());
        string code = star.Rename("Star");
        friend.Follow(code);
        star.Follow(friend.Rename("Friend"));
        fan.Follow(code);
        // The day makes each follower that comes next newer than both the friend and the fan.
        time.Advance(TimeSpan.FromDays(1));
        for (int i = 0; i < Friends.MostFollowers; i++)
            Join().Follow(code);

        var newcomer = Join();
        newcomer.Follow(code);
        int Followers() =>
            star.Ask(new GetFriendsListRequest(ProfileParts.None)).Friends.Count(f => f.Tags!.Contains("follower"));

        Assert.Equal(Friends.MostFollowers, Followers());
        Assert.Equal(("follow follower", "follower"), (star.TagsFor(friend), star.TagsFor(newcomer)));
        // The fan, an old follower not followed back, has dropped out of the star's list, but
        // still follows the star on their own side. The friend is just as old and stays because
        // the star follows them.
        Assert.Equal((null, "follow"), (star.TagsFor(fan), fan.TagsFor(star)));
        star.Follow(fan.Rename("Fan"));
        // Following the fan back restores the follower tag, while the total stays at the cap.
        Assert.Equal(("follow follower", Friends.MostFollowers), (star.TagsFor(fan), Followers()));
    }

    [Fact]
    public void A_list_stored_beyond_the_limits_reads_within_them()
    {
        var (star, fan) = (Join(), Join());
        fan.Follow(star.Rename("Star"));
        // The rows go straight into the tables, because following through the service would apply
        // the caps. This makes 3000 accounts with ids of 16 hexadecimal digits.
        service.Database.Run(
            """
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 3000)
            INSERT INTO players (id, device_hash, created, last_login) SELECT printf('%016X', i), randomblob(32), 0, 0 FROM n
            """
        );
        // The join with the two tags gives each planted account both, 6000 rows in all, and leaves
        // out the star and the real fan.
        service.Database.Run(
            """
            INSERT INTO friend_tags SELECT @Id, tag.value, players.id
            FROM players, json_each('["follower","heart"]') AS tag WHERE players.id NOT IN (@Id, @Other)
            """,
            new { star.Id, Other = fan.Id }
        );

        var friends = star.Ask(new GetFriendsListRequest(ProfileParts.All)).Friends;
        Assert.Equal(fan.Id, friends[0].PlayerId);
        Assert.Equal(Friends.MostFollowers, friends.Count(friend => friend.Tags!.Contains("follower")));
        Assert.Equal(Friends.MostHeartsHeld, friends.Count(friend => friend.Tags!.Contains("heart")));
    }

    [Fact]
    public async Task Answers_raced_and_replayed_give_one_heart()
    {
        var (ann, bob) = (Join(), Join());
        bob.Follow(ann.Rename("Ann"));
        ann.Run("SendHeartRequest");
        // One letter is built once and sent 20 times, so the requests are identical, ticket
        // included.
        var answer = Letter.Of(
            RunFunctionRequest.Of("AnswerHeartRequest", new { targetBackendId = ann.Id }),
            bob.Ticket
        );

        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => service.HandleAsync(answer)));
        var answered = replies.Select(reply =>
            Wire.Read<RunFunctionResult>(reply.Body!).Value!["Answered"]!.GetValue<bool>()
        );
        Assert.Equal(1, answered.Count(yes => yes));

        Assert.Equal("follower heart", ann.TagsFor(bob));

        // Clearing takes the heart away but not the record that Bob answered this request, so a
        // further answer gives nothing.
        ann.Run("ClearHeartAnswers", new { targetBackendIds = new[] { bob.Id } });
        Assert.False((bool)bob.Run("AnswerHeartRequest", new { targetBackendId = ann.Id })["Answered"]!);
        Assert.Equal("follower", ann.TagsFor(bob));
    }

    [Fact]
    public void A_shared_world_takes_no_hand_over_unless_its_operator_allows_it()
    {
        var ann = Join();
        string before = ann.Snapshot;
        var paying = new { coin = 9999, unitList = new[] { TestContent.King } };

        Assert.Equal(HandoverClosed, ann.ScriptFailure("Handover", paying));
        // Units alone are refused as well, so leaving out the coins is no way round the closed
        // hand-over.
        Assert.Equal(HandoverClosed, ann.ScriptFailure("Handover", new { unitList = new[] { TestContent.King } }));
        // An offer of 0 coins and an unknown unit is answered with false instead of an error.
        Assert.False((bool)ann.Run("Handover", new { coin = 0, unitList = new[] { "unit.unknown" } })["Handovered"]!);
        Assert.Equal(before, ann.Snapshot);

        using var allowing = new BackendService(service.Options with { AllowHandover = true });
        using var again = new Player(new EmbeddedTransport(allowing));
        again.Login();
        Assert.True((bool)again.Run("Handover", paying)["Handovered"]!);
        Assert.Equal(9999, again.Coins);
    }

    /// <summary>A request renewed over and over would let one spare account give a heart each time.</summary>
    [Theory]
    [InlineData(null, 4 * 3600 - 61, false)]
    [InlineData(null, 4 * 3600 - 60, true)]
    [InlineData("600", 530, false)]
    [InlineData("600", 540, true)]
    public void A_request_renews_only_after_the_games_wait(string? setting, int waitSeconds, bool renews)
    {
        // A request renews 60 seconds before the full wait is over. Without a setting that is
        // 14340 seconds of 14400, so 14339 is too early; with 600 it is 540, so 530 is too early.
        var content = TestContent.Make();
        if (setting is not null)
            content = content with { TitleData = new(content.TitleData) { ["RequestHeartRecoverySeconds"] = setting } };
        using var world = Serve(content);
        var (main, spare) = (Join(world), Join(world));
        // As a follower, the spare account can answer without reading the board first.
        spare.Follow(main.Rename("Main"));
        bool Answer() => (bool)spare.Run("AnswerHeartRequest", new { targetBackendId = main.Id })["Answered"]!;

        Assert.True((bool)main.Run("SendHeartRequest")["Requested"]!);
        Assert.True(Answer());
        // Clearing the heart must not open the request again, so both a new request and a new
        // answer fail until the wait has passed.
        main.Run("ClearHeartAnswers", new { targetBackendIds = new[] { spare.Id } });
        Assert.False((bool)main.Run("SendHeartRequest")["Requested"]!);
        Assert.False(Answer());

        time.Advance(TimeSpan.FromSeconds(waitSeconds));
        Assert.Equal(renews, (bool)main.Run("SendHeartRequest")["Requested"]!);
        Assert.Equal(renews, Answer());
    }

    [Fact]
    public void Only_open_requests_at_the_top_of_the_board_are_shown_to_a_stranger()
    {
        var stale = Join();
        stale.Run("SendHeartRequest");
        // After six hours the request is no longer open, so reading the board must not record it
        // as shown.
        time.Advance(TimeSpan.FromHours(6));
        var stranger = Join();
        stranger.Ask(new GetLeaderboardRequest("HeartRequest", 0, 5, null, ProfileParts.All));
        Assert.Equal(0, service.Database.One<int>("SELECT COUNT(*) FROM heart_views"));

        var requesters = new List<Player>();
        for (int i = 0; i < Friends.MostRequestsShown + 5; i++)
        {
            // Steps of ten seconds give the requests a clear order, with the newest at the top of
            // the board.
            time.Advance(TimeSpan.FromSeconds(10));
            requesters.Add(Join());
            requesters[^1].Run("SendHeartRequest");
        }
        // Eight pages of five ask for places 0 to 39, but only the top MostRequestsShown may be
        // recorded as shown.
        for (int start = 0; start < 40; start += 5)
            stranger.Ask(new GetLeaderboardRequest("HeartRequest", start, 5, null, ProfileParts.All));
        BackendErrorCode Refusal(Player requester) =>
            stranger.ScriptFailure("AnswerHeartRequest", new { targetBackendId = requester.Id });
        bool Answer(Player requester) =>
            (bool)stranger.Run("AnswerHeartRequest", new { targetBackendId = requester.Id })["Answered"]!;

        Assert.Equal(Friends.MostRequestsShown, service.Database.One<int>("SELECT COUNT(*) FROM heart_views"));
        // The list runs from oldest to newest, so its first five fell below the shown part of the
        // board and the rest can be answered.
        Assert.All(requesters[5..], requester => Assert.True(Answer(requester)));
        Assert.All(requesters[..5], requester => Assert.Equal(HeartRequestClosed, Refusal(requester)));
        Assert.Equal(HeartRequestClosed, Refusal(stale));
    }

    [Fact]
    public async Task A_device_keeps_a_bounded_number_of_tickets()
    {
        var ann = Join();
        string first = ann.Ticket;
        // Together with the login in Join this makes MostTickets + 21 logins. The newest ticket
        // must still work, while the first must have been dropped.
        for (int i = 0; i < Sessions.MostTickets + 20; i++)
            ann.Login();

        Assert.Equal(Sessions.MostTickets, service.Database.One<int>("SELECT COUNT(*) FROM tickets"));
        Assert.NotEmpty(ann.Snapshot);
        var stale = Letter.Of(new GetUserInventoryRequest(), first);
        Assert.Equal(BadTicket, (await service.HandleAsync(stale)).Error?.Code);
    }
}
