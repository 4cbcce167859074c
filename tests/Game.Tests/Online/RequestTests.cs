/*
 * Drives the requests of BackendManager against the embedded backend, one game action per test.
 * Calls only queue work, so a test queues one or more requests, runs Settle until the queue is
 * empty and then compares the Mirror, the callbacks and the recorded network calls. Network.Answer
 * replaces the backend's reply where a test needs a particular one. Other players and the own
 * account are prepared through the game harness before the requests are queued.
 */
using System;
using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using QuendraStates;
using Xunit;
using static Hexfable.Online.NetworkError;

namespace Hexfable.Tests.Online;

public sealed class RequestTests : OnlineFixture
{
    const string League = BackendMisc.LB_LimitedGetStar;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one begins signed in with a filled
    /// mirror, and the sign-in calls are already in Network.Calls.
    /// </summary>
    public RequestTests() => SignIn();

    static UnitMaster Starter => GameContent.Current.GeneralSettings.InitialUnits[0];

    int StartingCoins => Game.BackendContent.Economy.StartingCoins;

    [Fact]
    public void A_clear_earns_stars_experience_and_at_last_the_star_pot()
    {
        var own = Game.OwnAccount();
        // The second argument of Range is a count, so this clears levels 2 to 7. Their 18 stars
        // and the 2 from the clear below make the 20 expected at the end.
        foreach (var number in Enumerable.Range(2, 6))
            own.ClearMainLevel(number);
        var level = DataAssetLoader.GetLevelMasters()!.First();
        SendLevelClearInfoResult? clear = null;
        Backend.SendLevelClearInfo(
            level.guid.ssid4,
            2,
            1,
            [Starter.ExpNetItemId],
            result => clear = result,
            retry: () => { }
        );
        Settle();
        // A retry action was handed in, but success leaves none behind for the popup.
        Assert.Equal((2, true, null), (clear!.NewStar, clear.LevelUp, Backend.PopupRetryAction));

        Backend.ValidateStarPot();
        Settle();
        // Signing in again with a forced login rereads the account, so the totals below are those
        // the backend stored.
        SignIn();

        var prize = Backend.ValidateStarPotResult!;
        Assert.Equal(
            (20, 20, StartingCoins + prize.GetCoinTotal),
            (Mirror.TotalGetStar, Mirror.SettledTotalGetStar, Mirror.MirelCoin)
        );
        // A pot prize may be a coin item, which is not held in the inventory, so either form is
        // accepted.
        Assert.All(
            [prize.GetItemId1!, prize.GetItemId2!],
            id => Assert.True(BackendMisc.IsCoinItem(id) || Player.HasItem(id))
        );
        Assert.Equal((2, 2), (Player.GetUnitInfo(Starter.guid)!.exp, Player.GetClearInfo(level.guid).starLevel));
    }

    [Fact]
    public void A_purchase_sounds_once_and_is_followed_by_the_inventory_and_a_refused_one_by_nothing()
    {
        int price = (int)Player.GetCatalogInfo(Starter.Exp30NetItemId)!.MirelCoinPrice;
        int sounds = 0;
        // Counts only commands that play the coin purchase clip; other sounds leave the count
        // alone.
        World.Shared<Speaker>().Sent += command =>
            sounds += command.Clip == AudioManager.Instance.アイテム購入音_コイン ? 1 : 0;

        Backend.PurchaseItem(Starter.Exp30NetItemId, price, BackendMisc.MirelCoinCode);
        Settle();
        Assert.Equal((StartingCoins - price, 30, 1), (Mirror.MirelCoin, Player.GetUnitInfo(Starter.guid)!.exp, sounds));

        // The offered price of 1 differs from the catalogue's, so the backend refuses. The last
        // call is then still PurchaseItem, which shows that no inventory read followed, and the
        // sound count stays at 1.
        Backend.PurchaseItem(Starter.Exp30NetItemId, 1, BackendMisc.MirelCoinCode);
        Settle();
        Assert.Equal((BackendErrorCode.PriceMismatch, 1), (Backend.LastError!.BackendError!.Code, sounds));
        Assert.Equal("PurchaseItem", Network.Calls.Last().Name);
        Assert.Contains($"{Starter.Exp30NetItemId}:1:CG", Game.LogLines);
    }

    [Fact]
    public void A_consumption_is_followed_by_one_inventory_read()
    {
        // The canned answer lets the test consume a stack that the account doesn't own.
        Network.Answer("ConsumeItem", new ConsumeItemResult("stack", 0));
        Backend.ConsumeItem("stack", 1);
        Settle();

        Assert.Equal(["ConsumeItem", "GetUserInventory"], Network.Calls.TakeLast(2).Select(call => call.Name));
    }

