namespace Hexfable.Engine.Scenes;

/// <summary>A named thing that is shared, never copied: a picture, a sound, a template, a data asset.</summary>
public interface IAsset
{
    string Name { get; }
}
