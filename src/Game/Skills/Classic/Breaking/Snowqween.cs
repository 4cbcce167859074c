/*
 * Strikes up to the data's count of randomly drawn crackable blocks, all under one id. Only when
 * the board has none does it draw blocks with a die-term mech instead, and strike what stands in
 * their way. The flourish gets the same list before the strike.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Tamber;

namespace Hexfable.Skills;

public sealed class SnowqweenData : SkillData
{
    /// <summary>Blocks hit by one use.</summary>
    public int 破壊数_ターン = 1;
}

/// <summary>The Snow Queen cracks obstacles or, without any, the blocks under things that must reach the bottom.</summary>
public sealed class Snowqween : ClassicSkill<SnowqweenData>
{
    List<BlockCtrl> targetMechs = [];

    protected override IEnumerable Perform()
    {
        var count = data.破壊数_ターン;
        targetMechs = [.. Blocks(IsCrackable).ShuffleTake(count)];
        // The second case may give fewer targets than the count, or none, as a cargo with no cell
        // or no block in its way drops out.
        List<BlockCtrl> targets =
            targetMechs.Count > 0
                ? [.. LookUpAgain(targetMechs)]
                : [.. Blocks(b => b.IsAttachMechDieTerm).ShuffleTake(count).Select(BlockInTheWay).OfType<BlockCtrl>()];
        FlourishTemplates.Snowqween.Play(targets);
        Strike(targets);
        yield break;
    }

    static bool IsCrackable(BlockCtrl block) =>
        block is { IsAttachMech: true, IsAttachMechPortal: false, IsAttachMechExit: false, IsAttachMechDieTerm: false };

    BlockCtrl? BlockInTheWay(BlockCtrl cargo)
    {
        // From a portal the way leads along the drop route, so the block found need not be the one
        // directly below.
        var cell = cargo.IsAttachMechPortal
            ? stage.GetNextAddrFromDropRoute(cargo.addr)
            : cargo.addr.Step(Block.Dir6.Down);
        return cell is { } found ? stage.SearchBlock(found) : null;
    }
}
