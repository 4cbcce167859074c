/*
 * Groups the board's blocks into connected areas by flood fill, once by colour and once by ignited
 * unit. UpdateBlockClusterInfo drops the old links and lists, refills both from every block, then
 * derives the tappable flags and stand-by markers from the finished colour clusters. Blocks point
 * to their cluster and clusters list their blocks, so both sides are rebuilt together.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Play;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>The connected areas of one colour, as of the last time that the board came to rest.</summary>
    public List<BlockCluster> blockClusters { get; private set; } = [];

    /// <summary>The connected areas of ignited units, whatever their colours.</summary>
    public List<BlockCluster> unitClusters { get; private set; } = [];

    public void UpdateBlockClusterInfo()
    {
        // A link that is not null is the fills' visited mark, so all are cleared before the first
        // fill; a stale one would keep its block out of the new lists.
        foreach (var block in BLOCKS)
            block.sameColorCluster = block.unitCluster = null;
        blockClusters = [];
        unitClusters = [];

        foreach (var block in BLOCKS)
        {
            UpdateSameColorClusterInfoRecursive(blockClusters, block, block.color, null);
            UpdateUnitClusterInfoRecursive(unitClusters, block, null);
        }
        foreach (var cluster in blockClusters)
            cluster.tappable = cluster.members.Exists(block => !block.IsAttachMechNotTap);
        MarkStandByClusters();
    }

    static BlockCluster Join(List<BlockCluster> clusters, BlockCluster? cluster, BlockCtrl block)
    {
        // Created only once a block has passed the caller's tests, so no empty cluster enters the
        // list.
        if (cluster is null)
            clusters.Add(cluster = new());
        cluster.Add(block);
        return cluster;
    }

    void UpdateSameColorClusterInfoRecursive(
        List<BlockCluster> clusters,
        BlockCtrl block,
        Block.Color color,
        BlockCluster? cluster
    )
    {
        if (block.sameColorCluster is not null || block.color != color || block.IsAttachSomeNotMana)
            return;
        // Linked before the recursion, since a neighbour's search leads back to this block and
        // would otherwise never end.
        block.sameColorCluster = cluster = Join(clusters, cluster, block);
        foreach (var neighbour in SearchAroundBlocks(block))
            UpdateSameColorClusterInfoRecursive(clusters, neighbour, color, cluster);
    }

    void UpdateUnitClusterInfoRecursive(List<BlockCluster> clusters, BlockCtrl block, BlockCluster? cluster)
    {
        // Colour is not compared, so touching units of different colours share a cluster.
        if (block.unitCluster is not null || !block.IsAttachUnitIgnition || block.IsAttachMechNotUnitMatch)
            return;
        block.unitCluster = cluster = Join(clusters, cluster, block);
        foreach (var neighbour in SearchAroundBlocks(block))
            UpdateUnitClusterInfoRecursive(clusters, neighbour, cluster);
    }

    /// <summary>Marks the clusters that would summon something special: a mode skill, or else a unit with a passive.</summary>
    void MarkStandByClusters()
    {
        var forModeSkill = IsModeSkillAllowed && !isQuendraModeNow;
        if (StarPowerEffectView.Instance is not { } markers || (!forModeSkill && lvlMan.GetLevelNoMpSkill(levelId)))
            return;

        markers.ClearSkillStandBy();
        // If numUniUnitCost were 4 and the added term 2, a cluster would need 6 blocks.
        var needed = env.numUniUnitCost + (forModeSkill ? deckManager.GetLeaderCostDiffMax() : env.numUnitCostStep);
        var special = blockClusters.Where(cluster =>
            cluster.count >= needed && (!forModeSkill || HasModeSkill(cluster.color))
        );
        foreach (var block in special.SelectMany(cluster => cluster.members))
            markers.CreateSkillStandBy(block.addr, true);
    }
}
