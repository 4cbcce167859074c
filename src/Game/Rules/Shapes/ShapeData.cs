using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Runtime.CompilerServices;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Storage;
using Tamber;

namespace Hexfable.Rules;

/// <summary>One shape in one rotation: the walk that finds it among units, and the cells that it hits.</summary>
public class ShapeData : IJsonHooks
{
    public int shapeId;
    public SerializableGuid guid;
    public bool disabled;

    /// <summary>Matched only in the bonus phase.</summary>
    public bool quendraOnly;

    /// <summary>Never matched by itself, but may replace another type.</summary>
    public bool upgradeOnly;

    /// <summary>A match casts nothing, but replaces <see cref="divideTypeF"/> by <see cref="divideTypeT"/>.</summary>
    public bool divideOnly;

    /// <summary>Never matched; pieces and skills cast it directly.</summary>
    public bool directOnly;
    public string? shapeName;
    public ShapeType type;
    public string? typeStr;
    public ShapeType divideTypeF;
    public ShapeType divideTypeT;
    public string? divideTypeStrF;
    public string? divideTypeStrT;

    /// <summary>The number of cells; longer shapes are searched first.</summary>
    public int length;

    /// <summary>The walk from the start member through the others. It may revisit a cell.</summary>
    public Block.Dir6[] dirs = [];
    public string[]? dirStrs;
    public string? dirStr;

    /// <summary>Rotation in steps of 60 degrees.</summary>
    public int dial60;
    public ShapeParts[] effects = [];

    /// <summary>State of the match animation; empty for none.</summary>
    public string? animeState;

    /// <summary>Steps of <see cref="dirs"/> from the start member to the animation's anchor.</summary>
    public int animeBaseIndex;
    public int animeDial60;
    public string? picture;

    /// <summary>Seconds that the match animation lasts.</summary>
    public float animePeriodTime;

    /// <summary>Seconds before the first hit.</summary>
    public float animeDestroyDelayTime;

    /// <summary>Seconds of pacing for each hit that breaks something.</summary>
    public float animeDestroyStepTime;
    public ShapeEffectRecipe[] recipes = [];

    public void OnBeforeWrite()
    {
        typeStr = type.ToString();
        divideTypeStrF = divideTypeF.ToString();
        divideTypeStrT = divideTypeT.ToString();
        DirectionText.Complete(dirs, ref dirStrs, ref dirStr);
    }

    public void OnAfterRead()
    {
        type = Parsed(typeStr) ?? type;
        divideTypeF = Parsed(divideTypeStrF) ?? divideTypeF;
        divideTypeT = Parsed(divideTypeStrT) ?? divideTypeT;
        dirs = DirectionText.Parse(dirStrs, dirStr) ?? dirs;

        static ShapeType? Parsed(string? name, [CallerArgumentExpression(nameof(name))] string field = "") =>
            string.IsNullOrEmpty(name) ? null : EnumName.Parse<ShapeType>(name, field);
    }

    /// <summary>Whether this shape, started at one of the cells, lies wholly within them.</summary>
    public bool IsMatchMember(
        IReadOnlyList<Block.IVector2> members,
        int memberIndex,
        [NotNullWhen(true)] out HashSet<Block.IVector2>? memberSet,
        [NotNullWhen(true)] out List<Block.IVector2>? effectList
    )
    {
        (memberSet, effectList) = (null, null);
        var start = members[memberIndex];
        // The walk is checked before the sets are made: a search tries every shape from every member, nearly all
        // of those tries fail, and sets made for each of them would set off collections in the middle of a chain.
        var cell = start;
        foreach (var dir in dirs)
            if (Block.GetNeighborAddr(dir, cell) is { } next && members.Contains(next))
                cell = next;
            else
                return false;

        memberSet = [start];
        cell = start;
        foreach (var dir in dirs)
            memberSet.Add(cell = Block.GetNeighborAddr(dir, cell)!.Value);
        effectList = AdaptEffects(start, memberSet);
        return true;
    }

    /// <summary>The board cells hit when the shape is cast from a cell: its members, then its recipe's walk.</summary>
    public List<Block.IVector2> AdaptEffects(Block.IVector2 addr, HashSet<Block.IVector2> memberSet)
    {
        List<Block.IVector2> cells = [.. memberSet];
        var cursor = addr;
        foreach (var step in recipes)
        {
            cursor = Block.GetNeighborAddr(step.dir, cursor) ?? cursor;
            if (step.active)
                cells.Add(cursor);
            if (step.term)
                cursor = addr;
        }
        cells.RemoveAll(cell => !Block.IsValidAddr(cell));
        return cells;
    }

    /// <summary>A copy turned by steps of 60 degrees, with its recipe compiled.</summary>
    internal ShapeData Turned(int steps)
    {
        var turned = this.DeepCopy();
        turned.dial60 = steps;
        turned.dirs = DirectionText.Turned(turned.dirs, steps);
        foreach (var part in turned.effects)
            part.moves = DirectionText.Turned(part.moves, steps);
        turned.recipes = ShapeParts.GetRecipes(turned.effects);
        return turned;
    }
}
