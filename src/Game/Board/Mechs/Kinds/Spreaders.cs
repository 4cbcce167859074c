using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Board;

/// <summary>An obstacle that copies itself onto one neighbouring block in every move that hits none of its sort.</summary>
public abstract class Spreader : MechCtrl
{
    public override bool IsZombieAction() => true;

    public override List<BlockCtrl> GetZombieActionTargets(IReadOnlyList<Block.IVector2> zombieAddrs)
    {
        var targets = zombieAddrs
            .SelectMany(Block.GetAroundBlockAddressArray)
            .Except(zombieAddrs)
            .Select(cell => stage.SearchBlock(cell))
            .OfType<BlockCtrl>()
            .Where(block => !block.IsAttachSomeAntiIncrease && CanSpreadTo(block))
            .ToList();
        Debug.Instance.Log("候補:{0}", targets.ToObjNameDump());
        return targets;
    }

    public override bool ZombieAction(IReadOnlyList<Block.IVector2> zombieAddrs, List<BlockCtrl> blocks)
    {
        if (blocks.Count == 0)
            return false;
        RandomUtil.Shuffle(blocks);
        var target = blocks[0];
        Debug.Instance.Log("選ばれた:{0}", target.Node.Name);
        if (target.IsAttachUnit)
            return false;

        var source = stage
            .SearchAroundBlocks(target, isDbg: false, isIncludeVoid: true)
            .First(block => zombieAddrs.Contains(block.addr))
            .GetAttachMechsIncrease()
            .First(mech => mech.group == group); // A wolf may sit under a thorn.
        target.AddAttachMech(CopyOnto(target, source));
        AudioManager.PlayOneShot(source.mechData.mechMaster.increaseClip);
        return true;
    }

    protected abstract bool CanSpreadTo(BlockCtrl block);

    static MechCtrl CopyOnto(BlockCtrl target, MechCtrl source)
    {
        var copy = stage.CreateMechCore(MasterManager.Instance.mechDb.GetMechDataFromType(source.type)!, null);
        copy.InitFieldMech(target.mx, target.my, Block.InterType.Instant);
        copy.damage = source.damage;
        copy.ChangeComponent(copy.damage);
        Debug.Instance.Log("Increase:{0}->{1}:damage={2}", source.Node.Name, copy.Node.Name, copy.damage);
        return copy;
    }
}

/// <summary>A briar that grows over any block with room on its layer.</summary>
public sealed class Thorn : Spreader
{
    protected override bool CanSpreadTo(BlockCtrl block) => block.GetAttachMechs(layer).Length == 0;
}

/// <summary>A pack of wolves that takes any block but one with a ribbon.</summary>
public sealed class Wolf : Spreader
{
    protected override bool CanSpreadTo(BlockCtrl block) => !block.isRibbon;
}
