using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Shell;

/// <summary>How a screen's marked elements lie in one base class, whose image suffix is a tag of the asset's name.</summary>
public sealed class AspectData : DataAsset
{
    public List<SerializedRectTransform> RectTransforms = [];
    public List<SerializedLayoutGroup> LayoutGroups = [];
    public List<SerializedUVImage> UVImages = [];
    public List<SerializedHVAnimeSwitcher> HVAnimeSwitchers = [];

    public void Merge(AspectData other)
    {
        RectTransforms.AddRange(other.RectTransforms);
        LayoutGroups.AddRange(other.LayoutGroups);
        UVImages.AddRange(other.UVImages);
        HVAnimeSwitchers.AddRange(other.HVAnimeSwitchers);
    }
}

/// <summary>Marks a node as one that layout records can address.</summary>
public sealed class AspectElement : Component
{
    public SerializableGuid guid;

    /// <summary>Does nothing in the game: <see cref="LayoutAuthor"/> hands out the identifiers.</summary>
    public void CreateGUID() { }

    /// <summary>Does nothing in the game: <see cref="LayoutAuthor"/> writes the records.</summary>
    public void SaveThisToAllAspect() { }
}
