using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Board;

public sealed partial class BlockCtrl
{
    /// <summary>The attached obstacles, in the order in which they came.</summary>
    readonly List<MechCtrl> attachMechs = [];
    bool attachMechMatchWithUnit;

    public UnitCtrl? attachUnit
    {
        get => field.OrNull();
        private set;
    }

    public UnitCtrl? GetAttachUnit() => attachUnit;

    /// <summary>Takes a unit off its own block and onto this one, or with none lets the attached unit go.</summary>
    /// <returns>The unit that was attached before.</returns>
    public UnitCtrl? SetAttachUnit(UnitCtrl? unit)
    {
        if (IsAttachMechUnify)
        {
            Debug.Instance.Err(Node, "SetAttachUnit:Error:IsAttachMechUnify");
            return null;
        }

        var previous = attachUnit;
        if (!unit.Exists())
        {
            previous?.SetBaseBlock(null);
            attachUnit = null;
        }
        else if (unit != previous)
        {
            previous?.baseBlock?.SetAttachUnit(null);
            unit.baseBlock?.SetAttachUnit(null);
            attachUnit = unit;
            unit.SetBaseBlock(this);
            CollectRibbon();
        }
        if (IsAttachUnit)
            ChangeBaseView();
        return previous;
    }

    public void VanishAttachUnit(bool isNormaCount)
    {
        if (attachUnit is not { } unit)
            return;
        SetAttachUnit(null);
        unit.Vanish(isNormaCount);
        ChangeBaseView();
    }

    /// <summary>Takes an obstacle off its own block and onto this one; a killed one only by force.</summary>
    public void AddAttachMech(MechCtrl? mech, bool force = false)
    {
        if (IsAttachUnit && mech is { unify: true })
            Debug.Instance.Err(Node, "SetAttachMech:Error:attachUnit");

        if (mech.Exists() && !attachMechs.Contains(mech) && (force || !mech.IsKilled))
        {
            if (mech.baseBlock is { isVanished: false } previous)
                previous.RemoveAttachMech(mech);
            attachMechMatchWithUnit |= mech.matchWithUnit;
            attachMechs.Add(mech);
            mech.SetBaseBlock(this, mech.together);
        }
        ShowAttachments(hidden: false);

        isPlayableCache &= isPlayable;
        if (isPlayableCache || isVoid)
            return;
        isVoid = true;
        Log.Warn($"AddAttachMech VoidChange:{Node.Name}:{InstanceId}:{addr}, mech:{mech?.Node.Name ?? "null"}");
    }

    /// <returns>Whether the obstacle was attached.</returns>
    public bool RemoveAttachMech(MechCtrl? mech)
    {
        if (mech is null || !attachMechs.Remove(mech))
            return false;

        mech.SetBaseBlock(null, false);
        attachMechMatchWithUnit = AnyMech(static mech => mech.matchWithUnit);
        var isEditing = env is { isEditMode: true, isTestPlayMode: false };
        isNoPermitVisible = (isNoPermitVisible || mech.behind) && !isEditing;
        ShowAttachments(isNoPermitVisible);
        return true;
    }

    public void RemoveAttachMechFront()
    {
        foreach (var mech in GetAttachMechs(MapLayer.Front))
            RemoveAttachMech(mech);
    }

    /// <summary>Removes the first obstacle of a type without counting it.</summary>
    public bool VanishAttachMech(MechType type)
    {
        var mech = attachMechs.Find(mech => mech.type == type);
        if (!RemoveAttachMech(mech))
            return false;
        mech!.Vanish();
        return true;
    }

    /// <summary>Marks what stands on the block as a member of the shape that is being cast.</summary>
    public void SubmitShapeEffectOrigin()
    {
        attachUnit?.isShapeEffectOrigin = true;
        foreach (var mech in Mechs(static mech => mech.matchWithUnit))
            mech.isShapeEffectOrigin = true;
    }

    void ShowAttachments(bool hidden)
    {
        ChangeBaseView(hidden);
        ChangeScale(1);
        ChangeMechView();
    }

    void CollectRibbon()
    {
        if (!isRibbon)
            return;
        status.IncRibbons(ribbonGuid, Node);
        isRibbon = false;
    }
}
