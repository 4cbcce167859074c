using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Puts particles, an effect object or a plain object at a reference point, and removes them after a time.</summary>
public sealed class TemplateEmitter : Component
{
    public int id;
    public float duration = 1;
    public ITemplate<ParticleSystem>? particleTemplate;
    public Template? objectTemplate;
    public ITemplate<EffectWithArg>? effectTemplate;
    public Node? parent;

    /// <summary>Gives the position and rotation; without one, the origin.</summary>
    public Node? reference;
    public bool worldPositionStays;

    /// <summary>Lets one animation event address one of several emitters on a node.</summary>
    public void EmitParticleTemplateByID(int id)
    {
        if (id == this.id)
            EmitParticleTemplate(duration);
    }

    public void EmitParticleTemplate(float duration)
    {
        EmitParticles(duration, stopAction: null);
        if (effectTemplate is not null)
            Emit(effectTemplate.Build(), duration).Require<EffectWithArg>().StartEffect();
        if (objectTemplate is not null)
            Emit(objectTemplate.Build(), duration);
    }

    public ParticleSystem? PlayParticle(Action? stopAction = null) => EmitParticles(duration, stopAction);

    ParticleSystem? EmitParticles(float seconds, Action? stopAction)
    {
        if (particleTemplate is null)
            return null;
        var emitted = Emit(particleTemplate.Build(), seconds);
        if (stopAction is not null)
            emitted.Require<ParticleSystemStopActionInject>().stopAction += stopAction;
        var particles = emitted.Require<ParticleSystem>();
        particles.Play();
        return particles;
    }

    Node Emit(Node built, float seconds)
    {
        built.Position = reference?.Position ?? Vector2.Zero;
        built.Rotation = reference?.Rotation ?? 0;
        built.Spawn().SetParent(parent, worldPositionStays);
        built.Destroy(seconds);
        return built;
    }
}
