using System.IO;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Skills;
using Xunit;

namespace Hexfable.Tests.Skills;

/// <summary>Every character's skill, as shipped. The harness fails on any error and any missing value, picture or sound.</summary>
public sealed class CastTests
{
    static readonly BoardSetup Full = new(
        """
        . . . . g g . . .
        . r r . . . . B .
        . . . . . 3 . . .
        . . R . r . . 6 .
        . . . r . r . . .
        . 2 . . r G . . r
        . . . . . . . ｒ .
        . Ｇ . b b . . . .
        r . . . . . 5 . .
        """
    )
    {
        Goals = [(NormaTarget.Block_Green, 99)],
    };

    static readonly BoardSetup NearlyEmpty = new(
        """
        = = = = = = = = =
        = = = = = = = = =
        = = = = = = = = =
        = = = = = = = = =
        = = = = . = = = =
        = = = = g = = = =
        = = = = = = = = =
        = = = = = = = = =
        = = = = = = = = =
        """
    );

    public static TheoryData<string> Characters =>
        [
            .. Directory
                .GetFiles(ContentFolder.PathOf("masters/units"))
                .Select(file => Path.GetFileNameWithoutExtension(file))
                .Order(),
        ];

    [Theory, MemberData(nameof(Characters))]
    public void A_skill_plays_out_at_every_rank_for_the_gauge_and_no_move(string unit)
    {
        for (var rank = 1; rank <= 3; rank++)
        {
            using var board = Full.Seeded(rank).Starring(unit, rank);
            var skill = board[4, 4].attachUnit!.skill!;
            board.Place((8, 8), Block.SMLType.S).unitData = new(GameContent.Current.Get<UnitMaster>("shirayuki")); // For the prince.
            Assert.Equal(rank, skill.GetSkillRank());

            if (skill.skillData!.hasTraceSkill)
                board.ArmSkill().Trace((4, 4), (4, 3));
            else
                board.UseSkill(4, 4);
            board.Game.Until(() => !board.Gauge.IsSkillModeOn(), 1, "the gauge to be spent");

            // What a skill breaks in its first frame has already begun to refill the gauge.
            Assert.Equal(board.Stage.BLOCKS.Exists(block => block.IsKilled), board.Gauge.gauge > 0);
            if (IsForSale(unit))
                board.Game.Until(() => World.FindAll<TimelinePlayer>().Any(), 0.1f, "an effect");
            AssertLeavesNoTrace(board, skill);
            Assert.InRange(board.Status.numMoves, Full.Moves, int.MaxValue);
        }
    }

    /// <summary>The skill is run even where it would not be offered, as if the board had changed in between.</summary>
    [Theory, MemberData(nameof(Characters))]
    public void A_skill_with_nothing_to_act_on_ends_cleanly(string unit)
    {
        using var board = NearlyEmpty.Starring(unit, rank: 3);
        var skill = board[4, 4].attachUnit!.skill!;
        skill.PreviewAndBegin();
        skill.DecideSkill();
        board.Stage.EnqueueSkill(skill);
        board.Stage.TransitBaggageItemSkills();
        AssertLeavesNoTrace(board, skill);
    }

    static bool IsForSale(string unit) => !string.IsNullOrEmpty(GameContent.Current.Get<UnitMaster>(unit).NetitemId);

    static void AssertLeavesNoTrace(BoardFixture board, Skill skill)
    {
        board.Settle(20);

        // Her clock is meant to stay until a mode ends, or until this.
        (skill as CinderellaTime)?.CancelPreview();
        board.Game.Wait(1.5f);
        Assert.Empty(World.FindAll<TimelinePlayer>().Select(effect => effect.Node.Name));
    }
}
