using System.Diagnostics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Debug = Tamber.Debug;

namespace Hexfable.Menus;

/// <summary>How a change to the characters, made in one window, reaches the screens that the window lies in.</summary>
public static class DeckRefreshChain
{
    const int MostNodes = 101;

    /// <summary>Refreshes the window itself, then whatever shows the deck on each node above it.</summary>
    public static void DeckDataRefreshs(this Component window)
    {
        var node = window.Node;
        for (var visited = 0; node is not null; visited++, node = node.Parent)
        {
            if (visited == MostNodes)
            {
                Debug.Instance.Warn("loop guard");
                if (Debugger.IsAttached)
                    Debugger.Break();
                return;
            }
            if (node.Get<IDeckDataRefresh>() is not { } view)
                continue;
            Debug.Instance.Log("{0}: DeckDataRefresh()", view);
            view.DeckDataRefresh();
        }
    }
}
