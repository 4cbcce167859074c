/*
 * Fires the skills that give something to the player, such as moves, points or new units, and
 * checks the amounts by rank. Several tests share one board with four bare red blocks and a red
 * unit, so what counts bare blocks can be told from what counts units. The flames are also
 * followed in flight, and the genie's wish is made certain through his content data before he
 * fires.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Skills;
using Xunit;
using static Hexfable.Playtest.BoardSetup;

namespace Hexfable.Tests.Skills;

public sealed class RankedGiftTests
{
    static readonly BoardSetup FourReds = Quiet.With("r", (0, 0), (2, 2), (6, 6), (8, 8)).With("R", (8, 0));

    /// <summary>
    /// Up to a limit the gift is five moves, above it three. The limit is 5 at rank 1 (5 to 10, but
    /// 6 to 9) and 9 at rank 3 (9 to 14, but 10 to 13). Rank 0 gives the same as rank 1 here.
    /// </summary>
    [
        Theory,
        InlineData(1, 5, 10),
        InlineData(1, 6, 9),
        InlineData(3, 9, 14),
        InlineData(3, 10, 13),
        InlineData(0, 5, 10)
    ]
    public void Cinderella_gives_more_moves_when_few_are_left(int rank, int before, int after)
    {
        using var board = (Quiet with { Moves = before }).Starring("cinderella", rank).Fire();
        Assert.Equal(after, board.Status.numMoves);
    }

    [Theory, InlineData(1, 2400), InlineData(2, 4800), InlineData(3, 7200)]
    public void The_king_scores_for_each_bare_block_of_his_colour_and_leaves_them(int rank, int score)
    {
        using var board = FourReds.Starring("king", rank).Fire();
        // Each of the four bare reds is worth 600 times the rank, 4 × 600 = 2400 at rank 1. The
        // unit at (8,0) adds nothing.
        Assert.Equal((score, ""), (board.Status.numScore, board.Killed()));
    }

    [Fact]
    public void The_match_girl_burns_her_colour_for_points_by_rank()
    {
        int Score(int rank)
        {
            using var board = FourReds.Starring("matchgirl", rank).Fire();
            Assert.Equal("00 22 66 88", board.Killed());
            return board.Status.numScore;
        }
        // Comparing two ranks cancels whatever points both runs share. What is left is 200 more
        // for each of the four blocks.
        Assert.Equal(4 * (300 - 100), Score(3) - Score(1));
    }

    [Fact]
    public void A_block_that_survives_the_flame_stays_in_sight()
    {
        using var board = FourReds.Starring("matchgirl");
        board.UseSkill(4, 4).Game.Wait(0.3f);
        var wall = MasterManager.Instance.mechDb.GetMechDataFromType(new("BrickWall3"))!;
        // The wall is put up while the flames are already flying, so the block was chosen as a
        // target but survives. Its colour is set to full so that a later fade would show.
        board[0, 0].AddAttachMech(board.Stage.CreateMech(wall, 0, 0));
        board[0, 0].baseRender.Color = Color.White;

        board.Game.Until(() => board.Killed() == "22 66 88");
        Assert.Equal((1, 0), (board[0, 0].baseRender.Color.A, board[2, 2].baseRender.Color.A));
    }

    [Fact]
    public void In_the_whole_game_a_flame_flies_to_the_score_on_the_hud()
    {
        using var game = GameHarness.Playing(
            FourReds with
            {
                Deck = ["matchgirl"],
                Goals = [(NormaTarget.Block_Red, 99)],
            }
        );
        game.Board.UseSkill(8, 0);
        game.Wait(0.3f);
        var flame = World.FindNamed(RankedTemplates.Flame.Name)!.Require<SkillEffectManager>();
        // The flame must end at the score display of the running game, not at a point on the
        // board.
        Assert.Equal(World.FindNamed("ScorePositionNull")!.Position, flame.End());
        Assert.Equal((95, 30), (game.Board.Settle().Status.GetNorma(0), game.Board.Status.numMoves));
    }

    [Theory]
    [InlineData(Jinn2.Act.Move, 3, 0, 0), InlineData(Jinn2.Act.Unit, 0, 6, 0), InlineData(Jinn2.Act.Fish, 0, 0, 9)]
    public void The_genie_grants_a_wish_for_each_rank_and_uses_no_block_twice(
        Jinn2.Act wish,
        int moves,
        int units,
        int hits
    )
    {
        using var board = Quiet.Starring("jinn", rank: 3);
        // The wish is fixed once the board exists and before the skill is fired.
        WishOnlyFor(wish);
        board.Fire();
        // Rank 3 makes three wishes, each worth one move, two units or three hits. Six new units
        // and nine broken blocks can only be reached if no block is used twice.
        Assert.Equal(
            (30 + moves, 1 + units, hits),
            (board.Status.numMoves, board.Units.Length, board.Stage.BLOCKS.Count(block => block.IsKilled))
        );
    }

    [Fact]
    public void Wished_units_stand_on_the_smallest_clusters_of_the_colour_of_the_genie()
    {
        using var board = Quiet.With("r", (0, 0), (8, 0), (8, 1), (0, 6), (0, 7), (0, 8)).Starring("jinn");
        WishOnlyFor(Jinn2.Act.Unit);
        // Of the red clusters with one, two and three blocks, the two smallest get a unit. Either
        // block of the pair in column 8 may be taken, hence the dot.
        Assert.Matches("^00RS 44RS 8.RS$", board.Fire().Cast());
    }

    static void WishOnlyFor(Jinn2.Act wish)
    {
        // Changes the shared content entry itself: the chosen wish gets the full share and the
        // other two get none, so the draw has one possible outcome.
        var data = (Jinn2Data)GameContent.Current.Get<SkillData>(nameof(Jinn2));
        data.turnAdditionSkillPercent = wish == Jinn2.Act.Move ? 1 : 0;
        data.changeUnitSkillPercent = wish == Jinn2.Act.Unit ? 1 : 0;
        data.attackSkillPercent = wish == Jinn2.Act.Fish ? 1 : 0;
    }
}
