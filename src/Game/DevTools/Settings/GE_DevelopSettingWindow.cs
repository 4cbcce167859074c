/*
 * Binds the developers' toggles to the flags they control in Debug, GameEnv and MasterManager.
 * OnStart builds one row per shape, brings the debug toggles in line with the current flags, and
 * closes the window last. The OnToggle_ methods carry a toggle's state to its flag, and the Set_
 * methods can also carry a flag's state to its toggle.
 */
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.DevTools;

/// <summary>The developers' switches of the environment: debug print, debug menu, edit mode, and the shapes in force.</summary>
public sealed class GE_DevelopSettingWindow() : SettingWindow(MenuOpenFlag.Setting, "SettingScrollView")
{
    public const string strDebugPrint = "デバッグ表示(赤)ON/OFF";
    public const string strDebugMenu = "デバッグメニュー表示 ON/OFF";

    public static GE_DevelopSettingWindow? Instance => Registered<GE_DevelopSettingWindow>.Instance;

    /// <summary>
    /// Found on first use and kept; a missing node fails there.
    /// </summary>
    public Toggle tglDebugPrint => field ??= FindInSettingDebugs("DebugPrint")!.Require<Toggle>();

    public Toggle tglDebugMenu => field ??= FindInSettingDebugs("DebugMenu")!.Require<Toggle>();

    public Node? FindInSettingRules(string name) => FindInSetting($"Rules/{name}");

    public Node? FindInSettingDebugs(string name) => FindInSetting($"Debugs/{name}");

    public void OnToggle_DebugPrint()
    {
        Set_Description(strDebugPrint);
        // The value came from the toggle, so it is not written back to it.
        Set_DebugPrint(tglDebugPrint.IsOn, isSetUIValue: false);
    }

    public void OnToggle_DebugMenu()
    {
        Set_Description(strDebugMenu);
        Set_DebugMenu(tglDebugMenu.IsOn, isSetUIValue: false);
    }

    /// <summary>
    /// Sets the flag in each case; isSetUIValue is for callers whose value did not come from the
    /// toggle.
    /// </summary>
    public void Set_DebugPrint(bool on, bool isSetUIValue)
    {
        Debug.Instance.isDebugPrint = on;
        if (isSetUIValue)
            tglDebugPrint.SetValue(on);
    }

    public void Set_DebugMenu(bool on, bool isSetUIValue)
    {
        GameEnv.Instance.isDebugMenu = on;
        if (isSetUIValue)
            tglDebugMenu.SetValue(on);
        // Called last, when the flag already has its new value.
        GameEnv.Instance.ChangeAllDebugMenu();
    }

    public void OnRebootButton() => GameEnv.Instance.OnRebootButton();

    protected override void OnCreate() => Registered<GE_DevelopSettingWindow>.Instance = this;

    protected override void OnStart()
    {
        Set_Description("");
        BuildShapeList();
        BindDebugToggles();
        OnButton_Setting(off: true);
    }

    void BuildShapeList()
    {
        // Without a MasterManager no rows are made, and the sample stays as it is.
        if (MasterManager.InstanceOrNull is not { } master)
            return;
        var sample = FindInSetting("Shapes/Sample")!;
        foreach (var (type, isDisabled) in master.GetShapeDisableStatus())
        {
            var row = sample.Copy(sample.Parent);
            row.Name = type.ToString();
            row.Find("Label")!.Require<Text>().Content = master.GetShapeName(type);
            var toggle = row.Require<Toggle>();
            // Set before the listener is added, so filling the list does not reload any shape. A
            // toggle that is on means a disabled shape.
            toggle.SetValue(isDisabled);
            toggle.Changed.Add(on => master.SetAndReloadShape(type, disabled: on));
        }
        // Hidden after the loop, because the rows are copied from it while it is still showing.
        sample.SetActive(false);
    }

    void BindDebugToggles()
    {
        if (Debug.InstanceOrNull is not { } debug || GameEnv.InstanceOrNull is not { } env)
            return;
        Set_DebugPrint(debug.isDebugPrint, isSetUIValue: true);
        Set_DebugMenu(env.isDebugMenu, isSetUIValue: true);

        var editMode = FindInSettingDebugs("EditMode")!.Require<Toggle>();
        // Edit mode can also change elsewhere, so the toggle follows the flag, and the listener
        // below carries presses the other way.
        this.Watch(() => env.isEditMode, editMode.SetValue);
        editMode.Changed.Add(on => env.isEditMode = on);
    }
}
