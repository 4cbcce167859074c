/*
 * Pins the exact JSON that the arguments and answers of function calls turn into, because games
 * and servers of different versions must read each other's text. Records pairs each object with
 * its expected string, and the theory writes every object by two routes and compares both with it.
 * Two further tests cover reading a text that lacks a key and keeping a device identifier out of
 * an object's printed form.
 */
using System.Collections.Generic;
using Hexfable.Backend.Protocol;
using Xunit;

namespace Hexfable.Backend.Tests.Protocol;

/// <summary>
/// Whole strings are compared, so the order, casing and absence of keys all count. A
/// HandoverRequest with only a coin writes its zeros and a null unitList but leaves out userId and
/// wc, so a change to how one member is skipped or named breaks its entry.
/// </summary>
public sealed class FunctionCallTests
{
    /// <summary>Every argument and answer, as games and servers of every version have written it.</summary>
    public static TheoryData<object, string> Records =>
        new()
        {
            {
                new SendLevelClearInfoArgument("ab12", 2, 7, -1, ["unit.alice.exp"], 3, "c0ffee"),
                """{"sid":"ab12","starLevel":2,"levelNumber":7,"leagueDifficulty":-1,"unitList":["unit.alice.exp"],"leagueVersion":3,"reportId":"c0ffee"}"""
            },
            { new SendLevelClearInfoAnswer(false), """{"Sended":false,"NewStar":0,"AddStar":0,"LevelUp":false}""" },
            {
                new SendLevelClearInfoAnswer(true, 5, 2, true),
                """{"Sended":true,"NewStar":5,"AddStar":2,"LevelUp":true}"""
            },
            { new PotAnswer(Granted: false), """{"Granted":false}""" },
            {
                new PotAnswer(Granted: true)
                {
                    // Limit2 is false and GetCoin1 is 0, yet both are written, while the refusal
                    // above writes Granted alone. What was never set is dropped; a zero or false
                    // that was set is kept.
                    GetCoin = 30,
                    GetItemId1 = "item.hammer",
                    GetItemId2 = "currency25",
                    Limit1 = true,
                    Limit2 = false,
                    GetCoin1 = 0,
                    GetCoin2 = 25,
                    GetCoinTotal = 55,
                },
                """{"Granted":true,"GetCoin":30,"GetItemId1":"item.hammer","GetItemId2":"currency25","Limit1":true,"Limit2":false,"GetCoin1":0,"GetCoin2":25,"GetCoinTotal":55}"""
            },
            {
                new ValidateDailyMovieAnswer(Granted: false, LimitC: true),
                """{"Granted":false,"GetCoin":0,"LimitC":true}"""
            },
            { new ValidateDailyMovieAnswer(Granted: true, 20), """{"Granted":true,"GetCoin":20,"LimitC":false}""" },
            {
                new HandoverRequest(1, 2, 3, 4, 5, 6, 70, 8, 9, 10, ["unit.alice"], "device", "CG"),
                """{"star3Count":1,"star2Count":2,"star1Count":3,"star3CountT":4,"star2CountT":5,"star1CountT":6,"coin":70,"dailyMovie":8,"clearMovie":9,"dailyLevel":10,"unitList":["unit.alice"],"userId":"device","wc":"CG"}"""
            },
            {
                new HandoverRequest(coin: 7),
                """{"star3Count":0,"star2Count":0,"star1Count":0,"star3CountT":0,"star2CountT":0,"star1CountT":0,"coin":7,"dailyMovie":0,"clearMovie":0,"dailyLevel":0,"unitList":null}"""
            },
            { new HandoverAnswer(true), """{"Handovered":true}""" },
            { new FollowFriendArgument("Bob#1234"), """{"targetDisplayName":"Bob#1234"}""" },
            {
                new FollowFriendAnswer(true, "Followed already."),
                """{"Followed":true,"message":"Followed already."}"""
            },
            { new UnfollowFriendArgument("P1"), """{"targetBackendId":"P1"}""" },
            { new UnfollowFriendAnswer(false), """{"Unfollowed":false}""" },
            { new SendHeartRequestAnswer(true), """{"Requested":true}""" },
            { new AnswerHeartRequestArgument("P1"), """{"targetBackendId":"P1"}""" },
            { new AnswerHeartRequestAnswer(true), """{"Answered":true}""" },
            { new ClearHeartAnswersArgument(["P1", "P2"]), """{"targetBackendIds":["P1","P2"]}""" },
            { new ClearHeartAnswersAnswer(true), """{"Cleared":true}""" },
            { new GetPlayerStatisticsVersionsArgument(["LeagueLevel"]), """{"Statistics":["LeagueLevel"]}""" },
            {
                new GetPlayerStatisticsVersionsAnswer { ["LeagueLevel"] = 3, ["GetStar"] = 0 },
                """{"LeagueLevel":3,"GetStar":0}"""
            },
            { new HelloWorldArgument("YOUR NAME"), """{"inputValue":"YOUR NAME"}""" },
            { new HelloWorldAnswer("Hello, YOUR NAME!"), """{"messageValue":"Hello, YOUR NAME!"}""" },
        };

    /// <summary>
    /// The record arrives typed as object, so a match also shows that both routes write the members
    /// of its actual type.
    /// </summary>
    [Theory, MemberData(nameof(Records))]
    public void A_record_keeps_its_keys_on_the_wire(object record, string expected)
    {
        // The raw text keeps key order and spacing, which a comparison of parsed values would
        // miss. The function name "f" plays no part in it.
        Assert.Equal(expected, RunFunctionRequest.Of("f", record).Argument!.Value.GetRawText());
        // The same string is expected here, so a record written alone cannot drift from one
        // carried inside a request.
        Assert.Equal(expected, Wire.Write(record));
    }

    [Fact]
    public void A_clear_report_of_a_game_that_names_none_reads_as_unnamed()
    {
        // Has the keys of the first entry in Records except reportId.
        const string older =
            """{"sid":"ab12","starLevel":2,"levelNumber":7,"leagueDifficulty":-1,"unitList":[],"leagueVersion":3}""";
        // The missing key gives an empty string and not null, so a reader of reportId need not
        // treat older games apart.
        Assert.Equal("", Wire.Read<SendLevelClearInfoArgument>(older).reportId);
    }

    /// <summary>
    /// The wire text does carry userId, as the full entry in Records shows; only the printed form
    /// must leave it out, since that may end up in a log.
    /// </summary>
    [Fact]
    public void A_hand_over_never_shows_the_device_identifier() =>
        Assert.DoesNotContain("device", new HandoverRequest(coin: 7, userId: "device").ToString());
}
