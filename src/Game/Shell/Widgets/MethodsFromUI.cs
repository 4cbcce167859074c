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

    internal static void SwitchPopup(bool open) => PopupCanvas.Instance?.OnConfigButton(off: !open, noTrigger: true);

    static void SwitchAchievements(bool? force) => AchievementWindow.Instance?.SwitchWindow(force);
}
