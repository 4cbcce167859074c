/*
 * Plays single stages in the game harness and checks the screens around the board: the start
 * banner, the offer to continue once moves run out, and the result with its experience cards and
 * video offer. OutOfMoves leads up to the offer, while AboutToWin sets up a board that Win
 * finishes with one tap. Other tests create the result from its template without finishing a
 * stage, after setting the player's or the level's state by hand. The managers are shared
 * singletons, so each test starts its own game first and disposes it at the end.
 */
using System;
using System.Globalization;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using QuendraStates;
using Xunit;

namespace Hexfable.Tests.Play;

public class StageScreenTests
{
    static ContinueWindow Offer => ContinueWindow.Instance!;
    static ResultCanvas Result => World.Find<ResultCanvas>()!;

    /// <summary>
    /// Spends the board's single move on a tap that doesn't end the stage, then runs the game until
    /// the button for extra moves is active. Callers can read the price or click at once.
    /// </summary>
    static GameHarness OutOfMoves()
    {
        var game = GameHarness.Playing(Plays.TwoClusters with { Moves = 1 });
        game.Board.Tap(4, 0).Settle();
        return game.Until(() => Offer.ExtraMove.Node.IsActive);
    }

    /// <summary>
    /// One tap meets the goal of two red blocks. Scores of 10 and 20 are within reach and 900000 is
    /// not, so a win earns exactly two stars, which the result test relies on.
    /// </summary>
    static GameHarness AboutToWin() =>
        GameHarness.Playing(
            Plays.TwoClusters with
            {
                Moves = 2,
                Goals = [(NormaTarget.Block_Red, 2)],
                Change = level => level.norma!.starScores = [10, 20, 900000],
            }
        );

    /// <summary>
    /// Returns as soon as the win is decided, when the result may still be locked or absent;
    /// callers step or wait further for what they look at.
    /// </summary>
    static GameHarness Win(GameHarness game)
    {
        game.Board.Tap(4, 0);
        return game.Until(() => game.HasWon);
    }

    /// <summary>
    /// Reads the catalogue at each call, so a test that changes an entry has to take the old price
    /// first.
    /// </summary>
    static int PriceOf(ItemMaster item) =>
        (int)PlayerDataManager.Instance.GetCatalogInfo(item.NetitemIdForPurchase)!.MirelCoinPrice;

    /// <summary>
    /// The first case is still up at 2.4 seconds and gone by 3.0 without help. The second is tapped
    /// at 0.4 seconds and gone by 1.0, long before it would have left by itself.
    /// </summary>
    [Theory, InlineData(false, 2.5f), InlineData(true, 0.5f)]
    public void The_start_banner_leaves_at_a_tap_or_by_itself(bool tapped, float after)
    {
        using var game = GameHarness.Playing(Plays.TwoClusters);
        var front = FrontCanvas.Instance!;
        front.ChangeTo(FrontCanvas.Mode.StageStart);

        game.Wait(after - 0.1f);
        Assert.True(front.IsMode(FrontCanvas.Mode.StageStart));
        if (tapped)
            game.ClickAt(Screen.Size / 2);

        game.Until(() => front.IsMode(FrontCanvas.Mode.None), seconds: 0.6f);
    }

    [Fact]
    public void A_banner_that_is_replaced_leaves_the_new_mode_alone()
    {
        using var game = GameHarness.Playing(Plays.TwoClusters);
        var front = FrontCanvas.Instance!;
        front.ChangeTo(FrontCanvas.Mode.Shuffle);
        game.Wait(0.2f);

        // Comes 0.2 seconds into the shuffle banner, while that one's own ending is still due. The
        // two seconds that follow let it run out, and it must not reset the mode that replaced it.
        front.ChangeTo(FrontCanvas.Mode.Quendra);
        game.Wait(2);

        Assert.True(front.IsMode(FrontCanvas.Mode.Quendra));
    }

    [Fact]
    public void The_first_continue_and_the_later_ones_have_their_own_price()
    {
        using var game = OutOfMoves();
        var coins = Plays.ServerCoins;
        Assert.Equal($"{PriceOf(Offer.itemExtraMove)}", Offer.priceText.Content);

        game.Click(Offer.ExtraMove).Until(() => game.State is PuzzleMain.GameState.GameMove).Wait(1);
        Assert.Equal((5, coins - PriceOf(Offer.itemExtraMove)), (game.Board.Status.numMoves, Plays.ServerCoins));

        // Leaves one move, so the next tap runs the board out a second time within the same play
        // and brings up the offer with itemExtraMove2.
        game.Board.Status.SetMoves(1);
        game.Board.Tap(0, 0).Settle();
        game.Until(() => Offer.ExtraMove.Node.IsActive);
        Assert.Equal($"{PriceOf(Offer.itemExtraMove2)}", Offer.priceText.Content);
    }

