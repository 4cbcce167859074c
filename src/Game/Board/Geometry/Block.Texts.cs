using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

public static partial class Block
{
    /// <summary>Where each direction lies on a numeric keypad, in the order of <see cref="Dir6"/>.</summary>
    const string TenKeyDigits = "987123";

    public static Dir6 TenKeyCharToDir6(char chr) => (Dir6)TenKeyDigits.IndexOf(chr);

    public static Dir6[] TenKeyStringToDir6s(string str)
    {
        // A plain loop: shapes are read at every start, and a query over directions is compiled there first.
        var dirs = new Dir6[str.Length];
        for (var i = 0; i < str.Length; i++)
            dirs[i] = TenKeyCharToDir6(str[i]);
        return dirs;
    }

    public static char Dir6ToTenKeyChar(Dir6 dir) =>
        dir is >= Dir6.UpperRight and < Dir6.Dir6_Num ? TenKeyDigits[(int)dir] : '0';

    public static string Dir6sToTenKeyString(IEnumerable<Dir6> dirs) => string.Concat(dirs.Select(Dir6ToTenKeyChar));

    /// <summary>Reads the size and direction that the last character of a level map's unit name codes.</summary>
    public static SMLType GetSMLType(string enumStr, out int dir60)
    {
        (var sml, dir60) = enumStr switch
        {
            [.., '3'] => (SMLType.L, 0),
            [.., '2'] => (SMLType.M, 0),
            [.., >= '4' and <= '6' and var digit] => (SMLType.M, digit - '3'),
            _ => (SMLType.S, 0),
        };
        return sml;
    }

    public static string GetCamelColorName(Color color) => color.ToString();

    /// <summary>Logs a text picture of a set of cells, top row first.</summary>
    public static void DumpBlockMap(IEnumerable<IVector2> addrs)
    {
        var cells = addrs.ToHashSet();
        var text = new StringBuilder();
        for (var y = fieldH; y >= -1; y--)
        {
            text.Append('>');
            for (var x = -1; x <= fieldW; x++)
                text.Append(cells.Contains(new(x, y)) ? "_-"[x & 1] : ' ');
            text.Append(FormattableString.Invariant($"<{y}\n"));
        }
        Log.Info(text.ToString());
    }
}
