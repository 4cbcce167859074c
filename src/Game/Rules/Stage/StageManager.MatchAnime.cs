using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Rules;

public partial class StageManager
{
    const float MatchAnimeReleaseSeconds = 0.1f;

    public ITemplate<Match_Anms> matchAnimeTemplate = null!;

    /// <summary>Reuse match animations instead of making one for each shape.</summary>
    public bool matchAnimePoolTest;
    public int matchAnimePoolNum = 3;

    /// <summary>The match animations started in the current effect phase.</summary>
    readonly List<Match_Anms> matchAnimes = [];
    Match_Anms[] matchAnimePool = [];

    public void PrepareMatchAnime()
    {
        if (!matchAnimePoolTest || matchAnimePool.Length == matchAnimePoolNum)
            return;
        matchAnimePool = [.. Enumerable.Range(0, matchAnimePoolNum).Select(_ => matchAnimeTemplate.Create(Node))];
        foreach (var anime in matchAnimePool)
            anime.Node.SetActive(false);
    }

    /// <summary>A free animation of the pool or else a new one, at a board position and an angle in degrees.</summary>
    public Match_Anms GetMatchAnimeFromPool(Vector2 pos, float angle)
    {
        var anime =
            Array.FindLast(matchAnimePool, pooled => !pooled.Node.ActiveSelf) ?? matchAnimeTemplate.Create(Node);
        anime.Node.LocalPosition = pos;
        anime.Node.LocalRotation = angle;
        anime.Node.SetActive(true);
        return anime;
    }

    /// <summary>Frees an animation of the pool; destroys any other after <paramref name="t"/> seconds.</summary>
    public void ReleaseMatchAnimeToPool(Match_Anms obj, float t)
    {
        if (matchAnimePool.Contains(obj))
            obj.Node.SetActive(false);
        else
            obj.Node.Destroy(t);
    }

    /// <summary>Plays a shape's animation over its units; none for a shape without one.</summary>
    public Match_Anms? CreateAndPlayMatchAnime(Shape.Info cse, out ShapeData shape)
    {
        shape = master.shape.GetShapeData(cse) ?? throw new ArgumentException($"{cse.type} is disabled.", nameof(cse));
        if (string.IsNullOrEmpty(shape.animeState))
            return null;

        var anchor = shape
            .dirs.Take(shape.animeBaseIndex)
            .Aggregate(cse.startAddr, (cell, dir) => Block.GetNeighborAddr(dir, cell) ?? cell);
        var anime = GetMatchAnimeFromPool(Block.m2r(anchor), (cse.dial60 + shape.animeDial60) * 60);
        // Plain loops: query code over cells and points is compiled at its first use, in the frame of the first match.
        List<Vector2> members = new(cse.memberSet.Count);
        foreach (var cell in cse.memberSet)
            members.Add(Block.m2r(cell));
        List<Vector2> hits = [];
        HashSet<Block.IVector2> seen = [];
        foreach (var cell in cse.effectList)
            if (seen.Add(cell) && HasTile(cell.x, cell.y))
                hits.Add(Block.m2r(cell));
        anime.Lay(members, hits);
        if (matchAnimePoolTest)
            anime.Rewind();
        anime.Anime.Play(shape.animeState);

        var slot = 0;
        foreach (var cell in cse.memberSet)
        {
            if (slot == anime.ユニットノード.Length)
                break;
            SearchUnit(cell)?.AdaptMatchInfo(anime.ユニットノード[slot++]);
        }
        return anime;
    }
}
