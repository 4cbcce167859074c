/*
 * Reads a level's map into FIELD_DATA and builds the board from it. PrepareField comes first: it
 * reads the map and completes the level's goals against it. CreateField, a coroutine, then clears
 * the old registries, deals the look-alike obstacles anew inside FIELD_DATA and makes a block for
 * every cell, fringe ring included. Drop routes, clusters and background follow once the blocks
 * stand. The phase then goes to Idle in the editor, or to the supply drop in play.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Tamber;
using FieldMap = System.Collections.Generic.Dictionary<Hexfable.Board.Block.IVector2, Hexfable.Board.FieldData>;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>Every cell inside the level's outline.</summary>
    readonly HashSet<Block.IVector2> fieldAddrs = [];

    /// <summary>The level's cells as read from its map, the fringe ring included.</summary>
    public FieldMap FIELD_DATA { get; private set; } = [];

    /// <summary>The areas whose look-alike obstacles are dealt anew for each play.</summary>
    public List<FieldCluster> shuffleMechClusters { get; private set; } = [];

    /// <summary>The board and its fringe ring, row by row from the bottom left.</summary>
    static IEnumerable<Block.IVector2> CellsWithFringe =>
        from y in Enumerable.Range(-1, Block.fieldH + 2)
        from x in Enumerable.Range(-1, Block.fieldW + 2)
        select new Block.IVector2(x, y);

    /// <summary>The board, row by row from the bottom left.</summary>
    static IEnumerable<Block.IVector2> Cells => CellsWithFringe.Where(Block.IsValidAddr);

    static LevelDesignManager lvlMan => LevelDesignManager.Instance;
    static DeckManager deckManager => DeckManager.Instance!;

    public FieldMap CreateFieldData(int levelId)
    {
        var map = lvlMan.GetLevelMap(levelId)!;
        var rows = map.GetMapObjs();
        // The template changes the rows in place, so it must be laid over them before the cells
        // are read.
        LevelMapTemplate.OverwriteWithTemplate(rows, map.type);
        return CellsWithFringe.ToDictionary(
            cell => cell,
            cell => ReadCell(Block.IsValidAddr(cell) ? rows[cell.y][cell.x] : null)
        );
    }

    /// <summary>Finds the level's first pair of look-alike obstacles, and the connected areas that they fill.</summary>
    public bool UpdateFieldClusterInfo(FieldMap field, out MechMaster? target1, out MechMaster? target2, out int layer)
    {
        (target1, target2, layer) = (null, null, -1);
        // The loop runs on after the pair is found, because every cell must lose its old cluster:
        // the area walk skips cells that still carry one.
        foreach (var cell in field.Values)
        {
            cell.shuffleMechCluster = null;
            if (layer >= 0)
                continue;
            // FindIndex gives -1 when no obstacle of the cell has a partner, so the search goes on
            // with the next cell. The first hit fixes both the layer and the pair.
            layer = Array.FindIndex(cell.mechs, mech => mech?.shufflePartner is not null);
            if (layer >= 0)
                (target1, target2) = (cell.mechs[layer]!.mechMaster, cell.mechs[layer]!.shufflePartner);
        }
        if (target1 is null || target2 is null)
            return false;

        shuffleMechClusters = [];
        // Each cell is tried as the start of a new area. Those already taken by an earlier walk,
        // or holding neither partner, return at once and add no cluster.
        foreach (var addr in field.Keys)
            UpdateShuffleMechClusterInfoRecursive(shuffleMechClusters, field, target1, target2, addr, null);
        return true;
    }

    /// <summary>Builds the block of a board cell with what stands on it.</summary>
    public void CreateMapObj(int x, int y, FieldData fd)
    {
        BlockCtrl block;
        // The order decides: a basic cell takes a random block whatever else is set, and an empty
        // one gets a void block before its colour is looked at. Colourless then means a random
        // block made with the cell's data, and any other colour is used as it is.
        if (fd.isBasic)
            block = CreateRandomBlockByDesign(x, y, null);
        else if (fd.isVoid || fd.isEmpty)
            block = CreateBlock(null, x, y, isVoid: true);
        else if (fd.blockColor == Block.Color.Colorless)
            block = CreateRandomBlockByDesign(x, y, fd);
        else
            block = CreateBlock(fd.blockColor, x, y);

        if (IsEditing && (fd.isBasic || fd.isEmpty))
            block.ChangeImage(fd.isBasic ? "block_rnd" : "block_emp");
        for (var layer = 0; layer < fd.mechs.Length; layer++)
            CreateAndAttachMapObj(block, fd, layer);
    }

    /// <summary>
    /// A cell stores its unit without a layer, so the unit is attached on the Mid pass alone;
    /// otherwise the loop over layers would attach it several times. On that layer a unit takes
    /// precedence over an obstacle.
    /// </summary>
    public void CreateAndAttachMapObj(BlockCtrl b, FieldData fd, int layer)
    {
        if (layer == (int)MapLayer.Mid && fd.unit is not null)
            AttachChargedUnit(b, fd.unit, fd.unitDir60);
        else if (fd.mechs[layer] is { } mech)
            b.AddAttachMech(CreateMech(mech, b.mx, b.my));
    }

    /// <summary>Called as the field is built. The board follows the HUD by a component of its own.</summary>
    public void InitPollingFieldObjectTransform() { }

    static FieldData ReadCell(MapPile? pile)
    {
        // Addresses off the board arrive as null and become fringe just like cells that the map
        // itself marks so.
        if (pile is null || pile.IsFringe())
            return new() { isFringe = true, blockColor = Block.Color.Colorless };

        var cell = new FieldData { blockColor = pile.GetColor(), isBasic = pile.IsBasic() };
        // A basic cell is complete with its colour and flag; its layers are not read.
        if (cell.isBasic)
            return cell;
        // Obstacles are kept per layer, but there is one place for a unit, so a unit on a later
        // layer would replace an earlier one.
        foreach (var layer in Enum.GetValues<MapLayer>())
        {
            var pair = LevelMapObjectAnalyze.GetPair(pile[layer]);
            if (pair.type == LevelMapObjectType.Unit)
            {
                cell.unit = UnitOf(pair, out cell.unitDir60);
            }
            else if (pair.type == LevelMapObjectType.Mech)
            {
                cell.mechs[(int)layer] = MasterManager.Instance.mechDb.GetMechDataFromType(new(pair.enumStr));
            }
            else if (pair.type == LevelMapObjectType.None && pile[layer] == LevelMapObject.__BlockEmpty)
            {
                cell.isEmpty = true;
            }
        }
        return cell;
    }

    /// <summary>The deck's entry for a unit of the map; none when the level gives its colour no rate.</summary>
    static UnitData? UnitOf(LevelMapObjectPair pair, out int dir60)
    {
        var size = Block.GetSMLType(pair.enumStr, out dir60);
        // The size serves as index into the colour's units. An index past the end gives null
        // instead of throwing, and the callers then attach no unit.
        var unit = deckManager.GetAllSizes(pair.color).ElementAtOrDefault((int)size);
        if (unit is null)
            Log.Warn($"The unit {pair.enumStr} is left out: its colour has no rate.");
        return unit;
    }

    static void UpdateShuffleMechClusterInfoRecursive(
        List<FieldCluster> clusters,
        FieldMap field,
        MechMaster target1,
        MechMaster target2,
        Block.IVector2 addr,
        FieldCluster? cluster
    )
    {
        var cell = field[addr];
        var holdsPartner = cell.mechs.Any(mech => mech?.mechMaster == target1 || mech?.mechMaster == target2);
        // Stopping at marked cells ends the recursion, and stopping at cells without a partner
        // keeps it on the map: ReadCell gives fringe cells no obstacles, so the walk never looks
        // up an address beyond the ring.
        if (cell.shuffleMechCluster is not null || !holdsPartner)
            return;

        if (cluster is null)
            clusters.Add(cluster = new());
        // The mark is set before the neighbours are visited, or two adjacent cells would call each
        // other without end.
        cell.shuffleMechCluster = cluster;
        cluster.Add(addr);
        foreach (var neighbour in Block.GetAroundBlockAddressArray(addr))
            UpdateShuffleMechClusterInfoRecursive(clusters, field, target1, target2, neighbour, cluster);
    }

    void AttachChargedUnit(BlockCtrl block, UnitData data, int dir60)
    {
        var unit = CreateUnit(data, block.mx, block.my, Block.InterType.Gravity, dir60: dir60);
        // Charging by the unit's whole cost lets it stand on the board fully charged from the
        // start.
        unit.Charge(unit.cost, true);
        block.SetAttachUnit(unit);
    }

    void PrepareField()
    {
        FIELD_DATA = CreateFieldData(levelId);
        // Wipe-out goals are counted from FIELD_DATA, so the map has to be read first. The level's
        // goals must have been submitted already, as the lookup throws on a missing key.
        CheckNorma(checkedNormas[levelId], FIELD_DATA);
        phase = Phase.None;
    }

    IEnumerator CreateField()
    {
        InitPollingFieldObjectTransform();
        bgCtrl?.Restart();
        ClearRegistries();
        // The deal changes FIELD_DATA, from which CreateMapObj takes its obstacles, so it must
        // come before any block is made.
        DealPartnerMechs();
        foreach (var addr in CellsWithFringe)
        {
            if (FIELD_DATA.GetValueOrDefault(addr) is { isFringe: false } cell)
            {
                CreateMapObj(addr.x, addr.y, cell);
                // Void and empty cells count as inside the outline too; only the fringe is left
                // out.
                fieldAddrs.Add(addr);
            }
            else
            {
                CreateBlock(null, addr.x, addr.y, isFringe: true);
            }
        }
        yield return null;

        CreateDropRouteMap();
        UpdateBlockClusterInfo();
        UpdateBgTile();
        // The editor stops here: its blocks are settled and the phase is Idle, with no score
        // started and no blocks supplied.
        if (IsEditing)
        {
            FixMoves(VBLOCKS);
            phase = Phase.Idle;
            yield break;
        }

        NoGrowthZombieThisStep();
        status.StartStockScore(false);
        同一プレイ内スキル使用回数 = 0;
        isBlockMoving = true;
        phase = Phase.PseudoPhysicsSupplyDrop;
    }

    void ClearRegistries()
    {
        BLOCKS.Clear();
        FBLOCKS.Clear();
        VBLOCKS.Clear();
        UNITS.Clear();
        fieldAddrs.Clear();
    }

    void DealPartnerMechs()
    {
        if (!UpdateFieldClusterInfo(FIELD_DATA, out _, out _, out var layer))
            return;
        Log.Info("CreateField: found shuffleMechCluster");
        foreach (var cluster in shuffleMechClusters)
        {
            Log.Info($"{cluster.members.ToArrayDump()}");
            var cells = cluster.members.ConvertAll(addr => FIELD_DATA[addr]);
            // The obstacles are copied out first, since the loop overwrites the cells it draws
            // from. With A, B, A held and the indices 2, 0, 1, the cells receive A, A, B. Each
            // area is dealt within itself, so no obstacle moves to another area.
            var held = cells.ConvertAll(cell => cell.mechs[layer]);
            foreach (var (cell, source) in cells.Zip(RandomUtil.ShuffleIndex(cells.Count, cells.Count)))
                cell.mechs[layer] = held[source];
        }
    }
}
