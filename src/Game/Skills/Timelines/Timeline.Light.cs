using System;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Skills;

public sealed partial class Timeline
{
    /// <summary>The white picture that takes the tone; every other picture keeps its own colours.</summary>
    public const string Spark = "sparkle";

    const float AfterglowSeconds = 0.35f;

    /// <summary>A ring of light that widens and fades, without holding up the next step.</summary>
    public Timeline Ring(Vector2 at, float radius = 1, float seconds = AfterglowSeconds) =>
        Do(() =>
        {
            var ring = Light("fx_ring", at, 2 * radius);
            Afterglow(ring, new Clip(seconds).Scale(ring, 0.2f, 1, Ease.OutCubic).Fade(ring, 1, 0, Ease.InQuad));
        });

    /// <summary>A glow that flares and dies, without holding up the next step.</summary>
    public Timeline Flash(Vector2 at, float size = 2, float seconds = 0.3f) =>
        Do(() =>
        {
            var flare = Light("fx_flare", at, size);
            var clip = new Clip(seconds).Scale(flare, Curve.Through(0.4f, 1, 0.9f, 0.6f)).Rotate(flare, 0, 30);
            Afterglow(flare, clip.Fade(flare, 1, 0, Ease.InQuad));
        });

    /// <summary>Bits that fly apart to about <paramref name="radius"/>, without holding up the next step.</summary>
    public Timeline Burst(Vector2 at, string picture = Spark, int count = 10, float radius = 1, float size = 0.36f) =>
        Do(() =>
        {
            var bits = Particles(picture, size);
            (bits.Duration, bits.Lifetime) = (0.01f, (0.7f * AfterglowSeconds, AfterglowSeconds));
            (bits.Speed, bits.Drag, bits.Gravity) = ((3 * radius, 7 * radius), 5, new(0, -4));
            bits.Bursts.Add(new(0, count));
            Afterglow(Emitter(bits, at), new Clip(AfterglowSeconds));
        });

    /// <summary>The usual look of a hit: flash, ring and sparks.</summary>
    public Timeline Hit(Vector2 at, float radius = 0.8f) =>
        Flash(at, 2.2f * radius).Ring(at, radius).Burst(at, radius: radius);

    /// <summary>Pictures that fall all over the board, or rise, without holding up the next step.</summary>
    public Timeline Rain(string picture, float seconds = 1, float size = 0.55f, bool rising = false) =>
        Do(() =>
        {
            const float Life = 0.7f;
            var drops = Particles(picture, size);
            (drops.Duration, drops.Rate, drops.Lifetime) = (Math.Max(0.1f, seconds - Life), 70, Life);
            (drops.Shape, drops.ShapeScale) = (EmitterShape.Box, new(7, 7));
            (drops.Direction, drops.Spread, drops.Speed) = (rising ? 90 : -90, 20, (2, 4));
            (drops.StartRotation, drops.Spin) = ((-25, 25), (-60, 60));
            drops.SizeOverLife = static progress => Math.Min(1, 6 * progress);
            Afterglow(Emitter(drops, new(0, rising ? -1 : 1.2f)), new Clip(drops.Duration + Life));
        });

    /// <summary>A shaft of light that shoots from one point to another, then thins away.</summary>
    public Timeline Beam(Vector2 from, Vector2 to, float seconds = 0.2f, float width = 0.7f) =>
        Step(() =>
        {
            var beam = Light("fx_beam", from, 1);
            beam.LocalRotation = (to - from).Degrees();
            var layers = beam.GetAllInChildren<SpriteRenderer>();
            var fade = new Clip(AfterglowSeconds).Scale(beam, Curve.Through(1, 1), Curve.Through(1, 0.1f));
            return new Clip(seconds)
                .Track(t =>
                {
                    beam.LocalPosition = Vector2.Lerp(from, to, t / 2);
                    var length = t * Vector2.Distance(from, to) + width;
                    (layers[0].Size, layers[1].Size) = (new(length, width), new(length, width / 2));
                })
                .AtEnd(() => Afterglow(beam, fade.Fade(beam, 1, 0, Ease.InQuad)))
                .Play();
        });

