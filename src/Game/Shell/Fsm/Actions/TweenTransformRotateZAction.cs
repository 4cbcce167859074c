/*
 * Builds a rotation tween on entering a state, configures it, hooks up its events and plays it.
 * The action then either finishes at once or leaves the ending to the tween's completion. No exit
 * step stops the tween, so its callbacks can reach the machine when another state is active.
 */
using Hexfable.Engine.Animation;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Shell;

/// <summary>Turns a node with a tween. The tween runs on when the state is left.</summary>
public sealed class TweenTransformRotateZAction : MachineAction
{
    public enum TweenId
    {
        None,
        UseString,
        UseTag,
        UseTarget,
    }

    public enum SelectedEase
    {
        EaseType,
        AnimationCurve,
    }

    /// <summary>The node to turn; without one, the machine's own.</summary>
    public Node? gameObject;
    public float to;
    public float duration;

    /// <summary>Starts a whole turn below the present angle.</summary>
    public Holder<bool> 開始点がマイナス = false;
    public string? startEvent;
    public string? finishEvent;
    /// <summary>
    /// When true, the completion callback is not attached, so finishEvent is not sent.
    /// </summary>
    public bool finishImmediately;
    public TweenId tweenIdType;
    public Holder<string> stringAsId = "";
    public Holder<string> tagAsId = "";
    public SelectedEase selectedEase;
    public Ease easeType = Ease.Linear;
    public Holder<Curve> animationCurve = Curve.Linear;
    public Holder<int> loops = 0;
    public LoopType loopType;
    public Holder<bool> autoKillOnCompletion = true;

    /// <summary>Has no effect: the engine does not reuse tweens.</summary>
    public Holder<bool> recyclable = false;
    public TweenTiming updateType;
    public Holder<bool> isIndependentUpdate = false;
    public Holder<bool> debugThis = false;

    /// <summary>
    /// The tween of the latest entry; entering again replaces the reference without stopping the
    /// earlier tween here.
    /// </summary>
    public Tween? tweener { get; private set; }

    public override void Reset()
    {
        (gameObject, to, duration, startEvent, finishEvent, finishImmediately) = (null, 0, 0, null, null, false);
        (tweenIdType, stringAsId, tagAsId) = (TweenId.None, "", "");
        (selectedEase, easeType, loops, loopType) = (SelectedEase.EaseType, Ease.Linear, 0, LoopType.Restart);
        (autoKillOnCompletion, recyclable, updateType) = (true, false, TweenTiming.Normal);
        (isIndependentUpdate, debugThis) = (false, false);
    }

    public override void OnEnter()
    {
        var target = gameObject ?? Machine.Node;
        tweener = target.RotateZ(to, duration, 開始点がマイナス.Read(Machine));
        // Identifier, easing, loops and timing are all set before Play, so the tween starts with
        // them in place.
        Configure(tweener, target);
        if (startEvent is { } started)
            tweener.OnStart(() => Machine.Send(started));
        // With a finishEvent, completion sends that event in place of calling Finish, so moving on
        // depends on the machine handling it. Without one, completion finishes the action.
        if (!finishImmediately)
            tweener.OnComplete(finishEvent is { } finished ? () => Machine.Send(finished) : Finish);
        tweener.Play();
        if (debugThis.Read(Machine))
            Log.Info($"[{Machine.Node.Name}] [{Machine.Name}] [{Machine.ActiveState}] rotate tween succeeded");
        if (finishImmediately)
            Finish();
    }

    void Configure(Tween tween, Node target)
    {
        // The target node itself, or a text, serves as the identifier. An empty tag or string
        // fails its length test and falls through to null, as None does.
        tween.Id = tweenIdType switch
        {
            TweenId.UseTarget => target,
            TweenId.UseTag when tagAsId.Read(Machine) is { Length: > 0 } tag => tag,
            TweenId.UseString when stringAsId.Read(Machine) is { Length: > 0 } text => text,
            _ => null,
        };
        // Only the chosen kind of easing is read; a curve variable that holds nothing falls back
        // to linear.
        if (selectedEase == SelectedEase.AnimationCurve)
            tween.Eased(animationCurve.Read(Machine) ?? Curve.Linear);
        else
            tween.Eased(easeType);
        tween.Looped(loops.Read(Machine), loopType);
        tween.KillOnComplete = autoKillOnCompletion.Read(Machine);
        tween.Timing = updateType;
        tween.Unscaled = isIndependentUpdate.Read(Machine);
    }
}
