/*
 * Checks the player-side copy of online state without any backend: tests write to the shared
 * Mirror directly and read the result back through Mirror or Player. Heart requests depend on the
 * clock, so Ask stamps them from Time.Now and the tests move time between calls. The remaining
 * tests cover how answers of the wrong JSON kind, dumps and display names are read.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Backend.Protocol;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Tests.Player;
using Tamber;
using Xunit;

namespace Hexfable.Tests.Online;

public sealed class MirrorTests : PlayerFixture
{
    [Fact]
    public void A_heart_request_is_open_until_answered_or_stale_and_a_newer_one_reopens_it()
    {
        // The own id has to be set first, because a request from that id is left out of the list.
        Mirror.PlayerId = "me";
        Ask("me");
        Ask("a");
        Ask("b");
        Mirror.AnswerRequest("a");
        Assert.Equal(["b"], Player.GetHeartRequestIDs());

        // Stamps count tens of seconds, so after this wait the second request from a carries a
        // newer stamp than the answered one and opens again.
        Wait(seconds: 10);
        Ask("a");
        Assert.Equal(["a", "b"], Player.GetHeartRequestIDs());

        // Now b is 21,600 seconds old, six hours, and drops out, while a is 21,590 seconds old and
        // stays.
        Wait(seconds: 21590);
        Assert.Equal(["a"], Player.GetHeartRequestIDs());
        Mirror.AnswerRequest("a");
        Assert.False(Player.HasHeartRequest());
    }

    [Fact]
    public void The_first_sixteen_requests_are_listed_in_any_year()
    {
        // Whole seconds since 1970 overflow an int in 2038; tens of seconds still fit.
        Restart(Noon.AddYears(30));
        var ids = Enumerable.Range(0, 20).Select(i => $"p{i}").ToList();
        ids.ForEach(Ask);
        Assert.Equal(ids[..16], Player.GetHeartRequestIDs());
    }

    [Fact]
    public void The_ranking_merges_its_reads_and_lists_the_newest_week()
    {
        Assert.Empty(Mirror.GetLimitedGetStarRanking());
        Mirror.PlayerId = "me";
        Mirror.AddLimitedGetStar("me", "Me", "", 99, 0, Version: 3, aroundPlayer: false, 0);
        Mirror.AddLimitedGetStar("b", "B", "", 5, 1, Version: 4, aroundPlayer: false, FriendState.follow);
        Mirror.AddLimitedGetStar("me", "Me", "", 5, 1, Version: 4, aroundPlayer: true, 0);
        Mirror.AddLimitedGetStar("a", "A", "", 9, 0, Version: 4, aroundPlayer: false, 0);
        // The second read of b updates the stars to 6 but keeps the first name, the follow state
        // and position 1, although this read gives 7.
        Mirror.AddLimitedGetStar("b", "Renamed", "", 6, 7, Version: 4, aroundPlayer: true, 0);

        Assert.Equal(
            [("A", 1), ("Me", 2), ("B", 2)],
            Mirror.GetLimitedGetStarRanking().Select(r => (r.DisplayName, r.GetRankingNumber()))
        );
        // Rows of the older week stay readable when its version is asked for.
        Assert.Equal(99, Assert.Single(Mirror.GetLimitedGetStarRanking(3)).Star);
        Assert.Equal((5, 1), (Mirror.GetLimitedGetStarRankingInfo("me")!.Star, Mirror.LimitedGetStarPorision));
        Assert.Equivalent(new { Star = 6, FriendState = FriendState.follow }, Mirror.GetLimitedGetStarRankingInfo("b"));
    }

    [Fact]
    public void A_dump_of_the_mirror_leaves_out_the_login_credential()
    {
        (Mirror.PlayerId, Mirror.CustomId, Mirror.levelUnlockConditions) = ("P1", "secret", [new(1, 45)]);
        // Finding P1 shows that the dump has content, so the missing secret means something.
        Assert.Contains("P1", Mirror.ToSafeDump());
        Assert.DoesNotContain("secret", Mirror.ToSafeDump());
    }

    /// <summary>
    /// Whole numbers keep their low 32 bits: 4294967301 is 2^32 + 5 and reads as 5. Fractions,
    /// quoted digits and other kinds give 0.
    /// </summary>
    [Theory]
    [InlineData("-7", -7, false, "")]
    [InlineData("18446744073709551615", -1, false, "")]
    [InlineData("4294967301", 5, false, "")]
    [InlineData("1.5", 0, false, "")]
    [InlineData("true", 0, true, "")]
    [InlineData("\"7\"", 0, false, "7")]
    [InlineData("null", 0, false, "")]
    [InlineData("[1]", 0, false, "")]
    public void A_result_of_the_wrong_type_reads_as_nothing(string value, int number, bool flag, string text)
    {
        var json = new JsonObject { ["k"] = JsonNode.Parse(value) };
        Assert.Equal((number, flag, text), (json.GetInt("k"), json.GetBool("k"), json.GetString("k")));

        var pot = ValidateStarPot.OnValidateStarPot(Answer("Granted", "GetCoin", "GetItemId1"));
        Assert.Equal((number, flag, text), (pot.GetCoin, pot.Granted, pot.GetItemId1));
        var versions = GetPlayerStatisticsVersions.OnGetPlayerStatisticsVersions(Answer("k"));
        Assert.Equal((uint)number, versions.StatisticsVersions!["k"]);

        // Parses the value anew for each key, because a JsonNode can have only one parent.
        RunFunctionResult Answer(params string[] keys) =>
            new(new JsonObject(keys.Select(key => KeyValuePair.Create(key, JsonNode.Parse(value)))), null, []);
    }

    [Fact]
    public void Every_function_answer_reads_keys_of_the_wrong_kind_as_nothing() => AnswerReading.Prepare();

    /// <summary>
    /// Alice12345 loses its five trailing digits, Taro has none to lose, and null gives an empty
    /// string.
    /// </summary>
    [Theory, InlineData(null, ""), InlineData("Alice12345", "Alice"), InlineData("Taro", "Taro")]
    public void Names_are_shown_without_their_suffix(string? name, string shown) =>
        Assert.Equal(shown, name.ToUserName());

    void Ask(string playerId) =>
        Mirror.AddHeartRequest(playerId, playerId, "", (int)((Time.Now - DateTime.UnixEpoch).TotalSeconds / 10));
}
