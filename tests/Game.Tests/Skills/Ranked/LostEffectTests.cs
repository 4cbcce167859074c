/*
 * Takes away an effect or a unit in the middle of a skill and checks that the skill still reaches
 * its end instead of waiting for what is gone.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Skills;
using Xunit;
using static Hexfable.Playtest.BoardSetup;

namespace Hexfable.Tests.Skills;

/// <summary>Effects and units that go missing while a skill counts on them.</summary>
public sealed class LostEffectTests
{
    [Theory, InlineData("issun"), InlineData("snowqween"), InlineData("momotaro_test2")]
    public void A_flight_that_is_gone_counts_as_landed_and_finished(string unit)
    {
        using var board = Quiet.With("6", (0, 0)).With("r", (8, 8)).Starring(unit);
        var before = State();
        board.UseSkill(4, 4).Game.Wait(0.2f);
        // The flight is still in the air, so nothing on the board may have changed yet.
        Assert.Equal(before, State());

        Assert.Single(World.FindAll<SkillEffectManager>()).Node.Destroy();
        // Without its flight the skill has to finish within 0.2 seconds, and the hit must still
        // have been carried out.
        board.Game.Until(() => !board.Skill().isDecided, 0.2f, "the skill to end");
        Assert.NotEqual(before, State());

        (string, string, string) State() => (board.Dented(), board.Killed(), board.Cast());
    }

    [Theory]
    [InlineData("bluebird"), InlineData("akazukin"), InlineData("hameln"), InlineData("kaguya")]
    [InlineData("alice"), InlineData("peter"), InlineData("pino_donkey")]
    public void A_unit_that_has_just_left_its_block_is_passed_over(string unit)
    {
        using var board = Quiet.With("R", (1, 1), (7, 6)).Starring(unit, rank: 3);
        var skill = board.Skill();
        // Leaves the unit alive and listed but without a block, a state that lasts only briefly.
        // The skill is therefore taken through its stages by hand below, in the order check,
        // preview, decide, enqueue, transit.
        board[1, 1].VanishAttachUnit(false);
        Assert.Contains(board.Stage.UNITS, other => other is { IsAlive: true, baseBlock: null });

        Assert.True(skill.CheckRequirements());
        skill.PreviewAndBegin();
        skill.DecideSkill();
        board.Stage.EnqueueSkill(skill);
        board.Stage.TransitBaggageItemSkills();
        board.Game.Until(() => !skill.isDecided, 10, "the skill to end");
        Assert.False(board[1, 1].IsAttachUnit);
    }
}
