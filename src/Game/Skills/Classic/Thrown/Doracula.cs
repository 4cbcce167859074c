/*
 * Sends a waiting bat to a random unit of another colour, damages the block there and adds moves
 * according to the unit's hearts. Prepare and Preview must come before Perform, which flies the
 * bat they set up. Perform stores the target in fields, and Bite reads them when the flight
 * completes.
 */
using System.Collections;
using System.Collections.Generic;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;

namespace Hexfable.Skills;

public sealed class DoraculaData : SkillData
{
    public ITemplate<SkillObject> bat = null!;
    public Ease batEase = Ease.OutSine;
    public float batDuration = 1;

    /// <summary>Moves given back for each heart of the bitten unit.</summary>
    public int movesRecoveryRate = 2;
}

/// <summary>The vampire's bat drains a unit of another colour, and turns its hearts into moves.</summary>
public sealed class Doracula : ThrowingSkill<DoraculaData>
{
    const float RestSeconds = 0.3f;

    SkillObject? bat;
    List<UnitCtrl> units = [];
    UnitCtrl? target;

    public override void Prepare() => targetTransform = stage.Node;

    public override void Preview()
    {
        Discard(ref bat);
        bat = CreateBat(data.bat);
    }

    public override void CancelPreview() => Discard(ref bat);

    protected override IEnumerable Perform()
    {
        // Units without a base block are left out, which makes the fallback to baseBlock below
        // non-null.
        units = UNITS.FindAll(unit => unit.Exists() && unit.baseBlock is not null && unit.color != color);
        Log.Info($"ユニットの数: {units.Count}");
        if (units.Count > 0)
        {
            target = units[Dice.Range(0, units.Count)];
            targetBlock = stage.SearchBlock(target.addr) ?? target.baseBlock!;
            yield return Flight(bat!, targetBlock, data.batDuration, data.batEase, Bite);
        }
        // Also reached without a target, so the skill pauses either way.
        yield return RestSeconds;
    }

    public override void Cleanup() => Discard(ref bat);

    void Bite()
    {
        // Worked out before the damage, which could change the hearts. At the default rate, 3
        // hearts give 6 moves.
        var moves = data.movesRecoveryRate * target!.heart;
        targetBlock!.Damage(new DamageID(), damageColor: Block.Color.Colorless, deadly: MapLayer.Mid, misfire: true);
        StatusManager.Instance!.IncMoves(moves);
    }
}
