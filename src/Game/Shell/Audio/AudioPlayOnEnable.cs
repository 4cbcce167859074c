using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Starts the audio source of its node each time the node is enabled.</summary>
public sealed class AudioPlayOnEnable : Component
{
    protected override void OnEnable()
    {
        Node.Require<AudioSource>().Play();
        Log.Info("play");
    }
}
