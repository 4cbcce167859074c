using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Content;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;

namespace Hexfable.Backend.Functions;

/// <summary>
/// Carries the units and coins of an older save into a new account, once. An account that has played, bought or won
/// anything takes none: its own progress stands in place of the older one. The device identifier and the currency are
/// not stored: a hand-over is always the caller's own, in coins.
/// </summary>
static class Handovers
{
    public static HandoverAnswer Apply(Call call, HandoverRequest progress)
    {
        if (!call.Options.AllowHandover)
        {
            // A new game hands over an empty save too; there is nothing to refuse in that.
            bool pays = progress.coin > 0 || Units(call, progress).Any();
            Refusal.Unless(!pays, "This world takes nothing from older saves.", BackendErrorCode.HandoverClosed);
            return new(Handovered: false);
        }
        bool isFirst =
            IsNew(call)
            && call.Db.Run(
                "UPDATE players SET handover = @record WHERE id = @Player AND handover IS NULL",
                new { record = Wire.Write(progress with { userId = null, wc = null }), call.Player }
            ) > 0;
        if (isFirst)
        {
            call.Inventory.AddCoins(progress.coin);
            foreach (var unit in Units(call, progress))
                call.Inventory.Grant(unit.Id);
        }
        return new(Handovered: isFirst);
    }

    /// <summary>No level cleared, no statistic raised, and the starting coins and items untouched.</summary>
    static bool IsNew(Call call) =>
        !call.Db.One<bool>(
            """
            SELECT EXISTS (SELECT 1 FROM level_stars WHERE player = @Player)
                OR EXISTS (SELECT 1 FROM statistics WHERE player = @Player)
            """,
            new { call.Player }
        ) && call.Inventory.IsAsStarted();

    static IEnumerable<UnitRow> Units(Call call, HandoverRequest progress) =>
        call.Catalog.Units.IntersectBy(progress.unitList ?? [], unit => unit.Id);
}
