using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>Emits, moves and draws small pictures. Sizes and speeds are in the node's local units.</summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>The last share of its life, over which a particle fades.</summary>
    const float FadingShare = 0.4f;

    readonly List<Particle> particles = [];

    /// <summary>Raised when emission has ended and the last particle is gone.</summary>
    public event Action? Stopped;

    public Picture? Picture { get; set; }

    /// <summary>The length of one cycle of emission in seconds.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public int MaxParticles { get; set; } = 200;

    /// <summary>A constant pull, in units a second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How fast speed dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>A factor on the size by progress from 0 to 1; none keeps the size.</summary>
    public Func<float, float>? SizeOverLife { get; set; }

    /// <summary>Particles stay behind when the node moves.</summary>
    public bool UseWorldSpace { get; set; }

    /// <summary>Each particle trails a streak as long as its flight in this time; 0 for none.</summary>
    public float TrailSeconds { get; set; }

    /// <summary>The material of the streaks, or none for the particles' own.</summary>
    public Material? TrailMaterial { get; set; }

    /// <summary>Emitting, or waiting for the last particle to end.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }
    public int ParticleCount => particles.Count;

    /// <summary>Local units to a unit of the space that the particles live in.</summary>
    float SpaceScale => UseWorldSpace ? MathF.Sqrt(MathF.Abs(Node.WorldMatrix.GetDeterminant())) : 1;

    /// <summary>Starts a cycle, unless one is running, here and in the systems below this node.</summary>
    public void Play()
    {
        foreach (var system in Node.GetAllInChildren<ParticleSystem>())
            system.Begin();
    }

    /// <summary>Ends the emission here and in the systems below this node; live particles finish.</summary>
    public void Stop()
    {
        foreach (var system in Node.GetAllInChildren<ParticleSystem>())
            system.IsEmitting = false;
    }

    public void Clear() => particles.Clear();

    /// <summary>Copies the live particles, as many as fit, and gives their number.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var count = Math.Min(buffer.Length, particles.Count);
        CollectionsMarshal.AsSpan(particles)[..count].CopyTo(buffer);
        return count;
    }

    /// <summary>Replaces the live particles with the first of the buffer.</summary>
    public void SetParticles(ReadOnlySpan<Particle> buffer, int count)
    {
        particles.Clear();
        particles.AddRange(buffer[..count]);
    }

    public float SizeOf(in Particle particle) => particle.StartSize * (SizeOverLife?.Invoke(particle.Progress) ?? 1);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        IsPlaying = IsEmitting = false;
        Clear();
    }

    protected override void OnAnimate()
    {
        if (!IsPlaying)
            return;
        Move(Clock.Delta);
        if (IsEmitting)
            RunEmission(Clock.Delta);
        if (IsEmitting || particles.Count > 0)
            return;
        IsPlaying = false;
        Stopped?.Invoke();
    }

    void Move(float seconds)
    {
        var pull = Gravity * SpaceScale * seconds;
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.RemainingLifetime -= seconds;
            particle.Velocity = (particle.Velocity + pull) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }
        particles.RemoveAll(static particle => particle.RemainingLifetime <= 0);
    }

    protected internal override void Draw(DrawList list)
    {
        if (UseWorldSpace)
            list.UseWorldSpace();
        if (TrailSeconds > 0)
            DrawTrails(list);

        var picture = Picture ?? Picture.White;
        var space = list.Transform;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var size = picture.Size / picture.Size.X * SizeOf(particle);
            var pose = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation));
            pose.Translation = particle.Position;
            list.Transform = pose * space;
            list.Stretch(picture, Rect.Around(Vector2.Zero, size), ColorOf(particle));
        }
    }

    void DrawTrails(DrawList list)
    {
        list.UseMaterial(TrailMaterial ?? Material);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var seconds = MathF.Min(TrailSeconds, particle.StartLifetime - particle.RemainingLifetime);
            var color = ColorOf(particle);
            list.Line(
                [particle.Position, particle.Position - particle.Velocity * seconds],
                SizeOf(particle) / 3,
                color,
                color with
                {
                    A = 0,
                }
            );
        }
        list.UseMaterial(Material);
    }

    Color ColorOf(in Particle particle)
    {
        var color = particle.StartColor * Color;
        return color with { A = color.A * MathF.Min(1, (1 - particle.Progress) / FadingShare) };
    }
}
