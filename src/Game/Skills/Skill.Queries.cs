using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Rules;

namespace Hexfable.Skills;

public partial class Skill
{
    public string? skillName => skillData?.skillName;
    public LocaleTextText description => skillData?.GetDescription() ?? (LocaleTextText)"";
    public Block.Color color => unitData?.color ?? Block.Color.Colorless;

    /// <inheritdoc cref="SkillData.手数を消費しない"/>
    public bool 手数を消費しない => skillData is { 手数を消費しない: true };

    /// <inheritdoc cref="SkillData.自カラーのピースを補充しない"/>
    public bool 自カラーのピースを補充しない => skillData is { 自カラーのピースを補充しない: true };

    /// <inheritdoc cref="SkillData.マッチを起こさない"/>
    public bool マッチを起こさない => skillData is { マッチを起こさない: true };

    /// <inheritdoc cref="SkillData.スコアボーナス倍率"/>
    public float スコアボーナス倍率 => skillData?.スコアボーナス倍率 ?? 0;

    /// <inheritdoc cref="SkillData.必要ハート数"/>
    public int 必要ハート数 => skillData?.必要ハート数 ?? 0;

    /// <summary>Moves that it lasts as the mode skill, at least one.</summary>
    public int スキルターン数 => Math.Max(1, skillData?.スキルターン数 ?? 0);

    /// <inheritdoc cref="SkillData.繰り返し発動できる"/>
    public bool 繰り返し発動できる => skillData is { 繰り返し発動できる: true };

    protected List<BlockCtrl> BLOCKS => stage.BLOCKS;
    protected List<BlockCtrl> VBLOCKS => stage.VBLOCKS;
    protected List<UnitCtrl> UNITS => stage.UNITS;
    protected Game.TouchStatus touchStatus => stage.touchStatus;

    /// <inheritdoc cref="StageManager.dInfo"/>
    protected Game.TouchInfo? dInfo => stage.dInfo;

    /// <inheritdoc cref="StageManager.eInfo"/>
    protected Game.TouchInfo? eInfo => stage.eInfo;

    /// <inheritdoc cref="StageManager.sInfo"/>
    protected Game.TouchInfo? sInfo => stage.sInfo;

    /// <summary>The skill's unit, while it exists.</summary>
    public UnitCtrl? GetTargetUnit() => targetUnit.OrNull();

    public UnitData? GetUnitData() => unitData;

    public Picture? GetSkillImage() =>
        itemMaster is null ? DataAssetLoader.GetNormaSprite(unitData?.picture ?? "block_n") : itemMaster.sprite;

    /// <summary>The player's rank of this skill, 1 to 3.</summary>
    public int GetSkillRank() => unitData is null ? 1 : Unit.GetSkillRank(unitData);

    /// <summary>The units on the board that share the colour of the skill's unit data.</summary>
    public UnitCtrl[] GetFieldUnits() =>
        unitData is null
            ? []
            : [.. UNITS.Where(unit => unit is { IsAlive: true, unitData: not null } && unit.color == color)];
}
