using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>The settings of a companion.</summary>
public abstract class CompanionData : SkillData
{
    /// <summary>Seconds for which it counts as active after its hits.</summary>
    public float 発動中とみなす時間;
    public ITemplate<EffectWithArg> hitEffect = null!;
}

/// <summary>A passive that a character's skill gives to a unit: it hits the unit's cell and those around it.</summary>
public abstract class Companion<TData>(string cry) : Passive<TData>
    where TData : CompanionData
{
    readonly List<Node> hitEffects = [];

    /// <summary>The blocks on the unit's cell and around it, without the holes.</summary>
    public List<BlockCtrl> SearchAround1Blocks()
    {
        var centre = targetUnit!.addr;
        return
        [
            .. centre
                .Ring()
                .Prepend(centre)
                .Select(cell => stage.SearchBlock(cell.x, cell.y, isIncludeVoid: true))
                .OfType<BlockCtrl>()
                .Where(SkillTargets.IsNoHole),
        ];
    }

    public override IEnumerator MakeEffect()
    {
        targetTransform = stage.Node;
        if (SearchAround1Blocks() is [_, ..] blocks)
        {
            var id = new DamageID(DamageType.skill);
            foreach (var block in blocks.Where(block => block.IsAlive))
            {
                if (block.addr != targetUnit!.addr)
                    hitEffects.Add(data.hitEffect.CreateOn(block.addr, targetTransform));
                block.Strike(id);
            }
            AudioManager.PlayOneShot(cry);
        }
        yield return data.発動中とみなす時間;
    }

    public override void Cleanup() => hitEffects.DestroyAll();
}

public sealed class ExtraInuData : CompanionData;

/// <summary>The dog.</summary>
public sealed class ExtraInu() : Companion<ExtraInuData>(nameof(AudioManager.スキル_桃太郎_犬));

public sealed class ExtraKijiData : CompanionData;

/// <summary>The pheasant.</summary>
public sealed class ExtraKiji() : Companion<ExtraKijiData>(nameof(AudioManager.スキル_桃太郎_キジ));

public sealed class ExtraSaruData : CompanionData;

/// <summary>The monkey.</summary>
public sealed class ExtraSaru() : Companion<ExtraSaruData>(nameof(AudioManager.スキル_桃太郎_サル));
