/*
 * Takes components from attachment to burial and guards every callback on the way. Settle creates
 * those on active nodes, then SettleRunning brings IsRunning into line with the switch and the
 * node, and queues a first start with the world's stepper. The stepper later calls StartOnce, and
 * Call for the frame callbacks. RemoveNow runs the end: disable, destroy, detach.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Hexfable.Engine.Scenes;

/// <summary>
/// The names matter: FindOverridden puts "On" before a member's name to look up its method.
/// </summary>
[Flags]
enum Callback
{
    Create = 1,
    Enable = 2,
    Start = 4,
    Update = 8,
    Animate = 16,
    LateUpdate = 32,
    Disable = 64,
    Destroy = 128,
}

public abstract partial class Component
{
    static readonly ConcurrentDictionary<Type, Callback> OverriddenByType = new();

    /// <summary>The callbacks that this component's class overrides; the frame loop skips the rest.</summary>
    internal Callback Overridden { get; private set; }

    internal bool Doomed { get; set; }

    /// <summary>This component as an arranger, found once, since the layout pass asks in every frame.</summary>
    internal UI.IArranger? Arranger { get; private set; }

    /// <summary>Tells components whose nodes changed activity: first every create, then the enables and disables.</summary>
    internal static void Settle(List<Component> changed)
    {
        SortByOrder(changed);
        foreach (var component in changed)
        {
            if (component.Node.IsActive)
                component.CreateOnce();
            else
                component.StopRoutines();
        }
        // The state is read afresh here, so a component that switches itself off in OnCreate gets
        // no OnEnable.
        foreach (var component in changed)
            component.SettleRunning();
    }

    /// <summary>A stable insertion sort: the lists are nearly in order, and it allocates nothing.</summary>
    internal static void SortByOrder(List<Component> components)
    {
        for (var i = 1; i < components.Count; i++)
        {
            var moving = components[i];
            var order = moving.UpdateOrder;
            var slot = i;
            // Only a strictly greater order is passed, which keeps equals in place: 0, 5, 0, -1
            // becomes -1, 0, 0, 5 with both zeros in their old sequence.
            for (; slot > 0 && components[slot - 1].UpdateOrder > order; slot--)
                components[slot] = components[slot - 1];
            components[slot] = moving;
        }
    }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on '{node}'.");
        node = owner;
        IsAlive = owner.IsAlive;
        Overridden = OverriddenByType.GetOrAdd(GetType(), FindOverridden);
        Arranger = this as UI.IArranger;
        OnAttach();
    }

    internal void StartOnce()
    {
        // Things may have changed since the start was queued. A component that is not running
        // stays unstarted, and its next enable queues it again.
        if (HasStarted || !IsRunning || Doomed || Node.IsDoomed)
            return;
        HasStarted = true;
        Call(Callback.Start);
    }

    internal void RemoveNow()
    {
        // Disabling comes first, while the component is still created and on its node, so
        // OnDisable precedes OnDestroy and both can read Node.
        Enabled = false;
        Bury();
        node?.Remove(this);
    }

    internal void Bury()
    {
        if (!IsAlive)
            return;
        if (created)
        {
            // Cleared before the call, so burying again from within OnDestroy does not run it
            // twice.
            created = false;
            Call(Callback.Destroy);
        }
        IsAlive = false;
        StopRoutines();
    }

    /// <summary>Runs one callback. A fault in it is reported, and the frame goes on.</summary>
    internal void Call(Callback callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            Log.Fault(exception, $"{GetType().Name}.On{callback} of '{node}'");
        }
    }

    void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Create:
                OnCreate();
                break;
            case Callback.Enable:
                OnEnable();
                break;
            case Callback.Start:
                OnStart();
                break;
            case Callback.Update:
                OnUpdate();
                break;
            case Callback.Animate:
                OnAnimate();
                break;
            case Callback.LateUpdate:
                OnLateUpdate();
                break;
            case Callback.Disable:
                OnDisable();
                break;
            case Callback.Destroy:
                OnDestroy();
                break;
        }
    }

    void CreateOnce()
    {
        if (created || !IsAlive)
            return;
        created = true;
        Call(Callback.Create);
    }

    void SettleRunning()
    {
        // The test of created comes first because Node throws for a component that is on no node.
        var shouldRun = created && enabled && Node.IsActive;
        if (IsRunning == shouldRun)
            return;
        // Set before the callback: if OnEnable switches the component off, the nested call sees it
        // running and sends OnDisable at once.
        IsRunning = shouldRun;
        Node.NoteLayoutChange();
        if (shouldRun && Overridden != 0)
            Node.World!.Stepper.Invalidate();
        if (shouldRun && !HasStarted)
            Node.World!.Stepper.QueueStart(this);
        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    static Callback FindOverridden(Type type)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Callback found = 0;
        foreach (var callback in (ReadOnlySpan<Callback>)[Callback.Update, Callback.Animate, Callback.LateUpdate])
        {
            // A method that nobody overrides is still declared by Component. A class overriding
            // OnUpdate and OnLateUpdate yields 8 | 32 = 40.
            if (type.GetMethod($"On{callback}", Any, Type.EmptyTypes)!.DeclaringType != typeof(Component))
                found |= callback;
        }
        return found;
    }
}
