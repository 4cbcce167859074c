/*
 * Turns a touch or a chosen object into an edit, and steps back and forth through past edits.
 * Taps, direct puts, undo and redo all end in PutMapObjectCore, which writes the map, swaps the
 * attached piece, then refreshes ground, image and map lines. New edits go onto doStack and empty
 * redoStack. Replay sends a stored edit through the same core unrecorded, then moves it to the
 * other stack.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.DevTools;
using Hexfable.Engine.Scenes;

namespace Hexfable.Rules;

// The level editor's work on the board. Each edit changes the live pieces and the level's map together.
public partial class StageManager
{
    /// <summary>One edit: what was put on a layer of a cell, and what it replaced.</summary>
    public readonly record struct DoParam(
        Block.IVector2 addr,
        MapLayer layer,
        LevelMapObject putObj,
        LevelMapObject? rmObj
    );

    public Stack<DoParam> doStack => field ??= new();
    public Stack<DoParam> redoStack => field ??= new();

    /// <summary>Puts the object of an entry that follows the one now on the touched cell.</summary>
    public void TapMapObject(IReadOnlyList<Node> directObjs, MapLayer layer, LevelMapObject[] objs, bool ignoreFringe)
    {
        if (FirstBlockOf(directObjs) is not { } block)
        {
            Log.Warn("TapMapObject:Error:what was touched is not a block.");
            return;
        }
        // The ring around the board has no place in the map.
        if ((block.isFringe && !ignoreFringe) || !Block.IsValidAddr(block.addr))
            return;
        if (lvlMan.GetLevelMapObjXY(levelId, block.mx, block.my, layer) is not { } current)
            return;
        // Steps round the list: with three entries, index 2 leads to (2 + 1) % 3 = 0. An object
        // that is not in the list has index -1 and so leads to entry 0 as well. The list must not
        // be empty.
        var next =
            current == LevelMapObject.__BlockRandom ? objs[0] : objs[(Array.IndexOf(objs, current) + 1) % objs.Length];
        PutMapObjectCore(block, layer, next, LevelMapObjectAnalyze.GetPair(next), isNormalEdit: true);
    }

    public void PutMapObject(
        IReadOnlyList<Node> directObjs,
        MapLayer layer,
        LevelMapObject obj,
        LevelMapObjectPair pair
    )
    {
        // A fringe block is dropped here in every case, whereas TapMapObject lets its caller allow
        // it.
        if (FirstBlockOf(directObjs) is { isFringe: false } block)
            PutMapObjectCore(block, layer, obj, pair, isNormalEdit: true);
    }

    /// <param name="isNormalEdit">A new edit, as against one that is undone or redone.</param>
    public void PutMapObjectCore(
        BlockCtrl block,
        MapLayer layer,
        LevelMapObject obj,
        LevelMapObjectPair pair,
        bool isNormalEdit
    )
    {
        // An obstacle leaves the block's colour alone; only a block or a unit brings its own.
        if (obj != LevelMapObject.__BlockRandom && pair.type is LevelMapObjectType.Block or LevelMapObjectType.Unit)
            ChangeBlock(block, pair.color);
        // The map hands back the object it held, which is needed both to remove the old piece and
        // to undo the edit.
        var rmObj = lvlMan.SetLevelMapObjXY(levelId, block.mx, block.my, layer, obj);
        // The old piece must go before the new one comes: VanishAttachUnit names no unit, so in
        // the other order it would strike the one just attached.
        RemoveMapObj(block, rmObj);
        CreateAndAttachMapObj(block, obj, pair);
        block.TransitMoveFlush(intervalMax);
        Log.Info($"PutMapObjectCore({block.addr},{layer},{obj})");

        if (layer == MapLayer.Land)
            RefreshGround(block.addr);
        if (isNormalEdit)
        {
            doStack.Push(new(block.addr, layer, obj, rmObj));
            // Undone edits started from a board that this new edit has changed, so they can no
            // longer be redone.
            redoStack.Clear();
        }
        ShowEditMark(block, layer, obj);
        RewriteMapLines(block.addr, layer, obj);
        SM_LevelEditUIWindow.Instance?.txtEditInfo?.Content = $"{block.addr}:{obj.ToName()}";
    }

    /// <summary>Creates the unit or obstacle that a map object stands for.</summary>
    public void CreateAndAttachMapObj(BlockCtrl block, LevelMapObject mapObj, LevelMapObjectPair pair)
    {
        // An empty pair is worked out from the object itself.
        if (pair.IsNone())
            pair = LevelMapObjectAnalyze.GetPair(mapObj);
        // When UnitOf finds no deck entry, the obstacle branch fails on the type too, and the
        // block stays without a unit.
        if (pair.type == LevelMapObjectType.Unit && UnitOf(pair, out var dir60) is { } unit)
            AttachChargedUnit(block, unit, dir60);
        else if (
            pair.type == LevelMapObjectType.Mech
            && master.mechDb.GetMechDataFromType(new(pair.enumStr)) is { } mech
        )
            block.AddAttachMech(CreateMech(mech, block.mx, block.my));
    }

    public void RemoveMapObj(BlockCtrl block, LevelMapObject? mapObj)
    {
        if (mapObj is null)
            return;
        var pair = LevelMapObjectAnalyze.GetPair(mapObj);
        if (pair.type == LevelMapObjectType.Unit)
            block.VanishAttachUnit(isNormaCount: false);
        else if (pair.type == LevelMapObjectType.Mech)
            block.VanishAttachMech(new(pair.enumStr));
    }

    /// <summary>Recolours a block, unless the deck lacks the colour.</summary>
    public void ChangeBlock(BlockCtrl block, Block.Color color) => block.Change(deckManager.GetUnit(color));

    public void ChangeAutoTileWithAround(Block.IVector2 addr)
    {
        // The neighbours are redone with the cell itself; at the border, addresses off the board
        // are filtered out.
        foreach (var cell in Block.GetAroundBlockAddressArray(addr).Append(addr).Where(Block.IsValidAddr))
            ChangeAutoTile(cell.x, cell.y);
    }

    /// <summary>
    /// Puts back what the edit replaced, or the random block if it replaced nothing. False when no
    /// edit was undone.
    /// </summary>
    public bool UndoEdit() => Replay(doStack, redoStack, edit => edit.rmObj ?? LevelMapObject.__BlockRandom);

    public bool RedoEdit() => Replay(redoStack, doStack, edit => edit.putObj);

    static BlockCtrl? FirstBlockOf(IReadOnlyList<Node> touched) =>
        touched is [var first, ..] ? first.Get<BlockCtrl>() : null;

    /// <summary>
    /// The random and fringe marks apply on the Mid layer only, the empty mark on any layer. Other
    /// objects leave the image as it is.
    /// </summary>
    static void ShowEditMark(BlockCtrl block, MapLayer layer, LevelMapObject obj)
    {
        if (layer == MapLayer.Mid && obj == LevelMapObject.__BlockRandom)
            block.ChangeImage("block_rnd");
        else if (obj == LevelMapObject.__BlockEmpty)
            block.ChangeImage("block_emp");
        else if (layer == MapLayer.Mid && obj == LevelMapObject.__BlockFringe)
            block.ChangeImage("");
    }

    bool Replay(Stack<DoParam> from, Stack<DoParam> to, Func<DoParam, LevelMapObject> objectOf)
    {
        if (!from.TryPop(out var edit) || EditedBlockAt(edit.addr) is not { } block)
            return false;
        var obj = objectOf(edit);
        // The core leaves both stacks alone here, so the entry can move to the other stack
        // unchanged: its rmObj serves undo and its putObj serves redo.
        PutMapObjectCore(block, edit.layer, obj, LevelMapObjectAnalyze.GetPair(obj), isNormalEdit: false);
        to.Push(edit);
        return true;
    }

    /// <summary>Empty cells and those outside the outline can be edited too.</summary>
    BlockCtrl? EditedBlockAt(Block.IVector2 addr) =>
        SearchBlock(addr.x, addr.y, isIncludeVoid: true) ?? FirstAt(FBLOCKS, addr);

    void RefreshGround(Block.IVector2 addr)
    {
        if (env.isAutoTile)
            ChangeAutoTileWithAround(addr);
        if (env.isMaskBgTile)
            ChangeBgMask(addr.x, addr.y);
    }

    void RewriteMapLines(Block.IVector2 addr, MapLayer layer, LevelMapObject obj)
    {
        var map = lvlMan.GetLevelMap(levelId)!;
        // The lines are rebuilt from the map objects, so this has to follow the write to the map.
        map.MapObjsToMapLines();
        var line = map.mapLines[Block.fieldH - addr.y - 1];
        Log.Info($"{addr.x},{addr.y}:{obj}=Line{line}, org{map.GetMapObj(addr.x, addr.y, layer)}");
    }
}
