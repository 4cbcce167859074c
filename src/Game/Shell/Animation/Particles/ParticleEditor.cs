/*
 * Spreads out freshly born particles after each frame's update. OnLateUpdate copies the particles
 * into a reused buffer, lets Separate compare each newborn with those before it in the buffer, and
 * writes the buffer back. A newborn that touches another is placed at random by TryRelocate until
 * a spot is clear or the tries run out.
 */
using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Moves newborn particles that overlap earlier ones to a free spot, or hides them when it finds none.</summary>
public sealed class ParticleEditor : Component
{
    /// <summary>
    /// An age limit rather than a single frame, so a particle may be checked in several updates.
    /// </summary>
    const float NewbornSeconds = 0.05f;

    /// <summary>Placements tried for each overlap; 0 or less switches the component off.</summary>
    public int retry = 10;

    ParticleSystem? m_System;
    Vector2 systemSizeNE;
    Vector2 systemSizeSW;
    Particle[] m_Particles = [];

    protected override void OnLateUpdate()
    {
        var system = Prepare();
        var count = system.GetParticles(m_Particles);
        for (var k = 0; k < count && retry > 0; k++)
        {
            // Comparing only with lower indices means that, of two overlapping particles, just the
            // later one moves.
            if (m_Particles[k].StartLifetime - m_Particles[k].RemainingLifetime < NewbornSeconds)
                Separate(ref m_Particles[k], m_Particles.AsSpan(0, k));
        }
        // The changes were made in the buffer and take effect only when handed back.
        system.SetParticles(m_Particles, count);
    }

    ParticleSystem Prepare()
    {
        if (m_System is null)
        {
            m_System = Node.Require<ParticleSystem>();
            // The corners are computed once, with the first lookup, so later changes to the shape
            // are not followed.
            systemSizeNE = m_System.ShapePosition + m_System.ShapeScale / 2;
            systemSizeSW = -systemSizeNE;
        }
        if (m_Particles.Length < m_System.MaxParticles)
            m_Particles = new Particle[m_System.MaxParticles];
        return m_System;
    }

    void Separate(ref Particle newborn, ReadOnlySpan<Particle> earlier)
    {
        foreach (var other in earlier)
        {
            // With sizes 0.4 and 0.6, particles touch below a distance of 0.5, while a new spot
            // must keep at least 1.0.
            if (AreCloserThan(0.5f, newborn, other) && !TryRelocate(ref newborn, earlier))
                (newborn.StartColor, newborn.RemainingLifetime) = (Color.Clear, 0);
        }
    }

    bool TryRelocate(ref Particle newborn, ReadOnlySpan<Particle> earlier)
    {
        for (var attempt = 0; attempt < retry; attempt++)
        {
            newborn.Position = new Vector2(
                Dice.Range(systemSizeSW.X, systemSizeNE.X),
                Dice.Range(systemSizeSW.Y, systemSizeNE.Y)
            );
            if (IsWellClear(newborn, earlier))
                return true;
        }
        return false;
    }

    /// <summary>A new spot has to keep twice the distance at which particles touch.</summary>
    bool IsWellClear(in Particle newborn, ReadOnlySpan<Particle> earlier)
    {
        foreach (var other in earlier)
        {
            if (AreCloserThan(1, newborn, other))
                return false;
        }
        return true;
    }

    bool AreCloserThan(float shareOfSizes, in Particle a, in Particle b) =>
        Vector2.Distance(a.Position, b.Position) < (m_System!.SizeOf(a) + m_System.SizeOf(b)) * shareOfSizes;
}
