/*
 * Measures whether Bot plays with more sense than RandomTapper. Both play the same seeded boards
 * through Play, which returns the moves used, and the sums over all seeds are compared. One board
 * alone could favour luck, so change Seeds, MostMoves and the 3/4 margin together with care.
 */
using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Playtest;
using Hexfable.Rules;
using Xunit;

namespace Hexfable.Tests.Playtest;

public class BotTests
{
    const int Seeds = 4;
    /// <summary>
    /// Ends a game that reaches no result, so a player who gets nowhere is charged about this many
    /// moves instead of looping on.
    /// </summary>
    const int MostMoves = 60;

    [Theory]
    [InlineData(NormaTarget.Block_Red, 40, "")]
    [InlineData(NormaTarget.Unit_Blue, 6, "")]
    [InlineData(NormaTarget.Shape_Straight3, 3, "")]
    [InlineData(NormaTarget.Mech_Ice, 0, "Ice2")]
    [InlineData(NormaTarget.Mech_BrickWall, 0, "BrickWall2")]
    [InlineData(NormaTarget.Mech_BlueGem, 0, "BlueGem")]
    public void The_bot_needs_clearly_fewer_moves_than_random_taps(NormaTarget target, int num, string obstacle)
    {
        Block.IVector2[] cells = obstacle == "" ? [] : [new(1, 6), new(4, 7), new(7, 6)];
        var setup = BoardSetup.Random.With(obstacle, cells) with
        {
            Colors = [1, 1, 1, 1, 0, 0],
            Goals = [(target, num)],
            Moves = 0,
            FrameRate = 10,
        };

        var (thought, luck) = (MovesNeeded(seed => new Bot(seed)), MovesNeeded(seed => new RandomTapper(seed)));

        // If luck needs 100 moves in all, the bot may need at most 75; the lower bound of 1 rules
        // out games that ended before a move.
        Assert.InRange(thought, 1, luck * 3 / 4);

        int MovesNeeded(Func<int, IPlayer> player) =>
            Enumerable.Range(1, Seeds).Sum(seed => Play(setup.Seeded(seed), player(seed)));
    }

    static int Play(BoardSetup setup, IPlayer player)
    {
        using var board = BoardFixture.Start(setup);
        while (board.Status.CheckStatus() == StatusCheckResult.None && board.Status.numSteps < MostMoves)
        {
            // With nothing playable a player has no move to make, so the board is shuffled first
            // and the loop checks the status again.
            if (board.PlayableBlocks.Length == 0)
                board.Shuffle();
            else
                player.Act(board);
            board.Settle();
        }
        return board.Status.numSteps;
    }
}
