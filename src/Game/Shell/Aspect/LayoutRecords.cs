/*
 * Holds snapshots of a node's layout settings, one record type for each kind of component. Save
 * copies the values out together with the node's identifier, and Load writes them back to whatever
 * component it is given, without checking the identifier. AspectLayouter matches records to nodes
 * by that identifier, while LayoutAuthor also uses a record to restore a node after trying a
 * placing. A value added to a record must go into both Save and Load, or it is lost on the way.
 */
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Shell;

/// <summary>The stored place and size of a node.</summary>
public sealed class SerializedRectTransform()
{
    public float localRotation;
    public Vector2 localPosition;
    public Vector2 localScale;
    public Vector2 anchorMin;
    public Vector2 anchorMax;
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta;
    public Vector2 pivot;
    public SerializableGuid guid;

    public SerializedRectTransform(SerializableGuid id, RectFrame rect)
        : this() => Save(id, rect);

    public void Save(SerializableGuid id, RectFrame rect)
    {
        guid = id;
        (localRotation, localPosition, localScale) = (
            rect.Node.LocalRotation,
            rect.Node.LocalPosition,
            rect.Node.LocalScale
        );
        (anchorMin, anchorMax, anchoredPosition) = (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition);
        (sizeDelta, pivot) = (rect.SizeDelta, rect.Pivot);
    }

    public void Load(RectFrame rect)
    {
        (rect.Node.LocalRotation, rect.Node.LocalPosition, rect.Node.LocalScale) = (
            localRotation,
            localPosition,
            localScale
        );
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.Pivot) = (anchorMin, anchorMax, sizeDelta, pivot);
        // Compared only after the anchors, size and pivot are written, so the test sees the
        // position as it stands then. Differences within a millionth are left alone: at 100, up to
        // about 0.0001.
        if (!rect.AnchoredPosition.IsAbout(anchoredPosition))
            rect.AnchoredPosition = anchoredPosition;
    }
}

/// <summary>The stored settings of a row or column.</summary>
public sealed class SerializedLayoutGroup()
{
    public SerializableGuid guid;
    public Padding padding;
    public Anchor childAlignment;
    public float spacing;
    public bool childControlWidth;
    public bool childControlHeight;
    public bool isVertical;
    public bool isChildOrder;

    public SerializedLayoutGroup(SerializableGuid id, LineLayout group)
        : this() => Save(id, group);

    public void Save(SerializableGuid id, LineLayout group)
    {
        (guid, padding, childAlignment, spacing) = (id, group.Padding, group.ChildAlignment, group.Spacing);
        (childControlWidth, childControlHeight) = (group.ChildControlWidth, group.ChildControlHeight);
        // For a plain LineLayout both flags stay false, and its direction is not recorded.
        if (group is HVLayoutGroup turning)
            (isVertical, isChildOrder) = (turning.isVertical, turning.isChildOrder);
    }

    public void Load(LineLayout group)
    {
        (group.Padding, group.ChildAlignment, group.Spacing) = (padding, childAlignment, spacing);
        (group.ChildControlWidth, group.ChildControlHeight) = (childControlWidth, childControlHeight);
        // Setting isChildOrder does not move the children; the group sorts them in its next
        // OnUpdate. Its isIgnoresFront is not part of the record and keeps its value.
        if (group is HVLayoutGroup turning)
            (turning.isVertical, turning.isChildOrder) = (isVertical, isChildOrder);
    }
}

/// <summary>The stored picture and corners of a <see cref="UVImage"/>. Each corner is stored under the next one's name.</summary>
public sealed class SerializedUVImage()
{
    public Picture? sourceImage;
    public Vector2 uvLt;
    public Vector2 uvRt;
    public Vector2 uvRb;
    public Vector2 uvLb;
    public SerializableGuid guid;

    public SerializedUVImage(SerializableGuid id, UVImage image)
        : this() => Save(id, image);

    /// <summary>
    /// The image's uvLb goes into uvLt, its uvLt into uvRt, and so on round the corners. Load
    /// undoes exactly this shift, so changing one method alone would turn the picture's corners by
    /// one place, as it would for records already stored.
    /// </summary>
    public void Save(SerializableGuid id, UVImage image) =>
        (guid, sourceImage, uvLt, uvRt, uvRb, uvLb) = (
            id,
            image.sourceImage,
            image.uvLb,
            image.uvLt,
            image.uvRt,
            image.uvRb
        );

    public void Load(UVImage? image)
    {
        // A node without a UVImage is passed over. A record without a picture clears the image's
        // own.
        if (image is not null)
            (image.sourceImage, image.uvLb, image.uvLt, image.uvRt, image.uvRb) = (sourceImage, uvLt, uvRt, uvRb, uvLb);
    }
}

/// <summary>The stored orientation of a <see cref="HVAnimeSwitcher"/>.</summary>
public sealed class SerializedHVAnimeSwitcher()
{
    public bool isVertical;
    public SerializableGuid guid;

    public SerializedHVAnimeSwitcher(SerializableGuid id, HVAnimeSwitcher switcher)
        : this() => Save(id, switcher);

    public void Save(SerializableGuid id, HVAnimeSwitcher switcher) => (guid, isVertical) = (id, switcher.isVertical);

    /// <summary>
    /// Only sets the flag; the switcher passes it to the animator in its next OnUpdate, if it
    /// differs from the last one sent. A null switcher is ignored.
    /// </summary>
    public void Load(HVAnimeSwitcher? switcher) => switcher?.isVertical = isVertical;
}
