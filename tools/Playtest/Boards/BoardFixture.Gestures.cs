using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Rules;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Playtest;

// Each step of a gesture moves the pointer to a cell; the blocks and the board hear of it as they do in the window.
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
        var point = PointOf(finger = cell);
        if (up)
            Game.ReleaseAt(point);
        else
            Game.PointAt(point);
        if (down)
            Game.PressAt(point);
        return this;
    }

    /// <summary>The middle of a cell, in screen pixels. Cells off the board lie on no block.</summary>
    public static Vector2 PointOf(Block.IVector2 cell) =>
        Camera.View.WorldToScreen(StageManager.Instance!.Node.ToWorld(Block.m2r(cell)));

    /// <summary>
    /// Tells the board of the finger in each frame, before the board steps, as the puzzle scene does while it waits
    /// for a move. The blocks have heard of the pointer by then, through their enter and exit.
    /// </summary>
    void ReportFinger()
    {
        if (!Touch.IsTouching)
        {
            TouchedBlock.Current.Clear();
            Stage.NotTouch();
            return;
        }
        var block = TouchedBlock.Current.Under(isReleased: Touch.IsTouchExit);
        var before = gesture;
        if (gesture == PuzzleMain.GameMoveState.Idle)
            gesture = PuzzleMain.GestureFor(block, Gauge.IsSkillModeOn(), Items.IsLastItemSkillOn());
        Stage.TransitSameTouch(
            block,
            block?.GetAttachUnit(),
            block?.addr ?? PuzzleMain.OffBoard,
            Touch.IsTouchEnter,
            Touch.IsTouchExit,
            gesture != before,
            gesture
        );
    }

    /// <summary>The puzzle scene's part in a board that stands without it.</summary>
    sealed class FingerReport(BoardFixture board) : Component
    {
        protected override int UpdateOrder => UpdateOrders.Controller;

        protected override void OnUpdate() => board.ReportFinger();
    }
}
