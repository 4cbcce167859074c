using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>An item that is used by tapping a block: the finger goes down and comes up on the same one.</summary>
public abstract class TapItem<TData> : ItemSkill<TData>
    where TData : SkillData
{
    /// <summary>Holds the tapped block from the finger-down until the effect is over.</summary>
    public List<BlockCtrl> traceBlocks => stage.traceBlocks;

    /// <summary>Obstacles do not grow in the step in which the item is offered.</summary>
    protected virtual bool StopsGrowth => true;

    /// <summary>The blocks that are shown as eligible or not while the item waits for its tap.</summary>
    protected virtual IEnumerable<BlockCtrl> MarkedBlocks => BLOCKS.Concat(VBLOCKS);

    protected BlockCtrl? TappedBlock => traceBlocks.FirstOrDefault().OrNull();

    /// <summary>Whether the block may be tapped.</summary>
    public virtual bool isStartBlock(BlockCtrl block) =>
        block is { isPlayable: true, isFringe: false, canDamage: true };

    public override void Preview()
    {
        if (StopsGrowth)
            stage.NoGrowthZombieThisStep();
    }

    public override Result Proc()
    {
        if (traceBlocks.Count == 0)
            MarkEligibleBlocks();
        if (dInfo?.block.OrNull() is not { } block)
            return Result.Progress;

        if (traceBlocks.Count > 0)
        {
            dbg?.Dlog("TraceSecound:Count:{0}", traceBlocks.Count);
        }
        else if (touchStatus.isEdge && isStartBlock(block))
        {
            traceBlocks.Add(block);
            LockSkill();
        }
        return touchStatus.isFree ? LiftOver(block) : Result.Progress;
    }

    void MarkEligibleBlocks()
    {
        foreach (var block in MarkedBlocks)
            block.dist = isStartBlock(block) ? Block.distTraced : Block.distFar;
    }

    /// <summary>Decides the item, or drops the choice and waits for another tap.</summary>
    Result LiftOver(BlockCtrl block)
    {
        if (traceBlocks.Contains(block))
        {
            targetBlock = block;
            Log.Info("Decided");
            return Result.Decided;
        }
        UnlockSkill();
        traceBlocks.Clear();
        foreach (var other in BLOCKS)
            other.TransitMoveFix();
        Log.Info("Canceled");
        return Result.Progress;
    }
}

/// <summary>A tapped item whose effect plays over the block, and changes the board at its hit moment.</summary>
public abstract class StrikingItem<TData> : TapItem<TData>
    where TData : ItemEffectData
{
    public override IEnumerator MakeEffect()
    {
        if (TappedBlock is { } block)
        {
            effect = CreateEffect(data.effect);
            effect.SetOwnPosition(Block.m2r(block.addr));
            effect.StartEffect();
            OnEffectStarted();
            while (!effect.HasLanded())
                yield return null;
            Land(block);
            while (!effect.HasEnded())
                yield return null;
        }
        traceBlocks.Clear();
    }

    protected virtual void OnEffectStarted() { }

    protected abstract void Land(BlockCtrl block);
}
