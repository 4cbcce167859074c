using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>The power that a unit has by its size, and fires when it is set off.</summary>
public abstract class UnitPassive<TData>(Block.SMLType size) : Skill<TData>
    where TData : SkillData
{
    public override bool CheckRequirements() => base.CheckRequirements() && targetUnit?.sml == size;

    public override bool IsLameDuck() => !isLocked && !isDecided && !targetUnit.Exists();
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
