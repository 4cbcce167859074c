/*
 * Checks every shape master by itself, then makes sure that two particular shapes exist with the
 * exact settings that play depends on. The two groups are split by an early return, so content
 * without shapes passes.
 */
using System.Linq;

namespace Hexfable.Data;

/// <summary>The shapes that the rules lean on are there, and as the rules need them.</summary>
sealed class ShapeRule : ContentRule
{
    protected override void Check()
    {
        var shapes = Content.All<ShapeMaster>().ToArray();
        ExpectUnique(shapes, "type", shape => shape.type);
        foreach (var shape in shapes)
        {
            Expect(shape.dirs.All(Board.Block.IsValidDir), shape, "dirStr", "may hold only the digits 8 9 3 2 1 7.");
            // There is no lower bound here, so a negative around would not be reported.
            Expect(shape.effects.All(part => part.around <= 1), shape, "effects", "around must be 0 or 1.");
            // One of these three flags is enough to free a shape from needing an animeState.
            if (shape is { directOnly: false, upgradeOnly: false, divideOnly: false })
                Expect(!string.IsNullOrEmpty(shape.animeState), shape, "animeState", "without one there is no combo.");
        }
        if (shapes.Length == 0)
            return;
        // One single shape must meet all the conditions at once, so a disabled Remainder counts as
        // missing.
        ExpectIn(
            shapes.Any(it =>
                it is { type: ShapeType.Remainder, disabled: false, length: 1, quendraOnly: true, directOnly: false }
            ),
            "masters/shapes",
            nameof(ShapeType.Remainder),
            "must be there, of length 1 and quendraOnly, or the bonus phase cannot clear lone units."
        );
        ExpectIn(
            shapes.Any(it => it is { type: ShapeType.Straight1, disabled: false, length: 1, directOnly: true }),
            "masters/shapes",
            nameof(ShapeType.Straight1),
            "must be there, of length 1 and directOnly, for the lines that units and items cast."
        );
    }
}
