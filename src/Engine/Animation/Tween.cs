using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Animation;

public enum LoopType
{
    Restart,
    BackAndForth,
    Incremental,
}

/// <summary>Who steps a tween. The frame has one tween step, which serves all kinds but <see cref="Manual"/>.</summary>
public enum TweenTiming
{
    Normal,
    Late,
    Fixed,
    Manual,
}

/// <summary>Carries a value from 0 to 1 over time, by default easing out. It plays as soon as it is made.</summary>
public sealed class Tween : IMortal
{
    readonly Action<float> apply;
    Ease ease = Ease.OutQuad;
    Curve? curve;
    IMortal? owner;
    Action? onStart;
    Action? onComplete;
    float delay;
    float elapsed;
    int loops = 1;
    LoopType loopType;
    bool started;

    Tween(float seconds, Action<float> apply)
    {
        Duration = Math.Max(seconds, 0);
        this.apply = apply;
        World.Shared<TweenRunner>().Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    /// <summary>A label for whoever made the tween.</summary>
    public object? Id { get; set; }

    /// <summary>The tween ends for good when it completes. Otherwise it rests at its end until killed.</summary>
    public bool KillOnComplete { get; set; } = true;

    public bool Unscaled { get; set; }
    public TweenTiming Timing { get; set; }

    /// <summary>False once the tween has been killed, or its owner destroyed.</summary>
    public bool IsAlive
    {
        get => field && (owner?.IsAlive ?? true);
        private set;
    } = true;

    public bool IsComplete { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsPlaying => IsAlive && !IsPaused && !IsComplete;

    /// <summary>Calls <paramref name="apply"/> with the eased progress in every frame.</summary>
    public static Tween Over(float seconds, Action<float> apply) => new(seconds, apply);

    public static Tween To(float from, float to, float seconds, Action<float> set) =>
        new(seconds, t => set(float.Lerp(from, to, t)));

    public static Tween To(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        new(seconds, t => set(Vector2.Lerp(from, to, t)));

    public static Tween To(Color from, Color to, float seconds, Action<Color> set) =>
        new(seconds, t => set(Color.Lerp(from, to, t)));

    public Tween Eased(Ease kind)
    {
        (ease, curve) = (kind, null);
        return this;
    }

    public Tween Eased(Curve shape)
    {
        curve = shape;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Runs <paramref name="count"/> times in all; a negative count runs for ever.</summary>
    public Tween Looped(int count, LoopType type = LoopType.Restart)
    {
        (loops, loopType) = (count == 0 ? 1 : count, type);
        return this;
    }

    /// <summary>The tween ends, without completing, when <paramref name="thing"/> is destroyed.</summary>
    public Tween OwnedBy(IMortal thing)
    {
        owner = thing;
        return this;
    }

    /// <summary>Adds a callback for the first step after the delay.</summary>
    public Tween OnStart(Action action)
    {
        onStart += action;
        return this;
    }

    /// <summary>Adds a callback for completion.</summary>
    public Tween OnComplete(Action? action)
    {
        onComplete += action;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Jumps to the end and runs the completion callbacks at once. An endless tween has no end to jump to.</summary>
    public void Complete()
    {
        if (!IsAlive || IsComplete || loops < 0)
            return;
        Begin();
        IsComplete = true;
        Show(loops - 1, 1);
        if (KillOnComplete)
            IsAlive = false;
        onComplete?.Invoke();
    }

    /// <summary>Ends the tween where it is, or at its end with its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        IsAlive = false;
    }

    /// <summary>Plays on by one frame. Call it yourself only for a <see cref="TweenTiming.Manual"/> tween.</summary>
    public void Step()
    {
        if (!IsPlaying)
            return;
        elapsed += Unscaled ? Clock.UnscaledDelta : Clock.Delta;
        if (elapsed < delay)
            return;
        Begin();
        var runs = Duration > 0 ? (elapsed - delay) / Duration : Math.Max(loops, 0);
        if (loops > 0 && runs >= loops - 1e-4f)
            Complete();
        else if (IsAlive)
            Show((int)runs, runs % 1);
    }

    void Begin()
    {
        if (started)
            return;
        started = true;
        onStart?.Invoke();
    }

    void Show(int loop, float progress)
    {
        if (loopType == LoopType.BackAndForth && loop % 2 == 1)
            progress = 1 - progress;
        var eased = curve?.Evaluate(progress) ?? ease.Apply(progress);
        apply(loopType == LoopType.Incremental ? loop + eased : eased);
    }
}
