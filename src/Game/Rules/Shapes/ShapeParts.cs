using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Storage;

namespace Hexfable.Rules;

/// <summary>One step of a compiled effect walk.</summary>
public struct ShapeEffectRecipe(Block.Dir6 dir, bool active)
{
    public Block.Dir6 dir = dir;

    /// <summary>The cell reached is hit.</summary>
    public bool active = active;

    /// <summary>The walk returns to the shape's start after this step.</summary>
    public bool term;
}

/// <summary>One part of a shape's effect: a walk to a cell, then a line onward or rings around it.</summary>
public class ShapeParts : IJsonHooks
{
    const int Sides = 6;

    /// <summary>Steps from the part's start; only the cell after the last one is hit.</summary>
    public Block.Dir6[] moves = [];
    public string[]? moveStrs;
    public string? moveStr;

    /// <summary>Cells hit in a line in the last move's direction, the end of the moves included.</summary>
    public int repeat;

    /// <summary>Rings around the end of the moves; takes the place of <see cref="repeat"/>.</summary>
    public int around;

    /// <summary>The next part goes on from where this one ended.</summary>
    public bool cont;

    public void OnBeforeWrite() => DirectionText.Complete(moves, ref moveStrs, ref moveStr);

    public void OnAfterRead() => moves = DirectionText.Parse(moveStrs, moveStr) ?? moves;

    /// <summary>Compiles an effect description into single steps.</summary>
    public static ShapeEffectRecipe[] GetRecipes(ShapeParts[] parts)
    {
        List<ShapeEffectRecipe> steps = [];
        var heading = Block.Dir6.None;
        foreach (var part in parts)
        {
            heading = part.AppendTo(steps, heading);
            if (part.cont)
                continue;
            heading = Block.Dir6.None;
            if (steps.Count > 0)
                steps[^1] = steps[^1] with { term = true };
        }
        return [.. steps];
    }

    Block.Dir6 AppendTo(List<ShapeEffectRecipe> steps, Block.Dir6 heading)
    {
        for (var i = 0; i < moves.Length; i++)
        {
            heading = moves[i];
            steps.Add(new(heading, active: i == moves.Length - 1));
        }

        var hasHeading = Block.IsValidDir(heading);
        if (around > 0)
            AppendRings(steps, hasHeading ? heading : Block.Dir6.Up);
        else if (repeat > 0 && hasHeading)
            steps.AddRange(Enumerable.Repeat(new ShapeEffectRecipe(heading, active: true), repeat - 1));
        return heading;
    }

    void AppendRings(List<ShapeEffectRecipe> steps, Block.Dir6 outward)
    {
        for (var ring = 0; ring < around; ring++)
        {
            steps.Add(new(outward, active: true));
            outward = Block.RotDir(outward, 2);
            for (var step = 0; step < Sides * around; step++)
            {
                var closesRing = step == Sides * around - 1;
                steps.Add(new(Block.RotDir(outward, step / around), active: !closesRing));
            }
        }
    }
}
