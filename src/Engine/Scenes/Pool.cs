using System;
using System.Collections.Generic;

namespace Hexfable.Engine.Scenes;

/// <summary>Keeps components whose nodes are switched off, to hand them out again in place of building new ones.</summary>
public class Pool<T>(Func<T> create)
    where T : Component
{
    readonly Queue<T> idle = new();

    /// <summary>How many wait to be rented.</summary>
    public int Count => idle.Count;

    public T Rent()
    {
        T? item = null;
        while (!item.Exists())
            item = idle.TryDequeue(out var kept) ? kept : create();
        OnRent(item);
        return item;
    }

    /// <summary>Takes an item back. A destroyed one, or one that is already here, is ignored.</summary>
    public void Return(T item)
    {
        if (!item.IsAlive || idle.Contains(item))
            return;
        OnReturn(item);
        idle.Enqueue(item);
    }

    /// <summary>Destroys the waiting items.</summary>
    public void Clear()
    {
        while (idle.TryDequeue(out var item))
            item.Node.Destroy();
    }

    protected virtual void OnRent(T item) => item.Node.SetActive(true);

    protected virtual void OnReturn(T item) => item.Node.SetActive(false);
}
