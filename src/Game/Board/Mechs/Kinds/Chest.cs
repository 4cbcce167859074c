using Hexfable.Data;

namespace Hexfable.Board;

/// <summary>A chest that shuts again unless it is hit in every move.</summary>
public sealed class Chest : MechCtrl
{
    int lastDamageStep = -1;

    public override bool Damage(DamageID damageSourceId, int dmg, MapLayer? deadly, DamageType damageType)
    {
        if (!base.Damage(damageSourceId, dmg, deadly, damageType))
            return false;
        lastDamageStep = status.GetSteps();
        return true;
    }

    public override bool IsCustomActionAfterDrop() => true;

    /// <summary>Heals one point. The board asks again after the effect phase that follows, until all are healed.</summary>
    public override bool CustomActionAfterDrop()
    {
        if (damage <= 0 || lastDamageStep >= status.GetSteps())
            return false;
        ChangeComponent(--damage);
        return true;
    }
}
