using Hexfable.Engine.Graphics;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>The companion of an image.</summary>
public sealed class ImageDependencies : Dependencies
{
    Image? image;

    public Picture? sprite
    {
        get => GetImage()?.Picture;
        set => GetImage()?.Picture = value;
    }

    public Image? GetImage() => image ??= Node.Get<Image>();

    public void SetNativeSize() => GetImage()?.SetNativeSize();

    /// <summary>Switches between the two faces, and only when there are both.</summary>
    public override void SetOnOff(bool on)
    {
        if (onObject is not null && offObject is not null)
            base.SetOnOff(on);
    }
}
