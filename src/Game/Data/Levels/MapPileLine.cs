using System.Linq;
using Hexfable.Board;

namespace Hexfable.Data;

/// <summary>One row of a level map, indexed by column.</summary>
public sealed class MapPileLine(int size)
{
    public readonly MapPile[] mapPiles = new MapPile[size];

    public int Length => mapPiles.Length;

    public MapPile this[int x]
    {
        get => mapPiles[x];
        set => mapPiles[x] = value;
    }

    /// <summary>Reads a full row; cells that the text lacks are random, and surplus text is ignored.</summary>
    public static MapPileLine FromString(string? text)
    {
        var line = new MapPileLine(Block.fieldW);
        for (int x = 0, index = 0; x < line.Length; x++)
            line[x] = MapPile.FromString(text, ref index);
        return line;
    }

    public override string ToString() => string.Concat(mapPiles.AsEnumerable());
}
