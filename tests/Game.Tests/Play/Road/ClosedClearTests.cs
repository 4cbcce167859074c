/*
 * Ends the game at chosen moments between the announcement of a clear and its result, then checks
 * that the clear survives a relaunch and is reported once. PlayToTheAnnouncement stops a bot's
 * play as the celebration begins; from there a test relaunches, waits into the bonus or plays on
 * to the result. Expected values are read before the relaunch, while the play still holds them.
 * Campaign and league share the same path, and StartingStage, Difficulty and CountedStars cover
 * where they differ.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Tests.Play;

/// <summary>The game saves nothing as it closes: a clear that it has announced must be on the disk already.</summary>
public class ClosedClearTests : RoadFixture
{
    const string Report = "SendLevelClearInfo";

    /// <summary>
    /// Before the front canvas exists this is false, so it can be polled at any moment.
    /// </summary>
    static bool IsCelebrating => FrontCanvas.Instance?.IsMode(FrontCanvas.Mode.Quendra) ?? false;

    [Theory, InlineData(false), InlineData(true)]
    public void A_game_ended_after_the_clear_was_announced_finds_the_stage_cleared_its_heart_back_and_its_coins_kept(
        bool inTheBonus
    )
    {
        using var game = Playing(Easy);
        var ownCoins = Records.GetCoinNum(standalone: true);
        PlayToTheAnnouncement(game);
        var (coins, score) = (Status.numGetCoin, Status.numScore);
        // Counts the thresholds that the announced score has reached. With thresholds of 100, 200
        // and 300, a score of 250 gives two stars.
        var stars = StageManager.Instance!.GetCheckedNormaStarScores().Count(needed => score >= needed);
        Assert.True(stars > 0);
        // A rising score shows that the bonus is running. The expected stars and coins stay those
        // of the announcement, as the bonus is never finished.
        if (inTheBonus)
            game.Until(() => game.State is GameState.QuendraWait && Status.numScore > score);

        game.Relaunch().PassTitle().ReachMap();

        Assert.Equal((1, stars, 3), (RecordOf(1).clear, RecordOf(1).starLevel, Hearts));
        Assert.Equal(ownCoins + coins, Records.GetCoinNum(standalone: true));
        Assert.True(IsOpen(2));
    }

    [Fact]
    public void Stars_that_the_bonus_brings_raise_the_clear_and_its_coins_once()
    {
        using var game = Playing(
            Easy with
            {
                Change = level => level.norma!.starScores = [1, int.MaxValue, int.MaxValue],
            }
        );
        var ownCoins = Records.GetCoinNum(standalone: true);
        PlayToTheAnnouncement(game);
        var coinsAnnounced = Status.numGetCoin;
        Assert.Equal(1, Main.LastStarLevel);
        // Whatever the bonus scores reaches the other two stars.
        var thresholds = StageManager.Instance!.GetCheckedNormaStarScores();
        // Relies on the game reading these same thresholds when it counts the stars again after
        // the bonus.
        thresholds[1] = thresholds[2] = Status.numScore + 1;

        game.Until(() => game.HasWon);

        var starCoins = MasterManager.Instance.scoreData.各スター初獲得時のコイン価格;
        // All three stars count as new, the announced one included: they are measured against the
        // record before the stage, not against the announcement.
        Assert.Equal((3, 0, 3), (Main.LastStarLevel, Status.numPreStar, Status.numNewStar));
        // The first star's coins were already in the announced sum, so only those of the second
        // and third are added.
        Assert.Equal(coinsAnnounced + starCoins[1] + starCoins[2], Status.numGetCoin);
        var (coinsWon, score) = (Status.numGetCoin, Status.numScore);
        game.ResultToMap();

        var record = RecordOf(1);
        // The clear was announced with one star and ended with three. It must stand as a single
        // three-star clear, with nothing left in the one-star count.
        Assert.Equal((1, 3, 0, 1), (record.clear, record.starLevel, record.clear1, record.clear3));
        Assert.Equal(score, record.highscore);
        Assert.Equal((3, ownCoins + coinsWon), (Hearts, Records.GetCoinNum(standalone: true)));
        Assert.Equal((3, 1), (Records.GetPlayerNetworkData().TotalGetStar, Records.GetContinuousNewLevelClearCount()));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_clear_closed_in_the_bonus_is_reported_at_the_next_start_and_counted_once(bool inTheLeague)
    {
        using var game = StartingStage(inTheLeague);
        PlayToTheAnnouncement(game);
        var (stars, score, difficulty) = (Main.LastStarLevel, Status.numScore, Difficulty(inTheLeague));
        Assert.True(stars > 0);
        game.Until(() => game.State is GameState.QuendraWait && Status.numScore > score);
        // Nothing has been sent so far, so the one report counted below comes from the next start.
        Assert.Equal(0, game.Network.Count(Report));

        // The extra frames give a second, unwanted report the chance to show up in the count.
        game.Relaunch().PassTitle().ReachMap().Until(() => IsReported(game)).Step(3);

        Assert.Equal(1, game.Network.Count(Report));
        Assert.Equal(stars + difficulty, CountedStars(game, inTheLeague));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_clear_played_to_its_result_is_reported_once_with_the_stars_that_its_bonus_brought(bool inTheLeague)
    {
        using var game = StartingStage(inTheLeague);
        var thresholds = StageManager.Instance!.GetCheckedNormaStarScores();
        // Holds the announcement to one star, so that the report must carry the later three and
        // not the announced one.
        thresholds[1] = thresholds[2] = int.MaxValue;
        PlayToTheAnnouncement(game);
        Assert.Equal(1, Main.LastStarLevel);
        thresholds[1] = thresholds[2] = Status.numScore + 1;
        // The kept reports may go out during the bonus, as after a sign-in: the clear in play is not among them.
        BackendManager.Instance.SendUnsentClearReports();

        game.Until(() => game.HasWon).ResultToMap().Until(() => IsReported(game)).Step(3);

        Assert.Equal(1, game.Network.Count(Report));
        Assert.Equal(3 + Difficulty(inTheLeague), CountedStars(game, inTheLeague));
    }

    /// <summary>A player with three hearts, in a stage of the campaign or of the league.</summary>
    static GameHarness StartingStage(bool inTheLeague)
    {
        if (!inTheLeague)
            return Playing(Easy);
        var game = AtTheLeague();
        return game.Click<ChapterMapUICanvas>(map => map.btnLeague!.unclearButton).StartStage();
    }

    /// <summary>
    /// An empty store alone is not enough, as it may be empty before anything was sent; and a call
    /// still running may not have been counted yet.
    /// </summary>
    static bool IsReported(GameHarness game) =>
        game.Network.Count(Report) > 0 && Records.PeekUnsentClearReport() is null && !BackendManager.Instance.IsBusy;

    /// <summary>In the league, the difficulty adds to a clear's stars.</summary>
    static int Difficulty(bool inTheLeague) => inTheLeague ? (int)GameEnv.Instance.leagueHardState : 0;

    /// <summary>
    /// League stars are kept under a statistic of their own.
    /// </summary>
    static int CountedStars(GameHarness game, bool inTheLeague) =>
        inTheLeague ? OnTheServer(game, BackendMisc.LB_LimitedGetStar) : StarsOnTheServer(game);

    /// <summary>Plays until the stage is announced as cleared, and not a frame further.</summary>
    static void PlayToTheAnnouncement(GameHarness game)
    {
        // The fixed seed makes the bot choose alike in each run.
        var bot = new Bot(seed: 0);
        for (var moves = 0; !IsCelebrating; moves++)
        {
            Assert.True(moves < Easy.Moves, "The stage was not cleared.");
            bot.Act(game.Board);
            // Waits until the board takes the next move or the celebration starts, whichever comes
            // first.
            game.Until(() => IsCelebrating || game.State is GameState.GameMove);
        }
        // Still in the result check, so the bonus has not begun and callers can read the announced
        // values.
        Assert.Equal(GameState.GameResultCheck, game.State);
    }
}