    [Fact]
    public void Friends_follow_by_code_and_trade_hearts()
    {
        var bob = Game.OtherPlayer("Bob").ClearLevels(1).AskForHearts();
        Backend.UpdateUserTitleDisplayName("Ann");
        // The friend list is requested from the success callback, so it is read after the follow
        // has gone through. Settle also waits for requests queued this way.
        Backend.FollowFriend(bob.Code, _ => Backend.GetFriendsList());
        Backend.SendHeartRequest();
        Settle();
        Assert.Equal("Ann", Mirror.DisplayName.ToUserName());
        // The own row comes first with 0 stars in second place, behind Bob's 3.
        Assert.Equal([(0, 2), (3, 1)], Mirror.friendInfos!.Select(friend => (friend.Star, friend.Position)));
        Assert.Equal([bob.Id], Player.GetHeartRequestIDs());

        // Bob's heart only shows up once the friend list is read again, which the callback below
        // does after the answer.
        bob.SendHeartTo(Mirror.PlayerId!);
        Backend.AnswerHeartRequest(bob.Id, _ => Backend.GetFriendsList());
        Settle();
        Assert.False(Player.HasHeartRequest());
        Assert.Equal([bob.Id], Player.GetFriendIDs(FriendState.heart));

        // Six ids go in, but a request carries at most five, so the last must not appear in any
        // body.
        Backend.ClearHeartAnswers([bob.Id, "2", "3", "4", "5", "sixth"], _ => Backend.GetFriendsList());
        Settle();
        Assert.Empty(Player.GetFriendIDs(FriendState.heart)!);
        Assert.DoesNotContain(Network.Calls, call => call.Body.Contains("sixth"));
    }

    [Theory]
    [InlineData(null, ErrorType.NetworkDisconnected)]
    [InlineData(15, ErrorType.WizardNotFound)]
    [InlineData(16, ErrorType.FriendLimit)]
    public void A_follow_is_sent_only_while_the_friend_list_is_known_and_has_room(int? followed, ErrorType expected)
    {
        // An unknown list (null) and a full one of 16 follows are refused before anything is sent.
        // With 15 there is room for one more, so the call goes out and the backend reports that
        // nobody has this code.
        Mirror.friendInfos = followed is { } count
            ? [.. Enumerable.Repeat(new FriendInfo { FriendState = FriendState.follow }, count)]
            : null;
        ErrorType? heard = null;

        Backend.FollowFriend("Nobody#0000", error: error => heard = error.type);
        Settle();

        Assert.Equal((expected, followed == 15 ? 1 : 0), (heard, Network.Count("FollowFriend")));
    }

    [Fact]
    public void The_ranking_reads_last_weeks_winners_once_there_is_a_last_week()
    {
        var bob = Game.OtherPlayer("Bob").OpenLeague().ClearLeagueLevel(stars: 3);
        Game.OwnAccount().OpenLeague();
        var level = PlayerDataManager.Instance.GetLeagueLevelBaseGuid(1).ssid4;
        // Three stars at this difficulty count as 5 on the board, which puts the player ahead of
        // Bob's 3.
        Backend.SendLevelClearInfo(level, 3, 1, [], leagueDifficulty: LeagueHard.State.ハード２段階);
        Backend.GetLeaderboardCustom(League);
        // Queued after the board was read, so the new picture has to be written into the ranking
        // row already held in the mirror as well.
        Backend.UpdateAvatarUrl(new Avatar("jack/night"));
        Settle();
        Assert.Equal(
            [(5, 1), (3, 2)],
            Mirror.GetLimitedGetStarRanking().Select(row => (row.Star, row.GetRankingNumber()))
        );
        Assert.Equal(Mirror.AvatarUrl, Mirror.GetLimitedGetStarRanking()[0].AvatarUrl);

        Game.Skip(TimeSpan.FromDays(7));
        SignIn();
        // The first sign-in of the new week only raises the flag; the mirror still holds version 0
        // of the ranking until the flag is reset and the player signs in once more.
        Assert.Equal((true, 0), (Player.IsNewRanking(), Mirror.LimitedGetStarVersion));
        Player.ResetNewRanking();
        SignIn();
        Backend.GetLeaderboardCustom(League);
        Settle();

        // Bob took second place last week, and the player, who came first, receives the coins of
        // the prize that starts at rank 1.
        Assert.Contains($"GetLastWeekRanking:2:{bob.Code}:{bob.Id}", Game.LogLines);
        Assert.Equal(
            StartingCoins + (int)Mirror.limitedGetStarPrizeInfos!.Single(prize => prize.rankStart == 1).coinNum,
            Mirror.MirelCoin
        );
    }

