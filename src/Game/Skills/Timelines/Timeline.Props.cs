using System;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Skills;

/// <summary>How a flying picture is turned. Pictures are drawn looking to the right.</summary>
public enum Facing
{
    Fixed,

    /// <summary>Upright, and mirrored when it goes left.</summary>
    Upright,

    /// <summary>Along its path, belly down.</summary>
    Ahead,
    Spinning,
}

public sealed partial class Timeline
{
    const float PopSeconds = 0.2f;

    /// <summary>The thing on show that the steps of this file act on. A branch starts with its parent's.</summary>
    Node prop = null!;

    /// <summary>Pops a picture in and makes it the prop. It stays until hidden or until the script ends.</summary>
    public Timeline Show(string picture, Vector2 at, float size = 1, float seconds = PopSeconds) =>
        Do(() => Keep(prop = Sprite(picture, at, size))).Animate(seconds, (c, p) => c.Scale(p, 0, 1, Ease.OutBack));

    /// <summary>Pops in a child that the template has built, and makes it the prop.</summary>
    public Timeline Use(string path, Vector2 at, float seconds = PopSeconds) =>
        Do(() =>
            {
                prop = Node.Find(path)!;
                (prop.LocalPosition, prop.Opacity) = (at, 1);
                Keep(prop);
            })
            .Animate(seconds, (c, p) => c.Scale(p, 0, 1, Ease.OutBack));

    /// <summary>Gives the prop another picture.</summary>
    public Timeline Change(string picture) =>
        Do(() => prop.GetInChildren<SpriteRenderer>()!.Picture = Pictures.Get(picture));

    /// <summary>Plays a clip of the caller's own on the prop.</summary>
    public Timeline Animate(float seconds, Action<Clip, Node> tracks) =>
        Step(() =>
        {
            var clip = new Clip(seconds);
            tracks(clip, prop);
            return clip.Play();
        });

