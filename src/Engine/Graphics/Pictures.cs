using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>The catalogue of the shipped pictures, each known by its bare file name.</summary>
public static class Pictures
{
    static readonly Lazy<Dictionary<string, Picture>> Catalogue = new(ReadFolder);

    public static IReadOnlyCollection<string> Names => Catalogue.Value.Keys;

    /// <summary>The named picture. A missing one is reported as a fault and shows as a white square.</summary>
    public static Picture Get(string name)
    {
        if (Find(name) is { } picture)
            return picture;
        Log.Fault($"There is no picture \"{name}\".");
        return Picture.White;
    }

    /// <summary>The named picture, or none.</summary>
    public static Picture? Find(string? name) =>
        name == Picture.White.Name ? Picture.White : Catalogue.Value.GetValueOrDefault(name ?? "");

    /// <summary>The pictures in and below one topic's folder, in the order of their paths.</summary>
    public static IEnumerable<Picture> In(string topic) =>
        Catalogue.Value.Values.Where(picture => picture.Topic == topic);

    static Dictionary<string, Picture> ReadFolder()
    {
        var pictures = new Dictionary<string, Picture>();
        var root = ContentFolder.PathOf("art");
        var files = Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories);
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var topic = file[(root.Length + 1)..].Split(Path.DirectorySeparatorChar)[0];
            if (!pictures.TryAdd(name, new Picture(name, () => File.OpenRead(file)) { Topic = topic }))
                Log.Fault($"Two pictures are named \"{name}\".");
        }
        return pictures;
    }
}
