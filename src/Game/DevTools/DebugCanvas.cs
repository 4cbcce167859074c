using Hexfable.Shell;

namespace Hexfable.DevTools;

/// <summary>The resident view that holds the developers' windows. They all start closed.</summary>
public sealed class DebugCanvas : RestartableView
{
    public override void Restart()
    {
        GE_DevelopSettingWindow.Instance?.SetActive(false);
        LDM_LevelSettingWindow.Instance?.SetActive(false);
        SM_LevelEditUIWindow.Instance?.SetActive(false);
        NetworkDebugMenuWindow.Instance?.SetActive(false);
    }
}
