/*
 * Registers the news component when it is created, which is how other code reaches it through the
 * static Instance.
 */
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Menus;

/// <summary>The news.</summary>
public sealed partial class NewsAndNoticeWindow : Component
{
    public static NewsAndNoticeWindow? Instance => Registered<NewsAndNoticeWindow>.Instance;

    // TODO: the window
    public void OpenWindow(Action? finish) { }

    protected override void OnCreate() => Registered<NewsAndNoticeWindow>.Instance = this;
}
