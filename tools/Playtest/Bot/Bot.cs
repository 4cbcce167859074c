using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Playtest;

/// <summary>
/// Plays as an attentive newcomer might: it sees what the goals ask for and what the next tap would do, but nothing of
/// the blocks to come. It uses a skill as soon as it can, and an item only when a goal asks for it.
/// </summary>
public sealed class Bot(int seed = 0) : IPlayer
{
    /// <summary>Breaks ties, so that the bot has no favourite corner.</summary>
    const float Whim = 0.05f;

    readonly Random chance = new(seed);

    /// <summary>The move at which a skill came to nothing. It is not tried again before the next.</summary>
    int skillFailedAt = -1;

    public void Act(BoardFixture board)
    {
        var eye = new GoalEye(board.Stage, board.Status);
        if (eye.WantedItem is { } item && board.HasItem(item))
            UseItem(board, eye, item);
        else if (ChooseSkill(board, eye) is { } unit)
            UseSkill(board, unit);
        else
            board.Tap(ChooseTap(board.Stage, board.Status));
    }

    public Block.IVector2 ChooseTap(StageManager stage, StatusManager status) =>
        Best(BoardFixture.PlayableBlocksOf(stage), new Foresight(stage, new GoalEye(stage, status)).WorthOfTap)!.addr;

    static bool CanUseSkill(BoardFixture board, UnitCtrl unit) =>
        unit.skill is { isAvailable: true, skillData.hasTraceSkill: false } skill
        && !board[unit.mx, unit.my].IsAttachMechNotTap
        && skill.CheckRequirements();

    void UseItem(BoardFixture board, GoalEye eye, string item)
    {
        var plain = board.Stage.BLOCKS.Where(block => !block.IsAttachSomeUnify && !block.IsAttachMechNotTap);
        var target = Best(plain, eye.WorthOfBlast)!;
        board.UseItem(item, target.mx, target.my);
    }

    UnitCtrl? ChooseSkill(BoardFixture board, GoalEye eye)
    {
        var isForbidden = LevelDesignManager.Instance.GetLevelNoMagicalSkill(GameEnv.Instance.numLevelId);
        if (isForbidden || !board.Gauge.IsSkillOk() || skillFailedAt == board.Status.numSteps)
            return null;
        return Best(
            board.Units.Where(unit => CanUseSkill(board, unit)),
            unit => board.Stage.SearchAroundBlocks(unit.mx, unit.my).Sum(eye.WorthOfBlast)
        );
    }

    void UseSkill(BoardFixture board, UnitCtrl unit)
    {
        skillFailedAt = board.Status.numSteps;
        board.SwitchSkill(on: true).Tap(unit.addr);
        board.Game.Step(2);
        if (board.Gauge.IsSkillModeOn())
            board.SwitchSkill(on: false);
        else
            skillFailedAt = -1;
    }

    T? Best<T>(IEnumerable<T> choices, Func<T, float> worth)
        where T : class => choices.MaxBy(choice => worth(choice) + Whim * chance.NextSingle());
}
