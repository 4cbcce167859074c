using System;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Small motions for any node. Each begins anew whenever the node becomes active.</summary>
public static class Motion
{
    /// <summary>Frames that a view's first values may take to arrive. Until then they show without motion.</summary>
    public const int SettlingFrames = 2;

    /// <summary>Grows from nothing with a slight overshoot.</summary>
    public static Node PopsIn(this Node node, float delay = 0) =>
        node.Playing(
            new Clip(delay + Theme.PopSeconds)
                .During(delay, delay + Theme.PopSeconds)
                .Scale(node, 0, node.LocalScale.X, Ease.OutBack)
        );

    /// <summary>Falls onto the page from above, as a stamp does.</summary>
    public static Node StampsIn(this Node node, float delay = 0) =>
        node.Playing(
            new Clip(delay + Theme.PopSeconds)
                .During(delay, delay + Theme.PopSeconds)
                .Scale(node, 2.2f * node.LocalScale.X, node.LocalScale.X, Ease.InQuad)
                .Fade(node, 0, 1, Ease.OutQuad)
        );

    public static Node FadesIn(this Node node, float seconds = Theme.PopSeconds) =>
        node.Playing(new Clip(seconds).Fade(node, 0, node.Opacity));

    /// <summary>Swells and shrinks, to draw the eye.</summary>
    public static Node Pulsing(this Node node, float amount = 0.05f, float seconds = 1.2f)
    {
        var rest = node.LocalScale;
        return node.Playing(new Clip(seconds).Track(t => node.LocalScale = rest * (1 + amount * Wave(t))), loops: true);
    }

    /// <summary>Floats up and down around its place. A row or column would hold it still: put it in a box.</summary>
    public static Node Bobbing(this Node node, float height = 8, float seconds = 2)
    {
        var lift = 0f;
        return node.Playing(
            new Clip(seconds).Track(t =>
            {
                var before = lift;
                lift = height * Wave(t);
                node.LocalPosition += new Vector2(0, lift - before);
            }),
            loops: true
        );
    }

    public static Node Swaying(this Node node, float degrees = 4, float seconds = 2.4f) =>
        node.Playing(new Clip(seconds).Track(t => node.LocalRotation = degrees * Wave(t)), loops: true);

    public static Node Spinning(this Node node, float secondsPerTurn = 16) =>
        node.Playing(new Clip(secondsPerTurn).Rotate(node, 0, -360, Ease.Linear), loops: true);

    /// <summary>Plays a clip each time the node becomes active.</summary>
    public static Node Playing(this Node node, Clip clip, bool loops = false) =>
        node.Having(new ClipPlayer(clip, loops));

    /// <summary>A clip that pops the node in, lets it be read, and fades it away.</summary>
    public static Clip Glimpse(Node node, float seconds) =>
        new Clip(seconds)
            .During(0, Theme.PopSeconds)
            .Scale(node, 0.6f, 1, Ease.OutBack)
            .Fade(node, 0, 1)
            .During(seconds - Theme.PopSeconds, seconds)
            .Fade(node, 1, 0);

    /// <summary>Shakes the node once, now: a refusal.</summary>
    public static void Shake(this Node node) =>
        Tween.Over(0.35f, t => node.LocalRotation = 16 * (1 - t) * Wave(3 * t)).Eased(Ease.Linear).OwnedBy(node);

    static float Wave(float turns) => MathF.Sin(MathF.Tau * turns);

    /// <summary>Leaves the node's animator, if it has one, to the code that looks for it.</summary>
    sealed class ClipPlayer(Clip clip, bool loops) : Component
    {
        float time;

        protected override void OnEnable() => clip.Sample(time = 0);

        protected override void OnAnimate()
        {
            if (time >= clip.Duration)
                return;
            time += Clock.Delta;
            clip.Sample(time = loops ? time % clip.Duration : Math.Min(time, clip.Duration));
        }
    }
}
