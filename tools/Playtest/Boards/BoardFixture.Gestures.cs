using Hexfable.Board;
using Hexfable.Play;
using Hexfable.Rules;
using Hexfable.Skills;

namespace Hexfable.Playtest;

// Each step of a gesture is one frame, reported to the board as the puzzle scene reports it.
public sealed partial class BoardFixture
{
    /// <summary>A cell without any block under it.</summary>
    public static readonly Block.IVector2 OffBoard = PuzzleMain.OffBoard;

    PuzzleMain.GameMoveState gesture;
    Block.IVector2 finger;

    public BoardFixture Press(int x, int y) => Report(new(x, y), down: true, up: false);

    public BoardFixture MoveTo(Block.IVector2 cell) => Report(cell, down: false, up: false);

    public BoardFixture Release()
    {
        Report(finger, down: false, up: true);
        Stage.NotTouch();
        return this;
    }

    public BoardFixture Tap(int x, int y) => Press(x, y).Release();

    public BoardFixture Trace(params Block.IVector2[] cells)
    {
        Press(cells[0].x, cells[0].y);
        foreach (var cell in cells.Skip(1))
            MoveTo(cell);
        return Release();
    }

    /// <summary>Fills the skill gauge and switches it on, so that the next touch on a unit uses its skill.</summary>
    public BoardFixture ArmSkill()
    {
        Gauge.FillupSkillGauge(100);
        Gauge.skillButton!.IsOn = true;
        return this;
    }

    /// <summary>Uses the skill of the unit on a cell.</summary>
    public BoardFixture UseSkill(int x, int y) => ArmSkill().Tap(x, y);

    /// <summary>Uses an item on a cell, confirming it if it asks for that.</summary>
    public BoardFixture UseItem(string className, int x, int y)
    {
        Items.Arm(className);
        Tap(x, y);
        if (Stage.phase == StageManager.Phase.HUDItemTouchDecideWait)
            Stage.OnSkillDialogDecide();
        return this;
    }

    /// <summary>Starts a skill that takes no aim, as the items chosen before play are started.</summary>
    public BoardFixture Run(Skill skill)
    {
        skill.PrepareNecessary(true, skill.GetTargetUnit());
        skill.PreviewAndBegin();
        if (skill.TryDecide())
            Stage.EnqueueSkill(skill);
        Stage.TransitBaggageItemSkills();
        return this;
    }

    BoardFixture Report(Block.IVector2 cell, bool down, bool up)
    {
        finger = cell;
        var block = Stage.SearchBlock(cell.x, cell.y, isIncludeVoid: true) ?? Stage.FBLOCKS.Find(b => b.addr == cell);
        var before = gesture;
        if (gesture == PuzzleMain.GameMoveState.Idle)
            gesture = PuzzleMain.GestureFor(block, Gauge.IsSkillModeOn(), Items.IsLastItemSkillOn());
        Stage.TransitSameTouch(
            block,
            block?.GetAttachUnit(),
            block?.addr ?? OffBoard,
            down,
            up,
            gesture != before,
            gesture
        );
        Game.Step();
        return this;
    }
}
