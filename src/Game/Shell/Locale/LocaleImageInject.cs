using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;

namespace Hexfable.Shell;

/// <summary>Gives its node's image the variant of a picture that is in the player's language.</summary>
public sealed class LocaleImageInject : Component
{
    /// <summary>The Japanese picture, which stands in for any that is missing.</summary>
    public Picture? imJp;

    /// <summary>The variants, tagged by language in their names.</summary>
    public Picture[] images = [];
    public bool byProgram;
    public bool forceJapanese;

    Image? imageObj => field ??= Node.Get<Image>();

    public void Setimages(Picture? jp, Picture[] imgs)
    {
        (byProgram, imJp, images) = (true, jp, imgs);
        UpdateImage();
    }

    public void ToggleForceJapanese()
    {
        forceJapanese = !forceJapanese;
        UpdateImage();
    }

    protected override void OnStart()
    {
        if (!byProgram)
            UpdateImage();
    }

    void UpdateImage()
    {
        if (imJp is not null && images.Length > 0)
            imageObj?.Picture = Choose(imJp);
    }

    Picture Choose(Picture japanese)
    {
        if (forceJapanese || PlayerDataManager.InstanceOrNull?.GetUserLangTag() is not { } lang)
            return japanese;
        if (M17N.GetLangSprite(images, lang) is { } variant)
            return variant;
        Log.Warn($"言語イメージが見つからない:{japanese.Name}:{lang}");
        return japanese;
    }
}
