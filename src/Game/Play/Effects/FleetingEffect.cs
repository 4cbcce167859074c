using System;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>An effect that drifts along a short path and then removes itself.</summary>
public abstract class FleetingEffect : EffectWithArg
{
    /// <summary>Seconds that it lasts.</summary>
    public float 消滅時間 = 1;
    public Vector2 startPos;
    public Vector2 endPos;

    bool init;
    float time;

    protected void Drift(Node node, Vector2 offset = default)
    {
        node.LocalPosition = startPos + offset;
        node.MoveLocalTo(endPos + offset, 消滅時間);
        init = true;
    }

    protected override void OnUpdate()
    {
        if (init && (time += Clock.Delta) > 消滅時間)
            Node.Destroy();
    }
}

/// <summary>A score that floats up from where it was won.</summary>
public abstract class FloatingScore : FleetingEffect
{
    public Node moveObject = null!;
    public Number number = null!;

    /// <summary>Shows <paramref name="num"/>, on a path moved by <paramref name="pos"/>.</summary>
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
        base.StartWithArg(action);
        number.SetValue(num);
        Drift(moveObject, pos);
        return true;
    }
}

/// <summary>The floating score that the play status shows.</summary>
public sealed class ScoreEffectCanvas : FloatingScore;

/// <summary>A floating score for other owners.</summary>
public sealed class ScoreEffectObject : FloatingScore;
