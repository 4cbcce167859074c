using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>
/// The machine of a tab bar. Each tab is a state and an event of its name, and its page alone is active. The first
/// tab shows whenever the bar appears.
/// </summary>
public sealed class TabMachine() : StateMachine(nameof(FsmNames.FSM_Tab))
{
    readonly List<Node?> pages = [];

    /// <summary>Raised with a tab's place once its page shows.</summary>
    public Signal<int> Changed { get; } = new();

    public void AddTab(string name, Toggle toggle, Node? page)
    {
        var index = pages.Count;
        pages.Add(page);
        page?.SetActive(index == 0);
        State(name).On(name, () => { }).Enter(() => Show(index, toggle));
        On(name, name);
        toggle.Changed.Bind(isOn =>
        {
            if (isOn)
                Send(name);
        });
    }

    void Show(int index, Toggle toggle)
    {
        toggle.IsOn = true;
        foreach (var other in pages.Where(page => page != pages[index]))
            other?.SetActive(false);
        pages[index]?.SetActive(true);
        Changed.Invoke(index);
    }
}
