using System;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>The base of effect objects that are started with arguments and report their end by being destroyed.</summary>
public class EffectWithArg : Component
{
    /// <summary>The name of the scene node to which the effect's tween animation moves.</summary>
    public string moveToTargetName = "";

    protected Action? destroyAction;

    public bool activeSelf => Node.ActiveSelf;

    /// <summary>Starts the effect and tells whether it did. Each subclass gives the arguments its own meaning.</summary>
    public virtual bool StartWithArg(
        Action? action = null,
        int num = 0,
        decimal dec = 0,
        string? str = null,
        bool sw = false,
        Vector2 pos = default,
        Vector2 targetPos = default
    )
    {
        destroyAction = action;
        return false;
    }

    public void StartEffect()
    {
        if (moveToTargetName != "" && Node.Get<TweenAnimation>() is { } tween)
            tween.EndNode = World.FindNamed(moveToTargetName) ?? tween.EndNode;
    }

    public void SetActive(bool value) => Node.SetActive(value);

    protected override void OnDestroy() => destroyAction?.Invoke();
}
