/*
 * Sends malformed input at two levels and checks that the player's state stays as it was. The
 * first test writes raw letters straight to the transport, past the typed requests of the client,
 * which could not express most of these bodies. The second calls server functions with well-formed
 * letters but wrong arguments, and expects a script failure. Both take a snapshot beforehand and
 * compare it at the end, after the whole series of calls.
 */
using System.Text.Json.Nodes;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;
using Xunit;
using static Hexfable.Backend.Protocol.BackendErrorCode;

namespace Hexfable.Backend.Tests.Contract;

public abstract partial class BackendContract
{
    [Fact]
    public async Task A_bad_letter_is_refused_and_changes_nothing()
    {
        var player = Join();
        string before = player.Snapshot;
        (string Operation, string Body, BackendErrorCode Why)[] letters =
        [
            ("PurchaseItem", "", BadRequest),
            ("PurchaseItem", "null", BadRequest),
            ("PurchaseItem", """{"ItemId":""", BadRequest),
            ("PurchaseItem", """{"ItemId":"itemExtraMove","Price":160}""", BadRequest),
            ("PurchaseItem", """{"ItemId":null,"Price":160,"Currency":"CG"}""", BadRequest),
            ("PurchaseItem", """{"ItemId":"itemExtraMove","Price":"160","Currency":"CG"}""", BadRequest),
            ("PurchaseItem", """{"ItemId":"itemExtraMove","Price":4294967456,"Currency":"CG"}""", BadRequest),
            ("UpdateDisplayName", """{"Name":"\n\t "}""", BadRequest),
            ("UpdateDisplayName", """{"Name":"\ud800"}""", BadRequest),
            ("UpdateDisplayName", $$"""{"Name":"{{new string('x', 40_000)}}"}""", RequestTooLarge),
            ("AddOrUpdateContactEmail", """{"Email":"nobody"}""", BadRequest),
            ("GetLeaderboard", """{"Name":"GetStar","Start":-1,"Count":5,"Version":null,"Parts":0}""", BadRequest),
            ("GetLeaderboard", """{"Name":"GetStar","Start":1000,"Count":5,"Version":null,"Parts":0}""", BadRequest),
            (
                "GetLeaderboard",
                """{"Name":"HeartRequest","Start":2147483647,"Count":5,"Version":null,"Parts":0}""",
                BadRequest
            ),
            ("GetLeaderboard", """{"Name":"GetStar","Start":0,"Count":2000000000,"Version":0,"Parts":0}""", BadRequest),
            ("GetLeaderboard", """{"Name":"' OR 1 --","Start":0,"Count":5,"Version":0,"Parts":0}""", BadRequest),
            ("Login", """{"TitleId":"hexfable","CustomId":"","CreateAccount":true,"Parts":0}""", BadRequest),
            (
                "Login",
                """{"TitleId":"other","CustomId":"0123456789abcdef","CreateAccount":true,"Parts":0}""",
                UnknownTitle
            ),
            ("RunFunction", """{"Name":"GiveMeCoins"}""", UnknownFunction),
            ("RunFunction", $$"""{"Name":"Handover","Argument":{{new string('[', 5000)}}}""", BadRequest),
            ("DeleteEverything", "{}", UnknownOperation),
        ];

        foreach (var (operation, body, why) in letters)
        {
            var reply = await player.Transport.SendAsync(new Letter(operation, player.Ticket, body));
            // The body is on both sides of the comparison so that a failure shows which letter
            // caused it. An accepted letter has no error code and fails here too.
            Assert.Equal((body, why), (body, reply.Error?.Code));
        }
        // None of these may pass for a ticket: no ticket, the player's public id, the device id,
        // or the real ticket without its first character.
        foreach (string? forged in (string?[])[null, player.Id, player.Device, player.Ticket[1..]])
        {
            var reply = await player.Transport.SendAsync(
                new Letter("UpdateDisplayName", forged, """{"Name":"Wolf"}""")
            );
            Assert.Equal(BadTicket, reply.Error?.Code);
        }
        Assert.Equal(before, player.Snapshot);
    }

    [Fact]
    public void A_bad_argument_is_a_script_error_and_changes_nothing()
    {
        // The giver answers a heart request of the player before the snapshot. The
        // ClearHeartAnswers case below pairs that giver's valid id with a null, so a call that
        // worked through the list before checking it would have a real answer to clear.
        var (player, giver) = (Join(), Join());
        giver.Follow(player.Rename("Hood"));
        player.Run("SendHeartRequest");
        giver.Run("AnswerHeartRequest", new { targetBackendId = player.Id });
        string before = player.Snapshot;
        // Starts from one complete report and replaces or adds a single field, so a refusal can be
        // put down to that field. The value is JSON text: "null" sets an explicit null, which
        // differs from leaving the optional reportId out.
        static (string, string) Report(string key, string value)
        {
            var report = JsonNode.Parse(
                """{"sid":"0001","starLevel":3,"levelNumber":1,"leagueDifficulty":-1,"unitList":[],"leagueVersion":0}"""
            )!;
            report[key] = JsonNode.Parse(value);
            return ("SendLevelClearInfo", report.ToJsonString());
        }
        (string Function, string Argument)[] calls =
        [
            Report("sid", "\"ab123\""),
            Report("starLevel", "4"),
            Report("starLevel", "-1"),
            Report("starLevel", "2.5"),
            Report("levelNumber", "2147483647"),
            Report("leagueDifficulty", "3"),
            Report("reportId", $"\"{new string('a', 65)}\""),
            Report("reportId", "null"),
            Report("unitList", """["item.hammer"]"""),
            Report("unitList", """["unit.hood.exp100"]"""),
            Report("unitList", "[null]"),
            ("SendLevelClearInfo", "null"),
            ("Handover", """{"coin":-5}"""),
            ("FollowFriend", "[]"),
            ("ClearHeartAnswers", $$"""{"targetBackendIds":["{{giver.Id}}",null]}"""),
            ("GetPlayerStatisticsVersions", """{"Statistics":[null]}"""),
        ];

        // Assert.All runs through the whole list and reports the failing calls together, with
        // their positions.
        Assert.All(
            calls,
            call => Assert.Equal(BadRequest, player.ScriptFailure(call.Function, JsonNode.Parse(call.Argument)))
        );
        // One comparison covers the series, so a call that was refused but still left a trace
        // shows up here.
        Assert.Equal(before, player.Snapshot);
    }
}
