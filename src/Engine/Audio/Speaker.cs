using System;

namespace Hexfable.Engine.Audio;

/// <summary>Where a world's sound ends: as commands, which a host hands to a <see cref="Mixer"/> or merely observes.</summary>
public sealed class Speaker
{
    int sources;

    public event Action<AudioCommand>? Sent;

    public SoundBank Bank
    {
        get => field ??= SoundBank.Shipped;
        set;
    }

    internal int NewSource() => ++sources;

    internal void Send(AudioCommand command) => Sent?.Invoke(command);
}
