using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;

namespace Hexfable.Skills;

/// <summary>An item that starts the play with two charged units, side by side where there is room.</summary>
public abstract class UnitPairItem<TData>(Block.SMLType size) : AutomaticItem<TData>
    where TData : ItemEffectData
{
    List<SkillEffectManager> effects = [];

    /// <summary>Whether a unit may be put on the block beside the first one.</summary>
    public bool CanTarget(BlockCtrl block) => HasRoom(block) && block.GetAttachMechs(MapLayer.Mid).Length == 0;

    public override IEnumerator MakeEffect()
    {
        Announce();
        if (ChooseFirst() is not { } first)
            yield break;
        List<BlockCtrl> targets = ChooseSecond(first) is { } second ? [first, second] : [first];
        effects = targets.ConvertAll(block => Launch(Block.m2r(block.addr)));

        foreach (var frame in effects.Landings(i => Summon(targets[i], size)))
            yield return frame;
        while (!effects.TrueForAll(SkillEffects.HasEnded))
            yield return null;
    }

    public override void Cleanup() => effects.DestroyAll();

    static bool HasRoom(BlockCtrl block) => block.IsVacant() && CheapestUnitFor(block) is not null;

    /// <summary>At best a block that is no use in a cluster and has room beside it.</summary>
    BlockCtrl? ChooseFirst()
    {
        var vacant = BLOCKS.FindAll(HasRoom);
        var paired = vacant.FindAll(block => stage.SearchAroundBlocks(block).Exists(CanTarget));
        return paired.Where(SkillTargets.IsIsolated).PickOne() ?? paired.PickOne() ?? vacant.PickOne();
    }

    BlockCtrl? ChooseSecond(BlockCtrl first)
    {
        var beside = stage.SearchAroundBlocks(first).FindAll(CanTarget);
        return beside.Where(block => block.color != first.color).PickOne()
            ?? beside.PickOne()
            ?? BLOCKS.Where(block => block != first && HasRoom(block)).PickOne();
    }
}

public sealed class ItemLineData : ItemEffectData;

/// <summary>Places two medium units, which carry lines.</summary>
public sealed class ItemLine() : UnitPairItem<ItemLineData>(Block.SMLType.M);

public sealed class ItemArrowData : ItemEffectData;

/// <summary>Places two large units, which carry fish.</summary>
public sealed class ItemArrow() : UnitPairItem<ItemArrowData>(Block.SMLType.L);
