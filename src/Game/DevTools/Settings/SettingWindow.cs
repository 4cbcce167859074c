using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.DevTools;

/// <summary>A scrolling list of settings under a help line. The game stands still while it is open.</summary>
public abstract class SettingWindow(MenuOpenFlag menuFlag, string scrollViewName) : DevWindow
{
    const float HelpSeconds = 3;

    public string ScrollViewName => scrollViewName;

    public Image panelDescription
    {
        get => field ??= Control<Image>("Description");
        set;
    }

    public Text txtDescription
    {
        get => field ??= LabelOf(panelDescription);
        set;
    }

    /// <summary>Opens the window, or closes it when it is open.</summary>
    /// <param name="off">Close it, whatever its state.</param>
    public void OnButton_Setting(bool off)
    {
        var open = !off && !modalWindow.ActiveSelf;
        SetActive(open);
        MasterManager.InstanceOrNull?.MenuChange(menuFlag, open);
        Set_Description("");
    }

    public void Set_Description(string text)
    {
        txtDescription.Content = text;
        panelDescription.Node.SetActive(text != "");
        this.After(HelpSeconds, () => panelDescription.Node.SetActive(false));
    }

    public Node? FindInSetting(string name) => modalWindow.Find($"{scrollViewName}/Viewport/Content/{name}");

    protected static Text LabelOf(Component control) => control.Node.GetInChildren<Text>(includeInactive: true)!;
}
