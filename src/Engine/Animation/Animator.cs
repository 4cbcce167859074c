using System;
using System.Collections.Generic;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Animation;

/// <summary>
/// Plays one of its states at a time, beginning with the first added whenever it is enabled. Triggers latch until
/// a way out consumes them. Clip events are raised exactly once and in order, however long the frame.
/// </summary>
public sealed class Animator : Component
{
    const int MaxChangesPerFrame = 32;

    readonly OrderedDictionary<string, AnimatorState> states = [];
    readonly List<(string Trigger, string Target)> anyStateExits = [];
    readonly HashSet<string> triggers = [];
    readonly HashSet<string> flags = [];
    readonly Dictionary<string, int> integers = [];
    float time;
    int runs;
    int nextEvent;
    int visit;
    bool entered;

    public float Speed { get; set; } = 1;

    /// <summary>Null until the animator is enabled or played, and always for one without states.</summary>
    public AnimatorState? Current { get; private set; }

    public bool HasStates => states.Count > 0;

    /// <summary>How many runs of the current clip have passed: 0.5 half way through the first.</summary>
    public float NormalizedTime => Current is { Clip.Duration: > 0 and var length } ? runs + time / length : 1;

    /// <summary>Adds a state; without a clip it only rests.</summary>
    public AnimatorState State(string name, Clip? clip = null) =>
        states[name] = new AnimatorState(name, clip ?? new Clip(0));

    /// <summary>Lets a trigger lead to <paramref name="target"/> from every state.</summary>
    public Animator OnAny(string trigger, string target)
    {
        anyStateExits.Add((trigger, target));
        return this;
    }

    public bool IsIn(string state) => Current?.Name == state;

    public bool HasTag(string tag) => Current?.Tag == tag;

    public void SetTrigger(string trigger) => triggers.Add(trigger);

    /// <summary>Clears a trigger, and tells whether it was set.</summary>
    public bool ResetTrigger(string trigger) => triggers.Remove(trigger);

    public void SetBool(string flag, bool value) => _ = value ? flags.Add(flag) : flags.Remove(flag);

    public bool GetBool(string flag) => flags.Contains(flag);

    public void SetInteger(string name, int value) => integers[name] = value;

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    /// <summary>The number that stands for a flag's name in <see cref="GetBool(int)"/>.</summary>
    public static int IdOf(string flag) => flag.GetHashCode();

    public bool GetBool(int id)
    {
        foreach (var flag in flags)
        {
            if (IdOf(flag) == id)
                return true;
        }
        return false;
    }

    /// <summary>Goes to a state. The current one starts over only with <paramref name="rewind"/>.</summary>
    public void Play(string state, bool rewind = false)
    {
        if (!states.TryGetValue(state, out var target))
            Log.Warn($"The animator of '{Node}' has no state '{state}'.");
        else if (rewind || target != Current)
            Begin(target);
    }

    protected override void OnEnable()
    {
        if (Current is null && HasStates)
            Begin(states.GetAt(0).Value);
    }

    protected override void OnDisable()
    {
        Current = null;
        visit++;
        triggers.Clear();
    }

    protected override void OnAnimate()
    {
        var left = Clock.Delta * Speed;
        for (var changes = 0; changes < MaxChangesPerFrame && Current is { } state; changes++)
        {
            var before = visit;
            Enter(state);
            // Events at the very start belong to entering, even when the state is left in the same frame.
            RaiseEventsUpTo(0, state);
            if (visit == before && TakeExit(state) is { } target)
                Play(target, rewind: true);
            if (visit == before)
                left = Advance(state, left);
            if (visit == before)
                return;
        }
    }

    void Begin(AnimatorState state)
    {
        (Current, time, runs, nextEvent, entered) = (state, 0, 0, 0, false);
        visit++;
        state.Clip.Sample(0);
    }

    void Enter(AnimatorState state)
    {
        if (entered)
            return;
        entered = true;
        foreach (var behaviour in state.Behaviours)
            behaviour.OnEnter(this);
    }

    string? TakeExit(AnimatorState state)
    {
        foreach (var (trigger, target) in anyStateExits)
        {
            if (triggers.Remove(trigger))
                return target;
        }
        foreach (var (fires, target) in state.Exits)
        {
            if (fires(this))
                return target;
        }
        return null;
    }

    /// <summary>Plays on for some seconds, and gives those that are left over for a following state.</summary>
    float Advance(AnimatorState state, float seconds)
    {
        var length = state.Clip.Duration;
        var before = visit;
        var resting = time > length;
        time += seconds;
        while (state.Loops && length > 0 && time >= length)
        {
            RaiseEventsUpTo(length, state);
            if (visit != before)
                return 0;
            (time, runs, nextEvent) = (time - length, runs + 1, 0);
        }
        if (!resting)
            state.Clip.Sample(Math.Min(time, length));
        RaiseEventsUpTo(time, state);
        for (var i = 0; i < state.Behaviours.Count && visit == before; i++)
            state.Behaviours[i].OnUpdate(this);
        if (visit != before || state.Next is null || time < length)
            return 0;
        var leftOver = time - length;
        Play(state.Next, rewind: true);
        return leftOver;
    }

    void RaiseEventsUpTo(float limit, AnimatorState state)
    {
        var events = state.Clip.Events;
        var before = visit;
        while (visit == before && state == Current && nextEvent < events.Count && events[nextEvent].Time <= limit)
            Log.Guard(events[nextEvent++].Raise, "an animation event");
    }
}
