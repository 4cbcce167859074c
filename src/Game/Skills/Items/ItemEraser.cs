using System.Collections;
using Hexfable.Board;

namespace Hexfable.Skills;

public sealed class ItemEraserData : SkillData;

/// <summary>Hits every block of the tapped block's colour, but for those under units and obstacles that give no mana.</summary>
public sealed class ItemEraser : TapItem<ItemEraserData>
{
    public override IEnumerator MakeEffect()
    {
        var erased = TappedBlock?.color;
        var id = new DamageID(DamageType.itemSkill);
        foreach (var block in BLOCKS.FindAll(block => block.color == erased && !block.IsAttachSomeNotMana))
            block.Strike(id);
        traceBlocks.Clear();
        yield break;
    }
}
