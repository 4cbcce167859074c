using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Rules;

/// <summary>The catalogue of shapes in their six rotations, and the search for them among joined units.</summary>
public class Shape
{
    const int Rotations = 6;

    /// <summary>In row order, each row as six entries of rotation 0 to 5.</summary>
    public readonly List<ShapeData> shapes = [];

    /// <summary>The lengths of the shapes that ordinary play can match.</summary>
    public readonly SortedSet<int> lens = [];

    public Shape(ShapeMaster[] masterData)
    {
        foreach (var row in masterData.Select(master => master.DeepConvert<ShapeData>()).Where(row => !row.disabled))
        {
            shapes.AddRange(Enumerable.Range(0, Rotations).Select(row.Turned));
            if (!row.quendraOnly && !row.directOnly)
                lens.Add(row.length);
        }
        lenMin = lens.Min;
    }

    /// <summary>The fewest joined units that cast a shape outside the bonus phase.</summary>
    public int lenMin { get; set; }

    public ShapeData? GetShapeData(ShapeType type, int dial60) =>
        shapes.Find(shape => shape.type == type && shape.dial60 == dial60);

    public ShapeData? GetShapeData(Info info) => GetShapeData(info.type, info.dial60);

    public IEnumerable<Block.IVector2> GetEffectBlocks(Info info) => info.effectList;

    public List<Info> CheckShapeInfos(List<BlockCtrl> members, bool isMostOnly, bool isQuendra) =>
        CheckShapeInfos(members.ConvertAll(block => block.addr), isMostOnly, isQuendra);

    /// <summary>
    /// The shapes within a cluster, longest first. A shape among cells already used is added only while it hits
    /// something new.
    /// </summary>
    public List<Info> CheckShapeInfos(List<Block.IVector2> members, bool isMostOnly, bool isQuendra)
    {
        var search = new Search(this, members);
        for (var length = lens.Max; length >= (isQuendra ? 1 : lenMin); length--)
        {
            Log.Info($"check len:{length}");
            if (isMostOnly && search.Found.Count > 0)
                continue;
            foreach (var shape in shapes)
            {
                var searchable = !shape.directOnly && !shape.upgradeOnly && (isQuendra || !shape.quendraOnly);
                if (searchable && shape.length == length)
                    search.Try(shape);
            }
        }
        return search.Found;
    }

    /// <summary>One shape as found in a cluster or cast by a piece.</summary>
    public class Info(
        ShapeType type,
        Block.IVector2 startAddr,
        IMultiDamage? exceptOrigObj,
        int dial60,
        HashSet<Block.IVector2> memberSet,
        List<Block.IVector2> effectList
    )
    {
        public readonly ShapeType type = type;
        public readonly Block.IVector2 startAddr = startAddr;

        /// <summary>The piece that cast the shape and must not be hit by it.</summary>
        public readonly IMultiDamage? exceptOrigObj = exceptOrigObj;
        public readonly int dial60 = dial60;

        /// <summary>The cells that the shape stands on, in the order of its walk.</summary>
        public readonly HashSet<Block.IVector2> memberSet = memberSet;

        /// <summary>The cells hit, in order.</summary>
        public readonly List<Block.IVector2> effectList = effectList;
    }

    sealed class Search(Shape catalogue, List<Block.IVector2> members)
    {
        readonly HashSet<Block.IVector2> free = [.. members];
        readonly HashSet<Block.IVector2> covered = [];
        (ShapeType From, ShapeType To)? replacement;

        public List<Info> Found { get; } = [];

        public void Try(ShapeData shape)
        {
            if (replacement is var (from, to) && shape.type == from)
                shape = catalogue.GetShapeData(to, shape.dial60) ?? shape;

            for (var i = 0; i < members.Count; i++)
            {
                if (!shape.IsMatchMember(members, i, out var memberSet, out var effectList))
                    continue;
                if (shape.divideOnly)
                    replacement = (shape.divideTypeF, shape.divideTypeT);
                else if (free.Overlaps(memberSet) || !covered.IsSupersetOf(effectList))
                    Take(new Info(shape.type, members[i], null, shape.dial60, memberSet, effectList));
            }
        }

        void Take(Info match)
        {
            if (!Found.Exists(earlier => earlier.memberSet.SetEquals(match.memberSet)))
            {
                Found.Add(match);
                free.ExceptWith(match.memberSet);
            }
            covered.UnionWith(match.effectList);
        }
    }
}
