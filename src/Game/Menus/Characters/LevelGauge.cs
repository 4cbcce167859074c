/*
 * Passes a level and its experience to a gauge's machine. The overload for a UnitInfo unpacks the
 * record and hands over to the one with plain numbers.
 */
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>What the machine of a level gauge is told.</summary>
public static class LevelGauge
{
    public static void ShowLevel(this FsmGateway gauge, UnitInfo unit) =>
        gauge.ShowLevel(unit.level, unit.levelExpNow, unit.levelExpMax);

    public static void ShowLevel(this FsmGateway gauge, int level, int expNow, int expMax)
    {
        gauge.SetIntValue(FsmVars.Input_ChrEXPMax, expMax);
        gauge.SetIntValue(FsmVars.Input_ChrEXPNow, expNow);
        gauge.SetIntValue(FsmVars.Input_ChrLevelNow, level);
        // Sent last, so that all three values are in place when the machine reacts.
        gauge.SendEvent(FsmEvents.SetParameter);
    }
}
