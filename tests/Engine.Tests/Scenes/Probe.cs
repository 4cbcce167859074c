/*
 * Records a component's life as "name.callback" entries, so that tests can compare the order of
 * calls across several components sharing one list. The callbacks go through Note, which also runs
 * the hook.
 */
using System;
using System.Collections.Generic;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Tests.Scenes;

/// <summary>Writes each of its callbacks into a shared list, and can run code in one of them.</summary>
sealed class Probe(string name, List<string> calls, int order = 0) : Component
{
    /// <summary>
    /// Callback must equal a word passed to Note, such as "late" for OnLateUpdate; another word
    /// matches nothing.
    /// </summary>
    public (string Callback, Action Run)? Hook { get; init; }

    protected internal override int UpdateOrder => order;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    void Note(string callback)
    {
        // Written before the hook runs, so the entry is there even if the hook throws.
        calls.Add($"{name}.{callback}");
        if (Hook is { } hook && hook.Callback == callback)
            hook.Run();
    }
}
