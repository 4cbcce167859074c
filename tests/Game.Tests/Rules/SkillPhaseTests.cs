/*
 * Checks the life of a skill on a running board, from touch through preview, begin, effect and
 * cleanup, and what it costs in gauge, moves or items. Each test binds a ScriptedSkill to a unit
 * or an item, drives the board or the skill, and checks the noted calls or the resulting state.
 * The later tests cover queued skills and mode skills, which stay in force over moves.
 */
using System;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Playtest;
using Hexfable.Skills;
using Xunit;

namespace Hexfable.Tests.Rules;

public sealed class SkillPhaseTests : IDisposable
{
    static readonly string[] FullRun = ["preview", "begin", "effect", "cleanup"];

    /// <summary>
    /// xUnit makes a new instance of the class for every test, so the board starts fresh each time.
    /// Taps at (4,0) and (6,0) take the red and green blocks, while the units at (0,0) and (8,0)
    /// carry skills.
    /// </summary>
    readonly BoardFixture board = BoardFixture.Start(
        Boards.RedColumn(3).With("g", Boards.Column(6, 0, 3)).With("R", (0, 0)).With("G", (8, 0)).RefilledBlue()
    );

    UnitCtrl RedUnit => board[0, 0].attachUnit!;

    public void Dispose() => board.Dispose();

    [Theory, InlineData(false, false), InlineData(true, true)]
    public void A_units_skill_costs_the_gauge_and_no_move(bool aimed, bool repeatable)
    {
        var settings = new SkillData
        {
            hasTraceSkill = aimed,
            繰り返し発動できる = repeatable,
            ユニット別 = true,
        };
        var skill = new ScriptedSkill { Aims = aimed }.On(RedUnit, settings);

        board.ArmSkill().Press(0, 0);
        // An aimed skill begins on the press, and its Proc sees the finger's edge; the other only
        // shows its preview until the release.
        Assert.Equal(aimed ? ["preview", "begin"] : ["preview"], skill.Calls);
        Assert.Equal(aimed, skill.SawFingerDown);
        board.Release().Settle();

        Assert.Equal(FullRun, skill.Calls);
        Assert.Equal(repeatable ? Skill.Status.Available : Skill.Status.Used, skill.skillStatus);
        Assert.Equal((0, 30), (board.Gauge.gauge, board.Status.numMoves));
        Assert.False(RedUnit.isOpenEyes);
    }

    [Fact]
    public void Without_the_gauge_a_touched_unit_only_wakes_while_it_is_held()
    {
        var skill = new ScriptedSkill().On(RedUnit);
        Assert.True(board.Press(0, 0)[0, 0].attachUnit!.isOpenEyes);
        board.Release().Settle();
        Assert.False(RedUnit.isOpenEyes);
        Assert.Empty(skill.Calls);
    }

    [Fact]
    public void Skill_mode_masks_all_but_the_units_until_it_is_switched_off()
    {
        new ScriptedSkill().On(RedUnit);
        board.ArmSkill().Tap(4, 0);
        Assert.Equal((BlockCtrl.LifePhase.Masked, BlockCtrl.LifePhase.Idle), (board[4, 0].phase, board[0, 0].phase));

        board.Gauge.skillButton!.IsOn = false;
        board.Settle();
        // Nothing was used, so leaving the mode keeps the gauge ready.
        Assert.True(board.Gauge.IsSkillOk());
    }

    [Fact]
    public void An_item_sees_its_first_touch_and_is_the_one_used_even_if_another_is_armed_after_the_decision()
    {
        var item = new ScriptedSkill { Aims = true }.AsItem();
        board.Items.Arm(item);
        board.Tap(2, 2);
        // The tap has already decided for the first item, but its effect has not settled yet, so
        // this one must not take its place.
        board.Items.Arm(new ScriptedSkill().AsItem());
        board.Settle();

        Assert.True(item.SawFingerDown);
        Assert.Equal(FullRun, item.Calls);
        Assert.Equal([item], board.Items.Used);
        Assert.Equal(30, board.Status.numMoves);
    }

    [Theory, InlineData("switched off"), InlineData("another armed"), InlineData("refused")]
    public void An_item_that_is_withdrawn_or_refused_is_not_used(string how)
    {
        var item = new ScriptedSkill { Aims = true }.AsItem();
        board.Items.Arm(item);
        board.Items.Refuses = how == "refused";
        board.Press(2, 2);
        if (how == "switched off")
            board.Items.ForceCancelLastSkill();
        if (how == "another armed")
            board.Items.Arm(new ScriptedSkill().AsItem());
        board.Release().Settle();

        // All three ways end in cancel after begin, so neither effect nor cleanup runs.
        Assert.Equal(["preview", "begin", "cancel"], item.Calls);
        Assert.Empty(board.Items.Used);
        Assert.Equal(how == "another armed", board.Items.IsLastItemSkillOn());
    }

