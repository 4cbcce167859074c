using System.Collections;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>A plainer gathering: two distant units for each rank move onto the free cells next to the unit.</summary>
public sealed class Alice2_Backup : GatheringSkill
{
    protected override float SecondsBetweenDepartures => 1;

    protected override IEnumerable Perform()
    {
        var seats = origin.Ring().Select(LandingAt).OfType<BlockCtrl>().ToArray();
        yield return Gather(
            OtherUnits.Where(unit => !seats.Contains(unit.baseBlock)).Take(2 * rank),
            seats.Where(seat => !seat.IsAttachUnit)
        );
    }
}
