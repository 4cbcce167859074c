using System;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>A skill that fires when its unit goes off or its obstacle is hit.</summary>
public abstract class Passive<TData> : Skill<TData>
    where TData : SkillData
{
    /// <summary>An obstacle's passive has no unit, and a unit's no obstacle.</summary>
    public override bool IsLameDuck() => !isLocked && !isDecided && !targetUnit.Exists() && !targetMech.Exists();

    public override void Prepare()
    {
        if (targetMech.Exists())
            targetTransform = targetMech.Node;
        else
            ChooseEffectParent();
    }
}

/// <summary>A passive that fires from its owner's cell, unless another skill has given it a different one.</summary>
public abstract class CellPassive<TData> : Passive<TData>
    where TData : SkillData
{
    bool isExternal;
    Block.IVector2 externalAddr;

    protected Block.IVector2 OwnCell => targetMech?.addr ?? targetUnit!.addr;
    protected Block.IVector2 Origin => isExternal ? externalAddr : OwnCell;

    /// <summary>Lets the passive fire from that cell until its next cleanup.</summary>
    public void External(Block.IVector2 addr) => (isExternal, externalAddr) = (true, addr);

    public override void Cleanup() => isExternal = false;
}

/// <summary>A pool of one class of passive, which gets its data anew with every rent.</summary>
public abstract class PassivePool<T>(Func<SkillData?> data) : Pool<T>(() => new Node(typeof(T).Name).Spawn().Add<T>())
    where T : Skill, new()
{
    protected override void OnRent(T item)
    {
        base.OnRent(item);
        item.Init(typeof(T).Name, data());
    }
}
