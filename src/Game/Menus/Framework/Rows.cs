using Hexfable.Engine.Scenes;

namespace Hexfable.Menus;

/// <summary>The way every list keeps its rows.</summary>
public static class Rows
{
    /// <summary>Gives so many rows of a list: those it has, then new ones. The rows left over are hidden.</summary>
    public static T[] Prepare<T>(Node parent, ITemplate<T> template, int count)
        where T : Component
    {
        var rows = parent.Children.Select(child => child.Get<T>()).OfType<T>().ToList();
        while (rows.Count < count)
            rows.Add(template.Create(parent));
        foreach (var spare in rows.Skip(count))
            spare.Node.SetActive(false);
        return [.. rows.Take(count)];
    }
}
