using Hexfable.Engine.Scenes;

namespace Hexfable.Data;

/// <summary>A record with a content file of its own. Other records refer to it; copying them never copies it.</summary>
public abstract class DataAsset : IAsset
{
    /// <summary>The name of its file, without the extension.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
