using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Sounds a launch when its particle system gains particles, and a burst when it loses some.</summary>
public sealed class Fireworks : Component
{
    ParticleSystem pSys = null!;
    int pre;

    protected override void OnCreate() => pSys = Node.Require<ParticleSystem>();

    protected override void OnUpdate()
    {
        if (AudioManager.InstanceOrNull is not { IsSound: true } audio)
            return;
        var count = pSys.ParticleCount;
        if (count != pre)
            (count < pre ? audio.花火_破裂時 : audio.花火_打ち上げ時).PlayOneShot();
        pre = count;
    }
}
