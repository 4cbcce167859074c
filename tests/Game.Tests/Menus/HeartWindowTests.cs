/*
 * Tests how hearts come back, by a video, by a refill paid with coins or as gifts from friends,
 * and above all that each is paid and credited once when the network fails or the game ends
 * midway. Tests begin with a player at zero hearts, so the counter shows exactly what the tested
 * step gave. They break a call by letting it fail, stall or lose its answer, carry on by pressing
 * again or starting the game anew, and compare the game's hearts with the server's coins and the
 * number of calls sent. Several then spend and save the hearts and relaunch, which would bring a
 * second credit to light.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Content;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Input;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Menus;

public sealed class HeartWindowTests : WindowFixture
{
    /// <summary>
    /// Must stay above Price, because static fields are initialised in the order they are written
    /// and Price reads this one.
    /// </summary>
    static readonly BackendContent Shipped = BackendLine.LoadContent();

    /// <summary>The refill's price in the shipped catalog.</summary>
    static readonly int Price = (int)Shipped.Catalog.Items.Single(row => row.Id == "itemHeartFillup").Price!.Value;

    /// <summary>
    /// Zero hearts make every later count plain: five means a full refill, and three means three
    /// gifts. Nothing has to be subtracted.
    /// </summary>
    static readonly PreparedPlayer Spent = PreparedPlayer.Returning.WithHearts(0);

    /// <summary>
    /// Looked up at each use, as a relaunch builds the window anew.
    /// </summary>
    static NoLifeWindow Window => World.Find<NoLifeWindow>()!;

    [Theory, InlineData(true, 5), InlineData(false, 0)]
    public void A_video_gives_hearts_only_when_watched_and_always_closes_the_window(bool watched, int hearts)
    {
        // Opens and closes the window once first, so that the stage preview's button meets a
        // window that has been used before. The views are counted after that.
        Start(Spent).Click("HeartArea").Wait(0.5f).Press(Key.Escape).Wait(0.5f);
        var views = Player.GetMovieNow();

        Game.OpenStage(1).Click<StagePreviewWindow>(preview => preview.recover).Click(Window.Btn_WatchMovie);
        if (!watched)
            Game.Click<VideoPlacard>(placard => placard.skip);
        Game.Until(() => !IsOpen<NoLifeWindow>()).Wait(0.5f);

        // A watched video costs one view and fills all five hearts; a skipped one costs nothing
        // and gives nothing.
        Assert.Equal((hearts, views - (watched ? 1 : 0)), (Player.GetStaminaNow(), Player.GetMovieNow()));
        // The closed window must be left able to take presses, or its next opening would show
        // buttons that do nothing.
        Assert.True(Window.Node.Require<CanvasGroup>().Interactable);
        // With hearts again, the stage can be started from the preview that is still open. The
        // skipped case has none to start with.
        if (watched)
            Game.StartStage();
    }

    [Fact]
    public void Without_a_view_left_the_video_button_gives_way_to_its_timer()
    {
        Start(Spent);
        // Uses up however many views the player has, and does so before the window opens, since
        // the window is then read as it first appears.
        Player.DecMovie(MovieType.life, Player.GetMovieNow());

        Game.Click("HeartArea").Wait(0.5f);

        Assert.Equal((false, true), (Window.Btn_WatchMovie.Node.IsActive, Window.movieCoolTime!.Node.IsActive));
        // Half a second has passed since opening, so a wait of one day reads just under 24 hours.
        // The prefix leaves the seconds free.
        Assert.StartsWith("23:59", Window.movieCoolTime.Content);
    }

    /// <summary>
    /// The two cases stand on either side of the limit: one coin short is refused, and the exact
    /// price is enough. MirelValue is set to zero so that MirelCoin alone decides. The price is
    /// shown in both cases.
    /// </summary>
    [Theory, InlineData(-1, false), InlineData(0, true)]
    public void The_refill_can_be_pressed_only_with_its_price(int beyondThePrice, bool pressable)
    {
        Start(Spent);
        (Player.GetPlayerNetworkData().MirelCoin, Player.GetPlayerNetworkData().MirelValue) = (
            Price + beyondThePrice,
            0
        );

        Game.Click("HeartArea").Wait(0.5f);

        Assert.Equal(
            (pressable, $"{Price}"),
            (Window.Btn_BuyHeart.GetButton()!.Interactable, Window.heartPrice.Content)
        );
    }

    /// <summary>
    /// The four cases are no failure, a failed purchase, a failed use of what was bought, and that
    /// last one with a relaunch before the second try. Whichever it is, the server's coins may fall
    /// by one price in total.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("PurchaseItem", false)]
    [InlineData("ConsumeItem", false)]
    [InlineData("ConsumeItem", true)]
    public void A_refill_is_paid_for_once_whatever_fails_on_the_way(string? failing, bool restart)
    {
        Start(Spent);
        // Read from the server and not from the game, whose own number could be behind after a
        // failed call.
        var before = ServerCoins;
        Game.Click("HeartArea");
        if (failing is not null)
        {
            Game.Tolerate("ServiceUnavailable").Network.Fail(failing);
            Game.Click(Window.Btn_BuyHeart).Click<NetworkErrorWindow>(dialog => dialog.btnRetry);
            Settle();
            // The dialog's button did not finish the refill: there are no hearts yet, and the
            // window is open for another press.
            Assert.Equal((0, true), (Player.GetStaminaNow(), IsOpen<NoLifeWindow>()));
        }
        if (restart)
        {
            Game.Relaunch().PassTitle().ReachMap();
            // The purchase outlived the relaunch as an item the player holds. It was paid for, but
            // has not been turned into hearts.
            Assert.Equal((0, true), (Player.GetStaminaNow(), Player.HasItem("itemHeartFillup")));
            // With no coins left in the game, the press can work only by using the held item;
            // asking for the price again would block it.
            Player.GetPlayerNetworkData().MirelCoin = 0;
            Game.Click("HeartArea");
        }

        Game.Click(Window.Btn_BuyHeart);
        Settle();

        Assert.Equal((5, before - Price), (Player.GetStaminaNow(), ServerCoins));
        Assert.False(IsOpen<NoLifeWindow>() || Player.HasItem("itemHeartFillup"));
        Game.Click("HeartArea").Wait(0.5f);
        // With full hearts there is nothing to refill, so the window opens without the button.
        Assert.False(Window.Btn_BuyHeart.Node.IsActive);
    }

    /// <summary>
    /// The server sells the refill and its answer never reaches the game, so the window stays open. The second press
    /// uses the refill that the server holds, whether or not the coins left would pay for another.
    /// </summary>
    [Theory, InlineData(true), InlineData(false)]
    public void A_refill_bought_though_its_answer_was_lost_is_used_and_not_bought_again(bool enoughForAnother)
    {
        // Filled in by the callback, which runs on the harness before the game plays; the value is
        // ready once Start returns.
        var coins = 0;
        Start(Spent, game => coins = SpendServerCoinsDownTo(game, enoughForAnother ? 2 * Price : Price));
        // Guards the setup: the packs bought must leave enough for a second refill in the one case
        // and too little in the other. A change of prices in the catalog could break this without
        // a sign.
        Assert.Equal(enoughForAnother, coins - Price >= Price);
        // The server carries out the purchase and the game hears of an error, so at this point the
        // two disagree about what the player owns.
        Game.Tolerate("ServiceUnavailable").Network.LoseAnswer("PurchaseItem");
        Game.Click("HeartArea").Click(Window.Btn_BuyHeart).Click<NetworkErrorWindow>(dialog => dialog.btnRetry);
        Settle();
        Assert.Equal((0, true), (Player.GetStaminaNow(), IsOpen<NoLifeWindow>()));

        Game.Click(Window.Btn_BuyHeart);
        Settle();

        // One purchase was sent in all, so the second press went straight to using the refill, and
        // the coins fell by one price.
        Assert.Equal((5, coins - Price, 1), (Player.GetStaminaNow(), ServerCoins, Game.Network.Count("PurchaseItem")));
        Assert.False(IsOpen<NoLifeWindow>() || Player.HasItem("itemHeartFillup"));
    }

    /// <summary>The server uses the refill up, and its answer never reaches the game: the game ends, or the line breaks.</summary>
    [Theory, InlineData(true), InlineData(false)]
    public void A_refill_used_up_on_the_server_gives_its_hearts_once_though_its_answer_never_came(bool gameEnds)
    {
        Start(Spent);
        var before = ServerCoins;
        List<string> notices;
        if (gameEnds)
        {
            Game.Network.Stall("ConsumeItem");
            // Waits until the call to use the item has gone out. Relaunching earlier would test a
            // refill that was bought but not yet used.
            Game.Click("HeartArea").Click(Window.Btn_BuyHeart).Until(() => Game.Network.Count("ConsumeItem") == 1);
            // The watch is set on the relaunched game before the title is passed, because the
            // notice comes by on the way to the map and would otherwise be missed.
            notices = NoticesWithABeat(Game.Relaunch());
            Game.PassTitle().ReachMap();
        }
        else
        {
            notices = NoticesWithABeat(Game);
            // UnknownItem is expected too: the second press tries to use an item that the server
            // has already used up.
            Game.Tolerate("ServiceUnavailable").Tolerate("UnknownItem").Network.LoseAnswer("ConsumeItem");
            Game.Click("HeartArea").Click(Window.Btn_BuyHeart).Click<NetworkErrorWindow>(dialog => dialog.btnRetry);
            Settle();
            Game.Click(Window.Btn_BuyHeart).Click<NetworkErrorWindow>(dialog => dialog.btnRetry);
            Settle();
        }

        Assert.Equal(
            (5, before - Price, false),
            (Player.GetStaminaNow(), ServerCoins, Player.HasItem("itemHeartFillup"))
        );
        // The player is told once. A list with the same notice twice would mean a second credit,
        // or a message repeated.
        Assert.Equal(["Your heart refill is used"], notices);
        // Spends the five hearts and saves, so that the next start shows zero unless the refill is
        // credited again. On a full counter a second credit could not be seen.
        Player.DecStamina(5);
        PlayerDataManager.Save();
        Game.Relaunch().PassTitle().ReachMap();
        Assert.Equal(0, Player.GetStaminaNow());
    }

    /// <summary>
    /// The counter holds five. Of seven hearts five are credited at first, and the other two wait
    /// on the server until there is room, after those five are spent. With three, nothing is left
    /// for the second start.
    /// </summary>
    [Theory, InlineData(3, 3, 0), InlineData(7, 5, 2)]
    public void Each_heart_of_a_friend_is_credited_once(int sent, int first, int second)
    {
        Start(Spent, game => SendHearts(game, sent));
        Settle();
        Assert.Equal(first, Player.GetStaminaNow());

        Player.DecStamina(first);
        PlayerDataManager.Save();
        Game.Relaunch().PassTitle().ReachMap();

        Assert.Equal(second, Player.GetStaminaNow());
    }

    /// <summary>The line breaks before the clear reaches the server, or the server refuses it.</summary>
    [Theory, InlineData(BackendErrorCode.ServiceUnavailable), InlineData(BackendErrorCode.BadRequest)]
    public void Hearts_that_could_not_be_collected_are_not_credited_and_wait_for_the_next_start(BackendErrorCode code)
    {
        Start(
            Spent,
            game =>
            {
                SendHearts(game, 2);
                // Set up before the game starts, as the clear is sent on the way to the map. By
                // the time Start returns it has already failed.
                game.Tolerate($"{code}").Network.Fail("ClearHeartAnswers", code);
            }
        );
        // The clear was tried once and gave nothing. Crediting before the server confirms would
        // give the same hearts again at the next start.
        Assert.Equal((1, 0), (Game.Network.Count("ClearHeartAnswers"), Player.GetStaminaNow()));

        Game.Relaunch().PassTitle().ReachMap();

        // The failure is used up, so the second clear goes through and both hearts arrive.
        Assert.Equal((2, 2), (Game.Network.Count("ClearHeartAnswers"), Player.GetStaminaNow()));
    }

    /// <summary>The server clears the hearts, and its answer never reaches the game: the game ends, or the line breaks.</summary>
    [Theory, InlineData(true), InlineData(false)]
    public void Hearts_of_friends_cleared_on_the_server_are_given_once_though_the_answer_never_came(bool gameEnds)
    {
        var options = new HarnessOptions
        {
            Prepare = game =>
            {
                // These options are built by hand, so the prepared player has to be stored here;
                // the other tests leave that to Start.
                Spent.Store();
                SendHearts(game, 3);
                if (gameEnds)
                    game.Network.Stall("ClearHeartAnswers");
                else
                    game.Tolerate("ServiceUnavailable").Network.LoseAnswer("ClearHeartAnswers");
            },
        };
        List<string> notices;
        if (gameEnds)
        {
            // Goes through the start step by step instead of straight to the map, because the game
            // has to be ended at the moment when the clear has been sent and not answered.
            Start(GameHarness.Launch(options))
                .PassTitle()
                .Click<LifeGetWindow>(window => window.decide)
                .Until(() => Game.Network.Count("ClearHeartAnswers") == 1);
            notices = NoticesWithABeat(Game.Relaunch());
            Game.PassTitle().ReachMap();
        }
        else
        {
            Start(GameHarness.AtMap(options));
            Assert.Equal(0, Player.GetStaminaNow());
            notices = NoticesWithABeat(Game);
            // Opening the tab reads the friends again, and this is where the game finds out that
            // its hearts were cleared and credits them.
            Game.DismissError().Tab("Friends");
        }

        // The clear was sent once in both cases, so the hearts were credited without clearing a
        // second time.
        Assert.Equal((3, 1), (Player.GetStaminaNow(), Game.Network.Count("ClearHeartAnswers")));
        Assert.Equal(["Hearts from your friends: 3"], notices);
        Player.DecStamina(3);
        PlayerDataManager.Save();
        Game.Relaunch().PassTitle().ReachMap();
        Assert.Equal(0, Player.GetStaminaNow());
    }

    /// <summary>
    /// The first clear goes through on the server and its answer is lost. Before the friends are read again the player
    /// asks for hearts once more, the same friends send again, and the second clear loses its answer too, or the game
    /// ends while it is sent. Each friend's heart is given once for each time it was sent.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void Hearts_of_a_clear_whose_answer_was_lost_are_given_though_the_friends_send_again(bool gameEnds)
    {
        Start(Spent).Tab("Friends");
        // The gifts arrive while the game is running, after it has read the friends, so the helper
        // below has to fetch the list itself.
        SendHearts(Game, 2);
        Game.Tolerate("ServiceUnavailable").Network.LoseAnswer("ClearHeartAnswers");
        TakeHeartsInTheWindow().DismissError();
        Assert.Equal(0, Player.GetStaminaNow());

        // The first request was asked behind the game's back, so the game may ask at once, which the world allows
        // only without a wait between requests.
        Game.BackendContent.TitleData["RequestHeartRecoverySeconds"] = "0";
        Game.Click(AreaFriendWindow.Instance!.request!).Rest();
        Assert.True(Game.Network.Count("SendHeartRequest") >= 1);
        // The game has asked by itself just now, so the friends answer that request and no other
        // is opened for them.
        SendHearts(Game, 2, ask: false);
        if (gameEnds)
        {
            Game.Network.Stall("ClearHeartAnswers");
            // The call is left hanging, so nothing may wait for the game to come to rest; the
            // count of 2 shows that the second clear is under way.
            TakeHeartsInTheWindow(rest: false).Until(() => Game.Network.Count("ClearHeartAnswers") == 2);
        }
        else
        {
            Game.Network.LoseAnswer("ClearHeartAnswers");
            TakeHeartsInTheWindow().DismissError();
        }
        Game.Restart();

        // Two friends sent twice, which makes four. That is below the counter's limit of five, so
        // a fifth, wrong heart would show.
        Assert.Equal(4, Player.GetStaminaNow());
    }

    /// <summary>From now on, notes each notice that passes over the map with a beat of the heart counter.</summary>
    static List<string> NoticesWithABeat(GameHarness game)
    {
        List<string> seen = [];
        string? showing = null;
        // Checks at the end of each frame, when the frame's changes to the notice and the counter
        // are done.
        game.World.On(
            FramePhase.End,
            () =>
            {
                // During a start or a relaunch these windows may be missing, so each step puts up
                // with null, and such a frame counts as showing no notice.
                var notice = NetworkNoticeMessageWindow.InstanceOrNull;
                var beating = HeartAreaWindow.Instance?.Node.Get<StateMachine>()?.ActiveState == "Beating";
                var text = notice?.Node.Find("View")?.IsActive == true ? notice.text.Node.Get<Text>()?.Content : null;
                var onTheMap = FrontCanvas.Instance?.IsMode(FrontCanvas.Mode.ChapterMapUI) == true;
                // A notice is noted on the frame in which its text changes, and only if the map is
                // showing and the counter beats in that same frame. A text that stays up for many
                // frames is noted once.
                if (onTheMap && beating && text is not null && text != showing)
                    seen.Add(text);
                // Updated on frames that do not qualify as well: a text that appeared without a
                // beat is not noted when the beat comes later. A gap without a notice resets it,
                // so the same words shown again are noted again.
                showing = text;
            }
        );
        return seen;
    }

    GameHarness TakeHeartsInTheWindow(bool rest = true)
    {
        // The window opens from the callback, when the friends' hearts have been read; opened
        // earlier, it would have the old list to show. Pass rest as false when the clear that
        // follows is meant to hang.
        BackendManager.Instance.GetFriendsList(() => LifeGetWindow.Instance!.OpenWindow());
        Game.Rest().Click<LifeGetWindow>(window => window.decide);
        return rest ? Game.Rest() : Game;
    }

    /// <summary>
    /// Spends what a new account starts with on the cheapest packs of boosters, as long as at least
    /// <paramref name="floor"/> coins are left, and gives the coins left.
    /// </summary>
    static int SpendServerCoinsDownTo(GameHarness game, int floor)
    {
        // The cheapest pack gives the smallest steps, and so lands closest to the floor.
        var pack = game.BackendContent.Catalog.Items.Where(row => row.PackId is not null).MinBy(row => row.PackPrice)!;
        var price = (int)pack.PackPrice!.Value;
        var left = game.BackendContent.Economy.StartingCoins;
        // Stops before a purchase that would go below the floor. With 500 coins, a pack at 90 and
        // a floor of 200, it goes 410, 320, 230 and stops, as 140 would be too little.
        for (; left - price >= floor; left -= price)
            game.OwnAccount().Ask(new PurchaseItemRequest(pack.PackId!, price, BackendMisc.MirelCoinCode));
        // Fails if the account began below the floor, or if a further pack could still have been
        // bought. In the example above the range is 200 to 289.
        Assert.InRange(left, floor, floor + price - 1);
        return left;
    }

    static void SendHearts(GameHarness game, int count, bool ask = true)
    {
        // Friends answer a request, so one is opened first. Pass ask as false when the game has
        // sent its own.
        var own = ask ? game.OwnAccount().AskForHearts() : game.OwnAccount();
        // The names are the same at each call, so calling this twice lets the same friends send
        // again and does not bring in new ones.
        for (var i = 0; i < count; i++)
            game.OtherPlayer($"Friend{i}").SendHeartTo(own.Id);
    }
}
