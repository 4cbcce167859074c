using System.Collections.Generic;

namespace Hexfable.Player;

/// <summary>What the ranks from <see cref="rankStart"/> to <see cref="rankEnd"/> of the league ranking win.</summary>
public sealed class PrizeInfo
{
    public string catalogNetitemId = "";
    public int rankStart;
    public int rankEnd;
    public List<string> prizeNetitemIds = [];
    public uint coinNum;
}
