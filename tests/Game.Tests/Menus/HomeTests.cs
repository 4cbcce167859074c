/*
 * Drives the home screen of a running game and checks its pots, prize box, ranking, challenge
 * button and reward window. Tests act through Game, by clicks and passing frames, then read
 * windows, the Player copy of the network data, or the backend's coins and request counts. Tests
 * that need clears on the backend call Start with a prepared account first; others write to the
 * Player copy and make the screen read it again. Waits matter, because buttons and answers come
 * some frames after a click.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Menus;

public sealed class HomeTests : WindowFixture
{
    /// <summary>
    /// Looked up at each use, so that a test which calls Start reads the window of the new game and
    /// not one kept from before.
    /// </summary>
    static AreaHomeWindow Home => AreaHomeWindow.Instance!;

    static ItemGetByBoxWindow Box => ItemGetByBoxWindow.Instance!;

    /// <summary>
    /// Sixteen clears against a stamp pot of 15 leave 1, shown as "1 / 15": what exceeds a pot
    /// carries over into the next one. Seven clears leaving 1 of 20 fits three stars for each
    /// clear.
    /// </summary>
    [Theory]
    [InlineData("Stars", 7, "1 / 20")]
    [InlineData("Friends", 4, "12 / 30")]
    [InlineData("Stamps", 16, "1 / 15")]
    public void A_full_pot_pays_what_its_box_shows_and_starts_to_fill_again(string pot, int clears, string afterwards)
    {
        Start(PreparedPlayer.Returning, game => game.OwnAccount().ClearLevels(clears));
        var before = ServerCoins;

        Game.Click(ClaimButton(pot));
        // The box opens with its button off. The prizes are read only once it is on, when the
        // answer has come and the counts are shown.
        Assert.False(Box.btnOk.Interactable);
        Game.Until(() => Box.btnOk.Interactable);
        GetItemAreaCtrl[] prizes = [Box.getItemAreaCtrlCoin, Box.getItemAreaCtrlItem1, Box.getItemAreaCtrlItem2];
        // Coins may stand in more than one of the three places, beside other items, so the places
        // are told apart by their picture before they are summed.
        var shownCoins = prizes.Where(prize => prize.itemImage.Picture == prize.coinSprite).Sum(CountOn);
        Game.Click(Box.btnOk);
        Settle();

        // Without this range, a claim that showed and paid nothing would pass the next comparison.
        Assert.InRange(shownCoins, 20, 200);
        Assert.Equal(before + shownCoins, ServerCoins);
        Assert.Contains(afterwards, TextsOn(PotNode(pot)));
        Assert.False(ClaimButton(pot).Node.IsActive || IsOpen<ItemGetByBoxWindow>());
    }

    [Fact]
    public void A_pot_that_is_not_full_only_says_what_fills_it()
    {
        Game.Click("home.Pot_Stars").Wait(0.5f);

        Assert.Contains("Win stars to fill this pot.", TextsOn(Home.Node));
        // The text alone would not show that the backend was left alone; the count of requests
        // does.
        Assert.Equal(0, Game.Network.Count("ValidateStarPotGooglePlay"));
    }

    [Fact]
    public void The_friend_pot_says_that_it_is_done_after_its_last_step()
    {
        // The copy is changed while another tab is open, so that the return to Home draws the pot
        // from the new values.
        Game.Click("map.Tab_Options");
        var mirror = Player.GetPlayerNetworkData();
        // Once the last entry but one of the steps is settled, the pot counts as done.
        mirror.SettledFriendStar = mirror.FriendPotStarArray![^2];
        Game.Click("map.Tab_Home").Wait(0.5f);

        Assert.Equal(["Friends", "All done"], TextsOn(PotNode("Friends")));
        Assert.False(Home.btnFriendPot.Node.IsActive);
    }

    /// <summary>
    /// The position counts from zero, so 0 shows as 1; a player without a position gets a dash.
    /// </summary>
    [Theory, InlineData(null, "-"), InlineData(0, "1")]
    public void The_rank_counts_from_one(int? position, string shown)
    {
        Game.Click("map.Tab_Options");
        Player.GetPlayerNetworkData().LimitedGetStarPorision = position;

        Game.Click("map.Tab_Home").Step(2);

        Assert.Equal(shown, Home.rankingRank!.Content);
    }

    [Fact]
    public void The_stars_of_a_clear_reach_the_pots_and_a_pot_that_they_fill_keeps_the_preview_shut()
    {
        // Nineteen stars are one short of the 20 that fill the pot, so a single star from the
        // stage played next is enough.
        Start(PreparedPlayer.Returning, game => game.OwnAccount().ClearLevels(19, stars: 1));

        Game.ReplaceStage(1, Easy).OpenStage(1).StartStage().PlayOut().ResultToNext().Wait(1);

        Assert.True(Home.IsPotActiveNow && Home.btnStarPot.Node.IsActive);
        Assert.Null(GameHarness.TopWindow);
        // The second refresh finds the pot full already. It no longer counts as filled just now,
        // so the start becomes idle within two frames while the pot can still be claimed.
        Home.HomeRefresh();
        Assert.False(Home.IsStartIdle || Home.IsPotActiveNow);
        Game.Step(2);
        Assert.True(Home.IsStartIdle && Home.btnStarPot.Node.IsActive);
    }

    [Fact]
    public void The_box_waits_for_a_slow_answer_and_closes_on_a_failed_one()
    {
        Start(PreparedPlayer.Returning, game => game.OwnAccount().ClearLevels(7));
        Game.Network.Stall("ValidateStarPotGooglePlay");

        // Escape is pressed while the answer is outstanding. The box has to stay in its waiting
        // state and closes only when the request times out.
        Game.Click(Home.btnStarPot).Wait(1.5f).Press(Key.Escape);
        Assert.True(Box.gateway.IsStableState(FsmStates.WaitLoop));
        Game.Tolerate("Timeout").Until(() => !IsOpen<ItemGetByBoxWindow>());

        Assert.True(IsOpen<NetworkErrorWindow>());
    }

    [Fact]
    public void A_new_ranking_stops_a_claim_before_any_request()
    {
        Start(PreparedPlayer.Returning, game => game.OwnAccount().ClearLevels(7));
        Player.GetPlayerNetworkData().isNewRanking = true;

        Game.Click(Home.btnStarPot).Wait(0.6f);

        Assert.Equal((true, false), (IsOpen<NetworkErrorWindow>(), IsOpen<ItemGetByBoxWindow>()));
        Assert.Equal(0, Game.Network.Count("ValidateStarPotGooglePlay"));
    }

    /// <summary>
    /// A count of 0 comes with the limit text, here "99/99". An unknown id and a missing one both
    /// fall back to the gift picture and keep their count.
    /// </summary>
    [Theory]
    [InlineData("currency25", 25, "icon_coin_gold", null)]
    [InlineData("item.hammer", 0, "item_hammer", "99/99")]
    [InlineData("an item of a later version", 1, "icon_gift", null)]
    [InlineData(null, 1, "icon_gift", null)]
    public void A_prize_shows_its_picture_and_its_count_or_its_limit(
        string? id,
        int count,
        string picture,
        string? limit
    )
    {
        Game.Step();
        RewardTemplates.OpenBox("pot_stars");
        Box.Setup(30, id, count, "currency10", 10, null);
        Game.Until(() => Box.btnOk.Interactable);

        var prize = Box.getItemAreaCtrlItem1;
        Assert.Equal((picture, count), (prize.itemImage.Picture!.Name, CountOn(prize)));
        // The text counts only while its node is active, as a hidden one may hold any content.
        Assert.Equal(limit, prize.countMaxText.Node.IsActive ? prize.countMaxText.Content : null);
    }

    /// <summary>
    /// Days from now: -1 to 3 is running and opens, 1 to 3 and -3 to -1 are shown but locked, and 3
    /// to 1 ends before it starts, which hides the button.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, true, false)]
    [InlineData(1, 3, true, true)]
    [InlineData(-3, -1, true, true)]
    [InlineData(3, 1, false, false)]
    public void The_challenge_shows_for_a_valid_term_and_opens_only_within_it(int from, int to, bool shown, bool locked)
    {
        Game.Step();
        var now = Player.GetNowSafety();
        Player.GetPlayerNetworkData().ChallengeTime = new TimeTerm(now.AddDays(from), now.AddDays(to));
        Game.Wait(0.5f).ClickAt(GameHarness.PointOf(Home.btnChallenge!.Node)).Wait(0.5f);

        Assert.Equal(shown, Home.btnChallenge.Node.IsActive);
        Assert.Equal(shown && !locked, AchievementWindow.Instance!.isShowing);
    }

    [Fact]
    public void A_reward_is_granted_and_saved_once_however_fast_it_is_confirmed()
    {
        Game.Step();
        var window = GettingWindow.Instance!;
        var answers = new List<Reward.Result>();
        window.OpenGettingWindow(new ReceiveRewardInfo(new Reward { count = 120 }, 1), answers.Add);
        Game.Wait(0.5f);
        Assert.Equal(
            ("Coins!", "You get 120 silver coins."),
            (window.getItemTitleLTI!.text, window.getItemDescriptionLTI!.text)
        );

        // The point is taken once, so the second click lands on the same spot whatever the first
        // one did to the window.
        var point = GameHarness.PointOf(window.btnOk!.Node);
        Game.ClickAt(point).ClickAt(point).Wait(0.5f);
        window.OpenGettingWindow(new ReceiveRewardInfo(new Reward { type = Reward.Type.チップスをフル解放 }, 2), null);

        Assert.Equal(("A reward!", ""), (window.getItemTitleLTI.text, window.getItemDescriptionLTI.text));
        Assert.Equal([new Reward.Result(newGet: true)], answers);
        Game.Relaunch().PassTitle();
        // Read after a restart, so the coins must have been saved; a second grant would make 240.
        Assert.Equal(120, Player.GetCoinNum(standalone: true));
    }

    static Node PotNode(string pot) => ClaimButton(pot).Node.GetInParents<FsmGateway>()!.Node;

    static Button ClaimButton(string pot) =>
        pot switch
        {
            "Stars" => Home.btnStarPot,
            "Friends" => Home.btnFriendPot,
            _ => Home.btnVellaStampPot,
        };

    /// <summary>
    /// Inactive nodes are searched too, and Single throws unless the prize holds exactly one
    /// Number.
    /// </summary>
    static int CountOn(GetItemAreaCtrl prize) =>
        prize.Node.Tree(includeInactive: true).Select(node => node.Get<Number>()).OfType<Number>().Single().value;
}
