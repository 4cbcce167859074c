using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;

namespace Hexfable.Board;

/// <summary>An obstacle that floods the dry cells around it when it is hit.</summary>
public abstract class WaterSource : MechCtrl
{
    /// <summary>The kind that it puts down. It must lie on the back layer, or no cell would ever count as wet.</summary>
    protected abstract MechData? Water { get; }

    public override bool Damage(DamageID damageSourceId, int dmg, MapLayer? deadly, DamageType damageType)
    {
        if (!base.Damage(damageSourceId, dmg, deadly, damageType))
            return false;
        foreach (var water in Flood())
            water.SetNoPermitMultiDamage(damageSources);
        return true;
    }

    /// <returns>The water that was put down.</returns>
    protected List<MechCtrl> Flood()
    {
        List<MechCtrl> placed = [];
        if (Water is not { } kind || baseBlock is not { } source)
            return placed;
        foreach (var block in stage.SearchAroundBlocks(source, isDbg: false, isIncludeVoid: false).Where(IsDry))
        {
            var water = stage.CreateMech(kind, block.mx, block.my, null);
            block.AddAttachMech(water);
            placed.Add(water);
        }
        return placed;
    }

    static bool IsDry(BlockCtrl block) =>
        block is { isPlayable: true, IsAttachMechBackLayer: false }
        && stage.SearchMechs(block.addr).All(mech => mech.layer != MapLayer.Back);
}

/// <summary>A fountain, which also keeps its neighbours wet after every drop.</summary>
public sealed class WaterWay : WaterSource
{
    public MechMaster? waterSign;

    MechData? cacheMechData;

    protected override MechData? Water =>
        cacheMechData ??= waterSign is null ? null : MasterManager.Instance.mechDb.GetMechData(waterSign);

    public override bool IsCustomActionAfterDrop() => true;

    public override bool CustomActionAfterDrop() => Flood().Count > 0;
}

/// <summary>The water under a block. A hit sends it on to the cells around.</summary>
public sealed class WaterSign : WaterSource
{
    protected override MechData Water => mechData;
}

/// <summary>A stranded fish that swims away as soon as there is water under it.</summary>
public sealed class WaterFish : MechCtrl
{
    /// <summary>The kinds that count as water.</summary>
    public MechMaster[] checkMechs = [];

    MechType[] checkTypes => field is { Length: > 0 } ? field : field = [.. checkMechs.Select(kind => kind.type)];

    public override bool IsCustomActionEndEffect() => true;

    public override void CustomActionEndEffect()
    {
        OnUpdate();
        if (IsKilled || isVanished)
            return;
        if (baseBlock is { IsMove: false, IsAttachMechCantEscape: false } block && block.IsAttachMechs(checkTypes))
            block.Damage(new DamageID(), deadly: layer);
    }

    public override bool HasSearchDamageBlocks() => true;

    /// <summary>The wet blocks, nearest first.</summary>
    public override List<BlockCtrl> SearchDamageBlocksForNorma(int take)
    {
        var wet = BLOCKS
            .Where(block => block.IsAlive && block.canBreak && block.IsAttachMechs(checkTypes))
            .OrderBy(block => Block.GetDist(addr, block.addr));
        return [.. take > 0 ? wet.Take(take) : wet];
    }
}