    [Fact]
    public void An_item_that_asks_first_waits_for_the_decide_button()
    {
        var item = new ScriptedSkill().AsItem(settings: new() { hasNeedDecideSkill = true });
        board.Items.Arm(item);
        board.Tap(2, 2).Game.Wait(1);
        Assert.Equal(["preview"], item.Calls);

        board.Stage.OnSkillDialogDecide();
        Assert.Equal([item], board.Settle().Items.Used);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_dependent_skill_starts_when_the_one_before_has_ended_or_failed(bool fails)
    {
        board.Game.Tolerate("scripted failure");
        var first = new ScriptedSkill { Throws = fails }.AsItem("1 ");
        // Both write to one list, so the order across the two skills can be checked; the name
        // prefixes tell them apart.
        var second = new ScriptedSkill { Calls = first.Calls }.AsItem("2 ");
        board.Run(first);
        second.PrepareNecessary(true, null);
        second.DecideSkill(force: true);
        board.Stage.EnqueueSkill(second, first);

        board.Settle();

        // The first two entries precede both effects and are left out. With Throws set, the first
        // skill is still cleaned up before the second starts.
        Assert.Equal(["1 effect", "1 cleanup", "2 effect", "2 cleanup"], first.Calls[2..]);
    }

    [Fact]
    public void A_skill_that_needs_a_unit_needs_one_that_can_be_tapped()
    {
        var settings = new SkillData { 盤面にユニット必須 = true };
        // The board has units, but this item was created without one and null names none.
        Assert.False(new ScriptedSkill().AsItem(settings: settings).PrepareNecessary(true, null));

        var skill = new ScriptedSkill().On(RedUnit, settings);
        Assert.True(skill.PrepareNecessary(true, null));
        var glass = MasterManager.Instance.mechDb.GetMechDataFromType(new("Glass1"))!;
        board[0, 0].AddAttachMech(board.Stage.CreateMech(glass, 0, 0));
        Assert.False(skill.PrepareNecessary(true, RedUnit));
        skill.LockSkill();
        Assert.Equal(Skill.Status.NotHave, skill.skillStatus);
    }

    [Fact]
    public void A_mode_skill_changes_the_rules_and_acts_after_each_of_its_moves()
    {
        var settings = new SkillData
        {
            スキルターン数 = 2,
            手数を消費しない = true,
            スコアボーナス倍率 = 1.55f,
        };
        var skill = new ScriptedSkill().On(RedUnit, settings);
        board.Stage.EnterModeSkill(skill);

        board.Tap(4, 0).Settle();
        Assert.Equal(FullRun, skill.Calls);
        // The move is free, and the score is 45 against 30 for an equal match outside the mode. 30
        // * 1.55 would be 46.5; 45 fits 10 * 1.55 cut to 15 for each of three blocks.
        Assert.Equal((30, 45), (board.Status.numMoves, board.Status.numScore));
        Assert.False(board.Stage.IsActivatedModeSkill());

        board.Tap(6, 0).Settle();
        // The mode has ended, so this move is paid for and adds the plain 30.
        Assert.Equal((29, 75), (board.Status.numMoves, board.Status.numScore));
    }

    [Fact]
    public void A_mode_skill_is_extended_by_its_own_colour_and_ended_by_another()
    {
        var red = new ScriptedSkill().On(RedUnit);
        board.Status.SetSteps(10);
        board.Stage.EnterModeSkill(red);
        Assert.Equal(2, board.Stage.GetModeSkillFinishCountdown());
        board.Status.SetSteps(11);
        board.Stage.EnterModeSkill(red);
        // Entering again with the same colour lengthens the countdown instead of resetting it to
        // 2.
        Assert.Equal(4, board.Stage.GetModeSkillFinishCountdown());

        board.Stage.EnterModeSkill(new ScriptedSkill().On(board[8, 0].attachUnit!));
        Assert.Equal(2, board.Stage.GetModeSkillFinishCountdown());
        board.Tap(4, 0).Settle();

        // Red was entered twice but begins once, and being replaced brings its end effect, not the
        // normal one.
        Assert.Equal(["preview", "begin", "end", "cleanup"], red.Calls);
        // The extension counts as a use too: two red entries and one green.
        Assert.Equal(3, board.Stage.同一プレイ内スキル使用回数);
    }
}
