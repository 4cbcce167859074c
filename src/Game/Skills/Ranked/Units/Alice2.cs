/*
 * Moves the nearest other units onto cells around the skill's own. Perform picks guests and seats
 * up front, and Gather pairs them by index, dropping a guest that is already on its seat. Gather
 * calls Dress on each flight before the departures begin.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using static Hexfable.Board.Block.Dir6;

namespace Hexfable.Skills;

/// <summary>Alice calls the nearest units to tea, onto the cells around her.</summary>
public sealed class Alice2 : GatheringSkill
{
    static readonly Block.Dir6[] SeatOrder = [UpperRight, LowerRight, UpperLeft, LowerLeft, Up, Down];

    protected override bool EffectMayContinue => true;
    protected override float SecondsBetweenDepartures => effect!.GetValue("delayTime");

    protected override IEnumerable Perform()
    {
        UnitCtrl[] guests = [.. OtherUnits.Take(rank + 1)];
        StartEffect(data.effect);
        BlockCtrl[] seats = [.. Seats().Take(guests.Length)];
        yield return UntilHit();
        yield return Gather(guests, seats);
        yield return FinishEffect();
    }

    protected override void Dress(SkillEffectManager flight, MoveUnitInfo info)
    {
        var look = flight.Node.Require<Alice2_AttachData>();
        // CreateIcon switches on a mark whatever the unit has, the fish for a large one and a line
        // otherwise, so a unit without a passive must skip it.
        if (info.passiveSkill is not null)
            look.CreateIcon(info.unit, info.sml);
        look.ChangeImage(info.unit.picture);
    }

    /// <summary>The cells that can be reached from the unit's, ring by ring. They may be taken.</summary>
    IEnumerable<BlockCtrl> Seats()
    {
        // This list is both queue and visited set, growing while the index walks it. Starting with
        // origin keeps the unit's own cell from being offered. Cells without a block or with an
        // obstacle are never added, so the search doesn't pass through them.
        List<Block.IVector2> reached = [origin];
        for (var i = 0; i < reached.Count; i++)
        {
            foreach (var dir in SeatOrder)
            {
                if (LandingAt(reached[i].Step(dir)) is not { } seat || reached.Contains(seat.addr))
                    continue;
                reached.Add(seat.addr);
                yield return seat;
            }
        }
    }
}

public sealed class Alice2Data : SkillData
{
    public int level = 1;
    public ITemplate<SkillEffectManager> effect = null!;

    /// <summary>Carries an <see cref="Alice2_AttachData"/>.</summary>
    public ITemplate<SkillEffectManager> variableEffect = null!;
}
