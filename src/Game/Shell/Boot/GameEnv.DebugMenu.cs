using System.Collections.Generic;
using Hexfable.DevTools;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Shell;

/// <summary>A view that shows more while the developers' menus are on.</summary>
public interface IDebugMenuChange
{
    void ChangeDebugMenu(bool isDebugMenu);
}

public sealed partial class GameEnv
{
    public bool isDebugMenu;
    public bool isBetaMenu;

    readonly List<IDebugMenuChange> idmcs = [];

    /// <summary>Tells a view the state of the debug menu, now and whenever it changes.</summary>
    public void AddDebugMenuListener(IDebugMenuChange listener)
    {
        DropDeadListeners();
        if (idmcs.Contains(listener))
            return;
        idmcs.Add(listener);
        listener.ChangeDebugMenu(isDebugMenu);
    }

    public void ChangeAllDebugMenu()
    {
        DropDeadListeners();
        foreach (var listener in idmcs.ToArray())
        {
            Debug.Instance.Log("ChangeDebugMenu:{0}:{1}", listener, isDebugMenu);
            listener.ChangeDebugMenu(isDebugMenu);
        }
    }

    /// <summary>Brings up the debug canvas, whose settings window makes the change a frame later.</summary>
    public void SetDebugMenu(bool on)
    {
        FrontCanvas.Instance?.LoadDebugCanvas();
        this.NextFrame(() => GE_DevelopSettingWindow.Instance?.Set_DebugMenu(on, isSetUIValue: true));
    }

    public void ToggleDebugPrint() =>
        GE_DevelopSettingWindow.Instance?.Set_DebugPrint(!Debug.Instance.isDebugPrint, isSetUIValue: true);

    public void OnButton_Setting(bool off) => GE_DevelopSettingWindow.Instance?.OnButton_Setting(off);

    void DropDeadListeners() => idmcs.RemoveAll(listener => listener is IMortal { IsAlive: false });
}