    /// <summary>
    /// A stalk that grows from one point to another, stays, and fades. Its pictures are drawn growing to the right:
    /// the <paramref name="link"/> is repeated end to end, and the <paramref name="tip"/> leads.
    /// </summary>
    public Timeline Grow(
        string link,
        string? tip,
        Vector2 from,
        Vector2 to,
        float seconds = 0.5f,
        float width = 0.9f,
        float stay = 0.25f
    ) =>
        Step(() =>
        {
            var stalk = new Stalk(Pictures.Get(link), tip is null ? null : Pictures.Get(tip), width);
            var node = new Node(link) { LocalPosition = from, LocalRotation = (to - from).Degrees() }.Having(stalk);
            Node.With(node);
            var fade = new Clip(stay + 0.2f).During(stay, stay + 0.2f).Fade(node, 1, 0);
            return new Clip(seconds)
                .Track(t => stalk.Length = t * Vector2.Distance(from, to))
                .AtEnd(() => Afterglow(node, fade))
                .Play();
        });

    /// <summary>Darkens everything behind the effect until the script ends.</summary>
    public Timeline Dim(float strength = 0.45f) =>
        Do(() =>
        {
            var shade = Sprite("fx_shade", Vector2.Zero, 16, Theme.Night.WithAlpha(strength));
            shade.SiblingIndex = 0;
            player.Overlap(new Clip(PopSeconds).Fade(shade, 0, 1).Play());
            Keep(shade);
        });

    /// <summary>A character, by the name of its pictures, sweeps across the board on a band of the tone.</summary>
    public Timeline CutIn(string character, string? companion = null) =>
        Step(() =>
        {
            const float Seconds = 0.85f;
            var banner = new Node("CutIn") { LocalPosition = new(0, 0.4f) };
            Node.With(banner);
            var band = Sprite("fx_band", Vector2.Zero, 13, tone, banner);
            band.LocalRotation = 7;
            var cast = banner.AddChild("Cast");
            var rays = Sprite("rays", Vector2.Zero, 5.6f, Color.White, cast);
            var head = Sprite($"{character}_awake", new(companion is null ? 0 : -0.7f, 0.1f), 3, null, cast);
            if (companion is not null)
                Sprite(companion, new(1.6f, -0.2f), 1.9f, null, cast).LocalRotation = -10;

            var slide = new Curve((0, -7), (0.2f, -0.3f), (0.8f, 0.3f), (1, 7));
            var open = new Curve((0, 0), (0.15f, 1), (0.85f, 1), (1, 0));
            var clip = new Clip(Seconds)
                .Track(t => cast.LocalPosition = slide.Evaluate(t) * new Vector2(1, 0.12f))
                .Scale(band, Curve.Through(1, 1), open)
                .Fade(cast, open)
                .Rotate(rays, 0, -50, Ease.Linear)
                .Rotate(head, Curve.Through(12, -5, 3, -2, -10));
            Afterglow(banner, clip);
            return Seconds - 0.12f;
        });

    /// <summary>A picture <paramref name="size"/> wide, in a node that is free to be scaled.</summary>
    Node Sprite(string picture, Vector2 at, float size, Color? color = null, Node? parent = null)
    {
        var sprite = (parent ?? Node).AddSprite(picture, picture);
        sprite.PixelsPerUnit = sprite.Picture!.Size.X / size;
        sprite.Color = color ?? (picture == Spark ? tone : Color.White);
        sprite.Node.LocalPosition = at;
        return sprite.Node;
    }

    /// <summary>A white picture in the tone, with a white core.</summary>
    Node Light(string picture, Vector2 at, float size)
    {
        var light = Sprite(picture, at, size, tone);
        Sprite(picture, Vector2.Zero, size * 0.8f, Color.White, light);
        return light;
    }

    ParticleSystem Particles(string picture, float size) =>
        new()
        {
            Picture = Pictures.Get(picture),
            Palette = picture == Spark ? [Color.White, tone, Color.Lerp(tone, Color.White, 0.5f)] : [],
            StartSize = (0.6f * size, 1.2f * size),
            StartRotation = (0, 360),
            Spin = (-300, 300),
        };

    ParticleSystem Dust(string picture)
    {
        var dust = Particles(picture, 0.32f);
        (dust.Loop, dust.UseWorldSpace, dust.Rate, dust.Lifetime, dust.Speed) = (true, true, 60, 0.3f, (0.2f, 1));
        dust.SizeOverLife = static progress => 1 - progress;
        Emitter(dust, Vector2.Zero);
        return dust;
    }

    Node Emitter(ParticleSystem particles, Vector2 at)
    {
        var node = new Node("Particles") { LocalPosition = at }.Having(particles);
        Node.With(node);
        return node;
    }

    /// <summary>Plays a node's last clip beside the following steps, then removes it.</summary>
    void Afterglow(Node node, Clip clip) => player.Overlap(clip.AtEnd(() => node.Destroy()).Play());
}
