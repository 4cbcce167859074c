using System.Collections.Generic;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Audio;

namespace Hexfable.Shell;

/// <summary>Plays sounds on entering an animator state and at points of its time line, once each per visit.</summary>
public sealed class AnimatorAudioClip : StateBehaviour
{
    /// <param name="クリップ">The name of a clip field; it wins over <paramref name="clip"/>.</param>
    /// <param name="delay">The state's normalised time: 1 is one full run.</param>
    public readonly record struct DelayClip(AudioClip? clip = null, string? クリップ = null, float delay = 0);

    public AudioClip? enterClip;

    /// <summary>The name of a clip field; it wins over <see cref="enterClip"/>.</summary>
    public string? enterクリップ;
    public DelayClip[] delayClips = [];

    readonly List<DelayClip> delayClipList = [];

    public override void OnEnter(Animator animator)
    {
        Play(enterClip, enterクリップ);
        delayClipList.Clear();
        delayClipList.AddRange(delayClips);
    }

    public override void OnUpdate(Animator animator)
    {
        for (var i = 0; i < delayClipList.Count; i++)
        {
            if (animator.NormalizedTime < delayClipList[i].delay)
                continue;
            Play(delayClipList[i].clip, delayClipList[i].クリップ);
            delayClipList.RemoveAt(i--);
        }
    }

    static void Play(AudioClip? clip, string? name)
    {
        if (string.IsNullOrEmpty(name))
            clip.PlayOneShot();
        else
            AudioManager.PlayOneShot(name);
    }
}
