/*
 * Swaps the picture of an image when the screen's class changes. SetupImages files the tagged
 * variants by base class, shows the one for the current class and registers with the manager,
 * which calls ChangeAspect from then on.
 */
using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Gives its node's image the variant of a picture that is tagged for the screen's base class.</summary>
public sealed class ImageAspectTool : Component, IAspectChange
{
    public string dbgTargetName = "";

    readonly Dictionary<AspectType, Picture> sprites = [];
    AspectManager? aspectMan;
    Image? target;
    bool isInit;

    bool IAspectChange.IsAlive() => IsAlive;

    public void Init()
    {
        if (isInit)
            return;
        (isInit, target, aspectMan, dbgTargetName) = (true, Node.Get<Image>(), AspectManager.Instance, "");
    }

    /// <summary>Takes the variants named <paramref name="targetName"/>, or without a name those named like the first.</summary>
    public void SetupImages(IEnumerable<Picture> pictures, string targetName = "")
    {
        // Must come before the name is stored, because the first Init clears it.
        Init();
        dbgTargetName = targetName;
        if (aspectMan is null)
            return;
        foreach (var picture in pictures)
        {
            var tag = new FileTag(picture.Name);
            targetName = targetName == "" ? tag.baseName : targetName;
            var baseType = aspectMan.GetAspectBaseTypeFromImageSuffix(tag.numberTagStr);
            // Of two variants for one class the last is kept, and variants from earlier calls stay
            // until replaced.
            if (baseType != AspectType.Free && tag.baseName == targetName)
                sprites[baseType] = picture;
        }
        // Before there is a class the tool registers and waits; after that it registers only if a
        // variant could be shown.
        if (!aspectMan.IsClassified || ChangeAspect(aspectMan.GetAspectInfo()))
            aspectMan.AddListener(this);
    }

    public bool ChangeAspect(AspectInfo info)
    {
        if (!sprites.TryGetValue(info.baseType, out var picture) || !target.Exists())
            return false;
        target.Picture = picture;
        return true;
    }

    protected override void OnStart() => Init();
}
