namespace Hexfable.Shell;

/// <summary>The names of the triggers and flags that code sets on animators.</summary>
public enum AnimeTrigger
{
    TrgIn = 1,
    TrgOut,
    TrgWindow,
    TrgWindowOFF,
    TrgOpenTemplate,
    TrgPrevOn,
    TrgNewUnitOn,
    TrgNewUnitOff,
    isOn,
}
