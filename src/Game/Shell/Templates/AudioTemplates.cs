/*
 * Builds the node of the audio manager and gives each of its channels a separate source on that
 * same node.
 */
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>The audio manager with its playback sources.</summary>
public static class AudioTemplates
{
    public static readonly Template<AudioManager> Manager = new(
        "AudioManager",
        () =>
        {
            var node = new Node();
            // The initializer runs before the outer Add, so the sources are on the node and
            // assigned by the time the manager joins it.
            node.Add(
                new AudioManager
                {
                    audioSourceBGM = node.Add<AudioSource>(),
                    audioSourceSEJingle = node.Add<AudioSource>(),
                    audioSourceVoice = node.Add<AudioSource>(),
                    audioSourceUnitMatch = node.Add<AudioSource>(),
                    audioSourceUnitAppear = node.Add<AudioSource>(),
                    audioSourceUnitAppear2 = node.Add<AudioSource>(),
                    audioSourceLanding = node.Add<AudioSource>(),
                }
            );
            return node;
        }
    );
}
