using System;
using Hexfable.Engine.UI;

namespace Tamber;

/// <summary>Listening to a control's event exactly once, however often the listener is added.</summary>
public static class EngineEventExtensions
{
    public static void ReAddListener<TListener>(this ListenerLists<TListener> signal, TListener call)
        where TListener : Delegate
    {
        signal.Remove(call);
        signal.Add(call);
    }
}
