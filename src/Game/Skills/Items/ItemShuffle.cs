/*
 * Has the stage gather and deal the blocks while a separate effect plays, and ends when both are
 * over.
 */
using System.Collections;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

public sealed class ItemShuffleData : SkillData
{
    public ITemplate<SkillEffectController> effect = null!;
}

/// <summary>Deals the free blocks anew. Which block is tapped does not matter.</summary>
public sealed class ItemShuffle : TapItem<ItemShuffleData>
{
    SkillEffectController? shuffle;

    protected override bool StopsGrowth => false;

    public override Result Proc()
    {
        var result = base.Proc();
        // MakeEffect does not read the tapped block, so the trace can be emptied as soon as the
        // tap is decided.
        if (result == Result.Decided)
            traceBlocks.Clear();
        return result;
    }

    public override IEnumerator MakeEffect()
    {
        shuffle = data.effect.Create();
        foreach (var wait in stage.GatherAndDeal())
            yield return wait;
        // Preview leaves growth on, as StopsGrowth is false, so it is stopped only once the deal
        // has run.
        stage.NoGrowthZombieThisStep();

        while (shuffle is { IsAlive: true, isCompleted: false })
            yield return null;
        shuffle.Node.Destroy();
        shuffle = null;
    }
}
