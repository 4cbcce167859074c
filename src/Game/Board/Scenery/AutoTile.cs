using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

/// <summary>The frame of one cell, whose six sides follow what lies beyond them.</summary>
public sealed class AutoTile : Component
{
    public enum Type
    {
        /// <summary>The side faces a hole.</summary>
        Fringe = 1,
        Inner = 2,
    }

    /// <summary>The pictures of a side. Each name ends in the number of its type.</summary>
    public Picture[] images = [];

    /// <summary>The sides in the order of <see cref="Block.Dir6"/>, which must be the order of their names.</summary>
    SpriteRenderer[] renderers = [];

    public int x { get; private set; }
    public int y { get; private set; }
    public Type[] types { get; } = new Type[(int)Block.Dir6.Dir6_Num];

    public void Create(int x, int y, Node parent)
    {
        (this.x, this.y) = (x, y);
        Node.SetParent(parent);
        Node.LocalPosition = Block.m2r(x, y);
        renderers =
        [
            .. Node.GetAllInChildren<SpriteRenderer>().OrderBy(side => side.Node.Name, StringComparer.Ordinal),
        ];
        Node.Name = $"AutoTile_{x}_{y}";
        Node.SetActive(false);
    }

    /// <summary>Changes the sides that have a neighbour; without a map, hides the tile.</summary>
    public void ChangeImages(IReadOnlyDictionary<Block.Dir6, BlockCtrl>? aroundBlocks)
    {
        Node.SetActive(aroundBlocks is not null);
        if (aroundBlocks is null)
            return;
        foreach (var (dir, block) in aroundBlocks)
            ChangeDirImage(dir, block.isHole ? Type.Fringe : Type.Inner);
    }

    public void ChangeDirImage(Block.Dir6 dir, Type type)
    {
        if (images.LastOrDefault(image => image.Name[^1] - '0' == (int)type) is not { } picture)
            return;
        renderers[(int)dir].Picture = picture;
        types[(int)dir] = type;
    }
}
