using Hexfable.Engine.Scenes;
using QuendraStates;

namespace Hexfable.Menus;

/// <summary>A window that its machine opens and closes, and that finds out by looking once a frame.</summary>
public abstract class PollingWindow : Component
{
    /// <summary>The window was showing when it last looked.</summary>
    protected bool open;

    protected abstract bool IsShowing { get; }

    /// <summary>Runs in the first frame of each showing.</summary>
    protected abstract void OnOpened();

    /// <summary>Runs in every later frame of a showing.</summary>
    protected virtual void WhileOpen() { }

    protected virtual void OnClosed() { }

    protected override void OnUpdate()
    {
        var wasOpen = open;
        open = IsShowing;
        if (open && wasOpen)
            WhileOpen();
        else if (open)
            OnOpened();
        else if (wasOpen)
            OnClosed();
    }
}

/// <summary>The window of one tab of the top menu.</summary>
public abstract class AreaWindow(TopMenuState.State tab) : PollingWindow
{
    protected override bool IsShowing => UIContentsWindow.Instance?.IsTopMenuState(tab) == true;
}
