using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Hexfable.Engine.Hosting;

namespace Hexfable.Engine.Audio;

/// <summary>The scores of all sounds, by name. It holds no samples: a <see cref="Mixer"/> voices what gets played.</summary>
public sealed class SoundBank
{
    static readonly Lazy<SoundBank> ShippedOnce = new(() => Load(ContentFolder.PathOf("audio")));

    readonly OrderedDictionary<string, Score> scores = [];

    /// <exception cref="InvalidDataException">Two sounds have one name.</exception>
    public SoundBank(IEnumerable<Score> all)
    {
        foreach (var score in all)
            if (!scores.TryAdd(score.Name, score))
                throw new InvalidDataException($"There are two sounds named {score.Name}.");
    }

    /// <summary>The sounds of the content folder.</summary>
    public static SoundBank Shipped => ShippedOnce.Value;

    public IReadOnlyList<Score> Scores => scores.Values;

    /// <exception cref="InvalidDataException">A file has a mistake; the message gives its line.</exception>
    public static SoundBank Load(string folder) =>
        new(
            Directory
                .GetFiles(folder, "*.score")
                .Order(StringComparer.Ordinal)
                .SelectMany(path => ScoreReader.Read(File.ReadAllText(path), Path.GetFileName(path)))
        );

    public Score? Find(AudioClip clip) => scores.GetValueOrDefault(clip.Name);
}
