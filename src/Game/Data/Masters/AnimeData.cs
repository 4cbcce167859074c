using Hexfable.Engine.Graphics;

namespace Hexfable.Data;

/// <summary>A flip-book animation.</summary>
public sealed class AnimeData : DataAsset
{
    public string[] animeFrames = [];
    public Picture[] animeSprites = [];

    /// <summary>Seconds for each frame.</summary>
    public float animeStep;
}