    [Fact]
    public void Moves_that_were_paid_for_but_not_given_cost_nothing_at_the_next_try()
    {
        using var game = OutOfMoves();
        // Worked out before the price is raised to 9999 below, so it is the balance after exactly
        // one purchase at the old price.
        var left = Plays.ServerCoins - PriceOf(Offer.itemExtraMove);
        // Only the consumption fails. The purchase before it goes through, which leaves the player
        // with a paid item and no moves.
        game.Network.Fail("ConsumeItem");

        game.Click(Offer.ExtraMove).Click<NetworkErrorWindow>(_ => GameHarness.WindowAnswer);
        Assert.Equal(("0", 0), (Offer.priceText.Content, game.Board.Status.numMoves));

        // Not even the coins are needed.
        PlayerDataManager.Instance.GetCatalogInfo(Offer.itemExtraMove.NetitemIdForPurchase)!.MirelCoinPrice = 9999;
        // Opening again offers the item already owned: the moves arrive despite the price of 9999,
        // and the network has still seen one purchase in all.
        Offer.Open();
        game.Click(Offer.ExtraMove).Until(() => game.Board.Status.numMoves == 5).Wait(1);
        Assert.Equal((1, left), (game.Network.Count("PurchaseItem"), Plays.ServerCoins));
    }

    [Fact]
    public void An_item_that_the_catalogue_lacks_cannot_be_bought()
    {
        using var game = OutOfMoves();

        // The offer takes up the replaced item when it is opened again; with no catalogue entry
        // there is no price to charge, so its button must be disabled.
        Offer.itemExtraMove = new ItemMaster { NetitemId = "item.unheard_of" };
        Offer.Open();

        Assert.Equal(("98989", false), (Offer.priceText.Content, Offer.ExtraMove.Interactable));
    }

    [Fact]
    public void A_failure_by_shuffles_can_only_be_given_up_and_counts_once()
    {
        using var game = GameHarness.Playing(Plays.TwoClusters);
        // Counts up until the board itself reports this cause of failure, so the test needn't know
        // how many shuffles that takes.
        while (!game.Board.Status.IsFailureCauseShuffle)
            game.Board.Status.IncContinuousShuffleCount();

        HUDContinueCtrl.Instance!.Open();
        game.Wait(1);
        var giveUp = Assert.Single(GameHarness.ReachableControls());
        // Taken before the first click, because the button may be gone by the second. Both clicks
        // hit the same spot, and the record must still show one stage given up.
        var point = GameHarness.PointOf(giveUp.Node);
        game.ClickAt(point).ClickAt(point).ReachMap();

        Assert.Equal(1, PlayerDataManager.Instance.GetClearInfoByLevelId(GameHarness.MainLevelId(1)).giveup);
    }

    [Fact]
    public void The_result_is_locked_until_the_backend_answers_and_then_shows_what_was_won()
    {
        using var game = AboutToWin();
        // Holds the answer back for 40 frames, so ten steps after the win the result is showing
        // but must still be locked and without cards.
        game.Network.Stall("SendLevelClearInfo", frames: 40);
        Win(game).Step(10);
        Assert.False(Result.ok.Interactable);
        Assert.Empty(World.FindAll<ExpCardWindow>());

        // The extra three seconds let the displayed numbers, stars and cards reach their final
        // state before they are compared.
        game.Until(() => Result.ok.Interactable).Wait(3);

        var status = game.Board.Status;
        Assert.Equal(status.numScore, Result.Node.Require<ScoreInject>().scoreNumber!.value);
        Assert.Equal(status.numScore, Result.Node.Require<HiScoreInject>().hiscore);
        Assert.Equal(status.numGetCoin, Plays.Named("Coins").Digits());
        Assert.Equal(2, Result.Node.Tree().Count(node => node is { Name: "Won", Opacity: 1 }));
        Assert.Equal(
            game.Board.Deck.GetBaseUnits().Select(unit => unit.unitMaster),
            World.FindAll<ExpCardWindow>().Select(card => card.unitMaster)
        );
    }

