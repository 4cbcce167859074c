using System;
using System.Collections.Generic;

namespace Hexfable.Engine.Animation;

/// <summary>Code that goes with an animator state.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator) { }

    public virtual void OnUpdate(Animator animator) { }
}

/// <summary>One state of an <see cref="Animator"/>: a clip, and the ways out of it.</summary>
public sealed class AnimatorState(string name, Clip clip)
{
    public string Name => name;
    public Clip Clip => clip;
    public string Tag { get; private set; } = "";
    public bool Loops { get; private set; }

    internal string? Next { get; private set; }
    internal List<(Func<Animator, bool> Fires, string Target)> Exits { get; } = [];
    internal List<StateBehaviour> Behaviours { get; } = [];

    public AnimatorState Looping()
    {
        Loops = true;
        return this;
    }

    public AnimatorState Tagged(string tag)
    {
        Tag = tag;
        return this;
    }

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    /// <summary>Goes on to another state when the clip ends.</summary>
    public AnimatorState Then(string target)
    {
        Next = target;
        return this;
    }

    /// <summary>Leaves as soon as a trigger is set, and consumes it.</summary>
    public AnimatorState On(string trigger, string target) => Exit(animator => animator.ResetTrigger(trigger), target);

    /// <summary>Leaves as soon as a flag has the given value.</summary>
    public AnimatorState When(string flag, bool value, string target) =>
        Exit(animator => animator.GetBool(flag) == value, target);

    /// <summary>Leaves as soon as an integer has the given value.</summary>
    public AnimatorState When(string integer, int value, string target) =>
        Exit(animator => animator.GetInteger(integer) == value, target);

    AnimatorState Exit(Func<Animator, bool> fires, string target)
    {
        Exits.Add((fires, target));
        return this;
    }
}
