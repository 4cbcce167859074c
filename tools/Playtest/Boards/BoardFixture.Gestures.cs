using System.Linq;
using Hexfable.Board;
using Hexfable.Play;
using Hexfable.Rules;
using Hexfable.Skills;

namespace Hexfable.Playtest;

// Each step of a gesture is one frame, reported to the board as the puzzle scene reports it.
public partial class BoardFixture
{
    PuzzleMain.GameMoveState gesture;
    Block.IVector2 finger;

    public BoardFixture Press(int x, int y) => Report(new(x, y), down: true, up: false);

    public BoardFixture MoveTo(Block.IVector2 cell) => Report(cell, down: false, up: false);

    public BoardFixture Release() => Report(finger, down: false, up: true);

    public BoardFixture Tap(int x, int y) => Press(x, y).Release();

    public BoardFixture Tap(Block.IVector2 cell) => Tap(cell.x, cell.y);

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
        return SwitchSkill(on: true);
    }

    public virtual BoardFixture SwitchSkill(bool on)
    {
        Gauge.skillButton!.IsOn = on;
        return this;
    }

    public virtual bool HasItem(string className) => true;

    /// <summary>Uses the skill of the unit on a cell.</summary>
    public BoardFixture UseSkill(int x, int y) => ArmSkill().Tap(x, y);

    /// <summary>Uses an item on a cell, confirming it if it asks for that.</summary>
    public BoardFixture UseItem(string className, int x, int y)
    {
        ArmItem(className);
        Tap(x, y);
        if (Stage.phase == StageManager.Phase.HUDItemTouchDecideWait)
            ConfirmItem();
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

    protected virtual void ArmItem(string className) => Items.Arm(className);

    protected virtual void ConfirmItem() => Stage.OnSkillDialogDecide();

    BoardFixture Report(Block.IVector2 cell, bool down, bool up)
    {
        Touch(finger = cell, down, up);
        return this;
    }

    protected virtual void Touch(Block.IVector2 cell, bool down, bool up)
    {
        var block = Stage.SearchBlock(cell.x, cell.y, isIncludeVoid: true) ?? Stage.FBLOCKS.Find(b => b.addr == cell);
        var before = gesture;
        if (gesture == PuzzleMain.GameMoveState.Idle)
            gesture = PuzzleMain.GestureFor(block, Gauge.IsSkillModeOn(), Items.IsLastItemSkillOn());
        Stage.TransitSameTouch(
            block,
            block?.GetAttachUnit(),
            block?.addr ?? PuzzleMain.OffBoard,
            down,
            up,
            gesture != before,
            gesture
        );
        Game.Step();
        if (up)
            Stage.NotTouch();
    }
}
