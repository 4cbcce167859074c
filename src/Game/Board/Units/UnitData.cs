using Hexfable.Data;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Board;

/// <summary>A character as dealt for one play: its master row with a colour, cost and size of its own.</summary>
/// <param name="master">None for the record of a colourless block, which answers with empty values.</param>
public sealed class UnitData(UnitMaster? master = null)
{
    Block.Color? _color;
    int? _costDiff;
    Block.SMLType? _sml;

    public UnitMaster? unitMaster { get; } = master;

    public Block.Color color
    {
        get => _color ?? unitMaster?.color ?? Block.Color.Colorless;
        set => _color = value;
    }

    /// <summary>What the unit costs beyond the base cost of all units.</summary>
    public int costDiff
    {
        get => _costDiff ?? unitMaster?.costDiff ?? 0;
        set => _costDiff = value;
    }

    public Block.SMLType sml
    {
        get => _sml ?? unitMaster?.sml ?? Block.SMLType.S;
        set => _sml = value;
    }

    public int unitId => unitMaster?.unitId ?? 0;
    public string unitName => unitMaster?.unitName ?? "";
    public SerializableGuid guid => unitMaster?.guid ?? default;
    public string picture => unitMaster?.picture ?? "";
    public string picture2 => unitMaster?.picture2 ?? "";
    public string picture3 => unitMaster?.picture3 ?? "";
    public string picture4 => unitMaster?.picture4 ?? "";
    public string colorStr => unitMaster?.colorStr ?? "";
    public string className => unitMaster?.className ?? "";
    public SkillData? skillData => unitMaster?.skillData;
    public string blockPicture => unitMaster?.blockPicture ?? "";
    public string blockName => unitMaster?.blockName ?? "";
}
