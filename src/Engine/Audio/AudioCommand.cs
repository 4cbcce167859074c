namespace Hexfable.Engine.Audio;

public enum AudioCommandKind
{
    /// <summary>Start the clip as the source's own, in place of the one before.</summary>
    Play,

    /// <summary>Play the clip once, over whatever else the source plays.</summary>
    OneShot,

    /// <summary>Silence the source, its one-shots too.</summary>
    Stop,

    /// <summary>The source's volume, pitch or loop flag has changed.</summary>
    Adjust,
}

/// <summary>What a source asks of the sound output. Every command carries the source's present settings.</summary>
public readonly record struct AudioCommand(
    AudioCommandKind Kind,
    int Source,
    AudioClip? Clip,
    float Volume = 1,
    float Pitch = 1,
    bool Loop = false
);
