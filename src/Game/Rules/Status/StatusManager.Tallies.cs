/*
 * Counts what a play breaks, sets off and collects, in arrays indexed by colour or group and in
 * dictionaries keyed by guid. For blocks, units and obstacles, an Inc method raises the stored
 * count through its Get and Set pair, then passes the same key to DecNorma for the goals. Restart
 * calls the Init methods first, because the arrays have no elements until then and an indexed read
 * or write would throw.
 */
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Tamber;

namespace Hexfable.Rules;

// Each Inc method takes the node of the piece that counted, from which the HUD's goal particle flies.
public partial class StatusManager
{
    readonly Dictionary<SerializableGuid, int> unitSkillCountDic = [];
    readonly Dictionary<SerializableGuid, int> dicRibbons = [];

    /// <summary>Broken blocks by colour.</summary>
    int[] anBlocks = [];

    /// <summary>Units set off, by colour.</summary>
    int[] anUnits = [];

    /// <summary>Broken obstacles by group number.</summary>
    int[] anMechs = [];
    /// <summary>
    /// Ribbons collected under whatever guid, including an unset one, so it can exceed the sum of
    /// dicRibbons.
    /// </summary>
    int numRibbon;

    public void InitBlocks()
    {
        if (anBlocks.Length > 0)
            return;
        anBlocks = new int[(int)Block.Color.COUNTNUM];
        numRibbon = 0;
    }

    public void InitUnits()
    {
        if (anUnits.Length == 0)
            anUnits = new int[(int)Block.Color.COUNTNUM];
        unitSkillCountDic.Clear();
    }

    public void InitMechs()
    {
        if (anMechs.Length == 0)
            anMechs = new int[MechGroup.COUNTNUM];
    }

    public void InitRibbons() => dicRibbons.Clear();

    public int GetBlocks(Block.Color color) => anBlocks[(int)color];

    public void SetBlocks(Block.Color color, int num) => anBlocks[(int)color] = num;

    public void IncBlocks(Block.Color color, SerializableGuid ribbonGuid, Node? obj)
    {
        SetBlocks(color, GetBlocks(color) + 1);
        // A block that carried a ribbon counts twice over, once as a ribbon and once for its
        // colour.
        if (ribbonGuid)
            IncRibbons(ribbonGuid, obj);
        DecNorma(obj, bt: color);
    }

    public int GetUnits(Block.Color color) => anUnits[(int)color];

    public void SetUnits(Block.Color color, int num) => anUnits[(int)color] = num;

    public void IncUnits(Block.Color color, Node? obj)
    {
        SetUnits(color, GetUnits(color) + 1);
        DecNorma(obj, ut: color);
    }

    public int GetMechs(MechGroup group) => anMechs.ElementAtOrDefault((int)group);

    public void SetMechs(MechGroup group, int num) => anMechs[(int)group] = num;

    public void IncMechs(MechGroup group, Node? obj)
    {
        // A group outside the array is dropped before SetMechs, whose indexer would throw, and
        // such a piece does not reach the goals either.
        if (group == MechGroup.None || (int)group >= anMechs.Length)
            return;
        SetMechs(group, GetMechs(group) + 1);
        DecNorma(obj, mt: group);
    }

    /// <summary>
    /// Shapes and items have no tally here; they only count toward goals.
    /// </summary>
    public void IncShapes(ShapeType type, Node? obj) => DecNorma(obj, st: type);

    public void IncItem(string itemClassName, Node? obj) => DecNorma(obj, it: itemClassName);

    public int GetRibbons(SerializableGuid guid) => dicRibbons.GetValueOrDefault(guid);

    public void SetRibbons(SerializableGuid guid, int num) => dicRibbons[guid] = num;

    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "Callers name the piece that collected the ribbon, but only the count is kept."
    )]
    public void IncRibbons(SerializableGuid guid, Node? obj)
    {
        // An unset guid gets no entry of its own, but the ribbon still raises the total that the
        // event window receives.
        if (guid)
            SetRibbons(guid, GetRibbons(guid) + 1);
        numRibbon++;
        EventNormaWindow.Instance?.GetRibbon(numRibbon);
    }

    public int GetUnitSkillCount(SerializableGuid guid) => unitSkillCountDic.GetValueOrDefault(guid);

    /// <summary>
    /// A guid not seen before reads as 0, so its first call stores 1.
    /// </summary>
    public void IncUnitSkillCount(SerializableGuid guid) => unitSkillCountDic[guid] = GetUnitSkillCount(guid) + 1;
}