    /// <summary>Moves the prop. The path bulges by <paramref name="arc"/>: upward, or downward when negative.</summary>
    public Timeline Fly(
        Vector2 to,
        float seconds,
        float arc = 0,
        Facing facing = Facing.Fixed,
        Ease ease = Ease.InOutSine
    ) =>
        Animate(
            seconds,
            (clip, flier) =>
            {
                var from = flier.LocalPosition;
                var bend = (from + to) / 2 + 2 * arc * Across(to - from);
                clip.Track(progress =>
                {
                    var t = ease.Apply(progress);
                    var (near, far) = (Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t));
                    flier.LocalPosition = Vector2.Lerp(near, far, t);
                    Face(flier, facing, far - near, to.X < from.X, progress * seconds);
                });
            }
        );

    /// <summary>Turns the prop to an angle.</summary>
    public Timeline Turn(float degrees, float seconds, Ease ease = Ease.InOutSine) =>
        Animate(seconds, (c, p) => c.Rotate(p, p.LocalRotation, degrees, ease));

    /// <summary>Rocks the prop to and fro.</summary>
    public Timeline Wiggle(float seconds = 0.4f, float degrees = 12) =>
        Animate(seconds, (c, p) => c.Rotate(p, Curve.Through(0, degrees, -degrees, degrees, -degrees, 0)));

    /// <summary>Squashes and stretches the prop, as on landing.</summary>
    public Timeline Bounce(float seconds = 0.25f) =>
        Animate(seconds, (c, p) => c.Scale(p, Curve.Through(1, 1.25f, 0.92f, 1), Curve.Through(1, 0.75f, 1.12f, 1)));

    /// <summary>Lets the prop glow and shed sparks from now on, so that it stands out from the blocks.</summary>
    public Timeline Trail(string picture = Spark) =>
        Do(() =>
        {
            var (source, dust) = (prop, Dust(picture));
            dust.Node.SiblingIndex = 0;
            dust.Node.Position = source.Position;
            var width = source.GetInChildren<SpriteRenderer>()?.LocalRect.Size.X ?? 1;
            var halo = Sprite("glow", Vector2.Zero, 1.7f * width, Color.Lerp(tone, Color.White, 0.6f), dust.Node);
            dust.Node.Add(new Follower(source, halo));
        });

    /// <summary>Shrinks the prop away, without holding up the next step.</summary>
    public Timeline Hide(float seconds = 0.15f) =>
        Meanwhile(t => t.Animate(seconds, (c, p) => c.Scale(p, p.LocalScale.X, 0, Ease.InQuad).Fade(p, 1, 0)));

    /// <summary>A picture that flies with a trail and vanishes on arrival.</summary>
    public Timeline Projectile(
        string picture,
        Vector2 from,
        Vector2 to,
        float seconds = 0.5f,
        float arc = 1,
        float size = 0.8f,
        Facing facing = Facing.Ahead
    ) => Then(t => t.Show(picture, from, size, 0.08f).Trail().Fly(to, seconds, arc, facing, Ease.InSine).Hide(0.08f));

    /// <summary>A picture that crosses in a straight line at an even pace, drawing a beam behind it.</summary>
    public Timeline Sweep(string picture, Vector2 from, Vector2 to, float seconds = 0.5f, float size = 1.4f) =>
        Meanwhile(t => t.Beam(from, to, seconds, size / 2))
            .Then(t => t.Show(picture, from, size, 0).Trail().Fly(to, seconds, 0, Facing.Ahead, Ease.Linear).Hide());

    /// <summary>A picture that slams down on a spot and rests there for a moment.</summary>
    public Timeline Stamp(string picture, Vector2 at, float size = 1.2f, float stay = 0.25f) =>
        Then(t =>
            t.Show(picture, at, size, 0)
                .Animate(0.22f, (c, p) => c.Scale(p, 2.4f, 1, Ease.InQuad).Fade(p, 0, 1, Ease.OutQuad))
                .Ring(at, size)
                .Meanwhile(rest => rest.Bounce().Wait(stay - 0.25f).Hide())
        );

    /// <summary>A number that pops up and floats away, without holding up the next step.</summary>
    public Timeline Counter(int value, Vector2 at, float height = 0.7f) =>
        Meanwhile(t =>
            t.Do(() =>
                {
                    t.prop = Effect.Digits(out var number, height);
                    t.prop.LocalPosition = at;
                    Node.With(t.prop);
                    number.SetValue(value);
                })
                .Animate(PopSeconds, (c, p) => c.Scale(p, 0, 1, Ease.OutBack))
                .Fly(at + new Vector2(0, 0.4f), 0.6f)
                .Hide()
        );

    /// <summary>The upward unit vector at a right angle to a path.</summary>
    static Vector2 Across(Vector2 path) =>
        path == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(new(-path.Y, path.X)) * (path.X < 0 ? -1 : 1);

    static void Face(Node flier, Facing facing, Vector2 heading, bool leftward, float seconds)
    {
        if (facing == Facing.Spinning)
            flier.LocalRotation = -720 * seconds;
        else if (facing == Facing.Ahead && heading != Vector2.Zero)
            flier.LocalRotation = (leftward ? -heading : heading).Degrees();
        if (facing is Facing.Upright or Facing.Ahead && flier.GetInChildren<SpriteRenderer>() is { } sprite)
            sprite.FlipX = leftward;
    }

    /// <summary>Fades a node out when the script ends, unless it is out of sight by then.</summary>
    void Keep(Node shown) =>
        Branch(t =>
                t.Until(() => player.IsClosing)
                    .Step(() => shown.Opacity > 0 ? new Clip(0.15f).Fade(shown, shown.Opacity, 0).Play() : null)
            )
            .Overlap();

    void Overlap() => player.Overlap(Play());

    /// <summary>Carries a trail along with its source for as long as that shows.</summary>
    sealed class Follower(Node source, Node halo) : Component
    {
        protected override void OnLateUpdate()
        {
            Node.Position = source.Position;
            (halo.LocalScale, halo.Opacity) = (source.LocalScale, source.Opacity);
            if (source.Opacity < 1)
                Node.Require<ParticleSystem>().Stop();
        }
    }
}
