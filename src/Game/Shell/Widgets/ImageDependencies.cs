/*
 * Lets screens change an image's picture, size and on/off faces through one component, which finds
 * the Image on its own node at first use and then keeps it.
 */
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>The companion of an image.</summary>
public sealed class ImageDependencies : Component
{
    public Node? activeSwObject;
    public Node? onObject;
    public Node? offObject;

    Image? image;

    public Picture? sprite
    {
        get => GetImage()?.Picture;
        // Without an Image the write is dropped, and the getter above gives null.
        set => GetImage()?.Picture = value;
    }

    public Image? GetImage() => image ??= Node.Get<Image>();

    public void SetNativeSize() => GetImage()?.SetNativeSize();

    public void SetActive(bool active) => activeSwObject?.SetActive(active);

    /// <summary>Switches between the two faces, and only when there are both.</summary>
    public void SetOnOff(bool on)
    {
        if (onObject is null || offObject is null)
            return;
        onObject.SetActive(on);
        offObject.SetActive(!on);
    }
}
