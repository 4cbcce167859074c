using System.Collections.Generic;
using System.Linq;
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

    /// <summary>Shows or hides every child of a list, row or not.</summary>
    public static void ShowAll(Node parent, bool shown)
    {
        foreach (var child in parent.Children.ToArray())
            child.SetActive(shown);
    }

    /// <summary>Shows rows in this order, from a place among their siblings on.</summary>
    public static void Place(IEnumerable<Component> rows, int firstIndex = 0)
    {
        foreach (var (index, row) in rows.Index())
        {
            row.Node.SetActive(true);
            row.Node.SiblingIndex = firstIndex + index;
        }
    }
}
