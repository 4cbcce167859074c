using System.Collections.Concurrent;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Audio;

/// <summary>A sound of the <see cref="SoundBank"/>. There is one object for each name, so it can serve as a key.</summary>
public sealed class AudioClip : IAsset
{
    static readonly ConcurrentDictionary<string, AudioClip> ByName = [];

    AudioClip(string name) => Name = name;

    public string Name { get; }

    public static AudioClip Named(string name) => ByName.GetOrAdd(name, static name => new AudioClip(name));

    public override string ToString() => Name;
}
