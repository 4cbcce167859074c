using System;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Audio;

/// <summary>Plays one clip of its own, and any number of one-shots over it. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    Speaker? speaker;
    int id;
    Playhead? own;
    Playhead? lastOneShot;

    /// <summary>Giving the source another clip stops it.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value && own is not null)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => Adjust(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set => Adjust(ref field, Math.Max(value, 0));
    } = 1;

    public bool Loop
    {
        get;
        set => Adjust(ref field, value);
    }

    public bool IsPlaying => own is not null || lastOneShot is not null;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play() => own = Start(AudioCommandKind.Play, Clip) ?? own;

    public void PlayOneShot(AudioClip? clip)
    {
        if (Start(AudioCommandKind.OneShot, clip) is { } shot && !(shot.Left < lastOneShot?.Left))
            lastOneShot = shot;
    }

    public void Stop()
    {
        if (IsPlaying)
            Send(AudioCommandKind.Stop, Clip);
        own = lastOneShot = null;
    }

    protected override void OnLateUpdate()
    {
        var played = Clock.UnscaledDelta * Pitch;
        own = own?.After(played, Loop);
        lastOneShot = lastOneShot?.After(played, loops: false);
    }

    protected override void OnDisable() => Stop();

    Playhead? Start(AudioCommandKind kind, AudioClip? clip)
    {
        if (clip is null || !IsAlive || !Enabled || !Node.IsActive)
            return null;
        if (speaker is null)
        {
            speaker = World.Shared<Speaker>();
            id = speaker.NewSource();
        }
        if (speaker.Bank.Find(clip) is not { } score)
        {
            Log.Fault($"There is no sound named {clip.Name}.");
            return null;
        }
        Send(kind, clip);
        return new Playhead(score.Seconds, score.Seconds);
    }

    void Adjust<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        setting = value;
        if (IsPlaying)
            Send(AudioCommandKind.Adjust, Clip);
    }

    void Send(AudioCommandKind kind, AudioClip? clip) => speaker?.Send(new(kind, id, clip, Volume, Pitch, Loop));

    /// <summary>Follows a clip in game frames, so that a game plays the same with and without a sound device.</summary>
    readonly record struct Playhead(float Length, float Left)
    {
        public Playhead? After(float seconds, bool loops) =>
            Left > seconds ? this with { Left = Left - seconds }
            : loops ? this with { Left = Length - (seconds - Left) % Length }
            : null;
    }
}
