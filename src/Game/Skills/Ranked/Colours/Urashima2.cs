/*
 * Dyes a strip three columns wide below the unit, one row at a time, while the unit's sprites are
 * hidden. Rows works out the strip, and its length sets the landing point, the target count and
 * the pace of the dyeing. Perform hides the sprites after BOM and shows them again only when the
 * main effect has ended.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using static Hexfable.Board.Block.Dir6;

namespace Hexfable.Skills;

/// <summary>Urashima dives on his turtle, and the three columns below him take his colour row by row.</summary>
public sealed class Urashima2 : RankedSkill<Urashima2Data>
{
    /// <summary>
    /// Colour is not tested, so a bare block that already has the skill's colour counts too.
    /// </summary>
    protected override bool HasTargets => Rows().Exists(row => row.Any(cell => CanDye(stage.SearchBlock(cell))));

    protected override IEnumerable Perform()
    {
        var rows = Rows();
        var main = CreateEffect(data.effect);
        main.SetLevel(rank);
        // The dive ends one cell down for each row: from y = 5 with three rows, at y = 2.
        main.SetFlight(OriginPosition, Block.m2r(origin.x, origin.y - rows.Count));
        main.SetTargetCount(0, rows.Count);
        main.StartEffect();

        yield return UntilHit();
        var parts = targetUnit!.Node.Children.Where(part => part.ActiveSelf).Select(part => part.Get<SpriteRenderer>());
        // Kept as a list so that exactly the sprites hidden here are shown again, even if parts
        // are switched on or off meanwhile.
        List<SpriteRenderer> hidden = [.. parts.OfType<SpriteRenderer>()];
        SetAlpha(hidden, 0);
        var seconds = main.GetValue("duration");
        foreach (var row in rows)
        {
            // Count is used for its side effect: it calls Recolor on each block of the row. Any
            // would stop at the first one changed. The sound plays at most once a row.
            if (row.Select(cell => stage.SearchBlock(cell)).Where(CanDye).Count(Recolor) > 0)
                PlayChangeSound();
            yield return seconds / rows.Count;
        }
        yield return UntilEffectEnds();
        SetAlpha(hidden, 1);
    }

    static bool CanDye(BlockCtrl? block) => block.IsNoHole() && block.IsBare();

    static void SetAlpha(List<SpriteRenderer> parts, float alpha) =>
        parts.ForEach(part => part.Color = part.Color.WithAlpha(alpha));

    /// <summary>The rows of the dive, from the top, as far as any of their three cells lies above the floor.</summary>
    List<Block.IVector2[]> Rows() =>
        [
            .. origin
                .Ray(Down)
                .Take(rank + 2)
                .Select(cell => new[] { cell, cell.Step(UpperLeft), cell.Step(UpperRight) })
                .TakeWhile(row => row.Any(cell => cell.y >= 0)),
        ];
}

public sealed class Urashima2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
}
