using Hexfable.Engine.Scenes;

namespace Hexfable.DevTools;

/// <summary>A window of the debug canvas. It stays active itself, and shows or hides its child "ModalWindow".</summary>
public abstract class DevWindow : Component
{
    public const string RootName = "ModalWindow";

    public Node modalWindow
    {
        get => field ??= Node.Find(RootName)!;
        set;
    }

    public void SetActive(bool active) => modalWindow.SetActive(active);

    /// <summary>A control, by its path below the window's root.</summary>
    protected T Control<T>(string path)
        where T : Component => modalWindow.Find(path)!.Require<T>();
}
