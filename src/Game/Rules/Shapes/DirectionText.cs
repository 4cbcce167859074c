using System.Linq;
using Hexfable.Board;
using Hexfable.Data;

namespace Hexfable.Rules;

/// <summary>The two stored forms of a walk: the directions' names, and their ten-key digits.</summary>
static class DirectionText
{
    /// <summary>Fills in whichever stored form is still missing.</summary>
    public static void Complete(Block.Dir6[]? walk, ref string[]? names, ref string? digits)
    {
        if (walk is null)
            return;
        names ??= [.. walk.Select(dir => dir.ToString())];
        digits ??= Block.Dir6sToTenKeyString(walk);
    }

    /// <summary>The stored walk, digits before names; none when neither form is there.</summary>
    public static Block.Dir6[]? Parse(string[]? names, string? digits) =>
        digits is null
            ? names?.Select(name => EnumName.Parse<Block.Dir6>(name, nameof(ShapeData.dirStrs))).ToArray()
            : Block.TenKeyStringToDir6s(digits);

    public static Block.Dir6[] Turned(Block.Dir6[] walk, int dial60) =>
        [.. walk.Select(dir => Block.RotDir(dir, dial60))];
}
