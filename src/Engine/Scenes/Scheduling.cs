using System;
using System.Collections;
using System.Collections.Generic;

namespace Hexfable.Engine.Scenes;

/// <summary>Small routines that components often need. They end when the owner's node becomes inactive.</summary>
public static class Scheduling
{
    public static Routine NextFrame(this Component owner, Action action) => owner.StartRoutine(Then(null, action));

    public static Routine After(this Component owner, float seconds, Action action) =>
        owner.StartRoutine(Then(seconds, action));

    /// <summary>Reports a value now, and again in every frame in which it has changed.</summary>
    public static Routine Watch<T>(this Component owner, Func<T> read, Action<T> changed) =>
        owner.StartRoutine(Watching(read, changed));

    static IEnumerator Then(object? wait, Action action)
    {
        yield return wait;
        action();
    }

    static IEnumerator Watching<T>(Func<T> read, Action<T> changed)
    {
        while (true)
        {
            var seen = read();
            changed(seen);
            do yield return null;
            while (EqualityComparer<T>.Default.Equals(seen, read()));
        }
    }
}
