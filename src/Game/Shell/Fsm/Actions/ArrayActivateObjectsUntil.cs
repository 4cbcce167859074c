/*
 * Switches nodes on entering a state and finishes at once; the states they had before are kept for
 * OnExit to restore.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Switches the first nodes of an array on or off, at least one, and can restore them on leaving the state.</summary>
public sealed class ArrayActivateObjectsUntil : MachineAction
{
    public Holder<Node?[]>? array;
    public Holder<int>? untilIndex;
    public Holder<bool>? activate;
    public Holder<bool> resetOnExit = false;

    bool[]? _activeStates;

    /// <summary>
    /// Null entries are dropped before the count is taken, so null, A, B with a count of 2 gives A
    /// and B. An unset, zero or negative count gives one node.
    /// </summary>
    IEnumerable<Node> Switched =>
        (array?.Read(Machine) ?? [])
            .Select(node => node.OrNull())
            .OfType<Node>()
            .Take(Math.Max(untilIndex?.Read(Machine) ?? 0, 1));

    public override void Reset() => (array, untilIndex, activate, resetOnExit) = (null, null, null, false);

    public override void OnEnter()
    {
        // Copied out before the first switch, as the sequence is lazy and would otherwise report
        // the new states.
        _activeStates = [.. Switched.Select(node => node.ActiveSelf)];
        foreach (var node in Switched)
            node.SetActive(activate?.Read(Machine) ?? false);
        Finish();
    }

    public override void OnExit()
    {
        if (!resetOnExit.Read(Machine) || _activeStates is null)
            return;
        // Pairs by position with a fresh reading of the array and count, so both must still give
        // the nodes they gave on entry.
        foreach (var (node, wasActive) in Switched.Zip(_activeStates))
            node.SetActive(wasActive);
    }
}