    /// <summary>
    /// Each star adds one point towards the 10 set below: 8 + 2 fills the level and gives 4, while
    /// 8 + 1 stays at 3 and says nothing. A unit at the top level stays there, and one that the
    /// player doesn't have remains at 1 although its points would suffice.
    /// </summary>
    [Theory]
    [InlineData(Inventory.UnitState.B_Have, 3, 8, 2, "Level up", 4)]
    [InlineData(Inventory.UnitState.B_Have, 3, 8, 1, null, 3)]
    [InlineData(Inventory.UnitState.B_Have, Unit.LevelMax, 0, 1, "MAX", Unit.LevelMax)]
    [InlineData(Inventory.UnitState.C_NotHave, 1, 8, 2, "Guest", 1)]
    public void An_experience_card_says_what_the_stars_bring(
        Inventory.UnitState state,
        int level,
        int exp,
        int stars,
        string? says,
        int levelShown
    )
    {
        using var game = BoardFixture
            .Start(BoardSetup.Quiet with { Options = PreparedPlayer.Returning.Speaking(SystemLanguage.English) })
            .Game;
        var unit = GameContent.Current.Get<UnitMaster>("jack");
        var info = PlayerDataManager.Instance.GetUnitInfo(unit.guid)!;
        (info.state, info.level, info.levelExpNow, info.levelExpMax) = (state, level, exp, 10);
        var result = ResultTemplates.Result.Create();
        result.Restart();
        var card = result.expCardWindows[0];

        card.Setup(unit, stars);
        card.Node.SetActive(true);
        game.Wait(2);

        // Yields null if the card reads none of the three texts and throws if it reads more than
        // one, so the texts are also checked to exclude each other.
        Assert.Equal(says, new[] { "Level up", "MAX", "Guest" }.SingleOrDefault(card.Node.Reads));
        Assert.Equal(levelShown.ToString(CultureInfo.InvariantCulture), card.txtLevel.Content);
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "Lv.")]
    [InlineData(SystemLanguage.English, "Lv")]
    [InlineData(SystemLanguage.ChineseSimplified, "等级")]
    [InlineData(SystemLanguage.ChineseTraditional, "等級")]
    public void An_experience_card_names_the_level_in_the_players_language(SystemLanguage language, string level)
    {
        using var game = BoardFixture
            .Start(BoardSetup.Quiet with { Options = PreparedPlayer.Returning.Speaking(language) })
            .Game;
        var result = ResultTemplates.Result.Create();
        result.Restart();
        var card = result.expCardWindows[0];

        card.Setup(GameContent.Current.Get<UnitMaster>("jack"), 1);
        card.Node.SetActive(true);
        game.Wait(1);

        Assert.True(card.Node.Reads(level), $"The card does not read {level}.");
    }

    /// <summary>
    /// The third case is a plain level of the map: it alone offers the replay, and it shows no
    /// difficulty.
    /// </summary>
    [Theory, InlineData(true, false), InlineData(false, true), InlineData(false, false)]
    public void Only_a_level_of_the_map_can_be_replayed_and_only_the_league_has_a_difficulty(bool daily, bool league)
    {
        using var game = BoardFixture
            .Start(BoardSetup.Quiet with { Options = PreparedPlayer.Returning.Speaking(SystemLanguage.English) })
            .Game;
        var env = GameEnv.Instance;
        var levels = LevelDesignManager.Instance;
        env.numLevelId =
            daily ? levels.CreateDailyLevel(1)
            : league ? levels.CreateLeagueLevel(levels.GetLevelGuid(GameHarness.MainLevelId(1)), 1)
            : env.numLevelId;
        env.IsLeagueMode = league;
        // Set in all three cases, so a missing "Expert" shows that the result ignores the
        // difficulty outside the league.
        env.SetLeagueDifficulty(LeagueHard.State.ハード２段階);

        var result = ResultTemplates.Result.Create();
        result.Restart();
        game.Wait(1);

        Assert.Equal(!daily && !league, result.restart.Node.IsActive);
        Assert.Equal(league, result.Node.Reads("Expert"));
    }

    [Theory, InlineData(VideoOutcome.Finished, 30), InlineData(VideoOutcome.Skipped, 0)]
    public void The_video_offer_pays_once_and_only_when_watched(VideoOutcome outcome, int paid)
    {
        using var game = AboutToWin();
        var player = PlayerDataManager.Instance;
        game.World.Provide<IRewardedVideos>(new Videos(outcome));
        player.countNotAppearMovie = 99;
        Win(game).Wait(2);
        // Read after the win has settled, so the comparison below sees only what the video adds:
        // 30 when finished, nothing when skipped. The offer disappears either way.
        var (offer, coins, won) = (
            Result.Node.Require<SuccessMovieInject>(),
            player.GetCoinNum(standalone: true),
            game.Board.Status.numGetCoin
        );

        game.Click(offer.MovieReward).Wait(2);

        Assert.Equal((coins + paid, won + paid), (player.GetCoinNum(standalone: true), Plays.Named("Coins").Digits()));
        Assert.False(offer.MovieReward.Node.IsActive);
        game.ResultToMap();
    }

    sealed class Videos(VideoOutcome outcome) : IRewardedVideos
    {
        public bool IsReady(string placement) => true;

        /// <summary>
        /// Answers in the next frame rather than inside the call, so the code that asked for the
        /// video has returned before the outcome reaches it.
        /// </summary>
        public void Show(string placement, Action<VideoOutcome> onOutcome) =>
            PuzzleMain.Instance!.NextFrame(() => onOutcome(outcome));
    }
}
