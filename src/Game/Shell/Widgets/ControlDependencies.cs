using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Player;

namespace Hexfable.Shell;

/// <summary>The shared actions that a template can bind to any button, toggle or animation.</summary>
public interface IMethodsFromUI
{
    void KeepFps60(float sec);

    void SwitchAchievementWindow();

    void OpenAchievementWindow();

    void CloseAchievementWindow();

    void PopupCanvasOpen();

    void PopupCanvasClose();

    void PopupCanvasOpenClose(bool open);
}

/// <summary>The companion of a button or toggle, through which screens switch the small nodes that go with it.</summary>
public abstract class ControlDependencies : MethodsFromUI
{
    public Node? activeSwObject;
    public Node? onObject;
    public Node? offObject;

    public void SetActive(bool active) => activeSwObject?.SetActive(active);

    public void SetOnOff(bool on)
    {
        onObject?.SetActive(on);
        offObject?.SetActive(!on);
    }

    public void SetTrigger(string name) => Node.Get<Animator>()?.SetTrigger(name);
}

/// <summary>The base of the components that offer the shared actions.</summary>
public abstract class MethodsFromUI : Component, IMethodsFromUI
{
    public void KeepFps60(float sec) => GameEnv.KeepFps60(sec);

    public void SwitchAchievementWindow() => SwitchAchievements(null);

    public void OpenAchievementWindow() => SwitchAchievements(true);

    public void CloseAchievementWindow() => SwitchAchievements(false);

    /// <summary>Opens the options popup, or closes it when it is open.</summary>
    public void PopupCanvasOpen() => PopupCanvasOpenClose(true);

    public void PopupCanvasClose() => PopupCanvasOpenClose(false);

    public void PopupCanvasOpenClose(bool open) => SwitchPopup(open);

    internal static void SwitchPopup(bool open)
    {
        PopupCanvas.Instance?.OnConfigButton(off: !open, noTrigger: true);
    }

    static void SwitchAchievements(bool? force) => AchievementWindow.Instance?.SwitchWindow(force);
}
