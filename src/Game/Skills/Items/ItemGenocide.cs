using System.Collections;
using System.Linq;
using Hexfable.Board;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class ItemGenocideData : SkillData
{
    /// <summary>The number of waves.</summary>
    public int count = 4;
}

/// <summary>Hits every block of the board, wave after wave.</summary>
public sealed class ItemGenocide : TapItem<ItemGenocideData>
{
    const float WaveSeconds = 0.3f;

    /// <summary>Where the lightning of each wave is seen to strike.</summary>
    static readonly Block.IVector2[] BoltCells = [(2, 4), (6, 3), (3, 1), (5, 4)];

    protected override bool StopsGrowth => false;

    public override IEnumerator MakeEffect()
    {
        BlockCtrl[] targets = [.. BLOCKS];
        ItemTemplates.Thundercloud.Create(stage.Node);
        for (var wave = 0; wave < data.count && targets.Length > 0; wave++)
        {
            AudioManager.Instance.スキル_赤ずきん_命中音.PlayOneShot();
            ItemTemplates.Lightning.CreateOn(BoltCells[wave % BoltCells.Length], stage.Node);
            var id = new DamageID(DamageType.skill);
            foreach (var block in targets.Where(block => block.IsAlive))
                block.Strike(id);
            yield return WaveSeconds;
        }
        traceBlocks.Clear();
    }
}
