using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;

namespace Hexfable.Board;

/// <summary>
/// The way of one hit through the layers of a cell. It damages the obstacles and the unit, and finds out whether the
/// block is to die; see <see cref="BlockCtrl.Damage"/> for the arguments.
/// </summary>
sealed class CellHit(
    BlockCtrl block,
    DamageID id,
    int damage,
    MapLayer? deadly,
    bool keepAttachUnit,
    bool withoutUnit,
    bool misfire
)
{
    // Taken at the start, so that what the hit itself attaches is out of its reach.
    readonly MechCtrl[] land = block.GetAttachMechs(MapLayer.Land);
    readonly MechCtrl[] back = block.GetAttachMechs(MapLayer.Back);
    readonly MechCtrl? mid = block.GetAttachMechs(MapLayer.Mid).FirstOrDefault();
    readonly MechCtrl? front = block.GetAttachMechs(MapLayer.Front).FirstOrDefault();
    bool reachesBack;

    public bool KillsBlock { get; private set; }

    /// <summary>The block dies with the obstacle that stood in its place.</summary>
    public bool IsUnify { get; private set; }

    /// <summary>None unless the hit reached a unit.</summary>
    public bool? UnitDetonates { get; private set; }

    public List<DamageMechData> Records { get; } = [];

    /// <summary>Every obstacle that left the block, killed or not.</summary>
    public List<MechCtrl> RemovedMechs { get; } = [];

    /// <summary>The obstacles that only left so that the block could die.</summary>
    public List<MechCtrl> ReattachMechs { get; } = [];

    public void Walk(bool isBreakVoidMech)
    {
        // A unit with hearts left stays on its block, so its detonation must not take the block from under it.
        var unitLeaves = id.Has(DamageType.unitVanish) && !(keepAttachUnit && block.IsAttachUnit);
        if (unitLeaves || !block.IsAnyAttach)
            KillsBlock = true;
        else if (!block.isVoid || isBreakVoidMech)
            HitTop();

        if (reachesBack && back.Length > 0)
            HitMech(back[0], type: 0);
        if (KillsBlock)
            Array.ForEach([.. back, .. land], SetAside);
    }

    void HitTop()
    {
        if (front is not null && deadly is null or MapLayer.Front)
            HitFront(front);
        else if (block.attachUnit is not { } unit)
            HitMid();
        else if (keepAttachUnit)
            reachesBack = true;
        else if (!withoutUnit)
            HitUnit(unit);
    }

    void HitFront(MechCtrl cover)
    {
        HitMech(cover, id.type);
        var isBare = mid is null && !block.IsAttachUnit;
        if (isBare && (cover.openCover || id.Has(DamageType.nazori)))
        {
            SetAside(cover);
            KillsBlock = true;
        }

        if (cover.openCover && block.attachUnit is { } covered)
            HitUnit(covered);
        else if (cover.openCover)
            HitMid();

        // No cover holds back a unit whose own shape is going off.
        if (id.Has(DamageType.shape) && !withoutUnit && block.attachUnit is { isShapeEffectOrigin: true } origin)
        {
            HitUnit(origin);
            reachesBack = false;
        }
    }

    void HitMid()
    {
        if (mid is null)
        {
            KillsBlock = reachesBack = true;
            return;
        }
        HitMech(mid, id.type);
        KillsBlock = IsUnify = mid.IsKilled;
    }

    void HitUnit(UnitCtrl unit)
    {
        unit.Charge(1, anime: false);
        unit.TransitDetonate(id, deadly, misfire);
        UnitDetonates = unit.IsDetonate;
        reachesBack = true;
    }

    void HitMech(MechCtrl mech, DamageType type)
    {
        if (mech.Damage(id, damage, deadly, type))
            Records.Add(new(mech.type, mech.mechData.score, mech.IsKilled, mech.vanishScore));
        if (mech.IsKilled && block.RemoveAttachMech(mech))
            RemovedMechs.Add(mech);
    }

    void SetAside(MechCtrl mech)
    {
        if (!block.RemoveAttachMech(mech))
            return;
        ReattachMechs.Add(mech);
        RemovedMechs.Add(mech);
    }
}
