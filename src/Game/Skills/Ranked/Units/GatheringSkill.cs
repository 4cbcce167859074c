using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>A skill that moves other units next to its own. Each cell that one lands on takes the skill's colour.</summary>
public abstract class GatheringSkill : RankedSkill<Alice2Data>
{
    /// <summary>A travelling unit, as it was before it left.</summary>
    public sealed class MoveUnitInfo(BlockCtrl block, UnitCtrl unit)
    {
        public readonly UnitCtrl unit = unit;
        public readonly Block.SMLType sml = unit.sml;
        public readonly int version = unit.version;

        /// <summary>What it arrives as; none when the deck lacks its colour.</summary>
        public readonly UnitData? unitData = CheapestUnit(unit.color);

        /// <summary>Where it is going.</summary>
        public readonly BlockCtrl block = block;
        public readonly Skill? passiveSkill = unit.skillPassive;
        public readonly bool haveExtraPassive = HaveExtraPassive(unit);
    }

    protected override bool HasTargets => OtherUnits.Any();

    protected abstract float SecondsBetweenDepartures { get; }

    /// <summary>Sends the units off one by one, beside the skill's task. One may have been landed on already.</summary>
    public IEnumerator StartTrail(List<MoveUnitInfo> infos)
    {
        foreach (var (info, flight) in infos.Zip(variableEffects).ToArray())
        {
            info.unit.baseBlock?.VanishAttachUnit(false);
            flight.StartEffect();
            yield return SecondsBetweenDepartures;
        }
    }

    /// <summary>Moves each unit to the block of the same index.</summary>
    protected IEnumerable Gather(IEnumerable<UnitCtrl> units, IEnumerable<BlockCtrl> blocks)
    {
        List<MoveUnitInfo> infos =
        [
            .. blocks
                .Zip(units, (block, unit) => new MoveUnitInfo(block, unit))
                .Where(info => info.unit.addr != info.block.addr && info.unitData is not null),
        ];
        foreach (var info in infos)
            Dress(AddFlight(data.variableEffect, Block.m2r(info.unit.addr), Block.m2r(info.block.addr)), info);
        StartRoutine(StartTrail(infos));
        yield return Arrivals(i => Land(infos[i]));
    }

    /// <summary>Lets a variable effect show who is travelling.</summary>
    protected virtual void Dress(SkillEffectManager flight, MoveUnitInfo info) { }

    protected BlockCtrl? LandingAt(Block.IVector2 cell) =>
        stage.SearchBlock(cell) is { IsAttachMechObstacle: false } block ? block : null;

    void Land(MoveUnitInfo info)
    {
        var extra = info is { haveExtraPassive: true, passiveSkill: { } passive }
            ? new SkillH.PassivSkillData { className = passive.className, skillData = passive.skillData }
            : null;
        var dir60 = info.passiveSkill is UnitLine line ? line.lineDir60 + 1 : 0;
        PlaceUnit(info.block, info.unitData!, extra is null ? info.sml : Block.SMLType.S, info.version, dir60, extra);
        info.block.ChangeColor(color);
    }
}
