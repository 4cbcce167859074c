using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;

namespace Hexfable.Board;

/// <summary>The catalogue of obstacle kinds. Lookups answer the first match in master order.</summary>
public sealed class MechDB
{
    readonly OrderedDictionary<int, MechData> mechDb = [];
    readonly Dictionary<MechGroup, bool> group2increase = [];

    /// <summary>Builds the catalogue and makes each kind's letter known to the level maps.</summary>
    /// <exception cref="ArgumentException">A row repeats an id or has no letter.</exception>
    public MechDB(IEnumerable<MechMaster> masterData)
    {
        foreach (var row in masterData)
        {
            mechDb.Add(row.mechId, new MechData(row));
            group2increase[row.group] = row.increase;
            ArgumentException.ThrowIfNullOrEmpty(row.letter);
            _ = new LevelMapObject(
                new LevelMapObjectAttribute(row.letter, row.layer, LevelMapObjectType.Mech, row.typeStr)
            );
        }
    }

    public IReadOnlyList<MechData> All => mechDb.Values;

    public MechData? GetMechDataFromLetter(string letter) => All.FirstOrDefault(data => data.letter == letter);

    public MechData? GetMechDataFromType(MechType type) => All.FirstOrDefault(data => data.type == type);

    public MechData? GetMechData(MechMaster master) => GetMechDataFromType(master.type);

    public List<MechData> GetMechDataListFromType(MechType type) => [.. All.Where(data => data.type == type)];

    public MechData[] GetMechDatasFromGroup(MechGroup grp) => [.. All.Where(data => data.group == grp)];

    public MechGroup GetMechGroupFromType(MechType type) => GetMechDataFromType(type)?.group ?? MechGroup.None;

    public bool IsIncrease(MechGroup grp) => group2increase.GetValueOrDefault(grp);
}
