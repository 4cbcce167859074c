using System.Linq;
using Tamber;

namespace Hexfable.Board;

/// <summary>One cell as the level map describes it.</summary>
public sealed class FieldData
{
    /// <summary>Colourless on the fringe, and where the map leaves the colour to chance.</summary>
    public Block.Color blockColor;
    public bool isFringe;

    /// <summary>A random block and nothing else.</summary>
    public bool isBasic;

    /// <summary>The cell starts without a block.</summary>
    public bool isEmpty;
    public UnitData? unit;
    public int unitDir60;

    /// <summary>The obstacle on each map layer.</summary>
    public readonly MechData?[] mechs = new MechData?[4];
    public FieldCluster? shuffleMechCluster;

    public bool isVoid => mechs.Any(mech => mech is { unplayable: true });
    public bool isMechBehind => mechs.Any(mech => mech is { behind: true });
    public string mechsDump => mechs.Select(mech => mech?.type.ToString() ?? "_").ToArray().ToArrayDump();
}
