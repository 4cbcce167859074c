namespace Hexfable.Engine.Scenes;

/// <summary>Starts and steps the running components of a world, in order.</summary>
sealed class ComponentStepper(List<Node> roots)
{
    const Callback PerFrame = Callback.Update | Callback.Animate | Callback.LateUpdate;

    readonly List<Component> stepped = [];
    List<Component> waiting = [];
    List<Component> starting = [];
    bool stale;

    public void Invalidate() => stale = true;

    public void QueueStart(Component component) => waiting.Add(component);

    /// <summary>Runs every pending start, those that the starts themselves cause included.</summary>
    public void RunStarts()
    {
        while (waiting.Count > 0)
        {
            (starting, waiting) = (waiting, starting);
            Component.SortByOrder(starting);
            foreach (var component in starting)
                component.StartOnce();
            starting.Clear();
        }
    }

    public void Run(Callback callback)
    {
        if (stale)
            Rebuild();
        foreach (var component in stepped)
        {
            if ((component.Overridden & callback) != 0 && component.IsRunning && component.HasStarted)
                component.Call(callback);
        }
    }

    void Rebuild()
    {
        stale = false;
        stepped.Clear();
        foreach (var root in roots)
            Collect(root);
        Component.SortByOrder(stepped);
    }

    void Collect(Node node)
    {
        if (!node.IsActive)
            return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } component && (component.Overridden & PerFrame) != 0)
                stepped.Add(component);
        }
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i]);
    }
}
