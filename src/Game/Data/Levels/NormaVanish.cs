using Hexfable.Board;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Storage;
using Tamber;

namespace Hexfable.Data;

/// <summary>One clearing goal. What it counts is stored as a name, from which the typed members follow.</summary>
public sealed class NormaVanish : IJsonHooks
{
    /// <summary>How many to clear. For obstacles, 0 means all that the level starts with.</summary>
    public int num;

    /// <summary>A <see cref="NormaTarget"/> member name; empty for no goal.</summary>
    public string target = "";

    /// <summary>The skill class of an item goal.</summary>
    public string? item;

    public NormaVanish() { }

    public NormaVanish(NormaTarget target) => SetTarget("", target);

    public NormaTarget? normaTarget { get; set; }
    public MechGroup? mech { get; set; }
    public Block.Color? unit { get; set; }
    public Block.Color? block { get; set; }
    public ShapeType? shape { get; set; }

    /// <summary>The goal's icon, by name and as a picture; chosen when a play is prepared.</summary>
    public string? picture { get; set; }
    public Picture? sprite { get; set; }

    /// <summary>The count was taken from the starting board.</summary>
    public bool isWipeOut { get; set; }

    public bool isEnable => num > 0 && normaTarget != NormaTarget.None;

    /// <summary>Sets what the goal counts: <paramref name="nrm"/> when given, else the member named.</summary>
    /// <exception cref="FormatException">The name is not a member of <see cref="NormaTarget"/>.</exception>
    public void SetTarget(string? tgt, NormaTarget? nrm = null)
    {
        (mech, unit, block, shape, item) = (null, null, null, null, null);
        if (nrm is null && string.IsNullOrEmpty(tgt))
        {
            normaTarget = NormaTarget.None;
        }
        else
        {
            target = nrm?.ToString() ?? tgt!;
            normaTarget = nrm ?? EnumName.Parse<NormaTarget>(target);
        }

        if (target?.Split('_') is [var kind, var name, ..])
            SetTypedTarget(kind, name);
    }

    public NormaVanish DeepCopy() => JsonHelper.DeepCopy(this);

    public void OnBeforeWrite() => target = normaTarget is null or NormaTarget.None ? "" : normaTarget.Value.ToString();

    public void OnAfterRead() => SetTarget(target);

    void SetTypedTarget(string kind, string name)
    {
        switch (kind.ToUpperInvariant())
        {
            case "MECH":
                mech = new MechGroup(name);
                break;
            case "UNIT":
                unit = EnumName.Parse<Block.Color>(name);
                break;
            case "BLOCK":
                block = EnumName.Parse<Block.Color>(name);
                break;
            case "SHAPE":
                shape = EnumName.Parse<ShapeType>(name);
                break;
            case "ITEM":
                item = name;
                break;
        }
    }
}
