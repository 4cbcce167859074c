using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;

namespace Hexfable.Backend.Functions;

/// <summary>
/// Carries the units and coins of an older save into an account, once. The device identifier and the currency are not
/// stored: a hand-over is always the caller's own, in coins.
/// </summary>
static class Handovers
{
    public static HandoverAnswer Apply(Call call, HandoverRequest progress)
    {
        bool isFirst =
            call.Db.Run(
                "UPDATE players SET handover = @record WHERE id = @Player AND handover IS NULL",
                new { record = Wire.Write(progress with { userId = null, wc = null }), call.Player }
            ) > 0;
        if (isFirst)
        {
            call.Inventory.AddCoins(progress.coin);
            foreach (var unit in call.Catalog.Units.IntersectBy(progress.unitList ?? [], unit => unit.Id))
                call.Inventory.Grant(unit.Id);
        }
        return new(Handovered: isFirst);
    }
}
