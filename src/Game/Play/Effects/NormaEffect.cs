/*
 * Moves a goal marker from where its node already stands to a target, and tells the caller when it
 * lands. LookLike dresses it, StartWithArg starts the tween, and Arrive runs when the tween
 * completes.
 */
using System;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>Flies from a piece that counted to the icon of its goal.</summary>
public sealed class NormaEffect : EffectWithArg
{
    public NormaParticle normaParticleData = null!;
    public SpriteRenderer? body;
    public SpriteRenderer? emblem;

    Action? action;

    public void LookLike(GoalImage goal)
    {
        // Either renderer may be absent, and that part is then left out.
        body?.Picture = goal.Body;
        emblem?.Picture = goal.Picture;
    }

    /// <summary>Flies to the world position <paramref name="targetPos"/> and runs <paramref name="action"/> there.</summary>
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
        this.action = action;
        var flight = normaParticleData.normaParticleDuration;
        // If speed-based, the duration field is read as a speed: a distance of 6 at 3 takes 2
        // seconds. Otherwise it is the seconds themselves.
        var seconds = normaParticleData.isSpeedBased ? Vector2.Distance(Node.Position, targetPos) / flight : flight;
        Node.MoveTo(targetPos, seconds).Eased(normaParticleData.normaParticleEase).OnComplete(Arrive);
        GameEnv.KeepFps60(flight);
        return true;
    }

    void Arrive()
    {
        // The removal is delayed, which leaves the node in place for the exit animation triggered
        // next.
        Node.Destroy(normaParticleData.normaParticleDelay);
        Node.Get<Animator>()?.SetTrigger(nameof(AnimeTrigger.TrgOut));
        AudioManager.InstanceOrNull?.ノルマカウントアップ音.PlayOneShot();
        action?.Invoke();
    }
}
