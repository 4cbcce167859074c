using System;
using System.Collections.Generic;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>
/// The face that a banner's or effect's animator shows to code: it fires triggers, keeps the events that clips raise
/// until they are polled, notes when the waiting loop is reached, and removes the node when the animation says so.
/// </summary>
public sealed class OneShotAnimator : MethodsFromUI
{
    /// <summary>The tag of the state in which an animation waits to be dismissed.</summary>
    public const string WaitLoopTag = "消滅待機";

    const float DestroyDelaySeconds = 0.1f;

    public enum WaitLoopPhase
    {
        /// <summary>On the way to the waiting loop.</summary>
        スタート,

        /// <summary>In the waiting loop.</summary>
        待機状態,

        /// <summary>Restarted, but the old loop has not ended yet.</summary>
        リスタート待ち,
    }

    public bool dbgVerbose;

    List<AnimatorEventInfo> events = [];
    bool eventWaitLoop;
    bool eventDestroy;
    Animator? anime;
    Action? destroyAction;
    bool destroyed;

    public WaitLoopPhase phase { get; private set; }

    public bool isWaitLoop => phase == WaitLoopPhase.待機状態;

    Animator? Anime => anime = anime.OrNull() ?? Node.Get<Animator>();

    public void Play(string state, Action? action = null, bool forceRewind = false)
    {
        SetDestroyAction(action);
        Anime?.Play(state, forceRewind);
    }

    public void SetDestroyAction(Action? action) => destroyAction = action;

    public void SetTrigger(AnimeTrigger trigger) => Trigger(trigger.ToString());

    public void Trigger(string trigger)
    {
        if (dbgVerbose)
            Log.Info($"Trigger:{trigger}");
        Anime?.SetTrigger(trigger);
    }

    public void ResetTrigger(string trigger)
    {
        if (dbgVerbose)
            Log.Info($"ResetTrigger:{trigger}");
        Anime?.ResetTrigger(trigger);
    }

    public void SetBool(string name, bool on) => Anime?.SetBool(name, on);

    public void SetBoolOn(string name) => SetBool(name, true);

    public void SetBoolOff(string name) => SetBool(name, false);

    public bool GetBool(string name) => Anime?.GetBool(name) ?? false;

    public bool GetBool(int id) => Anime?.GetBool(id) ?? false;

    /// <summary>Starts another run; <see cref="isWaitLoop"/> stays false until that run's own loop begins.</summary>
    public void AnimeRestart(string trigger)
    {
        if (dbgVerbose)
            Log.Info($"AnimeRestart:{Node.Name}");
        eventWaitLoop = false;
        phase = WaitLoopPhase.リスタート待ち;
        events = [];
        Trigger(trigger);
    }

    /// <summary>True once for each recorded event of that name.</summary>
    public bool CheckEventTrigger(string eventName)
    {
        if (FindUnused(eventName) is not { } record)
            return false;
        record.used = true;
        if (dbgVerbose)
            Log.Info($"EventTrigger true:{record.count}:{record.eventName}");
        return true;
    }

    /// <summary>Records an event of a clip, unless one of that name still waits to be polled.</summary>
    public void EventTrigger(string eventName)
    {
        if (FindUnused(eventName) is not null)
            return;
        events.Add(new AnimatorEventInfo(Clock.Frame, eventName));
        if (dbgVerbose)
            Log.Info($"EventTrigger : {eventName}");
    }

    public void EventTrigger_WaitLoop() => eventWaitLoop = true;

    public void EventTrigger_Destroy() => eventDestroy = true;

    protected override void OnUpdate()
    {
        if (destroyed || Anime is not { HasStates: true } animator)
            return;
        var isTag = animator.HasTag(WaitLoopTag);
        if (eventDestroy)
        {
            RunDestroyActionOnce();
            Node.Destroy(DestroyDelaySeconds);
        }
        phase = (phase, eventWaitLoop || isTag) switch
        {
            (WaitLoopPhase.スタート, true) => WaitLoopPhase.待機状態,
            (WaitLoopPhase.リスタート待ち, false) => WaitLoopPhase.スタート,
            _ => phase,
        };
        if (dbgVerbose)
            Log.Info($"phase:{phase}, eventWaitLoop:{eventWaitLoop}, isTag:{isTag}");
    }

    protected override void OnDestroy() => RunDestroyActionOnce();

    void RunDestroyActionOnce()
    {
        if (destroyed)
            return;
        destroyed = true;
        destroyAction?.Invoke();
    }

    AnimatorEventInfo? FindUnused(string eventName)
    {
        foreach (var record in events)
        {
            if (!record.used && record.eventName == eventName)
                return record;
        }
        return null;
    }
}
