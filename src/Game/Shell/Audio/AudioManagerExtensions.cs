using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Playing a clip through the audio manager, when there is one.</summary>
public static class AudioManagerExtensions
{
    public static void PlayOneShot(this AudioClip? clip) => AudioManager.InstanceOrNull?.PlayOneShotSafe(clip);

    public static void PlayOneShotVoice(this AudioClip? clip) =>
        AudioManager.InstanceOrNull?.PlayOneShotVoiceSafe(clip);

    public static AudioClip GetRandom(this AudioClip[] clips) => clips[Dice.Range(0, clips.Length)];
}
