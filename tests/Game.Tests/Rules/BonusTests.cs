/*
 * Checks the bonus phase, which turns the moves left at the end of a stage into units on the free
 * blocks. The boards are rock except for a few red blocks, so that the number of free blocks is
 * known exactly. Each test starts the phase and compares units, moves and score with figures
 * worked out by hand.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Playtest;
using Hexfable.Rules;
using Xunit;

namespace Hexfable.Tests.Rules;

public class BonusTests
{
    /// <summary>A board of rock, but for so many free blocks along its top.</summary>
    static BoardSetup Rocky(int free) =>
        new BoardSetup(BoardSetup.Quiet.Map.Replace('.', 'X')).With(
            "r",
            [.. Enumerable.Range(0, free).Select(i => new Block.IVector2(i % 9, 8 - i / 9))]
        );

    /// <summary>
    /// With 12 free blocks there is room for 4 units, and 6 moves buy 1 + 1 + 2 + 2, so SSMM. With
    /// 14 there is again room for 4, and four large ones at 3 moves each use 12 of 25 and leave 13.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 0, "SSSSSSSSSS")]
    [InlineData(6, 12, 0, "SSMM")]
    [InlineData(25, 14, 13, "LLLL")]
    public void A_cycle_turns_moves_into_units_on_a_third_of_the_free_blocks(
        int moves,
        int free,
        int left,
        string sizes
    )
    {
        using var board = BoardFixture.Start(Rocky(free) with { Moves = moves });

        board.Stage.TransitQuendra(true);
        board.Game.Until(() => board.Stage.phase == StageManager.Phase.MakeEffect);

        Assert.Equal(sizes, string.Concat(board.Units.Select(unit => unit.sml).Order()));
        Assert.Equal(left, board.Status.numMoves);
        // Each further move is worth 10 more than the last: 6 moves give 600 + 150 = 750.
        Assert.Equal(Enumerable.Range(0, moves - left).Sum(i => 100 + 10 * i), board.Status.numScore);
    }

    [Fact]
    public void The_bonus_spends_every_move_and_unit_and_keeps_its_own_total()
    {
        using var board = BoardFixture.Start(Rocky(9) with { Moves = 12 });
        board.Tap(0, 8).Settle();
        var before = board.Status.numScore;

        board.PlayBonus();

        Assert.Equal(0, board.Status.numMoves);
        Assert.Empty(board.Units);
        Assert.Equal(board.Status.numScore - before, board.Status.numBonusScore);
    }

    /// <summary>
    /// Two free blocks have a third of less than one unit, and nine red ones find no red entry in
    /// the deck. In both cases the phase must still finish, with the moves unspent.
    /// </summary>
    [Theory, InlineData(2, false), InlineData(9, true)]
    public void The_bonus_ends_when_it_can_convert_nothing(int free, bool deckLacksTheirColour)
    {
        using var board = BoardFixture.Start(Rocky(free));
        if (deckLacksTheirColour)
            board.Deck.deck.RemoveAll(entry => entry.color == Block.Color.Red);

        board.Stage.TransitQuendra(true);
        board.Settle();

        Assert.True(board.Stage.IsQuendraFinished());
        Assert.Equal(30, board.Status.numMoves);
    }
}
