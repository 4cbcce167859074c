/*
 * Takes a unit's skill from the choice of a unit to its use, as three phases that run again until
 * one sets another. UnitSkillSelect waits for a touch and copies it into sInfo, which the two
 * later phases dereference unchecked, so it must be set before they start. UnitTouchInit offers
 * the skill and begins it, at once for a skill that traces and on release for the others;
 * UnitTouch then polls it. A decided skill is queued and leads to MakeEffect, while giving up goes
 * through AbandonGesture back to Idle.
 */
using System.Collections;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Skills;

namespace Hexfable.Rules;

public partial class StageManager
{
    bool isSkillDialogDecide;
    /// <summary>
    /// Raised by the dialog's cancel callback and read by UnitTouch; it stays set until
    /// OpenSkillDialog clears it.
    /// </summary>
    bool Obsolete_isSkillCancel;

    /// <summary>The skill gauge is full and the player has switched it on.</summary>
    static bool IsSkillModeOn => HUDSkillGaugeView.Instance?.IsSkillModeOn() == true;

    public void OnSkillDialogDecide() => isSkillDialogDecide = true;

    public void OnSkillDialogCancel() => Obsolete_isSkillCancel = true;

    /// <summary>Shows the units whose skill can be used, until one is touched.</summary>
    IEnumerator UnitSkillSelect()
    {
        if (touchStatus.isStateEdge)
            MarkSelectableUnits();

        if (touchStatus.isEdge && dInfo?.unit.OrNull()?.skill?.CheckRequirements() == true)
        {
            sInfo = new(dInfo);

            // The next phase acts on this very finger-down.
            yield return HandOverTo(Phase.UnitTouchInit);
            yield break;
        }

        UpdateBlockView(true, false, nameof(UnitSkillSelect));
        if (!IsSkillModeOn)
            AbandonGesture();
    }

    /// <summary>
    /// Writes the distance marks that UpdateBlockView later turns into mask or shine. A block whose
    /// unit has no skill keeps the mark it had.
    /// </summary>
    void MarkSelectableUnits()
    {
        foreach (var block in BLOCKS)
        {
            if (block.GetAttachUnit().OrNull() is not { } unit)
                block.dist = Block.distFar;
            else if (unit.skill is { } skill)
                block.dist = skill.CheckRequirements() ? Block.distTraced : Block.distFar;
        }
    }

    /// <summary>Tells of a unit's skill while it is held, and starts the skill if it can be used.</summary>
    IEnumerator UnitTouchInit()
    {
        var unit = sInfo!.unit!;
        var skill = unit.skill;
        // Worked out afresh on each run, so if skill mode goes off while the finger is down, the
        // release abandons the skill. A null skill or block also gives false.
        var usable = skill is { isAvailable: true } && sInfo.block is { IsAttachMechNotTap: false } && IsSkillModeOn;

        if (touchStatus.isEdge)
        {
            OpenSkillDialog(skill, usable, needDecide: false);
            unit.OpenEyes(UnitCtrl.OpenEyeType.Touch);
            if (usable)
                skill!.Preview();
            Log.Info("UnitTouchInit: Edge");
            if (usable && IsAimed(skill!))
            {
                LockAndBegin(skill!);
                yield return HandOverTo(Phase.UnitTouch);
            }
        }
        if (!touchStatus.isFree)
            yield break;

        Log.Info("UnitTouchInit: Free");
        if (usable)
        {
            LockAndBegin(skill!);
            phase = Phase.UnitTouch;
            yield break;
        }
        skill?.UnlockSkill();
        CloseTouchedEyes();
        HUDDialogView.Instance?.CloseDialog();
        AbandonGesture();
    }

    /// <summary>Lets the unit's skill take aim. Using it empties the gauge but costs no move.</summary>
    IEnumerator UnitTouch()
    {
        var unit = sInfo!.unit!;
        var skill = unit.skill!;
        var result = PollAim(skill, nameof(UnitTouch));
        dbg?.Log("UnitTouch:{0}:{1}:{2}", unit.Node.Name, skill.skillName, result);

        // Cancel is tested first, so it wins over a decision made in the same run. On any other
        // result the phase stays and the skill is polled again.
        if (result == Skill.Result.Cancel || Obsolete_isSkillCancel)
        {
            HUDDialogView.Instance?.CloseDialog();
            CancelSkill(skill);
        }
        else if (result == Skill.Result.Decided)
        {
            FixMoves(BLOCKS);
            CommitSkill(skill);
            CloseTouchedEyes();
            HUDSkillGaugeView.Instance?.ResetSkillGauge();
            status.UpdateGameEvent(GameEventTrigger.Type.マジカルスキルを出し終えた, 1);
            NoGrowthZombieThisStep();
            yield return HandOverTo(Phase.MakeEffect);
        }
    }

    static bool IsAimed(Skill skill) => skill.skillData is { hasTraceSkill: true };

    static void LockAndBegin(Skill skill)
    {
        skill.LockSkill();
        skill.Begin();
    }

    void OpenSkillDialog(Skill? skill, bool available, bool needDecide)
    {
        // A cancel left over from an earlier dialog would make UnitTouch drop the new skill at its
        // first poll.
        isSkillDialogDecide = Obsolete_isSkillCancel = false;
        HUDDialogView.Instance?.OpenDialog(skill, available, needDecide, OnSkillDialogDecide, OnSkillDialogCancel);
    }

    /// <summary>
    /// Advances the skill before redrawing, so the view shows what this step changed. A skill that
    /// does not trace passes false for both view flags.
    /// </summary>
    Skill.Result PollAim(Skill skill, string caller)
    {
        var result = skill.Proc();
        UpdateBlockView(IsAimed(skill), IsAimed(skill) && !isTraceBlockBySG, caller);
        return result;
    }

    /// <summary>
    /// Raises both flags: isBlockMoving makes IsBlockFixed false while the skill resolves, and
    /// waitForBlockFix reports the gesture's end.
    /// </summary>
    void CommitSkill(Skill skill)
    {
        skill.DecideSkill();
        EnqueueSkill(skill);
        HUDDialogView.Instance?.CloseDialog();
        isBlockMoving = waitForBlockFix = true;
    }

    /// <summary>Backs out of a skill that was offered or begun. Nothing is spent.</summary>
    void CancelSkill(Skill skill)
    {
        skill.UnlockSkill();
        CloseTouchedEyes();
        if (skill.isAvailable)
            skill.CancelPreview();
        AbandonGesture();
    }

    void CloseTouchedEyes() => sInfo?.unit.OrNull()?.CloseEyes(UnitCtrl.OpenEyeType.Touch);

    /// <summary>
    /// Reports the gesture as ended but does not raise isBlockMoving, since nothing is left to
    /// resolve.
    /// </summary>
    void AbandonGesture()
    {
        TraceCancel();
        waitForBlockFix = true;
        phase = Phase.Idle;
    }
}
