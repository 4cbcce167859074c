using System;
using System.Numerics;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Skills;

/// <summary>Something that a skill throws. It can face its target, and blasts when told to.</summary>
public sealed class SkillObject : EffectWithArg
{
    /// <summary>The name of the trigger that starts the blast.</summary>
    public string TrgBlast = "TrgBlast";

    /// <summary>Turns toward its target when started.</summary>
    public bool ターゲットに向かってZ回転する;

    /// <summary>The direction that counts as its front.</summary>
    public Vector2 正面とみなす方向;
    OneShotAnimator? anime;

    public override bool StartWithArg(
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
        anime = Node.Get<OneShotAnimator>();
        if (ターゲットに向かってZ回転する)
        {
            Node.LocalPosition = pos;
            Node.LookAt2D(targetPos, 正面とみなす方向);
        }
        return true;
    }

    /// <summary>Starts the blast. The action runs when the object is destroyed, after the one it was started with.</summary>
    public void Blast(Action? action = null)
    {
        destroyAction += action;
        anime?.Trigger(TrgBlast);
    }
}
