using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

public sealed partial class ParticleSystem
{
    float cycleTime;
    float owed;

    /// <summary>Particles born each second.</summary>
    public float Rate { get; set; }

    public List<Burst> Bursts { get; } = [];

    /// <summary>In seconds.</summary>
    public Interval Lifetime { get; set; } = 1;

    public Interval Speed { get; set; }

    /// <summary>The width of a new particle.</summary>
    public Interval StartSize { get; set; } = 0.3f;

    /// <summary>In degrees.</summary>
    public Interval StartRotation { get; set; }

    /// <summary>In degrees a second.</summary>
    public Interval Spin { get; set; }

    /// <summary>The colours that new particles pick from; white when empty. The renderer's colour tints them all.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>The middle of the headings, in degrees anticlockwise from the right.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The whole width of the fan of headings, in degrees.</summary>
    public float Spread { get; set; } = 360;

    public EmitterShape Shape { get; set; }
    public Vector2 ShapePosition { get; set; }

    /// <summary>The shape's whole width and height.</summary>
    public Vector2 ShapeScale { get; set; } = Vector2.One;

    /// <summary>Adds particles at once, as far as there is room.</summary>
    public void Emit(int count)
    {
        IsPlaying |= count > 0;
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
            particles.Add(NewParticle(World.Shared<Scatter>()));
    }

    void Begin()
    {
        if (!IsEmitting)
            (IsPlaying, IsEmitting, cycleTime, owed) = (true, true, 0, 0);
    }

    void RunEmission(float seconds)
    {
        while (seconds > 0 && IsEmitting)
        {
            var endsCycle = seconds >= Duration - cycleTime;
            var step = endsCycle ? Duration - cycleTime : seconds;
            foreach (var burst in Bursts)
                if (burst.Time >= cycleTime && (endsCycle || burst.Time < cycleTime + step))
                    Emit(burst.Count);

            owed += Rate * step;
            Emit((int)owed);
            owed %= 1;

            seconds -= step;
            cycleTime = endsCycle ? 0 : cycleTime + step;
            IsEmitting = !endsCycle || (Loop && Duration > 0);
        }
    }

    Particle NewParticle(Scatter scatter)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(Direction + scatter.In((-Spread / 2, Spread / 2))));
        var heading = new Vector2(cosine, sine);
        var offset = Shape switch
        {
            EmitterShape.Circle => heading * MathF.Sqrt(scatter.NextSingle()),
            EmitterShape.Ring => heading,
            EmitterShape.Box => new(scatter.In((-1, 1)), scatter.In((-1, 1))),
            _ => Vector2.Zero,
        };
        var space = UseWorldSpace ? Node.WorldMatrix : Matrix3x2.Identity;
        var lifetime = scatter.In(Lifetime);
        return new()
        {
            Position = Vector2.Transform(ShapePosition + offset * ShapeScale / 2, space),
            Velocity = Vector2.TransformNormal(heading * scatter.In(Speed), space),
            Rotation = scatter.In(StartRotation),
            Spin = scatter.In(Spin),
            StartSize = scatter.In(StartSize) * SpaceScale,
            StartColor = Palette.Length > 0 ? Palette[scatter.Next(Palette.Length)] : Color.White,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
        };
    }

    /// <summary>The particles' own chance, so that decoration never changes how a seeded game falls out.</summary>
    sealed class Scatter() : Random(1)
    {
        public float In(Interval range) => float.Lerp(range.Min, range.Max, NextSingle());
    }
}
