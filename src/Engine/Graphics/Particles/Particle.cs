using System.Numerics;

namespace Hexfable.Engine.Graphics;

/// <summary>One live particle, in its system's local space or in world space as the system says.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>In degrees.</summary>
    public float Rotation;

    /// <summary>In degrees a second.</summary>
    public float Spin;

    /// <summary>The width before <see cref="ParticleSystem.SizeOverLife"/>.</summary>
    public float StartSize;

    public Color StartColor;
    public float StartLifetime;
    public float RemainingLifetime;

    /// <summary>From 0 at birth to 1 at the end.</summary>
    public readonly float Progress => StartLifetime > 0 ? 1 - RemainingLifetime / StartLifetime : 1;
}

/// <summary>A number of particles born together, so many seconds into each cycle.</summary>
public readonly record struct Burst(float Time, int Count);

/// <summary>The range that a particle's value is drawn from. Write a single number, or a pair.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) range) => new(range.Min, range.Max);
}

public enum EmitterShape
{
    Point,

    /// <summary>Anywhere inside an ellipse, heading away from its centre.</summary>
    Circle,

    /// <summary>On the edge of an ellipse, heading away from its centre.</summary>
    Ring,

    /// <summary>Anywhere inside a rectangle.</summary>
    Box,
}
