using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Skills;

public sealed class HeartSkillData : SkillData
{
    /// <summary>The figures, which the dwarfs take in turn.</summary>
    public ITemplate<EffectWithArg>[] dwarfs = [];
    public Ease dwarfEase = Ease.OutSine;
    public float dwarfDuration = 1;

    /// <summary>Aims at goals: cells with an obstacle that a goal counts are favoured.</summary>
    public bool ノルマを狙う = true;

    /// <summary>Kills units outright, and goes for them before anything else.</summary>
    public bool ユニットを即死 = true;

    /// <summary>The number of dwarfs.</summary>
    public int dNum = 1;

    /// <summary>Where the dwarfs appear, from the parent of the effects.</summary>
    public Vector2 startPos;
}

/// <summary>The passive of a unit with hearts to spare: dwarfs fly out and hit cells chosen by weight.</summary>
public sealed class HeartSkill : Skill<HeartSkillData>
{
    const int UnitWeight = 10000;
    const int GoalWeight = 100;
    const float AfterHitSeconds = 0.3f;

    /// <summary>The dwarfs.</summary>
    readonly List<Node> dw = [];
    List<BlockCtrl> targetBlocks = [];

    public override bool CheckRequirements() => base.CheckRequirements() && targetUnit?.heart + 1 >= 必要ハート数;

    public override void Prepare() => ChooseEffectParent();

    public override void Preview()
    {
        var anchor = targetTransform!;
        var parent = data.ユニット別 ? anchor.Parent : anchor;
        for (var i = 0; i < data.dNum && data.dwarfs.Length > 0; i++)
        {
            var dwarf = data.dwarfs[i % data.dwarfs.Length].Create(parent).Node;
            dwarf.LocalPosition = data.startPos + anchor.LocalPosition;
            dw.Add(dwarf);
        }
    }

    public override void CancelPreview() => dw.DestroyAll();

    public override void Cleanup() => dw.DestroyAll();

    public override IEnumerator MakeEffect()
    {
        targetBlocks = ChooseTargets();
        foreach (var (dwarf, target) in dw.Zip(targetBlocks))
        {
            dwarf.Name = $"dwarf_{target.mx}_{target.my}";
            dwarf.MoveLocalTo(Block.m2r(target.addr), data.dwarfDuration).Eased(data.dwarfEase);
        }
        yield return data.dwarfDuration;

        var id = new DamageID(DamageType.starPower);
        var kills = data.ユニットを即死;
        foreach (var block in targetBlocks.Select(target => stage.SearchBlock(target.addr)))
            block?.Damage(id, damageColor: Block.Color.Colorless, deadly: kills ? MapLayer.Mid : null, misfire: kills);
        yield return AfterHitSeconds;
    }

    /// <summary>Different cells, one for each dwarf while there are any.</summary>
    List<BlockCtrl> ChooseTargets()
    {
        MechGroup[] goals =
        [
            .. stage
                .GetCheckedNormaVanishes()
                .Where(goal => goal.isEnable)
                .Select(goal => goal.mech)
                .OfType<MechGroup>(),
        ];
        var candidates = BLOCKS.FindAll(block =>
            block is { isPlayable: true, isVoid: false } && (data.ユニットを即死 || !block.IsAttachUnit)
        );
        var weights = candidates.ConvertAll(block =>
            1
            + (block.IsAttachUnit ? UnitWeight : 0)
            + (data.ノルマを狙う && block.GetAttachMechs(goals).Length > 0 ? GoalWeight : 0)
        );

        List<BlockCtrl> chosen = [];
        while (chosen.Count < Math.Min(data.dNum, candidates.Count))
        {
            var index = RandomUtil.Gacha(weights);
            chosen.Add(candidates[index]);
            weights[index] = 0;
        }
        return chosen;
    }
}
