/*
 * Collects nodes and components to destroy, and Sweep empties both queues after moving in the
 * delayed nodes that have come due.
 */
using System.Collections.Generic;

namespace Hexfable.Engine.Scenes;

/// <summary>Holds what is to be destroyed until the end of the frame in which its time comes.</summary>
sealed class Graveyard
{
    /// <summary>
    /// PriorityQueue keeps no order among equal priorities, so Turn lets nodes due together leave
    /// in the order they were scheduled.
    /// </summary>
    readonly PriorityQueue<Node, (double Due, long Turn)> delayed = new();
    readonly Queue<Node> nodes = new();
    readonly Queue<Component> components = new();
    long turn;

    public void Schedule(Node node, float delaySeconds)
    {
        if (delaySeconds > 0)
        {
            delayed.Enqueue(node, (Clock.Elapsed + delaySeconds, turn++));
            return;
        }
        node.Doomed = true;
        nodes.Enqueue(node);
    }

    public void Schedule(Component component)
    {
        component.Doomed = true;
        components.Enqueue(component);
    }

    public void Sweep()
    {
        while (delayed.TryPeek(out _, out var when) && Clock.HasReached(when.Due))
            nodes.Enqueue(delayed.Dequeue());
        // Counts are read afresh each round, so whatever a removal schedules without delay goes in
        // this same sweep, waiting components before the next node.
        while (components.Count + nodes.Count > 0)
        {
            if (components.TryDequeue(out var component))
                component.RemoveNow();
            else
                nodes.Dequeue().DestroyNow();
        }
    }
}
