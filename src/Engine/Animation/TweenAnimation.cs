using System;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Animation;

/// <summary>A tween that a template describes and that code can rebuild with another end. It moves its own node.</summary>
public class TweenAnimation : Component
{
    public string Id { get; set; } = "";
    public float Duration { get; set; } = 1;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>The node to whose place it moves; without one it moves to <see cref="EndPosition"/>.</summary>
    public Node? EndNode { get; set; }

    public Vector2 EndPosition { get; set; }

    /// <summary>Reads <see cref="EndPosition"/> as a place in the world even for a UI node, in place of one in its parent.</summary>
    public bool ForceWorldSpace { get; set; }

    public Action? Completed { get; set; }
    public Tween? Tween { get; private set; }

    /// <summary>Drops the tween and builds it afresh from the present settings.</summary>
    public void Rebuild(bool play = true)
    {
        Kill();
        Tween = Build().Eased(Ease).Delayed(Delay).OnComplete(Completed).OwnedBy(this);
        Tween.Id = Id;
        if (!play)
            Tween.Pause();
    }

    public void Kill() => Tween?.Kill();

    protected virtual Tween Build() =>
        EndNode is null && Node.HasFrame && !ForceWorldSpace
            ? Node.MoveLocalTo(EndPosition, Duration)
            : Node.MoveTo(EndNode?.Position ?? EndPosition, Duration);
}
