/*
 * Checks the rules that turn play into results: goals and limits, goal counts taken from the map,
 * match scores, star coins, tutorial events and the drawn score bar. The tests that need a board
 * start one and then call Status or Stage directly; the tutorial test taps a real match first, so
 * that its counts come from play.
 */
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;
using Xunit;

namespace Hexfable.Tests.Rules;

public class StatusTests
{
    /// <summary>
    /// Covers, in order, play going on, moves used up, a win with no moves left, which ranks above
    /// the loss, and a limit of 0, which means no limit, so that even -4 moves left is no loss.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 2, 0, StatusCheckResult.None)]
    [InlineData(20, 0, 2, 0, StatusCheckResult.Failure)]
    [InlineData(20, 0, 3, 1, StatusCheckResult.Sucess)]
    [InlineData(0, -4, 0, 1, StatusCheckResult.None)]
    public void A_play_is_won_by_both_goals_and_lost_by_a_limit(
        int limit,
        int movesLeft,
        int redBlocks,
        int units,
        StatusCheckResult verdict
    )
    {
        (NormaTarget, int)[] goals = [(NormaTarget.Block_Red, 2), (NormaTarget.Unit_Colorless, 1)];
        using var board = BoardFixture.Start(BoardSetup.Quiet with { Moves = limit, Goals = goals });
        var status = board.Status;

        status.SetMoves(movesLeft);
        status.IncBlocks(Block.Color.Blue, SerializableGuid.Empty, null);
        for (var i = 0; i < redBlocks; i++)
            status.IncBlocks(Block.Color.Red, SerializableGuid.Empty, null);
        for (var i = 0; i < units; i++)
            status.IncUnits(Block.Color.Green, null);

        // The remaining count is not held at zero: three red blocks against a goal of two give -1.
        Assert.Equal((verdict, 2 - redBlocks), (status.CheckStatus(), status.GetNorma(0)));
    }

    [Fact]
    public void A_level_without_a_goal_is_never_cleared()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet with { Goals = [(NormaTarget.None, 10)] });
        // Even with nothing left to collect, a goal of type None does not count as reached.
        board.Status.SetNorma(0, 0, null);
        Assert.Equal(StatusCheckResult.None, board.Status.CheckStatus());
    }

    [Theory, InlineData(0, false, 2), InlineData(0, true, 4), InlineData(5, false, 5)]
    public void An_obstacle_goal_without_a_count_takes_it_from_the_map(int stored, bool countHits, int wanted)
    {
        var setup = BoardSetup.Quiet.With("Ice1", (0, 0)).With("Ice3", (1, 1)).With("Chain1", (2, 2));
        using var board = BoardFixture.Start(
            setup with
            {
                Goals = [(NormaTarget.Mech_Ice, stored)],
                Rules = env => env.isCountEachMech = countHits,
            }
        );

        // The map has two ice pieces, so the goal is 2, or 1 + 3 = 4 when hits are counted; the
        // chain is ignored. A stored 5 is kept as it is.
        var goal = board.Stage.GetCheckedNormaVanishes()[0];
        Assert.Equal((wanted, stored == 0), (goal.num, goal.isWipeOut));
        Assert.NotNull(goal.sprite);
        // The derived count goes only into the checked goal; the level data keeps the stored 0.
        Assert.Equal(stored, LevelDesignManager.Instance.GetLevelNormaVanishTargetNum(GameEnv.Instance.numLevelId, 0));
        Assert.Equal(3, board.Stage.GetCheckedNormaStarScores().Length);
    }

    /// <summary>
    /// Without a combo 3 * 2 * 10 gives 60; a combo of 1 or 5 doubles it alike.
    /// </summary>
    [Theory, InlineData(0, 60), InlineData(1, 120), InlineData(5, 120)]
    public void Any_combo_raises_a_match_score_by_the_same_step(int combo, int score) =>
        Assert.Equal(score, Score.CalcUnitMatchScore(3, 2, 10, combo, 1.0m));

    [Theory, InlineData(0, 1, 10), InlineData(1, 3, 50), InlineData(3, 3, 0), InlineData(2, 1, 0)]
    public void Each_star_pays_its_coins_once(int before, int now, int coins)
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        MasterManager.Instance.scoreData.各スター初獲得時のコイン価格 = [10, 20, 30];
        // Pays for the stars above before, up to now: from 1 to 3 that is 20 + 30 = 50. With no
        // new star nothing is paid.
        board.Status.AddCoinByGetStar(before, now);
        Assert.Equal(coins, board.Status.numGetCoin);
    }

    [Fact]
    public void A_tutorial_event_fires_once_at_its_count_and_not_again_on_a_retry()
    {
        using var board = BoardFixture.Start(Boards.RedColumn(4) with { Goals = [(NormaTarget.Block_Red, 9)] });
        var levelId = GameEnv.Instance.numLevelId;
        GameEventData[] lessons =
        [
            Lesson(GameEventTrigger.Type.ノルマが減った, 3),
            Lesson(GameEventTrigger.Type.ユニットが出来た, 2),
        ];
        LevelDesignManager.Instance.GetLevelData(levelId)!.tutorialEvents = lessons;
        board.Status.InitGameEvent(levelId, false);

        board.Tap(4, 0).Settle();
        // Four red blocks take the goal past the count of 3, while the single unit made falls
        // short of 2.
        Assert.Same(lessons[0], board.Status.DequeueGameEvent());
        Assert.False(board.Status.CheckGameEvents());

        // Starting the level again does not clear what has fired, so reaching 3 once more brings
        // nothing.
        board.Status.InitGameEvent(levelId, false);
        board.Status.UpdateGameEvent(GameEventTrigger.Type.ノルマが減った, 3);
        Assert.False(board.Status.CheckGameEvents());

        static GameEventData Lesson(GameEventTrigger.Type type, int count) =>
            new()
            {
                trigger = new() { type = type, requireCount = count },
            };
    }

    [Fact]
    public void For_a_hud_without_state_machines_the_status_draws_the_score_bar()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        var hud = new Node();
        var bar = hud.AddChild("Bar").Add<Image>();
        bar.Node.Frame.SizeDelta = new(200, 20);
        Image[] stars = [.. Enumerable.Range(0, 3).Select(_ => hud.AddChild("Star").Add<Image>())];
        var lit = Engine.Graphics.Pictures.Get("icon_star");
        hud.Add(new HUDCanvas { ui_2_0 = false });
        hud.Add(
            new HUDScoreView
            {
                scoreGauge = bar,
                scoreStars = stars,
                scoreStarOn = lit,
            }
        );
        hud.Spawn();
        board.Status.InitScore();
        var norma = board.Stage.GetCheckedNorma(GameEnv.Instance.numLevelId)!;
        norma.starScores = [250, 500, 1000];
        board.Status.SetLevelNorma(norma);

        board.Status.AddScore(500, Vector2.Zero, isEffect: false);

        // The score of 500 out of 1000 fills half the bar and lights the star at exactly 500 as
        // well. Each star sits at 200 * its score / 1000 - 200, so 250 gives -150.
        Assert.Equal(new(100, 20), bar.Node.Frame.SizeDelta);
        Assert.Equal([-150, -100, 0], stars.Select(star => star.Node.LocalPosition.X));
        Assert.Equal([lit, lit, null], stars.Select(star => star.Picture));
    }
}
