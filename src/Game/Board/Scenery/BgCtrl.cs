using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Board;

/// <summary>Keeps the tiles that lie under the blocks. The stage says which cells have one.</summary>
public sealed class BgCtrl : RestartableView
{
    public ITemplate<AutoTile> autoTileTemplate = null!;
    public ITemplate<SpriteRenderer> bgTileTemplate = null!;

    /// <summary>The tints that the columns take in turn.</summary>
    public Color[] columnTints = [Color.White];

    public static BgCtrl? Instance
    {
        get => field = field.OrNull();
        private set;
    }

    /// <summary>The frame of every cell, hidden until it is asked for.</summary>
    public List<AutoTile> TILES { get; private set; } = [];

    public Dictionary<Block.IVector2, SpriteRenderer> BG_TILES { get; private set; } = [];

    Node Board => StageManager.Instance?.Node ?? Node;

    public override void Restart()
    {
        foreach (var tile in TILES.Concat<Component>(BG_TILES.Values))
            tile.Node.Destroy();
        (TILES, BG_TILES) = ([], []);
        for (var x = 0; x < Block.fieldW; x++)
        {
            for (var y = 0; y < Block.fieldH; y++)
            {
                var tile = autoTileTemplate.Create(Board);
                tile.Create(x, y, Board);
                TILES.Add(tile);
            }
        }
    }

    /// <summary>Fits a cell's frame to its neighbours; without them, hides it.</summary>
    public void ChangeAutoTileImages(int x, int y, IReadOnlyDictionary<Block.Dir6, BlockCtrl>? aroundBlocks = null) =>
        TILES.Find(tile => tile.x == x && tile.y == y)?.ChangeImages(aroundBlocks);

    public void ChangeBgMaskImages(int x, int y, bool bgTileOn) => SetTile(x, y, bgTileOn);

    public void SetTile(int x, int y, bool tileOn)
    {
        var cell = new Block.IVector2(x, y);
        if (tileOn && !BG_TILES.ContainsKey(cell))
        {
            var tile = BG_TILES[cell] = bgTileTemplate.Create(Board);
            tile.Node.LocalPosition = Block.m2r(cell);
            tile.Color = columnTints[Math.Abs(x) % columnTints.Length];
        }
        else if (!tileOn && BG_TILES.Remove(cell, out var tile))
        {
            tile.Node.Destroy();
        }
        foreach (var near in Block.GetAroundBlockAddressArray(cell).Append(cell))
            FitRim(near);
    }

    protected override void OnCreate() => Instance = this;

    /// <summary>Neighbours on all sides cover a tile's rim, and drawing it unseen would cost as much as all the blocks.</summary>
    void FitRim(Block.IVector2 cell)
    {
        if (!BG_TILES.TryGetValue(cell, out var tile))
            return;
        var isEnclosed = Block.GetAroundBlockAddressArray(cell).Count(BG_TILES.ContainsKey) == (int)Block.Dir6.Dir6_Num;
        foreach (var layer in tile.Node.Children)
            layer.SetActive(!isEnclosed);
    }
}
