using Hexfable.Engine.Animation;

namespace Hexfable.Data;

/// <summary>How a counted piece flies to its goal icon.</summary>
public sealed class NormaParticle : DataAsset
{
    public Ease normaParticleEase;

    /// <summary>Seconds of flight, or its speed when <see cref="isSpeedBased"/>.</summary>
    public float normaParticleDuration;

    /// <summary>Seconds before the particle is removed.</summary>
    public float normaParticleDelay;
    public bool isSpeedBased;
}