    [Fact]
    public void The_friends_boards_store_only_followed_players()
    {
        var bob = Game.OtherPlayer("Bob").OpenLeague().ClearLeagueLevel();
        Backend.AddFriend(bob.Code);
        Settle();
        Backend.GetFriendsList();
        Settle();
        // Empties the ranking, so the row found below must come from the two reads that follow.
        Mirror.LimitedGetStarDic = null;

        // Both tasks run one after the other and report Bob at position 0. Their results share one
        // row, and the player's own row is not stored.
        Backend
            .AddTask(new GetFriendLeaderboard(League, 10, 180))
            .Concat(new GetFriendLeaderboardAroundPlayer(League, 10, 180));
        Settle();

        var row = Assert.Single(Mirror.GetLimitedGetStarRanking());
        Assert.Equal(
            (bob.Id, FriendState.follow, 0, 0),
            (row.PlayerId, row.FriendState, row.Position, row.AroundPlayerPosition)
        );
    }

    /// <summary>
    /// A clear needs a complete answer, and a reward needs Granted to be true. The daily movie
    /// turns a refusal into CoinLimit when LimitC is set. Following and handing over succeed even
    /// on an empty answer.
    /// </summary>
    [Theory]
    [InlineData("SendLevelClearInfo", """{"NewStar":2}""", ErrorType.CantSendLevelClear)]
    [InlineData("SendLevelClearInfo", "null", ErrorType.CantSendLevelClear)]
    [InlineData("ValidateFriendPotGooglePlay", """{"Granted":false}""", ErrorType.Unknown)]
    [InlineData("ValidateTidemarkGooglePlay", """{"Granted":true}""", null)]
    [InlineData("ValidateDailyMovieGooglePlay", """{"Granted":false,"GetCoin":0,"LimitC":true}""", ErrorType.CoinLimit)]
    [InlineData("ValidateDailyMovieGooglePlay", """{"Granted":false,"GetCoin":0}""", ErrorType.Unknown)]
    [InlineData("FollowFriend", "null", null)]
    [InlineData("Handover", "{}", null)]
    public void A_functions_no_is_an_error_only_where_a_reward_hangs_on_it(
        string function,
        string value,
        ErrorType? expected
    )
    {
        // Parsing the text "null" gives a null node, so those cases stand for a function that
        // returned no value at all.
        Network.Answer(function, new RunFunctionResult(JsonNode.Parse(value)?.AsObject(), null, []));
        bool succeeded = false;
        _ = function switch
        {
            "SendLevelClearInfo" => Backend.SendLevelClearInfo("ab12", 2, 1, [], _ => succeeded = true),
            "ValidateFriendPotGooglePlay" => Backend.ValidateFriendPot(_ => succeeded = true),
            "ValidateTidemarkGooglePlay" => Backend.ValidateTidemark(_ => succeeded = true),
            "ValidateDailyMovieGooglePlay" => Backend.ValidateDailyMovie(_ => succeeded = true),
            "FollowFriend" => Backend.FollowFriend("Bob#1234", _ => succeeded = true),
            _ => Backend.Handover(new HandoverInfo(), _ => succeeded = true),
        };
        Settle();

        // Either an error is recorded or the success callback runs, not both.
        Assert.Equal((expected, expected is null), (Backend.LastError?.type, succeeded));
    }

    [Theory]
    [InlineData("Error", "<ByBackend,ServiceUnavailable,busy>")]
    [InlineData("Info", "<Unknown,,the stack>")]
    public void A_script_error_takes_its_code_from_the_last_error_line_that_parses(string level, string expected)
    {
        // Lines are searched from the end: "plain words" does not parse and is passed over, so
        // code 1123 wins over the earlier 1001. At level Info neither structured line counts, and
        // the error falls back to Unknown with the script's stack as its text.
        FunctionLog[] logs =
        [
            new(level, """{"apiErrorInfo":{"apiError":{"errorCode":1001,"errorMessage":"earlier"}}}"""),
            new(level, """{"apiErrorInfo":{"request":[1],"apiError":{"errorCode":1123,"errorMessage":"busy"}}}"""),
            new("Error", "plain words"),
        ];
        Network.Answer("FollowFriend", new RunFunctionResult(null, new ScriptError("Oops", "", "the stack"), logs));

        Backend.FollowFriend("Bob#1234");
        Settle();

        Assert.Equal(expected, Backend.LastError!.ToString());
    }
}
