using System;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Reports that the particle system of its node has stopped.</summary>
public sealed class ParticleSystemStopActionInject : Component
{
    public Action? stopAction;

    protected override void OnCreate() => Node.Require<ParticleSystem>().Stopped += () => stopAction?.Invoke();
}
