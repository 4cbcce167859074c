/*
 * Checks rules that depend on a player option, mostly by running the same play with the option on
 * and off. Each test starts a board, sets the option on the current player data, and then acts, so
 * the option has to be in place before the refill, summons or fall that it governs. The outcome is
 * read from the board's blocks, units and status.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Skills;
using Xunit;

namespace Hexfable.Tests.Rules;

/// <summary>The rules that hang on an option which is off in play.</summary>
public class OptionTests
{
    /// <summary>
    /// Looked up at each use and not kept in a field, because the tests set options after their own
    /// fixture has started.
    /// </summary>
    static PlayerDataManager Options => PlayerDataManager.Instance;

    [Theory, InlineData(false, 0), InlineData(true, 1)]
    public void The_refill_brings_one_coin_at_a_time(bool on, int coins)
    {
        // With a denominator of 1 chance plays no part, so the single coin shows the limit of one
        // at a time.
        using var board = BoardFixture.Start(Boards.RedColumn(9) with { Rules = env => env.numCoinDenominator = 1 });
        Options.isCoinDrop = on;

        board.UseItem("ItemGenocide", 4, 4).Settle();

        Assert.Equal(coins, board.Mechs("Coin").Length);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Some_new_blocks_bring_ribbons_which_count_when_they_break(bool on)
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        var ribbon = Options.GetNowRibbonMaster()!;
        StageObjectPools.Instance!.SetRibbonTemplate(ribbon.ribbonTemplate);
        Options.isRibbon = on;

        // The first refill brings the ribbons in, and the second use of the item breaks the blocks
        // that carry them, which is when they are counted.
        var ribbons = board.UseItem("ItemGenocide", 4, 4).Settle().Stage.BLOCKS.Count(block => block.isRibbon);
        board.UseItem("ItemGenocide", 4, 4).Settle();

        // For 81 blocks the integer division gives 2, so the option must bring at least two
        // ribbons.
        Assert.Equal(on, ribbons >= board.Stage.BLOCKS.Count / 30);
        Assert.Equal(ribbons, board.Status.GetRibbons(ribbon.guid));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Blocks_slip_in_from_each_side_in_turn(bool on)
    {
        using var board = BoardFixture.Start(Boards.RedColumn(3).With("Rock", (4, 3)));
        Options.isSlipDownMutually = on;
        // The rock stops refills from above, so the gap is filled from the sides. This block moves
        // into column 4 if the right side gets its turn.
        var right = board[5, 2];

        board.Tap(4, 0).Settle();

        Assert.Equal(on, right.mx == 4);
    }

    [Fact]
    public void Units_have_a_heart_for_each_size_and_a_small_one_keeps_the_heart_skill()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        Options.isUnitLifeOn = Options.isUnitHeartSkill = true;

        var units = board.Deck.GetAllSizes(Block.Color.Red).ConvertAll(size => board.Stage.CreateUnit(size, false));

        Assert.Equal([1, 2, 3], units.Select(unit => unit.heart));
        Assert.Equal([1, 2, 3], units.Select(unit => unit.heartCompos.Count(mark => mark.Node.IsActive)));
        // The heart skill takes the place of the small unit's passive skill, while the larger
        // sizes keep their own.
        Assert.Equal(
            [typeof(HeartSkill), typeof(UnitLine), typeof(UnitFish)],
            units.Select(unit => unit.skillPassive?.GetType())
        );
    }

    /// <summary>
    /// Nine blocks give the large unit with three hearts and eight just a medium one. The option
    /// and the level's prohibition can each stop the mode as well.
    /// </summary>
    [Theory]
    [InlineData(true, 9, false, true)]
    [InlineData(true, 8, false, false)]
    [InlineData(true, 9, true, false)]
    [InlineData(false, 9, false, false)]
    public void Summoning_a_unit_with_three_hearts_starts_its_mode(bool on, int blocks, bool prohibited, bool starts)
    {
        using var board = BoardFixture.Start(
            Boards.RedColumn(blocks) with
            {
                Prohibit = prohibited ? Level.Prohibits.NoFeverSkill : 0,
            }
        );
        (Options.isUnitLifeOn, Options.isModeSkillOn) = (true, on);
        board.Press(4, 0);
        // Attached between press and release, while the units are still previews. The costliest
        // preview is the one that the release will summon.
        var skill = new ScriptedSkill().On(
            board.Stage.UNITS.MaxBy(preview => preview.cost)!,
            new() { ユニット別 = true }
        );

        board.Release().Settle();

        Assert.Equal((starts, starts), (board.Stage.IsActivatedModeSkill(), skill.Calls.Contains("effect")));
    }
}
