using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Content;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;

namespace Hexfable.Backend.Functions;

/// <summary>
/// Totals from an older save. The game also sends "userId" and "wc", which are not read: a hand-over is always the
/// caller's own, in coins, and the device identifier must not be stored.
/// </summary>
sealed record OldProgress(
    uint star3Count = 0,
    uint star2Count = 0,
    uint star1Count = 0,
    uint star3CountT = 0,
    uint star2CountT = 0,
    uint star1CountT = 0,
    uint coin = 0,
    uint dailyMovie = 0,
    uint clearMovie = 0,
    uint dailyLevel = 0,
    string[]? unitList = null
);

/// <summary>Carries the units and coins of an older save into an account, once, where the backend takes them.</summary>
static class Handovers
{
    public static object Apply(Call call, OldProgress progress)
    {
        if (!call.Options.AllowHandover)
        {
            // A new game hands over an empty save too; there is nothing to refuse in that.
            bool pays = progress.coin > 0 || Units(call, progress).Any();
            Refusal.Unless(!pays, "This world takes nothing from older saves.", BackendErrorCode.HandoverClosed);
            return new { Handovered = false };
        }
        bool isFirst =
            call.Db.Run(
                "UPDATE players SET handover = @record WHERE id = @Player AND handover IS NULL",
                new { record = Wire.Write(progress), call.Player }
            ) > 0;
        if (isFirst)
        {
            call.Inventory.AddCoins(progress.coin);
            foreach (var unit in Units(call, progress))
                call.Inventory.Grant(unit.Id);
        }
        return new { Handovered = isFirst };
    }

    static IEnumerable<UnitRow> Units(Call call, OldProgress progress) =>
        call.Catalog.Units.IntersectBy(progress.unitList ?? [], unit => unit.Id);
}
