using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Skills;

/// <summary>
/// A first-generation skill. Its strength is the fixed counts of its data, whatever the rank. It chooses its targets
/// in its first step, and changes the board at the cues of its effect; all hits of one use share one id.
/// </summary>
public abstract class ClassicSkill<TData> : CharacterSkill<TData>
    where TData : SkillData
{
    /// <summary>Stands for an effect's screen part where the number of one of its objects is asked for.</summary>
    protected static readonly int? Screen = null;

    protected static AudioManager? Sounds => AudioManager.InstanceOrNull;

    /// <summary>The blocks of the board that pass a test, in board order.</summary>
    protected List<BlockCtrl> Blocks(Func<BlockCtrl, bool> test) => [.. BLOCKS.Where(b => b.Exists() && test(b))];

    /// <summary>Like <see cref="Blocks"/>, followed by the void blocks that pass.</summary>
    protected List<BlockCtrl> BlocksAndVoids(Func<BlockCtrl, bool> test) =>
        [.. Blocks(test), .. VBLOCKS.Where(b => b.Exists() && test(b))];

    /// <summary>Some blocks drawn from the first tier that has any.</summary>
    protected static List<BlockCtrl> DrawFromFirst(int count, params List<BlockCtrl>[] tiers) =>
        [.. (Array.Find(tiers, tier => tier.Count > 0) ?? []).ShuffleTake(count)];

    /// <summary>Isolated blocks, topped up with blocks of larger clusters where there are too few.</summary>
    protected List<BlockCtrl> DrawIsolatedFirst(int count)
    {
        var isolated = Blocks(b => b.IsIsolated());
        return isolated.Count >= count
            ? [.. isolated.ShuffleTake(count)]
            :
            [
                .. isolated,
                .. Blocks(b => b.IsVacant() && b.sameColorCluster?.count > 1).ShuffleTake(count - isolated.Count),
            ];
    }

    /// <summary>The candidates one by one in random order. Each leaves the list as it is drawn.</summary>
    protected static IEnumerable<T> DrawOneByOne<T>(List<T> candidates)
    {
        while (candidates.Count > 0)
        {
            var index = Dice.Range(0, candidates.Count);
            var drawn = candidates[index];
            candidates.RemoveAt(index);
            yield return drawn;
        }
    }

    /// <summary>The blocks that now stand on the targets' cells. A cell that has lost its block is skipped.</summary>
    protected IEnumerable<BlockCtrl> LookUpAgain(IEnumerable<BlockCtrl> targets) =>
        BlocksOn(targets.Select(target => target.addr));

    protected IEnumerable<BlockCtrl> BlocksOn(IEnumerable<Block.IVector2> cells) =>
        cells.Select(cell => stage.SearchBlock(cell)).OfType<BlockCtrl>();

    /// <summary>Hits all the blocks at once, under one new id.</summary>
    protected static void Strike(IEnumerable<BlockCtrl> blocks, DamageType type = DamageType.skill)
    {
        var id = new DamageID(type);
        foreach (var block in blocks)
            block.Strike(id);
    }

    /// <summary>Puts a new obstacle of a type on a block.</summary>
    protected void PlaceMech(string type, BlockCtrl block)
    {
        if (MasterManager.Instance.mechDb.GetMechDataFromType(new(type)) is { } kind)
            block.AddAttachMech(stage.CreateMech(kind, block.mx, block.my));
    }

    /// <summary>Creates an effect under the stage, which becomes the skill's anchor.</summary>
    protected T CreateOnStage<T>(ITemplate<T> template)
        where T : Component => template.Create(targetTransform = stage.Node);

    /// <summary>Destroys an effect, if there is one, and forgets it.</summary>
    protected static void Discard<T>(ref T? effect)
        where T : Component
    {
        effect?.Node.Destroy();
        effect = null;
    }
}
