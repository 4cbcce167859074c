/*
 * Draws target blocks, aims one numbered effect object at each, and turns them into mice in list
 * order as the hits arrive. Depending on the settings, a mouse is placed either as a mech or as a
 * small unit.
 */
using System.Collections;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

public sealed class HamelnData : SkillData
{
    public ITemplate<SkillEffectController> effect = null!;

    /// <summary>Mice called by one use.</summary>
    public int 変換数_ターン = 2;

    /// <summary>The mice are obstacles instead of units.</summary>
    public bool メカユニット;
}

/// <summary>The Pied Piper calls mice onto the board, to isolated blocks where he can.</summary>
public sealed class Hameln : ClassicSkill<HamelnData>
{
    const string MouseType = "HamelnMouse";
    const int MouseVersion = 1;

    SkillEffectController? mouse;

    protected override IEnumerable Perform()
    {
        mouse = CreateOnStage(data.effect);
        // A count of zero or less yields no targets, yet the effect still plays to its end.
        var targets = data.変換数_ターン > 0 ? DrawIsolatedFirst(data.変換数_ターン) : [];
        mouse.AimAt(targets);
        foreach (var (id, target) in targets.Index())
        {
            yield return mouse.UntilSound(id);
            yield return mouse.UntilHit(id);
            // The block may have gone during the waits; its mouse is then dropped, and the loop
            // goes on.
            if (stage.SearchBlock(target.addr) is { } block)
                PlaceMouse(block);
        }
        yield return mouse.UntilOver();
    }

    public override void Cleanup() => Discard(ref mouse);

    void PlaceMouse(BlockCtrl block)
    {
        if (data.メカユニット)
            PlaceMech(MouseType, block);
        else
            PlaceUnit(block, unitData!, Block.SMLType.S, MouseVersion);
    }
}
