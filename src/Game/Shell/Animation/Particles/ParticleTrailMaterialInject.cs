using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Hands a trail material to the particle system of its node whenever it has changed.</summary>
public sealed class ParticleTrailMaterialInject : Component
{
    public Material? particleTrailRendererMaterial;

    ParticleSystem? ps;
    Material? preParticleTrailRendererMaterial;

    protected override void OnUpdate()
    {
        ps ??= Node.Get<ParticleSystem>();
        if (ps is not null && particleTrailRendererMaterial != preParticleTrailRendererMaterial)
            ps.TrailMaterial = preParticleTrailRendererMaterial = particleTrailRendererMaterial;
    }
}
