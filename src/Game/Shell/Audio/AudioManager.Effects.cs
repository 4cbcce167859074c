using System;
using System.Collections.Frozen;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

public sealed partial class AudioManager
{
    static readonly FrozenDictionary<string, FieldInfo> ClipFields = typeof(AudioManager)
        .GetFields()
        .Where(field => field.FieldType == typeof(AudioClip))
        .ToFrozenDictionary(field => field.Name);

    /// <summary>The frame in which each clip last played.</summary>
    readonly Dictionary<AudioClip, int> oneShotManager = [];
    bool PlayUnitAppearToggle;
    bool PlayLandingEnable;

    /// <summary>The manager, if there is one and the player has sound on.</summary>
    static AudioManager? Audible => InstanceOrNull is { IsSound: true } manager ? manager : null;

    /// <summary>Whether <see cref="PlayOneShot(string)"/> knows the name, for checking content.</summary>
    public static bool IsClipName(string name) => ClipFields.ContainsKey(name);

    /// <summary>The clip of every field, and of every entry of an array field.</summary>
    public IEnumerable<AudioClip> AllClips() =>
        typeof(AudioManager)
            .GetFields()
            .Select(field => field.GetValue(this))
            .SelectMany(value => value as AudioClip[] ?? (value is AudioClip clip ? [clip] : []));

    /// <summary>Plays the clip of the field named <paramref name="クリップ"/>; any other name plays nothing.</summary>
    public static void PlayOneShot(string? クリップ)
    {
        if (Audible is { } manager && ClipFields.TryGetValue(クリップ ?? "", out var field))
            manager.PlayOneShotSafe((AudioClip?)field.GetValue(manager));
    }

    /// <summary>Unlike other effects, a click can play twice in a frame.</summary>
    public static void PlayClick()
    {
        if (Audible is { } manager)
            manager.audioSourceSEJingle?.PlayOneShot(manager.クリック音);
    }

    public static void PlayUnitMatch(int chain)
    {
        if (Audible is { audioSourceUnitMatch: { } source, ユニットマッチ音s: var clips })
            Restart(source, clips[Math.Min(chain, clips.Length - 1)]);
    }

    /// <summary>Two sources take turns, so that two appearances in a row overlap instead of cutting each other.</summary>
    public static void PlayUnitAppear()
    {
        if (Audible is not { audioSourceUnitAppear: { } first, audioSourceUnitAppear2: { } second } manager)
            return;
        first.Clip = second.Clip = manager.ユニット登場音;
        Restart(manager.PlayUnitAppearToggle ? second : first, manager.ユニット登場音);
        manager.PlayUnitAppearToggle = !manager.PlayUnitAppearToggle;
    }

    public static void SetEnablePlayLanding(bool enable) => InstanceOrNull?.PlayLandingEnable = enable;

    /// <summary>Blocks that land within a few frames of each other make one sound.</summary>
    public static void PlayLanding()
    {
        if (Audible is not { audioSourceLanding: { } source, PlayLandingEnable: true, ピース着地音: var clip } manager)
            return;
        (source.Clip, source.Loop) = (clip, false);
        if (manager.TakeTurn(clip, manager.ピース着地音おまとめフレーム))
            source.Play();
    }

    /// <summary>Plays an effect, unless the clip has already played in this frame.</summary>
    public void PlayOneShotSafe(AudioClip? clip) => PlayOncePerFrame(audioSourceSEJingle, clip);

    /// <summary>Plays a voice, unless the clip has already played in this frame.</summary>
    public void PlayOneShotVoiceSafe(AudioClip? clip) => PlayOncePerFrame(audioSourceVoice, clip);

    void PlayOncePerFrame(AudioSource? source, AudioClip? clip)
    {
        if (source is not null && IsSound && clip is not null && TakeTurn(clip, quietFrames: 0))
            source.PlayOneShot(clip);
    }

    /// <summary>Records that the clip plays now, unless it last played no more than <paramref name="quietFrames"/> ago.</summary>
    bool TakeTurn(AudioClip clip, int quietFrames)
    {
        if (Math.Abs(oneShotManager.GetValueOrDefault(clip) - Clock.Frame) <= quietFrames)
            return false;
        oneShotManager[clip] = Clock.Frame;
        return true;
    }

    static void Restart(AudioSource source, AudioClip clip)
    {
        (source.Clip, source.Loop) = (clip, false);
        source.Play();
    }
}
