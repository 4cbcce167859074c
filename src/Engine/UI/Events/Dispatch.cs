using System;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Finds the handlers of an event and calls them.</summary>
public static class Dispatch
{
    /// <summary>The nearest node, from this one upwards, with a running <typeparamref name="T"/>.</summary>
    public static Node? NearestWith<T>(Node? node)
        where T : class
    {
        while (node is not null && Running<T>(node) is null)
            node = node.Parent;
        return node;
    }

    /// <summary>Calls every running handler on a node. A fault in one is reported, and the rest still run.</summary>
    public static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        for (var i = 0; i < node?.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is not ({ IsRunning: true } and T handler))
                continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Fault(exception, $"{typeof(T).Name} of '{node}'");
            }
        }
    }

    public static void Click(Node? node, PointerEvent pointer) =>
        Send<IPointerClickHandler>(node, pointer, static (handler, e) => handler.OnPointerClick(e));

    internal static T? Running<T>(Node? node)
        where T : class
    {
        for (var i = 0; i < node?.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is { IsRunning: true } and T match)
                return match;
        }
        return null;
    }
}
