using System;
using System.Linq;

namespace Hexfable.Engine.UI;

/// <summary>
/// The listeners of a control, in two lists: those that its template bound, which stay for good, and those that
/// code added. The lists are replaced rather than changed, so a dispatch always runs over a snapshot.
/// </summary>
public abstract class ListenerLists<TListener>
    where TListener : Delegate
{
    protected TListener[] Bound { get; private set; } = [];
    protected TListener[] Added { get; private set; } = [];

    /// <summary>Adds a template's listener, which runs before the others and survives <see cref="RemoveAll"/>.</summary>
    public void Bind(TListener listener) => Bound = [.. Bound, listener];

    public void Add(TListener listener) => Added = [.. Added, listener];

    public void Remove(TListener listener) => Added = [.. Added.Where(added => !added.Equals(listener))];

    public void RemoveAll() => Added = [];

    /// <summary>Makes this the only listener besides the template's.</summary>
    public void Replace(TListener listener) => Added = [listener];
}

/// <summary>An event of a control.</summary>
public class Signal : ListenerLists<Action>
{
    public void Invoke()
    {
        var added = Added;
        foreach (var listener in Bound)
            listener();
        foreach (var listener in added)
            listener();
    }
}

/// <summary>An event of a control that carries a value.</summary>
public class Signal<T> : ListenerLists<Action<T>>
{
    public void Invoke(T value)
    {
        var added = Added;
        foreach (var listener in Bound)
            listener(value);
        foreach (var listener in added)
            listener(value);
    }
}
