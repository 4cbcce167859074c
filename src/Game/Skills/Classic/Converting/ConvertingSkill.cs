using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;

namespace Hexfable.Skills;

/// <summary>Recolours blocks instead of breaking them.</summary>
public abstract class ConvertingSkill<TData> : ClassicSkill<TData>
    where TData : SkillData
{
    /// <summary>Draws candidates until one has at least two free neighbours that are not of the skill's colour.</summary>
    protected (BlockCtrl Seed, List<BlockCtrl> Neighbors)? DrawSeed(List<BlockCtrl> candidates)
    {
        foreach (var seed in DrawOneByOne(candidates))
        {
            List<BlockCtrl> neighbors = [.. BlocksOn(seed.addr.Ring()).Where(b => b.IsVacant() && b.color != color)];
            if (neighbors.Count >= 2)
                return (seed, neighbors);
        }
        return null;
    }
}
