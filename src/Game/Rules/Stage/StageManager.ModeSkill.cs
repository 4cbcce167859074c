using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Shell;
using Hexfable.Skills;

namespace Hexfable.Rules;

// The mode skill is a unit's skill that stays on for some moves and changes the rules meanwhile.
public partial class StageManager
{
    public ITemplate<ModeSkillCanvas>? modeSkillTemplate;

    ModeSkillCanvas? modeSkillCanvas;

    /// <summary>The last step at which the mode skill is still on.</summary>
    int modeSkillFinishStep;
    Skill? activatedModeSkill;

    /// <summary>Replaced by a mode skill of another colour, and still owed its end effect.</summary>
    Skill? finishedModeSkill;

    /// <summary>Mode skills entered in this play.</summary>
    public int 同一プレイ内スキル使用回数 { get; private set; }

    Skill? ActiveModeSkill => IsActivatedModeSkill() ? activatedModeSkill : null;

    bool IsModeSkillAllowed =>
        PlayerDataManager.InstanceOrNull is { isModeSkillOn: true } && !lvlMan.GetLevelNoFeverSkill(levelId);

    public bool IsActivatedModeSkill() => activatedModeSkill is not null && GetModeSkillFinishCountdown() >= 0;

    public bool IsFinishedModeSkill() => finishedModeSkill is not null;

    public UnitData? GetActivatedModeSkillUnitData() => activatedModeSkill?.GetUnitData();

    /// <summary>Moves left after this one; 0 on the mode skill's last.</summary>
    public int GetModeSkillFinishCountdown() => modeSkillFinishStep - status.GetSteps();

    public OneShotAnimator? GetModeSkillAnime() => modeSkillCanvas.OrNull()?.GetOneShotAnimator();

    /// <inheritdoc cref="SkillData.手数を消費しない"/>
    public bool IsActivatedModeSkill_手数を消費しない() => ActiveModeSkill is { 手数を消費しない: true };

    /// <inheritdoc cref="SkillData.自カラーのピースを補充しない"/>
    public bool IsActivatedModeSkill_自カラーのピースを補充しない() =>
        ActiveModeSkill is { 自カラーのピースを補充しない: true };

    /// <inheritdoc cref="SkillData.マッチを起こさない"/>
    public bool IsActivatedModeSkill_マッチを起こさない() => ActiveModeSkill is { マッチを起こさない: true };

    /// <summary>The mode skill's score multiplier, if it has one.</summary>
    public float? GetActivatedModeSkillParam_スコアボーナス倍率() =>
        ActiveModeSkill is { スコアボーナス倍率: not 0 and var rate } ? rate : null;

    public void UpdateModeSkillUI() => modeSkillCanvas.OrNull()?.ChangeSkillTurn(GetModeSkillFinishCountdown(), -1);

    /// <summary>Starts a mode skill. One of the running skill's colour extends it; any other replaces it.</summary>
    public void EnterModeSkill(Skill skill)
    {
        var step = status.GetSteps();
        var extends = activatedModeSkill?.color == skill.color;
        if (!extends)
            finishedModeSkill = activatedModeSkill;
        activatedModeSkill = skill;
        modeSkillFinishStep =
            skill.スキルターン数 + (extends && modeSkillFinishStep >= step ? modeSkillFinishStep : step - 1);
        Log.Info($"EnterModeSkill : start {step}, finish {modeSkillFinishStep}");

        AudioManager.InstanceOrNull?.ChangeBGM_Megami();
        AudioManager.InstanceOrNull?.PlayBGM();
        AudioManager.InstanceOrNull?.スキル発動音.PlayOneShot();
        AudioManager.InstanceOrNull?.スキル発動音声.PlayOneShotVoice();
        modeSkillCanvas = modeSkillCanvas.OrNull() ?? modeSkillTemplate?.Create();
        modeSkillCanvas?.StartWithArg(null, modeSkillFinishStep - step + 1, 0, "", false, Vector2.Zero, Vector2.Zero);

        同一プレイ内スキル使用回数++;
        if (skill.GetUnitData() is { } unit)
            status.IncUnitSkillCount(unit.guid);
    }

    /// <summary>Ends the mode skill when its moves are up or its own unit is gone, and returns it.</summary>
    public Skill? CheckModeSkillFinish(bool force)
    {
        finishedModeSkill = null;
        if (activatedModeSkill is not { } skill)
            return null;
        var lostItsUnit = skill.skillData is { ユニット別: true } && skill.GetTargetUnit() is null;
        if (!force && !lostItsUnit && GetModeSkillFinishCountdown() > 0)
            return null;

        modeSkillCanvas.OrNull()?.Disappear();
        modeSkillCanvas = null;
        Log.Info($"CheckModeSkill : finish {modeSkillFinishStep}, now? {status.GetSteps()}");
        activatedModeSkill = null;
        modeSkillFinishStep = status.GetSteps() - 1;
        AudioManager.InstanceOrNull?.ChangeBGM_Game();
        return skill;
    }

    static void BeginModeSkill(Skill skill)
    {
        skill.PrepareNecessary(true, skill.GetTargetUnit());
        skill.PreviewAndBegin();
    }

    /// <summary>Red is the leader's colour.</summary>
    bool HasModeSkill(Block.Color color) => color == Block.Color.Red || env.isAllSkills;

    /// <summary>The mode skill that a newly summoned unit starts, if any.</summary>
    Skill? ChooseModeSkill(UnitCtrl unit)
    {
        if (!IsModeSkillAllowed || !HasModeSkill(unit.color) || unit.heart < env.numSkillHeart)
            return null;
        if (PlayerDataManager.Instance.isUnitHeartSkill || unit.skill?.skillData is { ユニット別: false })
        {
            Log.Info("アイテム欄リーダースキル");
            return HUDCanvas.Instance?.obsolete_GetLSkill(unit.unitData.className);
        }
        Log.Info("ユニット別スキル");
        return unit.skill;
    }

    /// <summary>Lets the mode skill act once more after the board has settled.</summary>
    bool QueueModeSkillStep()
    {
        if (ActiveModeSkill is not { } skill || skill.skillData is { モードスキル不可: true } || !skill.TryDecide())
            return false;
        UpdateModeSkillUI();
        EnqueueSkill(skill);
        return true;
    }

    void QueueEndEffect(Skill ended)
    {
        BeginModeSkill(ended);
        if (ended.TryDecide())
            AddMakeEndEffectSkillTask(ended);
    }
}
