using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Makes the tween animation of a UI node move it through the world, as it would a plain node.</summary>
public sealed class TweenMod : Component
{
    public bool animationForceTargetTypeTransform;

    protected override void OnCreate()
    {
        if (animationForceTargetTypeTransform && Node.Get<TweenAnimation>() is { } tween)
            tween.ForceWorldSpace = true;
    }
}
